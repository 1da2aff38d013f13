using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>Sways between a small tilt and the angle set in the scene, for ever.</summary>
public class wavy : Behaviour
{
    public float value = -5f, time = 1f;

    protected override void OnCreate()
    {
        Object.LocalRotation += 5f;
        World.Tweens.RotateTo(Object, new TweenArgs { Z = value, Time = time, Ease = Ease.Linear, Loop = LoopType.PingPong });
    }
}
