using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Plumvale.Engine;

public enum BodyKind { Dynamic, Kinematic, Static }

[Flags]
public enum BodyConstraints
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeRotation = 4,
    FreezeAll = FreezePosition | FreezeRotation,
}

/// <summary>
/// A 2D rigid body on a scene object. It carries the colliders of its object and of its descendants that
/// have no body of their own. Dynamic bodies fall under gravity times <see cref="GravityScale"/> and are
/// written back to the transform after each physics step; setting the object's position from code
/// teleports the body (its velocity is kept). Removing the component removes the body.
/// Units: world units, seconds, degrees.
/// </summary>
public sealed class Body2D : Component, ICloneAware
{
    private BodyKind _kind = BodyKind.Dynamic;
    private float _gravityScale = 1f;
    private Vector2 _velocity;
    private float _angularVelocity;
    private bool _simulated = true;
    private BodyConstraints _constraints;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;

    internal BodyState? State;

    private ABody? Live => State?.Body;

    public BodyKind Kind
    {
        get => _kind;
        set
        {
            if (_kind == value) return;
            _kind = value;
            if (Live != null) World.Physics.ApplyKind(this);
        }
    }

    /// <summary>Multiplies the world's gravity for this body; negative values make it rise.</summary>
    public float GravityScale
    {
        get => _gravityScale;
        set
        {
            if (_gravityScale == value) return;
            _gravityScale = value;
            if (Live is { } b)
            {
                b.IgnoreGravity = value != 1f;
                if (b.BodyType == nkast.Aether.Physics2D.Dynamics.BodyType.Dynamic) b.Awake = true;
            }
        }
    }

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector2 Velocity
    {
        get
        {
            if (Live is { } b) { var v = b.LinearVelocity; return new Vector2(v.X, v.Y); }
            return _velocity;
        }
        set
        {
            _velocity = value;
            if (Live is { } b && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static)
                b.LinearVelocity = new AVec2(FreezeX ? 0 : value.X, FreezeY ? 0 : value.Y);
        }
    }

    /// <summary>Angular velocity in degrees per second (counter-clockwise).</summary>
    public float AngularVelocity
    {
        get => Live is { } b ? b.AngularVelocity * 180f / MathF.PI : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Live is { } b && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static && !FreezeRotation)
                b.AngularVelocity = value * MathF.PI / 180f;
        }
    }

    /// <summary>A body that is not simulated has no contacts and is not seen by queries; nor are its colliders.</summary>
    public bool Simulated
    {
        get => _simulated;
        set
        {
            if (_simulated == value) return;
            _simulated = value;
            if (Object != null) World.Physics.OnSimulatedChanged(this);
        }
    }

    public BodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints == value) return;
            _constraints = value;
            if (Live is { } b)
            {
                b.FixedRotation = FreezeRotation;
                World.Physics.ApplyMass(this);
            }
        }
    }

    public bool FreezeRotation
    {
        get => (_constraints & BodyConstraints.FreezeRotation) != 0;
        set => Constraints = value ? _constraints | BodyConstraints.FreezeRotation : _constraints & ~BodyConstraints.FreezeRotation;
    }

    internal bool FreezeX => (_constraints & BodyConstraints.FreezePositionX) != 0;
    internal bool FreezeY => (_constraints & BodyConstraints.FreezePositionY) != 0;

    /// <summary>Mass of the body (1 by default, whatever the size of its colliders).</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            var m = value > 0 ? value : 1e-4f;
            if (_mass == m) return;
            _mass = m;
            if (Live != null) World.Physics.ApplyMass(this);
        }
    }

    /// <summary>Linear damping.</summary>
    public float Drag
    {
        get => _drag;
        set { _drag = Math.Max(0, value); if (Live is { } b) b.LinearDamping = _drag; }
    }

    /// <summary>Angular damping.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set { _angularDrag = Math.Max(0, value); if (Live is { } b) b.AngularDamping = _angularDrag; }
    }

    /// <summary>World position of the body's object (2D).</summary>
    public Vector2 Position
    {
        get { var p = Object.Position; return new Vector2(p.X, p.Y); }
        set => Object.Position = new Vector3(value.X, value.Y, Object.LocalPosition.Z);
    }

    /// <summary>World rotation of the body's object in degrees.</summary>
    public float Rotation
    {
        get => Object.Rotation;
        set => Object.Rotation = value;
    }

    /// <summary>Whether the body is in the simulation now (active object, simulated).</summary>
    public bool IsInSimulation => Live != null;

    public bool IsAwake => Live?.Awake ?? false;

    public void WakeUp() { if (Live is { } b && b.BodyType != nkast.Aether.Physics2D.Dynamics.BodyType.Static) b.Awake = true; }

    public void Sleep() { if (Live is { } b) b.Awake = false; }

    /// <summary>Adds a force (world units, mass 1 = 1 unit of acceleration) at the centre of mass for the next step.</summary>
    public void AddForce(Vector2 force)
    {
        if (Live is { } b) b.ApplyForce(new AVec2(force.X, force.Y), b.WorldCenter);
    }

    /// <summary>Changes the velocity at once by impulse / mass.</summary>
    public void AddImpulse(Vector2 impulse)
    {
        if (Live is { } b) b.ApplyLinearImpulse(new AVec2(impulse.X, impulse.Y));
        else _velocity += impulse / _mass;
    }

    public void AddTorque(float torque)
    {
        if (Live is { } b) b.ApplyTorque(torque);
    }

    /// <summary>The live colliders this body carries now.</summary>
    public int GetColliders(List<Collider2D> results)
    {
        results.Clear();
        if (Object != null) World.Physics.CollidersOf(this, results);
        return results.Count;
    }

    // Values the physics world reads when it (re)creates the Aether body.
    internal Vector2 StoredVelocity => _velocity;
    internal float StoredAngularVelocity => _angularVelocity;

    /// <summary>Keeps the last values while out of the simulation, so they come back with the body.</summary>
    internal void CaptureVelocity()
    {
        if (Live is { } b)
        {
            _velocity = new Vector2(b.LinearVelocity.X, b.LinearVelocity.Y);
            _angularVelocity = b.AngularVelocity * 180f / MathF.PI;
        }
    }

    void ICloneAware.OnCopied()
    {
        CaptureVelocity();
        State = null;
    }
}

/// <summary>The physics side of a live body.</summary>
internal sealed class BodyState
{
    public readonly Body2D Owner;
    public bool Live;
    public ABody? Body;
    /// <summary>The object's pose when last pushed or written back, to tell a move by code.</summary>
    public Vector2 LastPos;
    public float LastRot;
    /// <summary>The Aether pose when last written back.</summary>
    public AVec2 LastBodyPos;
    public float LastBodyAngle;
    public bool MassDirty;
    public Vector2 FrozenPos;

    public BodyState(Body2D owner) => Owner = owner;
}
