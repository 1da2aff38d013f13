/*
 * Plays the museum basement scene through a HauntedRoomKit that each test starts for itself, then
 * reads back active flags, colliders, particles, sounds and points. Objects are named by their
 * canvas path, and clicks and drags go to the point where that object stands. GoTo returns the kit
 * for the next scene, so a test that changes rooms must go on with the returned kit. Several tests
 * press the same object twice, to tell a toggle from a one-way change.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>The museum basement ("basemenr_meuseum"), played through the pointer.</summary>
public class MuseumBasementTests : GameTest
{
    [Fact]
    public void Started_on_its_own_the_room_skips_the_missing_music_and_still_frees_the_mummy()
    {
        var room = new HauntedRoomKit("basemenr_meuseum");
        // The log line shows the start got as far as the music and found none; the asserts after
        // it show the room was still set up.
        Assert.True(room.Host.Log.Contains("no \"BgSound\" music to stop"));
        Assert.True(room.Find("Canvas/Corner/Open").ActiveSelf);
        foreach (var hidden in new[] { "Locked", "Gate", "GateBack", "BackWall", "Lock" })
            Assert.False(room.Find("Canvas/Corner/" + hidden).ActiveSelf, hidden);
        Assert.True(room.Find("Canvas/Items/pavi").Get<BoxCollider2D>()!.Enabled);
        Assert.True(room.Find("Canvas/Items/pavi/Feet").Get<BoxCollider2D>()!.Enabled);
        room.AssertClean();
    }

    [Fact]
    public void Coming_from_the_menu_the_music_goes_quiet()
    {
        var menu = new HauntedRoomKit("MainMenu", ghost: false, hasGhost: false);
        // The source is taken from the menu's world before the change of scene, so the later
        // assert looks at the very music that was playing.
        var music = menu.World.Find("BgSound")!.Get<AudioSource>()!;
        Assert.True(music.IsPlaying);
        var room = menu.GoTo("basemenr_meuseum");
        Assert.False(music.IsPlaying);
        Assert.False(room.Host.Log.Contains("no \"BgSound\""));
    }

    [Fact]
    public void The_mummy_can_be_carried_out_of_its_corner_on_every_visit()
    {
        var room = new HauntedRoomKit("basemenr_meuseum");
        // The second round enters the room by way of the hall, so the mummy and its point must be
        // looked up anew in each round's kit.
        for (var visit = 0; visit < 2; visit++)
        {
            var mummy = room.Find("Canvas/Items/pavi");
            var from = room.PointOf("Canvas/Items/pavi");
            room.Host.Drag(from, new(-100, -150), steps: 20);
            room.Advance(1f);
            // The drop aims at x -100, so the bound of -300 leaves 200 units for drifting in the
            // second after release.
            Assert.True(room.Host.CanvasPointOf(mummy).X > -300, $"visit {visit}: the mummy stayed at {room.Host.CanvasPointOf(mummy)}");
            room.AssertClean();
            room = room.GoTo("selection").GoTo("basemenr_meuseum");
        }
    }

    [Theory]
    [InlineData("Canvas/SkeletonDoor", "Skeleton Door")]
    [InlineData("Canvas/Book", "Magic Book")]
    public void A_press_adds_50_points(string path, string key)
    {
        var room = new HauntedRoomKit("basemenr_meuseum");
        room.Click(path);
        // Points is a running total: the second press adds another 50 instead of taking the first
        // back.
        Assert.Equal(50f, room.Points(key));
        room.Click(path);
        Assert.Equal(100f, room.Points(key));
    }

    [Theory]
    [InlineData("Canvas/Book", "Canvas/Book/Bats")]
    [InlineData("Canvas/Pot", "Canvas/Pot/Bubbles")]
    public void The_book_and_the_pot_start_and_stop_their_particles_with_their_sound(string path, string particles)
    {
        var room = new HauntedRoomKit("basemenr_meuseum");
        var p = room.Find(particles);
        room.Click(path);
        Assert.True(p.Get<ParticleSystem>()!.IsPlaying);
        Assert.True(p.Get<AudioSource>()!.IsPlaying);
        room.Click(path);
        Assert.False(p.Get<ParticleSystem>()!.IsPlaying);
        Assert.False(p.Get<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData("Canvas/Dragon", "Canvas/Dragon/Puff")]
    [InlineData("Canvas/CrystalLamp1", "Canvas/CrystalLamp1/Light")]
    [InlineData("Canvas/CrystalLamp2", "Canvas/CrystalLamp2/Light")]
    public void A_press_flips_what_it_shows(string path, string shown)
    {
        var room = new HauntedRoomKit("basemenr_meuseum");
        var thing = room.Find(shown);
        // The starting state is read, not assumed, so the same steps serve things that start shown
        // and things that start hidden.
        var was = thing.ActiveSelf;
        room.Click(path);
        Assert.Equal(!was, thing.ActiveSelf);
        room.Click(path);
        Assert.Equal(was, thing.ActiveSelf);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_candle_press_puts_out_its_own_flame_and_lights_it_again(int n)
    {
        var room = new HauntedRoomKit("basemenr_meuseum");
        room.Click($"Canvas/Candles/Candle{n}");
        // With n = 2, flame 2 must be out and flames 1, 3 and 4 still lit, which catches a press
        // that reaches the wrong candle.
        for (var i = 1; i <= 4; i++)
            Assert.Equal(i != n, room.Find($"Canvas/Candles/Candle{i}/Flame").ActiveSelf);
        room.Click($"Canvas/Candles/Candle{n}");
        Assert.True(room.Find($"Canvas/Candles/Candle{n}/Flame").ActiveSelf);
        room.AssertClean();
    }
}
