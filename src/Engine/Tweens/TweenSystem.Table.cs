using System.Numerics;

namespace Plumvale.Engine;

/// <summary>The table-driven tween library: one request, a table of named arguments (<see cref="TweenArgs"/>).</summary>
/// <remarks>
/// Conflicts are settled when a tween begins (at once without a delay, else when its delay is over):
/// a tween of the same <see cref="TweenKind"/> already on the object, running or paused, is replaced
/// and fires no completion, except that when it is of the same request (same operation and equal
/// arguments) the new one is dropped and the one there goes on, with its progress. That holds for a
/// paused one too: it stays paused, progress kept, until resumed (a growing plant gets over 3 s of
/// accumulated contact time from a request made every physics step). Any difference in the arguments
/// replaces a paused one. Tweens still waiting out their delay take no part until they begin; a delayed
/// request found identical when it begins is dropped and its handle reads dead.
/// The start values are taken when the tween begins.
/// </remarks>
public sealed partial class TweenSystem
{
    private const float DefaultTime = 1f;
    private const Ease DefaultEase = Ease.EaseOutExpo;

    private readonly Dictionary<string, object> _paths = new(StringComparer.Ordinal);

    // ---- requests ----

    /// <summary>Moves to <see cref="TweenArgs.Position"/> and/or x, y, z (world space unless <see cref="TweenArgs.IsLocal"/>); with a <see cref="TweenArgs.Path"/>, along that path.</summary>
    public TweenHandle MoveTo(SceneObject obj, TweenArgs args) =>
        Request(obj, args.Path != null ? TweenOp.MovePath : TweenOp.MoveTo, TweenKind.Move, args);

    /// <summary>Puts the object at the given place when the tween begins and moves it back to where it was.</summary>
    public TweenHandle MoveFrom(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.MoveFrom, TweenKind.Move, args);

    /// <summary>Moves by <see cref="TweenArgs.Amount"/> and/or x, y, z (world offset unless local: then in the parent's space).</summary>
    public TweenHandle MoveBy(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.MoveBy, TweenKind.Move, args);

    /// <summary>
    /// Moves along the registered path <see cref="TweenArgs.Path"/>: from where the object is, through
    /// every node, ending on the last (a smooth curve; speed counts the length along the nodes).
    /// </summary>
    public TweenHandle MoveAlongPath(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.MovePath, TweenKind.Move, args);

    /// <summary>Scales the local scale to <see cref="TweenArgs.Scale"/> and/or x, y, z.</summary>
    public TweenHandle ScaleTo(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.ScaleTo, TweenKind.Scale, args);

    /// <summary>Multiplies the local scale by <see cref="TweenArgs.Amount"/> and/or x, y, z.</summary>
    public TweenHandle ScaleBy(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.ScaleBy, TweenKind.Scale, args);

    /// <summary>
    /// Rotates about z to <see cref="TweenArgs.Z"/> (or <see cref="TweenArgs.Rotation"/>) degrees, from
    /// the current angle normalised to [-180, 180): a target of 1500 spins again, 360 to 20 turns +20.
    /// </summary>
    public TweenHandle RotateTo(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.RotateTo, TweenKind.Rotate, args);

    /// <summary>Rotates about z by <see cref="TweenArgs.Z"/> (or Rotation, or Amount.Z) whole turns.</summary>
    public TweenHandle RotateBy(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.RotateBy, TweenKind.Rotate, args);

    /// <summary>Shakes the position by up to the amount on each axis, settling back where it was.</summary>
    public TweenHandle ShakePosition(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.ShakePosition, TweenKind.ShakePosition, args);

    /// <summary>Shakes the local scale by up to the amount on each axis, settling back.</summary>
    public TweenHandle ShakeScale(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.ShakeScale, TweenKind.ShakeScale, args);

    /// <summary>Shakes the z angle by up to the amount's z degrees, settling back.</summary>
    public TweenHandle ShakeRotation(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.ShakeRotation, TweenKind.ShakeRotation, args);

    /// <summary>Punches the local scale out by the amount and lets it swing back to where it was.</summary>
    public TweenHandle PunchScale(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.PunchScale, TweenKind.PunchScale, args);

    /// <summary>Rotates by an offset in degrees (the tween components' rotate offsets).</summary>
    internal TweenHandle RotateByDegrees(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.RotateByDegrees, TweenKind.Rotate, args);

    /// <summary>Adds an offset to the local scale (the tween components' scale offsets).</summary>
    internal TweenHandle ScaleAdd(SceneObject obj, TweenArgs args) => Request(obj, TweenOp.ScaleAdd, TweenKind.Scale, args);

    // ---- per object ----

    /// <summary>Ends every table-driven tween of the object (waiting ones too), without completion.</summary>
    public void Stop(SceneObject? obj)
    {
        foreach (var t in _tweens) if (IsTableOn(t, obj)) t.State = TweenState.Dead;
    }

    public void Stop(SceneObject? obj, TweenKind kind)
    {
        foreach (var t in _tweens) if (IsTableOn(t, obj) && t.Kind == kind) t.State = TweenState.Dead;
    }

    /// <summary>Holds every table-driven tween of the object where it is (a waiting one keeps the rest of its delay).</summary>
    public void Pause(SceneObject? obj)
    {
        foreach (var t in _tweens) if (IsTableOn(t, obj)) t.Paused = true;
    }

    public void Pause(SceneObject? obj, TweenKind kind)
    {
        foreach (var t in _tweens) if (IsTableOn(t, obj) && t.Kind == kind) t.Paused = true;
    }

    /// <summary>Lets every paused table-driven tween of the object go on.</summary>
    public void Resume(SceneObject? obj)
    {
        foreach (var t in _tweens) if (IsTableOn(t, obj)) t.Paused = false;
    }

    public void Resume(SceneObject? obj, TweenKind kind)
    {
        foreach (var t in _tweens) if (IsTableOn(t, obj) && t.Kind == kind) t.Paused = false;
    }

    /// <summary>Whether a table-driven tween (waiting, running or paused) is on the object.</summary>
    public bool IsTweening(SceneObject? obj)
    {
        foreach (var t in _tweens) if (IsTableOn(t, obj)) return true;
        return false;
    }

    public bool IsTweening(SceneObject? obj, TweenKind kind)
    {
        foreach (var t in _tweens) if (IsTableOn(t, obj) && t.Kind == kind) return true;
        return false;
    }

    private static bool IsTableOn(Tween t, SceneObject? obj) => t.IsAlive && !t.Fluent && obj != null && t.Obj == obj;

    // ---- paths ----

    /// <summary>Registers (or replaces) a named path of world points.</summary>
    public void RegisterPath(string name, IReadOnlyList<Vector3> worldPoints)
    {
        if (worldPoints.Count == 0) throw new ArgumentException($"path '{name}' has no points", nameof(worldPoints));
        _paths[name] = worldPoints.ToArray();
    }

    public bool UnregisterPath(string name) => _paths.Remove(name);

    internal void RegisterPath(TweenPath path)
    {
        if (!string.IsNullOrEmpty(path.PathName)) _paths[path.PathName] = path;
    }

    internal void UnregisterPath(TweenPath path)
    {
        if (!string.IsNullOrEmpty(path.PathName) && _paths.TryGetValue(path.PathName, out var p) && p == path)
            _paths.Remove(path.PathName);
    }

    public bool HasPath(string name) => _paths.ContainsKey(name);

    /// <summary>The world points of a registered path, or none.</summary>
    public Vector3[]? GetPath(string name)
    {
        if (!_paths.TryGetValue(name, out var p)) return null;
        if (p is Vector3[] points) return (Vector3[])points.Clone();
        var tp = (TweenPath)p;
        var list = new Vector3[tp.Nodes.Length];
        for (var i = 0; i < list.Length; i++) list[i] = tp.WorldNode(i);
        return list;
    }

    // ---- request and start ----

    private TweenHandle Request(SceneObject obj, TweenOp op, TweenKind kind, in TweenArgs args)
    {
        ArgumentNullException.ThrowIfNull(obj);
        if (obj.IsDestroyed) return default;
        if (op == TweenOp.MovePath && (args.Path == null || !_paths.ContainsKey(args.Path)))
        {
            _world.Log.Error($"{obj.Path}: no tween path named '{args.Path}'");
            return default;
        }
        if (args.Delay <= 0f)
        {
            // Settle the conflict before taking a tween from the pool: a per-step identical request costs nothing.
            if (FindIdentical(obj, op, kind, args, except: null) is { } same) return new TweenHandle(same);
        }
        var t = Rent();
        t.Fluent = false;
        t.Op = op;
        t.Kind = kind;
        t.Obj = obj;
        t.Args = args;
        t.Delay = Math.Max(0f, args.Delay);
        t.Unscaled = args.IgnoreTimeScale;
        t.Loop = args.Loop;
        t.Local = args.IsLocal;
        t.DoneMethod = args.OnComplete;
        t.DoneTarget = args.OnCompleteTarget;
        t.DoneArgument = args.OnCompleteArgument;
        t.Done = args.OnCompleteAction;
        if (t.Delay <= 0f) Begin(t);
        return new TweenHandle(t);
    }

    private Tween? FindIdentical(SceneObject obj, TweenOp op, TweenKind kind, in TweenArgs args, Tween? except)
    {
        foreach (var o in _tweens)
            if (o != except && o.State == TweenState.Running && !o.Fluent && o.Obj == obj && o.Kind == kind
                && o.Op == op && o.Args.Equals(args))
                return o;
        return null;
    }

    private void BeginTable(Tween t)
    {
        var obj = t.Obj!;
        if (FindIdentical(obj, t.Op, t.Kind, t.Args, except: t) != null)
        {
            t.State = TweenState.Dead;
            return;
        }
        foreach (var o in _tweens)
            if (o != t && o.State == TweenState.Running && !o.Fluent && o.Obj == obj && o.Kind == t.Kind)
                o.State = TweenState.Dead;

        ref readonly var a = ref t.Args;
        t.Ease = a.Ease ?? (t.Kind is TweenKind.ShakePosition or TweenKind.ShakeScale or TweenKind.ShakeRotation ? Ease.Linear : DefaultEase);
        var distance = 0f;
        switch (t.Op)
        {
            case TweenOp.MoveTo:
            case TweenOp.MoveFrom:
            {
                var current = t.Local ? obj.LocalPosition : obj.Position;
                var target = Targets(current, a.Position, a, out t.Mask);
                (t.From, t.To) = t.Op == TweenOp.MoveTo ? (current, target) : (target, current);
                distance = Distance2D(t.From, t.To, t.Mask);
                break;
            }
            case TweenOp.MoveBy:
            {
                var current = t.Local ? obj.LocalPosition : obj.Position;
                var offset = Targets(Vector3.Zero, a.Amount, a, out t.Mask);
                t.From = current;
                t.To = current + offset;
                distance = Distance2D(t.From, t.To, t.Mask);
                break;
            }
            case TweenOp.MovePath:
                distance = BuildPath(t);
                break;
            case TweenOp.ScaleTo:
            {
                var current = obj.LocalScale;
                t.From = current;
                t.To = Targets(current, a.Scale, a, out t.Mask);
                distance = Distance2D(t.From, t.To, t.Mask);
                break;
            }
            case TweenOp.ScaleBy:
            {
                var current = obj.LocalScale;
                var factor = Targets(Vector3.One, a.Amount, a, out t.Mask);
                t.From = current;
                t.To = current * factor;
                distance = Distance2D(t.From, t.To, t.Mask);
                break;
            }
            case TweenOp.ScaleAdd:
            {
                var current = obj.LocalScale;
                var offset = Targets(Vector3.Zero, a.Amount, a, out t.Mask);
                t.From = current;
                t.To = current + offset;
                distance = Distance2D(t.From, t.To, t.Mask);
                break;
            }
            case TweenOp.RotateTo:
            {
                var current = t.Local ? obj.LocalRotation : obj.Rotation;
                var from = NormalizeAngle(current);
                t.From = new Vector3(0, 0, from);
                t.To = new Vector3(0, 0, a.Z ?? a.Rotation ?? a.Amount?.Z ?? from);
                t.Mask = 4;
                distance = MathF.Abs(t.To.Z - t.From.Z);
                break;
            }
            case TweenOp.RotateBy:
            case TweenOp.RotateByDegrees:
            {
                var current = t.Local ? obj.LocalRotation : obj.Rotation;
                var by = a.Z ?? a.Rotation ?? a.Amount?.Z ?? 0f;
                if (t.Op == TweenOp.RotateBy) by *= 360f;
                t.From = new Vector3(0, 0, current);
                t.To = new Vector3(0, 0, current + by);
                t.Mask = 4;
                distance = MathF.Abs(by);
                break;
            }
            case TweenOp.ShakePosition:
            case TweenOp.ShakeScale:
            case TweenOp.ShakeRotation:
            case TweenOp.PunchScale:
            {
                t.From = t.Op switch
                {
                    TweenOp.ShakePosition => t.Local ? obj.LocalPosition : obj.Position,
                    TweenOp.ShakeRotation => new Vector3(0, 0, t.Local ? obj.LocalRotation : obj.Rotation),
                    _ => obj.LocalScale,
                };
                t.Amount = Targets(Vector3.Zero, a.Amount, a, out _);
                t.Mask = (byte)((t.Amount.X != 0 ? 1 : 0) | (t.Amount.Y != 0 ? 2 : 0) | (t.Amount.Z != 0 ? 4 : 0));
                t.To = t.From;
                break;
            }
        }
        var isSwing = t.Kind is TweenKind.ShakePosition or TweenKind.ShakeScale or TweenKind.ShakeRotation or TweenKind.PunchScale;
        t.Duration = !isSwing && a.Speed is > 0f and var speed ? distance / speed : Math.Max(0f, a.Time ?? DefaultTime);
    }

    /// <summary>A base value with a vector argument and the single components laid over it; the mask says which were given.</summary>
    private static Vector3 Targets(Vector3 current, Vector3? vector, in TweenArgs a, out byte mask)
    {
        var v = current;
        mask = 0;
        if (vector is { } full) { v = full; mask = 7; }
        if (a.X is { } x) { v.X = x; mask |= 1; }
        if (a.Y is { } y) { v.Y = y; mask |= 2; }
        if (a.Z is { } z) { v.Z = z; mask |= 4; }
        return v;
    }

    /// <summary>Distance in the plane (z is ignored), over the components the tween drives.</summary>
    private static float Distance2D(Vector3 from, Vector3 to, byte mask)
    {
        var dx = (mask & 1) != 0 ? to.X - from.X : 0f;
        var dy = (mask & 2) != 0 ? to.Y - from.Y : 0f;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>An angle in degrees brought into [-180, 180).</summary>
    public static float NormalizeAngle(float degrees)
    {
        var a = (degrees + 180f) % 360f;
        if (a < 0f) a += 360f;
        return a - 180f;
    }

    // ---- paths ----

    /// <summary>Fills the tween's points (current place first, then the nodes, in the tween's space) and returns the length.</summary>
    private float BuildPath(Tween t)
    {
        var obj = t.Obj!;
        var source = _paths[t.Args.Path!];
        var nodes = source is Vector3[] arr ? arr.Length : ((TweenPath)source).Nodes.Length;
        if (t.PathPoints.Length < nodes + 1)
        {
            t.PathPoints = new Vector3[nodes + 1];
            t.PathLengths = new float[nodes + 1];
        }
        var current = t.Local ? obj.LocalPosition : obj.Position;
        var n = 0;
        t.PathPoints[n++] = current;
        for (var i = 0; i < nodes; i++)
        {
            var world = source is Vector3[] a ? a[i] : ((TweenPath)source).WorldNode(i);
            var p = world;
            if (t.Local && obj.Parent != null)
            {
                var local = obj.Parent.InverseTransformPoint(new Vector2(world.X, world.Y));
                p = new Vector3(local.X, local.Y, world.Z);
            }
            if (i == 0 && Vector2.DistanceSquared(new Vector2(p.X, p.Y), new Vector2(current.X, current.Y)) < 1e-8f) continue;
            t.PathPoints[n++] = p;
        }
        t.PathCount = n;
        t.PathLengths[0] = 0f;
        for (var i = 1; i < n; i++)
        {
            var a = t.PathPoints[i - 1];
            var b = t.PathPoints[i];
            t.PathLengths[i] = t.PathLengths[i - 1] + Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));
        }
        t.Mask = 3;
        t.From = current;
        t.To = t.PathPoints[n - 1];
        return t.PathLengths[n - 1];
    }

    /// <summary>The point at eased progress <paramref name="e"/> along a Catmull-Rom curve through the points, spaced by length.</summary>
    private static Vector3 PathPoint(Tween t, float e)
    {
        var n = t.PathCount;
        var pts = t.PathPoints;
        if (n == 1 || e >= 1f) return pts[n - 1];
        if (e <= 0f) return pts[0];
        var total = t.PathLengths[n - 1];
        if (total <= 0f) return pts[n - 1];
        var s = e * total;
        var i = 0;
        while (i < n - 2 && t.PathLengths[i + 1] <= s) i++;
        var segment = t.PathLengths[i + 1] - t.PathLengths[i];
        var u = segment > 0f ? (s - t.PathLengths[i]) / segment : 0f;
        var p0 = pts[Math.Max(i - 1, 0)];
        var p1 = pts[i];
        var p2 = pts[i + 1];
        var p3 = pts[Math.Min(i + 2, n - 1)];
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
