using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props.Drawing;

/// <summary>
/// What both boards share: the picture they paint into, the pointer stroke and the square stamp.
/// Each kind of board decides what a stamped pixel becomes.
/// </summary>
public abstract class DrawingBoard : Behaviour
{
    /// <summary>The layers on which a collider must lie under the finger for drawing to happen.</summary>
    public int Drawing_Layers = ~0;
    public bool Reset_Canvas_On_Play = true;
    public string? defaultImage;

    public Image? drawable_sprite;
    public DrawableTexture? drawable_texture;
    public byte[]? cur_colors;
    public Vector2 previous_drag_position;
    public bool mouse_was_previously_held_down;
    public bool no_drawing_on_current_drag;

    private byte[]? _clean;
    private readonly List<Collider2D> _under = new();

    /// <summary>Half the side of the square stamped at each point.</summary>
    protected abstract int PenWidth { get; }

    /// <summary>Changes the pixel at byte offset <paramref name="i"/> of <see cref="cur_colors"/>.</summary>
    protected abstract void Paint(byte[] pixels, int i);

    protected override void OnCreate()
    {
        drawable_sprite = Object.Get<Image>();
        drawable_texture = Object.Get<DrawableTexture>();
        if (drawable_texture == null)
        {
            World.Log.Error($"{Object.Path}: a drawing board needs a drawable texture");
            return;
        }
        _clean = ReadSprite(defaultImage);
        if (Reset_Canvas_On_Play) ResetCanvas();
    }

    /// <summary>The board's pixels become those of the blank picture.</summary>
    public void ResetCanvas() => Show(_clean);

    /// <summary>The pixels of a sprite's PNG, fitted to the board's size; a smaller picture leaves the rest transparent.</summary>
    protected byte[]? ReadSprite(string? sprite) =>
        ReadSprite(sprite, out var w, out var h) is { } pixels ? Fit(pixels, w, h, drawable_texture!.Width, drawable_texture.Height) : null;

    /// <summary>The pixels of a sprite's PNG at its own size, rows from the bottom.</summary>
    protected byte[]? ReadSprite(string? sprite, out int w, out int h)
    {
        w = h = 0;
        if (drawable_texture == null || string.IsNullOrEmpty(sprite)) return null;
        var pixels = World.Drawing.Sprites.ReadPixels(sprite, out w, out h, out var error);
        if (pixels == null)
        {
            World.Log.Error($"{Object.Path}: picture {sprite} cannot be read: {error}");
            return null;
        }
        if (w != drawable_texture.Width || h != drawable_texture.Height)
            World.Log.Warn($"{Object.Path}: picture {sprite} is {w} x {h}, the board {drawable_texture.Width} x {drawable_texture.Height}");
        return pixels;
    }

    // The same pixel (x, y) of a differently sized picture: what lies outside is left transparent.
    private static byte[] Fit(byte[] pixels, int w, int h, int width, int height)
    {
        if (w == width && h == height) return pixels;
        var fitted = new byte[width * height * 4];
        for (var y = 0; y < Math.Min(h, height); y++)
            Buffer.BlockCopy(pixels, y * w * 4, fitted, y * width * 4, Math.Min(w, width) * 4);
        return fitted;
    }

    protected void Show(byte[]? pixels)
    {
        if (pixels == null || drawable_texture == null || pixels.Length != drawable_texture.Pixels.Length) return;
        drawable_texture.WritePixels(pixels);
    }

    /// <summary>One step of the pointer: draws while held, unless the press began off the drawing layers.</summary>
    protected bool PointerStep()
    {
        var held = World.Input.PointerHeld;
        var drew = false;
        if (held && !no_drawing_on_current_drag)
        {
            var p = PointerWorld();
            if (OnDrawingLayers(p))
            {
                StrokeStep(p);
                drew = true;
            }
            else
            {
                previous_drag_position = Vector2.Zero;
                if (!mouse_was_previously_held_down) no_drawing_on_current_drag = true;
            }
        }
        if (!held)
        {
            previous_drag_position = Vector2.Zero;
            no_drawing_on_current_drag = false;
        }
        mouse_was_previously_held_down = held;
        return drew;
    }

    private Vector2 PointerWorld() =>
        Camera.Main(World)?.ScreenToWorld(World.Input.PointerPosition) ?? World.Input.PointerPosition / Camera.CanvasUnitsPerWorldUnit;

    private bool OnDrawingLayers(Vector2 p) => World.Physics.OverlapPoint(p, _under, Drawing_Layers) > 0;

    /// <summary>Stamps at a world point, along the segment from the stroke's last point.</summary>
    public void StrokeStep(Vector2 world)
    {
        if (drawable_texture == null || drawable_texture.Width == 0) return;
        var q = WorldToPixel(world);
        if (cur_colors == null || cur_colors.Length != drawable_texture.Pixels.Length) cur_colors = new byte[drawable_texture.Pixels.Length];
        drawable_texture.Pixels.CopyTo(cur_colors);
        if (previous_drag_position == Vector2.Zero) Stamp(q);
        else
        {
            var d = Vector2.Distance(previous_drag_position, q);
            if (d == 0) Stamp(previous_drag_position);
            else
                for (var k = 0; k / d <= 1f; k++)
                    Stamp(Round(Vector2.Lerp(previous_drag_position, q, k / d)));
        }
        drawable_texture.WritePixels(cur_colors);
        previous_drag_position = q;
    }

    /// <summary>The pixel under a world point.</summary>
    public Vector2 WorldToPixel(Vector2 world)
    {
        var t = drawable_texture!;
        var local = Object.InverseTransformPoint(world);
        var size = Object.RectSize?.X ?? (drawable_sprite?.Sprite is { } s ? World.Drawing.Sprites.SizeOf(s).X : t.Width);
        var unitsToPixels = t.Width / size * Object.LocalScale.X;
        return Round(new Vector2(local.X * unitsToPixels + t.Width / 2f, local.Y * unitsToPixels + t.Height / 2f));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, MidpointRounding.ToEven), MathF.Round(v.Y, MidpointRounding.ToEven));

    private void Stamp(Vector2 c)
    {
        var t = drawable_texture!;
        int width = t.Width, count = t.Width * t.Height, w = PenWidth;
        int cx = (int)c.X, cy = (int)c.Y;
        for (var x = cx - w; x <= cx + w; x++)
        {
            // Cut at the left and right edges instead of wrapping into the next row.
            if (x < 0 || x >= width) continue;
            for (var y = cy - w; y <= cy + w; y++)
            {
                var index = y * width + x;
                if (index < 0 || index >= count) continue;
                Paint(cur_colors!, index * 4);
            }
        }
    }
}
