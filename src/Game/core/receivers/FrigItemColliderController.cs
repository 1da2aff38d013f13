using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A fridge shelf that takes the items that touch it.</summary>
public class FrigItemColliderController : Behaviour
{
    protected override void OnCollisionBegin(Collider2D other) => Took(ItemAdoption.Struck(other));

    // A child collider (a character's face, say) counts as the body it belongs to.
    protected override void OnTriggerBegin(Collider2D other) => Took(ItemAdoption.Struck(other));

    protected override void OnCollisionStay(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (ItemAdoption.IsCharacterOrPart(item) || item.Parent == Object) return;
        if (ItemAdoption.IsDragged(item, DragAndDropTolvek.Instance)) return;
        ItemAdoption.Adopt(Object, item);
        Adopted(item);
    }

    protected override void OnTriggerEnd(Collider2D other) => Left(ItemAdoption.Struck(other));

    protected override void OnCollisionEnd(Collider2D other) => Left(ItemAdoption.Struck(other));

    private void Took(SceneObject item)
    {
        if (ItemAdoption.IsCharacterOrPart(item)) return;
        ItemAdoption.Adopt(Object, item);
        Adopted(item);
        ItemAdoption.PlayFirstChildParticles(Object);
    }

    private void Left(SceneObject item)
    {
        if (!ItemAdoption.IsCharacterOrPart(item)) ItemAdoption.StopFirstChildParticles(Object);
    }

    /// <summary>What a kind of shelf does beyond the common adopting step.</summary>
    protected virtual void Adopted(SceneObject item) { }
}
