/*
 * Checks three separate parts of the host: the order of work when the world shuts down, where
 * content files are found, and how colours become bytes. The shutdown test uses settings held in
 * memory that count their flushes, while the content test needs the repository's real folders on
 * disk.
 */
using Plumvale.Engine;
using Plumvale.Engine.Desktop.Hosting;
using Plumvale.Engine.Desktop.Rendering;

namespace Plumvale.Desktop.Tests;

public class HostTests
{
    private sealed class SavesOnDisable : Behaviour
    {
        /// <summary>
        /// Writes during teardown, so the value survives only if the flush comes after objects are
        /// disabled.
        /// </summary>
        protected override void OnDisable() => World.Settings.SetInt("saved", 1);
    }

    [Fact]
    public void Quitting_tears_the_world_down_then_flushes_the_settings()
    {
        var settings = new MemorySettings();
        var world = new World(settings, new Log { ToStderr = false });
        var saver = world.CreateObject("character").AddComponent<SavesOnDisable>();
        // An object marked to be kept must go too when the world shuts down.
        world.KeepAlive(world.CreateObject("kept"));
        world.Step(0.016f);

        world.ShutDown();

        Assert.Equal(1, settings.GetInt("saved"));
        // Exactly one flush is expected; a second would fail as well.
        Assert.Equal(1, settings.FlushCount);
        Assert.False(saver.Exists());
        Assert.Empty(world.Roots);
    }

    [Fact]
    public void The_content_folder_of_the_repository_is_found_with_the_bundled_font()
    {
        var root = DesktopPaths.FindContentRoot();
        var paths = new DesktopPaths { ContentRoot = root };
        Assert.True(File.Exists(paths.FontPath), $"{paths.FontPath} is missing");
        Assert.Equal(GameFont.DefaultFile, Path.GetFileName(paths.FontPath));
        // Its licence sits beside it.
        Assert.Contains(Directory.GetFiles(Path.GetDirectoryName(paths.FontPath)!), f => f.Contains("OFL"));
        Assert.Equal(Path.Combine(root, "sprites"), paths.SpriteRoots.First());
    }

    [Fact]
    public void Colours_convert_straight_and_premultiplied()
    {
        // Half of 255 is 127.5 and rounds up to 128. Premultiplied green is 0.5 * 0.5 * 255 =
        // 63.75, so 64.
        var c = new Rgba(1f, 0.5f, 0f, 0.5f);
        var s = DrawListRenderer.Straight(c);
        Assert.Equal((255, 128, 0, 128), (s.R, s.G, s.B, s.A));
        var p = DrawListRenderer.Premultiplied(c);
        Assert.Equal((128, 64, 0, 128), (p.R, p.G, p.B, p.A));
        // Out-of-range channels are clamped, and NaN becomes 0.
        var clamped = DrawListRenderer.Straight(new Rgba(2f, -1f, float.NaN, 1f));
        Assert.Equal((255, 0, 0, 255), (clamped.R, clamped.G, clamped.B, clamped.A));
    }
}
