using Raylib_cs;

namespace Plumvale.Engine.Desktop.Rendering;

/// <summary>
/// The bundled font (content/fonts), loaded once at a large base size with mipmaps and trilinear
/// filtering so it stays smooth when drawn small; its atlas can be made before the window opens. A missing or unreadable font falls back to
/// Raylib's default font and logs once.
/// </summary>
public sealed class GameFont : IDisposable
{
    public const string DefaultFile = "Comfortaa-Bold.ttf";
    public const int BaseSize = 96;

    private bool _owned;

    public GameFont(string? path, Log log) : this(path, Prepare(path), log) { }

    /// <param name="atlas">From <see cref="Prepare"/>, made while the window opened; this font takes it over.</param>
    public GameFont(string? path, FontAtlas? atlas, Log log)
    {
        if (path != null && File.Exists(path))
        {
            if (atlas != null)
            {
                var font = atlas.Upload();
                if (Raylib.IsFontValid(font) && font.GlyphCount > 0 && font.Texture.Id != 0)
                {
                    Font = font;
                    _owned = true;
                    Path = path;
                    return;
                }
                Raylib.UnloadFont(font);
            }
            log.Warn($"font {path} could not be loaded{Why(path)}; using Raylib's default font");
        }
        else
        {
            atlas?.Free();
            log.Warn($"font {path ?? DefaultFile} is missing; using Raylib's default font");
        }
        Font = Raylib.GetFontDefault();
    }

    /// <summary>What is wrong with a font file that did not load, for its log line.</summary>
    private static string Why(string path)
    {
        try { return FontFile.Problem(File.ReadAllBytes(path)) is { } problem ? $" ({problem})" : ""; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return $" ({e.Message})"; }
    }

    /// <summary>The atlas of a font file at the base size, or null when it is missing or does not read as a font. Needs no window.</summary>
    public static FontAtlas? Prepare(string? path) =>
        path != null && File.Exists(path) ? FontAtlas.Build(path, BaseSize, Codepoints()) : null;

    public Font Font { get; }

    /// <summary>The file it was loaded from, or null for Raylib's default font.</summary>
    public string? Path { get; }

    /// <summary>Printable ASCII, Latin-1 and the punctuation game texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange(new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122 });
        return list.ToArray();
    }

    /// <summary>Letter spacing in pixels at a pixel size.</summary>
    public static float Spacing(float pixelSize) => pixelSize / 40f;

    public float MeasureWidth(string text, float pixelSize) =>
        Raylib.MeasureTextEx(Font, text, pixelSize, Spacing(pixelSize)).X;

    public void Dispose()
    {
        if (_owned) Raylib.UnloadFont(Font);
        _owned = false;
    }
}
