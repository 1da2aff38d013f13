using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>Punches its scale out and lets it spring back, over and over.</summary>
public class punchScale : Behaviour
{
    public float x = 0.2f, y = 0.2f, time = 1f;

    protected override void OnCreate() =>
        World.Tweens.PunchScale(Object, new TweenArgs { Amount = new Vector3(x, y, 0), Time = time, Loop = LoopType.Loop });
}
