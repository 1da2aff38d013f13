using System.Buffers.Binary;
using System.IO.Compression;

namespace Plumvale.Engine.Desktop.Sprites;

/// <summary>
/// A rasterized sprite in the disk cache: a header (magic, width, height) and the premultiplied
/// RGBA pixels, zlib-compressed. Reading it back is a plain inflate, several times quicker than
/// decoding a PNG, and it gives the very bytes that were written.
/// </summary>
public static class SpriteCacheFile
{
    public const string Extension = ".pvsprite";

    private static ReadOnlySpan<byte> Magic => "PVSPRITE"u8;
    private const int HeaderSize = 16;

    public static byte[] Encode(SpriteRaster raster)
    {
        using var output = new MemoryStream(raster.Pixels.Length / 8 + HeaderSize);
        Span<byte> header = stackalloc byte[HeaderSize];
        Magic.CopyTo(header);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], raster.Width);
        BinaryPrimitives.WriteInt32LittleEndian(header[12..], raster.Height);
        output.Write(header);
        using (var z = new ZLibStream(output, CompressionLevel.Fastest, leaveOpen: true)) z.Write(raster.Pixels);
        return output.ToArray();
    }

    /// <summary>The raster in the bytes, or null when they are not a whole cache file.</summary>
    public static SpriteRaster? Decode(byte[] file, float scale)
    {
        if (file.Length < HeaderSize || !file.AsSpan(0, Magic.Length).SequenceEqual(Magic)) return null;
        var width = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(8));
        var height = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(12));
        if (width is < 1 or > SvgRasterizer.MaxSide || height is < 1 or > SvgRasterizer.MaxSide) return null;
        var pixels = GC.AllocateUninitializedArray<byte>(width * height * 4);
        try
        {
            using var z = new ZLibStream(new MemoryStream(file, HeaderSize, file.Length - HeaderSize), CompressionMode.Decompress);
            z.ReadExactly(pixels);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException) { return null; }
        return new SpriteRaster(width, height, pixels, scale);
    }
}
