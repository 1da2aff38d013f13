using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// The fluent tween library: one call starts a tween of a transform or an image's alpha, and the
/// returned <see cref="FluentTween"/> is refined by chaining: <c>obj.TweenLocalX(400, 2).After(0.2f).Easing(Ease.EaseOutBack).Then(Done)</c>.
/// </summary>
/// <remarks>
/// Defaults: no delay, ease-out-quad, game time. The start value is taken when the tween begins (after
/// its delay), the target when it is made. Several fluent tweens may drive one value; the newest wins.
/// They are not subject to the table-driven library's conflict rule, stop, pause or resume, and go on
/// while their object is inactive. Killing ends them where they are, without completion.
/// </remarks>
public static class FluentTweens
{
    /// <summary>Tweens the local x position.</summary>
    public static FluentTween TweenLocalX(this SceneObject obj, float x, float duration) =>
        obj.World.Tweens.Fluent(obj, TweenOp.FluentLocalMove, new Vector3(x, 0, 0), 1, duration);

    /// <summary>Tweens the local y position.</summary>
    public static FluentTween TweenLocalY(this SceneObject obj, float y, float duration) =>
        obj.World.Tweens.Fluent(obj, TweenOp.FluentLocalMove, new Vector3(0, y, 0), 2, duration);

    /// <summary>Tweens the local x and y position (z stays).</summary>
    public static FluentTween TweenLocal(this SceneObject obj, Vector2 position, float duration) =>
        obj.World.Tweens.Fluent(obj, TweenOp.FluentLocalMove, new Vector3(position, 0), 3, duration);

    /// <summary>Tweens the local position, z included.</summary>
    public static FluentTween TweenLocal(this SceneObject obj, Vector3 position, float duration) =>
        obj.World.Tweens.Fluent(obj, TweenOp.FluentLocalMove, position, 7, duration);

    /// <summary>Tweens the world position (x and y; z stays).</summary>
    public static FluentTween TweenPosition(this SceneObject obj, Vector2 position, float duration) =>
        obj.World.Tweens.Fluent(obj, TweenOp.FluentMove, new Vector3(position, 0), 3, duration);

    /// <summary>Tweens the world position, z (the local z) included.</summary>
    public static FluentTween TweenPosition(this SceneObject obj, Vector3 position, float duration) =>
        obj.World.Tweens.Fluent(obj, TweenOp.FluentMove, position, 7, duration);

    /// <summary>Tweens the local scale, all three components.</summary>
    public static FluentTween TweenScale(this SceneObject obj, Vector3 scale, float duration) =>
        obj.World.Tweens.Fluent(obj, TweenOp.FluentScale, scale, 7, duration);

    /// <summary>Tweens the local scale's x and y to one value (z stays).</summary>
    public static FluentTween TweenScale(this SceneObject obj, float scale, float duration) =>
        obj.World.Tweens.Fluent(obj, TweenOp.FluentScale, new Vector3(scale, scale, 0), 3, duration);

    /// <summary>Fades the alpha of a colour (an image's, a text's, ...) to a value; the colour channels stay.</summary>
    public static FluentTween TweenAlpha(this IColored colored, float alpha, float duration) =>
        WorldOf(colored).Tweens.Fade(colored, alpha, duration);

    /// <summary>Ends every fluent tween of the object's transform where it is, without completion.</summary>
    public static void KillFluentTweens(this SceneObject? obj)
    {
        if (obj != null) obj.World.Tweens.KillFluent(obj);
    }

    /// <summary>Ends every fluent fade of the colour where it is, without completion.</summary>
    public static void KillFluentTweens(this IColored? colored)
    {
        if (colored is Component { Object: not null } c) c.World.Tweens.KillFluent(colored);
    }

    private static World WorldOf(IColored colored) =>
        colored is Component { Object: not null } c
            ? c.World
            : throw new InvalidOperationException(
                $"{colored.GetType().Name} is not an attached component; use world.Tweens.Fade(colored, alpha, duration)");
}

/// <summary>
/// A fluent tween just made, to refine by chaining. Changes after it has begun only affect what is
/// still to come (a delay then does nothing). Every call on an ended tween does nothing.
/// </summary>
public readonly struct FluentTween
{
    private readonly Tween? _tween;
    private readonly int _version;

    internal FluentTween(Tween tween)
    {
        _tween = tween;
        _version = tween.Version;
    }

    private Tween? Live => _tween != null && _tween.Version == _version && _tween.IsAlive ? _tween : null;

    public bool IsAlive => Live != null;

    /// <summary>Waits this many seconds before beginning.</summary>
    public FluentTween After(float seconds)
    {
        if (Live is { State: TweenState.Pending } t) t.Delay = Math.Max(0f, seconds);
        return this;
    }

    public FluentTween Easing(Ease ease)
    {
        if (Live is { } t) t.Ease = ease;
        return this;
    }

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public FluentTween Unscaled()
    {
        if (Live is { } t) t.Unscaled = true;
        return this;
    }

    /// <summary>Called once when the tween reaches its target (not when it is killed).</summary>
    public FluentTween Then(Action done)
    {
        if (Live is { } t) t.Done += done;
        return this;
    }

    /// <summary>Ends this tween where it is, without completion.</summary>
    public void Kill()
    {
        if (Live is { } t) t.State = TweenState.Dead;
    }
}

public sealed partial class TweenSystem
{
    private const Ease FluentDefaultEase = Ease.EaseOutQuad;

    /// <summary>Fades a colour's alpha (the fluent library); for colours that are not components too.</summary>
    public FluentTween Fade(IColored colored, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(colored);
        var t = RentFluent(TweenOp.FluentAlpha, duration);
        t.Colored = colored;
        t.ColoredOwner = colored as Component;
        t.To = new Vector3(alpha, 0, 0);
        t.Mask = 1;
        return new FluentTween(t);
    }

    /// <summary>Ends every fluent tween of an object's transform, without completion.</summary>
    public void KillFluent(SceneObject obj)
    {
        foreach (var t in _tweens) if (t.IsAlive && t.Fluent && t.Obj == obj) t.State = TweenState.Dead;
    }

    /// <summary>Ends every fluent fade of a colour, without completion.</summary>
    public void KillFluent(IColored colored)
    {
        foreach (var t in _tweens)
            if (t.IsAlive && t.Fluent && ReferenceEquals(t.Colored, colored)) t.State = TweenState.Dead;
    }

    internal FluentTween Fluent(SceneObject obj, TweenOp op, Vector3 target, byte mask, float duration)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var t = RentFluent(op, duration);
        t.Obj = obj;
        t.To = target;
        t.Mask = mask;
        t.Local = op == TweenOp.FluentLocalMove;
        if (obj.IsDestroyed) t.State = TweenState.Dead;
        return new FluentTween(t);
    }

    private Tween RentFluent(TweenOp op, float duration)
    {
        var t = Rent();
        t.Fluent = true;
        t.Op = op;
        t.Duration = Math.Max(0f, duration);
        t.Ease = FluentDefaultEase;
        // Fluent tweens always wait for the next pass to begin, so chained settings apply first.
        t.Delay = 0f;
        return t;
    }

    private static void BeginFluent(Tween t)
    {
        var current = t.Op switch
        {
            TweenOp.FluentLocalMove => t.Obj!.LocalPosition,
            TweenOp.FluentMove => t.Obj!.Position,
            TweenOp.FluentScale => t.Obj!.LocalScale,
            _ => new Vector3(t.Colored!.Color.A, 0, 0),
        };
        t.From = current;
        // Components the tween does not drive keep their current value at the start.
        t.To = Merge(current, t.To, t.Mask);
    }
}
