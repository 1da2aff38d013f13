using System.Numerics;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>Two children in the kids' room's beds side by side.</summary>
public class HouseBedsTests : GameTest
{
    [Fact]
    public void A_child_let_go_by_the_next_bed_sleeps_on_in_his_own_when_he_no_longer_touches_it()
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        var girl = room.Carry("girl1", room.OverSeat("Canvas/Furniture/Bed1"));
        room.WaitUntil(() => girl.isSleeping, "girl1 asleep in Bed1", 3f);
        // Let go at the end of Bed2 nearest Bed1, touching both; lying down he is clear of Bed1.
        var boy = room.Carry("boy1", room.OverSeat("Canvas/Furniture/Bed2") + new Vector2(-130, 0));
        room.Wait(1f);
        Assert.Equal("Canvas/Furniture/Bed2/bed_pos", boy.Object.Parent!.Path);
        Assert.True(boy.isSleeping, "asleep in Bed2");
        Assert.True(girl.isSleeping, "asleep in Bed1");
        room.AssertRoomClean();
    }
}
