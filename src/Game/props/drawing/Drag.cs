using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props.Drawing;

/// <summary>A scene object that moves with the finger, keeping where it was taken.</summary>
public class Drag : Behaviour
{
    public Vector3 screenPoint;
    public Vector3 offset;

    protected override void OnPointerPress()
    {
        offset = Object.Position - PointerWorld(World, World.Input.PointerPosition.Y, screenPoint.Z);
        World.Input.CursorVisible = false;
    }

    protected override void OnPointerHold() =>
        Object.Position = PointerWorld(World, World.Input.PointerPosition.Y, screenPoint.Z) + offset;

    protected override void OnPointerRelease() => World.Input.CursorVisible = true;

    /// <summary>The world point under the finger's x and the given screen y, at depth z.</summary>
    internal static Vector3 PointerWorld(World world, float screenY, float z)
    {
        var screen = new Vector2(world.Input.PointerPosition.X, screenY);
        var p = Camera.Main(world)?.ScreenToWorld(screen) ?? screen / Camera.CanvasUnitsPerWorldUnit;
        return new Vector3(p, z);
    }
}
