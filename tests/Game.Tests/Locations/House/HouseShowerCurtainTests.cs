/*
 * Checks how the curtain and the shower place share one state: who stands under showerpos, and
 * whether the shower's collider can take anyone. Both tests enter the bathroom through
 * HouseRooms.Start, carry characters by the pointer and tap whichever curtain half is showing. One
 * draws the curtain on an occupied shower, the other on an empty one.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The bathroom's second shower and its curtain, played through the pointer.</summary>
public class HouseShowerCurtainTests : GameTest
{
    private const string Room = "Canvas/Room/";
    private const string Curtain = Room + "ShowerCurtain/";

    [Fact]
    public void The_drawn_curtain_hides_whoever_showers_and_drawn_back_shows_them_again_still_in_the_shower()
    {
        using var room = HouseRooms.Start("HouseBathroom");
        var area = room.Find(Room + "ShowerCollider");
        var box = area.Get<BoxCollider2D>()!;
        var woman = room.Carry("woman1", room.PointOf(Room + "ShowerCollider"));
        Assert.Same(room.Find(Room + "ShowerCollider/showerpos"), woman.Object.Parent);
        // An occupied shower has its collider switched off, which is how the place is kept for one
        // character.
        Assert.False(box.Enabled);

        room.Tap(Curtain + "Open");
        Assert.True(room.Find(Curtain + "Closed").ActiveSelf);
        Assert.False(room.Find(Curtain + "Open").ActiveSelf);
        Assert.False(area.ActiveSelf);
        // She is parented under showerpos, inside the area just deactivated, so she vanishes with
        // it without being moved.
        Assert.False(woman.Object.ActiveInHierarchy, "hidden behind the curtain");
        room.Wait(1f);

        room.Tap(Curtain + "Closed");
        Assert.True(room.Find(Curtain + "Open").ActiveSelf);
        Assert.False(room.Find(Curtain + "Closed").ActiveSelf);
        Assert.True(woman.Object.ActiveInHierarchy);
        Assert.Same(room.Find(Room + "ShowerCollider/showerpos"), woman.Object.Parent);
        // Still taken: nobody else steps in on top of her.
        Assert.False(box.Enabled);
        var man = room.Carry("man1", room.PointOf(Room + "ShowerCollider"));
        // The man is let go on the very same point and must end up under some other parent.
        Assert.NotSame(room.Find(Room + "ShowerCollider/showerpos"), man.Object.Parent);
        room.AssertRoomClean();
    }

    [Fact]
    public void Behind_the_drawn_curtain_the_shower_takes_nobody_and_drawn_back_it_takes_the_one_waiting()
    {
        using var room = HouseRooms.Start("HouseBathroom");
        var pos = room.Find(Room + "ShowerCollider/showerpos");
        room.Tap(Curtain + "Open");
        var boy = room.Carry("boy2", room.PointOf(Curtain + "Closed"));
        Assert.NotSame(pos, boy.Object.Parent);

        // Tapped high up, clear of the boy waiting in front of it; drawn back, he steps in.
        room.Tap(room.PointOf(Curtain + "Closed") + new System.Numerics.Vector2(0, 220));
        Assert.True(room.Find(Curtain + "Open").ActiveSelf, "drawn back");
        // No new drag happens here; opening the curtain over the waiting boy must be enough within
        // 0.2 s.
        room.Wait(0.2f);
        Assert.Same(pos, boy.Object.Parent);
        room.AssertRoomClean();
    }
}
