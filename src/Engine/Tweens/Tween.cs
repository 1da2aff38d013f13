using System.Numerics;

namespace Plumvale.Engine;

/// <summary>What one tween does; the first group is the table-driven library's, the second the fluent one's.</summary>
internal enum TweenOp : byte
{
    MoveTo, MoveFrom, MoveBy, MovePath,
    ScaleTo, ScaleBy, ScaleAdd,
    RotateTo, RotateBy, RotateByDegrees,
    ShakePosition, ShakeScale, ShakeRotation,
    PunchScale,

    FluentLocalMove, FluentMove, FluentScale, FluentAlpha,
}

internal enum TweenState : byte { Pending, Running, Dead }

/// <summary>
/// One tween of either library. Instances are pooled by the <see cref="TweenSystem"/>; handles hold
/// the <see cref="Version"/> they were given and read as dead once the instance is recycled.
/// </summary>
internal sealed class Tween
{
    public int Version;
    public bool Fluent;
    public TweenOp Op;
    public TweenKind Kind;
    public TweenState State;
    public bool Paused;

    public SceneObject? Obj;
    public IColored? Colored;
    public Component? ColoredOwner;

    /// <summary>The table-driven request as made; compared to recognise identical requests.</summary>
    public TweenArgs Args;

    public float Delay;
    public float Duration;
    public float Elapsed;
    public Ease Ease;
    public LoopType Loop;
    public bool Local;
    public bool Unscaled;

    public Vector3 From;
    public Vector3 To;
    public Vector3 Amount;
    /// <summary>Components written: bit 0 x, bit 1 y, bit 2 z.</summary>
    public byte Mask;

    public Vector3[] PathPoints = Array.Empty<Vector3>();
    public float[] PathLengths = Array.Empty<float>();
    public int PathCount;

    public string? DoneMethod;
    public SceneObject? DoneTarget;
    public object? DoneArgument;
    public Action? Done;

    public bool IsAlive => State != TweenState.Dead;

    /// <summary>Clears every reference so a pooled tween keeps nothing alive.</summary>
    public void Reset()
    {
        Version++;
        State = TweenState.Dead;
        Paused = false;
        Obj = null;
        Colored = null;
        ColoredOwner = null;
        Args = default;
        Delay = Duration = Elapsed = 0f;
        Loop = LoopType.None;
        Local = Unscaled = false;
        From = To = Amount = Vector3.Zero;
        Mask = 0;
        PathCount = 0;
        DoneMethod = null;
        DoneTarget = null;
        DoneArgument = null;
        Done = null;
    }
}

/// <summary>
/// A reference to one table-driven tween. It reads as not alive once the tween has ended, was
/// stopped or replaced, and every operation on a dead handle does nothing.
/// </summary>
public readonly struct TweenHandle
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal TweenHandle(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    private Tween? Live => _tween != null && _tween.Version == _version && _tween.IsAlive ? _tween : null;

    public bool IsAlive => Live != null;
    public bool IsPaused => Live?.Paused ?? false;
    /// <summary>True once the delay is over and the start values are taken.</summary>
    public bool HasBegun => Live?.State == TweenState.Running;

    public void Pause() { if (Live is { } t) t.Paused = true; }
    public void Resume() { if (Live is { } t) t.Paused = false; }
    /// <summary>Ends the tween where it is, without completion.</summary>
    public void Stop() { if (Live is { } t) t.State = TweenState.Dead; }
}
