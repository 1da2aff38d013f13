/*
 * Fills the bedroom mosaic's slots in two ways, by dropping a diamond and by holding the hammer's
 * tip over one, and reads the slot images' sprite and alpha. Alpha tells the states apart: 0 is
 * empty, 0.5 a preview while a diamond is held, 1 filled. Both tests then hold another diamond to
 * show that a filled slot is left alone while empty ones preview it.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The bedroom's diamond mosaic: diamonds held and let go over a slot, the hammer's tip.</summary>
public class HouseMosaicTests : GameTest
{
    private const string Slots = "Canvas/Room/Mosaic/DiamondPlace/Slot";

    /// <summary>
    /// Slot numbers are appended to the path prefix and run from 1 to 4.
    /// </summary>
    private static Image Slot(RoomKit room, int n) => room.Get<Image>(Slots + n);

    [Fact]
    public void A_held_diamond_shows_in_the_empty_slots_and_stays_in_the_one_it_is_let_go_over()
    {
        using var room = HouseRooms.Start("HouseBedroom");
        var red = room.PointOf("Canvas/Items/Gem1");
        room.Press(red);
        room.Wait(0.1f);
        for (var n = 1; n <= 4; n++)
        {
            Assert.Equal("house/gem_red", Slot(room, n).Sprite);
            Assert.Equal(0.5f, Slot(room, n).Color.A);
        }
        room.Release();
        room.Wait(0.1f);
        // Only the alpha is checked after the release, so a slot may keep the preview's sprite as
        // long as it is invisible.
        for (var n = 1; n <= 4; n++) Assert.Equal(0f, Slot(room, n).Color.A);

        room.Drag("Canvas/Items/Gem1", Slots + "2");
        room.Wait(0.2f);
        Assert.False(room.Find("Canvas/Items/Gem1").ActiveSelf);
        Assert.Equal(1f, Slot(room, 2).Color.A);
        Assert.Equal("house/gem_red", Slot(room, 2).Sprite);
        // A filled slot has its collider switched off.
        Assert.False(room.Get<BoxCollider2D>(Slots + "2").Enabled);
        foreach (var n in new[] { 1, 3, 4 }) Assert.Equal(0f, Slot(room, n).Color.A);

        // The next diamond leaves the filled slot as it is.
        room.Press(room.PointOf("Canvas/Items/Gem2"));
        room.Wait(0.1f);
        Assert.Equal("house/gem_red", Slot(room, 2).Sprite);
        Assert.Equal(1f, Slot(room, 2).Color.A);
        // Slot 3 shows the new diamond's sprite, which proves that the preview ran while slot 2
        // kept its red one.
        Assert.Equal("house/gem_blue", Slot(room, 3).Sprite);
        room.Release();
        room.AssertRoomClean();
    }

    [Fact]
    public void The_hammer_tip_fills_a_slot_to_exactly_full_and_diamonds_then_pass_it_by()
    {
        using var room = HouseRooms.Start("HouseBedroom");
        var slot = Slot(room, 3);
        var tip = room.Find("Canvas/Items/Hammer/HammerTip");
        var from = room.PointOf("Canvas/Items/Hammer");
        room.Press(from);
        // The pointer holds the hammer, not its tip, so the tip's offset from the grab point is
        // subtracted. If the tip sits 40 to the left of the grab point, the pointer aims 40 to the
        // right of the slot.
        var target = room.PointOf(Slots + "3") - (room.PointOf("Canvas/Items/Hammer/HammerTip") - from);
        // The hammer travels in twenty small moves, and the last has a factor of exactly 1, so it
        // ends on the target.
        for (var i = 1; i <= 20; i++)
        {
            room.MoveTo(Vector2.Lerp(from, target, i / 20f));
            room.Wait(0.02f);
        }
        room.Wait(0.5f);
        // After half a second the slot must be partly filled, which shows that the filling is
        // gradual. After 4 s more it must be exactly 1, neither short nor over.
        Assert.InRange(slot.Color.A, 0.05f, 0.99f);
        room.Wait(4f);
        Assert.Equal(1f, slot.Color.A);
        // The full slot's tag has become Untagged.
        Assert.Equal("Untagged", room.Find(Slots + "3").Tag);
        room.Release();
        room.Wait(0.5f);

        room.Press(room.PointOf("Canvas/Items/Gem4"));
        room.Wait(0.1f);
        // The slot keeps the crystal sprite while slot 1 previews the yellow diamond.
        Assert.Equal("house/gem_crystal", slot.Sprite);
        Assert.Equal(1f, slot.Color.A);
        Assert.Equal("house/gem_yellow", Slot(room, 1).Sprite);
        room.Release();
        room.Wait(0.1f);
        // Letting go clears the previews, and the filled slot must not be cleared along with them.
        Assert.Equal(1f, slot.Color.A);
        Assert.True(tip.Exists());
        room.AssertRoomClean();
    }
}
