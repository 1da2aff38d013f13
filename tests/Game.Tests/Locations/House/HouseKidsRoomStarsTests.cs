using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>
/// The kids' room's two hidden stars, each at one of its three places, found by a tap; with the flying
/// star they fill the bar, and the gift box gives one of the room's three gifts.
/// </summary>
public class HouseKidsRoomStarsTests : GameTest
{
    private static readonly string[] Sides = ["LeftSide", "RightSide"];
    private static readonly string[] Stars = ["HiddenStar1", "HiddenStar2"];

    /// <summary>Dice that always land on the same face: the draw picks that index (or the last one).</summary>
    private sealed class Loaded(int face) : Random
    {
        public override int Next(int minValue, int maxValue) => Math.Clamp(minValue + face, minValue, Math.Max(minValue, maxValue - 1));
    }

    private static RoomKit Start(int face)
    {
        var room = HouseRooms.Start("HouseKidsRoom");
        room.World.Random = new Loaded(face);
        room.GoTo("HouseKidsRoom", settle: 1f);
        return room;
    }

    private static int FilledBarSlots(RoomKit room) => room.Find("Canvas/star_bar").Children.Count(c => c.LocalScale.X > 0);

    private static SceneObject Star(RoomKit room, int which) =>
        room.World.FindAll<star_gotopos>().Single(s => s.Object.Parent!.Name == Stars[which]).Object;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_star_hides_at_its_drawn_place_and_a_tap_there_fills_the_bar(int place)
    {
        using var room = Start(place);
        for (var i = 0; i < 2; i++)
        {
            var spot = room.Find($"Canvas/StarSpots/{Sides[i]}/Spot{place + 1}");
            var star = Star(room, i);
            Assert.Same(spot, star.Parent!.Parent);
            Assert.True(Vector2.Distance(room.Host.CanvasPointOf(spot), room.Host.CanvasPointOf(star)) < 1f);

            var filled = FilledBarSlots(room);
            room.Tap(room.Host.CanvasPointOf(star));
            room.Wait(0.7f);
            Assert.Equal(filled + 1, FilledBarSlots(room));
        }
        room.AssertRoomClean();
    }

    [Fact]
    public void Two_stars_and_four_flying_ones_open_the_gift_box_and_give_a_kept_gift()
    {
        using var room = Start(0);
        for (var i = 0; i < 2; i++)
        {
            room.Tap(room.Host.CanvasPointOf(Star(room, i)));
            room.Wait(0.7f);
        }
        var flying = room.Find("Canvas/FlyingStar/flying_star");
        for (var i = 0; i < 4; i++)
        {
            room.WaitUntil(() => flying.LocalScale.X > 0.5f && MathF.Abs(room.Host.CanvasPointOf(flying).X) < 800, "the flying star to cross the room", 40f);
            room.Host.Step(3);
            room.Tap(room.Host.CanvasPointOf(flying));
            room.Wait(0.7f);
        }
        var closed = room.Find("Canvas/GiftBox/closegiftbox");
        room.Wait(1f);
        Assert.True(closed.LocalScale.X > 1f, "the full bar grew the gift box");

        room.Tap(room.Host.CanvasPointOf(closed));
        room.Wait(1.5f);
        room.Tap(room.Host.CanvasPointOf(room.Find("Canvas/GiftBox/giftbox")));
        room.Wait(3f);

        var won = Enumerable.Range(1, 3).Where(n => room.Host.GetInt($"HouseKidsRoom_slot{n}") == 1).ToList();
        var slot = Assert.Single(won);
        Assert.True(room.Find($"Canvas/ItemSlots/Slot{slot}").ChildAt(0)!.ActiveInHierarchy, "the gift is shown in its slot");
        Assert.Equal(1, room.Host.GetInt($"HouseKidsRoom_gift{slot}"));
        // the long wait for the flying star lets the shell's connectivity check speak
        room.AssertRoomClean(except: "connectivity: no service");
    }
}
