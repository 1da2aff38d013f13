using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A hint arrow that bobs down and up for ever (0.2 world units, 20 canvas units, below where it stands).</summary>
public class DownArrowEffect : Behaviour
{
    protected override void OnCreate()
    {
        // Moved in its parent's space: on a canvas the 0.2 world units are 20 canvas units.
        var at = Object.LocalPosition;
        World.Tweens.MoveTo(Object, new TweenArgs
        {
            Position = new Vector3(at.X, at.Y - 20f, at.Z), Time = 0.5f, Ease = Ease.EaseOutSine, Loop = LoopType.PingPong, IsLocal = true,
        });
    }
}
