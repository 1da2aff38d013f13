using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>An arrow that narrows a little and widens again for ever.</summary>
public class ArrowEffect : Behaviour
{
    protected override void OnCreate() =>
        World.Tweens.ScaleTo(Object, new TweenArgs { X = 0.98f, Speed = 0.1f, Ease = Ease.Linear, Loop = LoopType.PingPong });
}
