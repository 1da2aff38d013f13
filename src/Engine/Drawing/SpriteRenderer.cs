using System.Numerics;

namespace Plumvale.Engine;

/// <summary>A sprite in world space, placed among the other world drawables by its sorting order.</summary>
public sealed class SpriteRenderer : Behaviour, ISortedDrawable, IColored, ISpriteHolder
{
    private string? _sprite;
    private string? _spriteName;
    private Rgba _color = Rgba.White;

    /// <summary>The sprite's path under content/sprites, or none.</summary>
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

    public string? SpriteName => _spriteName;

    /// <summary>Channels are clamped to 0..1 when set.</summary>
    public Rgba Color
    {
        get => _color;
        set => _color = value.Clamped();
    }

    public int SortingOrder { get; set; }

    /// <summary>Size in world units before the object's scale; none: the sprite's reference size.</summary>
    public Vector2? Size { get; set; }

    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>The size drawn in world units before the object's scale.</summary>
    public Vector2 DrawnSize
    {
        get
        {
            if (Size is { } size) return size;
            if (DrawableTexture.ActiveOn(Object) is { } t) return new Vector2(t.Width, t.Height) / Camera.CanvasUnitsPerWorldUnit;
            return _sprite == null ? Vector2.Zero : World.Drawing.Sprites.SizeOf(_sprite) / Camera.CanvasUnitsPerWorldUnit;
        }
    }

    public void Emit(DrawList list, in Matrix3x2 toScreen)
    {
        if (_color.A <= 0f) return;
        var texture = DrawableTexture.ActiveOn(Object);
        if (texture == null && _sprite == null) return;
        var size = DrawnSize;
        if (FlipX) size.X = -size.X;
        if (FlipY) size.Y = -size.Y;
        var command = new DrawCommand
        {
            Kind = texture != null ? DrawKind.Texture : DrawKind.Sprite,
            Source = Object,
            Sprite = _sprite,
            Texture = texture,
            Transform = Matrix3x2.CreateScale(size) * Object.WorldMatrix * toScreen,
            Color = _color,
            Fill = 1f,
        };
        SpriteEffect.ApplyTo(ref command, Object);
        list.Add(command);
    }
}
