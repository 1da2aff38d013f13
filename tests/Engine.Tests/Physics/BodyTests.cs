/*
 * Checks how rigid bodies fall, rest, teleport, carry colliders, take impulses and follow a drag.
 * Each test builds its own World, adds objects with bodies and shapes, advances it step by step,
 * then reads positions, velocities or contact logs. Fifty steps make one second, so expected
 * distances follow from plain motion formulas. A log's Events hold the stays too, while its
 * Changes leave them out.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_ball_dropped_on_a_floor_comes_to_rest_with_collision_begin_then_stay()
    {
        var w = new World();
        var floor = w.CreateObject("Floor").At(0, -1);
        // The floor's top is at -1 + 0.5 = -0.5, so a ball of radius 0.25 settles with its centre
        // at -0.25.
        floor.Box(10, 1);
        var floorLog = floor.Log();
        var ball = w.CreateObject("Ball").At(0, 2);
        var body = ball.Body();
        ball.Circle(0.25f);
        var ballLog = ball.Log();

        // Ten steps are 0.2 s: the ball drops about 0.2 units and reaches roughly -2 units/s,
        // still well above the floor.
        w.Steps(10);
        Assert.True(ball.Position.Y < 2 && ball.Position.Y > 1, "falls under gravity");
        Assert.True(body.Velocity.Y < -1);
        Assert.Empty(ballLog.Events);

        w.Steps(290);
        Assert.Equal(-0.25f, ball.Position.Y, 1);
        Assert.Equal(0f, body.Velocity.Length(), 2);
        Assert.False(body.IsAwake, "at rest the body sleeps");
        Assert.Equal("collision begin Floor", ballLog.Events[0]);
        // One begin and no end over 300 steps: neither landing nor falling asleep may break the
        // contact.
        Assert.Equal(1, ballLog.Count("collision begin Floor"));
        Assert.Equal(0, ballLog.Count("collision end Floor"));
        Assert.Equal(new[] { "collision begin Ball" }, floorLog.Changes);

        // Asleep, the pair still stays every step.
        ballLog.Clear();
        w.Steps(5);
        Assert.Equal(Enumerable.Repeat("collision stay Floor", 5), ballLog.Events);
    }

    [Fact]
    public void Gravity_scale_scales_the_fall_and_may_be_negative()
    {
        var w = new World();
        SceneObject Drop(string name, float x, float scale)
        {
            var o = w.CreateObject(name).At(x, 0);
            o.Body(gravityScale: scale);
            o.Box(0.2f, 0.2f);
            return o;
        }
        var full = Drop("Full", 0, 1);
        var half = Drop("Half", 2, 0.5f);
        var none = Drop("None", 4, 0);
        var up = Drop("Up", 6, -1);
        w.Steps(50);
        var g = full.Position.Y;
        Assert.InRange(g, -5.2f, -4.7f); // about g t^2 / 2 after one second
        // With a full fall of about -4.9, half scale ends near -2.45 and the negative one near
        // +4.9. Zero scale must not move at all, hence the exact comparison above.
        Assert.Equal(g * 0.5f, half.Position.Y, 1);
        Assert.Equal(0f, none.Position.Y);
        Assert.Equal(-g, up.Position.Y, 1);

        w.Physics.Gravity = Vector2.Zero;
        var v = full.Get<Body2D>()!.Velocity;
        w.Steps(5);
        Assert.Equal(v.Y, full.Get<Body2D>()!.Velocity.Y, 3);
    }

    [Fact]
    public void Kinematic_bodies_move_by_velocity_and_static_bodies_stay()
    {
        var w = new World();
        var k = w.CreateObject("K");
        var kb = k.Body(BodyKind.Kinematic);
        k.Box(0.5f, 0.5f);
        // In one second, 1 unit/s gives X = 1 and an angular velocity of 90 gives 90 degrees. Y
        // stays 0 because gravity does not act on a kinematic body.
        kb.Velocity = new Vector2(1, 0);
        kb.AngularVelocity = 90;
        var s = w.CreateObject("S").At(0, 3);
        var sb = s.Body(BodyKind.Static);
        s.Box(0.5f, 0.5f);
        // A static body ignores its velocity; moved by it, the object would end near (5, 8).
        sb.Velocity = new Vector2(5, 5);
        w.Steps(50);
        Assert.Equal(1f, k.Position.X, 2);
        Assert.Equal(0f, k.Position.Y, 3);
        Assert.Equal(90f, k.Rotation, 0);
        Assert.Equal(new Vector2(0, 3), s.Pos());
    }

    [Fact]
    public void Setting_the_position_by_code_teleports_a_dynamic_body_and_keeps_its_velocity()
    {
        var w = new World();
        var item = w.CreateObject("Item");
        var body = item.Body();
        item.Box(0.5f, 0.5f);
        w.Steps(10);
        var v = body.Velocity;
        item.At(3, 4);
        w.Steps(1);
        Assert.Equal(3f, item.Position.X, 4);
        // The ten steps of fall gave about -2 units/s, so one more step moves it about 0.04 below
        // 4. Had the teleport reset the velocity, a single step of gravity would leave only about
        // -0.2 and the next check would fail.
        Assert.True(item.Position.Y < 4 && item.Position.Y > 3.9f);
        Assert.True(body.Velocity.Y < v.Y, "still accelerating");

        item.Rotation = 30;
        w.Steps(1);
        Assert.Equal(30f, item.Rotation, 2);
        body.Velocity = Vector2.Zero;
        Assert.Equal(Vector2.Zero, body.Velocity);
    }

    [Fact]
    public void Moving_a_parent_moves_the_bodies_below_it()
    {
        var w = new World();
        var parent = w.CreateObject("ItemParent");
        var item = w.CreateObject("Item", parent);
        item.Body(gravityScale: 0);
        item.Box(0.5f, 0.5f);
        var probe = w.CreateObject("Probe").At(4, 0);
        probe.Body(BodyKind.Kinematic);
        probe.Box(0.2f, 0.2f, trigger: true);
        var log = probe.Log();
        // Steps once with the item away from the probe, so the second step has to pick up a move
        // made only on the parent.
        w.Steps(1);
        parent.At(4, 0);
        w.Steps(1);
        Assert.Equal(new[] { "trigger begin Item" }, log.Events);
        Assert.Equal(4f, item.Position.X, 4);
    }

    [Fact]
    public void Removing_the_body_stops_the_fall_and_the_collider_stays_as_a_static_one()
    {
        var w = new World();
        var item = w.CreateObject("Item");
        var body = item.Body();
        var box = item.Box(0.5f, 0.5f);
        w.Steps(10);
        Assert.Same(body, box.AttachedBody);
        item.RemoveComponent(body);
        // Removal takes effect at the end of a frame, so one step runs before the height is read.
        w.Steps(1);
        var y = item.Position.Y;
        w.Steps(10);
        Assert.Equal(y, item.Position.Y);
        Assert.Null(box.AttachedBody);
        // With zero direction and length the ray acts as a point query at the box's centre; one
        // hit shows the collider is still there.
        Assert.Single(w.Physics.Raycast(new Vector2(0, y), Vector2.Zero, 0));
    }

    [Fact]
    public void A_body_carries_the_colliders_of_descendants_without_a_body_of_their_own()
    {
        var w = new World();
        var character = w.CreateObject("Character");
        var cb = character.Body(gravityScale: 0);
        var arm = w.CreateObject("Arm", character);
        var armCollider = arm.Box(0.2f, 0.2f);
        var hand = w.CreateObject("Hand", arm);
        var handBody = hand.Body(gravityScale: 0);
        var handCollider = hand.Box(0.1f, 0.1f);
        var finger = w.CreateObject("Finger", hand);
        var fingerCollider = finger.Box(0.05f, 0.05f);
        w.Steps(1);
        // A collider belongs to the nearest body on its own object or above it: the arm's goes up
        // to Character, the finger's stops at Hand. That makes one collider for the first body and
        // two for the second.
        Assert.Same(cb, armCollider.AttachedBody);
        Assert.Same(handBody, handCollider.AttachedBody);
        Assert.Same(handBody, fingerCollider.AttachedBody);
        var list = new List<Collider2D>();
        Assert.Equal(1, cb.GetColliders(list));
        Assert.Equal(2, handBody.GetColliders(list));

        // Moved out from under the body, the arm's collider becomes static.
        arm.SetParent(null);
        // No step runs in between, so attachment follows the hierarchy at once. Hand and Finger
        // moved along with the arm and keep their nearest body.
        Assert.Null(armCollider.AttachedBody);
        Assert.Same(handBody, fingerCollider.AttachedBody);
    }

    [Fact]
    public void Freeze_rotation_and_position_constraints()
    {
        var w = new World();
        var floor = w.CreateObject("Floor").At(0, -1);
        floor.Box(10, 1);
        // The slope would tip a free box on landing, so a rotation of exactly 0 shows the freeze
        // at work.
        floor.LocalRotation = 20;
        var a = w.CreateObject("A").At(0, 0.5f);
        var ab = a.Body();
        ab.FreezeRotation = true;
        a.Box(0.5f, 0.5f);
        var b = w.CreateObject("B").At(2, 3);
        var bb = b.Body();
        // Y is locked against gravity while X stays free: from 2, one second at 1 unit/s ends at
        // 3.
        bb.Constraints = BodyConstraints.FreezePositionY;
        b.Box(0.5f, 0.5f);
        bb.Velocity = new Vector2(1, 0);
        w.Steps(50);
        Assert.Equal(0f, a.Rotation);
        Assert.True(a.Position.Y < 0.5f);
        Assert.Equal(3f, b.Position.Y, 4);
        Assert.Equal(3f, b.Position.X, 1);
    }

    [Fact]
    public void Mass_defaults_to_one_and_sets_how_impulses_move_a_body()
    {
        var w = new World();
        w.Physics.Gravity = Vector2.Zero;
        var light = w.CreateObject("Light");
        var lb = light.Body();
        // The sizes run against the masses, so a mass derived from area would fail the checks
        // below.
        light.Box(3, 3);
        var heavy = w.CreateObject("Heavy").At(0, 10);
        var hb = heavy.Body();
        heavy.Box(0.1f, 0.1f);
        hb.Mass = 4;
        w.Steps(1);
        // An impulse changes velocity at once by impulse / mass: 2 / 1 = 2 and 2 / 4 = 0.5.
        lb.AddImpulse(new Vector2(2, 0));
        hb.AddImpulse(new Vector2(2, 0));
        Assert.Equal(2f, lb.Velocity.X, 4);
        Assert.Equal(0.5f, hb.Velocity.X, 4);
    }

    /// <summary>The drag controller: a dynamic body with a trigger box, placed at the finger every frame.</summary>
    private sealed class Dragger : Behaviour
    {
        public SceneObject? Item;
        public Vector2 Target;
        protected internal override void OnFrame()
        {
            if (Item == null) return;
            // The same settings are written again on every frame. Rewriting an unchanged kind,
            // gravity scale or trigger flag must not restart the contact, or the test would count
            // more than one begin.
            var body = Item.Get<Body2D>()!;
            var box = Item.Get<BoxCollider2D>()!;
            Item.LocalPosition = new Vector3(Item.LocalPosition.X, Item.LocalPosition.Y, 1);
            Item.Position = new Vector3(Target.X, Target.Y, 0);
            body.GravityScale = 1;
            body.Kind = BodyKind.Dynamic;
            box.IsTrigger = true;
        }
    }

    [Fact]
    public void A_dragged_dynamic_trigger_item_begins_a_trigger_contact_with_a_chair_then_falls_when_released()
    {
        var w = new World();
        var canvas = w.CreateObject("Canvas");
        // Scale 0.01 puts the chair at (3, -1) in the world with a box of 1.5 x 1.5. A Z scale of
        // 0 has no inverse, yet world positions written below the canvas must still arrive in X
        // and Y.
        canvas.LocalScale = new Vector3(0.01f, 0.01f, 0);
        var chair = w.CreateObject("Chair", canvas);
        chair.Tag = "Chair";
        chair.LocalPosition = new Vector3(300, -100, 0);
        chair.Box(150, 150, trigger: true);
        var chairLog = chair.Log();
        var itemParent = w.CreateObject("ItemParent", canvas);
        var item = w.CreateObject("Character", itemParent);
        item.LocalPosition = new Vector3(-400, 200, 0);
        // The scales multiply to 0.005, so the 200 x 300 box measures 1 x 1.5 in the world.
        item.LocalScale = new Vector3(0.5f, 0.5f, 0);
        var body = item.Body();
        var box = item.Box(200, 300);
        var itemLog = item.Log();
        var controller = w.CreateObject("Drag").AddComponent<Dragger>();
        controller.Item = item;

        // The finger slides from the item's place to the chair over 30 frames.
        var from = new Vector2(-4, 2);
        var to = new Vector2(3, -1);
        // The boxes first overlap at i = 25: the item's centre is at X = 1.83, and its right edge,
        // 2.33, is past the chair's left edge at 2.25. Later frames must only add stays.
        for (var i = 0; i <= 30; i++)
        {
            controller.Target = Vector2.Lerp(from, to, i / 30f);
            w.Step(PhysicsKit.Dt);
        }
        Assert.Equal(to.X, item.Position.X, 3);
        Assert.Equal(to.Y, item.Position.Y, 3);
        w.Step(PhysicsKit.Dt);
        Assert.Contains("trigger begin Character", chairLog.Events);
        Assert.Equal("trigger begin Chair", itemLog.Events[0]);
        Assert.DoesNotContain(itemLog.Events, e => e.StartsWith("collision"));
        Assert.Equal(1, chairLog.Count("trigger begin Character"));

        // Release: solid, still, and it falls under gravity out of the chair. The flip starts the chair's
        // contact anew (a chair sees a character let go over it), and the fall ends that one.
        controller.Item = null;
        body.Velocity = Vector2.Zero;
        item.LocalRotation = 0;
        box.IsTrigger = false;
        var y = item.Position.Y;
        // 40 steps are 0.8 s, a fall of about 3 units; the boxes, each 0.75 in half height, part
        // after 1.5.
        w.Steps(40);
        Assert.True(item.Position.Y < y - 1.5f, "falls");
        Assert.Equal(2, chairLog.Count("trigger begin Character"));
        Assert.Equal(2, chairLog.Count("trigger end Character"));
    }

    private sealed class StayCounter : Behaviour
    {
        /// <summary>
        /// A plain counter adds no allocation of its own to the measured loop.
        /// </summary>
        public int Stays;
        protected internal override void OnTriggerStay(Collider2D other) => Stays++;
    }

    [Fact]
    public void Steady_state_steps_allocate_nothing_for_a_hundred_resting_and_falling_bodies()
    {
        var w = new World();
        var floor = w.CreateObject("Floor").At(0, -5);
        // The floor's top is at -4.5 and the zone spans -4.5 to -3.5, so an item resting at -4.25
        // touches both: 50 items make 100 contacts.
        floor.Box(200, 1);
        var zone = w.CreateObject("Zone").At(0, -4);
        zone.Box(200, 1, trigger: true);
        var counter = zone.AddComponent<StayCounter>();
        for (var i = 0; i < 100; i++)
        {
            var o = w.CreateObject("Item" + i).At(-50 + i, i < 50 ? -4.2f : 1000);
            // The other half starts at 1000 with a hundredth of gravity and falls about 5 units in
            // the whole run, so it keeps moving and meets nothing.
            o.Body(gravityScale: i < 50 ? 1 : 0.01f);
            if (i % 2 == 0) o.Box(0.5f, 0.5f); else o.Circle(0.25f);
        }
        w.Steps(400);
        var contacts = w.Physics.ContactCount;
        Assert.True(contacts >= 100, $"resting contacts {contacts}");

        // Something else moves every frame, so the transform sync does its full pass too.
        var mover = w.CreateObject("Tweened");
        w.Physics.Sync();
        // The counter covers this thread alone, and the mover's creation and first Sync come
        // before it. The loop calls Physics.Step directly, so the figure is for physics and its
        // callbacks, not for a whole frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            mover.LocalPosition = new Vector3(i * 0.01f, 0, 0);
            w.Physics.Step(PhysicsKit.Dt);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        Assert.True(counter.Stays >= 100 * 50, $"stays {counter.Stays}");
        Assert.Equal(contacts, w.Physics.ContactCount);
    }
}
