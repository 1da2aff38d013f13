using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// Runs the tweens of both tween libraries once per frame (after delayed calls and routines).
/// The table-driven library is the request methods of this class (<see cref="MoveTo"/>, ...); the
/// fluent library is the extension methods of <see cref="FluentTweens"/>.
/// </summary>
/// <remarks>
/// Tweens live in one list in creation order, so of two tweens writing the same value the newer wins.
/// Finished tweens go back to a pool: with a steady set of running tweens a frame allocates nothing.
/// Table-driven tweens stand still while their object is inactive in the hierarchy; fluent ones go on.
/// A tween of an object that is destroyed ends without completion.
/// </remarks>
public sealed partial class TweenSystem
{
    private readonly World _world;
    private readonly List<Tween> _tweens = new(64);
    private readonly Stack<Tween> _pool = new();
    private Random _random = new(20240601);

    // Frame times summed in floats fall short of round numbers (50 x 0.02 < 1); like delayed calls,
    // a tween counts as due within this much.
    private const float TimeEpsilon = 1e-5f;

    internal TweenSystem(World world) => _world = world;

    /// <summary>Tweens of both libraries that have not ended (waiting, running or paused).</summary>
    public int ActiveCount
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (t.IsAlive) n++;
            return n;
        }
    }

    /// <summary>Makes shakes repeatable: reseeds the random offsets they use.</summary>
    public void SeedRandom(int seed) => _random = new Random(seed);

    internal void Update(float dt, float realDt)
    {
        // Tweens added while this pass runs (by completions) first move in the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var t = _tweens[i];
            if (!t.IsAlive) continue;
            if (TargetGone(t)) { t.State = TweenState.Dead; continue; }
            if (t.Paused) continue;
            if (!t.Fluent && !t.Obj!.ActiveInHierarchy) continue;

            var step = t.Unscaled ? realDt : dt;
            if (t.State == TweenState.Pending)
            {
                t.Delay -= step;
                if (t.Delay > TimeEpsilon) continue;
                step = Math.Max(0f, -t.Delay);
                t.Delay = 0f;
                Begin(t);
                if (!t.IsAlive) continue;
            }
            Advance(t, step);
        }
        Compact();
    }

    private static bool TargetGone(Tween t)
    {
        if (t.Obj != null) return t.Obj.IsDestroyed;
        if (t.ColoredOwner != null) return !t.ColoredOwner.Exists();
        return t.Colored == null;
    }

    private void Advance(Tween t, float step)
    {
        t.Elapsed += step;
        if (t.Loop == LoopType.None)
        {
            if (t.Elapsed >= t.Duration - TimeEpsilon) Finish(t);
            else Apply(t, t.Elapsed / t.Duration);
            return;
        }
        if (t.Duration <= 0f) { Apply(t, 1f); return; }
        if (t.Loop == LoopType.Loop)
        {
            if (t.Elapsed >= t.Duration) t.Elapsed -= MathF.Floor(t.Elapsed / t.Duration) * t.Duration;
            Apply(t, t.Elapsed / t.Duration);
        }
        else
        {
            var period = 2f * t.Duration;
            if (t.Elapsed >= period) t.Elapsed -= MathF.Floor(t.Elapsed / period) * period;
            Apply(t, t.Elapsed <= t.Duration ? t.Elapsed / t.Duration : 2f - t.Elapsed / t.Duration);
        }
    }

    private void Finish(Tween t)
    {
        Apply(t, 1f);
        t.State = TweenState.Dead;
        var method = t.DoneMethod;
        var target = t.DoneTarget ?? t.Obj;
        var argument = t.DoneArgument;
        var action = t.Done;
        if (method != null && target.Exists())
        {
            if (!target!.SendMessage(method, argument))
                _world.Log.Warn($"{target.Path}: tween completion '{method}' found no behaviour with that method");
        }
        if (action != null)
        {
            try { action(); }
            catch (Exception e)
            {
                _world.Log.Error($"{t.Obj?.Path ?? "?"} tween completion: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    // ---- applying values ----

    /// <summary>Sets the driven value for linear progress <paramref name="p"/> (0..1); exactly the end values at 1.</summary>
    private void Apply(Tween t, float p)
    {
        switch (t.Op)
        {
            case TweenOp.MoveTo:
            case TweenOp.MoveFrom:
            case TweenOp.MoveBy:
            case TweenOp.FluentLocalMove:
            case TweenOp.FluentMove:
                WritePosition(t, Lerp(t.From, t.To, Eases.Evaluate(t.Ease, p)));
                break;
            case TweenOp.MovePath:
                WritePosition(t, PathPoint(t, Eases.Evaluate(t.Ease, p)));
                break;
            case TweenOp.ShakePosition:
                WritePosition(t, Shaken(t, p));
                break;

            case TweenOp.ScaleTo:
            case TweenOp.ScaleBy:
            case TweenOp.ScaleAdd:
            case TweenOp.FluentScale:
                WriteScale(t, Lerp(t.From, t.To, Eases.Evaluate(t.Ease, p)));
                break;
            case TweenOp.ShakeScale:
                WriteScale(t, Shaken(t, p));
                break;
            case TweenOp.PunchScale:
                WriteScale(t, p >= 1f ? t.From : t.From + t.Amount * Punch(p));
                break;

            case TweenOp.RotateTo:
            case TweenOp.RotateBy:
            case TweenOp.RotateByDegrees:
                WriteRotation(t, Lerp(t.From.Z, t.To.Z, Eases.Evaluate(t.Ease, p)));
                break;
            case TweenOp.ShakeRotation:
                WriteRotation(t, Shaken(t, p).Z);
                break;

            case TweenOp.FluentAlpha:
                t.Colored!.Color = t.Colored.Color.WithAlpha(Lerp(t.From.X, t.To.X, Eases.Evaluate(t.Ease, p)));
                break;
        }
    }

    private static float Lerp(float a, float b, float e) => e == 1f ? b : e == 0f ? a : a + (b - a) * e;

    private static Vector3 Lerp(Vector3 a, Vector3 b, float e) =>
        new(Lerp(a.X, b.X, e), Lerp(a.Y, b.Y, e), Lerp(a.Z, b.Z, e));

    /// <summary>The base value plus a random offset within the amount, shrinking to nothing at the end.</summary>
    private Vector3 Shaken(Tween t, float p)
    {
        if (p >= 1f) return t.From;
        var strength = 1f - Eases.Evaluate(t.Ease, p);
        var a = t.Amount * strength;
        return t.From + new Vector3(
            a.X * (_random.NextSingle() * 2f - 1f),
            a.Y * (_random.NextSingle() * 2f - 1f),
            a.Z * (_random.NextSingle() * 2f - 1f));
    }

    /// <summary>A damped swing: 0 at both ends, out by the full amount early on, settling back.</summary>
    private static float Punch(float p)
    {
        if (p <= 0f || p >= 1f) return 0f;
        const float period = 0.3f;
        return MathF.Pow(2f, -10f * p) * MathF.Sin(p * 2f * MathF.PI / period);
    }

    private static Vector3 Merge(Vector3 current, Vector3 value, byte mask) => new(
        (mask & 1) != 0 ? value.X : current.X,
        (mask & 2) != 0 ? value.Y : current.Y,
        (mask & 4) != 0 ? value.Z : current.Z);

    private static void WritePosition(Tween t, Vector3 v)
    {
        if (t.Mask == 0) return;
        var o = t.Obj!;
        if (t.Local) o.LocalPosition = Merge(o.LocalPosition, v, t.Mask);
        else o.Position = Merge(o.Position, v, t.Mask);
    }

    private static void WriteScale(Tween t, Vector3 v)
    {
        if (t.Mask == 0) return;
        var o = t.Obj!;
        o.LocalScale = Merge(o.LocalScale, v, t.Mask);
    }

    private static void WriteRotation(Tween t, float angle)
    {
        if (t.Local) t.Obj!.LocalRotation = angle;
        else t.Obj!.Rotation = angle;
    }

    // ---- pool and list ----

    private Tween Rent()
    {
        var t = _pool.Count > 0 ? _pool.Pop() : new Tween();
        t.Version++;
        t.State = TweenState.Pending;
        _tweens.Add(t);
        return t;
    }

    /// <summary>Drops ended tweens from the list, keeping the order of the others, and pools them.</summary>
    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < _tweens.Count; read++)
        {
            var t = _tweens[read];
            if (t.IsAlive) { _tweens[write++] = t; continue; }
            t.Reset();
            _pool.Push(t);
        }
        if (write < _tweens.Count) _tweens.RemoveRange(write, _tweens.Count - write);
    }

    /// <summary>Takes the start values of a tween whose delay is over; a table-driven one first settles its conflicts.</summary>
    private void Begin(Tween t)
    {
        t.State = TweenState.Running;
        t.Elapsed = 0f;
        if (t.Fluent) BeginFluent(t);
        else BeginTable(t);
    }
}
