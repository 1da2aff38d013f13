using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A fridge shelf that takes the items that touch it.</summary>
public class FrigItemColliderController : Behaviour
{
    protected override void OnCollisionBegin(Collider2D other) => Took(ItemAdoption.Struck(other));

    protected override void OnTriggerBegin(Collider2D other) => Took(other.Object);

    protected override void OnCollisionStay(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (item.Tag == "Male" || item.Parent == Object) return;
        if (ItemAdoption.IsDragged(item, DragAndDropTolvek.Instance)) return;
        ItemAdoption.Adopt(Object, item);
        Adopted(item);
    }

    protected override void OnTriggerEnd(Collider2D other) => Left(other.Object);

    protected override void OnCollisionEnd(Collider2D other) => Left(ItemAdoption.Struck(other));

    private void Took(SceneObject item)
    {
        if (ItemAdoption.IsCharacter(item)) return;
        ItemAdoption.Adopt(Object, item);
        Adopted(item);
        ItemAdoption.PlayFirstChildParticles(Object);
    }

    private void Left(SceneObject item)
    {
        if (!ItemAdoption.IsCharacter(item)) ItemAdoption.StopFirstChildParticles(Object);
    }

    /// <summary>What a kind of shelf does beyond the common adopting step.</summary>
    protected virtual void Adopted(SceneObject item) { }
}
