using Plumvale.Engine;

namespace Plumvale.Game.Props.Haunted;

/// <summary>
/// Moves or turns its object back and forth without end from the scene start, in local units:
/// a machine rocking at work, a ghost drifting across a room and bobbing as it goes, a fan spinning.
/// </summary>
public class LoopingTween : Behaviour
{
    public enum Motion { Rotate, MoveX, MoveY, Spin }

    public Motion kind = Motion.Rotate;
    /// <summary>The far end: degrees for a turn, a local x or y for a move (y relative to the start), whole turns for a spin.</summary>
    public float to = 6f;
    public float time = 0.4f;
    public Ease ease = Ease.Linear;

    protected override void OnStart()
    {
        var here = Object.LocalPosition;
        var args = new TweenArgs { IsLocal = true, Time = time, Ease = ease, Loop = LoopType.PingPong };
        switch (kind)
        {
            case Motion.Rotate: World.Tweens.RotateTo(Object, args with { Rotation = to }); break;
            case Motion.MoveX: World.Tweens.MoveTo(Object, args with { X = to }); break;
            case Motion.MoveY: World.Tweens.MoveTo(Object, args with { Y = here.Y + to }); break;
            // Round and round, always the same way.
            case Motion.Spin: World.Tweens.RotateBy(Object, args with { Rotation = to, Loop = LoopType.Loop }); break;
        }
    }
}
