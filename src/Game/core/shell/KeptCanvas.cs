using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// A canvas that lives for the whole run and follows each scene's main camera. Entering the scene
/// that holds it again must not add a second one, so each kind remembers the one it kept.
/// </summary>
public abstract class KeptCanvas : Behaviour
{
    public Camera? cam;

    protected abstract KeptCanvas? Kept { get; set; }

    protected override void OnCreate()
    {
        if (Kept.Exists() && Kept != this)
        {
            // Switched off at once, so the copy never shows and is not found by name.
            Object.SetActive(false);
            World.Destroy(Object);
            return;
        }
        Kept = this;
        World.KeepAlive(Object);
    }

    protected override void OnDestroy()
    {
        if (Kept == this) Kept = null;
    }

    protected override void OnFrame()
    {
        // A screen-overlay canvas follows the main camera by itself; a frame without one keeps the last.
        var main = Camera.Main(World);
        if (main != null) cam = main;
    }
}
