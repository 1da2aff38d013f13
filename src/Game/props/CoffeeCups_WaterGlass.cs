using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A cup's fill level: 1 fills it, 2 drinks it.</summary>
public class CoffeeCups_WaterGlass : Behaviour
{
    public string? empty, full;
    public Image? coffeeLayer1, coffeeLayer2, coffeeLayer3;
    public Image? myImage;

    public void ChangeSprite(int index) { }
}
