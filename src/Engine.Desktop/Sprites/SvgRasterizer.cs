using System.Runtime.InteropServices;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Plumvale.Engine.Desktop.Sprites;

/// <summary>An SVG that cannot be read or drawn; the message says what is wrong.</summary>
public sealed class SvgLoadException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>Turns SVG text into pixels with Svg.Skia. One SVG unit is one canvas unit.</summary>
public static class SvgRasterizer
{
    /// <summary>The largest texture side we make; bigger sprites are rasterized smaller.</summary>
    public const int MaxSide = 4096;

    /// <summary>The SVG's reference size (its width and height, or its view box).</summary>
    public static (float Width, float Height) ReferenceSize(byte[] content)
    {
        using var svg = Load(content, out var picture);
        return (picture.CullRect.Width, picture.CullRect.Height);
    }

    /// <summary>Pixel size for a reference size at a scale: rounded up, at least 1, at most <see cref="MaxSide"/>.</summary>
    public static (int Width, int Height) PixelSize(float refWidth, float refHeight, float scale)
    {
        var w = refWidth * scale;
        var h = refHeight * scale;
        var shrink = Math.Max(w, h) > MaxSide ? MaxSide / Math.Max(w, h) : 1f;
        // A hair under a whole number (float noise) stays that number.
        static int Up(float v) => Math.Max(1, (int)MathF.Ceiling(v - 1e-3f));
        return (Math.Min(MaxSide, Up(w * shrink)), Math.Min(MaxSide, Up(h * shrink)));
    }

    /// <summary>Rasterizes at <paramref name="scale"/> window pixels per SVG unit; premultiplied RGBA, top row first.</summary>
    public static SpriteRaster Rasterize(byte[] content, float scale)
    {
        if (!(scale > 0) || float.IsInfinity(scale)) throw new ArgumentOutOfRangeException(nameof(scale), scale, "scale must be positive");
        using var svg = Load(content, out var picture);
        var cull = picture.CullRect;
        var (w, h) = PixelSize(cull.Width, cull.Height, scale);
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            // Stretch to the whole pixel box so the texture covers exactly the sprite's rectangle.
            canvas.Scale(w / cull.Width, h / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        return new SpriteRaster(w, h, CopyPixels(bitmap), scale)
        {
            ReferenceWidth = cull.Width,
            ReferenceHeight = cull.Height,
        };
    }

    private static SKSvg Load(byte[] content, out SKPicture picture)
    {
        if (content.Length == 0) throw new SvgLoadException("the file is empty");
        var text = Encoding.UTF8.GetString(content);
        if (!text.Contains("<svg", StringComparison.Ordinal)) throw new SvgLoadException("no <svg> element");
        var svg = new SKSvg();
        try
        {
            picture = svg.FromSvg(text) ?? throw new SvgLoadException("Svg.Skia made no picture of it");
        }
        catch (SvgLoadException) { svg.Dispose(); throw; }
        catch (Exception e)
        {
            svg.Dispose();
            throw new SvgLoadException($"{e.GetType().Name}: {e.Message}", e);
        }
        var cull = picture.CullRect;
        if (!(cull.Width > 0) || !(cull.Height > 0) || float.IsInfinity(cull.Width) || float.IsInfinity(cull.Height))
        {
            svg.Dispose();
            throw new SvgLoadException($"it has no usable size ({cull.Width} x {cull.Height})");
        }
        return svg;
    }

    internal static byte[] CopyPixels(SKBitmap bitmap)
    {
        var w = bitmap.Width;
        var h = bitmap.Height;
        var rowBytes = w * 4;
        var dst = new byte[rowBytes * h];
        var src = bitmap.GetPixelSpan();
        if (bitmap.RowBytes == rowBytes) src[..dst.Length].CopyTo(dst);
        else
            for (var y = 0; y < h; y++)
                src.Slice(y * bitmap.RowBytes, rowBytes).CopyTo(dst.AsSpan(y * rowBytes));
        return dst;
    }

    /// <summary>PNG bytes of a raster.</summary>
    public static byte[] EncodePng(SpriteRaster raster)
    {
        var info = new SKImageInfo(raster.Width, raster.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(raster.Pixels, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), raster.Width * 4);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100)
                ?? throw new InvalidOperationException("PNG encoding failed");
            return data.ToArray();
        }
        finally { handle.Free(); }
    }
}
