/*
 * Reacts when a bottle leaves the trigger, not when it enters, and goes by the bottle's object
 * name. "b11", "b22" and "b33" play react, names found in Colours tint acid, and other names do
 * nothing. Both kinds call Points first, so the points count even if Need then throws for a
 * missing particle system; the catch logs that.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Props.Haunted;

/// <summary>
/// The cauldron: a potion bottle taken out of it changes the brew's colour (colour bottles) or makes it
/// react (reaction bottles), each time for 50 points of "Chemical Reaction".
/// </summary>
public class pot_collision : Behaviour
{
    public ParticleSystem? acid;
    public ParticleSystem? react;

    private static readonly Dictionary<string, Rgba> Colours = new(StringComparer.Ordinal)
    {
        ["b1"] = Bytes(67, 28, 132),
        ["b2"] = Bytes(150, 34, 132),
        ["b3"] = Bytes(129, 26, 40),
        ["b4"] = Bytes(111, 135, 35),
    };

    /// <summary>
    /// Turns 0 to 255 channels into 0 to 1 at full opacity: 67, 28, 132 becomes about 0.26, 0.11,
    /// 0.52.
    /// </summary>
    private static Rgba Bytes(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

    protected override void OnTriggerEnd(Collider2D other)
    {
        var name = other.Object.Name;
        try
        {
            if (name is "b11" or "b22" or "b33")
            {
                Points();
                Need(react, "reaction").Play();
                react!.Get<AudioSource>()?.Play();
            }
            else if (Colours.TryGetValue(name, out var colour))
            {
                Points();
                var brew = Need(acid, "brew");
                brew.Get<AudioSource>()?.Play();
                brew.StartColor = colour;
                // The first child's particles take the same colour; a brew without them is
                // accepted silently.
                if (brew.Object.ChildAt(0)?.Get<ParticleSystem>() is { } more) more.StartColor = colour;
            }
        }
        catch (Exception e) { World.Log.Error($"{Object.Path} pot_collision: {e.Message}"); }
    }

    private void Points()
    {
        if (AchievementUpdater.Instance is { } updater && updater.Exists()) updater.Add("Chemical Reaction", 50);
        else World.Log.Warn($"{Object.Path}: no achievement updater; the points for \"Chemical Reaction\" are lost");
    }

    /// <summary>
    /// Turns an unset field into an exception with a readable message, such as "no brew", for
    /// OnTriggerEnd to log.
    /// </summary>
    private T Need<T>(T? thing, string what) where T : class =>
        thing ?? throw new InvalidOperationException($"no {what}");
}
