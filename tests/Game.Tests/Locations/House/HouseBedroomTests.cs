/*
 * Plays the house bedroom in a room that each test opens through HouseRooms.Start and closes with
 * AssertRoomClean. Most props are toggles, so a test presses once to start, again to stop and,
 * where points are paid, a third time to show that only starts pay. Motion is measured after a
 * fixed number of frames or seconds, with bounds loose enough to allow for the frames a tap itself
 * may take.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The bedroom's piano, guitar, balloon, wall clock, lamp and bed, played through the pointer.</summary>
public class HouseBedroomTests : GameTest
{
    private const string Room = "Canvas/Room/";

    [Fact]
    public void The_piano_plays_with_its_notes_and_pays_for_every_start_and_stopping_it_hides_the_notes()
    {
        using var room = HouseRooms.Start("HouseBedroom");
        var piano = room.Get<ClipPlayer>(Room + "Piano");
        var note = room.Find(Room + "Piano/Notes/PianoNote1");

        room.Tap(Room + "Piano/Body");
        Assert.True(piano.IsPlaying);
        Assert.True(piano.Get<AudioSource>()!.IsPlaying);
        Assert.Equal(50f, room.Points("piano"));
        // The notes grow from zero scale, so the first one needs time before it can be seen.
        room.Wait(0.7f);
        Assert.True(note.LocalScale.X > 0);

        room.Tap(Room + "Piano/Body");
        Assert.False(piano.IsPlaying);
        Assert.False(piano.Get<AudioSource>()!.IsPlaying);
        // Stopping must set all three notes back to zero scale, or one cut off half-way would stay
        // on the screen.
        foreach (var n in new[] { "PianoNote1", "PianoNote2", "PianoNote3" })
            Assert.Equal(Vector3.Zero, room.Find(Room + "Piano/Notes/" + n).LocalScale);

        room.Tap(Room + "Piano/Body");
        // Three presses but two starts: 2 x 50 = 100, so the stop paid nothing.
        Assert.Equal(100f, room.Points("piano"));
        room.AssertRoomClean();
    }

    [Fact]
    public void The_guitar_strums_and_stops_and_pays_nothing()
    {
        using var room = HouseRooms.Start("HouseBedroom");
        var guitar = room.Get<ClipPlayer>(Room + "Guitar");
        room.Tap(Room + "Guitar/Body");
        Assert.True(guitar.IsPlaying);
        room.Wait(0.5f);
        room.Tap(Room + "Guitar/Body");
        Assert.False(guitar.IsPlaying);
        Assert.Equal(Vector3.Zero, room.Find(Room + "Guitar/Notes/GuitarNote1").LocalScale);
        // Guarded because piano and guitar both use a ClipPlayer: the guitar must not add to the
        // piano's points.
        Assert.Equal(0f, room.Points("piano"));
        room.AssertRoomClean();
    }

    [Fact]
    public void The_balloon_bobs_once_and_comes_to_rest()
    {
        using var room = HouseRooms.Start("HouseBedroom");
        var floating = room.Find(Room + "Balloon/Float");
        room.Tap(Room + "Balloon/Float/Look");
        room.Wait(0.8f);
        // The balloon is caught above 30 units at 0.8 s and must be back at its resting height by
        // 2 s, without a second bob.
        Assert.True(floating.LocalPosition.Y > 30f);
        room.Wait(1.2f);
        Assert.Equal(0f, floating.LocalPosition.Y, 1);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_wall_clock_races_and_rings_while_it_runs_and_every_start_pays()
    {
        using var room = HouseRooms.Start("HouseBedroom");
        var minute = room.Find(Room + "Clock/Minute");
        var hour = room.Find(Room + "Clock/Hour");
        var bell = room.Get<ClipPlayer>(Room + "Clock/Bell");
        var m0 = minute.LocalRotation;

        room.Tap(Room + "Clock/Face");
        Assert.True(bell.IsPlaying);
        Assert.Equal(50f, room.Points("clock"));
        room.Host.Step(10);
        // Rotation falls as the hands turn. Ten frames make 50 degrees for the minute hand and 20
        // for the hour hand, so the bounds of 40 and 15 leave a small margin.
        Assert.True(minute.LocalRotation < m0 - 40f, "the minute hand turns 5 degrees a frame");
        Assert.True(hour.LocalRotation < -15f, "the hour hand turns 2 degrees a frame");

        room.Tap(Room + "Clock/Face");
        Assert.False(bell.IsPlaying);
        // Read after the stopping press, so the comparison ten frames later is exact.
        var stopped = minute.LocalRotation;
        room.Host.Step(10);
        Assert.Equal(stopped, minute.LocalRotation);
        room.Tap(Room + "Clock/Face");
        Assert.Equal(100f, room.Points("clock"));
        room.AssertRoomClean();
    }

    [Fact]
    public void The_night_lamp_switches_on_and_off()
    {
        using var room = HouseRooms.Start("HouseBedroom");
        var lamp = room.Get<Image>(Room + "NightLamp");
        room.Tap(Room + "NightLamp");
        Assert.Equal("house/night_lamp_on", lamp.Sprite);
        room.Tap(Room + "NightLamp");
        Assert.Equal("house/night_lamp", lamp.Sprite);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_wardrobe_opens_on_its_clothes_and_closes_and_a_door_index_it_lacks_changes_nothing()
    {
        using var room = HouseRooms.Start("HouseBedroom");
        var open = room.Find(Room + "Wardrobe/Open");
        var closed = room.Find(Room + "Wardrobe/Closed");
        room.Tap(Room + "Wardrobe/Closed");
        // Open and Closed are two objects of which one is active at a time, so each tap must aim
        // at the one now showing.
        Assert.True(open.ActiveSelf);
        Assert.False(closed.ActiveSelf);
        room.Tap(Room + "Wardrobe/Open");
        Assert.False(open.ActiveSelf);
        Assert.True(closed.ActiveSelf);

        var door = room.Get<Plumvale.Game.Props.Door>(Room + "Wardrobe");
        // Indexes beyond either end are passed straight to the component while the wardrobe is
        // closed, and it must stay closed.
        door.DoorClicked(3);
        door.DoorClicked(-1);
        Assert.True(closed.ActiveSelf);
        room.AssertRoomClean();
    }

    [Theory]
    [InlineData("man1")]
    [InlineData("girl2")]
    public void A_character_let_go_over_the_bed_falls_asleep_in_it(string who)
    {
        using var room = HouseRooms.Start("HouseBedroom");
        room.AssertItemNumbers(19);
        var c = room.Carry(who, room.OverSeat("Canvas/Furniture/Bed"));
        // Falling asleep takes a while after the drop, so the test polls for up to 3 s; the text
        // names what it was waiting for.
        room.WaitUntil(() => c.isSleeping, who + " asleep in the bed", 3f);
        room.AssertRoomClean();
    }
}
