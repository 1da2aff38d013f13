namespace Plumvale.Engine.Desktop.Sprites;

/// <summary>
/// A sprite's pixels ready for upload: RGBA8888, premultiplied alpha, top row first.
/// </summary>
public sealed class SpriteRaster
{
    public SpriteRaster(int width, int height, byte[] pixels, float scale, bool isPlaceholder = false)
    {
        if (pixels.Length != width * height * 4) throw new ArgumentException("pixel buffer does not match the size", nameof(pixels));
        Width = width;
        Height = height;
        Pixels = pixels;
        Scale = scale;
        IsPlaceholder = isPlaceholder;
    }

    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }

    /// <summary>Window pixels per SVG unit it was rasterized at.</summary>
    public float Scale { get; }

    /// <summary>The magenta-and-white checker drawn for a missing or broken SVG.</summary>
    public bool IsPlaceholder { get; }

    /// <summary>The SVG's own size in canvas units, when known (not known for a raster read back from the disk cache).</summary>
    public float ReferenceWidth { get; init; } = float.NaN;
    public float ReferenceHeight { get; init; } = float.NaN;

    /// <summary>Pixels whose alpha is above zero.</summary>
    public int CountOpaquePixels()
    {
        var n = 0;
        for (var i = 3; i < Pixels.Length; i += 4) if (Pixels[i] != 0) n++;
        return n;
    }

    public const int PlaceholderSize = 64;

    /// <summary>A 64 x 64 checker of 8-pixel magenta and white cells.</summary>
    public static SpriteRaster Placeholder(float scale = 1f)
    {
        const int size = PlaceholderSize, cell = 8;
        var px = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var i = (y * size + x) * 4;
                var magenta = ((x / cell) + (y / cell)) % 2 == 0;
                px[i] = 255;
                px[i + 1] = magenta ? (byte)0 : (byte)255;
                px[i + 2] = 255;
                px[i + 3] = 255;
            }
        return new SpriteRaster(size, size, px, scale, isPlaceholder: true);
    }
}
