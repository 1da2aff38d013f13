using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A holder slot on a character (hand, head) that adopts a released item of its kind.</summary>
public class ItemPickController : Behaviour
{
    public PickHolderType pickHolderType;
    public PlumvaleCharacters? myParentCharcter;
    public DragAndDropTolvek? drag;
    public SceneObject? Object2BePicked;
    public bool isPickingItem;

    private const int HeldItemLayer = 9;

    protected override void OnEnable()
    {
        drag = World.FindFirst<DragAndDropTolvek>();
        if (Get<BoxCollider2D>() is { } own) own.IsTrigger = true;
        if (myParentCharcter == null) World.Log.Warn($"{Object.Path}: holder slot has no character");
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (myParentCharcter is not { inPanel: false } || !drag.Exists()) return;
        if (other.Object == drag!.draggedObject) Object2BePicked = other.Object;
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (myParentCharcter is not { inPanel: false, isSleeping: false } || !drag.Exists()) return;
        var item = other.Object;
        if (isPickingItem) return;
        if (item.Get<GroundDetect>() is not { } home || !Fits(home.itemType)) return;
        // Only the item let go into the slot: one lying where the character happens to stand stays there.
        if (Object2BePicked == null || drag!.draggedObject != null || drag.recenetDropObject != Object2BePicked) return;
        Adopt(item, home);
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        // The release turns the item's collider solid, which restarts the contact: the item is still here.
        if (Get<BoxCollider2D>() is { } own && own.IsTouching(other)) return;
        if (myParentCharcter is { inPanel: false })
        {
            Object2BePicked = null;
            if (drag.Exists()) drag!.recenetDropObject = null;
        }
        if (Object.ChildCount == 0) isPickingItem = false;
    }

    // Kinds match by name: hand with hand, mask with mask, hat with hat; undefined kinds never match.
    private bool Fits(ItemType type) => type.ToString() == pickHolderType.ToString();

    private void Adopt(SceneObject item, GroundDetect home)
    {
        if (pickHolderType == PickHolderType.hat)
        {
            if (item.Get<Image>() is { } look) look.Enabled = false;
            if (item.ChildAt(0)?.Get<Image>() is { } worn) worn.Enabled = true;
        }
        item.Layer = HeldItemLayer;
        item.SetParent(Object);
        if (item.Get<BoxCollider2D>() is { } collider) collider.IsTrigger = true;
        if (item.Get<Body2D>() is { } body)
        {
            body.GravityScale = 0;
            body.Velocity = Vector2.Zero;
            body.Kind = BodyKind.Kinematic;
        }
        item.LocalScale = Vector3.One;
        item.LocalPosition = item.Tag == "Glove" ? new Vector3(-0.1f, -78.6f, 0) : Vector3.Zero;
        home.pickedBy = this;
        home.isGrounded = true;
        isPickingItem = true;
    }
}
