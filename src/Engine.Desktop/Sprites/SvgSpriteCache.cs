using Raylib_cs;

namespace Plumvale.Engine.Desktop.Sprites;

/// <summary>
/// Sprite textures by name, rasterized from SVG on first use at the window's canvas-to-pixel scale
/// and kept in memory; re-rasterized when the scale has moved by more than <see cref="RescaleTolerance"/>.
/// Needs the window (an OpenGL context).
/// </summary>
public sealed class SvgSpriteCache : IDisposable
{
    /// <summary>Relative change of the window scale that makes a sprite rasterize again.</summary>
    public const float RescaleTolerance = 0.1f;

    private readonly SpriteStore _store;
    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    // Textures drawn without their smaller levels yet: making those is the slow part of an upload on a
    // software renderer (most of a room's first frame), so they are made a few a frame after it.
    private readonly Queue<Entry> _withoutMipmaps = new();
    private Texture2D? _placeholder;

    private sealed class Entry
    {
        public Texture2D Texture;
        public float Scale;
        public bool Placeholder;
        public bool NeedsMipmaps;
        public int LastUsed;
        public float ReferenceWidth = float.NaN;
        public float ReferenceHeight = float.NaN;
    }

    public SvgSpriteCache(SpriteStore store) => _store = store;

    /// <summary>The scale new rasterizations use: window pixels per canvas unit. The host sets it when the window settles.</summary>
    public float Scale { get; set; } = 1f;

    public SpriteStore Store => _store;

    /// <summary>The texture of a sprite at the current scale (the placeholder checker when it is missing or broken).</summary>
    public Texture2D Get(string name, out bool placeholder)
    {
        if (_entries.TryGetValue(name, out var e) && (e.Placeholder || Close(e.Scale, Scale)))
        {
            e.LastUsed = Frame;
            placeholder = e.Placeholder;
            return e.Texture;
        }
        e = Keep(name, _store.Load(name, Scale));
        placeholder = e.Placeholder;
        return e.Texture;
    }

    /// <summary>
    /// Loads the list's sprites that have no texture at the current scale before they are drawn:
    /// those in the disk cache one after another (reading side by side was slower), the ones to
    /// rasterize on worker threads.
    /// </summary>
    public void Prefetch(DrawList list)
    {
        List<string>? wanted = null;
        foreach (ref readonly var item in list.Items)
        {
            if (item.Kind != DrawKind.Sprite || item.Sprite is not { } name || IsCurrent(name)) continue;
            wanted ??= new List<string>();
            wanted.Add(name);
        }
        if (wanted == null) return;
        var names = wanted.Distinct(StringComparer.Ordinal).ToArray();
        var scale = Scale;
        // Each read sprite goes to the GPU at once, so a room's pixels are not all held together.
        var toRasterize = new List<string>();
        foreach (var name in names)
        {
            if (_store.LoadCached(name, scale) is { } cached) Keep(name, cached);
            else toRasterize.Add(name);
        }
        var rasters = new SpriteRaster[toRasterize.Count];
        Parallel.For(0, rasters.Length, i => rasters[i] = _store.Load(toRasterize[i], scale));
        for (var i = 0; i < rasters.Length; i++) Keep(toRasterize[i], rasters[i]);
    }

    private bool IsCurrent(string name) =>
        _entries.TryGetValue(name, out var e) && (e.Placeholder || Close(e.Scale, Scale));

    private Entry Keep(string name, SpriteRaster raster)
    {
        if (_entries.TryGetValue(name, out var e) && !e.Placeholder) Raylib.UnloadTexture(e.Texture);
        e ??= new Entry();
        e.Scale = raster.Scale;
        e.Placeholder = raster.IsPlaceholder;
        if (!float.IsNaN(raster.ReferenceWidth)) { e.ReferenceWidth = raster.ReferenceWidth; e.ReferenceHeight = raster.ReferenceHeight; }
        e.Texture = raster.IsPlaceholder ? PlaceholderTexture() : Upload(raster, mipmaps: false);
        e.NeedsMipmaps = !raster.IsPlaceholder;
        e.LastUsed = Frame;
        if (e.NeedsMipmaps) _withoutMipmaps.Enqueue(e);
        _entries[name] = e;
        return e;
    }

    /// <summary>The frame being drawn; the host counts it up.</summary>
    public int Frame { get; set; }

    /// <summary>Frees the textures not drawn since that frame (a scene's first frame: what the old scene alone drew).</summary>
    public int DropUnusedSince(int frame)
    {
        var dropped = 0;
        foreach (var (name, e) in _entries.ToList())
        {
            if (e.LastUsed >= frame) continue;
            if (!e.Placeholder) Raylib.UnloadTexture(e.Texture);
            e.NeedsMipmaps = false;
            _entries.Remove(name);
            dropped++;
        }
        return dropped;
    }

    /// <summary>Frees the textures that no sprite of the draw list names (a new scene's first list, before it is drawn).</summary>
    public int DropAllBut(DrawList list)
    {
        foreach (ref readonly var item in list.Items)
            if (item.Kind == DrawKind.Sprite && item.Sprite is { } name && _entries.TryGetValue(name, out var e))
                e.LastUsed = Frame;
        return DropUnusedSince(Frame);
    }

    /// <summary>Gives textures uploaded since the last frames their smaller levels, for about this long.</summary>
    public void MakeMipmaps(TimeSpan budget)
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (_withoutMipmaps.Count > 0 && System.Diagnostics.Stopwatch.GetElapsedTime(start) < budget)
        {
            var e = _withoutMipmaps.Dequeue();
            if (!e.NeedsMipmaps) continue;
            e.NeedsMipmaps = false;
            Raylib.GenTextureMipmaps(ref e.Texture);
            Raylib.SetTextureFilter(e.Texture, TextureFilter.Trilinear);
        }
    }

    /// <summary>The SVG's reference size when it has been rasterized in this run, else null.</summary>
    public (float Width, float Height)? ReferenceSize(string name) =>
        _entries.TryGetValue(name, out var e) && !float.IsNaN(e.ReferenceWidth) ? (e.ReferenceWidth, e.ReferenceHeight) : null;

    private static bool Close(float a, float b) => MathF.Abs(a / b - 1f) <= RescaleTolerance;

    private Texture2D PlaceholderTexture()
    {
        if (_placeholder is { } t) return t;
        var tex = Upload(SpriteRaster.Placeholder(), mipmaps: false);
        Raylib.SetTextureFilter(tex, TextureFilter.Point);
        _placeholder = tex;
        return tex;
    }

    /// <summary>Uploads RGBA8888 pixels (top row first) as a texture.</summary>
    internal static unsafe Texture2D Upload(SpriteRaster raster, bool mipmaps)
    {
        Texture2D tex;
        fixed (byte* pixels = raster.Pixels)
        {
            // Raylib copies the pixels to the GPU here and keeps no pointer to them.
            var image = new Raylib_cs.Image { Data = pixels, Width = raster.Width, Height = raster.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            tex = Raylib.LoadTextureFromImage(image);
        }
        if (mipmaps)
        {
            Raylib.GenTextureMipmaps(ref tex);
            Raylib.SetTextureFilter(tex, TextureFilter.Trilinear);
        }
        else Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        return tex;
    }

    internal static Texture2D CreateTexture(int width, int height)
    {
        var image = Raylib.GenImageColor(width, height, new Color(0, 0, 0, 0));
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return tex;
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values)
            if (!e.Placeholder) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
        _withoutMipmaps.Clear();
        if (_placeholder is { } p) Raylib.UnloadTexture(p);
        _placeholder = null;
    }
}
