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
}
