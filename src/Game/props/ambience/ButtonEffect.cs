using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A button that wobbles between +5 and -5 degrees for ever, to be noticed.</summary>
public class ButtonEffect : Behaviour
{
    public float speeds = 10f;

    protected override void OnCreate()
    {
        Object.LocalRotation += 5f;
        World.Tweens.RotateTo(Object, new TweenArgs { Z = -5f, Speed = speeds, Ease = Ease.Linear, Loop = LoopType.PingPong });
    }
}
