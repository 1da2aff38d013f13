using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A play button that pulses gently for ever.</summary>
public class PlayButtonTween : Behaviour
{
    protected override void OnCreate() =>
        World.Tweens.ScaleTo(Object, new TweenArgs { Scale = new Vector3(1.06f, 1.06f, 0), Time = 0.3f, Ease = Ease.Linear, Loop = LoopType.PingPong });
}
