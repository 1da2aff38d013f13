/*
 * Each public method buzzes the device and then starts one kind of shake on this object, joining
 * the shared tween settings with its own amount.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>Shakes its own object when pressed (scale, position or rotation), with a buzz of the device.</summary>
public class shaking : Behaviour
{
    public float time = 0.5f, delay;
    public float xscale, yscale;
    public float xpox, ypos;
    public float zrot;
    public LoopType looptype = LoopType.None;
    public Ease easetype = Ease.Linear;

    public void shakescale()
    {
        Buzz();
        World.Tweens.ShakeScale(Object, Args() with { Amount = new Vector3(xscale, yscale, 0) });
    }

    public void shakeposition()
    {
        Buzz();
        World.Tweens.ShakePosition(Object, Args() with { Amount = new Vector3(xpox, ypos, 0) });
    }

    public void shakerotation()
    {
        Buzz();
        World.Tweens.ShakeRotation(Object, Args() with { Z = zrot });
    }

    /// <summary>
    /// Built anew on each press, so changed fields take effect at the next shake.
    /// </summary>
    private TweenArgs Args() => new() { Time = time, Delay = delay, Loop = looptype, Ease = easetype };

    /// <summary>
    /// If no vibration service is found the buzz is skipped and the shake still runs.
    /// </summary>
    private void Buzz() => World.Services.Get<IVibration>()?.Vibrate();
}
