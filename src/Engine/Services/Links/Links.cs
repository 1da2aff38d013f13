namespace Plumvale.Engine;

/// <summary>The rules for what may be opened: web addresses and store pages of well-formed app ids.</summary>
public static class Links
{
    public const string StorePageBase = "https://play.google.com/store/apps/details?id=";
    public const int MaxIdLength = 150;
    private const int MaxUrlLength = 2048;

    public static bool IsValidAppId(string? id) =>
        !string.IsNullOrEmpty(id) && id.Length <= MaxIdLength && id.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '_');

    /// <summary>The product page of an app id, or null when the id is not of the allowed form.</summary>
    public static string? StorePage(string? id) => IsValidAppId(id) ? StorePageBase + id : null;

    /// <summary>The address as an absolute http or https URI with a host, or null.</summary>
    public static Uri? WebAddress(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Length > MaxUrlLength) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        if (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp) return null;
        return string.IsNullOrEmpty(uri.Host) ? null : uri;
    }
}
