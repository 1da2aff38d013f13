using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A food the player bites by pressing on it; the scene's bite-mark manager places the marks.</summary>
public class EatScript : Behaviour
{
    public System.Numerics.Vector3 screenPoint;
    public FinalScene? fsScript;

    public event Action? ActionDownEvent;

    protected override void OnPointerPress()
    {
        var camera = Camera.Main(World);
        if (camera == null || fsScript == null)
        {
            World.Log.Warn($"{Object.Path}: biting needs the main camera and the bite-mark manager");
            return;
        }
        var at = camera.ScreenToWorld(World.Input.PointerPosition);
        fsScript.AddMask(at.X, at.Y);
        World.Input.CursorVisible = false;
        ActionDownEvent?.Invoke();
    }

    // The pointer hidden for the bite comes back when the finger lifts.
    protected override void OnPointerRelease() => World.Input.CursorVisible = true;
}
