using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.CrossPromo;

/// <summary>The cross-promotion's cache files.</summary>
public static class SelfCrossPromoUtils
{
    public const string SettingsFileName = "Nook246_SelfCrossPromo.json";

    public static string ImageFileName(int index) => $"SelfCrossPromo_{index}.png";

    public static string GetSettingsFilePath(World world) => CacheFiles.PathOf(world, SettingsFileName);
    public static bool ConfigFileExists(World world) => File.Exists(GetSettingsFilePath(world));
    public static string GetImagePath(World world, int index) => CacheFiles.PathOf(world, ImageFileName(index));
}
