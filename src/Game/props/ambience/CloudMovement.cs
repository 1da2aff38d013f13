using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A cloud that drifts to the right edge of the sky and back, for ever.</summary>
public class CloudMovement : Behaviour
{
    // Started once the scene is whole: at creation a canvas child does not yet know its place in the world.
    protected override void OnStart() =>
        World.Tweens.MoveTo(Object, new TweenArgs { X = 12.78f, Time = 30f, Ease = Ease.Linear, Loop = LoopType.PingPong });
}
