/*
 * Checks the ray, point and box queries of the physics world against small scenes whose hits can
 * be worked out by hand. Most tests place colliders, run a query and compare the object names,
 * joined by commas through Names, so that one string covers both which colliders were found and in
 * what order. Rays list hits by distance and settle ties by drawing order, while overlap queries
 * use drawing order alone. Hardly any test steps the world, since queries must see the current
 * state of the objects without it.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Physics;

public class QueryTests
{
    private static string Names(IEnumerable<RayHit> hits) => string.Join(",", hits.Select(h => h.Object.Name));
    private static string Names(IEnumerable<Collider2D> cs) => string.Join(",", cs.Select(c => c.Object.Name));

    [Fact]
    public void Raycast_returns_every_hit_nearest_first_triggers_included()
    {
        var w = new World();
        // Objects are created out of order on purpose: sorted by distance, their near edges lie at
        // 1.5 (Near), 3 (Ball) and 4.5 (Far).
        w.CreateObject("Far").At(5, 0).Box(1, 1);
        w.CreateObject("Near").At(2, 0).Box(1, 1, trigger: true);
        w.CreateObject("Ball").At(3.5f, 0).Circle(0.5f);
        w.CreateObject("Off").At(3, 3).Box(1, 1);
        // Starts at x = 19.5, beyond a length of 10. If the direction (2, 0) were not normalized,
        // the ray would reach 20 and hit it.
        w.CreateObject("Beyond").At(20, 0).Box(1, 1);

        var hits = w.Physics.Raycast(Vector2.Zero, new Vector2(2, 0), 10);
        Assert.Equal("Near,Ball,Far", Names(hits));
        Assert.Equal(1.5f, hits[0].Distance, 4);
        Assert.Equal(new Vector2(1.5f, 0), hits[0].Point);
        // The normal points back at the ray's start, out of the side that was entered.
        Assert.Equal(new Vector2(-1, 0), hits[0].Normal);
        Assert.Equal(3f, hits[1].Distance, 4);
        Assert.Equal(4.5f, hits[2].Distance, 4);

        // Short rays stop short.
        Assert.Equal("Near", Names(w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 2)));
        Assert.Empty(w.Physics.Raycast(Vector2.Zero, -Vector2.UnitX, 10));
    }

    [Fact]
    public void A_collider_containing_the_start_is_hit_at_distance_zero()
    {
        var w = new World();
        w.CreateObject("Around").Box(2, 2);
        w.CreateObject("Ahead").At(3, 0).Box(1, 1);
        // At y = 0.5 the ray runs exactly along the top edge of Ahead, and touching an edge counts
        // as a hit.
        var hits = w.Physics.Raycast(new Vector2(0.5f, 0.5f), Vector2.UnitX, 10);
        Assert.Equal("Around,Ahead", Names(hits));
        Assert.Equal(0f, hits[0].Distance);
        // For a start inside a collider, the hit point is the start itself.
        Assert.Equal(new Vector2(0.5f, 0.5f), hits[0].Point);

        // A zero direction is a point test.
        Assert.Equal("Around", Names(w.Physics.Raycast(new Vector2(0.5f, 0.5f), Vector2.Zero, 0.7f)));
    }

    [Fact]
    public void Ties_go_to_the_collider_drawn_on_top()
    {
        // The three siblings share one place and size, so the start point inside them gives equal
        // distances of zero and leaves the order to the hierarchy.
        var w = new World();
        var canvas = w.CreateObject("Canvas");
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 0);
        var items = w.CreateObject("Items", canvas);
        var a = w.CreateObject("A", items);
        a.Box(100, 100);
        var b = w.CreateObject("B", items);
        b.Box(100, 100);
        var c = w.CreateObject("C", items);
        c.Box(100, 100, trigger: true);
        var nested = w.CreateObject("Nested", a);
        nested.Box(50, 50);

        var start = new Vector2(0.1f, 0.1f);
        // Later siblings come first, and a child comes before its parent: Nested lies over A but
        // under B, because A's whole branch is drawn before B.
        Assert.Equal("C,B,Nested,A", Names(w.Physics.Raycast(start, start, 0.7f)));

        // Moving A to the end carries its child along, so both now come ahead of C and B.
        a.SetAsLastSibling();
        Assert.Equal("Nested,A,C,B", Names(w.Physics.Raycast(start, start, 0.7f)));

        // Entering at the same distance from outside: the top one first, too.
        var d = w.Physics.Raycast(new Vector2(-3, 0.1f), Vector2.UnitX, 10);
        // A, B and C are all entered at x = -0.5, at distance 2.5. Nested is smaller, is entered
        // at 2.75 and would be fourth, hence Take(3).
        Assert.Equal("A,C,B", Names(d.Take(3)));
        Assert.True(w.Physics.RaycastFirst(start, start, 0.7f, out var first));
        Assert.Equal("Nested", first.Object.Name);

        // Roots: later roots are drawn on top.
        var top = w.CreateObject("TopRoot");
        // This root is not under the canvas, so its size is in world units. It reaches 0.1 each
        // way, which puts the start right on its corner.
        top.Box(0.2f, 0.2f);
        Assert.Equal("TopRoot", w.Physics.Raycast(start, start, 0.7f)[0].Object.Name);
    }

    [Fact]
    public void Disabled_and_inactive_colliders_are_not_hit()
    {
        var w = new World();
        var a = w.CreateObject("A").At(2, 0);
        var ca = a.Box(1, 1);
        var b = w.CreateObject("B").At(4, 0);
        b.Box(1, 1);
        var c = w.CreateObject("C").At(6, 0);
        c.Box(1, 1);
        var ignored = w.CreateObject("Ignored").At(7, 0);
        // This collider is enabled and active; its layer alone keeps it out of a raycast with the
        // default mask.
        ignored.Layer = PhysicsWorld.IgnoreRaycastLayer;
        ignored.Box(1, 1);
        var d = w.CreateObject("D").At(8, 0);
        // Switching off Simulated on the body takes the object's collider out of the queries,
        // though the collider itself stays enabled.
        var body = d.Body(BodyKind.Static);
        d.Box(1, 1);

        ca.Enabled = false;
        b.SetActive(false);
        body.Simulated = false;
        Assert.Equal("C", Names(w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20)));
        // The wider mask brings back Ignored but none of the three that were switched off.
        Assert.Equal("C,Ignored", Names(w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20, PhysicsWorld.AllLayers)));
        // No object here is on layer 5, so the mask leaves nothing.
        Assert.Equal("", Names(w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20, layerMask: 1 << 5)));

        ca.Enabled = true;
        b.SetActive(true);
        body.Simulated = true;
        Assert.Equal("A,B,C,D", Names(w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 20)));
    }

    [Fact]
    public void Queries_see_objects_moved_and_shapes_changed_by_code_at_once()
    {
        var w = new World();
        var a = w.CreateObject("A").At(5, 5);
        var box = a.Box(1, 1);
        // The step runs with the old position, so a query answering from what that step saw would
        // miss the move that follows.
        w.Steps(1);
        a.At(2, 0);
        Assert.Equal("A", Names(w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 3)));
        box.Size = new Vector2(0.2f, 0.2f);
        // The box now begins at 1.9, out of reach of a ray of 1.85; with its old size it would be
        // hit at 1.5.
        Assert.Empty(w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 1.85f));
        box.Offset = new Vector2(-0.5f, 0);
        // The offset moves the centre to 1.5, and half the width of 0.2 brings the near edge to
        // 1.4.
        Assert.Equal(1.4f, w.Physics.Raycast(Vector2.Zero, Vector2.UnitX, 3)[0].Distance, 4);
    }

    [Fact]
    public void Overlap_point_and_box_list_topmost_first()
    {
        var w = new World();
        var low = w.CreateObject("Low");
        low.Box(2, 2);
        var high = w.CreateObject("High").At(0.5f, 0);
        high.Circle(0.6f, trigger: true);
        var side = w.CreateObject("Side").At(3, 0);
        side.Box(1, 1);

        // High covers x from -0.1 to 1.1 around (0.5, 0), so this point is in both shapes and the
        // next one is in Low alone.
        Assert.Equal("High,Low", Names(w.Physics.OverlapPoint(new Vector2(0.5f, 0.1f))));
        Assert.Equal("Low", Names(w.Physics.OverlapPoint(new Vector2(-0.5f, 0.1f))));
        Assert.Empty(w.Physics.OverlapPoint(new Vector2(1.5f, 1.5f)));
        Assert.Same(high.Get<CircleCollider2D>(), w.Physics.OverlapPointTop(new Vector2(0.5f, 0)));

        // The query box is given by centre and full size: it spans 0.4 to 2.6 and just reaches
        // Side, which begins at 2.5.
        Assert.Equal("Side,High,Low", Names(w.Physics.OverlapBox(new Vector2(1.5f, 0), new Vector2(2.2f, 0.2f))));
        Assert.Equal("Side", Names(w.Physics.OverlapBox(new Vector2(3, 0.55f), new Vector2(0.2f, 0.2f), 0f)));
        // A box turned by 45 degrees reaches further along its diagonal.
        Assert.Empty(w.Physics.OverlapBox(new Vector2(3, 1.3f), new Vector2(1.2f, 1.2f), 0f));
        // Unturned, the box ends at 1.3 - 0.6 = 0.7, above Side's top at 0.5. Turned, its corner
        // reaches 0.6 * 1.414 = 0.85 down, to about 0.45.
        Assert.Equal("Side", Names(w.Physics.OverlapBox(new Vector2(3, 1.3f), new Vector2(1.2f, 1.2f), 45f)));
    }

    [Fact]
    public void A_box_under_a_scaled_canvas_has_its_world_size()
    {
        var w = new World();
        var canvas = w.CreateObject("Canvas");
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 0);
        var item = w.CreateObject("Item", canvas);
        item.LocalPosition = new Vector3(-169, 50, 0);
        item.LocalScale = new Vector3(0.5f, 0.5f, 0);
        var box = item.Box(100, 60);
        // Both scales apply to offset and size: 20 * 0.5 * 0.01 = 0.1 world units, and 100 by 60
        // becomes 0.5 by 0.3.
        box.Offset = new Vector2(20, 0);

        var bounds = box.Bounds;
        Assert.Equal(-1.69f + 0.1f, bounds.Center.X, 4);
        Assert.Equal(0.5f, bounds.Center.Y, 4);
        Assert.Equal(0.5f, bounds.Size.X, 4);
        Assert.Equal(0.3f, bounds.Size.Y, 4);
        // The top edge is at 0.5 + 0.15 = 0.65, between these two points.
        Assert.True(box.OverlapPoint(new Vector2(-1.4f, 0.6f)));
        Assert.False(box.OverlapPoint(new Vector2(-1.4f, 0.7f)));

        // Rotated a quarter turn, the box lies the other way.
        item.LocalRotation = 90;
        Assert.Equal(0.3f, box.Bounds.Size.X, 4);
        Assert.Equal(0.5f, box.Bounds.Size.Y, 4);
        // The offset turns with the object: 0.1 to the right becomes 0.1 up.
        Assert.Equal(0.6f, box.Bounds.Center.Y, 4);

        var circle = item.Circle(40);
        // The radius is scaled like the box: 40 * 0.005 = 0.2, a width of 0.4.
        Assert.Equal(0.4f, circle.Bounds.Size.X, 4);
    }
}
