/*
 * Covers the less direct cases of body behaviour: waking from sleep, changes made inside a
 * callback, cloned and mirrored objects, allocation over whole frames and the limits of a room.
 * BallOnFloor hands out a ball that is already at rest, and the tests that use it disturb that
 * state. The others build a World, step it and check positions along with logged changes, counts
 * or bounds.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Physics;

public class MoreBodyTests
{
    private static (World w, SceneObject ball, Body2D body, ContactLog log) BallOnFloor()
    {
        var w = new World();
        var floor = w.CreateObject("Floor").At(0, -1);
        floor.Box(10, 1);
        var ball = w.CreateObject("Ball").At(0, 0);
        var body = ball.Body();
        ball.Circle(0.25f);
        var log = ball.Log();
        // Four seconds let the ball drop 0.25 units, settle at -0.25 and fall asleep; the log
        // returned already holds its begin.
        w.Steps(200);
        return (w, ball, body, log);
    }

    [Fact]
    public void A_resting_body_teleported_away_ends_its_collision()
    {
        var (w, ball, _, log) = BallOnFloor();
        Assert.Equal(new[] { "collision begin Floor" }, log.Changes);
        ball.At(0, 5);
        w.Steps(1);
        Assert.Equal(new[] { "collision begin Floor", "collision end Floor" }, log.Changes);
    }

    [Fact]
    public void A_sleeping_body_wakes_when_its_gravity_changes_or_its_floor_goes()
    {
        var (w, ball, body, _) = BallOnFloor();
        Assert.False(body.IsAwake);
        // Reversed gravity lifts the ball about 0.8 units in 20 steps, from -0.25 to above 0; left
        // asleep, it would not move.
        body.GravityScale = -1;
        w.Steps(20);
        Assert.True(ball.Position.Y > 0);

        var (w2, ball2, body2, log2) = BallOnFloor();
        Assert.False(body2.IsAwake);
        var floor = w2.FindPath("Floor")!;
        // Only the support moves, so the ball has to wake by itself. In 30 steps it falls about
        // 1.8 units to near -2.1, short of its new resting height of -2.25, so the end is still
        // the last change.
        floor.At(0, -3);
        w2.Steps(30);
        Assert.True(ball2.Position.Y < -0.5f, "falls after its floor moved away");
        Assert.Equal("collision end Floor", log2.Changes[^1]);
    }

    private sealed class Catcher : Behaviour
    {
        protected internal override void OnCollisionBegin(Collider2D other)
        {
            // The shelf has no body, so a collider that touches it must have one and AttachedBody
            // is not null.
            var body = other.AttachedBody!;
            other.Object.Layer = 14;
            // From here neither gravity nor the solver moves the item, so its height stays exactly
            // equal over the later steps.
            body.Kind = BodyKind.Kinematic;
            body.Velocity = Vector2.Zero;
        }
    }

    [Fact]
    public void A_receiver_can_make_the_item_kinematic_inside_its_collision_callback()
    {
        var w = new World();
        var shelf = w.CreateObject("Shelf").At(0, -1);
        shelf.Box(4, 0.5f);
        shelf.AddComponent<Catcher>();
        var item = w.CreateObject("Item").At(0, 1);
        item.Body();
        item.Box(0.5f, 0.5f);
        var log = item.Log();
        w.Steps(60);
        var y = item.Position.Y;
        w.Steps(20);
        Assert.Equal(y, item.Position.Y);
        Assert.Equal(14, item.Layer);
        Assert.Equal(BodyKind.Kinematic, item.Get<Body2D>()!.Kind);
        // Kinematic against static: the collision is over.
        Assert.Equal(new[] { "collision begin Shelf", "collision end Shelf" }, log.Changes);
    }

    [Fact]
    public void A_clone_gets_its_own_body_and_colliders()
    {
        var w = new World();
        var floor = w.CreateObject("Floor").At(0, -1);
        floor.Box(20, 1);
        var template = w.CreateObject("Item").At(-3, 0);
        template.Body(gravityScale: 0);
        var box = template.Box(0.5f, 0.5f);
        box.Offset = new Vector2(0.1f, 0);
        w.Steps(5);

        var clone = w.Instantiate(template);
        clone.At(3, 0);
        var cloneBody = clone.Get<Body2D>()!;
        // Set on the clone's body alone: the template keeps scale 0 and must stay exactly in place
        // while the clone drops.
        cloneBody.GravityScale = 1;
        w.Steps(50);
        Assert.Equal(0f, template.Position.Y);
        Assert.Equal(-3f, template.Position.X);
        Assert.Equal(-0.25f, clone.Position.Y, 1);
        Assert.Same(cloneBody, clone.Get<BoxCollider2D>()!.AttachedBody);
        Assert.Equal(new Vector2(0.1f, 0), clone.Get<BoxCollider2D>()!.Offset);
        Assert.Equal(2, w.Physics.BodyCount);
        // One collider per item plus the floor's, which has no body and so is absent from the body
        // count.
        Assert.Equal(3, w.Physics.ColliderCount);
    }

    [Fact]
    public void Dynamic_bodies_collide_with_each_other_and_report_both_ways()
    {
        var w = new World();
        w.Physics.Gravity = Vector2.Zero;
        var a = w.CreateObject("A").At(-2, 0);
        a.Body().Velocity = new Vector2(3, 0);
        a.Circle(0.25f);
        var la = a.Log();
        var b = w.CreateObject("B").At(2, 0);
        b.Body().Velocity = new Vector2(-3, 0);
        b.Box(0.5f, 0.5f);
        var lb = b.Log();
        // The gap of 3.5 closes at 6 units/s, so they meet after about 0.6 s. Passing through each
        // other, they would end at 1.6 and -1.6 and fail the last check.
        w.Steps(60);
        Assert.Equal("collision begin B", la.Changes[0]);
        Assert.Equal("collision begin A", lb.Changes[0]);
        Assert.True(a.Position.X < b.Position.X);
    }

    [Fact]
    public void A_full_frame_of_the_world_allocates_nothing_for_resting_bodies()
    {
        var w = new World();
        var floor = w.CreateObject("Floor").At(0, -5);
        floor.Box(200, 1);
        for (var i = 0; i < 100; i++)
        {
            var o = w.CreateObject("Item" + i).At(-50 + i, -4.3f);
            o.Body();
            o.Box(0.5f, 0.5f);
        }
        w.Steps(300);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Steps runs whole frames, so the zero covers the work around physics too; the 300 steps
        // before let contacts form unmeasured.
        w.Steps(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_mirrored_item_keeps_its_shape_in_queries_and_in_the_solver()
    {
        var w = new World();
        var floor = w.CreateObject("Floor").At(0, -1);
        floor.Box(10, 1);
        var item = w.CreateObject("Item").At(0, 1);
        item.LocalScale = new Vector3(-1, 1, 0);
        // A turn on landing would swing the origin, 1 unit beside the box, and spoil the height
        // check.
        item.Body().FreezeRotation = true;
        var box = item.Box(0.5f, 0.5f);
        box.Offset = new Vector2(1, 0);
        // The X scale of -1 turns the offset of 1 into -1; bounds and queries must agree on that
        // before the first step.
        Assert.Equal(-1f, box.Bounds.Center.X, 4);
        Assert.Single(w.Physics.OverlapPoint(new Vector2(-1, 1)));
        Assert.Empty(w.Physics.OverlapPoint(new Vector2(1, 1)));
        w.Steps(100);
        Assert.Equal(-0.25f, item.Position.Y, 1);
        Assert.Equal(-1f, box.Bounds.Center.X, 2);
    }
}

public class RoomBoundsTests
{
    [Fact]
    public void A_resting_body_pushed_past_the_rooms_edge_by_a_contact_is_brought_back_inside()
    {
        var w = new World();
        w.Physics.RoomBounds = new Bounds2D(new Vector2(-9.6f, -5.4f), new Vector2(9.6f, 5.4f));
        // A block it overlaps a little on its left: once solid, the contact pushes it to the right.
        w.CreateObject("Block").At(8.0f, 0).Box(1.4f, 1f);
        // The block ends at 8.7 and this box starts at 8.55, an overlap of 0.15. Its right edge is
        // at 9.55, inside the limit of 9.6, but pushing it fully clear would carry that edge to
        // 9.7.
        var thing = w.CreateObject("Thing").At(9.05f, 0);
        var body = thing.Body(gravityScale: 0);
        var box = thing.Box(1, 1, trigger: true);
        // A trigger is not pushed, so the overlap alone leaves X unchanged.
        w.Steps(3);
        Assert.Equal(9.05f, thing.Position.X, 3);

        box.IsTrigger = false;
        w.Steps(30);
        Assert.True(thing.Position.X + 0.5f <= 9.6f + 0.02f, $"its right edge at {thing.Position.X + 0.5f}");
    }
}
