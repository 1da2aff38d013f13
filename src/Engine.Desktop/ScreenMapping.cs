using System.Numerics;

namespace Plumvale.Engine.Desktop;

/// <summary>A rectangle of window pixels (x right, y down, origin at the window's top-left corner).</summary>
public readonly record struct PixelRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
}

/// <summary>
/// How the 1920 x 1080 reference canvas sits in a window of any size: scaled uniformly to the
/// largest size that fits, centred, with bars on the two sides it does not fill. Canvas points have
/// their origin at the canvas centre and +y up; window pixels have theirs at the top-left and +y down.
/// </summary>
public readonly struct ScreenMapping
{
    public const float CanvasWidth = Camera.CanvasWidth;
    public const float CanvasHeight = Camera.CanvasHeight;

    public ScreenMapping(int windowWidth, int windowHeight)
    {
        WindowWidth = Math.Max(1, windowWidth);
        WindowHeight = Math.Max(1, windowHeight);
        Scale = Math.Min(WindowWidth / CanvasWidth, WindowHeight / CanvasHeight);
        var w = CanvasWidth * Scale;
        var h = CanvasHeight * Scale;
        Letterbox = new PixelRect((WindowWidth - w) / 2f, (WindowHeight - h) / 2f, w, h);
    }

    public int WindowWidth { get; }
    public int WindowHeight { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; }

    /// <summary>Where the canvas is drawn in the window.</summary>
    public PixelRect Letterbox { get; }

    /// <summary>The window pixel of a canvas point.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => new(
        Letterbox.X + (canvas.X + CanvasWidth / 2f) * Scale,
        Letterbox.Y + (CanvasHeight / 2f - canvas.Y) * Scale);

    /// <summary>The canvas point under a window pixel (points on the bars lie outside +-960 x +-540).</summary>
    public Vector2 WindowToCanvas(Vector2 window) => new(
        (window.X - Letterbox.X) / Scale - CanvasWidth / 2f,
        CanvasHeight / 2f - (window.Y - Letterbox.Y) / Scale);

    /// <summary>Canvas units to window pixels as one matrix (row-vector convention of System.Numerics).</summary>
    public Matrix3x2 CanvasToWindowMatrix => new(
        Scale, 0,
        0, -Scale,
        Letterbox.X + CanvasWidth / 2f * Scale, Letterbox.Y + CanvasHeight / 2f * Scale);

    /// <summary>True when the canvas point is on the canvas (not on a bar).</summary>
    public static bool OnCanvas(Vector2 canvas) =>
        MathF.Abs(canvas.X) <= CanvasWidth / 2f && MathF.Abs(canvas.Y) <= CanvasHeight / 2f;

    /// <summary>The bars around the canvas: zero, or two rectangles (left and right, or top and bottom).</summary>
    public IEnumerable<PixelRect> Bars()
    {
        var l = Letterbox;
        if (l.X > 0.0001f)
        {
            yield return new PixelRect(0, 0, l.X, WindowHeight);
            yield return new PixelRect(l.Right, 0, WindowWidth - l.Right, WindowHeight);
        }
        if (l.Y > 0.0001f)
        {
            yield return new PixelRect(0, 0, WindowWidth, l.Y);
            yield return new PixelRect(0, l.Bottom, WindowWidth, WindowHeight - l.Bottom);
        }
    }
}
