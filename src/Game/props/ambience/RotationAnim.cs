using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>Turns clockwise round and round for ever.</summary>
public class RotationAnim : Behaviour
{
    protected override void OnCreate() =>
        World.Tweens.RotateBy(Object, new TweenArgs { Z = -360f, Speed = 65f, Ease = Ease.Linear, Loop = LoopType.Loop });
}
