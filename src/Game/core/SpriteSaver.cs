using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>The scene's list of sprites in which stored sprite names are looked up again.</summary>
public class SpriteSaver : Behaviour
{
    public static SpriteSaver? Saver;
    public List<string> AllSprites = new();
}
