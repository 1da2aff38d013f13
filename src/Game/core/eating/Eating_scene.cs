/*
 * A press puts a copy of the scene's DepthMask object under the pointer, where its BiteMark cuts
 * the food once it starts. The press also saves where the food stood and the release puts it back
 * there, so the release relies on the press before it.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A food that takes a bite where it is pressed and stays in place while held.</summary>
public class Eating_scene : Behaviour
{
    public Vector3 screenPoint;

    /// <summary>Where the pressed food stood.</summary>
    public static Vector2 setPosOnUP;

    public event Action? ActionDownEvent;
    public event Action? ActionMoveEvent;
    public event Action? ActionUpEvent;

    protected override void OnPointerPress()
    {
        setPosOnUP = new Vector2(Object.Position.X, Object.Position.Y);
        var mask = World.Find("DepthMask");
        var camera = Camera.Main(World);
        if (mask != null && camera != null)
        {
            var at = camera.ScreenToWorld(World.Input.PointerPosition);
            var copy = World.Instantiate(mask);
            copy.Position = new Vector3(at.X, at.Y, 0);
            copy.Rotation = 0;
        }
        else World.Log.Warn($"{Object.Path}: a bite needs the main camera and a \"DepthMask\" object");
        if (World.Find("eat_again") is { } again) again.LocalScale = Vector3.Zero;
        ActionDownEvent?.Invoke();
    }

    protected override void OnPointerHold() => ActionMoveEvent?.Invoke();

    protected override void OnPointerRelease()
    {
        World.Input.CursorVisible = true;
        // The saved point is static, one slot for the whole class, so this is the place noted by
        // the latest press. Z becomes 0 whatever it was.
        Object.Position = new Vector3(setPosOnUP.X, setPosOnUP.Y, 0);
        ActionUpEvent?.Invoke();
    }
}
