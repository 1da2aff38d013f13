using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A body flung by the finger: it keeps the pointer's last movement as its velocity, capped on release.</summary>
public class addforce_by_dragging : Behaviour
{
    public float topSpeed = 10f;
    public Vector3 gameObjectSreenPoint;
    public Vector3 mousePreviousLocation;
    public Vector3 mouseCurLocation;
    public Vector3 force;

    protected override void OnPointerPress()
    {
        var p = Object.Position;
        var screen = Utility.WorldToScreen(World, new Vector2(p.X, p.Y));
        gameObjectSreenPoint = new Vector3(screen.X, screen.Y, p.Z);
        mousePreviousLocation = Pointer();
    }

    protected override void OnPointerHold()
    {
        mouseCurLocation = Pointer();
        force = mouseCurLocation - mousePreviousLocation;
        mousePreviousLocation = mouseCurLocation;
    }

    protected override void OnPointerRelease()
    {
        var body = Get<Body2D>();
        if (body == null) return;
        var velocity = body.Velocity;
        if (velocity.Length() > topSpeed)
        {
            var dir = Vector2.Normalize(velocity) * topSpeed;
            force = new Vector3(dir.X, dir.Y, 0);
        }
    }

    protected override void OnPhysicsStep()
    {
        if (Get<Body2D>() is not { } body) return;
        BounceOffTheRoom();
        // Whatever gravity or contacts did, the body goes on at the flung velocity.
        body.Velocity = new Vector2(force.X, force.Y);
    }

    // The room's walls and floor turn it back, each time a little slower, so a flung ball comes to rest.
    private void BounceOffTheRoom()
    {
        if (RoomView.Of(World) is not { } room || Get<Collider2D>() is not { } collider) return;
        var b = collider.Bounds;
        var bounced = false;
        if ((b.Min.X <= room.Min.X && force.X < 0) || (b.Max.X >= room.Max.X && force.X > 0)) { force.X = -force.X; bounced = true; }
        if ((b.Min.Y <= room.Min.Y && force.Y < 0) || (b.Max.Y >= room.Max.Y && force.Y > 0)) { force.Y = -force.Y; bounced = true; }
        if (!bounced) return;
        force *= BounceKeeps;
        if (force.Length() < RestSpeed) force = Vector3.Zero;
    }

    private const float BounceKeeps = 0.5f;
    private const float RestSpeed = 0.05f;

    private Vector3 Pointer()
    {
        var p = World.Input.PointerPosition;
        return new Vector3(p.X, p.Y, gameObjectSreenPoint.Z);
    }
}
