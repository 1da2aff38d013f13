using System.Numerics;

namespace Plumvale.Engine.Desktop.Rendering;

/// <summary>A part of the unit square (-0.5..0.5 on both axes, +y up).</summary>
public readonly record struct UnitRect(float X0, float Y0, float X1, float Y1)
{
    public static readonly UnitRect Full = new(-0.5f, -0.5f, 0.5f, 0.5f);
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;
}

/// <summary>The window-pixel corners of a quad and their texture coordinates, in drawing order.</summary>
public readonly record struct Quad(
    Vector2 TopLeft, Vector2 BottomLeft, Vector2 BottomRight, Vector2 TopRight,
    Vector2 UvTopLeft, Vector2 UvBottomLeft, Vector2 UvBottomRight, Vector2 UvTopRight);

/// <summary>Pure geometry of the renderer: no window needed, so it is tested headless.</summary>
public static class QuadGeometry
{
    /// <summary>The part of the unit square a command shows after its fill and its clip.</summary>
    public static UnitRect Visible(float fill, bool fillVertical, ClipSide clip, float clipAmount)
    {
        float x0 = -0.5f, y0 = -0.5f, x1 = 0.5f, y1 = 0.5f;
        var f = Math.Clamp(float.IsNaN(fill) ? 0 : fill, 0, 1);
        if (fillVertical) y1 = y0 + f; else x1 = x0 + f;
        var a = Math.Clamp(float.IsNaN(clipAmount) ? 0 : clipAmount, 0, 1);
        switch (clip)
        {
            case ClipSide.Left: x0 = Math.Max(x0, -0.5f + a); break;
            case ClipSide.Right: x1 = Math.Min(x1, 0.5f - a); break;
            case ClipSide.Top: y1 = Math.Min(y1, 0.5f - a); break;
            case ClipSide.Bottom: y0 = Math.Max(y0, -0.5f + a); break;
        }
        return new UnitRect(x0, y0, x1, y1);
    }

    /// <summary>
    /// Window-pixel corners of the part <paramref name="r"/> of a command's unit square, with texture
    /// coordinates of a texture that covers the whole square (top row first unless <paramref name="bottomRowFirst"/>).
    /// </summary>
    public static Quad Build(in Matrix3x2 unitToCanvas, in ScreenMapping map, UnitRect r, bool bottomRowFirst = false)
    {
        var m = unitToCanvas * map.CanvasToWindowMatrix;
        Vector2 P(float x, float y) => Vector2.Transform(new Vector2(x, y), m);
        Vector2 Uv(float x, float y) => new(x + 0.5f, bottomRowFirst ? y + 0.5f : 0.5f - y);
        return new Quad(
            P(r.X0, r.Y1), P(r.X0, r.Y0), P(r.X1, r.Y0), P(r.X1, r.Y1),
            Uv(r.X0, r.Y1), Uv(r.X0, r.Y0), Uv(r.X1, r.Y0), Uv(r.X1, r.Y1));
    }

    /// <summary>
    /// False when a quad cannot colour a pixel of the box: it has no area, or it lies wholly beyond
    /// one of the box's sides by more than a pixel (the margin covers rounding and multisampling).
    /// </summary>
    public static bool MayCover(in Quad q, PixelRect box)
    {
        var area = Cross(q.BottomLeft - q.TopLeft, q.TopRight - q.TopLeft) + Cross(q.TopRight - q.BottomRight, q.BottomLeft - q.BottomRight);
        if (!(MathF.Abs(area) > 1e-6f)) return false;
        var min = Vector2.Min(Vector2.Min(q.TopLeft, q.BottomLeft), Vector2.Min(q.BottomRight, q.TopRight));
        var max = Vector2.Max(Vector2.Max(q.TopLeft, q.BottomLeft), Vector2.Max(q.BottomRight, q.TopRight));
        const float margin = 1f;
        return max.X > box.X - margin && min.X < box.Right + margin && max.Y > box.Y - margin && min.Y < box.Bottom + margin;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>The unit square grown by a margin on every side (for effects that spill over, like glow).</summary>
    public static UnitRect Grow(UnitRect r, float margin) => new(r.X0 - margin, r.Y0 - margin, r.X1 + margin, r.Y1 + margin);

    /// <summary>Where a mask circle in the image's local units lies in the unit square: centre and the two radii.</summary>
    public static Vector4 MaskInUnitSquare(ImageMask mask, Vector2 localSize)
    {
        var w = localSize.X != 0 ? MathF.Abs(localSize.X) : 1f;
        var h = localSize.Y != 0 ? MathF.Abs(localSize.Y) : 1f;
        return new Vector4(mask.Center.X / w, mask.Center.Y / h, Math.Max(0, mask.Radius) / w, Math.Max(0, mask.Radius) / h);
    }
}

/// <summary>One line of text placed on the canvas: its top-left corner and its rotation.</summary>
public readonly record struct TextLine(string Text, Vector2 CanvasTopLeft, float RotationDegrees, float CanvasWidth);

/// <summary>Lays text out in the rectangle a command's transform maps the unit square onto.</summary>
public static class TextLayout
{
    public const float LineSpacing = 1.2f;

    /// <summary>
    /// Breaks text into lines that fit a width: at its own line breaks, then between words. A word
    /// wider than the whole width keeps a line of its own rather than being cut.
    /// </summary>
    /// <param name="measure">Width in canvas units of a line at a canvas font size.</param>
    public static List<string> Wrap(string text, float fontSize, float maxWidth, Func<string, float, float> measure)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            var words = paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0 || !(maxWidth > 0)) { lines.Add(paragraph); continue; }
            var current = words[0];
            for (var i = 1; i < words.Length; i++)
            {
                var candidate = current + " " + words[i];
                if (measure(candidate, fontSize) <= maxWidth) current = candidate;
                else { lines.Add(current); current = words[i]; }
            }
            lines.Add(current);
        }
        return lines;
    }

    /// <param name="measure">Width in canvas units of a line at a canvas font size.</param>
    public static List<TextLine> Lines(string text, float fontSize, TextAlign align, in Matrix3x2 unitToCanvas, Func<string, float, float> measure)
    {
        var result = new List<TextLine>();
        if (string.IsNullOrEmpty(text) || !(fontSize > 0)) return result;
        var width = new Vector2(unitToCanvas.M11, unitToCanvas.M12).Length();
        Place(Wrap(text, fontSize, width, measure), fontSize, align, unitToCanvas, measure, result);
        return result;
    }

    /// <summary>Places lines already wrapped, centred vertically in the rectangle.</summary>
    public static void Place(IReadOnlyList<string> lines, float fontSize, TextAlign align, in Matrix3x2 unitToCanvas,
        Func<string, float, float> measure, List<TextLine> into)
    {
        var axisX = new Vector2(unitToCanvas.M11, unitToCanvas.M12);
        var width = axisX.Length();
        var dirX = width > 1e-6f ? axisX / width : Vector2.UnitX;
        var dirY = new Vector2(-dirX.Y, dirX.X); // up, perpendicular to the text's baseline
        var rotation = MathF.Atan2(dirX.Y, dirX.X) * 180f / MathF.PI;
        var centre = unitToCanvas.Translation;

        var lineHeight = fontSize * LineSpacing;
        var blockHeight = fontSize + (lines.Count - 1) * lineHeight;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var w = line.Length == 0 ? 0 : measure(line, fontSize);
            var x = align switch
            {
                TextAlign.Left => -width / 2f,
                TextAlign.Right => width / 2f - w,
                _ => -w / 2f,
            };
            var y = blockHeight / 2f - i * lineHeight;
            into.Add(new TextLine(line, centre + dirX * x + dirY * y, rotation, w));
        }
    }
}
