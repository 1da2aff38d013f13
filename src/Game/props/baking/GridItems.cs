using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// One cell of a baking grid: its image (whose object also carries the cell's button and the box
/// collider that baking enables) and the sprite it shows once baked. Plain data, set in the scenes.
/// </summary>
public class GridItems
{
    public Image? myImage;
    public string? bakedSprite;
}
