/*
 * Models convex quadrilaterals and circles in world space and answers three questions: is a point
 * inside, do two shapes overlap, and where does a ray first hit. Box and Circle place a local
 * shape through a matrix and cache its corners or radius, its bounds and an Empty flag; the
 * queries read those cached fields. Overlap rejects by bounds first, then picks a circle, mixed or
 * separating-axis test. Bounds2D is the plain rectangle handed out through Bounds.
 */
using System.Numerics;

namespace Plumvale.Engine;

/// <summary>An axis-aligned rectangle in world units.</summary>
public readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;
    public Vector2 Extents => (Max - Min) * 0.5f;

    public bool Contains(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;

    public bool Intersects(Bounds2D o) => Min.X <= o.Max.X && o.Min.X <= Max.X && Min.Y <= o.Max.Y && o.Min.Y <= Max.Y;
}

/// <summary>
/// The world-space shape of a collider: a convex quadrilateral (a box under any transform, counter-clockwise)
/// or a circle. All tests count touching as overlapping.
/// </summary>
internal struct Shape2D
{
    public bool IsCircle;
    /// <summary>No area: overlaps and contains nothing.</summary>
    public bool Empty;
    public Vector2 V0, V1, V2, V3;
    public Vector2 Center;
    public float Radius;
    public Vector2 Min, Max;

    private const float Tolerance = 1e-6f;

    public readonly Vector2 this[int i] => i switch { 0 => V0, 1 => V1, 2 => V2, _ => V3 };

    public readonly Bounds2D Bounds => new(Min, Max);

    /// <summary>A box of <paramref name="size"/> around <paramref name="offset"/> in a local space, placed by <paramref name="m"/>.</summary>
    public static Shape2D Box(Vector2 offset, Vector2 size, in Matrix3x2 m)
    {
        var h = size * 0.5f;
        var s = new Shape2D
        {
            V0 = Vector2.Transform(offset + new Vector2(-h.X, -h.Y), m),
            V1 = Vector2.Transform(offset + new Vector2(h.X, -h.Y), m),
            V2 = Vector2.Transform(offset + new Vector2(h.X, h.Y), m),
            V3 = Vector2.Transform(offset + new Vector2(-h.X, h.Y), m),
        };
        s.FinishPolygon();
        return s;
    }

    public static Shape2D Circle(Vector2 offset, float radius, in Matrix3x2 m)
    {
        var c = Vector2.Transform(offset, m);
        var r = MathF.Abs(radius) * ScaleOf(m);
        // Written as !(r > 0) so that a NaN radius counts as empty along with zero.
        var s = new Shape2D { IsCircle = true, Center = c, Radius = r, Empty = !(r > 0) };
        s.Min = c - new Vector2(r, r);
        s.Max = c + new Vector2(r, r);
        return s;
    }

    /// <summary>The larger of the two axis scales of a transform (a circle grows with the larger one).</summary>
    public static float ScaleOf(in Matrix3x2 m) =>
        MathF.Max(MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12), MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22));

    private void FinishPolygon()
    {
        // A mirrored transform turns the corners clockwise; keep them counter-clockwise.
        var area2 = Cross(V1 - V0, V2 - V0) + Cross(V2 - V0, V3 - V0);
        // area2 is twice the signed area: corners (0,0), (-2,0), (-2,1), (0,1) give -2 + -2 = -4.
        // Swapping V1 and V3 reverses the order while V0 and V2 stay; the outward normals and the
        // sign test in Contains depend on it.
        if (area2 < 0) (V1, V3) = (V3, V1);
        Empty = !(MathF.Abs(area2) > 1e-12f);
        Min = Vector2.Min(Vector2.Min(V0, V1), Vector2.Min(V2, V3));
        Max = Vector2.Max(Vector2.Max(V0, V1), Vector2.Max(V2, V3));
        Center = (V0 + V1 + V2 + V3) * 0.25f;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public readonly bool Contains(Vector2 p)
    {
        if (Empty) return false;
        if (IsCircle) return Vector2.DistanceSquared(p, Center) <= Radius * Radius * (1 + 1e-6f) + Tolerance * Tolerance;
        for (var i = 0; i < 4; i++)
        {
            var a = this[i];
            var e = this[(i + 1) & 3] - a;
            var len = e.Length();
            // For counter-clockwise corners the inside lies to the left of an edge, where the
            // cross product is positive. It equals the distance from the edge line times len, so
            // scaling Tolerance by len allows the same 1e-6 units outside whatever the edge
            // length.
            if (Cross(e, p - a) < -Tolerance * MathF.Max(len, 1e-12f)) return false;
        }
        return true;
    }

    public static bool Overlap(in Shape2D a, in Shape2D b)
    {
        if (a.Empty || b.Empty) return false;
        if (a.Max.X < b.Min.X || b.Max.X < a.Min.X || a.Max.Y < b.Min.Y || b.Max.Y < a.Min.Y) return false;
        if (a.IsCircle && b.IsCircle)
        {
            var r = a.Radius + b.Radius;
            return Vector2.DistanceSquared(a.Center, b.Center) <= r * r;
        }
        if (a.IsCircle) return PolygonCircle(b, a);
        if (b.IsCircle) return PolygonCircle(a, b);
        // Convex polygons are apart only if an edge normal of one of them separates them, so both
        // sets of edges must be tried.
        return !Separates(a, b) && !Separates(b, a);
    }

    /// <summary>True when an edge normal of <paramref name="p"/> separates the two polygons.</summary>
    private static bool Separates(in Shape2D p, in Shape2D q)
    {
        for (var i = 0; i < 4; i++)
        {
            var a = p[i];
            var e = p[(i + 1) & 3] - a;
            var n = new Vector2(e.Y, -e.X);
            if (n.LengthSquared() < 1e-20f) continue;
            float minP = float.MaxValue, maxP = float.MinValue, minQ = float.MaxValue, maxQ = float.MinValue;
            for (var k = 0; k < 4; k++)
            {
                var dp = Vector2.Dot(n, p[k]);
                var dq = Vector2.Dot(n, q[k]);
                if (dp < minP) minP = dp;
                if (dp > maxP) maxP = dp;
                if (dq < minQ) minQ = dq;
                if (dq > maxQ) maxQ = dq;
            }
            if (maxP < minQ || maxQ < minP) return true;
        }
        return false;
    }

    private static bool PolygonCircle(in Shape2D p, in Shape2D c)
    {
        // Catches a circle wholly inside the polygon, whose radius may reach no edge.
        if (p.Contains(c.Center)) return true;
        var r2 = c.Radius * c.Radius;
        for (var i = 0; i < 4; i++)
        {
            var a = p[i];
            var b = p[(i + 1) & 3];
            if (DistanceSquaredToSegment(c.Center, a, b) <= r2) return true;
        }
        return false;
    }

    private static float DistanceSquaredToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        // Clamping keeps the nearest point on the segment: for a=(0,0), b=(4,0), p=(6,1), t is
        // 24/16 = 1.5, cut to 1, and the squared distance to (4,0) is 5. A zero-length segment is
        // treated as the point a.
        var t = len2 > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    /// <summary>
    /// Casts a ray (unit <paramref name="dir"/>, or zero for a point test) up to <paramref name="maxDistance"/>.
    /// A shape containing the origin is hit at distance 0.
    /// </summary>
    public readonly bool Raycast(Vector2 origin, Vector2 dir, float maxDistance, out float distance, out Vector2 normal)
    {
        distance = 0;
        normal = Vector2.Zero;
        if (Empty) return false;
        if (Contains(origin)) { normal = -dir; return true; }
        if (dir == Vector2.Zero) return false;
        if (IsCircle)
        {
            var m = origin - Center;
            var b = Vector2.Dot(m, dir);
            // With a unit dir the hit solves t*t + 2*b*t + c = 0. Origin (-3,0), dir (1,0) and a
            // circle of radius 1 at (0,0) give b = -3, c = 8, disc = 1 and t = 3 - 1 = 2.
            var c = m.LengthSquared() - Radius * Radius;
            // The origin is outside here, so a positive b means the ray points away from the
            // circle.
            if (b > 0) return false;
            var disc = b * b - c;
            if (disc < 0) return false;
            var t = -b - MathF.Sqrt(disc);
            if (t < 0) t = 0;
            if (t > maxDistance) return false;
            distance = t;
            var hit = origin + dir * t - Center;
            normal = hit.LengthSquared() > 0 ? Vector2.Normalize(hit) : -dir;
            return true;
        }
        // Clips the ray to the span from enter to exit that lies on the inner side of the edges
        // tested so far; the ray misses once that span is empty.
        float enter = 0, exit = maxDistance;
        var enterNormal = Vector2.Zero;
        for (var i = 0; i < 4; i++)
        {
            var a = this[i];
            var e = this[(i + 1) & 3] - a;
            var n = new Vector2(e.Y, -e.X);
            if (n.LengthSquared() < 1e-20f) continue;
            var num = Vector2.Dot(n, a - origin);
            var den = Vector2.Dot(n, dir);
            if (den == 0)
            {
                // A parallel ray does not cross this edge line, so it misses if the origin is
                // already on the outer side.
                if (num < 0) return false;
                continue;
            }
            var t = num / den;
            if (den < 0)
            {
                // Moving against the outward normal enters the half-plane, so the latest entry
                // wins; moving along it leaves, so the earliest exit wins.
                if (t > enter) { enter = t; enterNormal = n; }
            }
            else if (t < exit) exit = t;
            if (enter > exit) return false;
        }
        distance = enter;
        normal = enterNormal.LengthSquared() > 0 ? Vector2.Normalize(enterNormal) : -dir;
        return true;
    }
}
