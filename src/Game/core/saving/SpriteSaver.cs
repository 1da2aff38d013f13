using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>The scene's list of sprites in which stored sprite names are looked up again.</summary>
public class SpriteSaver : Behaviour
{
    public static SpriteSaver? Saver;
    public List<string> AllSprites = new();

    protected override void OnCreate() => Saver = this;

    /// <summary>The first sprite of the list with that name, or none.</summary>
    public string? GetSprite(string SpriteName)
    {
        foreach (var sprite in AllSprites)
            if (!string.IsNullOrEmpty(sprite) && SpriteCatalog.NameOf(sprite) == SpriteName) return sprite;
        return null;
    }

    /// <summary>Whether a sprite is element 3 or 4 of the list, the two bodies that show the sitting frock.</summary>
    public bool IsSittingFrogBody(string? sprite) =>
        sprite != null && (ElementIs(3, sprite) || ElementIs(4, sprite));

    private bool ElementIs(int index, string sprite) => index < AllSprites.Count && AllSprites[index] == sprite;
}
