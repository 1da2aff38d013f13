/*
 * Builds the cache paths of one settings file and of numbered images through CacheFiles.PathOf;
 * index 3 gives StaticAds_3.jpg.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.ImageAds;

/// <summary>The image house ads' cache files.</summary>
public static class GifCrossPromotionUtils_QV
{
    public const string SettingsFileName = "Nook246_GifData.json";

    public static string GetSettingsFilePath(World world) => CacheFiles.PathOf(world, SettingsFileName);
    public static string GetImagePath(World world, int index) => CacheFiles.PathOf(world, $"StaticAds_{index}.jpg");
    /// <summary>
    /// True for an empty or unreadable file too, since nothing is opened.
    /// </summary>
    public static bool ConfigFileExists(World world) => File.Exists(GetSettingsFilePath(world));
}
