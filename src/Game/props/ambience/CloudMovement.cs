using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A cloud that drifts to the right edge of the sky and back, for ever.</summary>
public class CloudMovement : Behaviour
{
    protected override void OnCreate() =>
        World.Tweens.MoveTo(Object, new TweenArgs { X = 12.78f, Time = 30f, Ease = Ease.Linear, Loop = LoopType.PingPong });
}
