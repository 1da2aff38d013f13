/*
 * Checks that the image codec returns what it was given and refuses bad input with a reason
 * instead of throwing. Most inputs are drawn by Checker, then encoded and decoded by the same
 * codec, so no image files are needed.
 */
using Plumvale.Engine;
using Plumvale.Engine.Desktop.Images;

namespace Plumvale.Desktop.Tests;

public class ImageCodecTests
{
    private readonly SkiaImageCodec _codec = new();

    private static DecodedImage Checker(int w, int h)
    {
        var px = new byte[w * h * 4];
        for (var i = 0; i < w * h; i++)
        {
            // Column plus row decides the colour, so neighbours alternate between red and blue,
            // and a shifted row or swapped channels would show up.
            var on = (i % w + i / w) % 2 == 0;
            px[i * 4] = on ? (byte)255 : (byte)0;
            px[i * 4 + 2] = on ? (byte)0 : (byte)255;
            px[i * 4 + 3] = 255;
        }
        return new DecodedImage(w, h, px);
    }

    [Fact]
    public void Png_round_trips_exactly_and_jpeg_keeps_its_size()
    {
        var image = Checker(6, 4);
        var png = _codec.Decode(_codec.EncodePng(image), out _)!;
        Assert.Equal(image.Rgba, png.Rgba);
        // JPEG is lossy, so only the size is compared, not the pixels.
        var jpeg = _codec.Decode(_codec.EncodeJpeg(image), out var error);
        Assert.True(jpeg != null, error);
        Assert.Equal((6, 4), (jpeg!.Width, jpeg.Height));

        // See-through corners of a poster come out white, not black.
        var clear = _codec.Decode(_codec.EncodeJpeg(new DecodedImage(8, 8, new byte[8 * 8 * 4])), out _)!;
        Assert.All(clear.Rgba, b => Assert.True(b > 240));
    }

    [Fact]
    public void Broken_truncated_and_oversized_images_are_refused_with_a_reason()
    {
        var png = _codec.EncodePng(Checker(64, 64));
        Assert.Null(_codec.Decode("not an image"u8.ToArray(), out var notImage));
        Assert.Contains("not a PNG or JPEG", notImage);
        Assert.Null(_codec.Decode(png[..(png.Length / 2)], out var truncated));
        Assert.NotEmpty(truncated);
        // One pixel over the side limit is enough to be refused.
        Assert.Null(_codec.Decode(_codec.EncodePng(Checker(ImageLimits.MaxSide + 1, 1)), out var wide));
        Assert.Contains("cap", wide);
        // These bytes are no image either, yet the reason must name the cap, so the size is
        // checked before the format.
        Assert.Null(_codec.Decode(new byte[ImageLimits.MaxBytes + 1], out var heavy));
        Assert.Contains("cap", heavy);
    }
}
