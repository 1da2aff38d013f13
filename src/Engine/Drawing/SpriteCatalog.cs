using System.Globalization;
using System.Numerics;
using System.Xml;

namespace Plumvale.Engine;

/// <summary>
/// Every sprite the game can show, by its path under content/sprites without ".svg"
/// ("kitchen/fridge"), with its reference size in canvas units from the SVG's root element.
/// Sizes are read on first use; an unknown or unreadable sprite is logged once and gets 100 x 100.
/// </summary>
public sealed class SpriteCatalog
{
    public static readonly Vector2 DefaultSize = new(100, 100);

    private readonly Dictionary<string, Vector2?> _sizes;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Log _log;

    private SpriteCatalog(string? spritesFolder, Dictionary<string, Vector2?> sizes, Log log)
    {
        SpritesFolder = spritesFolder;
        _sizes = sizes;
        _log = log;
    }

    /// <summary>The folder the SVG files live in; none for a catalog built from a table.</summary>
    public string? SpritesFolder { get; }

    public int Count => _sizes.Count;
    public IEnumerable<string> Names => _sizes.Keys;

    /// <summary>The sprites of a content folder (its "sprites" subfolder, searched recursively).</summary>
    public static SpriteCatalog FromContentRoot(string contentRoot, Log log) =>
        FromSpritesFolder(Path.Combine(contentRoot, "sprites"), log);

    public static SpriteCatalog FromSpritesFolder(string spritesFolder, Log log)
    {
        var sizes = new Dictionary<string, Vector2?>(StringComparer.Ordinal);
        if (!Directory.Exists(spritesFolder))
        {
            log.Warn($"sprites folder '{spritesFolder}' does not exist; every sprite is drawn at 100 x 100");
            return new SpriteCatalog(null, sizes, log);
        }
        var root = Path.GetFullPath(spritesFolder);
        foreach (var file in Directory.EnumerateFiles(root, "*.svg", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(root, file);
            var name = relative[..^".svg".Length].Replace(Path.DirectorySeparatorChar, '/');
            sizes[name] = null;
        }
        return new SpriteCatalog(root, sizes, log);
    }

    /// <summary>A catalog of known sizes, for tests and code-built fixtures.</summary>
    public static SpriteCatalog FromTable(IEnumerable<KeyValuePair<string, Vector2>> table, Log log)
    {
        var sizes = new Dictionary<string, Vector2?>(StringComparer.Ordinal);
        foreach (var (name, size) in table) sizes[name] = size;
        return new SpriteCatalog(null, sizes, log);
    }

    public static SpriteCatalog Empty(Log log) => new(null, new Dictionary<string, Vector2?>(StringComparer.Ordinal), log);

    /// <summary>The name code compares: the last segment of a sprite's path ("kitchen/fridge" is "fridge").</summary>
    public static string NameOf(string sprite)
    {
        var slash = sprite.LastIndexOf('/');
        return slash < 0 ? sprite : sprite[(slash + 1)..];
    }

    public bool Contains(string sprite) => _sizes.ContainsKey(sprite);

    /// <summary>The SVG file of a known sprite of a folder catalog, else none.</summary>
    public string? FileOf(string sprite) =>
        SpritesFolder != null && _sizes.ContainsKey(sprite) ? Path.Combine(SpritesFolder, sprite + ".svg") : null;

    /// <summary>
    /// The pixels a sprite carries as a PNG beside its name ("drawing/chalk1" reads drawing/chalk1.png),
    /// rows from the bottom as a drawable texture keeps them; null with the reason when there are none.
    /// </summary>
    public byte[]? ReadPixels(string sprite, out int width, out int height, out string error)
    {
        width = height = 0;
        if (SpritesFolder == null) { error = "no sprites folder"; return null; }
        var file = Path.GetFullPath(Path.Combine(SpritesFolder, sprite + ".png"));
        if (!file.StartsWith(SpritesFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal)) { error = "outside the sprites folder"; return null; }
        byte[] data;
        try { data = File.ReadAllBytes(file); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { error = e.Message; return null; }
        var image = PngReader.Decode(data, out error);
        if (image == null) return null;
        width = image.Width;
        height = image.Height;
        var row = width * 4;
        var flipped = new byte[image.Rgba.Length];
        for (var y = 0; y < height; y++) Buffer.BlockCopy(image.Rgba, y * row, flipped, (height - 1 - y) * row, row);
        return flipped;
    }

    /// <summary>The sprite's reference size in canvas units.</summary>
    public Vector2 SizeOf(string sprite)
    {
        if (!_sizes.TryGetValue(sprite, out var known))
        {
            ReportOnce(sprite, $"sprite '{sprite}' is unknown; drawn at 100 x 100");
            return DefaultSize;
        }
        if (known is { } size) return size;

        var file = FileOf(sprite)!;
        if (TryReadSvgSize(file, out var read, out var problem))
        {
            _sizes[sprite] = read;
            return read;
        }
        ReportOnce(sprite, $"sprite '{sprite}': {problem}; drawn at 100 x 100");
        _sizes[sprite] = DefaultSize;
        return DefaultSize;
    }

    private void ReportOnce(string sprite, string line)
    {
        if (_reported.Add(sprite)) _log.Warn(line);
    }

    /// <summary>Reads width and height (or the viewBox) of an SVG's root element without reading the rest.</summary>
    internal static bool TryReadSvgSize(string file, out Vector2 size, out string problem)
    {
        size = default;
        problem = "";
        string? width, height, viewBox;
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null, IgnoreComments = true };
            using var reader = XmlReader.Create(file, settings);
            reader.MoveToContent();
            if (reader.LocalName != "svg")
            {
                problem = $"root element of '{file}' is <{reader.LocalName}>, not <svg>";
                return false;
            }
            width = reader.GetAttribute("width");
            height = reader.GetAttribute("height");
            viewBox = reader.GetAttribute("viewBox");
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            problem = $"cannot read '{file}': {e.Message}";
            return false;
        }

        var w = ParseLength(width);
        var h = ParseLength(height);
        var box = ParseViewBox(viewBox);
        if (w is { } ww && h is { } hh) size = new Vector2(ww, hh);
        else if (box is { } b)
        {
            // One given side scales the viewBox, keeping its aspect.
            if (w is { } onlyW) size = new Vector2(onlyW, onlyW * b.Y / b.X);
            else if (h is { } onlyH) size = new Vector2(onlyH * b.X / b.Y, onlyH);
            else size = b;
        }
        else
        {
            problem = $"'{file}' has no usable width/height or viewBox";
            return false;
        }
        return true;
    }

    private static float? ParseLength(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var t = text.Trim();
        var scale = 1f;
        string[] units = { "px", "pt", "pc", "mm", "cm", "in" };
        float[] toPixels = { 1f, 96f / 72f, 16f, 96f / 25.4f, 96f / 2.54f, 96f };
        for (var i = 0; i < units.Length; i++)
        {
            if (!t.EndsWith(units[i], StringComparison.OrdinalIgnoreCase)) continue;
            scale = toPixels[i];
            t = t[..^units[i].Length];
            break;
        }
        return float.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 ? v * scale : null;
    }

    private static Vector2? ParseViewBox(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        var parts = text.Split(new[] { ' ', ',', '\t', '\n', '\r' }, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 4) return null;
        if (!float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w) ||
            !float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h) || w <= 0 || h <= 0)
            return null;
        return new Vector2(w, h);
    }
}
