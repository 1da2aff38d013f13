using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A button that swells and shrinks for ever, to be noticed.</summary>
public class ScaleBtnEffect : Behaviour
{
    protected override void OnCreate() =>
        World.Tweens.ScaleTo(Object, new TweenArgs
        {
            Scale = new Vector3(1.1f, 1.1f, Object.LocalScale.Z), Time = 0.5f, Ease = Ease.EaseOutElastic, Loop = LoopType.PingPong,
        });
}
