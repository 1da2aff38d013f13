using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>The till drawer: money that lands in it is taken.</summary>
public class destroy_money : Behaviour
{
    protected override void OnCollisionBegin(Collider2D other)
    {
        var money = other.AttachedBody?.Object ?? other.Object;
        if (money.Tag == "money") World.Destroy(money);
    }
}
