/*
 * Takes over the items that touch its object by making them its own through ItemAdoption. Each
 * handler first resolves the collider to the struck item, then filters out characters and their
 * parts. A begin contact adopts at once and starts the particles of the first child, while a
 * lasting collision adopts an item only once it is no longer dragged. The end of a contact stops
 * the particles and leaves the item's parent alone.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A shelf or counter that takes the items that touch it.</summary>
public class ItemCollider : Behaviour
{
    protected override void OnCollisionBegin(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (ItemAdoption.IsCharacterOrPart(item) || item.Name == "ghost" || item.Tag == "surface") return;
        ItemAdoption.Adopt(Object, item);
        ItemAdoption.PlayFirstChildParticles(Object);
    }

    // A child collider (a character's face, say) counts as the body it belongs to.
    protected override void OnTriggerBegin(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (ItemAdoption.IsCharacterOrPart(item) || item.Tag == "surface") return;
        ItemAdoption.Adopt(Object, item);
        ItemAdoption.PlayFirstChildParticles(Object);
    }

    protected override void OnCollisionStay(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        // An item that is already a child is skipped, or it would be adopted again for as long as
        // it rests here.
        if (ItemAdoption.IsCharacterOrPart(item) || item.Parent == Object) return;
        if (ItemAdoption.IsDragged(item, DragAndDropTolvek.Instance)) return;
        ItemAdoption.Adopt(Object, item);
    }

    protected override void OnTriggerEnd(Collider2D other) => Left(ItemAdoption.Struck(other));

    protected override void OnCollisionEnd(Collider2D other) => Left(ItemAdoption.Struck(other));

    private void Left(SceneObject item)
    {
        if (ItemAdoption.IsCharacterOrPart(item) || item.Tag == "surface") return;
        ItemAdoption.StopFirstChildParticles(Object);
    }
}
