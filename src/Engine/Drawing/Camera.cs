using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// An orthographic camera. The main camera is tagged "MainCamera"; at the default size it shows
/// 19.2 x 10.8 world units, so one canvas unit of the reference view is 0.01 world units.
/// </summary>
public sealed class Camera : Behaviour
{
    public const float CanvasWidth = 1920f;
    public const float CanvasHeight = 1080f;
    public const float CanvasUnitsPerWorldUnit = 100f;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize { get; set; } = 5.4f;
    public Rgba Background { get; set; } = new(0.5f, 0.8f, 1f);

    private float Zoom => 5.4f / OrthographicSize;

    /// <summary>A point of the reference view (canvas units, centre origin) as a world point.</summary>
    public Vector2 ScreenToWorld(Vector2 screen)
    {
        var p = Object.Position;
        return new Vector2(p.X, p.Y) + screen / (CanvasUnitsPerWorldUnit * Zoom);
    }

    public Vector2 WorldToScreen(Vector2 world)
    {
        var p = Object.Position;
        return (world - new Vector2(p.X, p.Y)) * CanvasUnitsPerWorldUnit * Zoom;
    }

    /// <summary>Maps world space onto the reference view.</summary>
    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var p = Object.Position;
            return Matrix3x2.CreateTranslation(-p.X, -p.Y) * Matrix3x2.CreateScale(CanvasUnitsPerWorldUnit * Zoom);
        }
    }

    /// <summary>The scene's main camera: the first active one tagged "MainCamera", or none.</summary>
    public static Camera? Main(World world) => world.FindWithTag("MainCamera")?.Get<Camera>();
}
