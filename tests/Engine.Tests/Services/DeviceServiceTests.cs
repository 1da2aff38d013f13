/*
 * Covers two services, vibration and flung bodies, each in a working form and in a form that
 * records calls for tests. The fling tests share RoomWithAThingOnAFloor, which sets a motionless
 * cup above a floor and counts its contacts; one throws the cup for real, the other checks that
 * the throw is only recorded.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Services;

public class DeviceServiceTests
{
    [Fact]
    public void The_desktop_vibration_is_a_log_line_and_the_test_motor_counts()
    {
        var log = new Log { ToStderr = false };
        IVibration desktop = new LoggedVibration(log);
        desktop.Vibrate();
        Assert.Contains("[info] vibrate", log.Recent);

        var counted = new CountedVibration();
        counted.Vibrate();
        counted.Vibrate();
        Assert.Equal(2, counted.Count);
    }

    private static (HeadlessHost Host, SceneObject Thing, ContactCount Contacts) RoomWithAThingOnAFloor()
    {
        var host = new HeadlessHost();
        SceneObject thing = null!;
        ContactCount contacts = null!;
        host.Run(w =>
        {
            var floor = w.CreateObject("Floor");
            floor.LocalPosition = new Vector3(0, -2, 0);
            floor.AddComponent<BoxCollider2D>().Size = new Vector2(20, 1);
            thing = w.CreateObject("Cup");
            // Without gravity the cup stays put until something throws it; the test double's check
            // for an unchanged position depends on this.
            thing.AddComponent<Body2D>().GravityScale = 0;
            thing.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
            contacts = thing.AddComponent<ContactCount>();
        });
        host.Step();
        return (host, thing, contacts);
    }

    [Fact]
    public void A_flung_thing_falls_moves_and_spins_through_everything()
    {
        var (host, thing, contacts) = RoomWithAThingOnAFloor();
        new FallingFlungBodies().Fling(thing, new Vector3(2, 0, 0.5f), spin: 360f);
        host.Advance(1f);

        // One second of free fall from rest: 4.9 down; 2 across; a whole turn; straight through the floor.
        Assert.InRange(thing.Position.Y, -5.1f, -4.7f);
        Assert.InRange(thing.Position.X, 1.9f, 2.1f);
        Assert.InRange(thing.LocalPosition.Z, 0.45f, 0.55f);
        // The angle is not wrapped to a single turn: after 360 degrees it reads about 360, not 0.
        Assert.InRange(thing.Rotation, 350f, 370f);
        // The cup has dropped past the floor's height of -2 by now, so zero contacts means that it
        // went through without touching.
        Assert.Equal(0, contacts.Count);
    }

    [Fact]
    public void The_test_double_records_the_throw_and_moves_nothing()
    {
        var (host, thing, _) = RoomWithAThingOnAFloor();
        var flings = new RecordedFlungBodies();
        flings.Fling(thing, new Vector3(0, 1, 10), 90f);
        host.Advance(0.5f);
        Assert.Equal((thing, new Vector3(0, 1, 10), 90f), Assert.Single(flings.Flings));
        Assert.Equal(Vector3.Zero, thing.LocalPosition);
    }

    /// <summary>
    /// Counts solid and trigger contacts alike, so a cup whose collider had merely become a trigger
    /// would still be noticed.
    /// </summary>
    private sealed class ContactCount : Behaviour
    {
        public int Count;
        protected internal override void OnCollisionBegin(Collider2D other) => Count++;
        protected internal override void OnTriggerBegin(Collider2D other) => Count++;
    }
}
