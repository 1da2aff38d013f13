/*
 * Plays the wash room's fittings through the pointer, one group to a test, each in a freshly
 * started room. Most fittings show their state by enabling one image and disabling its partner, so
 * the checks read Enabled on images and ActiveSelf on whole objects. Timed effects are waited out
 * by a small margin over their length. A test that expects a problem line looks for it itself and
 * does not call AssertRoomClean.
 */
using Plumvale.Engine;
using Plumvale.Game.Locations;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The wash room's door, vacuum, towel, tub, curtain, basins, toys, toilet and paper, played through the pointer.</summary>
public class HouseWashRoomTests : GameTest
{
    private const string Room = "Canvas/Room/";

    [Fact]
    public void The_door_opens_and_closes_and_the_vacuum_hums_for_two_seconds_with_its_button_off()
    {
        using var room = HouseRooms.Start("HouseWashRoom");
        room.Tap(Room + "MainDoor/Closed");
        Assert.True(room.Find(Room + "MainDoor/Open").ActiveSelf);
        Assert.False(room.Find(Room + "MainDoor/Closed").ActiveSelf);
        room.Tap(Room + "MainDoor/Open");
        Assert.True(room.Find(Room + "MainDoor/Closed").ActiveSelf);

        var vacuum = room.Get<ClipPlayer>(Room + "Vacuum");
        var button = room.Get<Button>(Room + "Vacuum/Body");
        room.Tap(Room + "Vacuum/Body");
        Assert.True(vacuum.IsPlaying);
        // With the button off while the vacuum hums, a second press cannot start it again midway.
        Assert.False(button.Enabled);
        // 0.05 s over the two seconds, so both the sound and the button have had time to change
        // back.
        room.Wait(2.05f);
        Assert.False(vacuum.IsPlaying);
        Assert.True(button.Enabled);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_towel_comes_off_the_rail_and_hangs_back_when_let_go_on_its_hook()
    {
        using var room = HouseRooms.Start("HouseWashRoom");
        var full = room.Get<Image>(Room + "TowelRail/Full");
        var empty = room.Get<Image>(Room + "TowelRail/Empty");
        var towel = room.Find("Canvas/Items/Towel");
        room.Tap(Room + "TowelRail/Full");
        Assert.True(towel.ActiveSelf);
        Assert.False(full.Enabled);
        Assert.True(empty.Enabled);

        // The towel is let go on Hook, a separate object from the two rail images, and it is this
        // drop that swaps them back.
        room.Drag("Canvas/Items/Towel", room.PointOf(Room + "TowelRail/Hook"));
        room.Wait(0.5f);
        Assert.False(towel.ActiveSelf);
        Assert.True(full.Enabled);
        Assert.False(empty.Enabled);
        // And it can be taken again.
        room.Tap(Room + "TowelRail/Full");
        Assert.True(towel.ActiveSelf);
        room.AssertRoomClean();
    }

    [Fact]
    public void Without_a_registered_wash_room_the_towel_let_go_on_the_hook_stays_out()
    {
        using var room = HouseRooms.Start("HouseWashRoom");
        var towel = room.Find("Canvas/Items/Towel");
        room.Tap(Room + "TowelRail/Full");
        // Cleared only once the towel is out, so it is the drop on the hook that meets the missing
        // instance.
        WashRoom._instance = null;
        room.Drag("Canvas/Items/Towel", room.PointOf(Room + "TowelRail/Hook"));
        room.Wait(0.5f);
        Assert.True(towel.ActiveSelf);
        // The drop must also say why it did nothing, so this line is expected and the room is not
        // checked for being clean.
        Assert.Contains(room.Problems, p => p.Contains("no wash room registered"));
    }

    [Fact]
    public void The_tub_tap_streams_in_two_frames_with_its_spray_and_the_curtain_hides_the_spray()
    {
        using var room = HouseRooms.Start("HouseWashRoom");
        var a = room.Get<Image>(Room + "Tub/TapWater");
        var b = room.Get<Image>(Room + "Tub/TapWater2");
        var spray = room.Find(Room + "Tub/Partical");
        room.Tap(Room + "Tub/TubTap");
        Assert.True(spray.ActiveSelf);
        Assert.True(b.Get<AudioSource>()!.IsPlaying);
        room.Wait(0.25f);
        // The two water images take turns: the second shows 0.25 s after the tap, the first again
        // at 0.45 s. Exactly one is on at each look.
        Assert.True(b.Enabled && !a.Enabled);
        room.Wait(0.2f);
        Assert.True(a.Enabled && !b.Enabled);

        room.Tap(Room + "Curtain/CurtainOpen");
        // The tap is still running here; the curtain only hides the spray, so opening it brings
        // the spray back with no new press.
        Assert.False(spray.ActiveSelf);
        room.Tap(Room + "Curtain/CurtainClose");
        Assert.True(spray.ActiveSelf);

        room.Tap(Room + "Tub/TubTap");
        Assert.False(a.Enabled || b.Enabled);
        room.Wait(1f);
        // Looked at again after a second, because a frame swap still running would have switched
        // one of the images back on.
        Assert.False(a.Enabled || b.Enabled);
        // The curtain drawn and opened again while the tap is off leaves the spray hidden.
        room.Tap(Room + "Curtain/CurtainOpen");
        room.Tap(Room + "Curtain/CurtainClose");
        Assert.False(spray.ActiveSelf);
        room.AssertRoomClean();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_basin_fills_in_two_seconds_and_empties_again_and_quick_presses_keep_it_within_empty_and_full(int n)
    {
        using var room = HouseRooms.Start("HouseWashRoom");
        // The second basin's parts carry a 2 at the end: n = 1 gives Basin1/BasinWater, n = 2
        // gives Basin2/BasinWater2.
        var suffix = n == 1 ? "" : "2";
        var water = room.Get<Image>(Room + $"Basin{n}/BasinWater{suffix}");
        var stream = room.Get<Image>(Room + $"Basin{n}/BasinTapWater{suffix}");
        room.Tap(Room + $"Basin{n}/Bowl");
        Assert.True(stream.Enabled);
        room.Wait(2.1f);
        Assert.Equal(1f, water.Color.A, 3);
        // Nine presses after the first make ten, an even number, so the tap ends shut. At 0.1 s
        // apart each one interrupts a two-second move, and the alpha must not overshoot 0 or 1 on
        // the way.
        for (var i = 0; i < 9; i++)
        {
            room.Tap(Room + $"Basin{n}/Bowl");
            room.Wait(0.1f);
            Assert.InRange(water.Color.A, 0f, 1f);
        }
        Assert.False(stream.Enabled);
        // The last press shut the tap, so the basin now gets its full two seconds to empty
        // undisturbed.
        room.Wait(2.1f);
        Assert.Equal(0f, water.Color.A, 3);
        room.AssertRoomClean();
    }

    [Theory]
    [InlineData(1, "Frog")]
    [InlineData(2, "Duck")]
    [InlineData(3, "Pelmork")]
    public void A_toy_squeezes_for_a_second(int n, string toy)
    {
        using var room = HouseRooms.Start("HouseWashRoom");
        var rest = room.Get<Image>(Room + $"Toy{n}/{toy}");
        // The squeezed picture is named after the toy with a 1 added: Toy1/Frog rests, Toy1/Frog1
        // is squeezed.
        var squeezed = room.Get<Image>(Room + $"Toy{n}/{toy}1");
        room.Tap(Room + $"Toy{n}/{toy}");
        Assert.False(rest.Enabled);
        Assert.True(squeezed.Enabled);
        room.Wait(1.05f);
        Assert.True(rest.Enabled);
        Assert.False(squeezed.Enabled);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_toilet_doors_open_onto_its_seat_the_flush_runs_a_second_and_the_roll_gives_five_pieces()
    {
        using var room = HouseRooms.Start("HouseWashRoom");
        room.AssertItemNumbers(23);
        var seat = room.Find("Canvas/Furniture/ToiletSeat");
        // The seat is inactive until a cubicle door is tapped, so the door has to come before
        // anyone is carried onto it.
        Assert.False(seat.ActiveSelf);
        room.Tap(Room + "Cubicle/Doors/DoorL");
        Assert.True(seat.ActiveSelf);
        Assert.True(room.Get<Image>(Room + "Cubicle/Doors/OpenDoorL").Enabled);
        var sitter = room.Carry("man2", room.OverSeat("Canvas/Furniture/ToiletSeat") + new System.Numerics.Vector2(0, 20));
        Assert.True(sitter.isSitting);

        room.Tap(Room + "Cubicle/FlushButton/FlushLeverOff");
        Assert.True(room.Get<Image>(Room + "Cubicle/ToiletWater").Enabled);
        room.Wait(1.05f);
        Assert.False(room.Get<Image>(Room + "Cubicle/ToiletWater").Enabled);
        Assert.True(room.Get<Image>(Room + "Cubicle/FlushButton/FlushLeverOff").Enabled);

        var place = room.Find("Canvas/Items/PaperPlace");
        // Six presses, one more than the roll holds, to show that it stops at five.
        for (var i = 0; i < 6; i++)
        {
            room.Tap(Room + "PaperRoll");
            // A piece lies at the roll until it is picked; pick it so the next one comes.
            if (place.ChildCount > 0) place.ChildAt(0)!.SetParent(room.Find("Canvas/Items"));
        }
        Assert.Equal(5, room.Get<WashRoom>("WashRoom").Count);
        Assert.Equal(5, room.Find("Canvas/Items").SelfAndDescendants().Count(o => o.Name == "paper_piece" && o.ActiveSelf));
        room.AssertRoomClean();
    }
}
