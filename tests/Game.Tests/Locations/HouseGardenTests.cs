/*
 * Drives the back garden on a headless host: characters and a juice box are dragged to canvas
 * points, time is advanced, and the parent, local place, scale and collider of what was dropped
 * are read back. Carry does the dragging for most tests, and a taken seat shows as a disabled
 * collider that must come back on when its sitter leaves. The later tests leave by the buttons and
 * check where they lead and what is still in place on return. Most tests end by requiring that no
 * problem was logged at all.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations;

/// <summary>
/// The back garden, through the real pointer: characters carried out of the panel onto each kind of seat
/// the garden has (beach chairs with and without seat data, the swing, the shower bench, the shower, the
/// boat, the pool's water).
/// </summary>
public class HouseGardenTests : GameTest
{
    private const string Panel = "Canvas/CharacterPanel/Scroll/Content/";
    private const string Garden = "Canvas/Garden/";
    private const string Boat = Garden + "PaddlingPool/Boat";
    private const string Water = Garden + "PaddlingPool/Water";
    private const string Shower = Garden + "Shower/ShowerCollider";
    private const string Swing = Garden + "Swing/Rocker/Beach_Swing";
    // A free spot of lawn between the swing and the pool (a character's hand reaches 105 to its left).
    private static readonly Vector2 Lawn = new(-160, -100);

    /// <summary>
    /// Goes straight to the garden with no splash or menu before it, so tests here can require
    /// room.Problems to be empty outright instead of counting from a mark as HouseRooms does.
    /// </summary>
    private static RoomKit Start() => RoomKit.Start("HouseGarden");


    /// <summary>Drags a character out of the panel by its middle and lets go with its middle at a canvas point.</summary>
    private static (SceneObject Object, PlumvaleCharacters Character) Carry(HeadlessHost host, string who, Vector2 to)
    {
        // Looks only in the panel, so it serves for a character's first trip; one already seated
        // or dropped has another parent and is dragged by hand in the tests.
        var c = host.Find(Panel + who) ?? throw new InvalidOperationException($"no {who} in the panel");
        host.Drag(host.CanvasPointOf(c), to, steps: 30);
        // A second for the drop to play out before anyone reads where the character ended up.
        host.Advance(1f);
        return (c, c.Get<PlumvaleCharacters>()!);
    }

    /// <summary>A canvas point above an object's origin.</summary>
    private static Vector2 Above(HeadlessHost host, string path, float dy) =>
        host.CanvasPointOf(host.Find(path)!) + new Vector2(0, dy);

    /// <summary>
    /// Allows 0.01 of distance, in the units of whichever space the two points are given in, since
    /// the places come out of float arithmetic.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    /// <summary>A seated character shows its seated frock or its seated trousers.</summary>
    private static void AssertSeatedLook(PlumvaleCharacters c)
    {
        // A frog that is null fails this pattern just as a disabled one does; either way the check
        // falls to pant, which must then be set.
        if (c.frog is { Enabled: true }) Assert.Equal(c.sittingFrog, c.frog.Sprite);
        else Assert.Equal(c.sittingPant, c.pant!.Sprite);
    }

    [Fact]
    public void The_garden_loads_and_runs_a_second_cleanly()
    {
        var room = Start();
        var host = room.Host;
        host.Advance(1f);
        var errors = room.Problems;
        Assert.True(errors.Count == 0, string.Join("\n", errors));
        Assert.Same(SoundManager.Instance, host.Find("Sounds")!.Get<SoundManager>());
        var drag = host.World.FindFirst<DragAndDropTolvek>()!;
        Assert.Same(host.Find("Canvas/Items"), drag.ItemParent);
        // Eight children, one for each character the panel offers.
        Assert.Equal(8, host.Find("Canvas/CharacterPanel/Scroll/Content")!.ChildCount);
    }

    [Theory]
    [InlineData(Garden + "Beach_Chair1", "Chair", true)]
    [InlineData(Garden + "Beach_Chair2", "Chair", true)]
    [InlineData(Swing, "Chair", true)]
    [InlineData(Garden + "Seat1_Shower", "Chair", true)]
    [InlineData(Shower, "rect", true)]
    [InlineData(Boat, "Boat", true)]
    [InlineData(Water, "WaterItems", false)]
    [InlineData("Canvas/Surfaces/Floor", "surface", false)]
    [InlineData("Canvas/Surfaces/TableTop", "surface", false)]
    public void Each_seat_carries_its_tag_and_collider(string path, string tag, bool trigger)
    {
        var room = Start();
        var host = room.Host;
        var seat = host.Find(path);
        Assert.NotNull(seat);
        Assert.Equal(tag, seat!.Tag);
        // The pattern fails on a missing or disabled collider alike, so box is read only when it
        // is there and on. Seats that hold a character are triggers; the water, floor and table
        // top are solid.
        Assert.True(seat.Get<BoxCollider2D>() is { Enabled: true } box && box.IsTrigger == trigger, path);
    }

    [Fact]
    public void The_seat_data_and_markers_are_where_the_characters_look_for_them()
    {
        var room = Start();
        var host = room.Host;
        Assert.NotNull(host.Find(Garden + "Beach_Chair1")!.Get<BoatController>());
        // Beach_Chair1 has a BoatController and Beach_Chair2 has none. That difference decides
        // which places, scales and child order are expected of a sitter further down.
        Assert.Null(host.Find(Garden + "Beach_Chair2")!.Get<BoatController>());
        Assert.NotNull(host.Find(Boat)!.Get<BoatController>());
        // Looked up by bare name across the world, then compared with the shower's first child, so
        // the name must lead to this marker and no other.
        var marker = host.World.Find("showerpos");
        Assert.NotNull(marker);
        Assert.Same(host.Find(Shower)!.ChildAt(0), marker);
        Assert.NotNull(host.World.Find("Beach_Swing"));
    }

    // who, seat, where the seated character stands in the seat's own units, its local scale there,
    // whether it is the seat's first child (seats with seat data put the sitter under the seat's front).
    [Theory]
    [InlineData("man1", "Beach_Chair1", 0f, -51f, 0.5f, true)]
    [InlineData("woman2", "Beach_Chair1", 0f, -51f, 0.5f, true)]
    [InlineData("boy1", "Beach_Chair1", 0f, -53f, 0.5f, true)]
    [InlineData("girl1", "Beach_Chair1", 0f, -53f, 0.5f, true)]
    [InlineData("man1", "Beach_Chair2", 0f, 20f, 0.55f, false)]
    [InlineData("boy2", "Beach_Chair2", 0f, 20f, 0.55f, false)]
    [InlineData("girl1", "Beach_Chair2", 0f, 15f, 0.55f, false)]
    [InlineData("woman1", "Seat1_Shower", 0.4f, -114.7f, 0.55f, false)]
    [InlineData("girl2", "Seat1_Shower", 3.9f, -119.7f, 0.55f, false)]
    public void A_character_let_go_over_a_seat_sits_by_that_seats_rules(string who, string seatName, float x, float y, float scale, bool first)
    {
        var room = Start();
        var host = room.Host;
        // The row's x and y are in this seat's own units: for man1 on Beach_Chair1, (0, -51) is
        // turned into a canvas point, and he is let go 20 above it.
        var seat = host.Find(Garden + seatName)!;
        var box = seat.Get<BoxCollider2D>()!;
        // Let go a little above the place where the character will sit.
        var (man, character) = Carry(host, who, host.WorldToCanvas(seat.TransformPoint(new Vector2(x, y))) + new Vector2(0, 20));

        Assert.True(character.isSitting);
        Assert.Same(seat, character.TempChair);
        Assert.Same(seat, man.Parent);
        // Only checked one way: a row with false says nothing about where among the children the
        // sitter stands.
        if (first) Assert.Same(man, seat.ChildAt(0));
        // He was let go 20 too high, so an exact match shows that the seat set the place and not
        // the drop.
        AssertNear(new Vector3(x, y, 0), man.LocalPosition);
        Assert.Equal(scale, man.LocalScale.X, 3);
        Assert.Equal(scale, man.LocalScale.Y, 3);
        Assert.Equal(0f, man.LocalRotation, 3);
        AssertSeatedLook(character);
        // The seat is taken, so its collider no longer accepts a second character.
        Assert.False(box.Enabled);
        // For a seat without a BoatController both sides become null and the line passes whatever
        // character.boat holds; with one, as on Beach_Chair1, the character must hold that very
        // object.
        Assert.Same(seat.Get<BoatController>(), seat.Get<BoatController>() == null ? null : character.boat);
        Assert.Empty(room.Problems);
    }

    [Theory]
    [InlineData("girl1", true)]
    [InlineData("girl2", true)]
    [InlineData("boy1", true)]
    [InlineData("man1", false)]
    [InlineData("woman1", false)]
    public void Only_children_take_the_swing(string who, bool sits)
    {
        var room = Start();
        var host = room.Host;
        var swing = host.Find(Swing)!;
        var box = swing.Get<BoxCollider2D>()!;
        // Aims at the middle of the collider, not at the swing's origin, so adults and children
        // are let go on the same spot and only the swing's rule tells them apart.
        var (child, character) = Carry(host, who, host.WorldToCanvas(swing.TransformPoint(box.Offset)));

        Assert.Equal(sits, character.isSitting);
        Assert.Equal(sits, child.Parent == swing);
        Assert.Equal(sits ? swing : null, character.TempChair);
        // A refused adult must leave the swing free, with its collider still on for the next
        // child.
        Assert.Equal(!sits, box.Enabled);
        // The seated look is checked only for those who sit; a refused adult has no seated sprites
        // to compare.
        if (sits && character.frog is { Enabled: true }) Assert.Equal(character.sittingFrog, character.frog.Sprite);
        else if (sits) Assert.Equal(character.sittingPant, character.pant!.Sprite);
        Assert.Empty(room.Problems);
    }

    [Fact]
    public void A_swinging_child_swings_along_and_stands_up_when_picked()
    {
        var room = Start();
        var host = room.Host;
        var swing = host.Find(Swing)!;
        var (girl, character) = Carry(host, "girl1", host.WorldToCanvas(swing.TransformPoint(swing.Get<BoxCollider2D>()!.Offset)));
        // Kept in the swing's own units, so it should stay the same however far the rocker turns.
        var seated = girl.LocalPosition;

        // Starts the clip directly rather than by a tap, so that the ride alone is under test.
        host.Find(Garden + "Swing")!.Get<ClipPlayer>()!.Play("swing");
        host.Advance(1f);
        Assert.NotEqual(0f, host.Find(Garden + "Swing/Rocker")!.LocalRotation);
        Assert.Same(swing, girl.Parent);
        AssertNear(seated, girl.LocalPosition);

        host.Press(host.CanvasPointOf(girl));
        host.MoveTo(Lawn + new Vector2(0, 100));
        host.MoveTo(Lawn);
        // Checked while the pointer is still down: picking the girl up is what frees the swing,
        // not letting her go.
        Assert.False(character.isSitting);
        Assert.True(swing.Get<BoxCollider2D>()!.Enabled);
        host.Release();
        host.Advance(1f);
        Assert.Empty(room.Problems);
    }

    // who, the place and scale on the boat
    [Theory]
    [InlineData("man1", 0f, 55f, 0.5f)]
    [InlineData("woman1", 0f, 55f, 0.5f)]
    [InlineData("boy2", 0f, 25f, 0.5f)]
    [InlineData("girl1", 0f, 25f, 0.5f)]
    public void A_character_let_go_over_the_boat_rides_it_until_picked_again(string who, float x, float y, float scale)
    {
        var room = Start();
        var host = room.Host;
        var boat = host.Find(Boat)!;
        var box = boat.Get<BoxCollider2D>()!;
        var drag = host.World.FindFirst<DragAndDropTolvek>()!;
        var (rider, character) = Carry(host, who, host.WorldToCanvas(boat.TransformPoint(box.Offset)));

        Assert.Same(boat, rider.Parent);
        // The rider goes in as the first child, the same order as on the beach chair that has a
        // BoatController.
        Assert.Same(rider, boat.ChildAt(0));
        Assert.Same(boat, character.TempBoat);
        Assert.Same(boat.Get<BoatController>(), character.boat);
        AssertNear(new Vector3(x, y, 0), rider.LocalPosition);
        Assert.Equal(scale, rider.LocalScale.X, 3);
        Assert.True(drag.IsSitOnBoat);
        Assert.False(box.Enabled);

        // The boat bobs on the water; the rider goes with it and stays aboard.
        var boatAt = boat.Position;
        host.Advance(0.6f);
        // The boat's world position has changed while the rider's local one, checked next, has
        // not: the rider is carried by being its child.
        Assert.NotEqual(boatAt, boat.Position);
        Assert.Same(boat, rider.Parent);
        AssertNear(new Vector3(x, y, 0), rider.LocalPosition);
        Assert.False(box.Enabled);

        host.Press(host.CanvasPointOf(rider));
        // The point is read again after the press, because boat and rider have been moving; the
        // drag goes 200 up from there.
        host.MoveTo(host.CanvasPointOf(rider) + new Vector2(0, 200));
        Assert.Null(character.TempBoat);
        // The boat is free as soon as the rider is lifted, before the release.
        Assert.True(box.Enabled);
        // While held, the rider already belongs to Canvas/Items and no longer moves with the boat.
        Assert.Same(host.Find("Canvas/Items"), rider.Parent);
        host.Release();
        host.Advance(1f);
        Assert.Empty(room.Problems);
    }

    [Theory]
    [InlineData("man2")]
    [InlineData("woman1")]
    [InlineData("boy1")]
    [InlineData("girl2")]
    public void A_character_in_the_shower_stands_under_it_and_frees_it_when_dropped_elsewhere(string who)
    {
        var room = Start();
        var host = room.Host;
        var shower = host.Find(Shower)!;
        var box = shower.Get<BoxCollider2D>()!;
        var marker = shower.ChildAt(0)!;
        var (c, character) = Carry(host, who, host.CanvasPointOf(shower));

        Assert.Same(marker, c.Parent);
        // The character stands exactly on the marker, whatever part of the shower it was let go
        // over.
        AssertNear(Vector3.Zero, c.LocalPosition);
        // Adults take scale 1 under the marker, children keep their size: both look as they did.
        Assert.Equal(0.0055f, c.LossyScale.X, 5);
        Assert.False(box.Enabled);
        host.Advance(1f);
        // Looked at again a second later, so that a collider switched back on by a later step
        // would be caught.
        Assert.False(box.Enabled);

        host.Drag(host.CanvasPointOf(c), Lawn, steps: 20);
        host.Advance(1f);
        Assert.Same(host.Find("Canvas/Items"), c.Parent);
        // Both halves of leaving matter: the marker has to be empty and the collider on before
        // another character can step in.
        Assert.Equal(0, marker.ChildCount);
        Assert.True(box.Enabled);
        Assert.False(character.isSitting);
        Assert.Empty(room.Problems);
    }

    [Theory]
    [InlineData("man1", 340f)]
    [InlineData("woman2", -30f)]
    [InlineData("boy2", 320f)]
    [InlineData("girl1", -30f)]
    public void A_character_dropped_into_the_pool_wades_in_its_water(string who, float x)
    {
        var room = Start();
        var host = room.Host;
        var water = host.Find(Water)!;
        // The x differs by row to try several spots across the pool, all let go at the same height
        // of -80.
        var (c, _) = Carry(host, who, new Vector2(x, -80));

        Assert.Same(water, c.Parent);
        // On the water, above the floor line.
        var feet = host.WorldToCanvas(new Vector2(c.Get<BoxCollider2D>()!.Bounds.Min.X, c.Get<BoxCollider2D>()!.Bounds.Min.Y)).Y;
        // The window is 14 canvas units high, wide enough for characters of different sizes to
        // stand on the same water.
        Assert.InRange(feet, -222f, -208f);

        // Taken out again, the character must go back under Canvas/Items; the water may not keep
        // it as a child.
        host.Drag(host.CanvasPointOf(c), Lawn, steps: 20);
        host.Advance(1f);
        Assert.Same(host.Find("Canvas/Items"), c.Parent);
        Assert.Empty(room.Problems);
    }

    [Fact]
    public void A_juice_box_dropped_into_the_pool_comes_to_rest_on_the_water()
    {
        var room = Start();
        var host = room.Host;
        var juice = host.World.Find("juice_box")!;
        host.Drag(host.CanvasPointOf(juice), new Vector2(320, -80), steps: 30);
        // Twice the time a character gets, as the box has to have come to rest before its lower
        // edge is measured.
        host.Advance(2f);
        var bottom = host.WorldToCanvas(juice.Get<BoxCollider2D>()!.Bounds.Min).Y;
        // The same window as for the wading characters: box and feet end up on one water level.
        Assert.InRange(bottom, -222f, -208f);
        Assert.Empty(room.Problems);
    }

    [Theory]
    [InlineData("Canvas/HomeButton", "MainMenu")]
    [InlineData("Canvas/KitchenButton", "HouseKitchen")]
    public void The_buttons_lead_home_and_back_into_the_kitchen(string button, string scene)
    {
        var room = Start();
        var host = room.Host;
        host.ClickButton(button);
        // Both buttons here arrive within half a second. The way from the kitchen into the garden
        // takes longer, since it passes through the Loading scene.
        host.Advance(0.5f);
        Assert.Equal(scene, host.CurrentScene!.Name);
    }

    [Fact]
    public void A_man_left_on_a_beach_chair_is_found_there_again_and_the_kitchen_keeps_its_own_man()
    {
        var settings = new MemorySettings();
        var room = RoomKit.Start("HouseGarden", settings);
        var host = room.Host;
        var seat = host.Find(Garden + "Beach_Chair1")!;
        // Same drop as in the seat test: the chair's place for a man, (0, -51), plus 20 upwards.
        var (man, character) = Carry(host, "man1", host.WorldToCanvas(seat.TransformPoint(new Vector2(0, -51))) + new Vector2(0, 20));
        Assert.True(character.isSitting);

        host.ClickButton("Canvas/KitchenButton");
        host.Advance(0.5f);
        Assert.Equal("HouseKitchen", host.CurrentScene!.Name);
        // Seating man1 in the garden must not take him out of the kitchen's panel, so the two
        // rooms keep their characters apart.
        Assert.NotNull(host.Find(Panel + "man1"));
        Assert.Empty(room.Problems);

        host.ClickButton("Canvas/GardenButton");
        // Steps until the garden is there, for 20 s at most, because the loading screen lies in
        // between and its length is not fixed here.
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "HouseGarden", 20f));
        host.Advance(0.5f);
        // Searched by name in the whole world, not under the panel, since he should now be a child
        // of the chair.
        var again = host.World.Find("man1")!;
        Assert.Same(host.Find(Garden + "Beach_Chair1"), again.Parent);
        // The full seated place must come back, not just the parent; nothing in the test moves him
        // after the return.
        AssertNear(new Vector3(0, -51, 0), again.LocalPosition);
        Assert.Empty(room.Problems);
    }

    [Fact]
    public void The_kitchen_has_a_way_out_into_the_garden()
    {
        var room = RoomKit.Start("HouseKitchen");
        var host = room.Host;
        host.ClickButton("Canvas/GardenButton");
        host.Advance(0.5f);
        // The loading screen loads the garden behind its bar and goes on by itself.
        Assert.Equal("Loading", host.CurrentScene!.Name);
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "HouseGarden", 20f));
        host.Advance(1f);
        Assert.Empty(room.Problems);
    }
}
