namespace Plumvale.Engine;

/// <summary>
/// A picture the game paints into: RGBA32, rows from the bottom, pixel (x, y) at index y * Width + x.
/// The image or sprite renderer of the same object draws it instead of its sprite. Each copy of a
/// board owns its own pixels. Without a size set, it takes its renderer's sprite reference size.
/// </summary>
public sealed class DrawableTexture : Behaviour, IPixelSource, ICloneAware
{
    private byte[] _pixels = Array.Empty<byte>();
    private int _width;
    private int _height;

    public int Width
    {
        get => _width;
        set => Resize(value, _height);
    }

    public int Height
    {
        get => _height;
        set => Resize(_width, value);
    }

    /// <summary>Bumped on every change, so the window uploads the pixels only when they changed.</summary>
    public int Version { get; private set; }

    public ReadOnlySpan<byte> Pixels => _pixels;

    /// <summary>Reallocates the picture at a new size, all transparent.</summary>
    public void Resize(int width, int height)
    {
        if (width < 0 || height < 0) throw new ArgumentOutOfRangeException(nameof(width), $"texture size {width} x {height} is negative");
        _width = width;
        _height = height;
        _pixels = new byte[width * height * 4];
        Version++;
    }

    /// <summary>The pixel at (x, y); outside the picture it reads as transparent.</summary>
    public Rgba GetPixel(int x, int y)
    {
        if (!Inside(x, y)) return Rgba.Clear;
        var i = (y * _width + x) * 4;
        return new Rgba(_pixels[i] / 255f, _pixels[i + 1] / 255f, _pixels[i + 2] / 255f, _pixels[i + 3] / 255f);
    }

    /// <summary>Sets the pixel at (x, y); outside the picture nothing happens.</summary>
    public void SetPixel(int x, int y, Rgba color)
    {
        if (!Inside(x, y)) return;
        Write((y * _width + x) * 4, color);
        Version++;
    }

    public void Fill(Rgba color)
    {
        for (var i = 0; i < _pixels.Length; i += 4) Write(i, color);
        Version++;
    }

    public void Clear() => Fill(Rgba.Clear);

    /// <summary>Replaces every pixel at once from RGBA32 bytes in the same layout.</summary>
    public void WritePixels(ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != _pixels.Length)
            throw new ArgumentException($"{rgba.Length} bytes given for a {_width} x {_height} texture of {_pixels.Length} bytes", nameof(rgba));
        rgba.CopyTo(_pixels);
        Version++;
    }

    void ICloneAware.OnCopied() => _pixels = (byte[])_pixels.Clone();

    protected internal override void OnCreate()
    {
        if (_width > 0 && _height > 0) return;
        var sprite = Object.Get<SpriteRenderer>()?.Sprite ?? Object.Get<Image>()?.Sprite;
        if (sprite == null) return;
        var size = World.Drawing.Sprites.SizeOf(sprite);
        Resize((int)size.X, (int)size.Y);
    }

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < _width && y < _height;

    private void Write(int i, Rgba c)
    {
        _pixels[i] = ToByte(c.R);
        _pixels[i + 1] = ToByte(c.G);
        _pixels[i + 2] = ToByte(c.B);
        _pixels[i + 3] = ToByte(c.A);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    /// <summary>The active texture on an object, which its renderer draws instead of the sprite.</summary>
    internal static DrawableTexture? ActiveOn(SceneObject o) =>
        o.Get<DrawableTexture>() is { IsActiveAndEnabled: true } t && t._width > 0 && t._height > 0 ? t : null;
}
