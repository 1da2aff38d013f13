using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// A thrown object's fall: gravity pulls its world velocity down, it moves and spins every frame, and
/// it touches nothing (no physics body of its own; the object's colliders are switched off so the
/// 2D world ignores it while it falls).
/// </summary>
public sealed class FlungBody : Behaviour
{
    /// <summary>World units a second squared, downwards.</summary>
    public float Gravity = 9.81f;
    public Vector3 Velocity;
    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float Spin;

    protected internal override void OnEnable()
    {
        foreach (var c in Object.GetAll<Collider2D>()) c.Enabled = false;
        if (Object.Get<Body2D>() is { } body) body.Simulated = false;
    }

    protected internal override void OnFrame()
    {
        var dt = World.Clock.DeltaTime;
        Velocity.Y -= Gravity * dt;
        Object.Position += Velocity * dt;
        Object.Rotation += Spin * dt;
    }
}
