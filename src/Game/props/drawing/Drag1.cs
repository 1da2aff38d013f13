using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props.Drawing;

/// <summary>A scene object the finger slides along its row: it follows the finger's x only.</summary>
public class Drag1 : Behaviour
{
    public Vector3 screenPoint;
    public Vector3 offset;

    protected override void OnPointerPress() =>
        offset = Object.Position - Drag.PointerWorld(World, screenPoint.Y, screenPoint.Z);

    protected override void OnPointerHold() =>
        Object.Position = Drag.PointerWorld(World, screenPoint.Y, screenPoint.Z) + offset;

    protected override void OnPointerRelease() => World.Input.CursorVisible = true;
}
