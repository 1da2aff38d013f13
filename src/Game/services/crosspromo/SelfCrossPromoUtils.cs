/*
 * Names the descriptor cache file and the numbered icon files; index 2 gives SelfCrossPromo_2.png.
 */
namespace Plumvale.Game.Services.CrossPromo;

/// <summary>The cross-promotion's cache files.</summary>
public static class SelfCrossPromoUtils
{
    public const string SettingsFileName = "Nook246_SelfCrossPromo.json";

    public static string ImageFileName(int index) => $"SelfCrossPromo_{index}.png";
}
