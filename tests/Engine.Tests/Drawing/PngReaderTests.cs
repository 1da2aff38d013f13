/*
 * Checks the PNG decoder against small pictures assembled in memory, and the sprite catalog that
 * reads such files from a folder. Png builds a file from rows that the caller has already
 * filtered, so each test decides which bytes the decoder meets. Decode returns an image or, when
 * it refuses the input, null with a reason. It gives rows from the top, as in the file, while the
 * catalog gives them from the bottom.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Drawing;

public class PngReaderTests
{
    // Two RGBA rows of two pixels, each row written with the given filter against the row above.
    private static byte[] Png(byte[] filters, byte[][] rows, byte colourType = 6)
    {
        var raw = new MemoryStream();
        // PNG puts one filter byte in front of each row. It is only written here, not applied.
        for (var y = 0; y < rows.Length; y++) { raw.WriteByte(filters[y]); raw.Write(rows[y]); }
        var z = new MemoryStream();
        // Disposing the compressor writes out its tail, so this must end before z is read.
        using (var zs = new ZLibStream(z, CompressionLevel.Fastest, leaveOpen: true)) zs.Write(raw.ToArray());
        var png = new MemoryStream();
        png.Write(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 });
        void Chunk(string type, byte[] body)
        {
            var len = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(len, body.Length);
            png.Write(len);
            png.Write(Encoding.ASCII.GetBytes(type));
            png.Write(body);
            // The checksum field is filled with zeros, so these tests rely on a reader that does
            // not verify it.
            png.Write(new byte[4]);
        }
        var header = new byte[13];
        // The width is fixed at 2, so rows must hold two pixels. Height follows at byte 4, then
        // the bit depth of 8 and the colour type; the remaining three bytes stay 0.
        BinaryPrimitives.WriteInt32BigEndian(header, 2);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), rows.Length);
        header[8] = 8;
        header[9] = colourType;
        Chunk("IHDR", header);
        Chunk("IDAT", z.ToArray());
        Chunk("IEND", Array.Empty<byte>());
        return png.ToArray();
    }

    [Fact]
    public void Every_row_filter_gives_back_the_same_pixels()
    {
        // Row 0 raw; row 1 with Sub, Up, Average and Paeth filters applied by hand.
        byte[] row0 = { 10, 20, 30, 255, 40, 50, 60, 255 };
        byte[] want1 = { 15, 25, 35, 200, 45, 55, 65, 100 };
        var sub = new byte[8];
        var up = new byte[8];
        var avg = new byte[8];
        var paeth = new byte[8];
        for (var i = 0; i < 8; i++)
        {
            // The neighbours that the filters predict from: a to the left, b above, c above left.
            // A pixel has four bytes, so left means i - 4, and the first pixel has zeros there.
            int a = i >= 4 ? want1[i - 4] : 0, b = row0[i], c = i >= 4 ? row0[i - 4] : 0;
            // The cast wraps modulo 256: for i = 7, 100 - 200 = -100 is stored as 156, and
            // decoding gives 200 + 156 = 356, which wraps back to 100.
            sub[i] = (byte)(want1[i] - a);
            up[i] = (byte)(want1[i] - b);
            avg[i] = (byte)(want1[i] - (a + b) / 2);
            // Picks the neighbour closest to a + b - c, ties going to a, then b. For i = 4: a =
            // 15, b = 40, c = 10, so p = 45, the distances are 30, 5 and 35, and b wins; 45 - 40 =
            // 5 is stored.
            int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
            paeth[i] = (byte)(want1[i] - (pa <= pb && pa <= pc ? a : pb <= pc ? b : c));
        }
        foreach (var (filter, row1) in new[] { ((byte)1, sub), ((byte)2, up), ((byte)3, avg), ((byte)4, paeth) })
        {
            var image = PngReader.Decode(Png(new byte[] { 0, filter }, new[] { row0, row1 }), out var error);
            Assert.True(image != null, error);
            Assert.Equal(row0.Concat(want1).ToArray(), image!.Rgba);
        }
    }

    [Fact]
    public void Rgb_pixels_come_out_opaque()
    {
        // Six bytes are two RGB pixels; the decoder adds 255 as the alpha of each.
        var image = PngReader.Decode(Png(new byte[] { 0 }, new[] { new byte[] { 1, 2, 3, 4, 5, 6 } }, colourType: 2), out _);
        Assert.Equal(new byte[] { 1, 2, 3, 255, 4, 5, 6, 255 }, image!.Rgba);
    }

    [Theory]
    [InlineData("not a picture", "not a PNG")]
    [InlineData("", "not a PNG")]
    public void Other_bytes_are_refused_with_the_reason(string text, string reason)
    {
        Assert.Null(PngReader.Decode(Encoding.ASCII.GetBytes(text), out var error));
        Assert.Contains(reason, error);
    }

    [Fact]
    public void Truncated_pixel_data_and_other_colour_types_are_refused()
    {
        var png = Png(new byte[] { 0, 0 }, new[] { new byte[8], new byte[8] });
        // 30 bytes take away the 12-byte IEND chunk and the checksum of IDAT, and reach 14 bytes
        // further into IDAT.
        Assert.Null(PngReader.Decode(png[..^30], out var cut));
        Assert.NotEmpty(cut);
        Assert.Null(PngReader.Decode(Png(new byte[] { 0 }, new[] { new byte[2] }, colourType: 0), out var grey));
        Assert.Contains("colour type 0", grey);
    }

    [Fact]
    public void A_sprite_reads_its_png_rows_from_the_bottom()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            File.WriteAllBytes(Path.Combine(folder.FullName, "page.png"),
                Png(new byte[] { 0, 0 }, new[] { new byte[] { 1, 1, 1, 255, 2, 2, 2, 255 }, new byte[] { 3, 3, 3, 255, 4, 4, 4, 255 } }));
            var catalog = SpriteCatalog.FromSpritesFolder(folder.FullName, new Log());
            var pixels = catalog.ReadPixels("page", out var w, out var h, out _);
            Assert.Equal((2, 2), (w, h));
            // The file's second row starts with 3, so finding 3 first shows that the bottom row
            // leads.
            Assert.Equal(3, pixels![0]);
            Assert.Null(catalog.ReadPixels("missing", out _, out _, out var missing));
            Assert.NotEmpty(missing);
            // A name that climbs out of the sprites folder also gives null.
            Assert.Null(catalog.ReadPixels("../../etc/passwd", out _, out _, out _));
        }
        finally { folder.Delete(true); }
    }
}
