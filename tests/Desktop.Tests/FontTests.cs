using Plumvale.Engine;
using Plumvale.Engine.Desktop.Rendering;

namespace Plumvale.Desktop.Tests;

public class FontTests
{
    [Theory]
    [InlineData(null, "is missing")]
    [InlineData("fonts/garbage.ttf", "could not be loaded")]
    public void A_missing_or_unreadable_font_is_logged_with_its_file_and_the_default_font_stands_in(string? garbage, string what)
    {
        using var tmp = new TempDir();
        var path = garbage != null ? tmp.File(garbage, "this is not a font") : Path.Combine(tmp.Path, "fonts", GameFont.DefaultFile);
        var log = new Log { ToStderr = false };

        using var font = new GameFont(path, log);

        Assert.Null(font.Path);
        Assert.Single(log.Recent, l => l.Contains($"font {path} {what}", StringComparison.Ordinal));
    }

    [Fact]
    public void The_bundled_fonts_atlas_is_made_without_a_window_with_its_smaller_levels()
    {
        var path = Path.Combine(Plumvale.Engine.Desktop.Hosting.DesktopPaths.FindContentRoot(), "fonts", GameFont.DefaultFile);

        var atlas = GameFont.Prepare(path);

        Assert.NotNull(atlas);
        try
        {
            Assert.Equal(GameFont.BaseSize, atlas.Size);
            Assert.True(atlas.Count > 190, $"{atlas.Count} glyphs");
            // 2048 x 1024 down to 1 x 1: every level is made on the CPU, none is left to the GPU
            Assert.True(atlas.Image.Mipmaps > 10, $"{atlas.Image.Mipmaps} levels");
        }
        finally { atlas.Free(); }
    }
}
