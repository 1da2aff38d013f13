/*
 * Plays the "Grany Room" scene by pointer and by ghost, and checks its gramophone, rocking chair,
 * tap, drum, lamps, critters and beds. Start gives a room without a ghost and with the
 * achievements opened and closed once; tests that need the ghost build the kit themselves. Timed
 * effects are checked just before and just after the moment they are due, so changing a delay in
 * the room means changing the advances here. Rewards are shown when a room starts, so that check
 * leaves for the hall and comes back. The last test uses the bedroom, as a counter-example for the
 * bed points.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Haunted;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>The granny room, played through the pointer: gramophone, chair, tap, drum, lamps, critters, beds.</summary>
public class GrannyRoomTests : GameTest
{
    private const string Gramophone = "Canvas/gramophone";

    private static HauntedRoomKit Start()
    {
        var room = new HauntedRoomKit("Grany Room", ghost: false);
        room.OpenAndCloseAchievements();
        return room;
    }

    [Fact]
    public void The_gramophone_plays_with_its_handle_turning_stops_with_the_handle_back_and_pays_50_a_press()
    {
        var room = Start();
        var notes = room.Find(Gramophone + "/Notes");
        var handle = room.Find(Gramophone + "/Handle");
        room.Click(Gramophone);
        Assert.True(notes.Get<ParticleSystem>()!.IsPlaying && notes.Get<AudioSource>()!.IsPlaying);
        // Flipped over in 0.1 s and back in the next 0.1 s.
        Assert.True(room.Host.StepUntil(() => handle.LocalScale.Y < -0.95f, 0.12f));
        Assert.True(room.Host.StepUntil(() => handle.LocalScale.Y > 0.95f, 0.11f));
        // Taken while the gramophone plays. It counts the tweens of the whole room, so it can only
        // be compared with a later moment when the gramophone is playing again.
        var running = room.World.Tweens.ActiveCount;

        room.Click(Gramophone);
        Assert.False(notes.Get<ParticleSystem>()!.IsPlaying || notes.Get<AudioSource>()!.IsPlaying);
        // The scale must be back at rest right after the press, and still there half a second
        // later, which shows that no tween is left turning the handle.
        Assert.Equal(new Vector2(1, 1), new Vector2(handle.LocalScale.X, handle.LocalScale.Y));
        room.Advance(0.5f);
        Assert.Equal(1f, handle.LocalScale.Y);
        // Both presses pay, the one that starts it and the one that stops it: 2 x 50 = 100.
        Assert.Equal(100f, room.Points("Scary GramoPhone"));
        Assert.True(room.Unlocked("Scary GramoPhone"));

        // Started again and again, the handle keeps one tween that flips it at the same pace.
        for (var i = 0; i < 3; i++)
        {
            // Each turn of the loop is one start and one stop, so it ends silent. The single press
            // after it leaves the gramophone playing, the same state in which the tweens were
            // counted; one tween left over from each start would raise the count.
            room.Click(Gramophone);
            room.Advance(0.3f);
            room.Click(Gramophone);
        }
        room.Click(Gramophone);
        Assert.Equal(running, room.World.Tweens.ActiveCount);
        Assert.True(room.Host.StepUntil(() => handle.LocalScale.Y < -0.95f, 0.12f));
        Assert.True(room.Host.StepUntil(() => handle.LocalScale.Y > 0.95f, 0.11f));
        room.AssertClean();
    }

    [Fact]
    public void The_ghost_starts_the_gramophone_as_it_comes_and_stops_it_with_the_handle_at_rest_as_it_goes()
    {
        var room = new HauntedRoomKit("Grany Room");
        var notes = room.Find(Gramophone + "/Notes").Get<ParticleSystem>()!;
        var handle = room.Find(Gramophone + "/Handle");
        room.GhostOver(Gramophone);
        Assert.True(notes.IsPlaying);
        // At 0.07 s the first flip of 0.1 s is well under way, so the handle is caught partly
        // turned. That gives the next check meaning: leaving must set it back to exactly 1.
        room.Advance(0.07f);
        Assert.True(handle.LocalScale.Y < 0.5f);
        room.GhostAway();
        Assert.False(notes.IsPlaying);
        Assert.Equal(1f, handle.LocalScale.Y);
        // The ghost's start and stop go without pay; the 50 points belong to a press.
        Assert.Equal(0f, room.Points("Scary GramoPhone"));
        room.AssertClean();
    }

    [Fact]
    public void A_press_stops_the_rocking_chair_where_it_is_and_its_creak_and_the_next_rocks_it_on()
    {
        var room = Start();
        var chair = room.Find("Canvas/RockingChair");
        var creak = chair.Get<AudioSource>()!;
        // The chair rocks and creaks from the start, with no press, so the first press here is the
        // one that stops it.
        Assert.True(creak.IsPlaying);
        var before = chair.LocalRotation;
        room.Advance(0.3f);
        Assert.NotEqual(before, chair.LocalRotation);
        room.Click("Canvas/RockingChair");
        Assert.False(creak.IsPlaying);
        // The angle is kept at the moment of the press. Equal after a full second means the chair
        // froze where it was, neither finishing its swing nor returning to rest.
        var stopped = chair.LocalRotation;
        room.Advance(1f);
        Assert.Equal(stopped, chair.LocalRotation);
        room.Click("Canvas/RockingChair");
        Assert.True(creak.IsPlaying);
        room.Advance(0.2f);
        Assert.NotEqual(stopped, chair.LocalRotation);
        room.AssertClean();
    }

    [Theory]
    [InlineData("Canvas/Washstand/Tap", "Canvas/Washstand/Tap/Water")]
    [InlineData("Canvas/Drum", "Canvas/Drum/Beats")]
    public void The_tap_and_the_drum_start_and_stop_with_their_sound(string path, string particles)
    {
        var room = Start();
        var p = room.Find(particles);
        // One press must start both particles and sound, and the next must stop both; the || in
        // the last check fails if either goes on.
        room.Click(path);
        Assert.True(p.Get<ParticleSystem>()!.IsPlaying && p.Get<AudioSource>()!.IsPlaying);
        room.Click(path);
        Assert.False(p.Get<ParticleSystem>()!.IsPlaying || p.Get<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void A_press_on_a_blown_lamp_mends_it_unlit_the_next_lights_it_and_the_ghost_mends_another_5_s_after()
    {
        var room = new HauntedRoomKit("Grany Room");
        room.GhostOver("Canvas/Lamps/Lamp1/Bulb");
        Assert.True(room.Host.StepUntil(() => room.Broken("Canvas/Lamps/Lamp1"), 6f));
        room.GhostAway();
        // A blown lamp takes two presses to shine: the first only mends it and leaves the glow
        // off, the second lights it. This press comes right after the blow, well before the timed
        // repair could do the same.
        room.Click("Canvas/Lamps/Lamp1");
        Assert.False(room.Broken("Canvas/Lamps/Lamp1"));
        Assert.False(room.Find("Canvas/Lamps/Lamp1/Bulb/Glow").ActiveSelf);
        Assert.True(room.Find("Canvas/Lamps/Lamp1").Get<BoxCollider2D>()!.Enabled);
        room.Click("Canvas/Lamps/Lamp1");
        Assert.True(room.Find("Canvas/Lamps/Lamp1/Bulb/Glow").ActiveSelf);

        // Lamp3 is left alone after blowing, to see the repair that needs no press. It is still
        // broken at 4.8 s and whole at 5.1 s, which brackets the 5 s delay.
        room.GhostOver("Canvas/Lamps/Lamp3/Bulb");
        Assert.True(room.Host.StepUntil(() => room.Broken("Canvas/Lamps/Lamp3"), 6f));
        room.GhostAway();
        room.Advance(4.8f);
        Assert.True(room.Broken("Canvas/Lamps/Lamp3"));
        room.Advance(0.3f);
        Assert.False(room.Broken("Canvas/Lamps/Lamp3"));
        Assert.True(room.Find("Canvas/Lamps/Lamp3").Get<BoxCollider2D>()!.Enabled);
        room.AssertClean();
    }

    [Theory]
    [InlineData("Canvas/Critters/Mouse")]
    [InlineData("Canvas/Critters/Bug1")]
    [InlineData("Canvas/Critters/Bug2")]
    public void A_tapped_critter_hides_after_0_7_s_and_comes_back_walking_5_s_later(string path)
    {
        var room = Start();
        var critter = room.Find(path);
        room.Click(path);
        // Checks fall around both moments, counted from the tap: shown at 0.65 s and hidden at
        // 0.75 s around the hide at 0.7 s, then hidden at 5.65 s and shown at 5.85 s around the
        // return at 5.7 s.
        room.Advance(0.65f);
        Assert.True(critter.ActiveSelf);
        room.Advance(0.1f);
        Assert.False(critter.ActiveSelf);
        room.Advance(4.9f);
        Assert.False(critter.ActiveSelf);
        room.Advance(0.2f);
        Assert.True(critter.ActiveSelf);
        // Being visible isn't enough: the walking animation has to run again after the critter was
        // switched off and on.
        Assert.True(critter.Get<SpriteAnimation>()!.isPlaying);
        room.AssertClean();
    }

    [Fact]
    public void Each_character_laid_in_a_granny_bed_adds_50_to_scary_bed_and_its_reward_shows_at_the_next_visit()
    {
        var room = Start();
        var man = room.Find(HauntedRoomKit.Panel + "man1");
        var girl = room.Find(HauntedRoomKit.Panel + "girl1");
        var bed1 = room.Find("Canvas/Beds/Bed1");
        var bed2 = room.Find("Canvas/Beds/Bed2");
        // Drops the man a little above the bed, then gives him a second to settle. He ends up
        // under the bed's first child, asleep, and that pays the first 50.
        room.Host.Drag(room.Host.CanvasPointOf(man), room.Host.CanvasPointOf(bed1) + new Vector2(0, 40), steps: 30);
        room.Advance(1f);
        Assert.Same(bed1.ChildAt(0), man.Parent);
        Assert.True(man.Get<PlumvaleCharacters>()!.isSleeping, "man1 not sleeping");
        Assert.Equal(50f, room.Points("Scary Bed"));
        room.Host.Drag(room.Host.CanvasPointOf(girl), room.Host.CanvasPointOf(bed2) + new Vector2(0, 40), steps: 30);
        room.Advance(1f);
        Assert.Same(bed2.ChildAt(0), girl.Parent);
        Assert.True(girl.Get<PlumvaleCharacters>()!.isSleeping, "girl1 not sleeping");
        Assert.Equal(100f, room.Points("Scary Bed"));
        Assert.True(room.Unlocked("Scary Bed"));
        // The achievement is reached by now, yet its reward stays hidden, because rewards are only
        // put out when the room starts.
        Assert.False(room.Find("Canvas/Rewards/cat1").ActiveSelf);

        // GoTo returns a kit for the room it opens, so the variable is replaced and paths are
        // looked up afresh. The points outlast the two changes of scene: cat1 is out on return,
        // cat2 is not.
        room = room.GoTo("selection").GoTo("Grany Room", ghost: false);
        Assert.True(room.Find("Canvas/Rewards/cat1").ActiveSelf);
        Assert.False(room.Find("Canvas/Rewards/cat2").ActiveSelf);
        room.AssertClean();
    }

    [Fact]
    public void A_character_laid_in_a_bed_of_another_room_adds_nothing_to_scary_bed()
    {
        var room = new HauntedRoomKit("Scary Bedroom", ghost: false);
        var girl = room.Find(HauntedRoomKit.Panel + "girl1");
        var bed = room.Find("Canvas/Furniture/Bed");
        room.Host.Drag(room.Host.CanvasPointOf(girl), room.Host.CanvasPointOf(bed) + new Vector2(0, 40), steps: 30);
        room.Advance(1f);
        // Shows first that she really lies in the bed; without this, a drop that missed would also
        // leave the points at 0 and the test would pass for the wrong reason.
        Assert.Same(bed.ChildAt(0), girl.Parent);
        Assert.Equal(0f, room.Points("Scary Bed"));
    }
}
