/*
 * Checks how a sprite catalog finds SVG files under a content folder, names them by path, and
 * works out a size from each file's root element. Tests write small files through WriteSprite into
 * a temporary folder, build a catalog from that folder, then read sizes, names or log lines. xUnit
 * makes a new instance of the class for each test case, so the folder and the log are not shared
 * between cases, and Dispose removes the folder afterwards.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Support;

namespace Plumvale.Engine.Tests.Drawing;

public sealed class SpriteCatalogTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the folder appears when a test first writes or creates something
    /// in it. The GUID keeps test cases that run at the same time apart.
    /// </summary>
    private readonly string _content = Path.Combine(Path.GetTempPath(), "plumvale-sprites-" + Guid.NewGuid().ToString("N"));
    private readonly Log _log = new() { ToStderr = false };

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and the missing-folder test never creates
        // this one.
        if (Directory.Exists(_content)) Directory.Delete(_content, recursive: true);
    }

    private void WriteSprite(string name, string svg)
    {
        var file = Path.Combine(_content, "sprites", name + ".svg");
        // A name may hold slashes, as "ui/buttons/home" does, so the parent folders are made
        // first. CreateDirectory does nothing when they exist already.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, svg);
    }

    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"240\" height=\"130\"><rect/></svg>", 240, 130)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"64px\" height=\"32.5px\"/>", 64, 32.5)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 300 150\"/>", 300, 150)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100%\" height=\"100%\" viewBox=\"10,10,80,40\"/>", 80, 40)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"200\" viewBox=\"0 0 100 50\"/>", 200, 100)]
    [InlineData("<?xml version=\"1.0\"?><!DOCTYPE svg PUBLIC \"-//W3C//DTD SVG 1.1//EN\" \"http://www.w3.org/Graphics/SVG/1.1/DTD/svg11.dtd\"><svg xmlns=\"http://www.w3.org/2000/svg\" width=\"72pt\" height=\"36pt\"/>", 96, 48)]
    public void Native_size_comes_from_the_svg_root(string svg, float width, float height)
    {
        WriteSprite("kitchen/fridge", svg);
        var world = new World(log: _log);
        world.Drawing.Sprites = SpriteCatalog.FromContentRoot(_content, _log);
        var o = world.CreateObject("fridge");
        var image = o.AddComponent<Image>();
        image.Sprite = "kitchen/fridge";

        // The size is looked up through world.Drawing.Sprites, so the catalog and the sprite name
        // are set first. With only width 200 and a 100 by 50 viewBox, the height keeps the ratio:
        // 200 * 50 / 100 = 100. Points become pixels at 96 / 72, so 72pt gives 96.
        image.SetNativeSize();

        Assert.Equal(new Vector2(width, height), o.RectSize!.Value, new Vector2Comparer());
    }

    [Fact]
    public void Lists_every_sprite_under_the_folder_by_path()
    {
        WriteSprite("kitchen/fridge", "<svg width=\"1\" height=\"1\"/>");
        WriteSprite("ui/buttons/home", "<svg width=\"1\" height=\"1\"/>");
        WriteSprite("star", "<svg width=\"1\" height=\"1\"/>");
        var catalog = SpriteCatalog.FromContentRoot(_content, _log);
        // The names are sorted before comparing, so the test does not depend on the order in which
        // folders are read.
        Assert.Equal(new[] { "kitchen/fridge", "star", "ui/buttons/home" }, catalog.Names.Order());
        Assert.True(catalog.Contains("ui/buttons/home"));
        Assert.EndsWith(Path.Combine("ui", "buttons", "home.svg"), catalog.FileOf("ui/buttons/home"));
    }

    [Fact]
    public void Unknown_and_unreadable_sprites_get_the_default_size_and_are_logged_once()
    {
        // The first file breaks off inside its tag and is not valid XML; the second parses but
        // carries no width, height or viewBox.
        WriteSprite("broken", "<svg width=\"10\"");
        WriteSprite("nosize", "<svg xmlns=\"http://www.w3.org/2000/svg\"/>");
        var catalog = SpriteCatalog.FromContentRoot(_content, _log);

        // Three rounds ask for each bad name repeatedly, and Assert.Single then fails if a name
        // was logged twice.
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(SpriteCatalog.DefaultSize, catalog.SizeOf("missing/thing"));
            Assert.Equal(SpriteCatalog.DefaultSize, catalog.SizeOf("broken"));
            Assert.Equal(SpriteCatalog.DefaultSize, catalog.SizeOf("nosize"));
        }
        Assert.Single(_log.Recent, l => l.Contains("'missing/thing' is unknown"));
        Assert.Single(_log.Recent, l => l.Contains("'broken'"));
        Assert.Single(_log.Recent, l => l.Contains("'nosize'"));
    }

    [Fact]
    public void A_missing_folder_gives_an_empty_catalog_with_a_log_line()
    {
        var catalog = SpriteCatalog.FromContentRoot(Path.Combine(_content, "nowhere"), _log);
        Assert.Equal(0, catalog.Count);
        Assert.True(_log.Contains("does not exist"));
    }

    [Fact]
    public void An_explicit_content_folder_is_used_when_it_exists()
    {
        Directory.CreateDirectory(_content);
        Assert.Equal(Path.GetFullPath(_content), ContentFolder.Find(_content));
        Assert.Null(ContentFolder.Find(Path.Combine(_content, "nowhere")));
    }
}
