using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A shelf or counter that takes the items that touch it.</summary>
public class ItemCollider : Behaviour
{
    protected override void OnCollisionBegin(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (ItemAdoption.IsCharacter(item) || item.Name == "ghost" || item.Tag == "surface") return;
        ItemAdoption.Adopt(Object, item);
        ItemAdoption.PlayFirstChildParticles(Object);
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        var item = other.Object;
        if (ItemAdoption.IsCharacter(item) || item.Tag == "surface") return;
        ItemAdoption.Adopt(Object, item);
        ItemAdoption.PlayFirstChildParticles(Object);
    }

    protected override void OnCollisionStay(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (ItemAdoption.IsCharacter(item) || item.Parent == Object) return;
        if (ItemAdoption.IsDragged(item, DragAndDropTolvek.Instance)) return;
        ItemAdoption.Adopt(Object, item);
    }

    protected override void OnTriggerEnd(Collider2D other) => Left(other.Object);

    protected override void OnCollisionEnd(Collider2D other) => Left(ItemAdoption.Struck(other));

    private void Left(SceneObject item)
    {
        if (ItemAdoption.IsCharacter(item) || item.Tag == "surface") return;
        ItemAdoption.StopFirstChildParticles(Object);
    }
}
