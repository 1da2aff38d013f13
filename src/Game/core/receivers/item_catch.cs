using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A basket or tray that takes the food and toys let go over it.</summary>
public class item_catch : Behaviour
{
    public DragAndDropTolvek? TmpDrag;

    private const int CaughtLayer = 14;
    private const int ItemLayer = 8;

    protected override void OnStart() => TmpDrag = World.FindFirst<DragAndDropTolvek>();

    protected override void OnCollisionBegin(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (item.Tag is not ("cone" or "Untagged" or "CanEat") || !Free(item)) return;
        item.Layer = CaughtLayer;
        ItemAdoption.Adopt(Object, item);
        if (item.Get<Body2D>() is { } body) body.Kind = BodyKind.Kinematic;
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (!Catches(item) || !Free(item)) return;
        item.Layer = CaughtLayer;
        ItemAdoption.Adopt(Object, item, kinematicInsteadOfGravity: true);
    }

    protected override void OnCollisionStay(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (!Catches(item) || item.Parent == Object || ItemAdoption.IsDragged(item, TmpDrag) || !Free(item)) return;
        ItemAdoption.Adopt(Object, item, kinematicInsteadOfGravity: true);
    }

    protected override void OnCollisionEnd(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (Catches(item)) item.Layer = ItemLayer;
    }

    // A basket may itself be draggable: while it is held it takes no "PickAbleItems".
    private bool Catches(SceneObject item) => item.Tag switch
    {
        "cone" or "Untagged" or "CanEat" or "toys" => true,
        "PickAbleItems" => !ItemAdoption.IsDragged(Object, TmpDrag),
        _ => false,
    };

    // Another basket is never taken, and nothing is taken while the finger holds something.
    private bool Free(SceneObject item) =>
        item.Get<item_catch>() == null && !ItemAdoption.IsCharacterOrPart(item) && (!TmpDrag.Exists() || TmpDrag!.draggedObject == null);
}
