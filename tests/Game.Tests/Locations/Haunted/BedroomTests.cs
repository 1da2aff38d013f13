/*
 * Plays the "Scary Bedroom" scene through HauntedRoomKit and checks what clicks, a drag and a
 * ghost visit leave behind on the scene's objects. Each test builds its own room, acts on an
 * object by its scene path, moves the clock with Advance where time matters, and then reads scale,
 * active state or playing state. Start serves the tests that want no ghost; the ghost test builds
 * the kit itself, because it needs one. Nothing is shared between tests through fields, so they
 * can be read and changed one at a time.
 */
using Plumvale.Engine;
using Plumvale.Game.Locations.Haunted;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>The scary bedroom, played through the pointer: the mirror's joker, drawer, lamp, camera, music, bed.</summary>
public class BedroomTests : GameTest
{
    private static HauntedRoomKit Start()
    {
        // The ghost is left out so that it can't switch the gramophone or a lamp on between a
        // press and the check that follows.
        var room = new HauntedRoomKit("Scary Bedroom", ghost: false);
        room.OpenAndCloseAchievements();
        return room;
    }

    [Fact]
    public void The_bedroom_starts_cleanly_with_its_controller_and_characters()
    {
        var room = Start();
        room.Advance(1f);
        room.AssertClean();
        // Same compares references: the controller on the scene object must be the very one that
        // registered itself as Instance, not merely another of its type.
        Assert.Same(room.Find("Bedroom").Get<bedroom>(), bedroom.Instance);
        Assert.Equal(8, room.Find("Canvas/CharacterPanel/Scroll/Content").ChildCount);
    }

    [Fact]
    public void The_mirror_clown_vanishes_and_the_joker_jumps_out_for_50_points_then_bursts()
    {
        var room = Start();
        var joker = room.Find("Canvas/Mirror/Joker");
        room.Click("Canvas/Mirror/MirrorJoker");
        Assert.Equal(50f, room.Points("Scary Joker"));
        Assert.True(room.Unlocked("Scary Joker"));
        // Points are paid on the press itself, so they are read before the clock moves. The
        // growing and shrinking takes time: 0.6 s in, the joker stands at 2.5 and the mirror's
        // clown is down to 0.
        room.Advance(0.6f);
        Assert.Equal(2.5f, joker.LocalScale.X, 2);
        Assert.Equal(0f, room.Find("Canvas/Mirror/MirrorJoker").LocalScale.X, 2);
        // Brings the clock to 0.6 + 4.6 = 5.2 s after the press, by when the joker has burst back
        // to scale 0 and the flames are out.
        room.Advance(4.6f);
        Assert.Equal(0f, joker.LocalScale.X);
        Assert.False(room.Find("Canvas/Mirror/Flames").ActiveSelf);
        room.AssertClean();
    }

    [Theory]
    [InlineData("Canvas/Nightstand", "Canvas/Nightstand/DrawerOpen")]
    [InlineData("Canvas/BedsideLamp", "Canvas/BedsideLamp/Light")]
    public void A_press_flips_what_it_shows(string path, string shown)
    {
        var room = Start();
        // The shown object is fetched once and read after both presses, so the pair of checks
        // proves a toggle: on after the first press, off after the second.
        var thing = room.Find(shown);
        room.Click(path);
        Assert.True(thing.ActiveSelf);
        room.Click(path);
        Assert.False(thing.ActiveSelf);
    }

    [Fact]
    public void The_camera_shows_its_light_and_red_lamp_with_its_sound_and_puts_them_out()
    {
        var room = Start();
        room.Click("Canvas/camera");
        Assert.True(room.Find("Canvas/camera/Light").ActiveSelf);
        Assert.True(room.Find("Canvas/camera/Red").ActiveSelf);
        Assert.True(room.Find("Canvas/camera").Get<AudioSource>()!.IsPlaying);
        room.Click("Canvas/camera");
        Assert.False(room.Find("Canvas/camera/Light").ActiveSelf);
        Assert.False(room.Find("Canvas/camera").Get<AudioSource>()!.IsPlaying);
    }

    [Theory]
    [InlineData("Canvas/gramophone", "Canvas/gramophone/Notes")]
    [InlineData("Canvas/Piano", "Canvas/Piano/Notes")]
    public void The_gramophone_and_the_piano_play_and_stop(string path, string notes)
    {
        var room = Start();
        var p = room.Find(notes);
        // Particles and sound both sit on the Notes child, while the press goes to its parent.
        room.Click(path);
        Assert.True(p.Get<ParticleSystem>()!.IsPlaying);
        Assert.True(p.Get<AudioSource>()!.IsPlaying);
        room.Click(path);
        Assert.False(p.Get<ParticleSystem>()!.IsPlaying);
    }

    [Fact]
    public void The_ghost_switches_the_gramophone_on_as_it_comes_and_off_as_it_goes()
    {
        var room = new HauntedRoomKit("Scary Bedroom");
        var notes = room.Find("Canvas/gramophone/Notes").Get<ParticleSystem>()!;
        room.GhostOver("Canvas/gramophone");
        Assert.True(notes.IsPlaying);
        room.GhostAway();
        Assert.False(notes.IsPlaying);
        room.AssertClean();
    }

    [Fact]
    public void A_child_carried_onto_the_bed_lies_down_there()
    {
        var room = Start();
        var girl = room.Find(HauntedRoomKit.Panel + "girl1");
        var bed = room.Find("Canvas/Furniture/Bed");
        // The drop point is 40 units above the bed's own point, and the 30 steps make the pointer
        // travel there rather than jump.
        room.Host.Drag(room.Host.CanvasPointOf(girl), room.Host.CanvasPointOf(bed) + new System.Numerics.Vector2(0, 40), steps: 30);
        room.Advance(1f);
        // The sleeper hangs under the bed's first child, not under the bed itself, so that child's
        // place in the order matters here.
        Assert.Same(bed.ChildAt(0), girl.Parent);
        // The bed's collider goes off under its one sleeper; she sleeps on, lying in it.
        room.Advance(3f);
        var sleeper = girl.Get<Plumvale.Game.Core.PlumvaleCharacters>()!;
        Assert.True(sleeper.isSleeping, "the girl woke while still lying in the bed");
        Assert.Same(bed.ChildAt(0), girl.Parent);
        room.AssertClean();
    }
}
