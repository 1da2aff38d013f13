/*
 * Builds the cache paths of one descriptor file and its icons through CacheFiles.PathOf, with each
 * icon numbered by position.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Nook246.MoreAppsPage;

/// <summary>The more-apps page's cache files.</summary>
public static class Utils
{
    public const string SettingsFileName = "Nook246_MoreApps.json";

    /// <summary>
    /// The name holds no app id, so a changed descriptor can reuse it: index 2 is MoreAppIcon_2.png
    /// whichever app stands there.
    /// </summary>
    public static string ImageFileName(int index) => $"MoreAppIcon_{index}.png";

    public static string GetSettingsFilePath(World world) => CacheFiles.PathOf(world, SettingsFileName);
    public static bool ConfigFileExists(World world) => File.Exists(GetSettingsFilePath(world));
    public static string GetImagePath(World world, int index) => CacheFiles.PathOf(world, ImageFileName(index));
}
