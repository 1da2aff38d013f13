using System.Numerics;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;

namespace Plumvale.Engine;

/// <summary>
/// A 2D collider (box or circle) on a scene object. Its shape is given in the object's own units and
/// follows the object's world transform (a canvas root's 0.01 scale included). It belongs to the
/// nearest body on itself or its ancestors; without one it is static.
/// Contact callbacks go to every behaviour on the collider's object and on its body's object.
/// </summary>
public abstract class Collider2D : Behaviour, ICloneAware
{
    private bool _isTrigger;
    private Vector2 _offset;
    private float _friction = 0.4f;
    private float _bounciness;

    /// <summary>Bumped by every change of shape, trigger flag or material; the physics rebuilds on change.</summary>
    internal int ParamsVersion;
    internal ColliderState? State;
    /// <summary>Counts trigger-flag flips: a flip during an overlap starts the pair's contact anew.</summary>
    internal int TriggerFlips;

    /// <summary>A trigger passes through things and reports trigger contacts instead of collisions.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            TriggerFlips++;
            Changed();
        }
    }

    /// <summary>Centre of the shape in the object's local units.</summary>
    public Vector2 Offset
    {
        get => _offset;
        set { if (_offset != value) { _offset = value; Changed(); } }
    }

    public float Friction
    {
        get => _friction;
        set { if (_friction != value) { _friction = value; Changed(); } }
    }

    public float Bounciness
    {
        get => _bounciness;
        set { if (_bounciness != value) { _bounciness = value; Changed(); } }
    }

    /// <summary>The body this collider belongs to: the nearest one on its object or an ancestor; none when static.</summary>
    public Body2D? AttachedBody
    {
        get
        {
            if (Object == null) return null;
            if (State is { Live: true } s && !World.Physics.StructureDirty) return s.Attached;
            return PhysicsWorld.FindBody(Object, liveOnly: State is { Live: true });
        }
    }

    /// <summary>The layer of the collider's object.</summary>
    public int Layer => Object.Layer;

    /// <summary>The world-space axis-aligned bounds of the shape, from the object's current transform.</summary>
    public Bounds2D Bounds => WorldShape().Bounds;

    /// <summary>Whether a world point lies in the shape (its boundary included).</summary>
    public bool OverlapPoint(Vector2 worldPoint) => WorldShape().Contains(worldPoint);

    /// <summary>Whether this collider has a contact (trigger or collision) with another at the moment.</summary>
    public bool IsTouching(Collider2D other) => Object != null && World.Physics.IsTouching(this, other);

    /// <summary>The shape in world units, from the object's current world transform.</summary>
    internal Shape2D WorldShape()
    {
        var m = Object.WorldMatrix;
        return BuildShape(m);
    }

    /// <summary>The shape through a transform from the object's local units.</summary>
    internal abstract Shape2D BuildShape(in Matrix3x2 localToTarget);

    protected void Changed()
    {
        ParamsVersion++;
        if (Object != null) World.Physics.MarkParamsDirty();
    }

    void ICloneAware.OnCopied()
    {
        State = null;
        ParamsVersion = 0;
    }
}

/// <summary>A box collider: <see cref="Size"/> and <see cref="Collider2D.Offset"/> in the object's local units.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 _size = Vector2.One;

    public Vector2 Size
    {
        get => _size;
        set { if (_size != value) { _size = value; Changed(); } }
    }

    internal override Shape2D BuildShape(in Matrix3x2 m) => Shape2D.Box(Offset, _size, m);
}

/// <summary>A circle collider; the radius grows with the larger of the object's two world scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set { if (_radius != value) { _radius = value; Changed(); } }
    }

    internal override Shape2D BuildShape(in Matrix3x2 m) => Shape2D.Circle(Offset, _radius, m);
}

/// <summary>The physics side of one live collider: its fixture, its host body and its cached world shape.</summary>
internal sealed class ColliderState
{
    public readonly Collider2D Owner;
    public readonly int Id;
    public bool Live;
    /// <summary>The body the collider belongs to (possibly not simulated); none when static.</summary>
    public Body2D? Attached;
    /// <summary>The Aether body that carries the fixture: the attached body's, or an own static body.</summary>
    public ABody? Host;
    public bool OwnsHost;
    public Fixture? Fixture;
    public bool Trigger;
    public int Layer;

    // What the fixture was built from.
    public Matrix3x2 BuiltRelative;
    public int BuiltParams = -1;
    public int BuiltFilter = -1;
    public Vector2 HostPos;
    public float HostRot;

    // The world shape and what it was computed from.
    public Shape2D World;
    public long WorldStamp = -1;
    public int WorldParams = -1;

    public ColliderState(Collider2D owner, int id)
    {
        Owner = owner;
        Id = id;
    }

    public ref readonly Shape2D EnsureWorld(long transformVersion)
    {
        if (WorldStamp != transformVersion || WorldParams != Owner.ParamsVersion)
        {
            World = Owner.WorldShape();
            WorldStamp = transformVersion;
            WorldParams = Owner.ParamsVersion;
        }
        return ref World;
    }
}
