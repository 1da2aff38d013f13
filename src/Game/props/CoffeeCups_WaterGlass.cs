/*
 * Shows a cup as filled or drunk, either by switching up to three layer images on and off or by
 * swapping the sprite of the object's own image.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A cup's fill level: 1 fills it, 2 drinks it.</summary>
public class CoffeeCups_WaterGlass : Behaviour
{
    public string? empty, full;
    public Image? coffeeLayer1, coffeeLayer2, coffeeLayer3;
    public Image? myImage;

    public const int Fill = 1;
    public const int Drink = 2;

    protected override void OnCreate() => myImage = Get<Image>();

    public void ChangeSprite(int index)
    {
        // Only the object's own image is required; without it nothing changes, layers included.
        if (myImage == null)
        {
            World.Log.Warn($"{Object.Path}: a cup needs an image");
            return;
        }
        if (index == Drink)
        {
            // The first layer decides how drinking is shown: when it is set, the sprite is left
            // alone.
            if (coffeeLayer1 != null)
            {
                // Only layers drawn wider than half are drunk away; the narrow ones stay.
                foreach (var layer in new[] { coffeeLayer1, coffeeLayer2, coffeeLayer3 })
                    if (layer != null && layer.Object.LocalScale.X > 0.5f) layer.Enabled = false;
            }
            else myImage.Sprite = empty;
        }
        else if (index == Fill)
        {
            foreach (var layer in new[] { coffeeLayer1, coffeeLayer2, coffeeLayer3 })
                if (layer != null) layer.Enabled = true;
            if (coffeeLayer3 == null) myImage.Sprite = full;
        }
        // Reached for an unknown index too, which then changes no picture.
        myImage.SetNativeSize();
    }
}
