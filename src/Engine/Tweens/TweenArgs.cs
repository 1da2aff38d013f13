using System.Numerics;

namespace Plumvale.Engine;

/// <summary>How a tween goes on after its first pass.</summary>
public enum LoopType
{
    /// <summary>One pass, then it ends on its target and fires its completion.</summary>
    None,
    /// <summary>Restarts from its start value after each pass, for ever.</summary>
    Loop,
    /// <summary>Goes to the target and back along the same curve, for ever.</summary>
    PingPong,
}

/// <summary>
/// What a table-driven tween drives. A new request of one kind on an object replaces the one of that
/// kind already there; tweens of different kinds run side by side.
/// </summary>
public enum TweenKind
{
    /// <summary>Move to, from, by and along a path.</summary>
    Move,
    /// <summary>Scale to and by.</summary>
    Scale,
    /// <summary>Rotate to and by.</summary>
    Rotate,
    ShakePosition,
    ShakeScale,
    ShakeRotation,
    PunchScale,
}

/// <summary>
/// The named arguments of one table-driven tween request. Leave out what a request does not use.
/// Equal requests compare equal, which is how a request identical to a running tween is recognised.
/// </summary>
/// <remarks>
/// Targets: <see cref="X"/>, <see cref="Y"/>, <see cref="Z"/> set single components and override the
/// same component of <see cref="Position"/>, <see cref="Scale"/> or <see cref="Amount"/>; components
/// left out keep their current value (or, for "by" requests, change by nothing).
/// Rotations are about z only: <see cref="Rotation"/> or <see cref="Z"/> (degrees; whole turns for
/// rotate-by). <see cref="Amount"/> is the offset of move-by, the factor of scale-by, the turns of
/// rotate-by and the strength of shakes and punches.
/// Equality compares every argument, the completion delegate by target and method: a lambda that
/// captures locals is a new delegate each time, so a request repeated with one is never identical.
/// </remarks>
public readonly record struct TweenArgs
{
    public float? X { get; init; }
    public float? Y { get; init; }
    public float? Z { get; init; }
    public Vector3? Position { get; init; }
    public Vector3? Scale { get; init; }
    /// <summary>Target z angle in degrees (rotate-to), or whole turns (rotate-by).</summary>
    public float? Rotation { get; init; }
    public Vector3? Amount { get; init; }

    /// <summary>Duration in seconds; 1 s when neither this nor <see cref="Speed"/> is given.</summary>
    public float? Time { get; init; }
    /// <summary>When above 0, duration = distance / speed (units per second; degrees per second for rotations).</summary>
    public float? Speed { get; init; }
    /// <summary>Seconds before the tween begins; its start values are taken when it begins.</summary>
    public float Delay { get; init; }
    /// <summary>The curve; easeOutExpo when left out (linear for shakes; punches have their own curve).</summary>
    public Ease? Ease { get; init; }
    public LoopType Loop { get; init; }
    /// <summary>Moves and rotations in the parent's space instead of world space. Scales are always local.</summary>
    public bool IsLocal { get; init; }
    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public bool IgnoreTimeScale { get; init; }

    /// <summary>Method called by name on the behaviours of <see cref="OnCompleteTarget"/> (default: the tweened object) when the tween ends.</summary>
    public string? OnComplete { get; init; }
    public SceneObject? OnCompleteTarget { get; init; }
    /// <summary>Passed to the <see cref="OnComplete"/> method when it takes one argument.</summary>
    public object? OnCompleteArgument { get; init; }
    /// <summary>Called when the tween ends (after <see cref="OnComplete"/>).</summary>
    public Action? OnCompleteAction { get; init; }

    /// <summary>The name of a registered path (move along a path; also turns move-to into a path move).</summary>
    public string? Path { get; init; }
}
