/*
 * Turns the object to follow the pointer: the press records the gap between object and touch, and
 * each hold step turns the finger's travel since then into an angle. Horizontal scrolling of the
 * drag controller's current scroll is off from press to release. Each handler raises its event
 * last, after its own work.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A handle that turns about its pivot as the finger drags it, within a fixed range.</summary>
public class Drag_Brisel_Oduna : Behaviour
{
    // The handle only turns strictly inside this range of degrees.
    public const float MinAngle = -41f, MaxAngle = 80f;

    public Vector3 screenPoint;
    public Vector3 offset;
    public DragAndDropTolvek? drag;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override void OnStart() => drag = World.FindFirst<DragAndDropTolvek>();

    protected override void OnPointerPress()
    {
        SetPanelScrolling(false);
        var touch = Utility.TouchWorldPosition(World);
        var p = Object.Position;
        offset = new Vector3(p.X - touch.X, p.Y - touch.Y, 0);
        ActionDownEvent?.Invoke();
    }

    protected override void OnPointerHold()
    {
        var target = Utility.TouchWorldPosition(World) + new Vector2(offset.X, offset.Y);
        var p = Object.Position;
        var v = new Vector2(p.X, p.Y) - target;
        // Target straight above the pivot gives v = (0, -1), so -90 + 90 = 0 degrees; up and to
        // the left at 45 degrees gives 45.
        var angle = MathF.Atan2(v.Y, v.X) * 180f / MathF.PI + 90f;
        if (angle > MinAngle && angle < MaxAngle) Object.Rotation = angle;
        ActionMoveEvent?.Invoke();
    }

    protected override void OnPointerRelease()
    {
        SetPanelScrolling(true);
        ActionUpEvent?.Invoke();
    }

    private void SetPanelScrolling(bool on)
    {
        if (drag.Exists() && drag!.CurrentScroll.Exists()) drag.CurrentScroll!.Horizontal = on;
    }
}
