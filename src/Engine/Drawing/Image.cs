using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// A UI picture drawn over its object's rectangle: a sprite (or a plain rectangle without one) tinted
/// by a colour, optionally filled part-way, clipped from one side, or bitten by circular masks.
/// </summary>
public sealed class Image : Behaviour, IDrawable, IColored, ICloneAware, ISpriteHolder
{
    /// <summary>The rectangle of an image whose object has none.</summary>
    public static readonly Vector2 DefaultSize = new(100, 100);

    private string? _sprite;
    private string? _spriteName;
    private Rgba _color = Rgba.White;
    private float _fill = 1f;
    private float _clipAmount;
    private List<ImageMask> _masks = new();

    /// <summary>The sprite's path under content/sprites ("kitchen/fridge"), or none.</summary>
    [SpriteName]
    public string? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = string.IsNullOrEmpty(value) ? null : value;
            _spriteName = _sprite == null ? null : SpriteCatalog.NameOf(_sprite);
        }
    }

    /// <summary>The sprite's name as code compares it: the last segment of its path.</summary>
    public string? SpriteName => _spriteName;

    /// <summary>Channels are clamped to 0..1 when set.</summary>
    public Rgba Color
    {
        get => _color;
        set => _color = value.Clamped();
    }

    /// <summary>Whether the image catches pointer rays of the UI (and so blocks what lies below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The fraction shown, 0..1 (clamped), filled from the left, or from the bottom when vertical.</summary>
    public float Fill
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    public bool FillVertical { get; set; }

    /// <summary>The side the clip cuts away from.</summary>
    public ClipSide Clip { get; set; }

    /// <summary>The fraction cut away from <see cref="Clip"/>'s side: 0 whole, 1 nothing shown.</summary>
    public float ClipAmount
    {
        get => _clipAmount;
        set => _clipAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Circles cut out of the image (bites), in the image's local units.</summary>
    public List<ImageMask> Masks
    {
        get => _masks;
        set => _masks = value ?? new();
    }

    /// <summary>Draw the sprite at its own aspect, fitted inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>The rectangle drawn: the object's rect size.</summary>
    public Vector2 Size => Object.RectSize ?? DefaultSize;

    /// <summary>Sizes the object's rectangle to the sprite's reference size.</summary>
    public void SetNativeSize()
    {
        if (_sprite == null) return;
        Object.RectSize = World.Drawing.Sprites.SizeOf(_sprite);
    }

    void ICloneAware.OnCopied() => _masks = new List<ImageMask>(_masks);

    public void Emit(DrawList list, in Matrix3x2 toScreen)
    {
        if (_color.A <= 0f || _fill <= 0f || (Clip != ClipSide.None && _clipAmount >= 1f)) return;
        var texture = DrawableTexture.ActiveOn(Object);
        var quad = Size;
        if (PreserveAspect && (texture != null || _sprite != null))
            quad = FitAspect(quad, texture != null ? new Vector2(texture.Width, texture.Height) : World.Drawing.Sprites.SizeOf(_sprite!));

        var command = new DrawCommand
        {
            Kind = texture != null ? DrawKind.Texture : _sprite != null ? DrawKind.Sprite : DrawKind.Rect,
            Source = Object,
            Sprite = _sprite,
            Texture = texture,
            Transform = Matrix3x2.CreateScale(quad) * Object.WorldMatrix * toScreen,
            Color = _color,
            Fill = _fill,
            FillVertical = FillVertical,
            Clip = Clip,
            ClipAmount = Clip == ClipSide.None ? 0f : _clipAmount,
            Masks = _masks.Count > 0 ? _masks : null,
        };
        SpriteEffect.ApplyTo(ref command, Object);
        list.Add(command);
    }

    private static Vector2 FitAspect(Vector2 rect, Vector2 content)
    {
        if (content.X <= 0 || content.Y <= 0 || rect.X <= 0 || rect.Y <= 0) return rect;
        var scale = MathF.Min(rect.X / content.X, rect.Y / content.Y);
        return content * scale;
    }
}
