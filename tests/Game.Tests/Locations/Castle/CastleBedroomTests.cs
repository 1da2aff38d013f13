/*
 * Plays the two castle bedrooms headless through RoomKit and checks what a child would see:
 * wardrobe pages and dresses, toys, lamps, jewels, beds and the way out. Each test starts a fresh
 * room, acts through taps and drags, then reads components back; Carry, Points, Playing and
 * AssertClean come from CastleRoom. The small helpers at the top serve the wardrobe tests.
 * Animations run on simulated time, so the length of a wait decides which moment a check sees.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Tests.Kit;
using static Plumvale.Game.Tests.Locations.Castle.CastleRoom;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>The two castle bedrooms through the pointer: the page-snap wardrobes and the rooms' props.</summary>
public class CastleBedroomTests
{
    private const string Pages = "Canvas/Wardrobe/Scroll/Content/";

    /// <summary>
    /// Dresses count from 1 and pages from 0, so dress 4 is looked up at Page3/Dress4. A dress that
    /// has left its page is no longer at that path and reads as off.
    /// </summary>
    private static bool DressOn(RoomKit room, int dress) =>
        room.Host.Find($"{Pages}Page{dress - 1}/Dress{dress}")?.Get<BoxCollider2D>() is { Enabled: true };

    private static int[] On(RoomKit room, int count) => Enumerable.Range(1, count).Where(d => DressOn(room, d)).ToArray();

    private static ScrollSnapRect Snap(RoomKit room) => room.Get<ScrollSnapRect>("Canvas/Wardrobe/Scroll");

    /// <summary>A quick flick across the wardrobe's pages above the dress, leftwards for the next page.</summary>
    private static void Flick(RoomKit room, float dx)
    {
        // The stroke is centred on this point, so dx = -200 runs from 100 right of it to 100 left.
        // Five moves of 40 units make it quick enough to turn a page.
        var at = room.PointOf("Canvas/Wardrobe/Scroll") + new Vector2(0, 130);
        room.Drag(at - new Vector2(dx / 2, 0), at + new Vector2(dx / 2, 0), steps: 5);
        room.Wait(1f);
    }

    private static void Open(RoomKit room)
    {
        // The same tap also shuts the wardrobe, so call this only while the doors are shut. The
        // wait outlasts the doors' slide.
        room.Tap("Canvas/Wardrobe/LeftDoor");
        room.Wait(1.1f);
    }

    [Theory]
    [InlineData("CastleRoyalBedroom", 6)]
    [InlineData("CastleKingBedroom", 3)]
    public void A_shut_wardrobe_gives_nothing_and_an_open_one_only_the_dress_of_its_page(string scene, int dresses)
    {
        using var room = RoomKit.Start(scene);
        AssertClean(room);
        Assert.Empty(On(room, dresses));
        Assert.False(room.Get<Button>("Canvas/Wardrobe/Next").Enabled);
        // The button is disabled while the doors are shut, so this tap must leave the page at 0.
        room.Tap("Canvas/Wardrobe/Next");
        Assert.Equal(0, Snap(room)._currentPage);

        Open(room);
        Assert.Equal(-233f, room.Find("Canvas/Wardrobe/LeftDoor").LocalPosition.X, 1);
        Assert.Equal(264f, room.Find("Canvas/Wardrobe/RightDoor").LocalPosition.X, 1);
        Assert.True(room.Get<Button>("Canvas/Wardrobe/Next").Enabled);
        Assert.Equal(new[] { 1 }, On(room, dresses));

        // A flick turns one page and frees that page's dress instead.
        Flick(room, -200);
        Assert.Equal(1, Snap(room)._currentPage);
        Assert.Equal(new[] { 2 }, On(room, dresses));
        room.Tap("Canvas/Wardrobe/Next");
        room.Wait(1f);
        Assert.Equal(2, Snap(room)._currentPage);
        Assert.Equal(new[] { 3 }, On(room, dresses));
        // A slow drag of less than half a page snaps back.
        var at = room.PointOf("Canvas/Wardrobe/Scroll") + new Vector2(0, 130);
        // Forty moves of 2.5 units are slow beside the flick's 40. The drag pulls right, towards
        // page 1, a neighbour that exists in both rooms.
        room.Drag(at, at + new Vector2(100, 0), steps: 40);
        room.Wait(1f);
        Assert.Equal(2, Snap(room)._currentPage);

        room.Tap("Canvas/Wardrobe/LeftDoor");
        room.Wait(1.1f);
        Assert.Equal(-91f, room.Find("Canvas/Wardrobe/LeftDoor").LocalPosition.X, 1);
        Assert.Empty(On(room, dresses));
        Assert.False(room.Get<Button>("Canvas/Wardrobe/Back").Enabled);
        AssertClean(room);
    }

    [Fact]
    public void Opening_the_royal_wardrobe_on_page_four_frees_the_fourth_dress_only()
    {
        using var room = RoomKit.Start("CastleRoyalBedroom");
        Open(room);
        // Three taps without a wait between them must still count as three pages, from 0 to 3.
        // Shutting and opening again then shows that the doors free the dress of the current page,
        // not the first.
        for (var i = 0; i < 3; i++) room.Tap("Canvas/Wardrobe/Next");
        room.Wait(1f);
        room.Tap("Canvas/Wardrobe/LeftDoor");
        room.Wait(1.1f);
        Open(room);
        Assert.Equal(3, Snap(room)._currentPage);
        Assert.Equal(new[] { 4 }, On(room, 6));
    }

    [Fact]
    public void The_dress_of_the_page_is_taken_out_without_the_pages_moving_and_stays_where_it_lies_when_the_wardrobe_shuts()
    {
        using var room = RoomKit.Start("CastleRoyalBedroom");
        Open(room);
        var content = room.Find("Canvas/Wardrobe/Scroll/Content");
        // Taken before the drag to show that it moves the dress and not the scrolling pages under
        // it.
        var before = content.LocalPosition;
        var dress = room.Find(Pages + "Page0/Dress1");
        room.Drag(room.Host.CanvasPointOf(dress), new Vector2(-140, -180));
        room.Wait(1f);
        Assert.Same(room.Find("Canvas/Items"), dress.Parent);
        Assert.Equal(before, content.LocalPosition);
        var lying = dress.Position;

        room.Tap("Canvas/Wardrobe/LeftDoor");
        room.Wait(2f);
        // The dress is held by reference because its path changed when it moved to Canvas/Items.
        // Shutting the doors still switches its collider off, and with no gravity it must not fall
        // from where it lay.
        Assert.False(dress.Get<BoxCollider2D>()!.Enabled);
        Assert.Equal(0f, dress.Get<Body2D>()!.GravityScale);
        Assert.True(Vector3.Distance(lying, dress.Position) < 0.01f);
    }

    [Fact]
    public void A_dress_from_the_wardrobe_is_put_on_a_woman()
    {
        using var room = RoomKit.Start("CastleRoyalBedroom");
        var (woman, character) = Carry(room, "woman1", new Vector2(-140, -120));
        Open(room);
        var dress = room.Find(Pages + "Page0/Dress1");
        room.Drag(room.Host.CanvasPointOf(dress), room.Host.CanvasPointOf(woman));
        room.Wait(1f);
        Assert.Equal("characters/adults/frogs/pinkfrog", character.frog!.Sprite);
    }

    [Fact]
    public void The_santa_strikes_his_bell_and_two_quick_presses_earn_twice()
    {
        using var room = RoomKit.Start("CastleRoyalBedroom");
        room.Tap("Canvas/Santa");
        room.Tap("Canvas/Santa");
        // The points come late: still 0 at this check, then 100 half a second later for both
        // presses together.
        room.Wait(0.65f);
        Assert.Equal(30f, room.Find("Canvas/Santa/Arm2").LocalRotation, 1);
        Assert.True(Playing(room, "Canvas/Santa/Bell/Ring"));
        Assert.Equal(0f, Points(room, "Santa"));
        room.Wait(0.5f);
        Assert.Equal(-25f, room.Find("Canvas/Santa/Arm1").LocalRotation, 1);
        Assert.Equal(100f, Points(room, "Santa"));
    }

    [Theory]
    [InlineData("Canvas/Lamp", "Canvas/Lamp/Light")]
    [InlineData("Canvas/Radio", "Canvas/Radio/Notes")]
    [InlineData("Canvas/Table1", "Canvas/Table1/Drawer")]
    [InlineData("Canvas/Table2", "Canvas/Table2/Drawer")]
    public void The_lamp_the_radio_and_the_drawers_open_and_shut(string pressed, string shown)
    {
        // The shown object is checked right after each tap with no wait, so it has to switch with
        // the tap itself and not at the end of an animation.
        using var room = RoomKit.Start("CastleRoyalBedroom");
        room.Tap(pressed);
        Assert.True(room.Find(shown).ActiveSelf);
        room.Tap(pressed);
        Assert.False(room.Find(shown).ActiveSelf);
    }

    [Fact]
    public void A_necklace_swiped_out_of_the_jewel_tray_onto_the_stand_is_put_on_it()
    {
        using var room = RoomKit.Start("CastleRoyalBedroom");
        var from = room.PointOf("Canvas/JewelList/Content/necklace_ruby");
        room.Press(from);
        // Twenty moves of 26 units go straight sideways, 520 in all, out of the tray before the
        // jump to the stand. RoomKit.Drag would head straight for the stand instead.
        for (var i = 1; i <= 20; i++) room.MoveTo(from + new Vector2(520 * i / 20f, 0));
        room.MoveTo(room.PointOf("Canvas/NecklaceStand"));
        room.Release();
        room.Wait(0.5f);
        var neck = room.Find("Canvas/NecklaceStand/Neck");
        Assert.Equal(1, neck.ChildCount);
        Assert.Equal("necklace_ruby", neck.ChildAt(0)!.Name);
        Assert.True(Playing(room, "Canvas/NecklaceStand/Sparkle"));

        // A second one takes its place.
        from = room.PointOf("Canvas/JewelList/Content/necklace_star");
        room.Press(from);
        for (var i = 1; i <= 20; i++) room.MoveTo(from + new Vector2(520 * i / 20f, 0));
        room.MoveTo(room.PointOf("Canvas/NecklaceStand"));
        room.Release();
        room.Wait(0.5f);
        // Single fails if the first necklace is still on the stand beside the second.
        Assert.Equal("necklace_star", Assert.Single(neck.Children).Name);
        AssertClean(room);
    }

    [Fact]
    public void The_kings_lamps_earn_once_each_and_light_and_darken()
    {
        using var room = RoomKit.Start("CastleKingBedroom");
        room.Tap("Canvas/Lamp1");
        Assert.True(Playing(room, "Canvas/Lamp1/Glow1"));
        Assert.False(room.Find("Canvas/Lamp1/Dark").ActiveSelf);
        room.Tap("Canvas/Lamp1");
        Assert.False(Playing(room, "Canvas/Lamp1/Glow2"));
        Assert.True(room.Find("Canvas/Lamp1/Dark").ActiveSelf);
        // Turning the lamp on and off again has earned 25 once; the second lamp brings the sum to
        // 50.
        Assert.Equal(25f, Points(room, "Lights On"));
        room.Tap("Canvas/Lamp2");
        Assert.Equal(50f, Points(room, "Lights On"));
        Assert.False(room.Find("Canvas/Table2/Shadow").ActiveSelf);
        Assert.False(room.Find("Canvas/Lamp2/Dark").ActiveSelf);
    }

    [Fact]
    public void The_kings_music_box_plays_and_stops()
    {
        using var room = RoomKit.Start("CastleKingBedroom");
        room.Tap("Canvas/MusicBox");
        Assert.True(Playing(room, "Canvas/MusicBox/Notes"));
        Assert.True(room.Get<AudioSource>("Canvas/MusicBox/Notes").IsPlaying);
        room.Tap("Canvas/MusicBox");
        Assert.False(Playing(room, "Canvas/MusicBox/Notes"));
    }

    [Fact]
    public void The_paper_plane_flies_across_in_three_seconds_and_jumps_back()
    {
        using var room = RoomKit.Start("CastleKingBedroom");
        var plane = room.Find("Canvas/PlaneRoute/Plane");
        room.Tap(room.Host.CanvasPointOf(plane) + new Vector2(-40, 0));
        room.Wait(0.15f);
        Assert.True(room.Get<AudioSource>("Canvas/plane_s").IsPlaying);
        // With the 0.15 s above this is 3.05 s after the tap, the plane still on its way, hence
        // the loose 40 units. The next 0.2 s must take in the jump back to the exact start.
        room.Wait(2.9f);
        // Almost over at the top left, its nose turned down, just before it jumps back.
        Assert.True(Vector2.Distance(new Vector2(-354, 523), new Vector2(plane.LocalPosition.X, plane.LocalPosition.Y)) < 40f);
        Assert.Equal(-15f, plane.LocalRotation, 1);
        room.Wait(0.2f);
        Assert.Equal(new Vector2(1322, 248), new Vector2(plane.LocalPosition.X, plane.LocalPosition.Y));
        Assert.Equal(0f, plane.LocalRotation, 1);
    }

    [Theory]
    [InlineData("CastleRoyalBedroom", 1401)]
    [InlineData("CastleKingBedroom", 1501)]
    public void Each_bedroom_has_its_characters_a_bed_and_its_way_out(string scene, int firstItem)
    {
        using var room = RoomKit.Start(scene);
        // Eight characters carry consecutive numbers in the order of Cast: 1401 to 1408 in the
        // royal bedroom, 1501 to 1508 in the king's. A changed order or count fails here.
        Assert.Equal(Enumerable.Range(firstItem, 8), Cast.Select(c => room.Get<SetLastPosition>(Panel + c).ItemID));
        var (_, girl) = Carry(room, "girl1", room.PointOf("Canvas/Beds/Bed") + new Vector2(0, 20));
        Assert.True(girl.isSleeping);
        room.Tap("Canvas/Navigation/MainRoomButton");
        room.Wait(0.2f);
        Assert.Equal("CastleMainRoom", room.Host.CurrentScene!.Name);
    }
}
