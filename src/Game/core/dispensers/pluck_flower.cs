using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A source that hands out a draggable copy of itself on every press: cups as drinks, the rest as cones.</summary>
public class pluck_flower : Behaviour
{
    protected override void OnPointerPress()
    {
        var copy = World.Instantiate(Object, Object.Parent);
        copy.Name = Object.Name;
        copy.Tag = Object.Name == "cup" ? "Drink" : "cone";
        if (copy.Get<BoxCollider2D>() is { } collider) collider.Enabled = true;
        if (copy.Get<Image>() is { } image) image.Enabled = true;
        if (copy.Get<pluck_flower>() is { } self) copy.RemoveComponent(self);
    }
}
