/*
 * Decodes a PNG held in memory in three passes. Decode walks the chunks, taking size and channel
 * count from IHDR and joining the IDAT bodies, then inflates the joined bytes, and last restores
 * each row and widens it to four bytes a pixel. Rows must go top to bottom, because Unfilter reads
 * the restored row above.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Plumvale.Engine;

/// <summary>
/// Reads the pixel data of 8-bit RGB and RGBA PNG files (not interlaced), so pictures a board paints
/// can be read without the window's image codec.
/// </summary>
public static class PngReader
{
    private static readonly byte[] Signature = { 137, 80, 78, 71, 13, 10, 26, 10 };

    /// <summary>The picture, rows from the top, or null with the reason.</summary>
    public static DecodedImage? Decode(byte[] data, out string error)
    {
        error = "";
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature)) return Fail("not a PNG file", out error);
        int width = 0, height = 0, channels = 0;
        // The compressed stream may be split over several IDAT chunks at any byte, so they are
        // joined before inflating.
        using var idat = new MemoryStream();
        var at = 8;
        while (at + 8 <= data.Length)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            // The 12 bytes around a body are length, type and checksum; the long sum keeps a huge
            // length from overflowing past the check.
            if (length < 0 || at + 12 + (long)length > data.Length) return Fail("truncated chunk " + type, out error);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                if (length < 13) return Fail("short header", out error);
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                var depth = body[8];
                var colour = body[9];
                if (depth != 8 || (colour != 2 && colour != 6) || body[12] != 0)
                    return Fail($"only 8-bit RGB or RGBA, not interlaced (depth {depth}, colour type {colour})", out error);
                channels = colour == 6 ? 4 : 3;
                if (width <= 0 || height <= 0 || width > ImageLimits.MaxSide || height > ImageLimits.MaxSide)
                    return Fail($"size {width} x {height} is out of range", out error);
            }
            else if (type == "IDAT") idat.Write(body);
            else if (type == "IEND") break;
            at += 12 + length;
        }
        // Channels is set only with an IHDR of accepted format, so zero means none was met.
        if (channels == 0) return Fail("no header", out error);

        var stride = width * channels;
        // Each row is preceded by its filter byte: an RGB row 2 pixels wide has stride 6 and takes
        // 7 bytes.
        var raw = new byte[(stride + 1) * height];
        try
        {
            idat.Position = 0;
            using var z = new ZLibStream(idat, CompressionMode.Decompress);
            var read = 0;
            // A single Read may return fewer bytes than asked for; 0 means the stream ended early.
            while (read < raw.Length)
            {
                var n = z.Read(raw, read, raw.Length - read);
                if (n == 0) return Fail("pixel data is truncated", out error);
                read += n;
            }
        }
        catch (InvalidDataException e) { return Fail("pixel data is damaged: " + e.Message, out error); }

        var rgba = new byte[width * height * 4];
        // Starts as zeros, which the filters expect as the row above the first.
        var prev = new byte[stride];
        var line = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, line, 0, stride);
            if (!Unfilter(filter, line, prev, channels)) return Fail($"unknown row filter {filter}", out error);
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = line[x * channels];
                rgba[o + 1] = line[x * channels + 1];
                rgba[o + 2] = line[x * channels + 2];
                rgba[o + 3] = channels == 4 ? line[x * channels + 3] : (byte)255;
            }
            (prev, line) = (line, prev);
        }
        return new DecodedImage(width, height, rgba);
    }

    private static bool Unfilter(byte filter, byte[] line, byte[] prev, int bpp)
    {
        // Restoring in place from left to right means line[i - bpp] already holds its final value.
        for (var i = 0; i < line.Length; i++)
        {
            int a = i >= bpp ? line[i - bpp] : 0, b = prev[i], c = i >= bpp ? prev[i - bpp] : 0;
            // The byte casts wrap modulo 256, as the format requires: 250 + 10 gives 4.
            line[i] = filter switch
            {
                0 => line[i],
                1 => (byte)(line[i] + a),
                2 => (byte)(line[i] + b),
                3 => (byte)(line[i] + (a + b) / 2),
                4 => (byte)(line[i] + Paeth(a, b, c)),
                _ => line[i],
            };
        }
        // An unknown filter leaves the row as it was and makes Decode fail.
        return filter <= 4;
    }

    /// <summary>
    /// Picks the neighbour nearest to a + b - c, ties favouring a, then b: for 10, 20, 12 the
    /// estimate is 18, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static DecodedImage? Fail(string reason, out string error)
    {
        error = reason;
        return null;
    }
}
