using Plumvale.Engine;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The kids' room and the playroom stand side by side: a button in each leads straight into the other.</summary>
public class HouseNextDoorTests : GameTest
{
    [Fact]
    public void The_next_door_buttons_go_back_and_forth_and_the_rooms_keep_their_children()
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        room.Drag(HouseRooms.Panel + "man1", "Canvas/Furniture/Bed1");
        room.Wait(0.5f);

        room.Tap("Canvas/PlayroomDoor/Button");
        room.Wait(0.5f);
        Assert.Equal("HousePlayroom", room.Host.CurrentScene!.Name);
        Assert.True(room.Get<Button>("Canvas/KidsRoomDoor/Button").Interactable);

        room.Tap("Canvas/KidsRoomDoor/Button");
        room.Wait(0.5f);
        Assert.Equal("HouseKidsRoom", room.Host.CurrentScene!.Name);
        Assert.NotNull(room.Host.Find("Canvas/Furniture/Bed1/bed_pos/man1"));
        room.AssertRoomClean();
    }
}
