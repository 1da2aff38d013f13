/*
 * Converts between PNG or JPEG bytes and DecodedImage, whose pixels are RGBA with straight alpha,
 * 4 bytes each. Decode refuses bad input by returning null with a reason, going from the cheapest
 * check to the full decode. Both encoders end in Encode; EncodeJpeg first flattens a copy through
 * OnWhite.
 */
using Plumvale.Engine;
using SkiaSharp;

namespace Plumvale.Engine.Desktop.Images;

/// <summary>PNG and JPEG through SkiaSharp. The header is read first, so an oversized picture is refused before its pixels are.</summary>
public sealed class SkiaImageCodec : IImageCodec
{
    /// <summary>
    /// On success error is empty; on a null result it holds the reason.
    /// </summary>
    public DecodedImage? Decode(byte[] data, out string error)
    {
        error = "";
        if (data.Length == 0) { error = "no bytes"; return null; }
        if (data.Length > ImageLimits.MaxBytes) { error = $"{data.Length} bytes is over the cap of {ImageLimits.MaxBytes}"; return null; }
        using var skData = SKData.CreateCopy(data);
        using var codec = SKCodec.Create(skData);
        if (codec == null) { error = "not a PNG or JPEG image"; return null; }
        // Skia can recognise other formats too, so the kind is checked by content rather than by
        // file name.
        if (codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)) { error = $"a {codec.EncodedFormat} image, not PNG or JPEG"; return null; }
        var (w, h) = (codec.Info.Width, codec.Info.Height);
        if (w <= 0 || h <= 0 || w > ImageLimits.MaxSide || h > ImageLimits.MaxSide) { error = $"{w} x {h} pixels is over the cap of {ImageLimits.MaxSide} a side"; return null; }
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = new byte[info.BytesSize];
        unsafe
        {
            // Pins the array so the garbage collector cannot move it while Skia writes through the
            // pointer.
            fixed (byte* p = pixels)
            {
                var result = codec.GetPixels(info, (IntPtr)p);
                // A picture that stops early is refused whole, though some of its rows may have
                // been decoded.
                if (result != SKCodecResult.Success) { error = result == SKCodecResult.IncompleteInput ? "truncated image" : $"cannot decode ({result})"; return null; }
            }
        }
        return new DecodedImage(w, h, pixels);
    }

    public byte[] EncodePng(DecodedImage image) => Encode(image, SKEncodedImageFormat.Png, 100);

    /// <summary>JPEG has no transparency: see-through pixels are laid on white first, not left black.</summary>
    public byte[] EncodeJpeg(DecodedImage image, int quality = 85) => Encode(OnWhite(image), SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    private static DecodedImage OnWhite(DecodedImage image)
    {
        // Works on a copy, so the caller's image keeps its transparency.
        var px = (byte[])image.Rgba.Clone();
        for (var i = 0; i < px.Length; i += 4)
        {
            var a = px[i + 3];
            // Blends over 255 with integer rounding; the 127 is half the divisor. Colour 100 at
            // alpha 128 gives (12800 + 32385 + 127) / 255 = 177. Alpha 0 gives 255 and alpha 255
            // keeps the colour.
            for (var c = 0; c < 3; c++) px[i + c] = (byte)((px[i + c] * a + 255 * (255 - a) + 127) / 255);
            px[i + 3] = 255;
        }
        return new DecodedImage(image.Width, image.Height, px);
    }

    private static byte[] Encode(DecodedImage image, SKEncodedImageFormat format, int quality)
    {
        var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        // Relies on Rgba holding Width x Height x 4 bytes, which is the size of the bitmap's
        // buffer.
        System.Runtime.InteropServices.Marshal.Copy(image.Rgba, 0, bitmap.GetPixels(), image.Rgba.Length);
        using var encoded = bitmap.Encode(format, quality);
        return encoded.ToArray();
    }
}
