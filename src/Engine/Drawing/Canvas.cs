using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// The root of a UI layer. Its contents are drawn after the world drawables, canvas by canvas in
/// sorting order, each in hierarchy order (the last sibling on top). A canvas inside another one
/// is a layer of its own with its own sorting order. A screen-overlay root canvas sits on the main
/// camera at scale 0.01, so its children are laid out in canvas units and stay on screen.
/// </summary>
public sealed class Canvas : Behaviour
{
    public const float RootScale = 1f / Camera.CanvasUnitsPerWorldUnit;
    private const float DefaultOrthographicSize = Camera.CanvasHeight / 2f / Camera.CanvasUnitsPerWorldUnit;

    public int SortingOrder { get; set; }

    public CanvasMode Mode { get; set; } = CanvasMode.ScreenOverlay;

    /// <summary>Puts a screen-overlay canvas on the camera (the reference view's centre without one).</summary>
    internal void FollowCamera(Camera? camera)
    {
        if (Mode != CanvasMode.ScreenOverlay) return;
        var p = camera?.Object.Position ?? Vector3.Zero;
        var scale = RootScale * (camera?.OrthographicSize ?? DefaultOrthographicSize) / DefaultOrthographicSize;
        var target = new Vector3(p.X, p.Y, Object.LocalPosition.Z);
        if (Object.Parent != null)
        {
            // Under a plain parent only the place is followed; the parent owns the scale.
            if (Object.Position != target) Object.Position = target;
            return;
        }
        var localScale = new Vector3(scale, scale, Object.LocalScale.Z);
        // Written only on change, so an idle canvas does not count as a moved transform.
        if (Object.LocalPosition != target) Object.LocalPosition = target;
        if (Object.LocalScale != localScale) Object.LocalScale = localScale;
        if (Object.LocalRotation != 0f) Object.LocalRotation = 0f;
    }
}
