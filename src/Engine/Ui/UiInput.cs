using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// Delivers the pointer to the UI each frame, before physics and independently of it: hit-tests the
/// pointer against the rectangles of ray-catching images and texts under canvases (top-most first),
/// then presses, clicks and drags the buttons, sliders and scroll views found from the hit object
/// upwards. A click is a press and a release over the same clickable button; a drag that moves a
/// scroll view takes the click away from the button it began on.
/// </summary>
public sealed class UiInput
{
    /// <summary>How far the pointer moves, in canvas units, before a press becomes a scroll view drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly DrawOrder _order = new();
    private Button? _pressedButton;
    private IUiPointerHandler? _pressedHandler;
    private Behaviour? _dragTarget;
    private Vector2 _pressPosition;
    private bool _dragging;
    private bool _clickAllowed;

    internal UiInput(World world) => _world = world;

    /// <summary>The top-most ray-catching UI object under the pointer this frame, or none.</summary>
    public SceneObject? ObjectUnderPointer { get; private set; }

    public bool PointerOverUi => ObjectUnderPointer != null;

    /// <summary>The UI object the current press began on, or none.</summary>
    public SceneObject? PressedObject { get; private set; }

    internal void Update()
    {
        var input = _world.Input;
        _order.Collect(_world);
        var worldPoint = ToWorld(input.PointerPosition);
        ObjectUnderPointer = HitTest(worldPoint);

        if (input.PointerDown) Press(input.PointerPosition, worldPoint);
        if (input.PointerHeld) Hold(input, worldPoint);
        if (input.PointerUp) Release();
    }

    private void Press(Vector2 screen, Vector2 worldPoint)
    {
        Reset();
        var hit = ObjectUnderPointer;
        if (hit == null) return;
        PressedObject = hit;
        _pressPosition = screen;
        _pressedButton = HandlerOf<Button>(hit);
        _clickAllowed = _pressedButton != null;
        _pressedHandler = PointerHandlerOf(hit);
        _dragTarget = DragTargetOf(hit);

        if (_pressedHandler is Behaviour owner) Guard(owner, nameof(IUiPointerHandler.OnUiPointerDown), _pressedHandler.OnUiPointerDown);
        switch (_dragTarget)
        {
            case Slider slider:
                // A slider follows the pointer from the press on.
                _dragging = true;
                slider.PointAt(worldPoint);
                break;
            case ScrollView view:
                view.PointerDown();
                break;
        }
    }

    private void Hold(InputState input, Vector2 worldPoint)
    {
        if (_dragTarget == null) return;
        if (!_dragTarget.IsActiveAndEnabled)
        {
            // Switched off mid-press: it gets nothing more of this press.
            _dragTarget = null;
            _dragging = false;
            return;
        }
        switch (_dragTarget)
        {
            case Slider slider when _dragging && !input.PointerDown && input.PointerDelta != Vector2.Zero:
                slider.PointAt(worldPoint);
                break;
            case ScrollView view when !_dragging:
                if (Vector2.Distance(input.PointerPosition, _pressPosition) < DragThreshold) break;
                _dragging = true;
                _clickAllowed = false;
                view.BeginDrag(ToWorld(_pressPosition));
                view.Drag(worldPoint);
                break;
            case ScrollView view when input.PointerDelta != Vector2.Zero:
                view.Drag(worldPoint);
                break;
        }
    }

    private void Release()
    {
        if (_dragging && _dragTarget is ScrollView { IsActiveAndEnabled: true } view) view.EndDrag();
        if (_pressedHandler is Behaviour { IsActiveAndEnabled: true } owner)
            Guard(owner, nameof(IUiPointerHandler.OnUiPointerUp), _pressedHandler.OnUiPointerUp);
        if (_clickAllowed && _pressedButton != null && ObjectUnderPointer != null && HandlerOf<Button>(ObjectUnderPointer) == _pressedButton)
            _pressedButton.Click();
        Reset();
    }

    private void Reset()
    {
        PressedObject = null;
        _pressedButton = null;
        _pressedHandler = null;
        _dragTarget = null;
        _dragging = false;
        _clickAllowed = false;
    }

    private Vector2 ToWorld(Vector2 screen) =>
        _order.MainCamera?.ScreenToWorld(screen) ?? screen / Camera.CanvasUnitsPerWorldUnit;

    /// <summary>The top-most ray-catching image or text under canvases whose rectangle holds the point.</summary>
    private SceneObject? HitTest(Vector2 worldPoint)
    {
        var entries = _order.Entries;
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var entry = entries[i];
            if (entry.Canvas == null) continue;
            Vector2 size;
            switch (entry.Component)
            {
                case Image { RaycastTarget: true } image: size = image.Size; break;
                case Text { RaycastTarget: true } text: size = text.Object.RectSize ?? Text.DefaultSize; break;
                default: continue;
            }
            var o = entry.Component.Object;
            // Content scrolled out of its view is not seen, so it is not touched either.
            if (entry.Clip != null && !Inside(entry.Clip.Object, entry.Clip.Object.RectSize ?? Vector2.Zero, worldPoint)) continue;
            if (Inside(o, size, worldPoint)) return o;
        }
        return null;
    }

    private static bool Inside(SceneObject o, Vector2 size, Vector2 worldPoint)
    {
        // A rectangle scaled to nothing catches nothing.
        if (!Matrix3x2.Invert(o.WorldMatrix, out var toLocal)) return false;
        var local = Vector2.Transform(worldPoint, toLocal);
        return MathF.Abs(local.X) <= size.X / 2f && MathF.Abs(local.Y) <= size.Y / 2f;
    }

    /// <summary>The first active and enabled component of a type from the object upwards.</summary>
    private static T? HandlerOf<T>(SceneObject o) where T : Behaviour
    {
        for (var node = o; node != null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T t && t.IsActiveAndEnabled) return t;
        }
        return null;
    }

    private static IUiPointerHandler? PointerHandlerOf(SceneObject o)
    {
        for (var node = o; node != null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is IUiPointerHandler h and Behaviour { IsActiveAndEnabled: true }) return h;
        }
        return null;
    }

    /// <summary>The nearest slider or scroll view from the object upwards: the one a drag moves.</summary>
    private static Behaviour? DragTargetOf(SceneObject o)
    {
        for (var node = o; node != null; node = node.Parent)
        {
            var components = node.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Slider or ScrollView && components[i] is Behaviour { IsActiveAndEnabled: true } b) return b;
        }
        return null;
    }

    private void Guard(Behaviour owner, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { _world.ReportFailure(owner, what, e); }
    }
}
