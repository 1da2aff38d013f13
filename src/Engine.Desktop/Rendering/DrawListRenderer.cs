/*
 * Render takes one frame's commands in list order, keeps the scissor in step with each command's
 * clip, and passes each to Draw, which picks the method for its kind. Those methods drop what
 * cannot show, choose a blend mode through SetBlend, and mostly end in DrawQuad with corners from
 * QuadGeometry. Colours must match the blend mode: Premultiplied with AlphaPremultiply, Straight
 * with Alpha. The mask array, the line list and the text scale are shared scratch state, so
 * drawing is not reentrant.
 */
using System.Numerics;
using Raylib_cs;
using Plumvale.Engine.Desktop.Sprites;

namespace Plumvale.Engine.Desktop.Rendering;

/// <summary>
/// Draws the engine's draw list into the window, in order, through the letterbox mapping. Sprites
/// and plain shapes blend premultiplied; text and drawable textures blend straight alpha.
/// </summary>
public sealed class DrawListRenderer : IDisposable
{
    /// <summary>The soft colour of the bars beside or above and below the canvas.</summary>
    public static readonly Color BarColor = new(58, 50, 74, 255);

    /// <summary>How far glow reaches beyond a sprite's rectangle, in unit-square units.</summary>
    private const float GlowMargin = 0.08f;

    private readonly SvgSpriteCache _sprites;
    private readonly GameFont _font;
    private readonly Log _log;
    private readonly SpriteShader _shader;
    private readonly PixelTextures _pixels;
    /// <summary>
    /// Scratch space reused by each masked sprite; only the slots filled for the current one are
    /// passed to the shader.
    /// </summary>
    private readonly Vector4[] _masks = new Vector4[SpriteShader.MaxMasks];
    private readonly HashSet<string> _warned = new();
    /// <summary>
    /// Mirrors the blend mode Raylib is in, so SetBlend can skip changes that do nothing. Changing
    /// the mode past SetBlend would put the two out of step.
    /// </summary>
    private BlendMode _blend = BlendMode.Alpha;

    public DrawListRenderer(SvgSpriteCache sprites, GameFont font, Log log)
    {
        _sprites = sprites;
        _font = font;
        _log = log;
        _shader = new SpriteShader(log);
        _pixels = new PixelTextures(log);
        // The delegate is made once here, so DrawText does not allocate one per call.
        _measure = MeasureCanvas;
    }

    /// <summary>Commands drawn in the last frame (tests and the smoke run read it).</summary>
    public int LastDrawn { get; private set; }

    /// <summary>Draws one frame: bars, the canvas background, then every command clipped to the canvas.</summary>
    public void Render(DrawList list, in ScreenMapping map, Rgba background, float time)
    {
        // A mirrored transform reverses a quad's winding, and culling would then drop it.
        Rlgl.DisableBackfaceCulling();
        Raylib.ClearBackground(BarColor);
        var box = map.Letterbox;
        // Both edges are rounded and then subtracted, so the box ends on the rounded right edge.
        // From 100.4 to 500.6 this gives 100 and width 401; rounding the width 400.2 itself would
        // leave a column uncovered.
        int sx = (int)MathF.Round(box.X), sy = (int)MathF.Round(box.Y);
        int sw = (int)MathF.Round(box.Right) - sx, sh = (int)MathF.Round(box.Bottom) - sy;
        Raylib.DrawRectangle(sx, sy, sw, sh, Straight(background));
        Raylib.BeginScissorMode(sx, sy, Math.Max(1, sw), Math.Max(1, sh));
        _blend = BlendMode.Alpha;
        var drawn = 0;
        var items = list.Items;
        var clipped = false;
        var clip = Vector4.Zero;
        // A scroll view off screen clips to nothing: its content is not drawn at all (a scissor
        // cannot be empty, and a 1-pixel one showed a line at the window's edge).
        var clipEmpty = false;
        for (var i = 0; i < items.Length; i++)
        {
            // A scroll view's content shows through its rectangle only (inside the letterbox).
            if (items[i].HasClip != clipped || (clipped && items[i].ClipRect != clip))
            {
                // The scissor is touched only where the clip differs from the previous command's,
                // so a run of commands in one scroll view shares a single change.
                clipped = items[i].HasClip;
                clip = items[i].ClipRect;
                clipEmpty = false;
                if (clipped)
                {
                    var r = ClipToWindow(clip, map, box);
                    clipEmpty = r.W <= 0 || r.H <= 0;
                    // A new scissor replaces the old one rather than nesting in it, which is why
                    // ClipToWindow has already cut the rectangle to the letterbox.
                    if (!clipEmpty) Scissor(r);
                }
                else Raylib.BeginScissorMode(sx, sy, Math.Max(1, sw), Math.Max(1, sh));
            }
            if (clipEmpty) continue;
            // A command that throws costs only itself; the rest of the list is still drawn.
            try
            {
                if (Draw(items[i], map, time)) drawn++;
            }
            catch (Exception e)
            {
                // Keyed by kind and exception type, so many sprites failing alike log one line,
                // which names the first of them.
                WarnOnce($"draw:{items[i].Kind}:{e.GetType().Name}", $"drawing a {items[i].Kind} of {items[i].Source?.Path ?? "?"} failed: {e.Message}");
            }
        }
        // Leaves alpha blending on for whatever is drawn next, and for the next frame, which
        // starts by assuming it.
        SetBlend(BlendMode.Alpha);
        Raylib.EndScissorMode();
        _pixels.EndFrame();
        LastDrawn = drawn;
    }

    /// <summary>
    /// Takes a canvas rectangle as (left, bottom, right, top) and returns its overlap with the
    /// letterbox in window pixels, with a zero width or height when they do not meet.
    /// </summary>
    private static (int X, int Y, int W, int H) ClipToWindow(Vector4 rect, in ScreenMapping map, PixelRect box)
    {
        // Canvas +y is up; the window's is down.
        var topLeft = map.CanvasToWindow(new Vector2(rect.X, rect.W));
        var bottomRight = map.CanvasToWindow(new Vector2(rect.Z, rect.Y));
        var x0 = MathF.Max(topLeft.X, box.X);
        var y0 = MathF.Max(topLeft.Y, box.Y);
        var x1 = MathF.Min(bottomRight.X, box.X + box.Width);
        var y1 = MathF.Min(bottomRight.Y, box.Y + box.Height);
        // With no overlap the difference is negative: x0 900 and x1 800 give -100, raised to width
        // 0, which Render reads as nothing to draw.
        return ((int)MathF.Floor(x0), (int)MathF.Floor(y0), (int)MathF.Max(0, MathF.Ceiling(x1 - x0)), (int)MathF.Max(0, MathF.Ceiling(y1 - y0)));
    }

    private static void Scissor((int X, int Y, int W, int H) r) => Raylib.BeginScissorMode(r.X, r.Y, r.W, r.H);

    /// <summary>
    /// Returns whether something was drawn, which is what LastDrawn counts; an unknown kind draws
    /// nothing.
    /// </summary>
    private bool Draw(in DrawCommand c, in ScreenMapping map, float time)
    {
        switch (c.Kind)
        {
            case DrawKind.Sprite: return DrawSprite(c, map, time);
            case DrawKind.Rect: return DrawRect(c, map);
            case DrawKind.Text: return DrawText(c, map);
            case DrawKind.Line: return DrawLine(c, map);
            case DrawKind.Texture: return DrawTexture(c, map);
            default: return false;
        }
    }

    // ---- kinds ----

    private bool DrawSprite(in DrawCommand c, in ScreenMapping map, float time)
    {
        // A sprite command without a sprite name is a plain coloured rectangle.
        if (string.IsNullOrEmpty(c.Sprite)) return DrawRect(c, map);
        if (c.Color.A <= 0) return false;
        var visible = QuadGeometry.Visible(c.Fill, c.FillVertical, c.Clip, c.ClipAmount);
        if (visible.IsEmpty) return false;
        // A sprite that cannot reach the canvas (a panel parked off screen, a button scaled to 0) is
        // not drawn, so it is not rasterized either; the glow's bigger area is the one tested.
        var reach = c.Effect == SpriteEffectKind.Glow ? GrowUncut(visible, c) : visible;
        if (!QuadGeometry.MayCover(QuadGeometry.Build(c.Transform, map, reach), map.Letterbox)) return false;
        var tex = _sprites.Get(c.Sprite, out var placeholder);
        // A placeholder is drawn without masks or effect, so it shows as it is.
        var masks = c.Masks is { Count: > 0 } && !placeholder ? c.Masks : null;
        var effect = placeholder ? SpriteEffectKind.None : c.Effect;
        SetBlend(BlendMode.AlphaPremultiply);
        // This path also serves when the shader is not usable: the sprite then appears without
        // masks and effects instead of vanishing.
        if ((masks == null && effect == SpriteEffectKind.None) || !_shader.IsUsable)
        {
            DrawQuad(tex.Id, QuadGeometry.Build(c.Transform, map, visible), Premultiplied(c.Color));
            return true;
        }

        var n = 0;
        if (masks != null)
        {
            // Masks are converted with the sprite's local size into the unit square the shader
            // works in. Those past MaxMasks are ignored.
            var size = LocalSize(c);
            for (var i = 0; i < masks.Count && n < SpriteShader.MaxMasks; i++)
                _masks[n++] = QuadGeometry.MaskInUnitSquare(masks[i], size);
        }
        // Glow spills over the sprite's rectangle; fill and clip still cut it where they cut the sprite.
        var area = effect == SpriteEffectKind.Glow ? GrowUncut(visible, c) : visible;
        _shader.Begin(effect, c.EffectAmount, EffectColor(c), time, new Vector2(tex.Width, tex.Height), _masks.AsSpan(0, n));
        DrawQuad(tex.Id, QuadGeometry.Build(c.Transform, map, area), Premultiplied(c.Color));
        _shader.End();
        return true;
    }

    /// <summary>
    /// The uncut unit square runs from -0.5 to 0.5, so an edge inside that range was cut. With a
    /// half fill from the left, X1 is 0 and stays there, while X0 at -0.5 takes the grown value.
    /// </summary>
    private static UnitRect GrowUncut(UnitRect visible, in DrawCommand c)
    {
        var g = QuadGeometry.Grow(visible, GlowMargin);
        // Keep edges that a fill or a clip moved inwards.
        return new UnitRect(
            visible.X0 > -0.5f ? visible.X0 : g.X0, visible.Y0 > -0.5f ? visible.Y0 : g.Y0,
            visible.X1 < 0.5f ? visible.X1 : g.X1, visible.Y1 < 0.5f ? visible.Y1 : g.Y1);
    }

    /// <summary>
    /// Prefers the source's rectangle, unless a side is 0, then the sprite's reference size, then 1
    /// x 1.
    /// </summary>
    private Vector2 LocalSize(in DrawCommand c)
    {
        if (c.Source?.RectSize is { } r && r.X != 0 && r.Y != 0) return r;
        if (c.Sprite != null && _sprites.ReferenceSize(c.Sprite) is { } s) return new Vector2(s.Width, s.Height);
        return Vector2.One;
    }

    /// <summary>
    /// Alpha 0 or less means no colour was given, and the effect's own default is used; a given
    /// colour is clamped to 0 to 1.
    /// </summary>
    private static Vector4 EffectColor(in DrawCommand c)
    {
        var e = c.EffectColor;
        if (e.A > 0) return new Vector4(Math.Clamp(e.R, 0, 1), Math.Clamp(e.G, 0, 1), Math.Clamp(e.B, 0, 1), Math.Clamp(e.A, 0, 1));
        return c.Effect switch
        {
            SpriteEffectKind.Glow => new Vector4(1f, 0.95f, 0.6f, 1f),
            SpriteEffectKind.Hologram => new Vector4(0.35f, 0.9f, 1f, 1f),
            SpriteEffectKind.Dissolve => new Vector4(1f, 0.55f, 0.1f, 1f),
            _ => new Vector4(1f, 1f, 1f, 1f),
        };
    }

    private bool DrawRect(in DrawCommand c, in ScreenMapping map)
    {
        if (c.Color.A <= 0) return false;
        var visible = QuadGeometry.Visible(c.Fill, c.FillVertical, c.Clip, c.ClipAmount);
        if (visible.IsEmpty) return false;
        SetBlend(BlendMode.AlphaPremultiply);
        // Raylib's default texture is white, so the vertex colour comes out unchanged.
        DrawQuad(Rlgl.GetTextureIdDefault(), QuadGeometry.Build(c.Transform, map, visible), Premultiplied(c.Color));
        return true;
    }

    private bool DrawTexture(in DrawCommand c, in ScreenMapping map)
    {
        if (c.Texture == null || c.Color.A <= 0) return false;
        var visible = QuadGeometry.Visible(c.Fill, c.FillVertical, c.Clip, c.ClipAmount);
        if (visible.IsEmpty) return false;
        if (_pixels.Get(c.Texture) is not { } tex) return false;
        SetBlend(BlendMode.Alpha);
        // These pixels have straight alpha, so the tint stays straight too; a premultiplied one
        // would apply its alpha twice.
        DrawQuad(tex.Id, QuadGeometry.Build(c.Transform, map, visible, bottomRowFirst: true), Straight(c.Color));
        return true;
    }

    /// <summary>
    /// Wrapped lines by text, font size, rounded width and window scale. Rounding lets widths 199.8
    /// and 200.2 share an entry, so a slightly moving width does not wrap anew each frame.
    /// </summary>
    private readonly Dictionary<(string, float, float, float), List<string>> _wrapped = new();
    private readonly List<TextLine> _lines = new();
    /// <summary>
    /// Set by DrawText before it wraps or places, because MeasureCanvas reads it and the measure
    /// delegate has no parameter for it.
    /// </summary>
    private float _textScale = 1f;
    private Func<string, float, float> _measure = null!;

    /// <summary>
    /// Measures at the pixel size really drawn, then converts back to canvas units. Size 20 at
    /// scale 1.5 is measured at 30; a result of 90 pixels returns 60.
    /// </summary>
    private float MeasureCanvas(string line, float size) => _font.MeasureWidth(line, size * _textScale) / _textScale;

    private bool DrawText(in DrawCommand c, in ScreenMapping map)
    {
        // The negated test also turns away a NaN font size.
        if (string.IsNullOrEmpty(c.Text) || c.Color.A <= 0 || !(c.FontSize > 0)) return false;
        var scale = map.Scale;
        var px = c.FontSize * scale;
        if (px < 1f) return false;
        _textScale = scale;
        // The length of the transformed x axis, so rotation does not alter the wrapping: (0, 200)
        // is as wide as (200, 0).
        var width = new Vector2(c.Transform.M11, c.Transform.M12).Length();
        var key = (c.Text, c.FontSize, MathF.Round(width), scale);
        if (!_wrapped.TryGetValue(key, out var wrapped))
        {
            // Measuring is the slow part of text: wrap each text once per size and window scale.
            if (_wrapped.Count > 1024) _wrapped.Clear();
            wrapped = TextLayout.Wrap(c.Text, c.FontSize, width, _measure);
            _wrapped[key] = wrapped;
        }
        _lines.Clear();
        // Placing is done on each draw, since alignment and transform are not part of the cache
        // key.
        TextLayout.Place(wrapped, c.FontSize, c.Align, c.Transform, _measure, _lines);
        SetBlend(BlendMode.Alpha);
        var color = Straight(c.Color);
        foreach (var line in _lines)
        {
            if (line.Text.Length == 0) continue;
            var at = map.CanvasToWindow(line.CanvasTopLeft);
            // Canvas y points up and window y down, so the angle changes sign.
            Raylib.DrawTextPro(_font.Font, line.Text, at, Vector2.Zero, -line.RotationDegrees, px, GameFont.Spacing(px), color);
        }
        return true;
    }

    private bool DrawLine(in DrawCommand c, in ScreenMapping map)
    {
        var pts = c.Points;
        if (pts == null || pts.Length < 2 || c.Color.A <= 0 || !(c.LineWidth > 0)) return false;
        SetBlend(BlendMode.AlphaPremultiply);
        var color = Premultiplied(c.Color);
        // Never thinner than a pixel: 2 units at scale 0.25 would be 0.5 and are drawn as 1.
        var w = Math.Max(1f, c.LineWidth * map.Scale);
        for (var i = 1; i < pts.Length; i++)
            Raylib.DrawLineEx(map.CanvasToWindow(pts[i - 1]), map.CanvasToWindow(pts[i]), w, color);
        // Round joints and ends, where overdraw does not show (opaque lines of some width).
        if (color.A == 255 && w >= 3f)
            foreach (var p in pts) Raylib.DrawCircleV(map.CanvasToWindow(p), w / 2f, color);
        return true;
    }

    // ---- low level ----

    private void SetBlend(BlendMode mode)
    {
        if (_blend == mode) return;
        Raylib.BeginBlendMode(mode);
        _blend = mode;
    }

    private static void DrawQuad(uint textureId, in Quad q, Color color)
    {
        // Makes room for all four vertices first, so the batch is not flushed in the middle of a
        // quad.
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        Rlgl.Normal3f(0, 0, 1);
        // The corners go round the outline; a crossing order would fold the quad over itself.
        Rlgl.TexCoord2f(q.UvTopLeft.X, q.UvTopLeft.Y); Rlgl.Vertex2f(q.TopLeft.X, q.TopLeft.Y);
        Rlgl.TexCoord2f(q.UvBottomLeft.X, q.UvBottomLeft.Y); Rlgl.Vertex2f(q.BottomLeft.X, q.BottomLeft.Y);
        Rlgl.TexCoord2f(q.UvBottomRight.X, q.UvBottomRight.Y); Rlgl.Vertex2f(q.BottomRight.X, q.BottomRight.Y);
        Rlgl.TexCoord2f(q.UvTopRight.X, q.UvTopRight.Y); Rlgl.Vertex2f(q.TopRight.X, q.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Maps 0 to 1 onto 0 to 255, clamping what lies outside. NaN becomes 0, as Clamp would pass it
    /// through.
    /// </summary>
    private static byte B(float v) => (byte)MathF.Round(Math.Clamp(float.IsNaN(v) ? 0 : v, 0, 1) * 255f);

    internal static Color Straight(Rgba c) => new(B(c.R), B(c.G), B(c.B), B(c.A));

    /// <summary>
    /// Scales the colour by its alpha for AlphaPremultiply: (1, 0.5, 0, 0.5) becomes the bytes
    /// (128, 64, 0, 128).
    /// </summary>
    internal static Color Premultiplied(Rgba c)
    {
        var a = Math.Clamp(float.IsNaN(c.A) ? 0 : c.A, 0, 1);
        return new Color(B(c.R * a), B(c.G * a), B(c.B * a), B(a));
    }

    private void WarnOnce(string key, string line)
    {
        if (_warned.Add(key)) _log.Warn(line);
    }

    /// <summary>
    /// Frees only the shader and pixel textures made in the constructor; the sprite cache and font
    /// were passed in and stay with the caller.
    /// </summary>
    public void Dispose()
    {
        _shader.Dispose();
        _pixels.Dispose();
    }
}
