using System.Numerics;

namespace Plumvale.Engine;

/// <summary>What a <see cref="TweenLoop"/> drives.</summary>
public enum TweenLoopKind { Move, Scale, Rotate }

/// <summary>
/// A tween set up in scene data (usually a looping motion: a fan that turns, a chair that rocks, a
/// swing). It starts with the table-driven library when first enabled, pauses when disabled (or its
/// object deactivated) and resumes, where it stopped, when enabled again.
/// </summary>
/// <remarks>
/// <see cref="Value"/> is the target, or with <see cref="Relative"/> the offset from where the object
/// is when the tween starts. Moves and scales drive x and y only; rotations use <see cref="Value"/>'s z
/// in degrees (a relative one turns by that many degrees). With <see cref="Speed"/> above 0 the duration
/// is distance / speed instead of <see cref="Duration"/>. A tween that ended (no loop) runs again at the
/// next enable.
/// </remarks>
public sealed class TweenLoop : Behaviour, ICloneAware
{
    public TweenLoopKind Kind = TweenLoopKind.Move;
    public Vector3 Value;
    public bool Relative;
    public float Duration = 1f;
    public float Speed;
    public Ease Ease = Ease.Linear;
    public LoopType Loop = LoopType.PingPong;
    public float Delay;
    public bool IsLocal = true;

    private TweenHandle _tween;

    /// <summary>The running tween (dead before the first enable and after a one-pass tween ended).</summary>
    public TweenHandle Tween => _tween;

    protected internal override void OnEnable()
    {
        if (_tween.IsAlive) _tween.Resume();
        else _tween = Begin();
    }

    protected internal override void OnDisable() => _tween.Pause();

    protected internal override void OnDestroy() => _tween.Stop();

    void ICloneAware.OnCopied() => _tween = default;

    private TweenHandle Begin()
    {
        var tweens = World.Tweens;
        var common = new TweenArgs
        {
            Time = Duration,
            Speed = Speed > 0f ? Speed : null,
            Delay = Delay,
            Ease = Ease,
            Loop = Loop,
            IsLocal = IsLocal,
        };
        return Kind switch
        {
            TweenLoopKind.Move when Relative => tweens.MoveBy(Object, common with { X = Value.X, Y = Value.Y }),
            TweenLoopKind.Move => tweens.MoveTo(Object, common with { X = Value.X, Y = Value.Y }),
            TweenLoopKind.Scale when Relative => tweens.ScaleAdd(Object, common with { X = Value.X, Y = Value.Y }),
            TweenLoopKind.Scale => tweens.ScaleTo(Object, common with { X = Value.X, Y = Value.Y }),
            TweenLoopKind.Rotate when Relative => tweens.RotateByDegrees(Object, common with { Z = Value.Z }),
            _ => tweens.RotateTo(Object, common with { Z = Value.Z }),
        };
    }
}
