using System.Numerics;

namespace Plumvale.Engine;

public enum DrawKind { Sprite, Text, Line, Texture, Rect }

public enum ClipSide { None, Left, Right, Top, Bottom }

public enum TextAlign { Left, Center, Right }

/// <summary>A shape cut out of an image (a bite), in the image's local units.</summary>
public readonly record struct ImageMask(Vector2 Center, float Radius);

/// <summary>
/// One thing the window would draw, already placed on the screen: canvas units of the 1920 x 1080
/// reference view, origin at the centre, +y up. <see cref="Transform"/> maps the unit square
/// (-0.5..0.5 on both axes) onto the drawn quad.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public SceneObject Source;
    public string? Sprite;
    public Matrix3x2 Transform;
    public Rgba Color;
    /// <summary>Fraction of the quad shown, 0..1, filled from the left (or bottom when vertical).</summary>
    public float Fill;
    public bool FillVertical;
    public ClipSide Clip;
    public float ClipAmount;
    public IReadOnlyList<ImageMask>? Masks;
    public string? Text;
    public float FontSize;
    public TextAlign Align;
    public Vector2[]? Points;
    public float LineWidth;
    public IPixelSource? Texture;
    public SpriteEffectKind Effect;
    public float EffectAmount;
    public Rgba EffectColor;
    /// <summary>Whether only the part inside <see cref="ClipRect"/> is drawn (the content of a scroll view).</summary>
    public bool HasClip;
    /// <summary>Visible area on the reference view: min x, min y, max x, max y in canvas units.</summary>
    public Vector4 ClipRect;
}

public enum SpriteEffectKind { None, Glow, Noise, Hologram, Dissolve, Shine }

/// <summary>Pixels the window uploads when <see cref="Version"/> changes (RGBA32, bottom row first).</summary>
public interface IPixelSource
{
    int Width { get; }
    int Height { get; }
    int Version { get; }
    ReadOnlySpan<byte> Pixels { get; }
}

/// <summary>Anything that adds draw commands for its object when the draw list is built.</summary>
public interface IDrawable
{
    void Emit(DrawList list, in Matrix3x2 toScreen);
}

/// <summary>Something with a colour a fade can drive.</summary>
public interface IColored
{
    Rgba Color { get; set; }
}
