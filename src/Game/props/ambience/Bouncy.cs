using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>Tilted a little, it bounces up and down for ever.</summary>
public class Bouncy : Behaviour
{
    public float jump = 20f, jumpingtime = 1f;

    protected override void OnCreate()
    {
        Object.LocalRotation += 5f;
        World.Tweens.MoveFrom(Object, new TweenArgs
        {
            Y = Object.LocalPosition.Y + jump, Time = jumpingtime, Ease = Ease.EaseInBounce, Loop = LoopType.PingPong, IsLocal = true,
        });
    }
}
