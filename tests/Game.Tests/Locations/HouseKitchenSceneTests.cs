/*
 * Checks the HouseKitchen scene as the room kit loads it, so that a renamed object, a lost tag or
 * an unwired button fails here. Each test starts its own room, advances the host, and then looks
 * objects up by path or by bare name. The earlier tests only read the loaded state. The last two
 * press buttons and drag a character through the host, read the outcome from the components, and
 * end by requiring that the room has collected no problems.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations;

using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations;

public class HouseKitchenSceneTests : GameTest
{

    /// <summary>
    /// Settle is 0, so each test has to advance the host itself before it reads anything from the
    /// scene.
    /// </summary>
    private static RoomKit Kitchen() => RoomKit.Start("HouseKitchen", settle: 0);


    [Fact]
    public void The_kitchen_loads_and_runs_a_second_cleanly()
    {
        var room = Kitchen();
        var host = room.Host;
        host.Advance(1f);
        var errors = room.Problems;
        // The problems are joined into the failure message, so a failing run shows their text and
        // not just that the count was wrong.
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    /// <summary>
    /// Pairs of scene path and tag. The comparison is exact, so the mix of cases ("Chair" but
    /// "surface") has to be kept when a row is added.
    /// </summary>
    public static TheoryData<string, string> Tagged => new()
    {
        { "Main Camera", "MainCamera" },
        { "Canvas/Surfaces/Floor", "surface" },
        { "Canvas/Surfaces/Worktop", "surface" },
        { "Canvas/Furniture/Chair1", "Chair" },
        { "Canvas/Furniture/Chair2", "Chair" },
        { "Canvas/Furniture/Bed", "Bed" },
        { "Canvas/Furniture/TowelStand/Towel", "Towel" },
        { "Canvas/CharacterPanel/Zone", "CharacterPanel" },
        { "Canvas/GiftBox/closegiftbox", "gift_box" },
        { "Canvas/FlyingStar/flying_star", "flying_star" },
    };

    [Theory]
    [InlineData("eat_s")]
    [InlineData("bed_pos")]
    [InlineData("star_bar")]
    [InlineData("star_press")]
    [InlineData("gift_pop")]
    public void The_objects_found_by_name_are_there(string name)
    {
        var room = Kitchen();
        var host = room.Host;
        host.Advance(1f);
        // This lookup goes by bare name, unlike the path lookups in the other tests: moving the
        // object to another parent keeps it passing, renaming it does not.
        Assert.NotNull(host.World.Find(name));
    }

    [Theory, MemberData(nameof(Tagged))]
    public void The_objects_the_play_relies_on_carry_their_tags(string path, string tag)
    {
        var room = Kitchen();
        var host = room.Host;
        host.Advance(1f);
        // A missing object gives a null tag here, so it fails as a mismatch instead of a null
        // reference.
        Assert.Equal(tag, host.Find(path)?.Tag);
    }

    [Fact]
    public void Seats_and_surfaces_are_what_the_characters_expect()
    {
        var room = Kitchen();
        var host = room.Host;
        host.Advance(1f);
        // Chairs must be triggers and surfaces solid. The property pattern also fails when the
        // collider is missing, and the path in the message tells which object it was.
        foreach (var chair in host.World.FindAllWithTag("Chair"))
            Assert.True(chair.Get<BoxCollider2D>() is { IsTrigger: true, Enabled: true }, chair.Path);
        foreach (var surface in host.Find("Canvas/Surfaces")!.Children)
        {
            Assert.Equal("surface", surface.Tag);
            Assert.True(surface.Get<BoxCollider2D>() is { IsTrigger: false, Enabled: true }, surface.Path);
        }
        var bed = host.Find("Canvas/Furniture/Bed")!;
        Assert.Equal("bed_pos", bed.ChildAt(0)?.Name);
        // Finding the name is not enough: the lookup must return this bed's own child, so another
        // object called bed_pos that was found first would fail.
        Assert.Same(bed.ChildAt(0), host.World.Find("bed_pos"));

        // Falls back to a search of the world when the static instance is not set.
        var drag = DragAndDropTolvek.Instance ?? host.World.FindFirst<DragAndDropTolvek>();
        Assert.NotNull(drag);
        Assert.Same(host.Find("Canvas/Items"), drag!.ItemParent);
        Assert.Equal("Towel", drag.temp!.ChildAt(0)!.Tag);
        Assert.Same(SoundManager.Instance, host.Find("Sounds")!.Get<SoundManager>());
    }

    [Fact]
    public void Prop_buttons_reach_the_kitchen_controller()
    {
        var room = Kitchen();
        var host = room.Host;
        host.Advance(0.5f);
        var kitchen = host.World.FindFirst<Kitchen>()!;
        // The fridge starts shut: what is inside cannot be picked until it opens.
        var juice = host.Find("Canvas/Room/Fridge/FridgeItems/juice_box")!.Get<BoxCollider2D>()!;
        Assert.False(juice.Enabled);
        // Click returns whether the press was taken, so a disabled button fails on this line and
        // not later on its effect.
        Assert.True(host.Find("Canvas/Room/Fridge")!.Get<Button>()!.Click());
        Assert.True(kitchen.DoorOpen!.ActiveSelf);
        Assert.True(juice.Enabled);
        Assert.True(host.Find("Canvas/Room/BreadBox")!.Get<Button>()!.Click());
        Assert.Equal("bread_slice", kitchen.BreadPosition!.ChildAt(0)?.Name);
        Assert.True(host.Find("Canvas/Room/Sink/Tap/TapOn")!.Get<Button>()!.Click());
        host.Step();
        Assert.True(host.Find("Canvas/Room/Sink/Tap/TapOff")!.ActiveSelf);
        Assert.False(host.Find("Canvas/Room/Sink/Tap/TapOn")!.ActiveSelf);
        // The sink takes about a second to fill, so after 1.2 seconds its alpha can be compared
        // with exactly 1.
        host.Advance(1.2f);
        Assert.Equal(1f, kitchen.SinkWater!.Color.A);
        Assert.True(host.Find("Canvas/Room/Sink/Tap/TapOff")!.Get<Button>()!.Click());
        host.Step();
        Assert.True(host.Find("Canvas/Room/Sink/Tap/TapOn")!.ActiveSelf);
        Assert.Empty(room.Problems);
    }

    [Fact]
    public void A_man_dragged_out_of_the_panel_onto_a_chair_sits_fifty_units_above_it()
    {
        var room = Kitchen();
        var host = room.Host;
        host.Advance(0.5f);
        var man = host.Find("Canvas/CharacterPanel/Scroll/Content/man1")!;
        var character = man.Get<PlumvaleCharacters>()!;
        var chair = host.Find("Canvas/Furniture/Chair1")!;
        Assert.True(character.inPanel);

        // The pointer works in canvas units, 100 to a world unit, so a man at world (-3, 1) is
        // pressed at (-300, 100). The chair's local position is used as a canvas point without
        // scaling.
        var from = new Vector2(man.Position.X, man.Position.Y) * 100;
        host.Drag(from, new Vector2(chair.LocalPosition.X, chair.LocalPosition.Y + 20), steps: 30);
        host.Advance(1f);

        Assert.False(character.inPanel);
        Assert.True(character.isSitting);
        Assert.Same(chair, character.TempChair);
        Assert.Same(host.Find("Canvas/Items"), man.Parent);
        // He was dropped 20 units above the chair but ends 50 above it, so this proves that
        // sitting moves him to the seat and does not leave him at the drop point.
        Assert.Equal(chair.LocalPosition + new Vector3(0, 50, 0), man.LocalPosition);
        Assert.Equal(character.sittingPant, character.pant!.Sprite);
        // A taken chair has its collider switched off.
        Assert.False(chair.Get<BoxCollider2D>()!.Enabled);
        Assert.Empty(room.Problems);
    }
}
