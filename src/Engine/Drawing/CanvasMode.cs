namespace Plumvale.Engine;

public enum CanvasMode
{
    /// <summary>Stays on screen: the canvas root follows the main camera each frame.</summary>
    ScreenOverlay,
    /// <summary>Placed in the world like any other object.</summary>
    WorldSpace,
}
