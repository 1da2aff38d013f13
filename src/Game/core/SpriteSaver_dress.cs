using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>The scene's garment sprites with their sitting variants.</summary>
public class SpriteSaver_dress : Behaviour
{
    public static SpriteSaver_dress? Saver;
    public List<string> AllSprites = new();
    public List<string> Allsittingsprites = new();
    public string? temp, temp1;
}
