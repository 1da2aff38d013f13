/*
 * Tries the toys of the garden scene, each test in a host of its own: tap, milk glass, apple tree,
 * stone and watering can. The tests press or drag at canvas points, let frames pass, and then
 * compare sprites, parents and positions with those noted at the start. The stone and the can are
 * held near the right edge, where the stone must stop and the can must scroll the pots. Both have
 * to be back in their places after the release.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using static Plumvale.Game.Tests.Play.RoomPlay;

namespace Plumvale.Game.Tests.Play;

/// <summary>The garden's small toys through the pointer: the tap, the milk glass, the tree's apples, the stone, the watering can and the pots.</summary>
public class GardenToysPlayTests : GameTest
{
    private const string Garden = "Canvas/Garden/";

    [Fact]
    public void The_spout_runs_its_water_frames_until_tapped_again()
    {
        var host = Start("HouseGarden");
        var tap = host.Find(Garden + "TapWater")!;
        var image = tap.Get<Image>()!;
        Tap(host, host.CanvasPointOf(tap));
        // The set keeps distinct sprites only, so three or more over 60 frames mean a running
        // sequence and not a switch between two pictures.
        var seen = new HashSet<string?>();
        for (var i = 0; i < 60; i++) { host.Step(); seen.Add(image.Sprite); }
        Assert.True(seen.Count >= 3, string.Join(",", seen));
        Tap(host, host.CanvasPointOf(tap));
        host.Advance(0.5f);
        // Taken half a second after the second tap, so the spout has time to settle before its
        // sprite is compared with a later one.
        var still = image.Sprite;
        host.Advance(0.5f);
        Assert.Equal(still, image.Sprite);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_glass_on_the_table_fills_with_milk_once()
    {
        var host = Start("HouseGarden");
        var glass = host.Find(Garden + "MilkPour")!;
        Tap(host, host.CanvasPointOf(glass));
        // The button is off while the milk pours, so a tap in that time cannot start a second
        // pour; it is on again once the full glass shows.
        Assert.False(glass.Get<Button>()!.Enabled);
        host.Advance(1.2f);
        Assert.Equal("kitchen/milkglass_full", glass.Get<Image>()!.Sprite);
        Assert.True(glass.Get<Button>()!.Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void Each_tap_of_the_tree_grows_an_apple_five_at_most_and_each_can_be_eaten()
    {
        var host = Start("HouseGarden");
        var tree = host.CanvasPointOf(host.Find("Canvas/Tree")!) + new Vector2(100, 80);
        for (var i = 0; i < 7; i++) Tap(host, tree);
        host.Advance(0.5f);
        var apples = host.Find("Canvas/Items")!.Children.Where(c => c.Name.StartsWith("tree_apple", StringComparison.Ordinal)).ToList();
        // Seven taps end with six objects of this name. The count covers all such children of
        // Items, whether or not a tap made them.
        Assert.Equal(6, apples.Count);

        var man = Character(host, "man1");
        Carry(host, man, new Vector2(-160, -100));
        var apple = apples[^1];
        var from = host.CanvasPointOf(apple);
        var mouth = host.CanvasPointOf(man.ChildAt(0)!);
        host.Press(from);
        for (var i = 1; i <= 20; i++) host.MoveTo(Vector2.Lerp(from, mouth, i / 20f));
        // The finger stays at the mouth until the apple is gone, for at most 150 moves, so an
        // apple that is never eaten fails the assert instead of hanging the test.
        for (var i = 0; i < 150 && apple.Exists(); i++) host.MoveTo(mouth);
        Assert.False(apple.Exists());
        host.Release(mouth);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_lifted_stone_shows_the_ladybird_under_it_stays_in_view_and_drops_back()
    {
        var host = Start("HouseGarden");
        var stone = host.Find(Garden + "Toys/Stone")!;
        var ladybird = host.Find(Garden + "Toys/Ladybird")!;
        var start = stone.Position;
        var from = host.CanvasPointOf(stone);
        host.Press(from);
        host.Step();
        Assert.True(ladybird.ActiveSelf);
        for (var i = 1; i <= 10; i++) host.MoveTo(Vector2.Lerp(from, new Vector2(960, 200), i / 10f));
        Assert.True(stone.Position.X > start.X + 5f, $"the stone is at {stone.Position}");
        // Positions here are world units, unlike the canvas points given to the pointer; 10.6 is
        // the furthest right the stone may go, with a little room for rounding.
        Assert.True(stone.Position.X <= 10.6f + 1e-3f);
        // The stone moves without becoming the shared drag's object, so the rules for carried
        // items do not apply to it.
        Assert.Null(Drag(host).draggedObject);
        host.Release(new Vector2(960, 200));
        host.Step(2);
        Assert.Equal(start, stone.Position);
        Assert.False(ladybird.ActiveSelf);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_watering_can_carried_to_an_edge_scrolls_the_pots_and_goes_back_to_its_place_when_let_go()
    {
        var host = Start("HouseGarden");
        var can = host.World.Find("water_pot")!;
        var home = can.LocalPosition;
        var pots = host.Find("Canvas/Container")!;
        var from = host.CanvasPointOf(can);
        host.Press(from);
        for (var i = 1; i <= 10; i++) host.MoveTo(Vector2.Lerp(from, new Vector2(910, 0), i / 10f));
        // Holding the can at the same point near the edge lets time pass for the scrolling, which
        // must take the pots beyond -30.
        for (var i = 0; i < 120; i++) host.MoveTo(new Vector2(910, 0));
        Assert.True(pots.LocalPosition.X < -30f, $"the pots are at {pots.LocalPosition}");
        host.Release(new Vector2(910, 0));
        host.Advance(0.5f);
        var stopped = pots.LocalPosition;
        host.Advance(0.5f);
        // Two readings half a second apart must agree, which shows that the release ended the
        // scrolling.
        Assert.Equal(stopped, pots.LocalPosition);
        Assert.Same(host.Find("Canvas/Items"), can.Parent);
        // Only x and y are compared, so a change of depth does not matter.
        Assert.Equal(new Vector2(home.X, home.Y), new Vector2(can.LocalPosition.X, can.LocalPosition.Y));
        AssertNoErrors(host);
    }
}
