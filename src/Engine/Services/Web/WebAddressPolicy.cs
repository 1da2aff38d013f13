using System.Net;
using System.Net.Sockets;

namespace Plumvale.Engine;

/// <summary>
/// What may be fetched: absolute http or https addresses of public hosts. Loopback, private,
/// link-local and unspecified addresses are refused unless their exact origin was allowed (the
/// simulated catalogue, tests).
/// </summary>
public sealed class WebAddressPolicy
{
    private readonly HashSet<string> _allowedOrigins = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Lets one local origin (scheme, host and port) through.</summary>
    public void AllowOrigin(Uri origin) => _allowedOrigins.Add(Origin(origin));

    public bool IsAllowedOrigin(Uri uri) => _allowedOrigins.Contains(Origin(uri));

    /// <summary>The address to fetch, or null with the reason.</summary>
    public Uri? Check(string? url, out string reason)
    {
        reason = "";
        if (string.IsNullOrWhiteSpace(url)) { reason = "empty address"; return null; }
        var uri = Links.WebAddress(url);
        if (uri == null) { reason = "not an absolute http or https address"; return null; }
        if (IsAllowedOrigin(uri)) return uri;
        if (uri.IsLoopback || uri.Host.Equals("localhost", StringComparison.OrdinalIgnoreCase)
            || (IPAddress.TryParse(uri.DnsSafeHost, out var ip) && !IsPublic(ip)))
        {
            reason = "a local or private address";
            return null;
        }
        return uri;
    }

    /// <summary>Whether an address a host name resolved to may be connected to.</summary>
    public static bool IsPublic(IPAddress ip)
    {
        if (ip.IsIPv4MappedToIPv6) ip = ip.MapToIPv4();
        if (IPAddress.IsLoopback(ip) || ip.Equals(IPAddress.Any) || ip.Equals(IPAddress.IPv6Any)) return false;
        if (ip.AddressFamily == AddressFamily.InterNetworkV6)
            return !(ip.IsIPv6LinkLocal || ip.IsIPv6SiteLocal || ip.IsIPv6UniqueLocal || ip.IsIPv6Multicast);
        var b = ip.GetAddressBytes();
        return !(b[0] == 10 || b[0] == 0 || b[0] >= 224
            || (b[0] == 172 && b[1] is >= 16 and <= 31)
            || (b[0] == 192 && b[1] == 168)
            || (b[0] == 169 && b[1] == 254)
            || (b[0] == 100 && b[1] is >= 64 and <= 127));
    }

    private static string Origin(Uri uri) => $"{uri.Scheme}://{uri.Host}:{uri.Port}";
}
