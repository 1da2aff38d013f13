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
        // Whatever gravity or contacts did, the body goes on at the flung velocity.
        if (Get<Body2D>() is { } body) body.Velocity = new Vector2(force.X, force.Y);
    }

    private Vector3 Pointer()
    {
        var p = World.Input.PointerPosition;
        return new Vector3(p.X, p.Y, gameObjectSreenPoint.Z);
    }
}
