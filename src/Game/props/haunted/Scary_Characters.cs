/*
 * Plays the scare as two routines: ontap starts Act, which shakes the box, opens the lid, sets off
 * the particles and activates scary_char, then hands over to Materialise. That one lowers Amount
 * on the DissolveEffect of body, face and backbody, and at the end removes the effects, closes the
 * lid and turns on gravity. The effect on body sets the pace for the other two.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Props.Haunted;

/// <summary>
/// A box or coffin with a lid: pressed, it shakes, its lid swings open and a character fades in out of
/// thin air in steps of 0.1 every 0.1 s, then drops out. Once a visit.
/// </summary>
public class Scary_Characters : Behaviour
{
    public SceneObject? scary_char;
    public SceneObject? lid;
    public SceneObject? body, face, backbody;
    public ParticleSystem? p1, p2;

    public void ontap() => World.Guard(this, nameof(ontap), () =>
    {
        StartRoutine(Act(), "action");
        // Nothing in this class enables the button again, which keeps the show to one run.
        if (Get<Button>() is { } button) button.Enabled = false;
    });

    private IEnumerator<Wait?> Act()
    {
        World.Tweens.ShakeRotation(Object, new TweenArgs { Z = 0.05f, Time = 0.2f, Ease = Ease.EaseOutBounce });
        yield return Wait.Seconds(0.2f);
        if (lid.Exists())
        {
            World.Tweens.RotateTo(lid!, new TweenArgs { Rotation = 90, IsLocal = true, Time = 0.2f, Ease = Ease.EaseOutBounce });
            // The wait belongs to the lid's swing, so a box with no lid goes straight on to the
            // particles.
            yield return Wait.Seconds(0.2f);
        }
        Burst(p1);
        Burst(p2);
        if (!scary_char.Exists())
        {
            World.Log.Error($"{Object.Path} Scary_Characters: no character to bring out");
            yield break;
        }
        scary_char!.SetActive(true);
        yield return Wait.Seconds(0.1f);
        StartRoutine(Materialise(), "ghost_action");
    }

    private static void Burst(ParticleSystem? particles)
    {
        if (!particles.Exists()) return;
        particles!.Play();
        particles.Get<AudioSource>()?.Play();
    }

    private IEnumerator<Wait?> Materialise()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            var main = Dissolve(body);
            // The effect is fetched on each pass, so the routine ends if body or its effect is
            // gone.
            if (main == null || main.Amount <= 0) yield break;
            main.Amount -= 0.1f;
            // face decides for both extra parts: without it, backbody is neither faded nor cleaned
            // up.
            if (face.Exists())
            {
                if (Dissolve(face) is { } f) f.Amount -= 0.1f;
                if (Dissolve(backbody) is { } b) b.Amount -= 0.1f;
            }
            // From an Amount of 1 this takes about ten passes, roughly one second, before the code
            // below runs.
            if (main.Amount > 0) continue;

            Remove(main);
            if (face.Exists())
            {
                Remove(Dissolve(backbody));
                Remove(Dissolve(face));
            }
            if (lid.Exists()) World.Tweens.RotateTo(lid!, new TweenArgs { Rotation = 0, IsLocal = true, Time = 0.2f, Ease = Ease.EaseOutBounce });
            // No break is needed after this: the next pass finds no effect on body, or an Amount
            // no longer above 0, and stops.
            if (scary_char?.Get<Body2D>() is { } fall) fall.GravityScale = 1;
            else World.Log.Error($"{Object.Path} Scary_Characters: the character has no body to drop with");
        }
    }

    private static DissolveEffect? Dissolve(SceneObject? part) => part.Exists() ? part!.Get<DissolveEffect>() : null;

    private static void Remove(DissolveEffect? effect)
    {
        if (effect != null) effect.Object.RemoveComponent(effect);
    }
}
