using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Props;

/// <summary>The vending machine: each press drops a copy of the chosen item at the outlet while the machine whirs 2 s.</summary>
public class vending_col : Behaviour
{
    public const float VendTime = 2f;

    public SceneObject? pos;
    public SceneObject? anims;

    public void vend(SceneObject item) => ShopEffects.Guarded(this, nameof(vend), () =>
    {
        var copy = ShopEffects.Put(World, item, pos ?? throw new InvalidOperationException("no outlet set"));
        copy.LocalPosition = Vector3.Zero;
        anims?.SetActive(true);
        CallLater(nameof(off), VendTime);
    });

    public void off() => anims?.SetActive(false);
}
