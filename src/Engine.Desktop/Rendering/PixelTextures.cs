/*
 * Keeps one GPU texture for each pixel source, matched by object identity, so two sources with
 * equal content still get separate textures. Get creates, resizes or refreshes the texture on
 * demand and stamps it with the current frame number. EndFrame advances that number and unloads
 * textures whose stamp has grown old, so it belongs once after each frame's drawing.
 */
using Raylib_cs;
using Plumvale.Engine.Desktop.Sprites;

namespace Plumvale.Engine.Desktop.Rendering;

/// <summary>Textures of drawable pixel sources, uploaded again when a source's version changes.</summary>
internal sealed class PixelTextures : IDisposable
{
    private const int DropAfterFrames = 120;

    private readonly Dictionary<IPixelSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<IPixelSource> _stale = new();
    private readonly Log _log;
    private long _frame;

    private sealed class Entry
    {
        public Texture2D Texture;
        public int Width, Height, Version;
        public long LastUsed;
    }

    public PixelTextures(Log log) => _log = log;

    public int Uploads { get; private set; }

    /// <summary>
    /// Returns null when the size is not positive or the buffer is too short. The texture stays
    /// owned by this class, so callers must not unload it or keep it across frames.
    /// </summary>
    public Texture2D? Get(IPixelSource source)
    {
        int w = source.Width, h = source.Height;
        if (w <= 0 || h <= 0) return null;
        var pixels = source.Pixels;
        // Four bytes per pixel: a 10x5 source needs 200. A longer buffer passes, and only its
        // first 200 bytes are uploaded.
        if (pixels.Length < w * h * 4)
        {
            _log.Warn($"drawable texture {w}x{h} has {pixels.Length} bytes, needs {w * h * 4}; not drawn");
            return null;
        }
        if (!_entries.TryGetValue(source, out var e))
        {
            // One less than the source's version, so the comparison below differs and the new,
            // still unfilled texture gets its first upload.
            e = new Entry { Texture = Create(w, h), Width = w, Height = h, Version = source.Version - 1 };
            _entries[source] = e;
        }
        else if (e.Width != w || e.Height != h)
        {
            Raylib.UnloadTexture(e.Texture);
            e.Texture = Create(w, h);
            e.Width = w; e.Height = h; e.Version = source.Version - 1;
        }
        if (e.Version != source.Version)
        {
            Raylib.UpdateTexture(e.Texture, pixels[..(w * h * 4)]);
            e.Version = source.Version;
            Uploads++;
        }
        e.LastUsed = _frame;
        return e.Texture;
    }

    private static Texture2D Create(int w, int h)
    {
        var t = SvgSpriteCache.CreateTexture(w, h);
        Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        return t;
    }

    /// <summary>Drops textures of sources not drawn for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        // The sweep runs on every 60th frame, so an unused texture goes 121 to 180 frames after
        // its last use: one last drawn at frame 60 survives the sweep at 180 and goes at 240.
        if (_frame % 60 != 0) return;
        _stale.Clear();
        foreach (var (src, e) in _entries)
            if (_frame - e.LastUsed > DropAfterFrames) _stale.Add(src);
        foreach (var src in _stale)
        {
            Raylib.UnloadTexture(_entries[src].Texture);
            _entries.Remove(src);
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }
}
