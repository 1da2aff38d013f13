/*
 * Plays the house balcony by tapping, dragging and carrying characters in a room from
 * HouseRooms.Start, then checks sprites, particles, rotations and points. Each test owns its room
 * through a using declaration and ends with AssertRoomClean. Game time moves on through the kit's
 * calls, so a test must Wait before it reads anything that sways, falls or settles.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The balcony's baking grid, swing, lights and radio, played through the pointer.</summary>
public class HouseBalconyTests : GameTest
{
    private const string Room = "Canvas/Room/";
    /// <summary>
    /// A prefix without its number: Cell + "2" is the second dough piece.
    /// </summary>
    private const string Cell = Room + "Grill/Tray/Cell";

    [Fact]
    public void A_pressed_dough_piece_bakes_into_a_cookie_that_is_dragged_away_and_ignores_further_presses()
    {
        using var room = HouseRooms.Start("HouseBalcony");
        var image = room.Get<Image>(Cell + "2");
        room.Tap(Cell + "2");
        Assert.Equal("house/cookie_baked", image.Sprite);
        // Baking changes the cell from a button into something to drag: the button goes off and
        // the collider comes on.
        Assert.False(image.Get<Button>()!.Enabled);
        Assert.True(image.Get<BoxCollider2D>()!.Enabled);
        Assert.False(image.RaycastTarget);
        Assert.Equal("house/dough", room.Get<Image>(Cell + "1").Sprite);

        room.Drag(Cell + "2", new Vector2(200, -120));
        room.Wait(1f);
        // The cookie now hangs under Canvas/Items, so its old cell path no longer leads to it and
        // the press below goes through image.Object.
        Assert.Same(room.Find("Canvas/Items"), image.Object.Parent);
        // Baked, it is no button any more.
        room.Host.Press(room.Host.CanvasPointOf(image.Object));
        room.Host.Release();
        Assert.Equal("house/cookie_baked", image.Sprite);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_swing_stops_and_sways_again_paying_five_points_a_press()
    {
        using var room = HouseRooms.Start("HouseBalcony");
        var rocker = room.Find(Room + "Swing/Rocker");
        var loop = rocker.Get<TweenLoop>()!;
        room.Wait(0.5f);
        room.Tap(Room + "Swing/Rocker/Bench");
        Assert.False(loop.Enabled);
        // The angle is read after the stopping press, so any sway left over in the next half
        // second would break the exact comparison.
        var at = rocker.LocalRotation;
        room.Wait(0.5f);
        Assert.Equal(at, rocker.LocalRotation);
        room.Tap(Room + "Swing/Rocker/Bench");
        Assert.True(loop.Enabled);
        room.Wait(0.3f);
        Assert.NotEqual(at, rocker.LocalRotation);
        // Both presses pay, the one that stops the swing and the one that starts it: 2 x 5 = 10.
        Assert.Equal(10f, room.Points("Swing"));
        room.AssertRoomClean();
    }

    [Theory]
    [InlineData("Lights1")]
    [InlineData("Lights2")]
    public void Three_presses_on_a_string_of_lights_pay_once_and_leave_it_lit(string lights)
    {
        using var room = HouseRooms.Start("HouseBalcony");
        var glow = room.Get<ParticleSystem>(Room + lights + "/Glow");
        for (var i = 0; i < 3; i++) room.Tap(Room + lights + "/String");
        Assert.True(glow.IsPlaying);
        // The total is read after all three presses, so 25 and not 75 shows that only one of them
        // paid.
        Assert.Equal(25f, room.Points("Decoration Lights"));
        room.AssertRoomClean();
    }

    [Fact]
    public void The_radio_plays_its_notes_and_tune_until_pressed_again()
    {
        using var room = HouseRooms.Start("HouseBalcony");
        var notes = room.Get<ParticleSystem>(Room + "Radio/Notes");
        room.Tap(Room + "Radio/Body");
        Assert.True(notes.IsPlaying);
        Assert.True(notes.Get<AudioSource>()!.IsPlaying);
        room.Tap(Room + "Radio/Body");
        Assert.False(notes.IsPlaying);
        Assert.False(notes.Get<AudioSource>()!.IsPlaying);
        room.AssertRoomClean();
    }

    [Fact]
    public void A_child_rides_the_swing_and_a_grown_up_sits_on_the_chair()
    {
        using var room = HouseRooms.Start("HouseBalcony");
        room.AssertItemNumbers(25);
        var girl = room.Carry("girl1", room.OverSeat(Room + "Swing/Rocker/Beach_Swing"));
        Assert.True(girl.isSitting);
        // The swing sways on; its seat stays level, so she sits upright.
        for (var i = 0; i < 6; i++)
        {
            room.Wait(0.25f);
            Assert.Equal(0f, girl.Object.Rotation, 1);
        }
        // A rocker away from zero proves the girl was upright on a moving swing, not on one at
        // rest.
        Assert.NotEqual(0f, room.Find(Room + "Swing/Rocker").LocalRotation, 1);
        // He is let go 20 units above the seat point.
        var man = room.Carry("man1", room.OverSeat("Canvas/Furniture/Chair1") + new Vector2(0, 20));
        Assert.True(man.isSitting);
        room.AssertRoomClean();
    }
}
