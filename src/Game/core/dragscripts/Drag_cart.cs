/*
 * Moves the object along X by the pointer's travel between hold steps, leaving Y and Z alone. The
 * press has to come first, as it stores the point that the first hold step measures from. It also
 * starts the sound and turns off the current scroll's horizontal movement; the release reverses
 * both.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A cart that slides sideways with the finger, rattling while it is held.</summary>
public class Drag_cart : Behaviour
{
    public const string SoundObjectName = "cart_s";

    public float dragspeed = 1f;
    public Vector3 lastmousepos;
    public DragAndDropTolvek? drag;

    public event Action? ActionDownEvent;
    public event Action? ActionUpEvent;

    protected override void OnStart() => drag = World.FindFirst<DragAndDropTolvek>();

    protected override void OnPointerPress()
    {
        SetPanelScrolling(false);
        lastmousepos = Pointer();
        World.Find(SoundObjectName)?.Get<AudioSource>()?.Play();
        ActionDownEvent?.Invoke();
    }

    protected override void OnPointerHold()
    {
        var pointer = Pointer();
        var p = Object.Position;
        // Screen units are taken as world units; dragspeed scales them to the cart's space.
        Object.Position = new Vector3(p.X + (pointer.X - lastmousepos.X) * dragspeed, p.Y, p.Z);
        // Moved on at each step so that travel is counted once: from 100 to 110 with dragspeed 1
        // the cart goes 10 units, and a still finger adds nothing.
        lastmousepos = pointer;
    }

    protected override void OnPointerRelease()
    {
        World.Find(SoundObjectName)?.Get<AudioSource>()?.Stop();
        SetPanelScrolling(true);
        ActionUpEvent?.Invoke();
    }

    private Vector3 Pointer()
    {
        var p = World.Input.PointerPosition;
        return new Vector3(p.X, p.Y, 0);
    }

    private void SetPanelScrolling(bool on)
    {
        if (drag.Exists() && drag!.CurrentScroll.Exists()) drag.CurrentScroll!.Horizontal = on;
    }
}
