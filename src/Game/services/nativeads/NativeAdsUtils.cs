using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Nook246.SelfCrossPromo;

/// <summary>The native house ad's cache files.</summary>
public static class NativeAdsUtils
{
    public const string SettingsFileName = "Nook246_NativeAds.json";

    public static string ImageFileName(int index) => $"NativeAds_{index}.png";

    public static string GetSettingsFilePath(World world) => CacheFiles.PathOf(world, SettingsFileName);
    public static bool ConfigFileExists(World world) => File.Exists(GetSettingsFilePath(world));
    public static string GetImagePath(World world, int index) => CacheFiles.PathOf(world, ImageFileName(index));
}
