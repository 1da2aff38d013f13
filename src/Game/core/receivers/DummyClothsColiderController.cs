using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A clothes dummy that wears one dress or carries one weight let go over it.</summary>
public class DummyClothsColiderController : Behaviour
{
    public bool hasDress = true;
    public Vector3 DressPOs;
    public DragAndDropTolvek? drag;

    private static readonly Vector3 LargeDressScale = new(0.5001599f, 0.4616862f, 1.00064f);
    private static readonly Vector3 WeightPosition = new(0, -12.5f, 0);

    // What the dummy holds now; it is free again only when this leaves it.
    private SceneObject? _held;

    protected override void OnStart()
    {
        drag = World.FindFirst<DragAndDropTolvek>();
        if (!hasDress) return;
        foreach (var child in Object.Children)
            if (IsDress(child) || child.Tag == "Weight") { _held = child; break; }
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (hasDress || !drag.Exists()) return;
        var item = other.Object;
        if (drag!.recenetDropObject != item || drag.draggedObject != null) return;
        if (item.Get<PlayerDress>() is { } dress) Dress(item, dress);
        else if (item.Tag == "Weight") Carry(item);
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        if (!hasDress) return;
        var item = other.Object;
        // Still on the dummy (its contact only restarted, as when its collider turned trigger): not gone.
        if (item.Parent == Object) return;
        // Held from the start with nothing known to hold: any dress that leaves frees it.
        var frees = _held != null ? item == _held : IsDress(item);
        if (!frees) return;
        hasDress = false;
        _held = null;
    }

    private static bool IsDress(SceneObject o) => o.Get<PlayerDress>() != null;

    private void Dress(SceneObject item, PlayerDress dress)
    {
        item.SetParent(Object);
        Stop(item);
        var image = item.Get<Image>();
        if (image != null)
        {
            image.Sprite = dress.newWearSimple;
            image.SetNativeSize();
        }
        if (item.Get<BoxCollider2D>() is { } collider) collider.IsTrigger = true;
        item.LocalScale = item.Name is "k2dress" or "q2dress" ? LargeDressScale : new Vector3(1, 1, 0);
        item.LocalPosition = DressPOs;
        Hold(item);
        item.SetAsFirstSibling();
        if (image != null) image.Enabled = true;
    }

    private void Carry(SceneObject item)
    {
        Stop(item);
        if (item.Get<GroundDetect>() is { } home) home.isGrounded = true;
        Hold(item);
        if (item.ChildAt(0)?.Get<Image>() is { } look) look.Enabled = true;
        item.SetParent(Object);
        item.LocalPosition = WeightPosition;
        if (item.Get<BoxCollider2D>() is { } collider) collider.IsTrigger = true;
    }

    private void Hold(SceneObject item)
    {
        hasDress = true;
        _held = item;
    }

    private static void Stop(SceneObject item)
    {
        if (item.Get<Body2D>() is not { } body) return;
        body.GravityScale = 0;
        body.Velocity = Vector2.Zero;
    }
}
