using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The scullery's tissues, bin, broom and mud, sponge and puddle, played through the pointer.</summary>
public class HouseCleaningTests : GameTest
{
    private const string Cleaning = "Canvas/Cleaning/";

    [Fact]
    public void The_tissue_box_gives_five_tissues_and_a_tissue_let_go_in_the_bin_is_gone()
    {
        using var room = HouseRooms.Start("HouseScullery");
        var slot = room.Find(Cleaning + "TissueBox/Slot");
        for (var i = 0; i < 6; i++) room.Tap(Cleaning + "TissueBox");
        Assert.Equal(5, slot.ChildCount);

        var tissue = slot.ChildAt(4)!;
        room.Drag(room.Host.CanvasPointOf(tissue), room.PointOf(Cleaning + "Bin") + new Vector2(0, 50));
        room.Wait(0.5f);
        Assert.True(tissue.IsDestroyed);
        Assert.True(room.Get<ParticleSystem>(Cleaning + "Bin/Puff").IsAlive);
        Assert.Equal(4, slot.ChildCount);
        room.AssertRoomClean();
    }

    [Fact]
    public void Ten_strokes_of_the_broom_fade_the_mud_the_next_sweeps_it_away_and_it_is_back_five_seconds_later()
    {
        using var room = HouseRooms.Start("HouseScullery");
        var broom = room.Find("Canvas/Items/Broom");
        var mud = room.Get<Image>(Cleaning + "Mud");
        var box = room.Get<BoxCollider2D>(Cleaning + "Mud");
        var home = broom.LocalPosition;
        for (var stroke = 1; stroke <= 11; stroke++)
        {
            // A stroke across the mud and off it again; let go off the mud, as a drop turns the broom solid.
            var mudAt = room.PointOf(Cleaning + "Mud") + new Vector2(0, 60);
            room.Press(room.Host.CanvasPointOf(broom));
            for (var k = 1; k <= 8; k++) room.MoveTo(Vector2.Lerp(room.Host.PointerPosition, mudAt, k / 8f));
            room.MoveTo(mudAt + new Vector2(0, 260));
            room.Release();
            room.Wait(0.1f);
            // Let go anywhere, the broom is back in its corner.
            Assert.True(Vector3.Distance(home, broom.LocalPosition) < 0.5f, $"stroke {stroke}: {broom.LocalPosition}");
            if (stroke <= 10) Assert.Equal(1f - stroke * 0.1f, mud.Color.A, 3);
        }
        Assert.False(box.Enabled);
        room.Wait(5.1f);
        Assert.True(box.Enabled);
        Assert.Equal(1f, mud.Color.A);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_sponge_wipes_the_puddle_a_tenth_a_touch_not_a_tenth_a_frame()
    {
        using var room = HouseRooms.Start("HouseScullery");
        var puddle = room.Get<Image>(Cleaning + "Puddle");
        var box = room.Get<BoxCollider2D>(Cleaning + "Puddle");
        var sponge = room.Find("Canvas/Items/Sponge");
        var over = room.PointOf(Cleaning + "Puddle") + new Vector2(0, 40);
        var away = over + new Vector2(0, 200);
        room.Press(room.Host.CanvasPointOf(sponge));
        for (var i = 0; i < 3; i++)
        {
            for (var k = 1; k <= 10; k++) room.MoveTo(Vector2.Lerp(room.Host.PointerPosition, away, 0.5f));
            room.MoveTo(away);
            room.Wait(0.1f);
            room.MoveTo(over);
            // Several frames in contact take one tenth only.
            room.Wait(0.3f);
        }
        // Let go away from the puddle: a drop turns the sponge solid, which would touch the puddle anew.
        room.MoveTo(away);
        room.Release();
        room.Wait(0.5f);
        Assert.Equal(0.7f, puddle.Color.A, 3);
        Assert.True(box.Enabled);
        room.AssertRoomClean();
    }
}
