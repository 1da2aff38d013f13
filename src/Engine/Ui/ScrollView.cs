using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// A UI scroll view: dragging inside its rectangle moves its content along the enabled axes. Past the
/// content's edges the content stretches elastically and springs back on release; a release while
/// moving keeps it gliding with a decelerating velocity. Begin-drag, drag and end-drag call the
/// bound handlers and then the events. Positions and velocity are in the content's parent's units.
/// </summary>
public sealed class ScrollView : Behaviour, ICloneAware, ICloneRemap
{
    private const float StopSpeed = 1f;
    private const float SettleDistance = 0.5f;

    private List<HandlerBinding> _onBeginDrag = new();
    private List<HandlerBinding> _onDrag = new();
    private List<HandlerBinding> _onEndDrag = new();
    private Vector2 _worldStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _hasPrevious;

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>The object that moves; its rect size gives the bounds it scrolls within.</summary>
    public SceneObject? Content { get; set; }

    public Vector2 Velocity { get; set; }

    /// <summary>The fraction of its velocity the content keeps after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>About how long the content takes to spring back inside its bounds, in seconds.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool IsDragging { get; private set; }

    public List<HandlerBinding> OnBeginDrag
    {
        get => _onBeginDrag;
        set => _onBeginDrag = value ?? new();
    }
    public List<HandlerBinding> OnDrag
    {
        get => _onDrag;
        set => _onDrag = value ?? new();
    }
    public List<HandlerBinding> OnEndDrag
    {
        get => _onEndDrag;
        set => _onEndDrag = value ?? new();
    }

    public event Action<ScrollView>? DragBegan;
    public event Action<ScrollView>? Dragged;
    public event Action<ScrollView>? DragEnded;

    /// <summary>
    /// Where the view is over the content, 0..1 per axis: x 0 shows the left edge, 1 the right one;
    /// y 0 shows the bottom, 1 the top. An axis on which the content fits the view reads 0.
    /// </summary>
    public Vector2 ScrollPosition
    {
        get
        {
            if (!TryBounds(ContentPosition, out var view, out var content)) return Vector2.Zero;
            return new Vector2(Normalized(view.Min.X, content.Min.X, content.Size.X - view.Size.X),
                               Normalized(view.Min.Y, content.Min.Y, content.Size.Y - view.Size.Y));
        }
        set
        {
            var position = ContentPosition;
            if (!TryBounds(position, out var view, out var content)) return;
            var hidden = content.Size - view.Size;
            if (hidden.X > 0) position.X = view.Min.X - Math.Clamp(value.X, 0f, 1f) * hidden.X + content.Size.X / 2f;
            if (hidden.Y > 0) position.Y = view.Min.Y - Math.Clamp(value.Y, 0f, 1f) * hidden.Y + content.Size.Y / 2f;
            MoveContent(position);
        }
    }

    private Vector2 ContentPosition
    {
        get
        {
            var p = Content!.LocalPosition;
            return new Vector2(p.X, p.Y);
        }
    }

    // ---- pointer (from the UI input) ----

    /// <summary>A press on the view catches a gliding content.</summary>
    internal void PointerDown() => Velocity = Vector2.Zero;

    internal void BeginDrag(Vector2 worldPoint)
    {
        IsDragging = true;
        _worldStart = worldPoint;
        if (Content.Exists()) _contentStart = ContentPosition;
        Raise(_onBeginDrag, DragBegan, "begin drag");
    }

    internal void Drag(Vector2 worldPoint)
    {
        if (!IsDragging) return;
        if (Content.Exists() && TryToContentSpace(out var toContent))
        {
            var current = ContentPosition;
            // Only the pointer's own travel moves the content: a view that slides in while it is
            // dragged would otherwise throw the content by the whole slide.
            var target = _contentStart + Vector2.TransformNormal(worldPoint - _worldStart, toContent);
            if (!Horizontal) target.X = current.X;
            if (!Vertical) target.Y = current.Y;
            if (TryBounds(target, out var view, out var content))
            {
                var offset = OffsetInside(view, content);
                target.X += offset.X - Stretch(offset.X, view.Size.X);
                target.Y += offset.Y - Stretch(offset.Y, view.Size.Y);
            }
            MoveContent(target);
        }
        Raise(_onDrag, Dragged, "drag");
    }

    internal void EndDrag()
    {
        if (!IsDragging) return;
        IsDragging = false;
        Raise(_onEndDrag, DragEnded, "end drag");
    }

    // ---- motion ----

    protected internal override void OnAfterFrame()
    {
        if (!Content.Exists()) return;
        var dt = World.Clock.RealDeltaTime;
        if (dt <= 0f) return;
        var position = ContentPosition;
        if (IsDragging)
        {
            if (_hasPrevious)
            {
                var moved = (position - _previousPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, moved, MathF.Min(dt * 10f, 1f));
            }
        }
        else
        {
            var offset = TryBounds(position, out var view, out var content) ? OffsetInside(view, content) : Vector2.Zero;
            var velocity = Velocity;
            position.X = Settle(position.X, offset.X, ref velocity.X, Horizontal, dt);
            position.Y = Settle(position.Y, offset.Y, ref velocity.Y, Vertical, dt);
            Velocity = velocity;
            MoveContent(position);
        }
        _previousPosition = ContentPosition;
        _hasPrevious = true;
    }

    protected internal override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
        _hasPrevious = false;
    }

    void ICloneAware.OnCopied()
    {
        DragBegan = null;
        Dragged = null;
        DragEnded = null;
        IsDragging = false;
        _hasPrevious = false;
        _onBeginDrag = new List<HandlerBinding>(_onBeginDrag);
        _onDrag = new List<HandlerBinding>(_onDrag);
        _onEndDrag = new List<HandlerBinding>(_onEndDrag);
    }

    void ICloneRemap.RemapReferences(IReadOnlyDictionary<object, object> map)
    {
        foreach (var list in new[] { _onBeginDrag, _onDrag, _onEndDrag })
            for (var i = 0; i < list.Count; i++) list[i] = list[i].Remapped(map);
    }

    /// <summary>One axis after release: springs back when outside the bounds, else glides and slows down.</summary>
    private float Settle(float position, float offset, ref float velocity, bool enabled, float dt)
    {
        if (!enabled)
        {
            velocity = 0f;
            return position;
        }
        if (offset != 0f)
        {
            if (MathF.Abs(offset) <= SettleDistance)
            {
                velocity = 0f;
                return position + offset;
            }
            var step = offset * (1f - MathF.Exp(-dt * 3f / MathF.Max(Elasticity, 0.001f)));
            velocity = step / dt;
            return position + step;
        }
        if (velocity == 0f) return position;
        velocity *= MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(velocity) < StopSpeed)
        {
            velocity = 0f;
            return position;
        }
        return position + velocity * dt;
    }

    /// <summary>How far past an edge shows while dragging: it grows ever slower, never beyond the view's size.</summary>
    private static float Stretch(float overshoot, float viewSize) =>
        viewSize <= 0f ? 0f : overshoot * viewSize / (viewSize + MathF.Abs(overshoot));

    /// <summary>The move that brings the content back inside the view along the enabled axes.</summary>
    private Vector2 OffsetInside(Box view, Box content) =>
        new(Horizontal ? AxisOffset(view.Min.X, view.Max.X, content.Min.X, content.Max.X) : 0f,
            Vertical ? AxisOffset(view.Min.Y, view.Max.Y, content.Min.Y, content.Max.Y) : 0f);

    private static float AxisOffset(float viewMin, float viewMax, float contentMin, float contentMax)
    {
        // Content smaller than the view rests centred in it.
        if (contentMax - contentMin < viewMax - viewMin) return (viewMin + viewMax) / 2f - (contentMin + contentMax) / 2f;
        if (contentMin > viewMin) return viewMin - contentMin;
        if (contentMax < viewMax) return viewMax - contentMax;
        return 0f;
    }

    private static float Normalized(float viewMin, float contentMin, float hidden) =>
        hidden <= 0f ? 0f : Math.Clamp((viewMin - contentMin) / hidden, 0f, 1f);

    private void MoveContent(Vector2 position)
    {
        var p = Content!.LocalPosition;
        if (p.X != position.X || p.Y != position.Y) Content.LocalPosition = new Vector3(position, p.Z);
    }

    private bool TryToContentSpace(out Matrix3x2 toContent)
    {
        if (Content!.Parent == null)
        {
            toContent = Matrix3x2.Identity;
            return true;
        }
        return Matrix3x2.Invert(Content.Parent.WorldMatrix, out toContent);
    }

    /// <summary>The view's and the content's rectangles in the content's parent's space, with the content at <paramref name="contentPosition"/>.</summary>
    private bool TryBounds(Vector2 contentPosition, out Box view, out Box content)
    {
        view = content = default;
        if (!Content.Exists() || Object.RectSize is not { } viewSize || Content!.RectSize is not { } contentSize) return false;
        if (!TryToContentSpace(out var toContent)) return false;
        var viewToContent = Object.WorldMatrix * toContent;
        var a = Vector2.Transform(-viewSize / 2f, viewToContent);
        var b = Vector2.Transform(viewSize / 2f, viewToContent);
        view = new Box(Vector2.Min(a, b), Vector2.Max(a, b));
        var scale = Content.LocalScale;
        var half = Vector2.Abs(contentSize * new Vector2(scale.X, scale.Y)) / 2f;
        content = new Box(contentPosition - half, contentPosition + half);
        return true;
    }

    private void Raise(List<HandlerBinding> bindings, Action<ScrollView>? listeners, string what)
    {
        HandlerBinding.InvokeAll(bindings, this, what);
        try { listeners?.Invoke(this); }
        catch (Exception e) { World.ReportFailure(this, what, e); }
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;
    }
}
