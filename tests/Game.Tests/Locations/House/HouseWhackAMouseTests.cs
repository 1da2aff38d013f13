/*
 * Follows the mouse through its timed rounds in the kids' room, and through the two ways of
 * disturbing it. Up reads the mouse's scale, and the tests bracket each change: first a wait that
 * must end with nothing changed, then WaitUntil with a limit just past the latest moment allowed.
 * A hammer hit and a poke change the picture, and hiding sets it back.
 */
using Plumvale.Engine;
using Plumvale.Game.Props;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The kids' room's whack-a-mouse: up and down in its hole, the hammer and the finger.</summary>
public class HouseWhackAMouseTests : GameTest
{
    private const string Mouse = "Canvas/Room/MouseHole/Mouse";

    /// <summary>
    /// Only a full scale of 1 counts as up; a mouse still growing or shrinking counts as down.
    /// </summary>
    private static bool Up(RoomKit room) => room.Find(Mouse).LocalScale.X == 1f;

    [Fact]
    public void The_mouse_goes_down_and_up_again_every_three_or_four_seconds()
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        // The room has run half a second already.
        room.Wait(2.4f);
        Assert.True(Up(room));
        // 0.5 + 2.4 = 2.9 s have passed, just short of three; 1.2 s more reaches 4.1, just past
        // four.
        room.WaitUntil(() => !Up(room), "the mouse to go down", 1.2f);
        room.Wait(2.9f);
        Assert.False(Up(room));
        room.WaitUntil(() => Up(room), "the mouse to come up", 1.2f);
        room.Wait(2.9f);
        Assert.True(Up(room));
        room.WaitUntil(() => !Up(room), "the mouse to go down again", 1.2f);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_hammer_makes_the_mouse_see_stars_for_five_seconds_before_it_hides()
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        var mouse = room.Get<HammerMouseController>(Mouse);
        var image = room.Get<Image>(Mouse);
        var stars = room.Find(Mouse + "/Stars");
        room.Drag("Canvas/Items/Hammer", Mouse);
        Assert.True(mouse.hammerHit);
        Assert.Equal("house/mouse_hit", image.Sprite);
        Assert.True(stars.ActiveSelf);
        Assert.False(room.Get<BoxCollider2D>(Mouse).Enabled);
        var turn = stars.LocalRotation;
        room.Wait(1f);
        // The stars turn towards smaller angles, by more than 10 in a second.
        Assert.True(stars.LocalRotation < turn - 10f, "the stars turn");

        // Down 5 s after the hit, not at its usual 3 or 4 s.
        room.Wait(3.5f);
        // 1 + 3.5 = 4.5 s since the hit, already past the longest usual stay.
        Assert.True(Up(room));
        room.WaitUntil(() => !Up(room), "the mouse to hide after the hit", 1f);
        Assert.Equal("house/mouse_normal", image.Sprite);
        Assert.False(stars.ActiveSelf);
        Assert.True(room.Get<BoxCollider2D>(Mouse).Enabled);
        Assert.False(mouse.hammerHit);
        room.AssertRoomClean();
    }

    [Fact]
    public void A_poke_makes_the_mouse_cross_until_it_hides()
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        var image = room.Get<Image>(Mouse);
        room.Tap(Mouse);
        Assert.Equal("house/mouse_angry", image.Sprite);
        Assert.False(room.Get<HammerMouseController>(Mouse).hammerHit);
        // Four seconds from the poke covers the longest stay, as a poke does not lengthen it.
        room.WaitUntil(() => !Up(room), "the mouse to go down", 4f);
        Assert.Equal("house/mouse_normal", image.Sprite);
        room.AssertRoomClean();
    }
}
