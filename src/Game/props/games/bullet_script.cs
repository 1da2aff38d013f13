using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>
/// A fired bullet: it leaves the gun for the item layer (so it flies on when the gun turns) and flies
/// straight along its own right direction. A bullet that misses is gone once it reaches the room's
/// edge (which would stop it there for good) or leaves the screen.
/// </summary>
public class bullet_script : Behaviour
{
    private const float OffScreenMargin = 1f, Edge = 0.01f;

    public Body2D? rb;
    public float speed;
    public SceneObject? pos;

    protected override void OnCreate() => pos = World.Find("ItemParent");

    protected override void OnStart()
    {
        rb ??= Get<Body2D>();
        if (pos.Exists()) Object.SetParent(pos, keepWorld: true);
        else World.Log.Warn($"{Object.Path}: no \"ItemParent\" to fly in; the bullet stays with the gun");
        var angle = Object.Rotation * MathF.PI / 180f;
        if (rb.Exists()) rb!.Velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        else World.Log.Warn($"{Object.Path}: bullet_script has no body to fly with");
    }

    protected override void OnFrame()
    {
        if (World.Physics.RoomBounds is { } room && Get<Collider2D>() is { } shape)
        {
            var b = shape.Bounds;
            if (b.Min.X <= room.Min.X + Edge || b.Min.Y <= room.Min.Y + Edge || b.Max.X >= room.Max.X - Edge || b.Max.Y >= room.Max.Y - Edge)
            {
                World.Destroy(Object);
                return;
            }
        }
        if (Camera.Main(World) is not { } camera) return;
        var halfH = camera.OrthographicSize + OffScreenMargin;
        var halfW = camera.OrthographicSize * Camera.CanvasWidth / Camera.CanvasHeight + OffScreenMargin;
        var at = Object.Position - camera.Object.Position;
        if (MathF.Abs(at.X) > halfW || MathF.Abs(at.Y) > halfH) World.Destroy(Object);
    }
}
