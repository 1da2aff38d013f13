/*
 * Exercises the CastleKitchen scene through taps and drags, reading images, colliders and active
 * objects afterwards. Each test starts its own room. Two pieces of state reach beyond single
 * objects: the static kitchen._instance, expected to match the scene's component and to be gone
 * after leaving, and the stored IsFirstTimeClicked number, which decides whether the oven shows
 * its hint.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Locations.Castle;
using Plumvale.Game.Tests.Kit;
using static Plumvale.Game.Tests.Locations.Castle.CastleRoom;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>The castle kitchen through the pointer: stove, wall lamps, candle, the baking tray and the oven.</summary>
public class CastleKitchenTests
{
    private const string Oven = "Canvas/Oven/";

    [Fact]
    public void The_kitchen_registers_itself_and_stores_that_no_oven_was_opened_yet()
    {
        using var room = RoomKit.Start("CastleKitchen");
        AssertClean(room);
        Assert.Same(room.World.Find("CastleKitchen")!.Get<kitchen>(), kitchen._instance);
        Assert.True(room.Host.HasKey("IsFirstTimeClicked"));
        // The fallback of -1 tells a stored 0 from a missing key, which a fallback of 0 would
        // hide.
        Assert.Equal(0, room.Host.GetInt("IsFirstTimeClicked", -1));
        Assert.Equal(Enumerable.Range(1601, 8), Cast.Select(c => room.Get<Plumvale.Game.Core.SetLastPosition>(Panel + c).ItemID));
    }

    [Fact]
    public void The_first_opening_of_the_oven_shows_the_hint_once_and_the_light_comes_back_when_it_shuts()
    {
        using var room = RoomKit.Start("CastleKitchen");
        room.Tap(Oven + "DoorButton");
        Assert.False(room.Get<Image>(Oven + "DoorClosed").Enabled);
        Assert.True(room.Get<Image>(Oven + "DoorOpen").Enabled);
        Assert.False(room.Get<Image>(Oven + "Light").Enabled);
        Assert.True(room.Find(Oven + "Hint").ActiveSelf);
        // The first opening changes the stored number from 0 to 1, and this is what keeps the hint
        // away later.
        Assert.Equal(1, room.Host.GetInt("IsFirstTimeClicked"));

        room.Tap(Oven + "DoorButton");
        Assert.True(room.Get<Image>(Oven + "DoorClosed").Enabled);
        Assert.False(room.Find(Oven + "Hint").ActiveSelf);
        Assert.True(room.Get<Image>(Oven + "Light").Enabled);

        // The third press opens the oven again. The hint must now stay hidden and the number stay
        // at 1 instead of counting up.
        room.Tap(Oven + "DoorButton");
        Assert.False(room.Find(Oven + "Hint").ActiveSelf);
        Assert.Equal(1, room.Host.GetInt("IsFirstTimeClicked"));
    }

    [Fact]
    public void A_tapped_piece_of_dough_is_baked_and_can_then_be_carried_off_and_eaten()
    {
        using var room = RoomKit.Start("CastleKitchen");
        const string cell = "Canvas/Table/Tray/Cell2";
        // Raw dough can't be picked up by collider yet. The tap swaps the roles: button and
        // raycast target go off, collider goes on.
        Assert.False(room.Get<BoxCollider2D>(cell).Enabled);
        room.Tap(cell);
        Assert.Equal("house/cookie_baked", room.Get<Image>(cell).Sprite);
        Assert.False(room.Get<Button>(cell).Enabled);
        Assert.True(room.Get<BoxCollider2D>(cell).Enabled);
        Assert.False(room.Get<Image>(cell).RaycastTarget);
        // Kept as a reference before the drag, because the cookie is expected to leave the tray
        // and its path would then no longer lead to it.
        var cookie = room.Find(cell);
        room.Drag(cell, new Vector2(200, -200));
        room.Wait(0.5f);
        Assert.NotSame(room.Find("Canvas/Table/Tray"), cookie.Parent);
        AssertClean(room);
    }

    [Fact]
    public void The_stove_smokes_and_the_lamps_and_candle_light_and_go_out()
    {
        using var room = RoomKit.Start("CastleKitchen");
        room.Tap("Canvas/Stove");
        Assert.True(room.Find("Canvas/Stove/Smoke1").ActiveSelf && room.Find("Canvas/Stove/Smoke2").ActiveSelf);
        room.Tap("Canvas/Stove");
        // Joined with "or" under False, so both smokes must be off; one left on fails the check.
        Assert.False(room.Find("Canvas/Stove/Smoke1").ActiveSelf || room.Find("Canvas/Stove/Smoke2").ActiveSelf);

        room.Tap("Canvas/Lamp2");
        Assert.True(room.Find("Canvas/Lamp2/Glow1").ActiveSelf);
        Assert.False(room.Find("Canvas/Lamp2/Dark").ActiveSelf);
        // Lamp1 was not pressed and must stay dark, so the lamps don't share a switch.
        Assert.False(room.Find("Canvas/Lamp1/Glow1").ActiveSelf);
        room.Tap("Canvas/Lamp2");
        Assert.False(room.Find("Canvas/Lamp2/Glow2").ActiveSelf);
        Assert.True(room.Find("Canvas/Lamp2/Dark").ActiveSelf);

        room.Tap("Canvas/Candle");
        Assert.True(room.Find("Canvas/Candle/Fire").ActiveSelf && room.Find("Canvas/Candle/Light").ActiveSelf);
        room.Tap("Canvas/Candle");
        Assert.False(room.Find("Canvas/Candle/Fire").ActiveSelf);
    }

    [Fact]
    public void The_kitchen_is_left_for_the_main_room()
    {
        using var room = RoomKit.Start("CastleKitchen");
        room.Tap("Canvas/Navigation/MainRoomButton");
        room.Wait(0.2f);
        Assert.Equal("CastleMainRoom", room.Host.CurrentScene!.Name);
        // The static field outlives the scene, so it is asked whether its object still exists
        // instead of being compared with null.
        Assert.False(kitchen._instance.Exists());
    }
}
