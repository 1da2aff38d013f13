using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Switches its object off and on at random intervals (an eye overlay blinking).</summary>
public class BlinkEffect : Behaviour
{
    public float time = 0.5f;

    protected virtual (float Min, float Max) HiddenFor => (0f, 1f);
    protected virtual (float Min, float Max) ShownFor => (0f, 1f);

    protected override void OnEnable() => CallLater(nameof(onblink), time);

    public void onblink()
    {
        if (!Object.ActiveSelf) return;
        Object.SetActive(false);
        time = World.RandomRange(HiddenFor.Min, HiddenFor.Max);
        CancelCall(nameof(offblink));
        CallLater(nameof(offblink), time);
    }

    public void offblink()
    {
        if (Object.ActiveSelf) return;
        Object.SetActive(true);
        time = World.RandomRange(ShownFor.Min, ShownFor.Max);
        // Showing the object enabled this component again, which scheduled its own blink.
        CancelCall(nameof(onblink));
        CallLater(nameof(onblink), time);
    }
}
