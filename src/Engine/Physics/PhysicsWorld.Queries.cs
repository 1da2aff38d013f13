using System.Numerics;

namespace Plumvale.Engine;

/// <summary>One hit of a ray cast: the collider, the world point where the ray enters it and the distance along the ray.</summary>
public readonly record struct RayHit(Collider2D Collider, Vector2 Point, float Distance, Vector2 Normal)
{
    public SceneObject Object => Collider.Object;
    public Body2D? Body => Collider.AttachedBody;
}

public sealed partial class PhysicsWorld
{
    private const float TieTolerance = 1e-5f;

    /// <summary>
    /// Every collider on the ray from <paramref name="origin"/> along <paramref name="direction"/> within
    /// <paramref name="distance"/>, nearest first. Triggers are included, disabled colliders are not; a collider
    /// that contains the origin is hit at distance 0; hits at the same distance come topmost (drawn last) first.
    /// A zero direction tests the origin point only.
    /// </summary>
    public List<RayHit> Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<RayHit>();
        Raycast(origin, direction, distance, list, layerMask);
        return list;
    }

    /// <summary>The same as <see cref="Raycast(Vector2, Vector2, float, int)"/>, into a list the caller keeps (no allocation).</summary>
    public int Raycast(Vector2 origin, Vector2 direction, float distance, List<RayHit> results, int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        Sync();
        var dir = direction.LengthSquared() > 0 ? Vector2.Normalize(direction) : Vector2.Zero;
        if (!(distance >= 0)) distance = 0;
        var tv = _world.TransformVersion;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var cs = _colliders[i];
            if (cs.Fixture == null || (layerMask & (1 << cs.Layer)) == 0) continue;
            ref readonly var s = ref cs.EnsureWorld(tv);
            if (s.Raycast(origin, dir, distance, out var d, out var n))
                results.Add(new RayHit(cs.Owner, origin + dir * d, d, n));
        }
        // Insertion sort: few hits, stable, no delegate.
        for (var i = 1; i < results.Count; i++)
        {
            var h = results[i];
            var j = i - 1;
            while (j >= 0 && CompareHits(h, results[j]) < 0)
            {
                results[j + 1] = results[j];
                j--;
            }
            results[j + 1] = h;
        }
        return results.Count;
    }

    /// <summary>The first hit of <see cref="Raycast(Vector2, Vector2, float, int)"/>, if any.</summary>
    public bool RaycastFirst(Vector2 origin, Vector2 direction, float distance, out RayHit hit, int layerMask = DefaultRaycastLayers)
    {
        var n = Raycast(origin, direction, distance, _queryHits, layerMask);
        hit = n > 0 ? _queryHits[0] : default;
        _queryHits.Clear();
        return n > 0;
    }

    private readonly List<RayHit> _queryHits = new();

    private static int CompareHits(in RayHit a, in RayHit b)
    {
        var tol = TieTolerance * MathF.Max(1f, MathF.Max(a.Distance, b.Distance));
        if (MathF.Abs(a.Distance - b.Distance) > tol) return a.Distance < b.Distance ? -1 : 1;
        return -CompareDrawOrder(a.Collider, b.Collider);
    }

    /// <summary>Every collider that contains a world point, topmost first.</summary>
    public List<Collider2D> OverlapPoint(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        OverlapPoint(point, list, layerMask);
        return list;
    }

    public int OverlapPoint(Vector2 point, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        Sync();
        var tv = _world.TransformVersion;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var cs = _colliders[i];
            if (cs.Fixture == null || (layerMask & (1 << cs.Layer)) == 0) continue;
            if (cs.EnsureWorld(tv).Contains(point)) results.Add(cs.Owner);
        }
        SortTopmostFirst(results);
        return results.Count;
    }

    /// <summary>The topmost collider containing a world point, or none.</summary>
    public Collider2D? OverlapPointTop(Vector2 point, int layerMask = DefaultRaycastLayers)
    {
        OverlapPoint(point, _queryColliders, layerMask);
        var top = _queryColliders.Count > 0 ? _queryColliders[0] : null;
        _queryColliders.Clear();
        return top;
    }

    private readonly List<Collider2D> _queryColliders = new();

    /// <summary>Every collider that overlaps a box (world centre and size, rotated by <paramref name="angle"/> degrees), topmost first.</summary>
    public List<Collider2D> OverlapBox(Vector2 center, Vector2 size, float angle = 0f, int layerMask = DefaultRaycastLayers)
    {
        var list = new List<Collider2D>();
        OverlapBox(center, size, angle, list, layerMask);
        return list;
    }

    public int OverlapBox(Vector2 center, Vector2 size, float angle, List<Collider2D> results, int layerMask = DefaultRaycastLayers)
    {
        results.Clear();
        Sync();
        var m = Matrix3x2.CreateRotation(Rad(angle)) * Matrix3x2.CreateTranslation(center);
        var box = Shape2D.Box(Vector2.Zero, size, m);
        var tv = _world.TransformVersion;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var cs = _colliders[i];
            if (cs.Fixture == null || (layerMask & (1 << cs.Layer)) == 0) continue;
            if (Shape2D.Overlap(box, cs.EnsureWorld(tv))) results.Add(cs.Owner);
        }
        SortTopmostFirst(results);
        return results.Count;
    }

    private static void SortTopmostFirst(List<Collider2D> list)
    {
        for (var i = 1; i < list.Count; i++)
        {
            var c = list[i];
            var j = i - 1;
            while (j >= 0 && CompareDrawOrder(c, list[j]) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = c;
        }
    }

    /// <summary>Positive when <paramref name="a"/> is drawn above <paramref name="b"/> (later in hierarchy order).</summary>
    internal static int CompareDrawOrder(Collider2D a, Collider2D b)
    {
        if (a == b) return 0;
        var oa = a.Object;
        var ob = b.Object;
        if (oa == ob)
        {
            var comps = oa.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] == a) return -1;
                if (comps[i] == b) return 1;
            }
            return 0;
        }
        return CompareHierarchy(oa, ob);
    }

    /// <summary>Hierarchy order: negative when <paramref name="a"/> comes first (drawn below <paramref name="b"/>).</summary>
    public static int CompareHierarchy(SceneObject a, SceneObject b)
    {
        if (a == b) return 0;
        var da = Depth(a);
        var db = Depth(b);
        var x = a;
        var y = b;
        while (da > db) { x = x.Parent!; da--; }
        while (db > da) { y = y.Parent!; db--; }
        // One is an ancestor of the other: the ancestor comes first.
        if (x == y) return x == a ? -1 : 1;
        while (x.Parent != y.Parent)
        {
            x = x.Parent!;
            y = y.Parent!;
        }
        if (x.Parent != null) return x.SiblingIndex.CompareTo(y.SiblingIndex);
        var gx = RootGroup(x);
        var gy = RootGroup(y);
        return gx != gy ? gx.CompareTo(gy) : x.SiblingIndex.CompareTo(y.SiblingIndex);
    }

    private static int RootGroup(SceneObject root) => root.KeptAlive ? 2 : root.Scene != null ? 0 : 1;

    private static int Depth(SceneObject o)
    {
        var d = 0;
        for (var p = o.Parent; p != null; p = p.Parent) d++;
        return d;
    }
}
