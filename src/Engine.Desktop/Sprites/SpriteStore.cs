using System.Globalization;
using System.IO.Hashing;
using System.Text;

namespace Plumvale.Engine.Desktop.Sprites;

/// <summary>
/// Finds sprite SVGs by name (the path under a sprite folder without ".svg", e.g. "props/Lamp"),
/// rasterizes them at a scale and keeps the result in a disk cache keyed by the file's content and
/// the scale. Needs no window: the textures live in <see cref="SvgSpriteCache"/>.
/// </summary>
public sealed class SpriteStore
{
    private readonly string[] _roots;
    private readonly Log _log;
    // Load runs on worker threads while a room's first frame is prepared.
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private int _rasterizeCount;
    private int _diskHits;

    /// <param name="roots">Sprite folders searched in order (content/sprites first).</param>
    /// <param name="cacheDir">The disk cache folder, or null for none.</param>
    public SpriteStore(IEnumerable<string> roots, string? cacheDir, Log log)
    {
        _roots = roots.ToArray();
        CacheDir = cacheDir;
        _log = log;
    }

    public string? CacheDir { get; }
    public IReadOnlyList<string> Roots => _roots;

    /// <summary>Rasterizations done (not read from the disk cache); tests read it.</summary>
    public int RasterizeCount => Volatile.Read(ref _rasterizeCount);
    public int DiskHits => Volatile.Read(ref _diskHits);

    /// <summary>The default disk cache: $XDG_CACHE_HOME/plumvale/sprites, else ~/.cache/plumvale/sprites.</summary>
    public static string DefaultCacheDir()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".cache");
        return Path.Combine(baseDir, "plumvale", "sprites");
    }

    /// <summary>Scales are rounded to hundredths (thousandths below 0.1) so nearby window sizes share cache files.</summary>
    public static float QuantizeScale(float scale)
    {
        if (!(scale > 0)) return 0.001f;
        var step = scale < 0.1f ? 1000f : 100f;
        return Math.Max(1f / step, MathF.Round(scale * step) / step);
    }

    /// <summary>The disk cache key of a file's content rasterized at a scale.</summary>
    /// <remarks>A quick non-cryptographic hash: the files are our own, and the first use of a
    /// cryptographic one loads the system's crypto library, which cost a room's first frame 50 ms.</remarks>
    public static string CacheKey(ReadOnlySpan<byte> content, float scale)
    {
        var hash = new XxHash128();
        hash.Append(content);
        hash.Append(Encoding.ASCII.GetBytes("@" + QuantizeScale(scale).ToString("0.###", CultureInfo.InvariantCulture) + "#v2"));
        return Convert.ToHexStringLower(hash.GetCurrentHash());
    }

    /// <summary>The SVG file of a sprite name, or null when no folder has it (or the name is not a plain relative name).</summary>
    public string? Resolve(string name)
    {
        if (!IsPlainName(name)) return null;
        foreach (var root in _roots)
        {
            var path = Path.Combine(root, name + ".svg");
            if (File.Exists(path)) return path;
        }
        return null;
    }

    private static bool IsPlainName(string name) =>
        !string.IsNullOrWhiteSpace(name) && !Path.IsPathRooted(name) && !name.Contains('\\')
        && name.Split('/').All(part => part.Length > 0 && part != "." && part != "..");

    /// <summary>
    /// The sprite rasterized at <paramref name="scale"/> (quantized): from the disk cache when there,
    /// else rasterized and written to it. A missing or broken SVG gives the placeholder checker and
    /// one log line per sprite name. Safe to call from several threads at once.
    /// </summary>
    public SpriteRaster Load(string name, float scale) => Load(name, scale, rasterize: true)!;

    /// <summary>As <see cref="Load(string, float)"/>, but null where the sprite would have to be rasterized.</summary>
    public SpriteRaster? LoadCached(string name, float scale) => Load(name, scale, rasterize: false);

    private SpriteRaster? Load(string name, float scale, bool rasterize)
    {
        var q = QuantizeScale(scale);
        var path = Resolve(name);
        if (path == null)
        {
            Report(name, IsPlainName(name)
                ? $"sprite '{name}': no file {name}.svg under {string.Join(" or ", _roots)}"
                : $"sprite '{name}': not a sprite name (a path under content/sprites without .svg)");
            return SpriteRaster.Placeholder(q);
        }
        byte[] content;
        try { content = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report(name, $"sprite '{name}': cannot read {path}: {e.Message}");
            return SpriteRaster.Placeholder(q);
        }

        var key = CacheKey(content, q);
        var cached = ReadCache(key, q);
        if (cached != null) { Interlocked.Increment(ref _diskHits); return cached; }
        if (!rasterize) return null;

        SpriteRaster raster;
        try
        {
            raster = SvgRasterizer.Rasterize(content, q);
            Interlocked.Increment(ref _rasterizeCount);
        }
        catch (SvgLoadException e)
        {
            Report(name, $"sprite '{name}': {path} is not a usable SVG: {e.Message}");
            return SpriteRaster.Placeholder(q);
        }
        WriteCache(key, raster);
        return raster;
    }

    private void Report(string name, string line)
    {
        bool first;
        lock (_reported) first = _reported.Add(name);
        if (first) _log.Warn(line);
    }

    private string? CachePath(string key) => CacheDir == null ? null : Path.Combine(CacheDir, key + SpriteCacheFile.Extension);

    private SpriteRaster? ReadCache(string key, float scale)
    {
        var path = CachePath(key);
        if (path == null || !File.Exists(path)) return null;
        try { return SpriteCacheFile.Decode(File.ReadAllBytes(path), scale); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    private void WriteCache(string key, SpriteRaster raster)
    {
        var path = CachePath(key);
        if (path == null) return;
        try
        {
            Directory.CreateDirectory(CacheDir!);
            // Two sprites with the same content share a key and may be written at the same moment.
            var tmp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
            File.WriteAllBytes(tmp, SpriteCacheFile.Encode(raster));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            Report("\0cache", $"sprite cache: cannot write {path}: {e.Message}");
        }
    }
}
