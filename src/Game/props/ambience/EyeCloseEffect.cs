/*
 * Blinks by flipping which eye image is enabled and then scheduling the same method again by name,
 * so each call makes one half of the blink.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>Eyes that blink: open 1.5 s, closed 0.5 s (or 0.3 s with a single closed-eye picture over open eyes).</summary>
public class EyeCloseEffect : Behaviour
{
    public Image? close, open;
    public Image? singleCloseImage;

    protected override void OnCreate() => EyeEffect();

    public void EyeEffect()
    {
        if (singleCloseImage.Exists())
        {
            // The state being left picks the wait: shut eyes open now and stay so for 1.5 s.
            var shut = singleCloseImage!.Enabled;
            singleCloseImage.Enabled = !shut;
            CallLater(nameof(EyeEffect), shut ? 1.5f : 0.3f);
            return;
        }
        if (!close.Exists() || !open.Exists())
        {
            // Returning without a new CallLater ends the blinking.
            World.Log.Warn($"{Object.Path}: EyeCloseEffect lacks its closed or open eyes");
            return;
        }
        var closed = close!.Enabled;
        close.Enabled = !closed;
        open!.Enabled = closed;
        CallLater(nameof(EyeEffect), closed ? 1.5f : 0.5f);
    }
}
