using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>The scene's garment sprites with their sitting variants.</summary>
public class SpriteSaver_dress : Behaviour
{
    /// <summary>Standing garment sprite name to its index in <see cref="Allsittingsprites"/>.</summary>
    public static readonly IReadOnlyDictionary<string, int> StandingToSitting = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["bluebabystanding"] = 0, ["rainbowbabystanding"] = 1, ["skybluebabystanding"] = 2,
        ["whitebluebabystanding"] = 3, ["yellowbabystanding"] = 4, ["greenshirt"] = 5,
        ["lightgreenshirt"] = 6, ["rainbowshirt"] = 7, ["tshirt"] = 8, ["lightblueshirt"] = 9,
        ["blackfrog"] = 10, ["greenfrog"] = 11, ["redfrog"] = 12, ["yellowfrog"] = 13,
        ["bluefrog"] = 14, ["kstanding"] = 15, ["qstanding"] = 16,
    };

    public static SpriteSaver_dress? Saver;
    public List<string> AllSprites = new();
    public List<string> Allsittingsprites = new();
    public string? temp, temp1;

    protected override void OnCreate() => Saver = this;

    /// <summary>The first garment sprite with that name, or none; its sitting variant goes into <see cref="temp1"/>.</summary>
    public string? GetSprite(string SpriteName)
    {
        temp = null;
        foreach (var sprite in AllSprites)
            if (!string.IsNullOrEmpty(sprite) && SpriteCatalog.NameOf(sprite) == SpriteName) { temp = sprite; break; }
        temp1 = temp == null ? null : SittingVariantOf(SpriteCatalog.NameOf(temp));
        return temp;
    }

    /// <summary>The sitting variant found by the last <see cref="GetSprite"/>; the argument is not used.</summary>
    public string? GetSpritesitting(string SpriteName) => temp1;

    private string? SittingVariantOf(string name)
    {
        if (!StandingToSitting.TryGetValue(name, out var index)) return null;
        if (index < Allsittingsprites.Count && !string.IsNullOrEmpty(Allsittingsprites[index])) return Allsittingsprites[index];
        World.Log.Warn($"{Object.Path}: no sitting sprite at {index} for \"{name}\" ({Allsittingsprites.Count} listed)");
        return null;
    }
}
