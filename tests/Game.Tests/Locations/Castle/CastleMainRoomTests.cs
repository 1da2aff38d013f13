/*
 * Drives the castle's main room with simulated pointer input and checks what the scene objects,
 * the stored points and the log show afterwards. Each test starts its own RoomKit, disposes it at
 * the end and moves time on with Wait; carrying, points and panel paths come from CastleRoom. The
 * main path runs from the panel to the box, which records its occupant in the static
 * lid_control.name, then through the lid to the princess hall, where the recorded character turns
 * up under Canvas/Items.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Castle;
using Plumvale.Game.Services;
using Plumvale.Game.Tests.Kit;
using static Plumvale.Game.Tests.Locations.Castle.CastleRoom;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>The castle's main room through the pointer: the castle box that carries a character on to the princess hall, the music box, the crest, the throne.</summary>
public class CastleMainRoomTests
{
    private const string Box = "Canvas/CastleBox/Box";
    private const string Lid = "Canvas/CastleBox/LidRail/Lid";
    /// <summary>
    /// Canvas point at which a dragged character is over the box. The princess hall tests write the
    /// same coordinates as a literal, so moving the box means changing both.
    /// </summary>
    private static readonly Vector2 OverBox = new(560, -170);

    [Fact]
    public void The_room_loads_with_its_characters_seats_and_box()
    {
        using var room = RoomKit.Start("CastleMainRoom");
        room.Wait(1f);
        AssertClean(room);
        Assert.Equal(8, room.Find("Canvas/CharacterPanel/Scroll/Content").ChildCount);
        // The IDs are compared in order, 901 for man1 up to 908 for girl2, so reordering Cast
        // breaks this line even when the scene is unchanged.
        Assert.Equal(Enumerable.Range(901, 8), Cast.Select(c => room.Get<SetLastPosition>(Panel + c).ItemID));
        Assert.NotNull(room.World.Find(Main_castleroom.RoomObject)!.Get<Main_castleroom>());
        Assert.Equal("Finish", room.Find(Box).Tag);
        Assert.True(room.Get<BoxCollider2D>(Box).Enabled);
        Assert.True(CastleRoom.Playing(room, "Canvas/CastleBox/Sparkles"));
    }

    [Fact]
    public void A_character_is_taken_into_the_box_once_let_go_and_the_lid_carries_it_to_the_princess_hall()
    {
        using var room = RoomKit.Start("CastleMainRoom");
        var man = room.Find(Panel + "woman1");
        var from = room.PointOf(Panel + "woman1");
        room.Press(from);
        // Dividing by 30f keeps the fraction a float, so i = 15 is halfway and i = 30 lands on
        // OverBox; the pointer stays down throughout.
        for (var i = 1; i <= 30; i++) room.MoveTo(Vector2.Lerp(from, OverBox, i / 30f));
        room.Wait(0.3f);
        // Still in the finger over the box: not the box's yet.
        Assert.NotSame(room.Find(Box), man.Parent);
        room.Release();
        room.Wait(0.5f);
        Assert.Same(room.Find(Box), man.Parent);
        Assert.Equal("woman1", lid_control.name);
        Assert.False(room.Get<BoxCollider2D>(Box).Enabled);
        Assert.Equal(0f, man.Get<Body2D>()!.GravityScale);
        // It stays in the box.
        room.Wait(1f);
        Assert.Same(room.Find(Box), man.Parent);

        room.Tap(Lid);
        Assert.False(room.Get<Button>(Lid).Enabled);
        Assert.False(CastleRoom.Playing(room, "Canvas/CastleBox/Sparkles"));
        Assert.False(man.Get<BoxCollider2D>()!.Enabled);
        room.Wait(1f);
        Assert.Equal("CastleMainRoom", room.Host.CurrentScene!.Name);
        // One second after the tap the lid must be between its open height of -409 and -609, at
        // least one unit from either, which shows that it slides and has not jumped to the end.
        var lid = room.Find(Lid).LocalPosition;
        Assert.InRange(lid.Y, -609f + 1f, -409f - 1f);
        room.Wait(1.1f);

        Assert.Equal("CastlePrincessHall", room.Host.CurrentScene!.Name);
        Assert.Equal(1, room.World.Find("ad_sequence")!.Get<ads_sequence>()!.ads_counter);
        var arrived = room.Find("Canvas/Items/woman1");
        Assert.True(arrived.ActiveInHierarchy);
        Assert.False(arrived.Get<PlumvaleCharacters>()!.inPanel);
        room.Wait(0.5f);
        foreach (var other in Cast.Where(c => c != "woman1"))
            Assert.Null(room.Host.Find("Canvas/Items/" + other));
        AssertClean(room);
    }

    [Fact]
    public void A_character_taken_out_again_before_the_lid_closes_is_not_carried()
    {
        using var room = RoomKit.Start("CastleMainRoom");
        var (boy, _) = Carry(room, "boy1", OverBox);
        Assert.Same(room.Find(Box), boy.Parent);
        Assert.Equal("boy1", lid_control.name);
        // The boy now hangs under the box, so his panel path no longer leads to him; the drag
        // starts 20 units above his own canvas point.
        room.Drag(room.Host.CanvasPointOf(boy) + new Vector2(0, 20), new Vector2(-200, -120));
        room.Wait(1f);
        Assert.NotSame(room.Find(Box), boy.Parent);
        // Emptying the box clears the name and turns the collider back on. If the name stayed, the
        // lid tapped below could still bring boy1 to the hall.
        Assert.Null(lid_control.name);
        Assert.True(room.Get<BoxCollider2D>(Box).Enabled);

        room.Tap(Lid);
        room.Wait(2.2f);
        Assert.Equal("CastlePrincessHall", room.Host.CurrentScene!.Name);
        room.Wait(0.2f);
        foreach (var c in Cast) Assert.Null(room.Host.Find("Canvas/Items/" + c));
    }

    [Fact]
    public void The_lid_stays_open_when_the_way_on_is_missing()
    {
        using var room = RoomKit.Start("CastleMainRoom");
        Carry(room, "girl2", OverBox);
        // The sparkles are removed before the tap, so the lid finds the way on incomplete and does
        // not move. The 3 s wait is longer than the roughly 2 s a working lid takes, so a late
        // scene change would show up.
        room.World.Destroy(room.Find("Canvas/CastleBox/Sparkles"));
        room.Wait(0.1f);
        room.Tap(Lid);
        room.Wait(3f);
        Assert.Equal("CastleMainRoom", room.Host.CurrentScene!.Name);
        Assert.True(room.Get<Button>(Lid).Enabled);
        Assert.Equal(-409f, room.Find(Lid).LocalPosition.Y);
        Assert.Contains(room.Problems, p => p.Contains("no \"Sparkles\"") && p.Contains("the lid stays open"));
    }

    [Fact]
    public void Without_the_pacing_object_at_the_last_moment_the_box_still_goes_on()
    {
        using var room = RoomKit.Start("CastleMainRoom");
        Carry(room, "man2", OverBox);
        room.Tap(Lid);
        // Removed after the tap, when the lid has already been set going: here the loss is only
        // logged and the load goes ahead, unlike the missing sparkles, which keep the lid open.
        room.World.Destroy(room.World.Find("ad_sequence"));
        room.Wait(2.2f);
        Assert.Equal("CastlePrincessHall", room.Host.CurrentScene!.Name);
        Assert.Contains(room.Problems, p => p.Contains("no \"ad_sequence\" pacing object; loading without it"));
        Assert.True(room.Find("Canvas/Items/man2").ActiveInHierarchy);
    }

    [Fact]
    public void The_music_box_plays_and_stops_and_its_first_tune_earns_points()
    {
        using var room = RoomKit.Start("CastleMainRoom");
        const string notes = "Canvas/MusicBox/Notes";
        room.Tap("Canvas/MusicBox");
        Assert.True(CastleRoom.Playing(room, notes));
        Assert.True(room.Get<AudioSource>(notes).IsPlaying);
        // Starting the tune pays 50 and stopping it pays nothing; the third tap is a second start
        // and brings the total to 100.
        Assert.Equal(50f, Points(room, "Music Player"));
        room.Tap("Canvas/MusicBox");
        Assert.False(CastleRoom.Playing(room, notes));
        Assert.False(room.Get<AudioSource>(notes).IsPlaying);
        Assert.Equal(50f, Points(room, "Music Player"));
        room.Tap("Canvas/MusicBox");
        Assert.Equal(100f, Points(room, "Music Player"));
    }

    [Fact]
    public void The_crest_wobbles_and_earns_decoration_points()
    {
        using var room = RoomKit.Start("CastleMainRoom");
        room.Tap("Canvas/Crest");
        Assert.True(room.Get<ClipPlayer>("Canvas/Crest").IsPlaying);
        Assert.Equal(50f, Points(room, "Decoration Art"));
    }

    [Fact]
    public void A_character_let_go_over_the_throne_sits_on_it()
    {
        using var room = RoomKit.Start("CastleMainRoom");
        // Let go 40 units above the throne's own point, so the seat has to catch a character that
        // is near it and not exactly on it.
        var (_, king) = Carry(room, "man1", room.PointOf("Canvas/Seats/Throne") + new Vector2(0, 40));
        Assert.True(king.isSitting);
        Assert.Same(room.Find("Canvas/Seats/Throne"), king.TempChair);
    }

    [Theory]
    [InlineData("Canvas/Navigation/HomeButton", "MainMenu")]
    [InlineData("Canvas/Navigation/GateButton", "CastleGate")]
    [InlineData("Canvas/Navigation/ServantRoomButton", "CastleServantRoom")]
    [InlineData("Canvas/Navigation/DiningHallButton", "CastleDiningHall")]
    [InlineData("Canvas/Navigation/PrincessHallButton", "CastlePrincessHall")]
    [InlineData("Canvas/Navigation/GardenButton", "CastleGarden")]
    [InlineData("Canvas/Navigation/RoyalBedroomButton", "CastleRoyalBedroom")]
    [InlineData("Canvas/Navigation/KingBedroomButton", "CastleKingBedroom")]
    [InlineData("Canvas/Navigation/KitchenButton", "CastleKitchen")]
    public void Its_buttons_lead_home_to_the_gate_and_to_every_room(string button, string scene)
    {
        using var room = RoomKit.Start("CastleMainRoom");
        room.Tap(button);
        room.Wait(0.2f);
        Assert.Equal(scene, room.Host.CurrentScene!.Name);
    }
}
