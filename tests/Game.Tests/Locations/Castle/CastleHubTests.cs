/*
 * Covers the way from the menu to the castle gate, the buttons between rooms, and the props of the
 * gate, courtyard, entrance and princess hall. Each test starts its own room, taps by object path
 * and reads the result from the scene or the host. Navigation tests wait briefly after the tap and
 * then compare the current scene's name. Timed props are checked just before and just after the
 * moment they should change, so their waits have to be read as running totals.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Tests.Kit;
using static Plumvale.Game.Tests.Locations.Castle.CastleRoom;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>The way into the castle and its gate, courtyard and entrance, through the pointer.</summary>
public class CastleHubTests
{
    [Fact]
    public void The_menus_castle_card_opens_the_gate_through_the_loading_screen()
    {
        using var room = RoomKit.Start("MainMenu");
        room.Tap("Canvas/Castle");
        room.Wait(0.2f);
        Assert.Equal("LoadingCastle", room.Host.CurrentScene!.Name);
        // Polls for the scene name, since the loading screen takes a while; the lambda reads the
        // current scene anew at each call. The text names what was being waited for.
        room.WaitUntil(() => room.Host.CurrentScene!.Name == "CastleGate", "the gate after the loading screen", 40f);
    }

    /// <summary>
    /// The first id differs by room while the count stays at eight, so 601 expects 601 to 608 and
    /// 1201 expects 1201 to 1208.
    /// </summary>
    [Theory]
    [InlineData("CastleGate", 601)]
    [InlineData("CastleCourtyard", 701)]
    [InlineData("CastleEntrance", 801)]
    [InlineData("CastlePrincessHall", 1201)]
    public void Each_room_loads_cleanly_with_its_own_characters(string scene, int firstItem)
    {
        using var room = RoomKit.Start(scene);
        room.Wait(1f);
        AssertClean(room);
        Assert.Equal(Enumerable.Range(firstItem, 8), Cast.Select(c => room.Get<SetLastPosition>(Panel + c).ItemID));
    }

    /// <summary>
    /// One row for each button and the scene it must open. A room added to the gate needs its own
    /// row here, as nothing collects the buttons by itself.
    /// </summary>
    [Theory]
    [InlineData("Canvas/Rooms/EntranceButton", "CastleEntrance")]
    [InlineData("Canvas/Rooms/CourtyardButton", "CastleCourtyard")]
    [InlineData("Canvas/Rooms/MainRoomButton", "CastleMainRoom")]
    [InlineData("Canvas/Rooms/ServantRoomButton", "CastleServantRoom")]
    [InlineData("Canvas/Rooms/DiningHallButton", "CastleDiningHall")]
    [InlineData("Canvas/Rooms/PrincessHallButton", "CastlePrincessHall")]
    [InlineData("Canvas/Rooms/GardenButton", "CastleGarden")]
    [InlineData("Canvas/Rooms/RoyalBedroomButton", "CastleRoyalBedroom")]
    [InlineData("Canvas/Rooms/KingBedroomButton", "CastleKingBedroom")]
    [InlineData("Canvas/Rooms/KitchenButton", "CastleKitchen")]
    [InlineData("Canvas/Navigation/HomeButton", "MainMenu")]
    public void The_gate_leads_to_every_room_in_one_press(string button, string scene)
    {
        using var room = RoomKit.Start("CastleGate");
        room.Tap(button);
        room.Wait(0.2f);
        Assert.Equal(scene, room.Host.CurrentScene!.Name);
    }

    /// <summary>
    /// Each row starts in the room itself, not by way of the gate, so a broken gate button doesn't
    /// fail these cases.
    /// </summary>
    [Theory]
    [InlineData("CastleCourtyard", "Canvas/Navigation/GateButton", "CastleGate")]
    [InlineData("CastleCourtyard", "Canvas/Navigation/HomeButton", "MainMenu")]
    [InlineData("CastleEntrance", "Canvas/Navigation/GateButton", "CastleGate")]
    [InlineData("CastleEntrance", "Canvas/Navigation/MainRoomButton", "CastleMainRoom")]
    [InlineData("CastleEntrance", "Canvas/Navigation/HomeButton", "MainMenu")]
    [InlineData("CastlePrincessHall", "Canvas/Navigation/GateButton", "CastleGate")]
    [InlineData("CastlePrincessHall", "Canvas/Navigation/MainRoomButton", "CastleMainRoom")]
    [InlineData("CastlePrincessHall", "Canvas/Navigation/HomeButton", "MainMenu")]
    public void Every_room_is_left_home_or_back_to_the_castle(string scene, string button, string next)
    {
        using var room = RoomKit.Start(scene);
        room.Tap(button);
        room.Wait(0.2f);
        Assert.Equal(next, room.Host.CurrentScene!.Name);
    }

    [Theory]
    [InlineData("CastleGate", "Canvas/Guards/Guard1", "Canvas/Guards/Guard2")]
    [InlineData("CastlePrincessHall", "Canvas/Guards/Guard1", "Canvas/Guards/Guard2")]
    public void A_pressed_guard_salutes_and_only_he(string scene, string pressed, string other)
    {
        using var room = RoomKit.Start(scene);
        room.Tap(pressed);
        Assert.True(room.Get<ClipPlayer>(pressed).IsPlaying);
        // Checked while the first guard's clip is still running, so a press that reached both
        // would be noticed.
        Assert.False(room.Get<ClipPlayer>(other).IsPlaying);
        // The salute must be over within a second, which also rules out a looping clip.
        room.Wait(1f);
        Assert.False(room.Get<ClipPlayer>(pressed).IsPlaying);
    }

    /// <summary>
    /// The pressed path also builds the path of the smoke, so a row works only for an object with a
    /// child called Smoke. The urns of the princess hall fit the same pattern.
    /// </summary>
    [Theory]
    [InlineData("CastleGate", "Canvas/Chimneys/Chimney1", "Canvas/Chimneys/Chimney2")]
    [InlineData("CastleCourtyard", "Canvas/Chimneys/Chimney2", "Canvas/Chimneys/Chimney1")]
    [InlineData("CastlePrincessHall", "Canvas/Urns/Urn1", "Canvas/Urns/Urn2")]
    public void Smoke_starts_and_stops_on_each_press_of_its_own_chimney(string scene, string pressed, string other)
    {
        using var room = RoomKit.Start(scene);
        room.Tap(pressed);
        Assert.True(Playing(room, pressed + "/Smoke"));
        Assert.False(Playing(room, other + "/Smoke"));
        room.Tap(pressed);
        Assert.False(Playing(room, pressed + "/Smoke"));
    }

    [Fact]
    public void The_water_tank_splashes_and_earns_its_points()
    {
        using var room = RoomKit.Start("CastleCourtyard");
        room.Tap("Canvas/WaterTank");
        Assert.True(Playing(room, "Canvas/WaterTank/Splash"));
        Assert.Equal(50f, Points(room, "water_tank"));
        room.Tap("Canvas/WaterTank");
        // Points add up by press, 50 and then 100, in contrast to props that pay once.
        Assert.Equal(100f, Points(room, "water_tank"));
    }

    /// <summary>
    /// Brackets the closing time: the box is still open at 0.1 + 5.2 = 5.3 seconds and shut at 5.6,
    /// so closing at 5.5 falls between the two checks.
    /// </summary>
    [Fact]
    public void The_star_box_opens_on_its_press_and_shuts_itself_five_and_a_half_seconds_later()
    {
        using var room = RoomKit.Start("CastleCourtyard");
        room.Tap("Canvas/StarBox/Closed");
        room.Wait(0.1f);
        Assert.True(room.Find("Canvas/StarBox/Open").ActiveSelf);
        Assert.False(room.Find("Canvas/StarBox/Closed").ActiveSelf);
        room.Wait(5.2f);
        Assert.True(room.Find("Canvas/StarBox/Open").ActiveSelf);
        room.Wait(0.3f);
        Assert.False(room.Find("Canvas/StarBox/Open").ActiveSelf);
        Assert.True(room.Find("Canvas/StarBox/Closed").ActiveSelf);
    }

    [Fact]
    public void The_entrance_makes_the_achievements_button_small()
    {
        using var room = RoomKit.Start("CastleEntrance");
        // Half size in x and y with 0 in z, so the whole vector has to match, not just the visible
        // axes.
        Assert.Equal(new Vector3(0.5f, 0.5f, 0), room.Find("Canvas/AB").LocalScale);
    }

    [Fact]
    public void The_gate_rises_while_its_wheels_turn_for_one_point_nine_seconds_then_falls_again()
    {
        using var room = RoomKit.Start("CastleEntrance");
        var wheel = room.Find("Canvas/Wheel1");
        var gate = room.Get<ClipPlayer>("Canvas/Gate");
        room.Tap("Canvas/GateButton");
        Assert.True(gate.IsPlayingClip("DoorOpen"));
        // Read after the press, so the turn is measured from here and not from an assumed zero.
        var start = wheel.LocalRotation;
        // About sixty frames pass. The limits below allow 58 to 61 of them, which is -174 down to
        // -183 degrees.
        room.Wait(1f);
        // Three degrees a frame, backwards while the grille goes up.
        Assert.InRange(wheel.LocalRotation - start, -3f * 61, -3f * 58);
        // Now 2.2 seconds after the press, past the 1.9 for which the wheels turn, so the rotation
        // read next is the resting one.
        room.Wait(1.2f);
        var stopped = wheel.LocalRotation;
        Assert.True(room.Host.Log.Contains("Yes Stop"));
        room.Wait(0.5f);
        // Half a second later the angle must be identical, which shows that the wheel has stopped
        // and not just slowed.
        Assert.Equal(stopped, wheel.LocalRotation);
        Assert.False(room.Find("Canvas/Gate/Shut").ActiveSelf);
        Assert.Equal(330f, room.Find("Canvas/Gate/Grille").LocalPosition.Y, 1);

        // The same button now plays the other clip, so the result of a press depends on the state
        // the previous one left.
        room.Tap("Canvas/GateButton");
        Assert.True(gate.IsPlayingClip("DoorAnim"));
        room.Wait(0.5f);
        // The wheel turns the opposite way while the gate falls, so its angle rises above the
        // resting value.
        Assert.True(wheel.LocalRotation > stopped);
        // By 2.5 seconds after the second press the grille is back at height 0 and the shut
        // picture shows again.
        room.Wait(2f);
        Assert.True(room.Find("Canvas/Gate/Shut").ActiveSelf);
        Assert.Equal(0f, room.Find("Canvas/Gate/Grille").LocalPosition.Y, 1);
    }

    [Fact]
    public void The_crocodile_snaps_once_and_a_press_while_it_snaps_changes_nothing()
    {
        using var room = RoomKit.Start("CastleEntrance");
        var croc = room.Get<ClipPlayer>("Canvas/Crocodile");
        room.Tap("Canvas/Crocodile");
        Assert.True(croc.IsPlaying);
        room.Wait(0.5f);
        // The clip's position about half a second in. A press that restarted the clip would throw
        // the time back below it.
        var t = croc.Time;
        room.Tap(room.PointOf("Canvas/Crocodile"));
        Assert.True(croc.Time > t);
        // Some two seconds after the first press the clip has ended, so the second press didn't
        // prolong it either.
        room.Wait(1.5f);
        Assert.False(croc.IsPlaying);
    }

    [Fact]
    public void Each_torch_lights_and_goes_out_on_its_own()
    {
        using var room = RoomKit.Start("CastleEntrance");
        room.Tap("Canvas/Torch2");
        Assert.True(Playing(room, "Canvas/Torch2/Flame"));
        // Torch1 is the control: it was never pressed and must stay dark while Torch2 burns.
        Assert.False(Playing(room, "Canvas/Torch1/Flame"));
        room.Tap("Canvas/Torch2");
        Assert.False(Playing(room, "Canvas/Torch2/Flame"));
    }

    [Fact]
    public void A_character_let_go_over_a_bench_sits_on_it()
    {
        using var room = RoomKit.Start("CastleCourtyard");
        // Released 40 units above the bench's point, so the character has to find the seat from
        // nearby.
        var (_, girl) = Carry(room, "girl1", room.PointOf("Canvas/Seats/Bench1") + new Vector2(0, 40));
        Assert.True(girl.isSitting);
    }
}
