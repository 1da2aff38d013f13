/*
 * Tests a frame animation that swaps an image's sprite on a timer while it handles a button and a
 * sound. Make builds an object with the frames f0, f1 and so on and with the chosen mode flags,
 * and the tests start it by PlayAnimation or by activating it with isPlaying set. Time passes
 * through Run, and the tests compare the sprite, the flags and the number of running routines.
 * Most waits end a little after a multiple of Delay, so that the frame change has surely happened.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.DragScripts;

public class SpriteAnimationTests : GameTest
{
    private const float Delay = 0.1f;

    private SpriteAnimation Make(int frames, string name = "Tv", bool oneTimePlay = false, bool pingPong = false, bool repeat = false, bool isPlaying = false)
    {
        var o = World.CreateObject(name);
        // Activation is what starts an animation with isPlaying set, so the object stays inactive
        // until its frames, delay and flags are in place.
        o.SetActive(false);
        o.AddComponent<Image>().Sprite = "start";
        o.AddComponent<Button>();
        var audio = o.AddComponent<AudioSource>();
        audio.Clip = "objects/Ball1";
        // Looped, so that when the sound stops it is the script that stopped it.
        audio.Loop = true;
        var anim = o.AddComponent<SpriteAnimation>();
        anim.pics = Enumerable.Range(0, frames).Select(i => "f" + i).ToList();
        anim.timeDeleay = Delay;
        (anim.oneTimePlay, anim.pingPong, anim.repeat, anim.isPlaying) = (oneTimePlay, pingPong, repeat, isPlaying);
        o.SetActive(true);
        return anim;
    }

    private static string? Frame(SpriteAnimation a) => a.Get<Image>()!.Sprite;
    private static bool Sounding(SpriteAnimation a) => a.Get<AudioSource>()!.IsPlaying;
    private static bool ButtonOn(SpriteAnimation a) => a.Get<Button>()!.Enabled;

    [Fact]
    public void A_one_time_animation_waits_before_each_frame_ends_on_the_last_and_frees_its_button()
    {
        var anim = Make(3, oneTimePlay: true);
        anim.PlayAnimation();
        Assert.False(ButtonOn(anim));
        Assert.True(Sounding(anim));
        Assert.Equal("start", Frame(anim));

        // Run rounds up to whole frames: 0.12 s is 7.2 frames, so 8 are run, about 0.133 s. The
        // later waits of 0.1 s keep that margin of some 0.03 s.
        Run(Delay + 0.02f);
        Assert.Equal("f0", Frame(anim));
        Assert.NotNull(anim.Object.RectSize);
        Run(Delay);
        Assert.Equal("f1", Frame(anim));
        // Frame f2 is due at 0.3 s. The double wait also covers the end of the routine, which
        // frees the button and stops the sound.
        Run(Delay * 2);
        Assert.Equal("f2", Frame(anim));
        Assert.True(ButtonOn(anim));
        Assert.False(Sounding(anim));
        Assert.Equal(0, World.Routines.Count);
    }

    /// <summary>
    /// Here f0 shows at once, f1 at 0.1 s and f1 again at 0.2 s as the turning point, and the
    /// animation stops at 0.3 s. The check that it still plays after the second wait proves that f1
    /// gets two turns.
    /// </summary>
    [Fact]
    public void A_two_frame_ping_pong_shows_0_1_1_and_stops()
    {
        var anim = Make(2, pingPong: true);
        anim.PlayAnimation();
        Assert.True(anim.isPlaying);
        Assert.Equal("f0", Frame(anim));
        Assert.False(ButtonOn(anim));

        Run(Delay + 0.02f);
        Assert.Equal("f1", Frame(anim));
        Run(Delay);
        Assert.True(anim.isPlaying);
        Run(Delay);
        Assert.Equal("f1", Frame(anim));
        Assert.False(anim.isPlaying);
        Assert.True(ButtonOn(anim));
    }

    [Fact]
    public void A_repeating_animation_stops_on_the_second_press_and_resumes_from_the_first_frame_with_one_loop()
    {
        var anim = Make(3, repeat: true);
        anim.PlayAnimation();
        Run(Delay + 0.02f);
        Assert.Equal("f1", Frame(anim));

        // In repeat mode PlayAnimation is a switch: while playing it stops the loop and leaves the
        // current frame on show.
        anim.PlayAnimation();
        Assert.False(anim.isPlaying);
        Run(1f);
        Assert.Equal("f1", Frame(anim));

        anim.PlayAnimation();
        Assert.Equal("f0", Frame(anim));
        // A count of one shows that the stopped loop is gone and does not run beside the new one,
        // which would change frames twice as often.
        Assert.Equal(1, World.Routines.Count);
        // Three delays lead from f0 over f1 and f2 back to f0.
        Run(Delay * 3 + 0.02f);
        Assert.Equal("f0", Frame(anim));
        Assert.Equal(1, World.Routines.Count);
    }

    [Fact]
    public void A_repeating_animation_stops_its_sound_at_the_end_of_a_pass_and_starts_it_after_the_next_first_frame()
    {
        var anim = Make(2, repeat: true);
        anim.PlayAnimation();
        // The second pass begins at 0.2 s with f0 in silence. The sound returns at 0.3 s, one
        // delay later.
        Run(Delay * 2 + 0.02f);
        Assert.Equal("f0", Frame(anim));
        Assert.False(Sounding(anim));
        Run(Delay);
        Assert.True(Sounding(anim));
    }

    [Fact]
    public void The_start_up_runs_a_loop_when_playing_and_a_second_start_up_adds_one()
    {
        var anim = Make(3, repeat: true, isPlaying: true);
        Assert.Equal("f0", Frame(anim));
        Assert.Equal(1, World.Routines.Count);
        // StartUp does not look for a loop that is already running, so a second call puts another
        // beside the first.
        anim.StartUp();
        Assert.Equal(2, World.Routines.Count);
    }

    [Fact]
    public void Without_playing_or_a_mode_nothing_moves()
    {
        var idle = Make(3);
        idle.PlayAnimation();
        Run(1f);
        Assert.Equal("start", Frame(idle));
        Assert.Equal(0, World.Routines.Count);
    }

    /// <summary>
    /// With no mode set, isPlaying alone starts one pass on activation. The routine ends after the
    /// last frame but leaves the flag set, so isPlaying does not tell whether a routine is running.
    /// </summary>
    [Fact]
    public void A_plain_playing_animation_runs_its_frames_once_and_stays_playing()
    {
        var anim = Make(2, isPlaying: true);
        Run(Delay * 2 + 0.02f);
        Assert.Equal("f1", Frame(anim));
        Assert.True(anim.isPlaying);
        Assert.Equal(0, World.Routines.Count);
    }

    /// <summary>
    /// Both cases are built alike except for the object's name, so the name decides whether the
    /// object is deactivated after its last frame.
    /// </summary>
    [Theory]
    [InlineData("Anim3", false)]
    [InlineData("Anim5", true)]
    public void Only_the_overlay_animations_hide_themselves_when_done(string name, bool stays)
    {
        var anim = Make(2, name, oneTimePlay: true);
        anim.PlayAnimation();
        Run(Delay * 2 + 0.05f);
        Assert.Equal(stays, anim.Object.ActiveSelf);
    }

    /// <summary>
    /// With no frames, even repeat mode must end. A loop that went on would have no frame to show
    /// or to wait for.
    /// </summary>
    [Fact]
    public void An_empty_frame_list_finishes_at_once_and_does_not_start_again()
    {
        var anim = Make(0, repeat: true, isPlaying: true);
        Run(0.5f);
        Assert.Equal(0, World.Routines.Count);
        Assert.True(ButtonOn(anim));
        Assert.Equal("start", Frame(anim));
    }

    [Fact]
    public void Deactivating_ends_the_loops_and_keeps_playing_set()
    {
        var anim = Make(3, repeat: true);
        anim.PlayAnimation();
        // Deactivating ends the routine without going through the script's own stop, which is why
        // isPlaying remains true.
        anim.Object.SetActive(false);
        Run(0.5f);
        Assert.True(anim.isPlaying);
        Assert.Equal("f0", Frame(anim));
        Assert.Equal(0, World.Routines.Count);
    }
}
