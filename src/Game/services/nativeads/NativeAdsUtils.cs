namespace Nook246.SelfCrossPromo;

/// <summary>The native house ad's cache files.</summary>
public static class NativeAdsUtils
{
    public const string SettingsFileName = "Nook246_NativeAds.json";

    public static string ImageFileName(int index) => $"NativeAds_{index}.png";
}
