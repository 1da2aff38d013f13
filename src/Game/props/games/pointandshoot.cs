using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>On the camera: a pointer follows the finger and the shooter turns to face it.</summary>
public class pointandshoot : Behaviour
{
    public SceneObject? pointer;
    public SceneObject? player;
    public Vector2 target, difference;

    protected override void OnFrame()
    {
        if (Get<Camera>() is not { } camera || !player.Exists()) return;
        target = camera.ScreenToWorld(World.Input.PointerPosition);
        if (pointer.Exists()) pointer!.Position = new Vector3(target.X, target.Y, pointer.Position.Z);
        var from = player!.Position;
        difference = target - new Vector2(from.X, from.Y);
        player.LocalRotation = MathF.Atan2(difference.Y, difference.X) * 180f / MathF.PI;
    }
}
