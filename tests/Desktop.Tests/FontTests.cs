/*
 * Checks that fonts load with a fallback: a missing, unreadable or damaged file must end in the
 * default font and a log line, not in a crash. The tests reach the loader in two ways, through a
 * GameFont with a log and through GameFont.Prepare, which builds the atlas without a window. The
 * damage cases start from the bundled font's bytes, change a few of them, and pass the result
 * first to FontFile.Problem and then to the loader.
 */
using Plumvale.Engine;
using Plumvale.Engine.Desktop.Rendering;

namespace Plumvale.Desktop.Tests;

public class FontTests
{
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("fonts/garbage.ttf", "could not be loaded (it is not a TrueType or OpenType font)")]
    public void A_missing_or_unreadable_font_is_logged_with_its_file_and_the_default_font_stands_in(string? garbage, string what)
    {
        using var tmp = new TempDir();
        // With no garbage text nothing is written, so the path points into an empty temporary
        // folder and the file is really missing.
        var path = garbage != null ? tmp.File(garbage, "this is not a font") : Path.Combine(tmp.Path, "fonts", GameFont.DefaultFile);
        var log = new Log { ToStderr = false };

        using var font = new GameFont(path, log);

        // A null Path is how the font shows that the default stands in for the file.
        Assert.Null(font.Path);
        Assert.Single(log.Recent, l => l.Contains($"font {path} {what}", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bundled_fonts_atlas_is_made_without_a_window_with_its_smaller_levels()
    {
        var path = Path.Combine(Plumvale.Engine.Desktop.Hosting.DesktopPaths.FindContentRoot(), "fonts", GameFont.DefaultFile);

        var atlas = GameFont.Prepare(path);

        Assert.NotNull(atlas);
        // The atlas is released by hand, so Free sits in a finally to run even when a check fails.
        try
        {
            Assert.Equal(GameFont.BaseSize, atlas.Size);
            Assert.True(atlas.Count > 190, $"{atlas.Count} glyphs");
            // 2048 x 1024 down to 1 x 1: every level is made on the CPU, none is left to the GPU
            Assert.True(atlas.Image.Mipmaps > 10, $"{atlas.Image.Mipmaps} levels");
        }
        finally { atlas.Free(); }
    }

    private static byte[] Bundled() =>
        File.ReadAllBytes(Path.Combine(Plumvale.Engine.Desktop.Hosting.DesktopPaths.FindContentRoot(), "fonts", GameFont.DefaultFile));

    /// <summary>The bundled font's table record for a tag: where in the file its offset and length are.</summary>
    private static int Record(byte[] font, string tag)
    {
        // The table count is a big-endian 16-bit number at byte 4. Records follow from byte 12, 16
        // bytes each, with the tag in the first four, so the third record starts at 12 + 2 * 16 =
        // 44.
        int count = (font[4] << 8) | font[5];
        for (var i = 0; i < count; i++)
            if (System.Text.Encoding.ASCII.GetString(font, 12 + i * 16, 4) == tag) return 12 + i * 16;
        throw new InvalidOperationException(tag);
    }

    [Theory]
    [InlineData("whole", null)]
    [InlineData("text", "not a TrueType")]
    [InlineData("short", "too short")]
    [InlineData("cut in half", "past the end")]
    [InlineData("a huge table count", "table records run past")]
    [InlineData("a table far out", "'glyf' table runs past")]
    [InlineData("no character map", "no 'cmap'")]
    [InlineData("a collection", "not a TrueType")]
    public void Damaged_font_files_are_refused_before_they_are_read(string damage, string? problem)
    {
        var font = Bundled();
        byte[] damaged;
        switch (damage)
        {
            case "text": damaged = "this is not a font"u8.ToArray(); break;
            // Ten bytes end inside the 12-byte header.
            case "short": damaged = font[..10]; break;
            case "cut in half": damaged = font[..(font.Length / 2)]; break;
            // The count becomes 65535, whose records alone would need over a million bytes, while
            // only 200 are kept.
            case "a huge table count": damaged = [.. font[..4], 0xff, 0xff, .. font[6..200]]; break;
            case "a table far out":
                damaged = font.ToArray();
                // Byte 8 of a record is the high byte of the table's offset, so 0x7f moves the
                // table about two billion bytes out.
                damaged[Record(font, "glyf") + 8] = 0x7f;
                break;
            case "no character map":
                damaged = font.ToArray();
                // The tag now reads "xmap", so a search for "cmap" finds nothing.
                damaged[Record(font, "cmap")] = (byte)'x';
                break;
            case "a collection": damaged = [.. "ttcf"u8.ToArray(), .. font[4..]]; break;
            default: damaged = font; break;
        }

        var found = FontFile.Problem(damaged);

        if (problem == null) Assert.Null(found);
        else Assert.Contains(problem, found);
        // Through the loader: a refused file falls back to the default font with its line.
        using var tmp = new TempDir();
        var path = tmp.File("fonts/damaged.ttf");
        File.WriteAllBytes(path, damaged);
        var atlas = GameFont.Prepare(path);
        // Prepare gives null exactly when the file is refused.
        Assert.Equal(problem == null, atlas != null);
        atlas?.Free();
    }
}
