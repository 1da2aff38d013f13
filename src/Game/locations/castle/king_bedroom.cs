/*
 * Handles the presses in the king's bedroom. The wardrobe is left to a Wardrobe helper: it is
 * bound once on creation, is given count every frame, and returns the new count from each door
 * press, so count is the state the two share. The lamps keep their own press counters, and the
 * plane flies in a routine that also puts it back at its start.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// The king's bedroom: a wardrobe of three dresses on three pages, two bedside lamps, a music box and a
/// paper plane that flies across the room.
/// </summary>
public class king_bedroom : Behaviour
{
    public SceneObject? dleft, dright;
    public SceneObject? scroll;
    public Button? next, back;
    public BoxCollider2D? dress1, dress2, dress3;
    public int count;
    public ParticleSystem? glow1, glow2, glow3, glow4;
    public SceneObject? lightoff, lightoff1, lightoff2;
    /// <summary>
    /// The lamp counters rest at 0 for dark and 1 for lit; the countach ones only ever grow, so
    /// they tell a first press from later ones.
    /// </summary>
    public int lamp1count, lamp2count, countach1, countach2;
    public ParticleSystem? musicp;
    public SceneObject? plane;

    private readonly Wardrobe _wardrobe = new();

    /// <summary>
    /// The dresses are handed over as a function, so the fields are read when the helper calls it
    /// and not at binding time.
    /// </summary>
    protected override void OnCreate() => _wardrobe.Bind(this, () => new[] { dress1, dress2, dress3 });

    protected override void OnFrame() => _wardrobe.Frame(count);

    public void wardrobedoor() => CastlePress.Guard(this, nameof(wardrobedoor), () =>
        count = _wardrobe.Door(count, dleft, dright, scroll, next, back, cabinSound: true));

    public void sidelamp1() => CastlePress.Guard(this, nameof(sidelamp1), () =>
    {
        lamp1count += 1;
        // Tested apart from lamp1count, which returns to 0 at every switch-off and would pay
        // again. The other lamp has its own counter but the same key, so the two can give 25
        // points each.
        if (countach1++ == 0) CastlePress.Award("Lights On", 25);
        if (lamp1count == 1)
        {
            Glow(true, glow1, glow2);
            CastlePress.Need(lightoff, nameof(lightoff)).SetActive(false);
        }
        else if (lamp1count == 2)
        {
            Glow(false, glow1, glow2);
            CastlePress.Need(lightoff, nameof(lightoff)).SetActive(true);
            // Back to 0 so that the next press counts as 1 and lights the lamp again: presses run
            // 1 lit, 2 dark, 1 lit.
            lamp1count = 0;
        }
    });

    public void sidelamp2() => CastlePress.Guard(this, nameof(sidelamp2), () =>
    {
        lamp2count += 1;
        if (countach2++ == 0) CastlePress.Award("Lights On", 25);
        if (lamp2count == 1)
        {
            Glow(true, glow3, glow4);
            CastlePress.Need(lightoff1, nameof(lightoff1)).SetActive(false);
            CastlePress.Need(lightoff2, nameof(lightoff2)).SetActive(false);
        }
        else if (lamp2count == 2)
        {
            Glow(false, glow3, glow4);
            CastlePress.Need(lightoff1, nameof(lightoff1)).SetActive(true);
            CastlePress.Need(lightoff2, nameof(lightoff2)).SetActive(true);
            lamp2count = 0;
        }
    });

    public void music() => CastlePress.Guard(this, nameof(music), () => CastlePress.ToggleWithAudio(musicp, nameof(musicp)));

    public void plane_action() => StartRoutine(nameof(action1));

    public IEnumerator<Wait?> action1()
    {
        yield return Wait.Seconds(0.1f);
        if (!plane.Exists())
        {
            World.Log.Warn($"{Object.Path} king_bedroom: no plane to fly");
            yield break;
        }
        World.Find("plane_s")?.Get<AudioSource>()?.Play();
        World.Tweens.MoveTo(plane!, new TweenArgs { X = -354, Y = 523, IsLocal = true, Time = 3, Ease = Ease.Linear });
        World.Tweens.RotateTo(plane!, new TweenArgs { Z = -15, IsLocal = true, Time = 2.5f, Ease = Ease.Linear });
        // Matches the 3 s flight; a shorter wait would start the return move while the plane is
        // still crossing. The tilt ends earlier, at 2.5 s.
        yield return Wait.Seconds(3f);
        // At 0.01 s this is in effect a jump, so the plane is ready for another flight.
        World.Tweens.MoveTo(plane!, new TweenArgs { X = 1322, Y = 248, IsLocal = true, Time = 0.01f, Ease = Ease.Linear });
        World.Tweens.RotateTo(plane!, new TweenArgs { Z = 0, IsLocal = true, Time = 0.01f, Ease = Ease.Linear });
    }

    private static void Glow(bool on, params ParticleSystem?[] glows)
    {
        foreach (var g in glows)
        {
            var p = CastlePress.Need(g, "lamp glow");
            if (on) p.Play();
            else p.Stop();
        }
    }
}
