/*
 * Checks the TweenLoop component, which ties a tween to its own enabled state, and then the memory
 * use of the tween update. The TweenLoop tests build an object through Make, run the world and
 * compare the transform after pausing, cloning or destroying. The allocation tests call
 * Tweens.Update directly instead of stepping the world, so that only tween work is measured. They
 * first run a warm-up that fills pools and caches, and only then read the thread's allocation
 * counter before and after many frames.
 */
using System.Numerics;
using Plumvale.Engine;
using static Plumvale.Engine.Tests.Tweens.TweenTestKit;

namespace Plumvale.Engine.Tests.Tweens;

public class TweenLoopTests
{
    private readonly World _w = new();

    /// <summary>Builds the component inactive and sets its fields first, as the scene loader does.</summary>
    private (SceneObject, TweenLoop) Make(Action<TweenLoop> setup)
    {
        var o = _w.CreateObject("fan");
        o.SetActive(false);
        var loop = o.AddComponent<TweenLoop>();
        setup(loop);
        o.SetActive(true);
        return (o, loop);
    }

    [Fact]
    public void Starts_on_enable_pauses_when_disabled_and_resumes_where_it_stopped()
    {
        // A turn of 360 degrees in 4 s is 90 degrees per second. The 2 s spent disabled do not
        // count, so the angle goes from 90 to 180, and 3 s later the tween is 1 s into its second
        // round, at 90 again.
        var (o, loop) = Make(l =>
        {
            l.Kind = TweenLoopKind.Rotate;
            l.Value = new Vector3(0, 0, 360);
            l.Relative = true;
            l.Duration = 4;
            l.Loop = LoopType.Loop;
        });
        _w.Run(1f);
        Near(90f, o.LocalRotation);
        loop.Enabled = false;
        _w.Run(2f);
        Near(90f, o.LocalRotation);
        Assert.True(loop.Tween.IsPaused);
        loop.Enabled = true;
        _w.Run(1f);
        Near(180f, o.LocalRotation);
        _w.Run(3f);
        Near(90f, o.LocalRotation); // looped: 0 -> 360 again
    }

    [Fact]
    public void Deactivating_the_object_pauses_it_too()
    {
        var (o, _) = Make(l =>
        {
            l.Kind = TweenLoopKind.Move;
            l.Value = new Vector3(10, 0, 0);
            l.Relative = true;
            l.Duration = 1;
            l.Loop = LoopType.PingPong;
        });
        o.LocalPosition = new Vector3(0, 0, 0);
        _w.Run(0.5f);
        Near(5f, o.X());
        o.SetActive(false);
        _w.Run(0.5f);
        o.SetActive(true);
        // Active time is now 0.75 s, which gives 7.5. One more second makes 1.75 s, three quarters
        // of the way back, so X reads 2.5.
        _w.Run(0.25f);
        Near(7.5f, o.X());
        _w.Run(1f);
        Near(2.5f, o.X()); // on the way back
    }

    [Fact]
    public void Scale_to_a_target_with_speed_and_delay()
    {
        var (o, loop) = Make(l =>
        {
            l.Kind = TweenLoopKind.Scale;
            l.Value = new Vector3(1.1f, 1f, 0);
            // Speed sets the duration here: X has 0.1 to go at 0.1 per second, which is 1 s. The Z
            // of 0 in Value must not count towards the distance, or the trip would take about 10 s
            // and X would hardly have moved at the first check.
            l.Speed = 0.1f;
            l.Delay = 0.5f;
            l.Loop = LoopType.PingPong;
            l.Ease = Ease.Linear;
        });
        _w.Run(0.5f);
        Assert.Equal(1f, o.LocalScale.X);
        // Half a second after the delay X is half way, at 1.05. Another second later it is half
        // way back, so it reads 1.05 again.
        _w.Run(0.5f);
        Near(1.05f, o.LocalScale.X);
        Assert.Equal(1f, o.LocalScale.Z);
        _w.Run(1f);
        Near(1.05f, o.LocalScale.X);
        Assert.True(loop.Tween.IsAlive);
    }

    [Fact]
    public void A_clone_runs_its_own_tween()
    {
        var (o, loop) = Make(l =>
        {
            l.Kind = TweenLoopKind.Rotate;
            l.Value = new Vector3(0, 0, 90);
            l.Relative = true;
            l.Duration = 1;
            l.Loop = LoopType.Loop;
            l.Ease = Ease.Linear;
        });
        _w.Run(0.5f);
        // The original stands at 45 when it is copied, and the copy starts from that angle. A
        // quarter second at 90 degrees per second adds 22.5, giving 67.5. The original is disabled
        // meanwhile and stays at 45; a tween shared between the two would have stopped the copy as
        // well.
        var copy = _w.Instantiate(o);
        var copyLoop = copy.Get<TweenLoop>()!;
        loop.Enabled = false;
        _w.Run(0.25f);
        Near(67.5f, copy.LocalRotation);
        Assert.False(copyLoop.Tween.IsPaused);
        Near(45f, o.LocalRotation);
    }

    [Fact]
    public void Destroying_it_stops_its_tween()
    {
        var (o, loop) = Make(l => { l.Kind = TweenLoopKind.Move; l.Value = new Vector3(5, 5, 0); l.IsLocal = true; });
        _w.Run(0.25f);
        // Only the component is destroyed, not its object, so the object can still be read
        // afterwards. X is sampled one frame later and must then stay put.
        _w.Destroy(loop);
        _w.Run(0.25f);
        var x = o.X();
        _w.Run(1f);
        Assert.Equal(x, o.X());
        Assert.Equal(0, _w.Tweens.ActiveCount);
    }
}

public class TweenAllocationTests
{
    [Fact]
    public void Fifty_running_tweens_allocate_nothing_per_frame()
    {
        var w = new World();
        w.Tweens.RegisterPath("loop", new[] { new Vector3(10, 0, 0), new Vector3(10, 10, 0), new Vector3(0, 10, 0) });
        var parent = w.CreateObject("parent");
        for (var i = 0; i < 50; i++)
        {
            var o = w.CreateObject("o" + i, i % 2 == 0 ? parent : null);
            // Durations from 0.7 to 1.19 s keep the tweens from turning round in the same frame,
            // and the remainder by 31 runs through the ease values 0 to 30. All of them loop, so
            // none leaves the table during the measurement.
            var args = new TweenArgs { Time = 0.7f + i * 0.01f, Loop = i % 3 == 0 ? LoopType.Loop : LoopType.PingPong, Ease = (Ease)(i % 31) };
            switch (i % 10)
            {
                case 0: w.Tweens.MoveTo(o, args with { X = 5, Y = 3 }); break;
                case 1: w.Tweens.MoveTo(o, args with { X = 5, IsLocal = true }); break;
                case 2: w.Tweens.ScaleTo(o, args with { Scale = new Vector3(2, 2, 0) }); break;
                case 3: w.Tweens.RotateTo(o, args with { Z = 1500 }); break;
                case 4: w.Tweens.ShakePosition(o, args with { X = 2 }); break;
                case 5: w.Tweens.PunchScale(o, args with { X = 0.3f, Y = 0.3f }); break;
                case 6: w.Tweens.MoveAlongPath(o, args with { Path = "loop" }); break;
                case 7: w.Tweens.RotateBy(o, args with { Z = 1, IsLocal = true }); break;
                case 8: w.Tweens.ShakeRotation(o, args with { Z = 4 }); break;
                default: w.Tweens.MoveBy(o, args with { Amount = new Vector3(1, 1, 0) }); break;
            }
        }
        // Fluent tweens come and go: completions hand them back to the pool.
        var bouncer = w.CreateObject("bouncer");
        var tint = bouncer.AddComponent<Tint>();
        // Both variables are declared before either lambda is written because each lambda refers
        // to the other. The two delegates are created once and reused on every bounce, so the
        // test's own callbacks add nothing to the measured bytes.
        Action? up = null, down = null;
        up = () => bouncer.TweenLocalY(10, 0.3f).Then(down!);
        down = () => bouncer.TweenLocalY(0, 0.3f).Then(up);
        up();
        // The 200 frames are about 3.3 s, longer than the slowest there-and-back trip of 2.38 s,
        // so each loop has turned round and the bouncer has changed direction several times before
        // measuring starts.
        for (var i = 0; i < 200; i++) w.Tweens.Update(1f / 60f, 1f / 60f);
        // The count is the fifty looping tweens plus the one leg of the bouncer that is under way.
        Assert.Equal(51, w.Tweens.ActiveCount);

        // The counter covers only the current thread, so tests running on other threads do not
        // disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 600; i++) w.Tweens.Update(1f / 60f, 1f / 60f);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
        _ = tint;
    }

    [Fact]
    public void Identical_requests_every_step_allocate_nothing()
    {
        var w = new World();
        var o = w.CreateObject("flower");
        // The arguments are built once, outside the measured part, so the bytes counted come from
        // the requests and updates themselves.
        var args = new TweenArgs { X = 1, Y = 1, Time = 3, Ease = Ease.EaseOutBack, IsLocal = true };
        w.Tweens.ScaleTo(o, args);
        w.Tweens.Update(0.02f, 0.02f);
        void Steps(int n)
        {
            for (var i = 0; i < n; i++)
            {
                w.Tweens.ScaleTo(o, args);
                w.Tweens.Resume(o);
                // The step is tiny on purpose: 1100 of them plus the first 0.02 s make 1.12 s,
                // well under the duration of 3 s. The tween is therefore still running and each
                // request is compared with a live one.
                w.Tweens.Update(0.001f, 0.001f);
            }
        }
        Steps(100); // the first comparisons set up the runtime's equality comparers
        var before = GC.GetAllocatedBytesForCurrentThread();
        Steps(1000);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(w.Tweens.IsTweening(o));
    }
}
