/*
 * Checks the object tweens a World runs through its Tweens table: moves, turns, scalings, shakes,
 * punches and paths. A test creates objects in the world held by _w, requests tweens with a
 * TweenArgs, advances time through Run or Step, then compares the transform. Run cuts time into
 * 0.25 s frames unless told otherwise, so the durations here are mostly multiples of that.
 * Midpoints are mostly checked with Ease.Linear, where the value can be worked out by hand, and
 * with the tolerance of Near. End values are mostly compared exactly, because a finished tween
 * must land on its target without rounding error.
 */
using System.Numerics;
using Plumvale.Engine;
using static Plumvale.Engine.Tests.Tweens.TweenTestKit;

namespace Plumvale.Engine.Tests.Tweens;

public class TableTweenTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no tween or object carries over
    /// from one test to the next.
    /// </summary>
    private readonly World _w = new();

    private SceneObject Obj(string name = "o") => _w.CreateObject(name);

    [Fact]
    public void Ends_exactly_on_its_targets_after_uneven_frames()
    {
        var o = Obj();
        o.LocalPosition = new Vector3(0.1f, 3.3f, 1f);
        o.LocalScale = new Vector3(0.3f, 0.3f, 0f);
        o.LocalRotation = 12.345f;
        // Only X and Y are given, so Z must come through untouched: position keeps its 1 and scale
        // its 0. The overshooting and bouncing curves make sure the end value is the target itself
        // and not the result of evaluating the curve at its end.
        _w.Tweens.MoveTo(o, new TweenArgs { X = 0.7f, Y = -1.9f, Time = 1f, Ease = Ease.EaseOutBack, IsLocal = true });
        _w.Tweens.ScaleTo(o, new TweenArgs { X = 0.7f, Y = 0.7f, Time = 0.9f, Ease = Ease.EaseInBounce });
        _w.Tweens.RotateTo(o, new TweenArgs { Z = 33.3f, Time = 1.1f, Ease = Ease.EaseInOutElastic, IsLocal = true });
        // The frames add up to 1.2139 s. After the fifth the clock stands at 0.7139 s, so the
        // tweens of 0.9, 1.0 and 1.1 s all finish inside the last frame and overshoot their ends
        // by different amounts.
        foreach (var dt in new[] { 0.013f, 0.37f, 0.0999f, 0.2f, 0.031f, 0.5f })
            _w.Step(dt);
        Assert.Equal(new Vector3(0.7f, -1.9f, 1f), o.LocalPosition);
        Assert.Equal(new Vector3(0.7f, 0.7f, 0f), o.LocalScale);
        Assert.Equal(33.3f, o.LocalRotation);
        Assert.False(_w.Tweens.IsTweening(o));
    }

    [Fact]
    public void World_space_move_of_a_child_lands_on_the_world_target()
    {
        var parent = Obj("p");
        parent.LocalPosition = new Vector3(5, 5, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        parent.LocalRotation = 30;
        var o = _w.CreateObject("c", parent);
        // Without IsLocal the target is in world space, so it has to be carried back through the
        // parent's offset, scale of 2 and turn of 30 degrees. That arithmetic rounds, hence Near
        // instead of an exact comparison.
        _w.Tweens.MoveTo(o, new TweenArgs { Position = new Vector3(1, 2, 0), Time = 0.5f });
        _w.Run(1f);
        Near(new Vector3(1, 2, 0), o.Position);
    }

    [Fact]
    public void Speed_sets_the_duration_from_the_distance()
    {
        var o = Obj();
        // No Time is given: 250 units at 30 units per second take 8.333 s. At 8.25 s the object
        // has covered 8.25 * 30 = 247.5 and is still moving; the next frame reaches 8.5 s and ends
        // it.
        _w.Tweens.MoveTo(o, new TweenArgs { X = -250, Speed = 30, Ease = Ease.Linear, IsLocal = true });
        _w.Run(8.25f);
        Near(-247.5f, o.X(), 0.01f);
        Assert.True(_w.Tweens.IsTweening(o));
        _w.Run(0.25f);
        Assert.Equal(-250f, o.X());
        Assert.False(_w.Tweens.IsTweening(o));
    }

    [Fact]
    public void Speed_of_a_rotation_is_in_degrees()
    {
        var o = Obj();
        o.LocalRotation = 5;
        // From 5 to -5 is 10 degrees, which at a speed of 10 takes 1 s, so the angle passes 0
        // after half a second.
        _w.Tweens.RotateTo(o, new TweenArgs { Z = -5, Speed = 10, Ease = Ease.Linear, IsLocal = true });
        _w.Run(0.5f);
        Near(0f, o.LocalRotation);
        _w.Run(0.5f);
        Assert.Equal(-5f, o.LocalRotation);
        Assert.False(_w.Tweens.IsTweening(o));
    }

    [Fact]
    public void A_new_tween_of_a_kind_replaces_the_old_one_which_fires_no_completion()
    {
        var o = Obj();
        var done = new List<string>();
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true, OnCompleteAction = () => done.Add("first") });
        _w.Run(0.5f);
        // The second move starts from where the first one had got to, 50, not from 0. Half way
        // from 50 to -100 is -25. The first would have completed in that same half second, so its
        // absence from the list shows that being replaced does not count as completing.
        _w.Tweens.MoveTo(o, new TweenArgs { X = -100, Time = 1, Ease = Ease.Linear, IsLocal = true, OnCompleteAction = () => done.Add("second") });
        _w.Run(0.5f);
        Near(-25f, o.X());
        _w.Run(1f);
        Assert.Equal(-100f, o.X());
        Assert.Equal(new[] { "second" }, done);
    }

    [Fact]
    public void Tweens_of_different_kinds_run_side_by_side()
    {
        var o = Obj();
        _w.Tweens.MoveTo(o, new TweenArgs { X = 10, Time = 1, IsLocal = true });
        _w.Tweens.ScaleTo(o, new TweenArgs { Scale = new Vector3(2, 2, 2), Time = 1 });
        // The amount of a RotateBy is counted in turns, so Z = 1 ends at 360 degrees. The end
        // angle is kept as 360 and not wrapped to 0.
        _w.Tweens.RotateBy(o, new TweenArgs { Z = 1, Time = 1 });
        _w.Run(1.25f);
        Assert.Equal(10f, o.X());
        Assert.Equal(new Vector3(2, 2, 2), o.LocalScale);
        Assert.Equal(360f, o.LocalRotation);
    }

    [Fact]
    public void A_request_identical_to_a_running_one_is_ignored()
    {
        var o = Obj();
        var args = new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true, OnComplete = "Arrived" };
        var rec = o.AddComponent<Arrivals>();
        var first = _w.Tweens.MoveTo(o, args);
        _w.Run(0.5f);
        // Asking again with equal arguments must not restart the motion. The call still hands back
        // a live handle, the move ends at its first end time of 1 s, and the completion message
        // arrives once.
        var again = _w.Tweens.MoveTo(o, args);
        Assert.True(again.IsAlive);
        _w.Run(0.25f);
        Near(75f, o.X()); // a restart from 50 would read 62.5
        _w.Run(0.25f);
        Assert.Equal(100f, o.X());
        Assert.False(first.IsAlive);
        Assert.Single(rec.Calls);
        Assert.Equal(0, _w.Tweens.ActiveCount);
    }

    [Fact]
    public void A_request_that_differs_in_anything_replaces()
    {
        var o = Obj();
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true });
        _w.Run(0.5f);
        // Only Time differs from the running request, which is enough to make it a new one that
        // starts from 50 with a full 2 s ahead of it.
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 2, Ease = Ease.Linear, IsLocal = true });
        _w.Run(1f);
        Near(75f, o.X()); // 50 -> 100 over 2 s, half way
    }

    [Fact]
    public void A_paused_tween_is_replaced_by_a_new_request()
    {
        var o = Obj();
        var done = new List<string>();
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true, OnCompleteAction = () => done.Add("old") });
        _w.Run(0.5f);
        _w.Tweens.Pause(o);
        // Arguments that differ replace the tween even when it is paused, and the pause is not
        // inherited. If it were, the object would still stand at 50 after the run.
        var fresh = _w.Tweens.MoveTo(o, new TweenArgs { X = -100, Time = 1, Ease = Ease.Linear, IsLocal = true, OnCompleteAction = () => done.Add("new") });
        Assert.False(fresh.IsPaused);
        _w.Run(1.25f);
        Assert.Equal(-100f, o.X());
        Assert.Equal(new[] { "new" }, done);
        Assert.False(_w.Tweens.IsTweening(o));
    }

    [Fact]
    public void An_identical_request_leaves_a_paused_tween_paused_with_its_progress()
    {
        // A plant asked to grow every physics step grows over 3 s of accumulated contact time.
        var o = Obj();
        var args = new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true };
        _w.Tweens.MoveTo(o, args);
        _w.Run(0.5f);
        _w.Tweens.Pause(o);
        // An equal request is ignored for a paused tween as well: it neither resumes it nor resets
        // it, so the following second leaves X at 50. Only Resume sets it going, and the equal
        // request after that keeps the half already done, giving 75 a quarter second later.
        _w.Tweens.MoveTo(o, args);
        _w.Run(1f);
        Near(50f, o.X());
        _w.Tweens.Resume(o);
        _w.Tweens.MoveTo(o, args);
        _w.Run(0.25f);
        Near(75f, o.X());
        _w.Run(0.25f);
        Assert.Equal(100f, o.X());
    }

    [Fact]
    public void A_delayed_request_settles_its_conflict_when_it_begins()
    {
        var o = Obj();
        var done = new List<string>();
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, IsLocal = true, OnCompleteAction = () => done.Add("down") });
        // Both moves may be in the table together while the second is waiting out its delay. The
        // first ends at 1 s and reports its completion; the second begins at 2 s and ends at 3 s,
        // before the 3.5 s this test runs. Settling the conflict at the time of the request would
        // lose "down".
        _w.Tweens.MoveTo(o, new TweenArgs { X = -100, Time = 1, Delay = 2, IsLocal = true, OnCompleteAction = () => done.Add("up") });
        _w.Run(1.5f);
        Assert.Equal(100f, o.X());
        Assert.Equal(new[] { "down" }, done);
        _w.Run(2f);
        Assert.Equal(-100f, o.X());
        Assert.Equal(new[] { "down", "up" }, done);
    }

    [Fact]
    public void Pause_holds_progress_and_delay_and_resume_goes_on()
    {
        var o = Obj();
        var p = Obj("p");
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true });
        _w.Tweens.MoveTo(p, new TweenArgs { X = 100, Time = 1, Delay = 0.5f, Ease = Ease.Linear, IsLocal = true });
        _w.Run(0.25f);
        _w.Tweens.Pause(o);
        // Here p is paused with half its delay used. The wait is frozen just like motion is, so 3
        // s of paused time do not use up the remaining 0.25 s.
        _w.Tweens.Pause(p);
        _w.Run(3f);
        Near(25f, o.X());
        Assert.Equal(0f, p.X());
        _w.Tweens.Resume(o);
        _w.Tweens.Resume(p);
        _w.Run(0.5f);
        Near(75f, o.X());
        Near(25f, p.X()); // 0.25 s of delay left, then 0.25 s of motion
        _w.Run(1f);
        Assert.Equal(100f, o.X());
        Assert.Equal(100f, p.X());
    }

    [Fact]
    public void Pause_stop_and_resume_by_kind_touch_only_that_kind()
    {
        var o = Obj();
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true });
        _w.Tweens.ScaleTo(o, new TweenArgs { X = 3, Time = 1, Ease = Ease.Linear });
        // The scale is paused before its first frame, so it stays at 1 while the move runs to 50.
        // After the move is stopped and the scale resumed, the scale still has its whole second to
        // run and reaches 3.
        _w.Tweens.Pause(o, TweenKind.Scale);
        _w.Run(0.5f);
        Near(50f, o.X());
        Assert.Equal(1f, o.LocalScale.X);
        _w.Tweens.Stop(o, TweenKind.Move);
        _w.Tweens.Resume(o, TweenKind.Scale);
        _w.Run(1f);
        Near(50f, o.X());
        Assert.Equal(3f, o.LocalScale.X);
    }

    [Fact]
    public void Stop_ends_everything_on_the_object_without_completion()
    {
        var o = Obj();
        var fired = false;
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, IsLocal = true, OnCompleteAction = () => fired = true });
        // This one is still waiting when Stop is called. Stop must drop delayed tweens too, which
        // the unchanged scale and the ActiveCount of 0 confirm.
        _w.Tweens.ScaleTo(o, new TweenArgs { X = 2, Time = 1, Delay = 1 });
        _w.Run(0.5f);
        var x = o.X();
        _w.Tweens.Stop(o);
        _w.Run(2f);
        Assert.Equal(x, o.X());
        Assert.Equal(1f, o.LocalScale.X);
        Assert.False(fired);
        Assert.Equal(0, _w.Tweens.ActiveCount);
    }

    [Fact]
    public void Loop_restarts_and_ping_pong_comes_back()
    {
        var a = Obj("a");
        var b = Obj("b");
        var fired = false;
        _w.Tweens.MoveTo(a, new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true, Loop = LoopType.Loop, OnCompleteAction = () => fired = true });
        // At 1.25 s the looping object has jumped back to the start and stands at 25, while the
        // ping-pong one is a quarter into its way back, at 75. At 2.25 s both are a quarter into a
        // forward leg. Neither kind ever ends by itself, so no completion fires however long they
        // run.
        _w.Tweens.MoveTo(b, new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true, Loop = LoopType.PingPong, OnCompleteAction = () => fired = true });
        _w.Run(0.25f);
        Near(25f, a.X());
        Near(25f, b.X());
        _w.Run(1f);
        Near(25f, a.X());
        Near(75f, b.X());
        _w.Run(1f);
        Near(25f, a.X());
        Near(25f, b.X());
        _w.Run(20f);
        Assert.True(_w.Tweens.IsTweening(a));
        Assert.True(_w.Tweens.IsTweening(b));
        Assert.False(fired);
    }

    [Fact]
    public void Ping_pong_retraces_the_eased_curve()
    {
        var o = Obj();
        // EaseOutQuad at half time gives 1 - 0.5 * 0.5 = 0.75, so the scale is 1.75. At 1.5 s the
        // way back is half done and must read 1.75 again, because the same curve is run backwards.
        // Easing the return leg afresh would give 2 - 0.75 = 1.25.
        _w.Tweens.ScaleTo(o, new TweenArgs { X = 2, Time = 1, Ease = Ease.EaseOutQuad, Loop = LoopType.PingPong });
        _w.Run(0.5f);
        Near(1.75f, o.LocalScale.X);
        _w.Run(1f);
        Near(1.75f, o.LocalScale.X);
    }

    /// <summary>
    /// The start angle is brought into the range from -180 up to but not including 180, while the
    /// target is used as given. Half way is then the mean of the two: for 190 to 0 it is (-170 + 0)
    /// / 2 = -85, and for 0 to 1500 it is 750.
    /// </summary>
    [Theory]
    [InlineData(360f, 20f, 10f)]     // 360 normalises to 0: turns +20
    [InlineData(0f, 1500f, 750f)]    // spins to 1500
    [InlineData(1500f, 0f, 30f)]     // 1500 normalises to 60
    [InlineData(190f, 0f, -85f)]     // 190 normalises to -170
    [InlineData(180f, 180f, 0f)]     // 180 normalises to -180
    public void Rotate_to_starts_from_the_normalised_angle(float start, float target, float halfway)
    {
        var o = Obj();
        o.LocalRotation = start;
        _w.Tweens.RotateTo(o, new TweenArgs { Z = target, Time = 1, Ease = Ease.Linear, IsLocal = true });
        _w.Run(0.5f);
        Near(halfway, o.LocalRotation);
        _w.Run(0.5f);
        Assert.Equal(target, o.LocalRotation);
    }

    [Fact]
    public void Rotate_to_in_world_space_under_a_turned_parent()
    {
        var parent = Obj("p");
        parent.LocalRotation = 40;
        var o = _w.CreateObject("c", parent);
        // The target of 90 is a world angle. The parent already contributes 40, so the child's own
        // rotation has to end at 50.
        _w.Tweens.RotateTo(o, new TweenArgs { Rotation = 90, Time = 0.5f });
        _w.Run(0.5f);
        Near(90f, o.Rotation);
        Near(50f, o.LocalRotation);
    }

    [Fact]
    public void Rotate_by_counts_whole_turns()
    {
        var o = Obj();
        o.LocalRotation = 10;
        // Two turns backwards are -720 degrees, added to the starting 10: half way is 10 - 360 =
        // -350 and the end is -710. Neither is wrapped.
        _w.Tweens.RotateBy(o, new TweenArgs { Z = -2, Time = 1, Ease = Ease.Linear, IsLocal = true });
        _w.Run(0.5f);
        Near(-350f, o.LocalRotation);
        _w.Run(0.5f);
        Assert.Equal(-710f, o.LocalRotation);
    }

    [Fact]
    public void Delay_waits_and_start_values_are_taken_when_it_begins()
    {
        var o = Obj();
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, Delay = 0.5f, Ease = Ease.Linear, IsLocal = true });
        _w.Run(0.25f);
        Assert.Equal(0f, o.X());
        // The object is moved while the tween is still waiting. The start value is read when the
        // delay ends, so the motion runs from 60 to 100 and reads 80 half way; a start taken at
        // the request would read 50.
        o.LocalPosition = new Vector3(60, 0, 0);
        _w.Run(0.25f);
        Assert.Equal(60f, o.X());
        _w.Run(0.5f);
        Near(80f, o.X());
        _w.Run(0.5f);
        Assert.Equal(100f, o.X());
    }

    [Fact]
    public void A_delay_that_ends_inside_a_frame_uses_the_rest_of_that_frame()
    {
        var o = Obj();
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, Delay = 0.3f, Ease = Ease.Linear, IsLocal = true });
        // One frame of 0.5 s covers the 0.3 s delay and leaves 0.2 s for motion, hence 20.
        // Dropping the remainder would make the end time depend on the frame rate.
        _w.Step(0.5f);
        Near(20f, o.X());
    }

    [Fact]
    public void Completion_by_name_goes_to_the_object_or_the_given_target()
    {
        var o = Obj();
        var mine = o.AddComponent<Arrivals>();
        var other = Obj("other");
        var theirs = other.AddComponent<Arrivals>();
        _w.Tweens.MoveTo(o, new TweenArgs { X = 1, Time = 0.5f, IsLocal = true, OnComplete = "Arrived" });
        // With OnCompleteTarget set, the named method is called on that object and not on the one
        // being scaled, and OnCompleteArgument is passed to it. The move above sets no target, so
        // its message goes to its own object.
        _w.Tweens.ScaleTo(o, new TweenArgs { X = 2, Time = 0.5f, OnComplete = "ArrivedWith", OnCompleteArgument = "scale", OnCompleteTarget = other });
        _w.Run(0.25f);
        Assert.Empty(mine.Calls);
        _w.Run(0.5f);
        Assert.Equal(new[] { "arrived" }, mine.Calls);
        Assert.Equal(new[] { "arrived:scale" }, theirs.Calls);
    }

    [Fact]
    public void A_completion_may_start_the_next_tween()
    {
        var o = Obj();
        var legs = 0;
        // Each completion starts another move on the same object, so a tween of the same kind is
        // requested from inside the callback of the one just ending. The new one must survive the
        // clean-up of the old.
        void Up() => _w.Tweens.MoveTo(o, new TweenArgs { Y = 10, Time = 0.5f, IsLocal = true, OnCompleteAction = () => { legs++; Down(); } });
        void Down() => _w.Tweens.MoveTo(o, new TweenArgs { Y = 0, Time = 0.5f, IsLocal = true, OnCompleteAction = () => { legs++; Up(); } });
        Up();
        _w.Run(5f);
        // A leg of 0.5 s fits 10 times into 5 s. The lower bound leaves room for legs that start a
        // little late after a completion.
        Assert.InRange(legs, 8, 10);
    }

    [Fact]
    public void Tweens_of_destroyed_objects_just_end()
    {
        var o = Obj();
        var fired = false;
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, IsLocal = true, OnCompleteAction = () => fired = true });
        // A fluent tween is running beside the table tween, so the ActiveCount of 0 at the end
        // covers both sorts. Neither may go on writing to the destroyed object, nor report
        // completion.
        o.FluentLocalXFor(100, 1);
        _w.Run(0.25f);
        _w.Destroy(o);
        _w.Run(2f);
        Assert.False(fired);
        Assert.Equal(0, _w.Tweens.ActiveCount);
    }

    [Fact]
    public void Table_tweens_stand_still_while_their_object_is_inactive()
    {
        var o = Obj();
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true });
        _w.Run(0.25f);
        // Time spent inactive does not count: 0.25 s before and 0.75 s after make up the whole
        // second, and the second in between leaves X at 25.
        o.SetActive(false);
        _w.Run(1f);
        Near(25f, o.X());
        o.SetActive(true);
        _w.Run(0.75f);
        Assert.Equal(100f, o.X());
    }

    [Fact]
    public void Ignore_time_scale_runs_on_real_time()
    {
        var a = Obj("a");
        var b = Obj("b");
        // A scale of 0 stops game time. Only the tween that ignores the scale advances; the other
        // does not move at all.
        _w.Clock.TimeScale = 0;
        _w.Tweens.MoveTo(a, new TweenArgs { X = 100, Time = 1, IsLocal = true, IgnoreTimeScale = true });
        _w.Tweens.MoveTo(b, new TweenArgs { X = 100, Time = 1, IsLocal = true });
        _w.Run(1f);
        Assert.Equal(100f, a.X());
        Assert.Equal(0f, b.X());
    }

    [Fact]
    public void Partial_targets_leave_the_other_components_to_others()
    {
        var o = Obj();
        o.LocalPosition = new Vector3(0, 0, 1);
        _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true });
        _w.Run(0.5f);
        // Something else writes Y while the move is running. The tween owns only the component it
        // was given, X, so the 42 must still be there at the end.
        o.LocalPosition = new Vector3(o.X(), 42, 1);
        _w.Run(0.5f);
        Assert.Equal(new Vector3(100, 42, 1), o.LocalPosition);
    }

    [Fact]
    public void Move_from_jumps_there_and_comes_back()
    {
        var o = Obj();
        o.LocalPosition = new Vector3(3, 7, 0);
        // The given value is the start and the current one the end: Y jumps to 17 and returns to
        // 7, so after a quarter of the time it is 17 - 2.5 = 14.5. X was not given and stays at 3.
        _w.Tweens.MoveFrom(o, new TweenArgs { Y = 17, Time = 1, Ease = Ease.Linear, IsLocal = true });
        _w.Run(0.25f);
        Near(14.5f, o.LocalPosition.Y);
        _w.Run(1f);
        Assert.Equal(new Vector3(3, 7, 0), o.LocalPosition);
    }

    [Fact]
    public void Move_by_and_scale_by()
    {
        var o = Obj();
        o.LocalPosition = new Vector3(1, 1, 0);
        o.LocalScale = new Vector3(2, 3, 1);
        _w.Tweens.MoveBy(o, new TweenArgs { Amount = new Vector3(4, -1, 0), Time = 1 });
        // MoveBy adds its amount, (1, 1) + (4, -1) = (5, 0), whereas ScaleBy multiplies, 2 * 0.5 =
        // 1. A component left out keeps its scale, as Y does with 3.
        _w.Tweens.ScaleBy(o, new TweenArgs { X = 0.5f, Time = 1 });
        _w.Run(1.25f);
        Assert.Equal(new Vector3(5, 0, 0), o.LocalPosition);
        Assert.Equal(new Vector3(1, 3, 1), o.LocalScale);
    }

    [Fact]
    public void Shakes_stay_within_the_amount_and_settle_where_they_began()
    {
        var o = Obj();
        o.LocalPosition = new Vector3(10, 20, 0);
        o.LocalRotation = 5;
        o.LocalScale = new Vector3(1, 1, 0);
        _w.Tweens.ShakePosition(o, new TweenArgs { X = 3, Y = 2, Time = 0.5f, IsLocal = true });
        _w.Tweens.ShakeRotation(o, new TweenArgs { Z = 10, Time = 0.5f, IsLocal = true });
        _w.Tweens.ShakeScale(o, new TweenArgs { Amount = new Vector3(0.2f, 0.2f, 0), Time = 0.5f });
        var moved = false;
        // The 24 steps of 0.02 s come to 0.48 s, just short of the 0.5 s duration, so the limits
        // are checked while the shakes are running. Each range is the starting value plus and
        // minus the amount, for example 10 - 3 to 10 + 3 for X.
        for (var i = 0; i < 24; i++)
        {
            _w.Step(0.02f);
            Assert.InRange(o.LocalPosition.X, 7f, 13f);
            Assert.InRange(o.LocalPosition.Y, 18f, 22f);
            Assert.InRange(o.LocalRotation, -5f, 15f);
            Assert.InRange(o.LocalScale.X, 0.8f, 1.2f);
            Assert.Equal(0f, o.LocalScale.Z);
            // Staying in range would also hold for a shake that did nothing, so the test records
            // that X left its starting value at least once.
            moved |= o.LocalPosition.X != 10f;
        }
        Assert.True(moved);
        _w.Run(0.5f);
        Assert.Equal(new Vector3(10, 20, 0), o.LocalPosition);
        Assert.Equal(5f, o.LocalRotation);
        Assert.Equal(new Vector3(1, 1, 0), o.LocalScale);
    }

    [Fact]
    public void Punch_scale_swings_out_and_back()
    {
        var o = Obj();
        o.LocalScale = new Vector3(1, 1, 0);
        _w.Tweens.PunchScale(o, new TweenArgs { X = 0.5f, Y = 0.5f, Time = 1 });
        var max = 0f;
        for (var i = 0; i < 50; i++) { _w.Step(0.02f); max = MathF.Max(max, o.LocalScale.X); }
        // The peak must be clearly above the resting scale of 1, yet no more than the full punch
        // of 0.5 on top of it.
        Assert.InRange(max, 1.2f, 1.5f);
        Assert.Equal(new Vector3(1, 1, 0), o.LocalScale);
    }

    [Fact]
    public void Move_along_a_named_path_ends_on_its_last_node()
    {
        var o = Obj();
        _w.Tweens.RegisterPath("star_path1", new[] { new Vector3(100, 0, 0), new Vector3(100, 100, 0) });
        // The route starts at the object's own position, the origin, so it is two legs of 100
        // units, which take 2 s at a speed of 100. After 1 s the object is at the corner; the
        // wider tolerance of 1 allows for a small deviation there.
        _w.Tweens.MoveAlongPath(o, new TweenArgs { Path = "star_path1", Speed = 100, Ease = Ease.Linear });
        _w.Run(1f);
        Near(new Vector3(100, 0, 0), o.Position, 1f);
        Assert.True(_w.Tweens.IsTweening(o));
        _w.Run(1f);
        Assert.Equal(new Vector3(100, 100, 0), o.Position);
        Assert.False(_w.Tweens.IsTweening(o));
    }

    [Fact]
    public void A_path_component_registers_its_nodes_in_its_own_space()
    {
        var holder = Obj("paths");
        holder.LocalPosition = new Vector3(10, 0, 0);
        // The holder is inactive while the component is set up, so the path is registered only on
        // activation, when its name and nodes are in place. The nodes are shifted by the holder's
        // position of 10, and deactivating the holder removes the path again.
        holder.SetActive(false);
        var path = holder.AddComponent<TweenPath>();
        path.PathName = "p";
        path.Nodes = new[] { new Vector3(0, 5, 0), new Vector3(5, 5, 0) };
        Assert.False(_w.Tweens.HasPath("p"));
        holder.SetActive(true);
        Assert.Equal(new[] { new Vector3(10, 5, 0), new Vector3(15, 5, 0) }, _w.Tweens.GetPath("p"));
        var o = Obj();
        _w.Tweens.MoveTo(o, new TweenArgs { Path = "p", Time = 1 });
        _w.Run(1.25f);
        Assert.Equal(new Vector3(15, 5, 0), o.Position);
        holder.SetActive(false);
        Assert.False(_w.Tweens.HasPath("p"));
    }

    [Fact]
    public void An_unknown_path_is_logged_and_starts_nothing()
    {
        var o = Obj();
        // An unknown name does not throw. The caller gets a handle that is not alive, and the log
        // names the missing path.
        var h = _w.Tweens.MoveAlongPath(o, new TweenArgs { Path = "nowhere", Time = 1 });
        Assert.False(h.IsAlive);
        Assert.True(_w.Log.Contains("no tween path named 'nowhere'"));
    }

    [Fact]
    public void Handles_pause_resume_and_stop_one_tween()
    {
        var o = Obj();
        var h = _w.Tweens.MoveTo(o, new TweenArgs { X = 100, Time = 1, Ease = Ease.Linear, IsLocal = true });
        _w.Run(0.25f);
        h.Pause();
        _w.Run(1f);
        Near(25f, o.X());
        h.Resume();
        _w.Run(0.25f);
        Near(50f, o.X());
        // Stopping through the handle leaves the object where it is, at 50, instead of jumping to
        // the target or back to the start.
        h.Stop();
        Assert.False(h.IsAlive);
        _w.Run(1f);
        Near(50f, o.X());
    }

    [Fact]
    public void The_slide_out_menu_staggers_its_buttons()
    {
        var objs = new[] { Obj("b1"), Obj("b2"), Obj("b3") };
        var pos = new[] { 100f, 200f, 300f };
        for (var i = 0; i < 3; i++)
        {
            objs[i].LocalScale = Vector3.Zero;
            // The delays are 0, 0.2 and 0.4 s, so the last button starts at 0.4 s and arrives at
            // 0.6 s, inside the 0.7 s this test runs.
            _w.Tweens.MoveTo(objs[i], new TweenArgs { X = pos[i], Time = 0.2f, Delay = 0.2f * i, Ease = Ease.EaseOutBack, IsLocal = true });
            _w.Tweens.ScaleTo(objs[i], new TweenArgs { X = 0.7f, Y = 0.7f, Time = 0.2f, Delay = 0.2f * i, Ease = Ease.EaseOutBack, IsLocal = true });
        }
        // The frame is set to 0.02 s because the default of 0.25 s is longer than a whole button's
        // motion.
        _w.Run(0.2f, 0.02f);
        Assert.Equal(0f, objs[2].X());
        _w.Run(0.5f, 0.02f);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(pos[i], objs[i].X());
            Assert.Equal(new Vector3(0.7f, 0.7f, 0f), objs[i].LocalScale);
        }
    }
}

/// <summary>
/// Lets the test of destroyed objects start a fluent tween on local X by forwarding to TweenLocalX.
/// </summary>
internal static class FluentShortcuts
{
    public static FluentTween FluentLocalXFor(this SceneObject o, float x, float d) => o.TweenLocalX(x, d);
}
