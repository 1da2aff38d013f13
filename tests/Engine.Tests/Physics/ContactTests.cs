/*
 * Pins down when a pair of colliders begins, keeps and ends a contact, and which objects hear of
 * it. Tests place shapes apart or overlapping, step the World and compare the text events that
 * logs gathered on either side. Some rules recur: one collider of the pair must belong to a body,
 * a trigger on either side makes it a trigger contact, and the step that begins a contact reports
 * no stay. MoverAndZone supplies a pair that starts apart, so a test has to move the mover before
 * it can expect an event.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>A floating dynamic trigger body (gravity 0) and a static trigger zone, apart.</summary>
    private static (World w, SceneObject mover, SceneObject zone, ContactLog moverLog, ContactLog zoneLog) MoverAndZone(bool zoneTrigger = true)
    {
        // The zone has no body, so a contact depends on the mover's. At X = 5 the gap is 5 - 0.5 -
        // 0.25 = 4.25 units, and without gravity the mover stays where a test puts it.
        var w = new World();
        var zone = w.CreateObject("Zone").At(0, 0);
        zone.Box(1, 1, trigger: zoneTrigger);
        var zoneLog = zone.Log();
        var mover = w.CreateObject("Mover").At(5, 0);
        mover.Body(gravityScale: 0);
        mover.Box(0.5f, 0.5f, trigger: true);
        var moverLog = mover.Log();
        return (w, mover, zone, moverLog, zoneLog);
    }

    [Fact]
    public void Trigger_begins_stays_every_step_and_ends()
    {
        var (w, mover, _, moverLog, zoneLog) = MoverAndZone();
        w.Steps(2);
        Assert.Empty(zoneLog.Events);

        // At 0.3 the mover spans 0.05 to 0.55 and overlaps the zone, which reaches to 0.5. Three
        // steps give one begin and two stays.
        mover.At(0.3f, 0);
        w.Steps(3);
        Assert.Equal(new[] { "trigger begin Mover", "trigger stay Mover", "trigger stay Mover" }, zoneLog.Events);
        Assert.Equal(new[] { "trigger begin Zone", "trigger stay Zone", "trigger stay Zone" }, moverLog.Events);

        mover.At(5, 0);
        // The first step reports the end; the second must add nothing.
        w.Steps(2);
        Assert.Equal("trigger end Mover", zoneLog.Events[^1]);
        Assert.Equal(1, zoneLog.Count("trigger end Mover"));
        Assert.Equal(1, moverLog.Count("trigger end Zone"));
    }

    [Fact]
    public void A_trigger_sees_a_solid_collider_too()
    {
        // Only the mover is a trigger here, yet both sides get trigger events.
        var (w, mover, _, moverLog, zoneLog) = MoverAndZone(zoneTrigger: false);
        mover.At(0.3f, 0);
        w.Steps(1);
        Assert.Equal(new[] { "trigger begin Zone" }, moverLog.Events);
        Assert.Equal(new[] { "trigger begin Mover" }, zoneLog.Events);
    }

    [Fact]
    public void Two_colliders_without_bodies_never_contact()
    {
        var w = new World();
        var a = w.CreateObject("A");
        a.Box(1, 1, trigger: true);
        var la = a.Log();
        var b = w.CreateObject("B").At(0.2f, 0);
        b.Box(1, 1, trigger: true);
        var lb = b.Log();
        var c = w.CreateObject("C").At(-0.2f, 0);
        c.Box(1, 1);
        w.Steps(3);
        Assert.Empty(la.Events);
        Assert.Empty(lb.Events);
        Assert.Equal(0, w.Physics.ContactCount);

        // A body on one side is enough, whatever its kind.
        b.Body(BodyKind.Kinematic);
        w.Steps(1);
        Assert.Equal(new[] { "trigger begin B" }, la.Events);
        Assert.Contains("trigger begin A", lb.Events);
        Assert.Contains("trigger begin C", lb.Events);
    }

    [Fact]
    public void Two_triggers_with_a_body_contact_once_per_pair()
    {
        var (w, mover, _, moverLog, zoneLog) = MoverAndZone(zoneTrigger: true);
        mover.At(0, 0);
        w.Steps(1);
        Assert.Equal(new[] { "trigger begin Zone" }, moverLog.Events);
        Assert.Equal(new[] { "trigger begin Mover" }, zoneLog.Events);
        // Two logged events, one per side, still stand for a single contact.
        Assert.Equal(1, w.Physics.ContactCount);
    }

    [Fact]
    public void Contacts_reach_the_collider_object_and_the_body_object_with_the_other_collider()
    {
        var w = new World();
        var item = w.CreateObject("Item").At(5, 0);
        item.Body(gravityScale: 0);
        var itemLog = item.Log();
        var part = w.CreateObject("Part", item);
        // Part has no body, so its collider belongs to Item's. Its events therefore go to the
        // collider's object and to the body's object as well.
        part.Box(0.5f, 0.5f, trigger: true);
        var partLog = part.Log();
        var chair = w.CreateObject("Chair");
        var chairCollider = chair.Box(1, 1, trigger: true);
        var chairLog = chair.Log();

        Assert.Same(item.Get<Body2D>(), part.Get<BoxCollider2D>()!.AttachedBody);
        Assert.Null(chairCollider.AttachedBody);

        item.At(0, 0);
        w.Steps(1);
        Assert.Equal(new[] { "trigger begin Chair" }, partLog.Events);
        Assert.Equal(new[] { "trigger begin Chair" }, itemLog.Events);
        // The chair is told of the collider it touched, Part rather than Item, and only once.
        Assert.Equal(new[] { "trigger begin Part" }, chairLog.Events);
    }

    /// <summary>
    /// Ways for a collider to drop out while it still overlaps others; each value selects one case
    /// of the switch below.
    /// </summary>
    public enum Ending { DisableCollider, DeactivateObject, DeactivateParent, DestroyObject, RemoveBody, RemoveCollider, NotSimulated }

    [Theory]
    [InlineData(Ending.DisableCollider)]
    [InlineData(Ending.DeactivateObject)]
    [InlineData(Ending.DeactivateParent)]
    [InlineData(Ending.DestroyObject)]
    [InlineData(Ending.RemoveBody)]
    [InlineData(Ending.RemoveCollider)]
    [InlineData(Ending.NotSimulated)]
    public void Ending_a_collider_ends_each_of_its_contacts_once(Ending how)
    {
        var w = new World();
        var holder = w.CreateObject("Holder");
        var mover = w.CreateObject("Mover", holder);
        var body = mover.Body(gravityScale: 0);
        var moverCollider = mover.Box(0.5f, 0.5f, trigger: true);
        // This log sits on the mover, so in the destroy and deactivate cases it must still receive
        // the ends while its own object goes away.
        var moverLog = mover.Log();
        // Zones at 0.2 and -0.2, each reaching 0.5 to either side, both cover the mover at the
        // origin. One is a trigger and the other solid; the mover's own flag makes both contacts
        // trigger contacts.
        var zoneA = w.CreateObject("ZoneA").At(0.2f, 0);
        zoneA.Box(1, 1, trigger: true);
        var logA = zoneA.Log();
        var zoneB = w.CreateObject("ZoneB").At(-0.2f, 0);
        zoneB.Box(1, 1);
        var logB = zoneB.Log();
        w.Steps(3);
        Assert.Equal(1, logA.Count("trigger begin Mover"));
        Assert.Equal(1, logB.Count("trigger begin Mover"));
        Assert.Equal(2, w.Physics.ContactCount);

        switch (how)
        {
            case Ending.DisableCollider: moverCollider.Enabled = false; break;
            case Ending.DeactivateObject: mover.SetActive(false); break;
            case Ending.DeactivateParent: holder.SetActive(false); break;
            case Ending.DestroyObject: w.Destroy(mover); break;
            // The collider stays enabled here; the contacts end because neither side has a body
            // any more.
            case Ending.RemoveBody: mover.RemoveComponent(body); break;
            case Ending.RemoveCollider: mover.RemoveComponent(moverCollider); break;
            case Ending.NotSimulated: body.Simulated = false; break;
        }
        // Component removal waits for the end of a frame, so one step would not do for every case.
        // The steps left over would expose a repeated end.
        w.Steps(4);

        Assert.Equal(1, logA.Count("trigger end Mover"));
        Assert.Equal(1, logB.Count("trigger end Mover"));
        Assert.Equal("trigger end Mover", logA.Events[^1]);
        Assert.Equal("trigger end Mover", logB.Events[^1]);
        Assert.Equal(0, w.Physics.ContactCount);
        // The ending side hears its ends too.
        Assert.Equal(1, moverLog.Count("trigger end ZoneA"));
        Assert.Equal(1, moverLog.Count("trigger end ZoneB"));
    }

    [Fact]
    public void Removing_the_body_leaves_a_static_collider_that_sees_no_static_things()
    {
        var w = new World();
        var mover = w.CreateObject("Mover");
        var body = mover.Body(gravityScale: 0);
        mover.Box(0.5f, 0.5f, trigger: true);
        var zone = w.CreateObject("Zone");
        zone.Box(1, 1, trigger: true);
        var log = zone.Log();
        w.Steps(2);
        // The next step still has the body and logs the second stay, the one after ends the
        // contact, and the third adds nothing.
        mover.RemoveComponent(body); // at the end of the next frame
        w.Steps(3);
        Assert.Equal(new[] { "trigger begin Mover", "trigger stay Mover", "trigger stay Mover", "trigger end Mover" }, log.Events);

        // A body again: a new contact.
        mover.Body(gravityScale: 0);
        // Nothing has moved: the new body alone makes the existing overlap count again.
        w.Steps(1);
        Assert.Equal("trigger begin Mover", log.Events[^1]);
    }

    [Fact]
    public void Reactivating_and_reenabling_begin_again()
    {
        var (w, mover, _, _, zoneLog) = MoverAndZone();
        mover.At(0, 0);
        w.Steps(1);
        mover.SetActive(false);
        w.Steps(1);
        mover.SetActive(true);
        w.Steps(1);
        var c = mover.Get<BoxCollider2D>()!;
        // Off and on with no step between: the flag is back at its old value, yet the old contact
        // ends and a new one begins, which gives the last two entries.
        c.Enabled = false;
        c.Enabled = true;
        w.Steps(1);
        Assert.Equal(new[] { "trigger begin Mover", "trigger end Mover", "trigger begin Mover", "trigger end Mover", "trigger begin Mover" },
            zoneLog.Changes);
    }

    [Fact]
    public void Flipping_the_trigger_flag_ends_the_old_contact_and_begins_the_new_kind_on_the_next_step()
    {
        var w = new World();
        var belt = w.CreateObject("Belt").At(0, -1);
        belt.Box(6, 1);
        var beltLog = belt.Log();
        // The belt's top is at -0.5, so the bag starts 0.05 inside it and settles near -0.25.
        var bag = w.CreateObject("Bag").At(0, -0.3f);
        bag.Body();
        var bagCollider = bag.Box(0.5f, 0.5f);
        var bagLog = bag.Log();
        w.Steps(60);
        Assert.Equal(new[] { "collision begin Belt" }, bagLog.Changes);

        // Held: a trigger; it keeps overlapping the belt (placed by code every frame, as the drag controller does).
        bagCollider.IsTrigger = true;
        // At -0.4 the bag reaches 0.15 below the belt's top, so the overlap outlasts the change of
        // flag.
        var held = new Vector3(0, -0.4f, 0);
        bag.Position = held;
        beltLog.Clear();
        bagLog.Clear();
        w.Steps(1);
        // Order matters: within one step the old contact ends before the new kind begins, on both
        // sides.
        Assert.Equal(new[] { "collision end Belt", "trigger begin Belt" }, bagLog.Events);
        Assert.Equal(new[] { "collision end Bag", "trigger begin Bag" }, beltLog.Events);
        // The belt does not hold up a trigger and gravity still acts on the bag, so the position
        // is written again before each step.
        for (var i = 0; i < 5; i++) { bag.Position = held; w.Steps(1); }
        Assert.Equal(new[] { "collision end Belt", "trigger begin Belt" }, bagLog.Changes);

        // Released over the belt: solid again; the belt sees the bag as a collision from the next step on.
        bag.Get<Body2D>()!.Velocity = Vector2.Zero;
        bagCollider.IsTrigger = false;
        beltLog.Clear();
        w.Steps(1);
        Assert.Equal(new[] { "trigger end Bag", "collision begin Bag" }, beltLog.Events);
        // While the solid bag settles on the belt, the contact must not break off and begin anew.
        w.Steps(30);
        Assert.Equal(new[] { "trigger end Bag", "collision begin Bag" }, beltLog.Changes);
    }

    [Fact]
    public void A_flip_over_a_trigger_zone_begins_a_new_trigger_contact_though_the_kind_stays()
    {
        var w = new World();
        var bed = w.CreateObject("Bed").At(0, 0);
        // The bed is itself a trigger, so the contact is of the trigger kind before and after the
        // flip. Comparing kinds alone would find no change.
        bed.Box(4, 2).IsTrigger = true;
        var bedLog = bed.Log();
        var held = w.CreateObject("Held").At(0, 0);
        held.Body().GravityScale = 0;
        var heldCollider = held.Box(0.5f, 0.5f);
        heldCollider.IsTrigger = true;
        w.Steps(3);
        Assert.Equal(new[] { "trigger begin Held" }, bedLog.Changes);

        // Let go: solid again, still inside the trigger zone.
        bedLog.Clear();
        heldCollider.IsTrigger = false;
        w.Steps(2);
        Assert.Equal(new[] { "trigger end Held", "trigger begin Held" }, bedLog.Changes);
    }

    [Fact]
    public void Layer_matrix_filters_triggers_and_collisions()
    {
        var w = new World();
        var floor = w.CreateObject("Floor").At(0, -1);
        floor.Layer = 9;
        floor.Box(10, 1);
        var zone = w.CreateObject("Zone").At(3, 0);
        zone.Layer = 14;
        zone.Box(1, 1, trigger: true);
        var zoneLog = zone.Log();

        // The listed pairs are the ones that do not collide; a pair left out, such as 9 and 14,
        // still does. The setting is symmetric, so (8, 9) also answers for (9, 8).
        w.Physics.LoadCollisionMatrix(new[] { (8, 9), (8, 14) });
        Assert.False(w.Physics.GetLayerCollision(9, 8));
        Assert.True(w.Physics.GetLayerCollision(9, 14));

        var ball = w.CreateObject("Ball").At(0, 1);
        ball.Layer = 8;
        ball.Body();
        ball.Circle(0.25f);
        var mover = w.CreateObject("Mover").At(3, 0);
        mover.Layer = 8;
        mover.Body(gravityScale: 0);
        mover.Box(0.5f, 0.5f);
        // One second of free fall takes the ball from 1 to about -3.9, through the floor at -1,
        // while the mover sits inside the zone without an event.
        w.Steps(50);
        Assert.True(ball.Position.Y < -3, "layer 8 falls through layer 9");
        Assert.Empty(zoneLog.Events);

        // Moving to a layer that collides: seen from the next step on.
        mover.Layer = 0;
        w.Steps(1);
        Assert.Equal(new[] { "trigger begin Mover" }, zoneLog.Events);

        // The matrix acts on overlaps that already exist: the mover stays put while its contact
        // ends and begins with the setting.
        w.Physics.SetLayerCollision(0, 14, false);
        w.Steps(1);
        Assert.Equal("trigger end Mover", zoneLog.Events[^1]);
        w.Physics.SetLayerCollision(0, 14, true);
        w.Steps(1);
        Assert.Equal("trigger begin Mover", zoneLog.Events[^1]);
    }

    [Fact]
    public void Colliders_of_one_body_do_not_contact_each_other()
    {
        var w = new World();
        var item = w.CreateObject("Item");
        item.Body(gravityScale: 0);
        item.Box(1, 1, trigger: true);
        var child = w.CreateObject("Child", item);
        // Child has no body, so this box belongs to Item's body, as does the trigger box it
        // overlaps. The log on the body's object would hear of a contact from either.
        child.Box(1, 1);
        var log = item.Log();
        w.Steps(3);
        Assert.Empty(log.Events);
    }

    private sealed class Thrower : Behaviour
    {
        protected internal override void OnTriggerBegin(Collider2D other) => throw new InvalidOperationException("bad seat");
    }

    [Fact]
    public void A_throwing_callback_is_logged_with_the_object_path_and_the_step_goes_on()
    {
        var (w, mover, zone, moverLog, zoneLog) = MoverAndZone();
        var room = w.CreateObject("Room");
        zone.SetParent(room);
        // The thrower is added between two logs on one object, so a receiver called after the
        // exception must still get its event.
        zone.AddComponent<Thrower>();
        var after = zone.Log();
        mover.At(0, 0);
        w.Steps(2);
        // The entry holds the object path, behaviour type and method, then the exception's type
        // and message.
        Assert.True(w.Log.Contains("Room/Zone Thrower.OnTriggerBegin: InvalidOperationException: bad seat"));
        Assert.Equal(new[] { "trigger begin Mover", "trigger stay Mover" }, zoneLog.Events);
        Assert.Equal(new[] { "trigger begin Mover", "trigger stay Mover" }, after.Events);
        Assert.Equal(new[] { "trigger begin Zone", "trigger stay Zone" }, moverLog.Events);
    }

    private sealed class DisableOnBegin : Behaviour
    {
        public Collider2D? Target;
        protected internal override void OnTriggerBegin(Collider2D other) { if (Target != null) Target.Enabled = false; }
    }

    [Fact]
    public void Disabling_a_collider_inside_a_callback_ends_its_contacts_once()
    {
        var w = new World();
        var mover = w.CreateObject("Mover").At(5, 0);
        mover.Body(gravityScale: 0);
        var moverCollider = mover.Box(0.5f, 0.5f, trigger: true);
        var a = w.CreateObject("A");
        a.Box(1, 1, trigger: true);
        // Added ahead of the log, so the collider may already be disabled when A's log is called;
        // that log must still get its begin and one end.
        a.AddComponent<DisableOnBegin>().Target = moverCollider;
        var la = a.Log();
        var b = w.CreateObject("B");
        b.Box(1, 1, trigger: true);
        var lb = b.Log();
        // The mover now overlaps A and B in the same step. A's callback disables its collider
        // before B is told, so B's begin is dropped and neither zone is left with an unmatched
        // begin or end.
        mover.At(0, 0);
        w.Steps(3);
        Assert.Equal(new[] { "trigger begin Mover", "trigger end Mover" }, la.Events);
        // B's begin was still queued when the collider went away: it hears nothing at all.
        Assert.Empty(lb.Events);
        Assert.Equal(0, w.Physics.ContactCount);
    }

    [Fact]
    public void Contact_callbacks_also_reach_disabled_behaviours()
    {
        var (w, mover, _, _, zoneLog) = MoverAndZone();
        // This disables the log behaviour, not the zone's collider, so the contact itself still
        // forms.
        zoneLog.Enabled = false;
        mover.At(0, 0);
        w.Steps(1);
        Assert.Equal(new[] { "trigger begin Mover" }, zoneLog.Events);
    }

    [Fact]
    public void IsTouching_and_GetContacts_read_the_current_contacts()
    {
        var (w, mover, zone, _, _) = MoverAndZone();
        var mc = mover.Get<BoxCollider2D>()!;
        var zc = zone.Get<BoxCollider2D>()!;
        Assert.False(mc.IsTouching(zc));
        mover.At(0, 0);
        w.Steps(1);
        Assert.True(mc.IsTouching(zc));
        var list = new List<Collider2D>();
        // The list receives the colliders on the other side of zc's contacts, and the return value
        // is their number.
        Assert.Equal(1, w.Physics.GetContacts(zc, list));
        Assert.Same(mc, list[0]);
    }
}
