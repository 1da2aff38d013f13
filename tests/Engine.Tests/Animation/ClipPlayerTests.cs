/*
 * Checks the clip player and its key curves by stepping a world by hand and comparing the
 * positions, sprites and event calls that result. Make puts an event log and a player on one
 * object, adds the clips and runs one short frame so that starts are over before a test calls
 * Play. Most clips slide x from 0 to 10 in one second, so x is ten times the clip time and can be
 * read off directly. The event tests count calls in the log, or use its OnHit hook to act on the
 * player from inside an event.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Animation;

public class ClipPlayerTests
{
    private static (World w, SceneObject o, ClipPlayer p, EventLog log) Make(params AnimationClip[] clips)
    {
        var w = new World();
        w.Log.ToStderr = false;
        var o = w.CreateObject("thing");
        var log = o.AddComponent<EventLog>();
        var p = o.AddComponent<ClipPlayer>();
        foreach (var c in clips) p.AddClip(c);
        // Nothing is playing yet, so this frame adds no clip time and Play still begins at 0.
        w.Step(0.01f); // starts run
        return (w, o, p, log);
    }

    [Fact]
    public void Curve_is_linear_between_keys_and_clamped_outside()
    {
        var keys = new List<Keyframe> { new(0.5f, 2), new(1.5f, 4), new(2.5f, 0) };
        Assert.Equal(2, KeyCurve.Evaluate(keys, 0));
        Assert.Equal(2, KeyCurve.Evaluate(keys, 0.5f));
        // Midway between the keys at 0.5 and 1.5 gives 3, midway between 2 and 4; likewise time 2
        // lies midway between 4 and 0 and gives 2.
        Assert.Equal(3, KeyCurve.Evaluate(keys, 1f), 4);
        Assert.Equal(2, KeyCurve.Evaluate(keys, 2f), 4);
        Assert.Equal(0, KeyCurve.Evaluate(keys, 9f));
        // Stepped evaluation holds the last key reached, so time 2 still gives the 4 of the key at
        // 1.5.
        Assert.Equal(4, KeyCurve.Evaluate(keys, 2f, stepped: true));
        // An empty key list gives 0 and does not throw.
        Assert.Equal(0, KeyCurve.Evaluate(new List<Keyframe>(), 1f));
    }

    [Fact]
    public void Samples_along_the_clip_and_clamps_at_the_end()
    {
        var (w, o, p, _) = Make(Clips.Slide());
        Assert.True(p.Play());
        Assert.True(p.IsPlaying);
        // Play samples time 0 at once. The steps then bring the clip to 0.25, 0.75 and 1.25 s; the
        // last is past the end, so x is held at 10 and the player stops.
        Assert.Equal(0, o.LocalPosition.X);
        w.Step(0.25f);
        Assert.Equal(2.5f, o.LocalPosition.X, 3);
        w.Step(0.5f);
        Assert.Equal(7.5f, o.LocalPosition.X, 3);
        Assert.True(p.IsPlaying);
        w.Step(0.5f);
        Assert.Equal(10f, o.LocalPosition.X, 3);
        Assert.False(p.IsPlaying);
        w.Step(0.5f);
        Assert.Equal(10f, o.LocalPosition.X, 3);
    }

    [Fact]
    public void Looping_clip_wraps()
    {
        var (w, o, p, _) = Make(Clips.Slide(loop: true));
        p.Play();
        w.Step(0.5f);
        // 0.5 + 0.75 = 1.25 s wraps to 0.25, so x is 2.5. Two more whole seconds land on the same
        // place, which shows that one step may wrap more than once.
        w.Step(0.75f);
        Assert.Equal(2.5f, o.LocalPosition.X, 3);
        Assert.True(p.IsPlaying);
        w.Step(2.0f);
        Assert.Equal(2.5f, o.LocalPosition.X, 3);
        Assert.Equal(0.25f, p.Time, 3);
    }

    [Fact]
    public void Tracks_drive_children_sprites_alpha_scale_rotation_and_activity()
    {
        var clip = new AnimationClip("all", 1f)
            .Add(new AnimationTrack("arm/hand", AnimatedProperty.LocalRotation, new Keyframe(0, 0), new Keyframe(1, 90)))
            .Add(new AnimationTrack("arm", AnimatedProperty.LocalScaleY, new Keyframe(0, 1), new Keyframe(1, 3)))
            .Add(new AnimationTrack("arm", AnimatedProperty.LocalPositionY, new Keyframe(0, 0), new Keyframe(1, -4)))
            .Add(new AnimationTrack("", AnimatedProperty.ColorA, new Keyframe(0, 1), new Keyframe(1, 0)))
            .Add(new AnimationTrack("light", AnimatedProperty.Active, new Keyframe(0, 0), new Keyframe(0.5f, 1)))
            .Add(AnimationTrack.Sprites("", new SpriteKey(0, "a"), new SpriteKey(0.3f, "b"), new SpriteKey(0.6f, "c")));
        var (w, o, p, _) = Make(clip);
        // The image and the children are added after the player has started but before Play, and
        // the tracks still have to find them. Paths run from the player's object: an empty path is
        // the object itself, arm/hand a grandchild.
        var img = (FakeImage)o.AddComponent(new FakeImage());
        var arm = w.CreateObject("arm", o);
        arm.LocalPosition = new Vector3(5, 0, 0);
        var hand = w.CreateObject("hand", arm);
        var light = w.CreateObject("light", o);

        p.Play("all");
        Assert.Equal("a", img.Sprite);
        // The Active track holds 0 at time 0, so Play itself switches the light off.
        Assert.False(light.ActiveSelf);
        w.Step(0.5f);
        Assert.Equal(45f, hand.LocalRotation, 3);
        Assert.Equal(2f, arm.LocalScale.Y, 3);
        // A track writes one axis only: the x scale stays 1 while y goes from 1 to 2, and below
        // the x position keeps its 5.
        Assert.Equal(1f, arm.LocalScale.X, 3);
        Assert.Equal(new Vector3(5, -2, 0), arm.LocalPosition);
        Assert.Equal(0.5f, img.Color.A, 3);
        // Sprite keys are stepped: at 0.5 the key from 0.3 holds until the one at 0.6.
        Assert.Equal("b", img.Sprite);
        Assert.True(light.ActiveSelf);
        var writes = img.SpriteWrites;
        w.Step(0.05f);
        Assert.Equal(writes, img.SpriteWrites); // same frame: no write
        w.Step(1f);
        Assert.Equal("c", img.Sprite);
        Assert.Equal(0f, img.Color.A);
    }

    [Fact]
    public void A_track_finds_a_child_that_arrives_later()
    {
        var clip = new AnimationClip("move", 1f).Add(new AnimationTrack("Bunny", AnimatedProperty.LocalPositionX, new Keyframe(0, 0), new Keyframe(1, 100)));
        var (w, o, p, _) = Make(clip);
        p.Play();
        // Runs a quarter of the clip while the path matches nothing; a failed lookup must neither
        // stop the player nor be remembered for good.
        w.Step(0.25f);
        var toy = w.CreateObject("toy");
        toy.Name = "Bunny";
        toy.SetParent(o, keepWorld: false);
        // The clip time ran on while the child was missing, so it is now 0.5 and the child lands
        // at 50, not 25.
        w.Step(0.25f);
        Assert.Equal(50f, toy.LocalPosition.X, 3);
    }

    [Fact]
    public void Events_fire_once_per_pass()
    {
        // Added out of time order on purpose; they must fire by time, with the ones at 0 and at
        // the very end included.
        var clip = Clips.Slide().AddEvent(0.5f, "Hit").AddEvent(0f, "Start0").AddEvent(1f, "End");
        var (w, _, p, log) = Make(clip);
        p.Play();
        // Three seconds on a one-second clip that does not loop, so a repeated End would show up
        // in the log.
        w.Steps(30, 0.1f);
        Assert.Equal(new[] { "Start0", "Hit", "End" }, log.Calls);
    }

    [Fact]
    public void Events_fire_at_a_step_landing_exactly_on_them_and_not_again()
    {
        var clip = Clips.Slide().AddEvent(0.3f, "Hit");
        var (w, _, p, log) = Make(clip);
        p.Play();
        // Rounding may leave the clip time slightly off the event's time, so the event must
        // neither be missed here nor fire again on the next step.
        w.Steps(3, 0.1f); // 0.1f * 3 drifts around 0.3
        Assert.Equal(1, log.Count("Hit"));
        w.Steps(5, 0.1f);
        Assert.Equal(1, log.Count("Hit"));
    }

    [Fact]
    public void Events_fire_each_loop_across_the_boundary()
    {
        var clip = Clips.Slide(loop: true).AddEvent(0.5f, "Hit").AddEvent(0f, "Start0").AddEvent(1f, "End");
        var (w, _, p, log) = Make(clip);
        p.Play();
        // Quarter steps are exact in binary, so the clip lands right on 1.0 and 2.0. Each landing
        // fires End for the pass that closes and Start0 for the one that opens: two Ends, but
        // three Start0s with the one from Play.
        w.Steps(8, 0.25f); // up to 2.0 s
        Assert.Equal(2, log.Count("Hit"));
        Assert.Equal(2, log.Count("End"));
        Assert.Equal(3, log.Count("Start0")); // 0, 1 and 2
        w.Step(0.6f); // crosses 2.5 only
        Assert.Equal(3, log.Count("Hit"));
        Assert.Equal(3, log.Count("Start0"));
    }

    [Fact]
    public void A_big_frame_step_fires_every_pass_it_covers()
    {
        var clip = Clips.Slide(loop: true).AddEvent(0.5f, "Hit");
        var (w, _, p, log) = Make(clip);
        p.Play();
        // Covers 0.5, 1.5, 2.5 and 3.5 in one step, hence four calls.
        w.Step(3.7f);
        Assert.Equal(4, log.Count("Hit"));

        var once = Clips.Slide("once").AddEvent(0.5f, "Hit").AddEvent(1f, "End");
        var (w2, _, p2, log2) = Make(once);
        p2.Play();
        // Without looping, ten seconds still make one pass: both events fire in order, then the
        // player stops.
        w2.Step(10f);
        Assert.Equal(new[] { "Hit", "End" }, log2.Calls);
        Assert.False(p2.IsPlaying);
    }

    [Fact]
    public void Events_pass_their_argument()
    {
        // An int argument goes to Mark and a string to Say, so the log shows both the value and
        // the method reached.
        var clip = new AnimationClip("c", 1f).AddEvent(0.2f, "Mark", 7).AddEvent(0.4f, "Say", "hi");
        var (w, _, p, log) = Make(clip);
        p.Play();
        w.Steps(5, 0.1f);
        Assert.Equal(new[] { "Mark7", "Say:hi" }, log.Calls);
    }

    [Fact]
    public void A_handler_that_stops_the_player_ends_the_pass()
    {
        var clip = Clips.Slide().AddEvent(0.2f, "Hit").AddEvent(0.3f, "End");
        var (w, o, p, log) = Make(clip);
        // Stops the player from inside the event at 0.2, while the step to 0.5 also covers the one
        // at 0.3; that one must be dropped.
        log.OnHit = p.Stop;
        p.Play();
        w.Step(0.5f);
        Assert.Equal(new[] { "Hit" }, log.Calls);
        Assert.False(p.IsPlaying);
        // The pose is that of the whole step, 0.5 s, and not of the event's time, which would give
        // 2.
        Assert.Equal(5f, o.LocalPosition.X, 3);
    }

    [Fact]
    public void An_end_event_may_play_the_clip_again()
    {
        var clip = Clips.Slide().AddEvent(1f, "Hit");
        var (w, o, p, log) = Make(clip);
        // Restarts the clip while the player is still handling its end, so finishing the old pass
        // must not undo the new Play.
        log.OnHit = () => Assert.True(p.Play());
        p.Play();
        w.Step(1f);
        Assert.True(p.IsPlaying);
        // The step ended exactly at 1 s, so no time is left over and the new pass stands at 0.
        Assert.Equal(0f, p.Time);
        w.Step(0.5f);
        Assert.Equal(5f, o.LocalPosition.X, 3);
    }

    [Fact]
    public void Stop_stays_and_play_again_starts_over()
    {
        var (w, o, p, _) = Make(Clips.Slide());
        p.Play();
        w.Step(0.4f);
        p.Stop();
        Assert.False(p.IsPlaying);
        w.Step(0.4f);
        // Stop leaves the pose as it was, at 4; the Play below does not resume from there but
        // samples time 0 at once.
        Assert.Equal(4f, o.LocalPosition.X, 3);
        p.Play();
        Assert.True(p.IsPlaying);
        Assert.Equal(0f, o.LocalPosition.X, 3);
        w.Step(0.2f);
        Assert.Equal(2f, o.LocalPosition.X, 3);
    }

    [Fact]
    public void Play_while_playing_goes_on_and_another_clip_switches()
    {
        var up = new AnimationClip("up", 1f).Add(new AnimationTrack("", AnimatedProperty.LocalPositionY, new Keyframe(0, 0), new Keyframe(1, 10)));
        var (w, o, p, _) = Make(Clips.Slide(), up);
        p.Play("slide");
        w.Step(0.5f);
        // Neither Play without a name nor Play with the running clip's name restarts it, so the
        // time stays 0.5.
        p.Play();
        p.Play("slide");
        Assert.Equal(0.5f, p.Time, 3);
        w.Step(0.1f);
        Assert.Equal(6f, o.LocalPosition.X, 3);
        p.Play("up");
        Assert.True(p.IsPlayingClip("up"));
        Assert.False(p.IsPlayingClip("slide"));
        w.Step(0.3f);
        Assert.Equal(3f, o.LocalPosition.Y, 3);
        // The new clip has no x track, so x keeps the last value the old one wrote.
        Assert.Equal(6f, o.LocalPosition.X, 3);
        // An unknown name returns false and logs, and the running clip goes on.
        Assert.False(p.Play("nope"));
        Assert.True(w.Log.Contains("no clip named 'nope'"));
        Assert.True(p.IsPlayingClip("up"));
    }

    [Fact]
    public void Default_clip_speed_and_play_on_enable()
    {
        var w = new World();
        var o = w.CreateObject("x");
        // Made inactive first, so that PlayOnEnable acts on the activation below, once clips,
        // default and speed are set.
        o.SetActive(false);
        var p = o.AddComponent<ClipPlayer>();
        p.AddClip(Clips.Slide("a")).AddClip(Clips.Slide("b"));
        p.DefaultClip = "b";
        p.PlayOnEnable = true;
        p.Speed = 2;
        Assert.False(p.IsPlaying);
        o.SetActive(true);
        Assert.True(p.IsPlayingClip("b"));
        // At speed 2, 0.25 s of world time is 0.5 s of clip, so x is 5.
        w.Step(0.25f);
        Assert.Equal(5f, o.LocalPosition.X, 3);
    }

    [Fact]
    public void Disabled_or_inactive_player_is_frozen()
    {
        var (w, o, p, _) = Make(Clips.Slide());
        p.Play();
        w.Step(0.2f);
        p.Enabled = false;
        w.Step(0.5f);
        Assert.Equal(2f, o.LocalPosition.X, 3);
        // A frozen player still counts as playing, and goes on from where it was: 0.2 s, then 0.4,
        // then 0.5, with neither pause counted.
        Assert.True(p.IsPlaying);
        p.Enabled = true;
        w.Step(0.2f);
        Assert.Equal(4f, o.LocalPosition.X, 3);
        o.SetActive(false);
        w.Step(0.5f);
        o.SetActive(true);
        w.Step(0.1f);
        Assert.Equal(5f, o.LocalPosition.X, 3);
    }

    [Fact]
    public void Keys_and_events_out_of_order_are_sorted_and_length_defaults_to_the_last_key()
    {
        var clip = new AnimationClip { Name = "c" };
        // The keys are put in the list directly, latest first, and the clip is given no length;
        // Duration must then come from the last key's time, 2 s.
        clip.Tracks.Add(new AnimationTrack { Property = AnimatedProperty.LocalPositionX, Keys = { new Keyframe(2, 20), new Keyframe(0, 0) } });
        clip.Events.Add(new AnimationEvent(1.5f, "End"));
        clip.Events.Add(new AnimationEvent(0.5f, "Hit"));
        var (w, o, p, log) = Make(clip);
        p.Play();
        w.Step(1f);
        // Halfway between the sorted keys at 0 and 2, so 10.
        Assert.Equal(10f, o.LocalPosition.X, 3);
        w.Step(5f);
        Assert.Equal(2f, clip.Duration);
        Assert.Equal(new[] { "Hit", "End" }, log.Calls);
        Assert.False(p.IsPlaying);
    }

    [Fact]
    public void Clone_plays_on_its_own()
    {
        var (w, o, p, _) = Make(Clips.Slide());
        p.Play();
        w.Step(0.5f);
        var copy = w.Instantiate(o);
        var cp = copy.Get<ClipPlayer>()!;
        // The copy does not take over the running playback. Its own Play starts at 0, so after one
        // step it is at 1 while the source has gone on from 5 to 6.
        Assert.False(cp.IsPlaying);
        cp.Play();
        w.Step(0.1f);
        Assert.Equal(6f, o.LocalPosition.X, 3);
        Assert.Equal(1f, copy.LocalPosition.X, 3);
    }

    [Fact]
    public void Playing_a_clip_allocates_nothing_per_frame()
    {
        var w = new World();
        var o = w.CreateObject("x");
        var arm = w.CreateObject("arm", o);
        arm.AddComponent(new FakeImage());
        var p = o.AddComponent<ClipPlayer>();
        p.AddClip(new AnimationClip("c", 1, loop: true)
            .Add(new AnimationTrack("arm", AnimatedProperty.LocalPositionX, new Keyframe(0, 0), new Keyframe(1, 5)))
            .Add(new AnimationTrack("arm", AnimatedProperty.ColorA, new Keyframe(0, 0), new Keyframe(1, 1)))
            .Add(AnimationTrack.Sprites("arm", new SpriteKey(0, "a"), new SpriteKey(0.5f, "b"))));
        p.Play();
        // Warms up for 0.8 s, past the sprite change at 0.5, so that one-time allocations are over
        // before measuring.
        w.Steps(50, 0.016f);
        var before = GC.GetAllocatedBytesForCurrentThread();
        // These 1.6 s cross two loop ends and several sprite changes, so those paths must not
        // allocate either. The counter covers the current thread only.
        w.Steps(100, 0.016f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
