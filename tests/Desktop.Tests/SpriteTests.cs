/*
 * Covers the way from an SVG file to pixels: SvgRasterizer turns bytes into RGBA, and SpriteStore
 * finds a named file in its folders, has it rasterized and keeps the result in a cache folder.
 * Tests that need files write them into a TempDir, and cache tests open a new store over the same
 * folder, so that a hit has to come from disk and not from an earlier store's memory.
 * RasterizeCount, DiskHits, the number of cache files and the log's recent lines show which way a
 * load went. A missing or broken sprite gives a placeholder and a log line, while the rasterizer
 * itself throws.
 */
using Plumvale.Engine;
using Plumvale.Engine.Desktop.Sprites;

namespace Plumvale.Desktop.Tests;

public class SpriteTests
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Fixtures");
    private static byte[] Tiny => File.ReadAllBytes(Path.Combine(Fixtures, "tiny.svg"));

    private static Log QuietLog() => new() { ToStderr = false };

    [Fact]
    public void A_tiny_svg_rasterizes_to_its_size_times_the_scale()
    {
        // The fixture measures 20 x 10. The reference size keeps that unscaled measure while the
        // pixel size is doubled.
        var r = SvgRasterizer.Rasterize(Tiny, 2f);
        Assert.Equal(40, r.Width);
        Assert.Equal(20, r.Height);
        Assert.Equal(20f, r.ReferenceWidth);
        Assert.Equal(10f, r.ReferenceHeight);
        Assert.False(r.IsPlaceholder);
        Assert.True(r.CountOpaquePixels() > 40 * 20 / 2);

        // Top-left is the red square, the right half around the circle's centre is blue; top row first.
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, r.Pixels[..4]);
        // A pixel starts at (row * width + column) * 4, one byte each for red, green, blue and
        // alpha. Row 10, column 30 of a 40 wide picture is byte 1720.
        var centre = (10 * 40 + 30) * 4;
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, r.Pixels[centre..(centre + 4)]);
        // The corner outside the circle is transparent.
        var corner = (0 * 40 + 39) * 4;
        Assert.Equal(0, r.Pixels[corner + 3]);
    }

    /// <summary>
    /// Sizes are rounded up: 20 * 0.6667 = 13.33 gives 14. The float 0.3 is slightly more than 0.3,
    /// so a bare ceiling of 100 * 0.3 could give 31; such noise has to be ignored. In the last case
    /// the longer side is held to 4096 and the other shrinks in proportion, to 2048.
    /// </summary>
    [Theory]
    [InlineData(20, 10, 0.6667f, 14, 7)]   // rounded up
    [InlineData(20, 10, 0.5f, 10, 5)]
    [InlineData(20, 10, 0.01f, 1, 1)]      // at least one pixel
    [InlineData(100, 100, 0.3f, 30, 30)]   // float noise just above a whole number stays it
    [InlineData(10000, 5000, 1f, 4096, 2048)]
    public void Pixel_sizes_round_up_and_stay_at_least_one(float w, float h, float scale, int pw, int ph)
    {
        Assert.Equal((pw, ph), SvgRasterizer.PixelSize(w, h, scale));
    }

    [Fact]
    public void The_cache_key_changes_with_content_and_scale()
    {
        var a = SpriteStore.CacheKey(Tiny, 0.6667f);
        Assert.Equal(a, SpriteStore.CacheKey(Tiny, 0.6667f));
        Assert.Equal(a, SpriteStore.CacheKey(Tiny, 0.6701f)); // the same quantized scale
        Assert.NotEqual(a, SpriteStore.CacheKey(Tiny, 1f));
        var changed = Tiny.ToArray();
        // Flipping one bit keeps the length the same, so the key has to depend on the bytes
        // themselves.
        changed[^3] ^= 1;
        Assert.NotEqual(a, SpriteStore.CacheKey(changed, 0.6667f));
    }

    [Fact]
    public void A_second_load_comes_from_the_disk_cache()
    {
        using var tmp = new TempDir();
        var sprites = Path.Combine(tmp.Path, "sprites");
        // Called without text, tmp.File only makes the folders and returns the path; the text is
        // written here.
        File.WriteAllText(tmp.File("sprites/props/tiny.svg"), File.ReadAllText(Path.Combine(Fixtures, "tiny.svg")));
        var cache = Path.Combine(tmp.Path, "cache");

        var first = new SpriteStore(new[] { sprites }, cache, QuietLog());
        var a = first.Load("props/tiny", 2f);
        Assert.Equal(1, first.RasterizeCount);
        Assert.Single(Directory.GetFiles(cache, "*" + SpriteCacheFile.Extension));

        var second = new SpriteStore(new[] { sprites }, cache, QuietLog());
        var b = second.Load("props/tiny", 2f);
        Assert.Equal(0, second.RasterizeCount);
        Assert.Equal(1, second.DiskHits);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        Assert.Equal(a.Pixels, b.Pixels);

        // Another scale is another file; changed content is another file too.
        second.Load("props/tiny", 1f);
        Assert.Equal(2, Directory.GetFiles(cache, "*" + SpriteCacheFile.Extension).Length);
        File.WriteAllText(tmp.File("sprites/props/tiny.svg"), File.ReadAllText(Path.Combine(Fixtures, "tiny.svg")).Replace("#ff0000", "#00ff00"));
        // This store has already loaded this name at this scale, so it must notice the changed
        // file and not hand back the red picture it had before.
        var green = second.Load("props/tiny", 2f);
        Assert.Equal(3, Directory.GetFiles(cache, "*" + SpriteCacheFile.Extension).Length);
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, green.Pixels[..4]);
    }

    [Fact]
    public void A_broken_svg_gives_the_placeholder_and_one_log_line()
    {
        using var tmp = new TempDir();
        File.Copy(Path.Combine(Fixtures, "broken.svg"), tmp.File("sprites/broken.svg"));
        var log = QuietLog();
        var store = new SpriteStore(new[] { Path.Combine(tmp.Path, "sprites") }, null, log);

        // Three loads at two scales must leave a single log line: the failure is reported once for
        // the sprite, not once for each load or scale.
        var r = store.Load("broken", 1f);
        store.Load("broken", 1f);
        store.Load("broken", 2f);

        Assert.True(r.IsPlaceholder);
        Assert.Equal(SpriteRaster.PlaceholderSize, r.Width);
        // Magenta and white cells.
        Assert.Equal(new byte[] { 255, 0, 255, 255 }, r.Pixels[..4]);
        // Column 8 of the top row, in a placeholder 64 pixels wide, already belongs to the next
        // cell.
        var white = (0 * 64 + 8) * 4;
        Assert.Equal(new byte[] { 255, 255, 255, 255 }, r.Pixels[white..(white + 4)]);
        var lines = log.Recent.Where(l => l.Contains("broken")).ToList();
        Assert.Single(lines);
        Assert.Contains("broken.svg", lines[0]);
        Assert.Contains("not a usable SVG", lines[0]);
    }

    [Fact]
    public void A_missing_sprite_gives_the_placeholder_and_names_the_file()
    {
        using var tmp = new TempDir();
        var log = QuietLog();
        var store = new SpriteStore(new[] { tmp.Path }, null, log);
        Assert.True(store.Load("props/Nope", 1f).IsPlaceholder);
        Assert.True(store.Load("props/Nope", 1f).IsPlaceholder);
        Assert.Single(log.Recent);
        Assert.Contains("props/Nope.svg", log.Recent[0]);
    }

    /// <summary>
    /// The names climb out of the folder, start at the root, hold an empty segment or are empty.
    /// Resolve answers null for them and Load still returns a placeholder, so callers need no check
    /// of their own.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("a//b")]
    [InlineData("")]
    public void Names_that_are_not_plain_relative_paths_are_refused(string name)
    {
        using var tmp = new TempDir();
        var log = QuietLog();
        Assert.Null(new SpriteStore(new[] { tmp.Path }, null, log).Resolve(name));
        Assert.True(new SpriteStore(new[] { tmp.Path }, null, log).Load(name, 1f).IsPlaceholder);
    }

    [Fact]
    public void Later_folders_are_searched_after_the_first()
    {
        using var a = new TempDir();
        using var b = new TempDir();
        File.Copy(Path.Combine(Fixtures, "tiny.svg"), b.File("x/tiny.svg"));
        var store = new SpriteStore(new[] { a.Path, b.Path }, null, QuietLog());
        // The first folder has no such file, so the search goes on to the second. The result is
        // the full path with the extension added.
        Assert.Equal(Path.Combine(b.Path, "x/tiny.svg"), store.Resolve("x/tiny"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html><body/></html>")]
    [InlineData("<svg xmlns='http://www.w3.org/2000/svg' width='10'")]
    public void Broken_svg_text_throws_a_load_exception(string text)
    {
        // The rasterizer reports bad input by throwing; it is the store's Load that gives a
        // placeholder for a broken file instead.
        Assert.Throws<SvgLoadException>(() => SvgRasterizer.Rasterize(System.Text.Encoding.UTF8.GetBytes(text), 1f));
    }

    [Fact]
    public void Scales_are_quantized_for_sharing_cache_files()
    {
        // Two significant digits are kept, not two decimals: 0.0533 becomes 0.053, where two
        // decimals would give 0.05 and a visibly different size. Zero must still give a positive
        // scale.
        Assert.Equal(0.67f, SpriteStore.QuantizeScale(0.6667f), 1e-6f);
        Assert.Equal(0.053f, SpriteStore.QuantizeScale(0.0533f), 1e-6f);
        Assert.True(SpriteStore.QuantizeScale(0) > 0);
    }

    [Fact]
    public void The_default_cache_folder_follows_xdg()
    {
        var dir = SpriteStore.DefaultCacheDir();
        // Only the end of the path is checked, because the part before it depends on the
        // environment.
        Assert.EndsWith(Path.Combine("plumvale", "sprites"), dir);
    }

    [Fact]
    public void Sprites_loaded_side_by_side_match_one_after_another_and_share_the_cache()
    {
        using var tmp = new TempDir();
        var tiny = File.ReadAllText(Path.Combine(Fixtures, "tiny.svg"));
        var names = new List<string>();
        // The integer division i / 2 gives neighbours the same red: 0 and 1 get 00, 2 and 3 get 14
        // (20 in hex), up to 64 for 10 and 11. Twelve sprites thus have six different contents.
        for (var i = 0; i < 12; i++)
        {
            // Pairs of sprites with the same content share a cache file, written at the same moment.
            File.WriteAllText(tmp.File($"sprites/s{i}.svg"), tiny.Replace("#ff0000", $"#{i / 2 * 20:x2}0000"));
            names.Add($"s{i}");
        }
        File.Copy(Path.Combine(Fixtures, "broken.svg"), tmp.File("sprites/broken.svg"));
        // The same broken name is loaded six times so that several threads can meet the failure
        // together, and still only one line may be logged.
        names.AddRange(Enumerable.Repeat("broken", 6));
        var sprites = Path.Combine(tmp.Path, "sprites");
        // The reference pictures come from a new store for each name, loaded in turn without a
        // cache folder, so nothing is shared between them.
        var expected = names.Select(n => new SpriteStore(new[] { sprites }, null, QuietLog()).Load(n, 2f)).ToList();

        var cache = Path.Combine(tmp.Path, "cache");
        foreach (var pass in new[] { "cold", "warm" })
        {
            var log = QuietLog();
            var store = new SpriteStore(new[] { sprites }, cache, log);
            var got = new SpriteRaster[names.Count];
            // Each iteration writes only its own slot of the array, so the results need no lock.
            Parallel.For(0, names.Count, new ParallelOptions { MaxDegreeOfParallelism = 8 }, i => got[i] = store.Load(names[i], 2f));

            for (var i = 0; i < names.Count; i++)
            {
                Assert.Equal(expected[i].IsPlaceholder, got[i].IsPlaceholder);
                Assert.Equal(expected[i].Pixels, got[i].Pixels);
            }
            Assert.Contains("broken.svg", Assert.Single(log.Recent));
            // Six contents at one scale make six files; the broken sprite adds none.
            Assert.Equal(6, Directory.GetFiles(cache, "*" + SpriteCacheFile.Extension).Length);
            Assert.Empty(Directory.GetFiles(cache, "*.tmp"));
            // In the warm pass the twelve good sprites are all disk hits, and the six broken loads
            // count neither as hits nor as rasterized.
            if (pass == "warm") Assert.Equal((0, 12), (store.RasterizeCount, store.DiskHits));
        }
    }

    [Theory]
    [InlineData("cut in half")]
    [InlineData("another magic")]
    [InlineData("a huge size")]
    [InlineData("not zlib")]
    [InlineData("empty")]
    public void A_damaged_cache_file_is_rasterized_again_and_replaced(string damage)
    {
        using var tmp = new TempDir();
        File.WriteAllText(tmp.File("sprites/tiny.svg"), File.ReadAllText(Path.Combine(Fixtures, "tiny.svg")));
        var sprites = Path.Combine(tmp.Path, "sprites");
        var cache = Path.Combine(tmp.Path, "cache");
        var good = new SpriteStore(new[] { sprites }, cache, QuietLog()).Load("tiny", 2f);
        var file = Assert.Single(Directory.GetFiles(cache));
        var bytes = File.ReadAllBytes(file);
        // Each case spoils another part of the file: its length, its first byte, bytes 8 to 11, or
        // all that follows the first 16 bytes. The default arm serves "empty" and writes a file of
        // no bytes.
        File.WriteAllBytes(file, damage switch
        {
            "cut in half" => bytes[..(bytes.Length / 2)],
            "another magic" => [(byte)'X', .. bytes[1..]],
            "a huge size" => [.. bytes[..8], 0, 0, 0, 0x7f, .. bytes[12..]],
            "not zlib" => [.. bytes[..16], .. Enumerable.Repeat((byte)0x5a, 64)],
            _ => [],
        });

        var log = QuietLog();
        var store = new SpriteStore(new[] { sprites }, cache, log);
        var again = store.Load("tiny", 2f);
        // Damage counts as a miss, not as an error: the sprite is rasterized once, no hit is
        // counted and nothing is logged.
        Assert.Equal((1, 0), (store.RasterizeCount, store.DiskHits));
        Assert.Equal(good.Pixels, again.Pixels);
        Assert.Empty(log.Recent);
        // Another new store reads the file through LoadCached, which shows that the damaged file
        // was replaced on disk and not just passed over.
        Assert.Equal(good.Pixels, new SpriteStore(new[] { sprites }, cache, QuietLog()).LoadCached("tiny", 2f)!.Pixels);
    }
}
