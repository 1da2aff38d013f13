/*
 * Handles the presses in the royal bedroom. A Wardrobe helper is bound once to the six dresses, is
 * passed count every frame and returns its new value from each door press, so count must be stored
 * back for the two to agree. Lamp, radio and drawers are plain on and off toggles that keep no
 * counter here. The Santa runs as a routine that swings both arms, rings the bell and then gives
 * the points.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// The royal bedroom: a wardrobe of six dresses on six pages (only the shown page's dress can be taken),
/// the lamp, the radio, two bedside drawers and the toy Santa that strikes his bell.
/// </summary>
public class princess_and_prince : Behaviour
{
    public SceneObject? dleft, dright;
    public SceneObject? scroll;
    public Button? next, back;
    public BoxCollider2D? dress1, dress2, dress3, dress4, dress5, dress6;
    public int count;
    public SceneObject? arm1, arm2;
    public ParticleSystem? hit;
    public SceneObject? lamp1, radio;
    public SceneObject? drawer1, drawer2;

    private readonly Wardrobe _wardrobe = new();

    protected override void OnCreate() => _wardrobe.Bind(this, () => new[] { dress1, dress2, dress3, dress4, dress5, dress6 });

    protected override void OnFrame() => _wardrobe.Frame(count);

    public void wardrobedoor() => CastlePress.Guard(this, nameof(wardrobedoor), () =>
        count = _wardrobe.Door(count, dleft, dright, scroll, next, back, cabinSound: false));

    public void lamp() => CastlePress.Guard(this, nameof(lamp), () => CastlePress.ToggleActive(lamp1, nameof(lamp1)));

    /// <summary>
    /// Toggles the radio's first child and not the radio itself, so the notes must stay its first
    /// child in the scene.
    /// </summary>
    public void radio_action() => CastlePress.Guard(this, nameof(radio_action), () =>
        CastlePress.ToggleActive(CastlePress.Need(radio, nameof(radio)).ChildAt(0), "the radio's notes"));

    public void sidetable() => CastlePress.Guard(this, nameof(sidetable), () =>
    {
        World.Log.Info("in");
        CastlePress.ToggleActive(drawer1, nameof(drawer1));
    });

    public void sidetable1() => CastlePress.Guard(this, nameof(sidetable1), () =>
    {
        World.Log.Info("in1");
        CastlePress.ToggleActive(drawer2, nameof(drawer2));
    });

    public void santa() => StartRoutine(nameof(santa_action));

    public IEnumerator<Wait?> santa_action()
    {
        yield return Wait.Seconds(0.1f);
        // Leaving here also skips the award at the end, so a Santa without both arms gives no
        // points.
        if (!arm1.Exists() || !arm2.Exists())
        {
            World.Log.Warn($"{Object.Path} princess_and_prince: the Santa's arms are not set");
            yield break;
        }
        // Each arm draws its own time between 0.4 and 0.6 s, so they seldom land together; the
        // bell at 0.5 s falls in the middle of that range.
        World.Tweens.RotateTo(arm1!, new TweenArgs { Z = 0, IsLocal = true, Time = World.RandomRange(0.4f, 0.6f), Ease = Ease.EaseOutBounce });
        World.Tweens.RotateTo(arm2!, new TweenArgs { Z = 30, IsLocal = true, Time = World.RandomRange(0.4f, 0.6f), Ease = Ease.EaseOutBounce });
        yield return Wait.Seconds(0.5f);
        if (hit.Exists())
        {
            hit!.Play();
            hit.Object.Get<AudioSource>()?.Play();
        }
        // Brings the time since the swing began to 0.9 s, past the longest swing of 0.6 s, so the
        // quick return does not cut into it.
        yield return Wait.Seconds(0.4f);
        World.Tweens.RotateTo(arm1!, new TweenArgs { Z = -25, IsLocal = true, Time = 0.05f, Ease = Ease.EaseOutQuad });
        World.Tweens.RotateTo(arm2!, new TweenArgs { Z = 0, IsLocal = true, Time = 0.05f, Ease = Ease.EaseOutQuad });
        CastlePress.Award("Santa", 50);
    }
}
