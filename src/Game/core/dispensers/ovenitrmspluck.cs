using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A food on a shelf that turns into a draggable oven item when pressed.</summary>
public class ovenitrmspluck : Behaviour
{
    protected override void OnPointerPress()
    {
        var copy = World.Instantiate(Object, Object.Parent);
        copy.Name = Object.Name;
        copy.Tag = "OvenItem";
        if (copy.Get<BoxCollider2D>() is { } collider) collider.Enabled = true;
        if (copy.Get<Image>() is { } image) image.Enabled = true;
        if (copy.Get<ovenitrmspluck>() is { } self) copy.RemoveComponent(self);
        CallLater(nameof(HideShelfItem), 0.1f);
    }

    // The copy has taken its place under the finger.
    private void HideShelfItem() => Object.LocalScale = Vector3.Zero;
}
