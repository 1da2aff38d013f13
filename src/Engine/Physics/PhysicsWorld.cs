using System.Numerics;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AVec2 = nkast.Aether.Physics2D.Common.Vector2;
using AABB = nkast.Aether.Physics2D.Collision.AABB;
using Category = nkast.Aether.Physics2D.Dynamics.Category;
using CircleShape = nkast.Aether.Physics2D.Collision.Shapes.CircleShape;
using Fixture = nkast.Aether.Physics2D.Dynamics.Fixture;
using PolygonShape = nkast.Aether.Physics2D.Collision.Shapes.PolygonShape;
using QueryReportFixtureDelegate = nkast.Aether.Physics2D.Dynamics.QueryReportFixtureDelegate;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;

namespace Plumvale.Engine;

/// <summary>
/// 2D physics of the world over Aether.Physics2D, in world units. The engine calls the hooks below as objects
/// change; <see cref="Step"/> runs one fixed step: push transforms moved by code into the bodies, find trigger
/// overlaps, step the bodies, write dynamic bodies back to their transforms, then report contacts.
/// </summary>
/// <remarks>
/// Collisions come from Aether's touching contacts. Triggers are Aether sensors that take part in no Aether
/// contact; their overlaps are computed here, on the exact world shapes, so that a trigger sees every collider
/// it overlaps (trigger or not) whenever one side has a body. Both are evaluated at the poses the step starts
/// from, as Box2D does.
/// </remarks>
public sealed partial class PhysicsWorld
{
    /// <summary>Colliders on this layer are skipped by the default query mask and by pointer presses.</summary>
    public const int IgnoreRaycastLayer = 2;
    public const int AllLayers = -1;
    public const int DefaultRaycastLayers = ~(1 << IgnoreRaycastLayer);

    private const float MinFeature = 0.005f;

    private readonly World _world;
    private readonly AWorld _aw;
    private readonly List<BodyState> _bodies = new();
    private readonly List<ColliderState> _colliders = new();
    private readonly List<ColliderState> _candidates = new();
    private readonly QueryReportFixtureDelegate _collectFixture;
    private readonly QueryReportFixtureDelegate _wakeFixture = WakeFixture;
    private readonly bool[] _collide = new bool[32 * 32];
    private readonly int[] _layerMask = new int[32];
    private int _filterVersion;
    private int _nextColliderId = 1;
    private bool _structureDirty;
    private bool _paramsDirty;
    private long _syncedVersion = -1;
    private int _stepIndex;

    internal PhysicsWorld(World world)
    {
        _world = world;
        _aw = new AWorld(new AVec2(0f, -9.81f));
        _collectFixture = CollectFixture;
        Array.Fill(_collide, true);
        Array.Fill(_layerMask, -1);
    }

    /// <summary>World gravity in world units per second squared; (0, -9.81) by default.</summary>
    public Vector2 Gravity
    {
        get => new(_aw.Gravity.X, _aw.Gravity.Y);
        set => _aw.Gravity = new AVec2(value.X, value.Y);
    }

    /// <summary>
    /// The room moving bodies stay inside, in world units, or none. After each step a dynamic body that
    /// moves (it falls, or has speed) and whose colliders reach outside is moved back in and loses the
    /// speed that carried it out, so nothing falls for ever or flies off. Bodies at rest are left where
    /// code put them (content scrolled out of a strip, say).
    /// </summary>
    public Bounds2D? RoomBounds { get; set; }

    /// <summary>Physics steps run so far.</summary>
    public int StepCount => _stepIndex;

    /// <summary>Bodies and colliders in the simulation now.</summary>
    public int BodyCount => _bodies.Count;
    public int ColliderCount => _colliders.Count;

    internal bool StructureDirty => _structureDirty;
    internal void MarkParamsDirty() => _paramsDirty = true;

    // ---- layer collision matrix ----

    /// <summary>Whether colliders on two layers collide and see each other as triggers (symmetric).</summary>
    public void SetLayerCollision(int a, int b, bool collide)
    {
        a &= 31; b &= 31;
        if (_collide[a * 32 + b] == collide) return;
        _collide[a * 32 + b] = collide;
        _collide[b * 32 + a] = collide;
        RebuildMasks();
    }

    public bool GetLayerCollision(int a, int b) => _collide[(a & 31) * 32 + (b & 31)];

    /// <summary>Loads the matrix from project data: every pair of layers collides except the listed pairs.</summary>
    public void LoadCollisionMatrix(IEnumerable<(int A, int B)> disabledPairs)
    {
        Array.Fill(_collide, true);
        foreach (var (a, b) in disabledPairs)
        {
            _collide[(a & 31) * 32 + (b & 31)] = false;
            _collide[(b & 31) * 32 + (a & 31)] = false;
        }
        RebuildMasks();
    }

    private void RebuildMasks()
    {
        for (var i = 0; i < 32; i++)
        {
            var mask = 0;
            for (var j = 0; j < 32; j++)
                if (_collide[i * 32 + j]) mask |= 1 << j;
            _layerMask[i] = mask;
        }
        _filterVersion++;
        _paramsDirty = true;
    }

    private bool LayersCollide(int a, int b) => _collide[(a & 31) * 32 + (b & 31)];

    // ---- hooks called by the core ----

    internal void OnActivated(SceneObject o)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Body2D b) RegisterBody(b);
            else if (c is Collider2D col) RegisterCollider(col);
        }
    }

    internal void OnDeactivated(SceneObject o)
    {
        var comps = o.Components;
        for (var i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c is Body2D b) UnregisterBody(b);
            else if (c is Collider2D col) UnregisterCollider(col);
        }
    }

    internal void OnDestroyed(IReadOnlyList<SceneObject> objects)
    {
        for (var k = 0; k < objects.Count; k++)
        {
            var o = objects[k];
            OnDeactivated(o);
            if (_pressed == o) _pressed = null;
        }
    }

    internal void OnComponentAdded(Component c)
    {
        if (c is Body2D b) RegisterBody(b);
        else if (c is Collider2D col) RegisterCollider(col);
    }

    internal void OnComponentRemoved(Component c)
    {
        if (c is Body2D b) UnregisterBody(b);
        else if (c is Collider2D col) UnregisterCollider(col);
    }

    internal void OnComponentToggled(Behaviour b, bool enabled)
    {
        if (b is not Collider2D col) return;
        if (enabled) RegisterCollider(col);
        else UnregisterCollider(col);
    }

    internal void OnHierarchyChanged(SceneObject o)
    {
        if (_colliders.Count > 0 || _bodies.Count > 0) _structureDirty = true;
    }

    internal void OnSimulatedChanged(Body2D body)
    {
        var bs = body.State;
        if (bs == null || !bs.Live) return;
        if (!body.Simulated && bs.Body != null)
        {
            RemoveBodyFromSimulation(bs, forgetAttachment: false);
            Flush();
        }
        _structureDirty = true;
    }

    // ---- registration ----

    private void RegisterBody(Body2D b)
    {
        if (b.IsDestroyed || b.Object == null || !b.Object.ActiveInHierarchy || b.Object.IsDestroyed) return;
        var bs = b.State ??= new BodyState(b);
        if (bs.Live) return;
        bs.Live = true;
        _bodies.Add(bs);
        _structureDirty = true;
    }

    private void UnregisterBody(Body2D b)
    {
        var bs = b.State;
        if (bs == null || !bs.Live) return;
        RemoveBodyFromSimulation(bs, forgetAttachment: true);
        bs.Live = false;
        _bodies.Remove(bs);
        _structureDirty = true;
        Flush();
    }

    private void RegisterCollider(Collider2D c)
    {
        if (!c.IsActiveAndEnabled || c.Object.IsDestroyed) return;
        var cs = c.State ??= new ColliderState(c, _nextColliderId++);
        if (cs.Live) return;
        cs.Live = true;
        _colliders.Add(cs);
        _structureDirty = true;
    }

    private void UnregisterCollider(Collider2D c)
    {
        var cs = c.State;
        if (cs == null || !cs.Live) return;
        EndContactsOf(cs);
        DetachFixture(cs);
        cs.Attached = null;
        cs.Live = false;
        _colliders.Remove(cs);
        Flush();
    }

    /// <summary>Ends the contacts of a body's colliders, takes their fixtures off and removes the Aether body.</summary>
    private void RemoveBodyFromSimulation(BodyState bs, bool forgetAttachment)
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var cs = _colliders[i];
            if (cs.Attached != bs.Owner) continue;
            EndContactsOf(cs);
            DetachFixture(cs);
            if (forgetAttachment) cs.Attached = null;
        }
        if (bs.Body != null)
        {
            bs.Owner.CaptureVelocity();
            _aw.Remove(bs.Body);
            bs.Body = null;
        }
    }

    /// <summary>The nearest body on an object or its ancestors; only ones in the simulation when <paramref name="liveOnly"/>.</summary>
    internal static Body2D? FindBody(SceneObject o, bool liveOnly = true)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            var comps = p.Components;
            for (var i = 0; i < comps.Count; i++)
                if (comps[i] is Body2D b && !b.IsDestroyed && (!liveOnly || b.State is { Live: true })) return b;
        }
        return null;
    }

    internal void CollidersOf(Body2D body, List<Collider2D> results)
    {
        Resolve();
        for (var i = 0; i < _colliders.Count; i++)
            if (_colliders[i].Attached == body) results.Add(_colliders[i].Owner);
    }

    // ---- keeping Aether in step with the scene ----

    /// <summary>Brings the simulation up to date with the scene: attachments, moved transforms, changed shapes.</summary>
    internal void Sync()
    {
        Resolve();
        SyncTransforms();
    }

    private void Resolve()
    {
        if (!_structureDirty) return;
        _structureDirty = false;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var bs = _bodies[i];
            if (bs.Owner.Simulated && bs.Body == null) CreateBody(bs);
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var cs = _colliders[i];
            var body = FindBody(cs.Owner.Object);
            if (body != cs.Attached)
            {
                DetachFixture(cs);
                cs.Attached = body;
            }
            var host = body?.State?.Body;
            if (cs.Fixture != null && !cs.OwnsHost && cs.Host != host) DetachFixture(cs);
            if (cs.Fixture == null && (body == null || host != null)) BuildFixture(cs);
        }
        ApplyDirtyMasses();
    }

    private void CreateBody(BodyState bs)
    {
        var b = bs.Owner;
        var obj = b.Object;
        var p = Pos2(obj);
        var r = obj.Rotation;
        var ab = _aw.CreateBody(new AVec2(p.X, p.Y), Rad(r), KindOf(b.Kind));
        ab.Tag = bs;
        ab.FixedRotation = b.FreezeRotation;
        ab.LinearDamping = b.Drag;
        ab.AngularDamping = b.AngularDrag;
        ab.IgnoreGravity = b.GravityScale != 1f;
        ab.SleepingAllowed = true;
        if (b.Kind != BodyKind.Static)
        {
            var v = b.StoredVelocity;
            ab.LinearVelocity = new AVec2(b.FreezeX ? 0 : v.X, b.FreezeY ? 0 : v.Y);
            if (!b.FreezeRotation) ab.AngularVelocity = Rad(b.StoredAngularVelocity);
        }
        bs.Body = ab;
        bs.LastPos = p;
        bs.LastRot = r;
        bs.LastBodyPos = ab.Position;
        bs.LastBodyAngle = ab.Rotation;
        bs.MassDirty = true;
    }

    private static ABodyType KindOf(BodyKind k) => k switch
    {
        BodyKind.Static => ABodyType.Static,
        BodyKind.Kinematic => ABodyType.Kinematic,
        _ => ABodyType.Dynamic,
    };

    internal void ApplyKind(Body2D b)
    {
        if (b.State?.Body is not { } ab) return;
        var v = ab.LinearVelocity;
        var w = ab.AngularVelocity;
        ab.BodyType = KindOf(b.Kind);
        if (b.Kind != BodyKind.Static)
        {
            ab.LinearVelocity = v;
            ab.AngularVelocity = w;
        }
        ApplyMass(b);
        // Changing the type drops the body's contacts; look for them again before the next step.
        var p = ab.Position;
        ab.SetTransform(ref p, ab.Rotation);
        ab.Awake = b.Kind != BodyKind.Static;
        if (b.Kind == BodyKind.Static) WakeAround(ab);
    }

    internal void ApplyMass(Body2D b)
    {
        if (b.State?.Body is not { } ab) return;
        b.State.MassDirty = false;
        if (ab.BodyType != ABodyType.Dynamic) return;
        ab.ResetMassData();
        var baseMass = ab.Mass;
        var lc = ab.LocalCenter;
        var lc2 = lc.X * lc.X + lc.Y * lc.Y;
        var centreInertia = ab.Inertia - baseMass * lc2;
        var m = b.Mass;
        ab.Mass = m;
        if (!ab.FixedRotation && centreInertia > 0 && baseMass > 0)
            ab.Inertia = centreInertia * (m / baseMass) + m * lc2;
    }

    private void ApplyDirtyMasses()
    {
        for (var i = 0; i < _bodies.Count; i++)
            if (_bodies[i].MassDirty) ApplyMass(_bodies[i].Owner);
    }

    private void SyncTransforms()
    {
        var moved = _world.TransformVersion != _syncedVersion;
        if (moved)
        {
            for (var i = 0; i < _bodies.Count; i++)
            {
                var bs = _bodies[i];
                if (bs.Body == null) continue;
                var obj = bs.Owner.Object;
                var p = Pos2(obj);
                var r = obj.Rotation;
                if (p != bs.LastPos || r != bs.LastRot) Teleport(bs, p, r);
            }
        }
        // Layers are plain fields of the objects: look at them every time.
        {
            for (var i = 0; i < _colliders.Count; i++)
            {
                var cs = _colliders[i];
                if (cs.Fixture == null) continue;
                var c = cs.Owner;
                if (cs.BuiltParams != c.ParamsVersion || cs.BuiltFilter != _filterVersion || cs.Layer != (c.Object.Layer & 31))
                {
                    RebuildFixture(cs);
                    continue;
                }
                if (!moved) continue;
                if (cs.OwnsHost)
                {
                    var obj = c.Object;
                    var p = Pos2(obj);
                    var r = obj.Rotation;
                    if (p != cs.HostPos || r != cs.HostRot)
                    {
                        cs.HostPos = p;
                        cs.HostRot = r;
                        var ap = new AVec2(p.X, p.Y);
                        WakeAround(cs.Host!); // what rested on it where it was
                        cs.Host!.SetTransform(ref ap, Rad(r));
                        WakeAround(cs.Host); // what it meets where it is now
                    }
                }
                if (!Close(RelativeMatrix(cs), cs.BuiltRelative)) RebuildFixture(cs);
            }
        }
        ApplyDirtyMasses();
        _syncedVersion = _world.TransformVersion;
        _paramsDirty = false;
    }

    private void Teleport(BodyState bs, Vector2 p, float r)
    {
        var ab = bs.Body!;
        var ap = new AVec2(p.X, p.Y);
        if (ab.BodyType == ABodyType.Static) WakeAround(ab);
        ab.SetTransform(ref ap, Rad(r));
        bs.LastPos = p;
        bs.LastRot = r;
        bs.LastBodyPos = ab.Position;
        bs.LastBodyAngle = ab.Rotation;
        if (ab.BodyType != ABodyType.Static) ab.Awake = true;
        else WakeAround(ab);
    }

    /// <summary>The collider's object transform in the frame of its host (the body's object pose, or its own).</summary>
    private static Matrix3x2 RelativeMatrix(ColliderState cs)
    {
        var obj = cs.Owner.Object;
        var hostObj = cs.Attached?.Object ?? obj;
        var pose = Matrix3x2.CreateRotation(Rad(hostObj.Rotation)) * Matrix3x2.CreateTranslation(Pos2(hostObj));
        Matrix3x2.Invert(pose, out var inv);
        return obj.WorldMatrix * inv;
    }

    private static bool Close(in Matrix3x2 a, in Matrix3x2 b)
    {
        var lin = MathF.Max(MathF.Max(MathF.Abs(b.M11), MathF.Abs(b.M12)), MathF.Max(MathF.Abs(b.M21), MathF.Abs(b.M22)));
        var tl = 1e-5f * lin + 1e-9f;
        if (MathF.Abs(a.M11 - b.M11) > tl || MathF.Abs(a.M12 - b.M12) > tl ||
            MathF.Abs(a.M21 - b.M21) > tl || MathF.Abs(a.M22 - b.M22) > tl) return false;
        var tt = 1e-5f + 1e-6f * MathF.Max(MathF.Abs(b.M31), MathF.Abs(b.M32));
        return MathF.Abs(a.M31 - b.M31) <= tt && MathF.Abs(a.M32 - b.M32) <= tt;
    }

    private void BuildFixture(ColliderState cs)
    {
        var c = cs.Owner;
        var obj = c.Object;
        ABody host;
        if (cs.Attached == null)
        {
            var p = Pos2(obj);
            var r = obj.Rotation;
            if (cs.Host == null)
            {
                cs.Host = _aw.CreateBody(new AVec2(p.X, p.Y), Rad(r), ABodyType.Static);
                cs.Host.Tag = cs;
                cs.OwnsHost = true;
            }
            else
            {
                var ap = new AVec2(p.X, p.Y);
                cs.Host.SetTransform(ref ap, Rad(r));
            }
            cs.HostPos = p;
            cs.HostRot = r;
            host = cs.Host;
        }
        else
        {
            host = cs.Attached.State!.Body!;
            cs.Host = host;
            cs.OwnsHost = false;
        }

        var rel = RelativeMatrix(cs);
        var local = c.BuildShape(rel);
        var layer = obj.Layer & 31;
        var trigger = c.IsTrigger;
        var f = host.CreateFixture(ToAetherShape(local));
        f.Tag = cs;
        f.IsSensor = trigger;
        f.Friction = c.Friction;
        f.Restitution = c.Bounciness;
        f.CollisionCategories = (Category)(1 << layer);
        f.CollidesWith = trigger ? Category.None : (Category)_layerMask[layer];
        cs.Fixture = f;
        cs.BuiltRelative = rel;
        cs.BuiltParams = c.ParamsVersion;
        cs.BuiltFilter = _filterVersion;
        cs.Layer = layer;
        cs.Trigger = trigger;

        if (cs.Attached != null)
        {
            cs.Attached.State!.MassDirty = true;
            if (host.BodyType != ABodyType.Static) host.Awake = true;
            else WakeAround(host);
        }
        else WakeAround(host);
    }

    private void RebuildFixture(ColliderState cs)
    {
        var host = cs.Host!;
        if (host.BodyType == ABodyType.Static) WakeAround(host);
        host.Remove(cs.Fixture!);
        cs.Fixture = null;
        BuildFixture(cs);
    }

    /// <summary>Takes the collider's fixture off (its own static host goes with it). Contacts are not touched.</summary>
    private void DetachFixture(ColliderState cs)
    {
        if (cs.Fixture == null && cs.Host == null) return;
        if (cs.OwnsHost)
        {
            if (cs.Host != null)
            {
                WakeAround(cs.Host);
                _aw.Remove(cs.Host);
            }
        }
        else if (cs.Host != null && cs.Fixture != null && cs.Host.World != null)
        {
            if (cs.Host.BodyType == ABodyType.Static) WakeAround(cs.Host);
            cs.Host.Remove(cs.Fixture);
            if (cs.Attached?.State is { } bs) bs.MassDirty = true;
            if (cs.Host.BodyType != ABodyType.Static) cs.Host.Awake = true;
        }
        cs.Fixture = null;
        cs.Host = null;
        cs.OwnsHost = false;
        cs.BuiltParams = -1;
    }

    private static nkast.Aether.Physics2D.Collision.Shapes.Shape ToAetherShape(in Shape2D s)
    {
        if (s.IsCircle)
        {
            var circle = new CircleShape(MathF.Max(s.Radius, MinFeature), 1f);
            circle.Position = new AVec2(s.Center.X, s.Center.Y);
            return circle;
        }
        Vector2 v0 = s.V0, v1 = s.V1, v2 = s.V2, v3 = s.V3;
        var e1 = v1 - v0;
        var e2 = v3 - v0;
        var l1 = e1.Length();
        var l2 = e2.Length();
        if (l1 < 2 * MinFeature || l2 < 2 * MinFeature || MathF.Abs(Shape2D.Cross(e1, e2)) < 4 * MinFeature * MinFeature)
        {
            // Too thin for the solver: a small box around the same centre, along the same axis.
            var u = l1 > 1e-9f ? e1 / l1 : l2 > 1e-9f ? new Vector2(e2.Y, -e2.X) / l2 : Vector2.UnitX;
            var n = new Vector2(-u.Y, u.X);
            var hx = MathF.Max(l1 * 0.5f, MinFeature);
            var hy = MathF.Max(l2 * 0.5f, MinFeature);
            var c = (v0 + v2) * 0.5f;
            v0 = c - u * hx - n * hy;
            v1 = c + u * hx - n * hy;
            v2 = c + u * hx + n * hy;
            v3 = c - u * hx + n * hy;
        }
        var verts = new Vertices(4)
        {
            new AVec2(v0.X, v0.Y), new AVec2(v1.X, v1.Y), new AVec2(v2.X, v2.Y), new AVec2(v3.X, v3.Y),
        };
        return new PolygonShape(verts, 1f);
    }

    /// <summary>
    /// Wakes the moving bodies in contact with a body or overlapping its fixtures: a static thing moved or
    /// changed, and sleeping bodies on it or under it must notice.
    /// </summary>
    private void WakeAround(ABody host)
    {
        if (host.World == null) return;
        for (var edge = host.ContactList; edge != null; edge = edge.Next)
        {
            var other = edge.Other;
            if (other != null && other.BodyType != ABodyType.Static && !other.Awake) other.Awake = true;
        }
        var fixtures = host.FixtureList;
        for (var i = 0; i < fixtures.Count; i++)
        {
            var f = fixtures[i];
            if (f.ProxyCount == 0) continue;
            f.GetAABB(out var aabb, 0);
            _aw.QueryAABB(_wakeFixture, ref aabb);
        }
    }

    private static bool WakeFixture(Fixture f)
    {
        var b = f.Body;
        if (b != null && b.BodyType != ABodyType.Static && !b.Awake) b.Awake = true;
        return true;
    }

    private bool CollectFixture(Fixture f)
    {
        if (f.Tag is ColliderState cs) _candidates.Add(cs);
        return true;
    }

    // ---- the step ----

    /// <summary>One physics step of <paramref name="dt"/> seconds, followed by its contact callbacks.</summary>
    internal void Step(float dt)
    {
        _stepIndex++;
        Sync();
        BeforeStep();
        FindTriggerOverlaps();
        _aw.Step(dt);
        AfterStep();
        FindCollisions();
        UpdateContacts();
        Flush();
    }

    private void BeforeStep()
    {
        var g = _aw.Gravity;
        for (var i = 0; i < _bodies.Count; i++)
        {
            var bs = _bodies[i];
            var ab = bs.Body;
            if (ab == null || ab.BodyType != ABodyType.Dynamic) continue;
            var b = bs.Owner;
            var scale = b.GravityScale;
            if (scale != 1f && scale != 0f && ab.Awake)
                ab.ApplyForce(new AVec2(g.X * scale * ab.Mass, g.Y * scale * ab.Mass), ab.WorldCenter);
            if (b.FreezeX || b.FreezeY)
            {
                var v = ab.LinearVelocity;
                if (b.FreezeX) v.X = 0;
                if (b.FreezeY) v.Y = 0;
                ab.LinearVelocity = v;
                bs.FrozenPos = new Vector2(ab.Position.X, ab.Position.Y);
            }
        }
    }

    private void AfterStep()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var bs = _bodies[i];
            var ab = bs.Body;
            if (ab == null || ab.BodyType == ABodyType.Static) continue;
            var b = bs.Owner;
            if (ab.BodyType == ABodyType.Dynamic && (b.FreezeX || b.FreezeY))
            {
                var p = ab.Position;
                var fixedPos = new AVec2(b.FreezeX ? bs.FrozenPos.X : p.X, b.FreezeY ? bs.FrozenPos.Y : p.Y);
                if (fixedPos != p) ab.SetTransformIgnoreContacts(ref fixedPos, ab.Rotation);
            }
            if (RoomBounds is { } room && ab.BodyType == ABodyType.Dynamic) KeepInside(ab, b, room, moved: ab.Position != bs.LastBodyPos);
            var pos = ab.Position;
            var angle = ab.Rotation;
            if (pos == bs.LastBodyPos && angle == bs.LastBodyAngle) continue;
            var obj = b.Object;
            obj.Position = new Vector3(pos.X, pos.Y, obj.LocalPosition.Z);
            if (angle != bs.LastBodyAngle) obj.Rotation = angle * 180f / MathF.PI;
            bs.LastBodyPos = pos;
            bs.LastBodyAngle = angle;
            bs.LastPos = Pos2(obj);
            bs.LastRot = obj.Rotation;
        }
        // Our own write-back is not a move by code.
        _syncedVersion = _world.TransformVersion;
    }

    private static void KeepInside(ABody ab, Body2D b, Bounds2D room, bool moved)
    {
        var v = ab.LinearVelocity;
        // A body at rest where it was is left alone; one that something moved is checked like a falling one.
        if (b.GravityScale == 0f && v.X == 0f && v.Y == 0f && !moved) return;
        var fixtures = ab.FixtureList;
        ab.GetTransform(out var xf);
        // A body without colliders is kept in by its position.
        float minX = ab.Position.X, minY = ab.Position.Y, maxX = minX, maxY = minY;
        if (fixtures.Count > 0) (minX, minY, maxX, maxY) = (float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < fixtures.Count; i++)
        {
            var f = fixtures[i];
            for (var c = 0; c < f.Shape.ChildCount; c++)
            {
                f.Shape.ComputeAABB(out AABB box, ref xf, c);
                minX = MathF.Min(minX, box.LowerBound.X);
                minY = MathF.Min(minY, box.LowerBound.Y);
                maxX = MathF.Max(maxX, box.UpperBound.X);
                maxY = MathF.Max(maxY, box.UpperBound.Y);
            }
        }
        if (minX > maxX) return;
        var dx = Shift(minX, maxX, room.Min.X, room.Max.X);
        var dy = Shift(minY, maxY, room.Min.Y, room.Max.Y);
        if (dx == 0f && dy == 0f) return;
        var p = ab.Position + new AVec2(dx, dy);
        ab.SetTransformIgnoreContacts(ref p, ab.Rotation);
        // The wall or floor takes the speed that pointed out of the room.
        if (dx != 0f) v.X = 0f;
        if (dy != 0f) v.Y = 0f;
        ab.LinearVelocity = v;
    }

    // How far a span must move to lie inside [lo, hi]; one wider than the room is centred in it.
    private static float Shift(float min, float max, float lo, float hi)
    {
        if (max - min > hi - lo) return (lo + hi) / 2f - (min + max) / 2f;
        if (min < lo) return lo - min;
        if (max > hi) return hi - max;
        return 0f;
    }

    private void FindTriggerOverlaps()
    {
        var tv = _world.TransformVersion;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var t = _colliders[i];
            if (!t.Trigger || t.Fixture == null) continue;
            ref readonly var ts = ref t.EnsureWorld(tv);
            if (ts.Empty) continue;
            var aabb = new AABB(new AVec2(ts.Min.X, ts.Min.Y), new AVec2(ts.Max.X, ts.Max.Y));
            _candidates.Clear();
            _aw.QueryAABB(_collectFixture, ref aabb);
            SortById(_candidates);
            for (var k = 0; k < _candidates.Count; k++)
            {
                var c = _candidates[k];
                if (c == t || !c.Live) continue;
                if (c.Trigger && c.Id < t.Id) continue; // two triggers: the pair is taken from the lower id
                if (t.Attached == null && c.Attached == null) continue;
                if (t.Attached != null && t.Attached == c.Attached) continue;
                if (!LayersCollide(t.Layer, c.Layer)) continue;
                ref readonly var other = ref c.EnsureWorld(tv);
                if (!Shape2D.Overlap(ts, other)) continue;
                Mark(t, c, trigger: true);
            }
        }
        _candidates.Clear();
    }

    /// <summary>Contacts begin in the order the colliders came into the simulation, not in broad-phase order.</summary>
    private static void SortById(List<ColliderState> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && list[j].Id > c.Id)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    private void FindCollisions()
    {
        var head = _aw.ContactList;
        for (var c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA?.Tag is not ColliderState a || c.FixtureB?.Tag is not ColliderState b) continue;
            if (a.Trigger || b.Trigger || !a.Live || !b.Live) continue;
            Mark(a, b, trigger: false);
        }
    }

    // ---- small helpers ----

    internal static Vector2 Pos2(SceneObject o)
    {
        var p = o.WorldMatrix.Translation;
        return new Vector2(p.X, p.Y);
    }

    private static float Rad(float degrees) => degrees * (MathF.PI / 180f);
}
