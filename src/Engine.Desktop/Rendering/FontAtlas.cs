using Raylib_cs;
using RaylibImage = Raylib_cs.Image;

namespace Plumvale.Engine.Desktop.Rendering;

/// <summary>
/// A font's glyphs rasterized and packed into one image with its smaller levels, made on the CPU.
/// Nothing here needs the window, so it is made on a worker thread while the window opens; making
/// the smaller levels on a software renderer's GPU instead took about 100 ms of the start.
/// The <see cref="GameFont"/> that uploads it takes over its memory.
/// </summary>
public sealed unsafe class FontAtlas
{
    /// <summary>Raylib's padding around each glyph in the atlas.</summary>
    private const int Padding = 4;

    private FontAtlas(int size, GlyphInfo* glyphs, Rectangle* recs, int count, RaylibImage image)
    {
        Size = size;
        Glyphs = glyphs;
        Recs = recs;
        Count = count;
        Image = image;
    }

    /// <summary>The pixel size the glyphs were rasterized at.</summary>
    public int Size { get; }
    internal GlyphInfo* Glyphs { get; }
    internal Rectangle* Recs { get; }
    internal int Count { get; }
    internal RaylibImage Image { get; }

    /// <summary>The atlas of the font file at a pixel size, or null when the file does not read as a font.</summary>
    public static FontAtlas? Build(string path, int size, int[] codepoints)
    {
        byte[] data;
        try { data = File.ReadAllBytes(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        if (FontFile.Problem(data) != null) return null;

        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(bytes, data.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs == null) return null;

        Rectangle* recs = null;
        var image = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        if (image.Data == null || recs == null)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            if (recs != null) Raylib.MemFree(recs);
            return null;
        }
        Raylib.ImageMipmaps(&image);
        return new FontAtlas(size, glyphs, recs, codepoints.Length, image);
    }

    /// <summary>Uploads the atlas (the window must be open) and frees its pixels; the font owns the glyphs from here.</summary>
    internal Font Upload()
    {
        Take();
        var texture = Raylib.LoadTextureFromImage(Image);
        Raylib.UnloadImage(Image);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = Recs,
            Glyphs = Glyphs,
        };
    }

    private bool _taken;

    private void Take()
    {
        if (_taken) throw new InvalidOperationException("the font atlas was already used");
        _taken = true;
    }

    /// <summary>Frees it without uploading (the window never opened).</summary>
    internal void Free()
    {
        Take();
        Raylib.UnloadImage(Image);
        Raylib.UnloadFontData(Glyphs, Count);
        Raylib.MemFree(Recs);
    }
}
