using Plumvale.Engine;

namespace Plumvale.Game.Services.HouseAds;

/// <summary>
/// Fetches a house-ad picture and keeps it only when it decodes: a truncated or oversized download never
/// reaches the cache. The picture is stored as it came, or re-encoded as JPEG.
/// </summary>
public static class IconDownload
{
    /// <summary>The running request, or null when it cannot run (no web service, no network, no address).</summary>
    public static WebRequest? Start(World world, string url)
    {
        if (string.IsNullOrEmpty(url) || !HouseAdServices.Reachable(world)) return null;
        return world.Services.Get<IWebRequests>()?.Get(url, WebRequest.ImageMaxBytes);
    }

    /// <summary>Stores a finished download at <paramref name="path"/>; false when it failed, did not decode or was not written.</summary>
    public static bool Store(World world, WebRequest request, string path, bool asJpeg)
    {
        var log = world.Log;
        if (!request.Succeeded)
        {
            log.Warn($"house ads: picture download failed: {request.Error}");
            return false;
        }
        var codec = world.Services.Get<IImageCodec>();
        if (codec == null)
        {
            log.Warn("house ads: no image decoder; the picture is not kept");
            return false;
        }
        var image = codec.Decode(request.Bytes, out var error);
        if (image == null)
        {
            log.Error($"house ads: downloaded picture of {request.Bytes.Length} bytes is not kept: {error}");
            return false;
        }
        return CacheFiles.Write(path, asJpeg ? codec.EncodeJpeg(image) : request.Bytes, log);
    }
}
