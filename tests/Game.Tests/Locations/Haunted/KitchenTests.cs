/*
 * Plays the kitchen's props through canvas paths and simulated time, and reads the results from
 * component state, the points store and the log. Start takes the ghost out and opens the
 * achievements panel once, so the keys are registered before a test earns points. The clock timing
 * test and the lamp test start the room themselves, one to count from the first frame and the
 * other to keep the ghost. Waits are set just short of or just past a prop's delay, so adding or
 * moving an Advance shifts what the later asserts see.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Locations.Haunted;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>The haunted kitchen, played through the pointer: the clock, stove, tap, lamp, bin and spill.</summary>
public class KitchenTests : GameTest
{
    private const string Needle = "Canvas/Clock/Needle";

    /// <summary>
    /// Uses up nearly 3 s of room time (0.3 s settling, 1.5 s and 1 s for the panel), so a timing
    /// that counts from the room's start can't be measured through it.
    /// </summary>
    private static HauntedRoomKit Start()
    {
        var room = new HauntedRoomKit("Kitchens", ghost: false);
        room.OpenAndCloseAchievements();
        return room;
    }

    /// <summary>
    /// The 20 degree steps end at about 0.2 s, 0.8 s, 1.4 s and so on. The 18th ends at 0.2 + 17 *
    /// 0.6 = 10.4 s and completes the 360 degrees, so a round lasts 18 * 0.6 = 10.8 s.
    /// </summary>
    [Fact]
    public void The_clock_ticks_20_degrees_every_0_6_s_with_its_sound_and_goes_round_every_10_8_s()
    {
        var kit = RoomKit.Start("Kitchens", settle: 0);
        var hand = kit.Find(Needle);
        Assert.True(hand.Get<AudioSource>()!.IsPlaying);
        kit.Wait(0.21f);
        Assert.Equal(20f, hand.Rotation, 0.5f);
        kit.Wait(0.6f);
        Assert.InRange(hand.Rotation, 40f, 40.5f);
        // 0.81 s has already been waited, so this brings the total to 10.4 s, the end of the 18th
        // step.
        kit.Wait(10.4f - 0.81f);
        Assert.InRange(hand.Rotation, 359f, 361f);
        // The next round starts at the top again.
        kit.Wait(0.6f);
        Assert.InRange(hand.Rotation, 19f, 21f);
        kit.AssertClean();
    }

    [Fact]
    public void A_press_stops_the_clock_and_its_sound_and_the_next_starts_it_again_from_the_20_degree_step()
    {
        var room = Start();
        var hand = room.Find(Needle);
        room.Advance(1f);
        room.Click("Canvas/Clock");
        // The needle is several steps past 20 degrees by now, so the reading near 20 after the
        // restart shows a new round, not a resumed one.
        var stopped = hand.Rotation;
        Assert.False(hand.Get<AudioSource>()!.IsPlaying);
        room.Advance(2f);
        // Compared without a tolerance: a stopped needle may not drift at all.
        Assert.Equal(stopped, hand.Rotation);

        room.Click("Canvas/Clock");
        Assert.True(hand.Get<AudioSource>()!.IsPlaying);
        room.Advance(0.25f);
        Assert.InRange(hand.Rotation, 20f, 21f);
        room.Advance(0.6f);
        Assert.InRange(hand.Rotation, 40f, 41f);
        room.AssertClean();
    }

    [Fact]
    public void The_stove_lights_both_fires_with_their_sound_and_the_next_press_puts_them_out()
    {
        var room = Start();
        var fire1 = room.Find("Canvas/Stove/Fire1");
        var fire2 = room.Find("Canvas/Stove/Fire2").Get<ParticleSystem>()!;
        room.Click("Canvas/Stove");
        Assert.True(fire1.Get<ParticleSystem>()!.IsPlaying && fire2.IsPlaying);
        Assert.True(fire1.Get<AudioSource>()!.IsPlaying);
        room.Click("Canvas/Stove");
        // The "or" inside Assert.False demands that both fires are out; one left burning fails it.
        Assert.False(fire1.Get<ParticleSystem>()!.IsPlaying || fire2.IsPlaying);
        Assert.False(fire1.Get<AudioSource>()!.IsPlaying);
    }

    [Fact]
    public void The_tap_runs_from_its_on_button_and_stops_from_its_off_button_and_a_second_press_of_either_changes_nothing()
    {
        var room = Start();
        var water = room.Find("Canvas/Sink/Water");
        // True only with water and sound both on. Its negation would accept one of them still
        // running, so the check after the off press spells the two out with "or".
        bool Running() => water.Get<ParticleSystem>()!.IsPlaying && water.Get<AudioSource>()!.IsPlaying;
        room.Click("Canvas/Sink/OffButton");
        Assert.False(Running());
        room.Click("Canvas/Sink/OnButton");
        Assert.True(Running());
        room.Click("Canvas/Sink/OnButton");
        Assert.True(Running());
        room.Click("Canvas/Sink/OffButton");
        Assert.False(water.Get<ParticleSystem>()!.IsPlaying || water.Get<AudioSource>()!.IsPlaying);
        room.Click("Canvas/Sink/OffButton");
        Assert.False(Running());
    }

    /// <summary>
    /// Needs the ghost, which blows the bulb by resting on it. The glow and the broken sprite are
    /// separate states: a press changes the glow while the bulb stays broken.
    /// </summary>
    [Fact]
    public void A_press_lights_the_lamp_even_over_a_blown_bulb_and_the_ghost_mends_it_5_s_after_the_blast()
    {
        var room = new HauntedRoomKit("Kitchens");
        var glow = room.Find("Canvas/Lamps/Lamp1/Bulb/Glow");
        room.GhostOver("Canvas/Lamps/Lamp1/Bulb");
        Assert.True(room.Host.StepUntil(() => room.Broken("Canvas/Lamps/Lamp1"), 6f));
        // Moved off before the wait, so that the ghost is not still resting on the bulb when it is
        // mended.
        room.GhostAway();
        room.Advance(0.5f);
        room.Click("Canvas/Lamps/Lamp1");
        Assert.True(glow.ActiveSelf);
        Assert.True(room.Broken("Canvas/Lamps/Lamp1"));
        // With the 0.05 s of GhostAway and the 0.5 s above, this comes to about 5.15 s after the
        // blast, just past the 5 s.
        room.Advance(4.6f);
        Assert.False(room.Broken("Canvas/Lamps/Lamp1"));
        Assert.True(room.Find("Canvas/Lamps/Lamp1").Get<BoxCollider2D>()!.Enabled);
        // The glow is still lit from the press over the broken bulb, so this press puts it out.
        room.Click("Canvas/Lamps/Lamp1");
        Assert.False(glow.ActiveSelf);
        room.AssertClean();
    }

    [Fact]
    public void Five_things_in_the_bin_reach_dustbin_items_and_the_owl_shows_at_the_next_visit()
    {
        var room = Start();
        string[] rubbish = ["Peel", "Can", "Paper", "Paper2", "Can2"];
        foreach (var (name, i) in rubbish.Select((n, i) => (n, i)))
        {
            // Held as a reference because the path no longer leads to the item once the bin has
            // destroyed it.
            var item = room.Find("Canvas/Items/" + name);
            room.Kit.Drag(room.Host.CanvasPointOf(item), room.PointOf("Canvas/Cleaning/Bin") + new Vector2(0, 100));
            room.Advance(0.5f);
            Assert.True(item.IsDestroyed, name);
            // The index starts at 0, so the points run 10, 20, 30, 40, 50, and the fifth item
            // reaches the unlock.
            Assert.Equal(10f * (i + 1), room.Points("Dustbin Items"));
        }
        Assert.True(room.Unlocked("Dustbin Items"));
        Assert.False(room.Find("Canvas/Rewards/owl").ActiveSelf);
        // Leaving and returning loads the kitchen anew within the same run, so the points are kept
        // while the rewards are set up again.
        room = room.GoTo("selection").GoTo("Kitchens", ghost: false);
        Assert.True(room.Find("Canvas/Rewards/owl").ActiveSelf);
        Assert.False(room.Find("Canvas/Rewards/joker").ActiveSelf);
        room.AssertClean();
    }

    /// <summary>
    /// A wipe is the held sponge entering the spill from outside. Five rounds at 10 points each
    /// reach the 50 that unlock the row.
    /// </summary>
    [Fact]
    public void Ten_wipes_of_the_sponge_fade_the_spill_the_eleventh_pays_clean_water_and_it_is_back_5_s_later()
    {
        var room = Start();
        var spill = room.Find("Canvas/Cleaning/Spill");
        var sponge = room.Find("Canvas/Items/Sponge");
        var over = room.PointOf("Canvas/Cleaning/Spill") + new Vector2(0, 30);
        var away = over + new Vector2(0, 220);
        for (var round = 1; round <= 5; round++)
        {
            // The sponge's point is read again for each round, as the round before has moved it.
            // It stays pressed through the 11 wipes.
            room.Kit.Press(room.Host.CanvasPointOf(sponge));
            for (var wipe = 0; wipe < 11; wipe++)
            {
                room.Kit.MoveTo(away);
                room.Advance(0.1f);
                room.Kit.MoveTo(over);
                room.Advance(0.1f);
            }
            room.Kit.MoveTo(away);
            room.Kit.Release();
            room.Advance(0.2f);
            Assert.Equal(10f * round, room.Points("Clean Water"));
            Assert.False(spill.Get<BoxCollider2D>()!.Enabled);
            // Together with the 0.2 s after the release this passes the 5 s, and the spill must be
            // wipeable and fully opaque again for the next round.
            room.Advance(5f);
            Assert.True(spill.Get<BoxCollider2D>()!.Enabled);
            Assert.Equal(1f, spill.Get<Image>()!.Color.A);
        }
        Assert.True(room.Unlocked("Clean Water"));
        room.OpenAndClaim("Clean Water");
        Assert.True(room.Find("Canvas/Rewards/joker").ActiveSelf);
        Assert.False(room.Find("Canvas/Rewards/owl").ActiveSelf);
        room.AssertClean();
    }

    [Fact]
    public void The_magic_box_shows_joker_1_then_joker_2_for_2_s_each_with_a_sound_and_takes_no_press_meanwhile()
    {
        var room = Start();
        var joker1 = room.Find("Canvas/MagicBox/Joker1");
        var joker2 = room.Find("Canvas/MagicBox/Joker2");
        var lid = room.Find("Canvas/MagicBox/Lid").Get<Image>()!;
        var sound = room.World.FindFirst<Plumvale.Game.Core.SoundManager>()!;

        room.Click("Canvas/MagicBox/Box");
        Assert.True(joker1.ActiveSelf);
        Assert.False(joker2.ActiveSelf);
        Assert.False(lid.Enabled);
        // The clip only has to be one of the particle sounds; the test doesn't depend on which.
        Assert.Contains(sound.Controller!.Clip, sound.particleSounds);
        Assert.True(sound.Controller.IsPlaying);

        // Both buttons rest while a joker shows.
        room.Advance(1f);
        room.Click("Canvas/MagicBox/Star");
        room.Click("Canvas/MagicBox/Box");
        Assert.False(joker2.ActiveSelf);
        // 1.9 s after the press the joker must still show; the next 0.2 s passes the 2 s mark.
        room.Advance(0.9f);
        Assert.True(joker1.ActiveSelf);
        room.Advance(0.2f);
        Assert.False(joker1.ActiveSelf);
        Assert.True(lid.Enabled);

        // Box and star share one turn: the box showed joker 1, the star now shows joker 2, and the
        // box then shows joker 1 again.
        room.Click("Canvas/MagicBox/Star");
        Assert.True(joker2.ActiveSelf);
        Assert.False(joker1.ActiveSelf);
        room.Advance(2.1f);
        Assert.False(joker2.ActiveSelf);
        room.Click("Canvas/MagicBox/Box");
        Assert.True(joker1.ActiveSelf);
        room.AssertClean();
    }

    [Fact]
    public void A_magic_box_that_lost_a_joker_says_so_and_still_closes_again()
    {
        var room = Start();
        // Removes what the second turn would show, so that turn has only its log line and the lid
        // to go by.
        room.World.Destroy(room.Find("Canvas/MagicBox/Joker2"));
        room.Advance(0.1f);
        room.Click("Canvas/MagicBox/Box");
        room.Advance(2.1f);
        room.Click("Canvas/MagicBox/Box");
        Assert.True(room.Host.Log.Contains("Canvas/MagicBox MagicBoxController: no joker 2"));
        Assert.False(room.Find("Canvas/MagicBox/Lid").Get<Image>()!.Enabled);
        room.Advance(2.1f);
        Assert.True(room.Find("Canvas/MagicBox/Lid").Get<Image>()!.Enabled);
        // The failed turn still counts, so the third press is back at joker 1.
        room.Click("Canvas/MagicBox/Star");
        Assert.True(room.Find("Canvas/MagicBox/Joker1").ActiveSelf);
    }
}
