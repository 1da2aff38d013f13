using Plumvale.Engine;

namespace Plumvale.Game.Services.HouseAds;

/// <summary>
/// Puts a cached picture on an image element through a drawable texture. A missing or unreadable file
/// leaves the picture already shown.
/// </summary>
public static class IconTexture
{
    public static bool Show(SceneObject? element, string path, Log log)
    {
        if (!element.Exists()) return false;
        var world = element!.World;
        var codec = world.Services.Get<IImageCodec>();
        if (codec == null)
        {
            log.Warn("house ads: no image decoder; pictures are not shown");
            return false;
        }
        var bytes = CacheFiles.ReadBytes(path, ImageLimits.MaxBytes, log);
        if (bytes == null) return false;
        var image = codec.Decode(bytes, out var error);
        if (image == null)
        {
            log.Error($"house ads: {Path.GetFileName(path)} cannot be shown: {error}");
            return false;
        }
        var texture = element.Get<DrawableTexture>() ?? element.AddComponent<DrawableTexture>();
        if (texture.Width != image.Width || texture.Height != image.Height) texture.Resize(image.Width, image.Height);
        texture.WritePixels(FlipRows(image));
        texture.Enabled = true;
        return true;
    }

    /// <summary>Whether an element shows a picture.</summary>
    public static bool HasPicture(SceneObject? element) =>
        element.Exists() && element!.Get<DrawableTexture>() is { Enabled: true, Width: > 0, Height: > 0 };

    // Decoded rows run from the top, the texture's from the bottom.
    private static byte[] FlipRows(DecodedImage image)
    {
        var row = image.Width * 4;
        var flipped = new byte[image.Rgba.Length];
        for (var y = 0; y < image.Height; y++)
            Buffer.BlockCopy(image.Rgba, y * row, flipped, (image.Height - 1 - y) * row, row);
        return flipped;
    }
}
