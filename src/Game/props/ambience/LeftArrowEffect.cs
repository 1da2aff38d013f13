using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A hint arrow that bobs to the right and back for ever (0.2 world units, 20 canvas units).</summary>
public class LeftArrowEffect : Behaviour
{
    protected override void OnCreate()
    {
        // Moved in its parent's space, like the down arrow: on a canvas the 0.2 world units are 20 canvas units.
        var at = Object.LocalPosition;
        World.Tweens.MoveTo(Object, new TweenArgs
        {
            Position = new Vector3(at.X + 20f, at.Y, at.Z), Time = 0.5f, Ease = Ease.EaseOutSine, Loop = LoopType.PingPong, IsLocal = true,
        });
    }
}
