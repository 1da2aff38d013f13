using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A landing surface: caught items become ordinary again, bullets vanish, characters stop falling.</summary>
public class measureforce : Behaviour
{
    protected override void OnCollisionBegin(Collider2D other)
    {
        var item = ItemAdoption.Struck(other);
        if (item.Layer == 14) item.Layer = 8;
        if (item.Tag == "bullet") World.Destroy(item);
        else if (ItemAdoption.IsCharacter(item))
        {
            if (item.Get<BoxCollider2D>() is { } collider) collider.IsTrigger = true;
            if (item.Get<Body2D>() is { } body) body.GravityScale = 0;
        }
    }
}
