using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A second canvas that lives for the whole run and follows each scene's main camera.</summary>
public class Dont_Destroy1 : Behaviour
{
    public Camera? cam;

    // Entering the scene that holds the canvas again must not add a second one.
    private static Dont_Destroy1? _kept;

    protected override void OnCreate()
    {
        if (_kept.Exists() && _kept != this)
        {
            // Switched off at once, so the copy never shows and is not found by name.
            Object.SetActive(false);
            World.Destroy(Object);
            return;
        }
        _kept = this;
        World.KeepAlive(Object);
    }

    protected override void OnDestroy()
    {
        if (_kept == this) _kept = null;
    }

    protected override void OnFrame()
    {
        // A screen-overlay canvas follows the main camera by itself; a frame without one keeps the last.
        var main = Camera.Main(World);
        if (main != null) cam = main;
    }
}
