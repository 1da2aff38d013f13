using System.Buffers.Binary;

namespace Plumvale.Engine.Desktop.Rendering;

/// <summary>
/// Checks a font file's table directory before Raylib reads it. Raylib's font reader trusts the
/// file: a damaged or foreign file makes it read far past the end of the bytes, which crashes the
/// process when they end at a page that is not mapped.
/// </summary>
public static class FontFile
{
    private const int HeaderSize = 12, RecordSize = 16;

    /// <summary>Null when the font's tables lie within the file, else what is wrong with it.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderSize) return "it is too short to be a font";
        var version = BinaryPrimitives.ReadUInt32BigEndian(data);
        // TrueType outlines (two spellings) or CFF ones; a collection is not read from its start.
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu)) return "it is not a TrueType or OpenType font";
        int count = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        if (HeaderSize + (long)count * RecordSize > data.Length) return $"its {count} table records run past the end of the file";

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var record = data.Slice(HeaderSize + i * RecordSize, RecordSize);
            var tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            var offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            var length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((long)offset + length > data.Length) return $"its '{tag}' table runs past the end of the file";
            tables[tag] = ((int)offset, (int)length);
        }

        foreach (var (tag, least) in new[] { ("cmap", 4), ("head", 54), ("hhea", 36), ("hmtx", 0) })
        {
            if (!tables.TryGetValue(tag, out var t)) return $"it has no '{tag}' table";
            if (t.Length < least) return $"its '{tag}' table is too short";
        }
        if (tables.ContainsKey("glyf") && !tables.ContainsKey("loca")) return "it has outlines but no 'loca' table";
        if (!tables.ContainsKey("glyf") && !tables.ContainsKey("CFF ")) return "it has no outlines";

        // The character map's encoding records and the subtables they point at.
        var cmap = data.Slice(tables["cmap"].Offset, tables["cmap"].Length);
        int encodings = BinaryPrimitives.ReadUInt16BigEndian(cmap[2..]);
        if (4 + encodings * 8 > cmap.Length) return "its character map runs past its table";
        for (var i = 0; i < encodings; i++)
        {
            var at = BinaryPrimitives.ReadUInt32BigEndian(cmap[(4 + i * 8 + 4)..]);
            if (at + 4L > cmap.Length) return "its character map points past its table";
        }
        return null;
    }
}
