/*
 * Pins down when behaviour callbacks, delayed calls and routines run, what stops them, and what
 * destroying or cloning objects does to references and lists. The tests drive a World by hand with
 * fixed steps, so elapsed time is the number of steps times the step length. Recorder and Stopper
 * append a word to Calls whenever they run, and comparing that list with the expected one checks
 * both order and count. Holder supplies the fields that the cloning tests look at.
 */
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public readonly List<string> Calls = new();
        protected internal override void OnCreate() => Calls.Add("create");
        protected internal override void OnEnable() => Calls.Add("enable");
        protected internal override void OnStart() => Calls.Add("start");
        protected internal override void OnFrame() => Calls.Add("frame");
        protected internal override void OnDisable() => Calls.Add("disable");
        protected internal override void OnDestroy() => Calls.Add("destroy");
        public void Ping() => Calls.Add("ping");
        public void Boom() => throw new InvalidOperationException("boom");
        public void Pong() => Calls.Add("pong");
        public void Pang() => Calls.Add("pang");
        /// <summary>
        /// Records before it waits, so the first tick falls inside StartRoutine itself and later
        /// ones a second apart.
        /// </summary>
        public IEnumerator<Wait?> Ticker()
        {
            while (true) { Calls.Add("tick"); yield return Wait.Seconds(1); }
        }
    }

    [Fact]
    public void Callbacks_run_in_order_through_a_life()
    {
        var w = new World();
        var o = w.CreateObject("a");
        var r = o.AddComponent<Recorder>();
        // On an active object, AddComponent itself runs create and enable; start waits for the
        // first step.
        Assert.Equal(new[] { "create", "enable" }, r.Calls);
        w.Step(0.016f);
        Assert.Equal(new[] { "create", "enable", "start", "frame" }, r.Calls);
        o.SetActive(false);
        // The repeated call changes nothing: the expected list has one "disable" before the next
        // "enable".
        o.SetActive(false);
        o.SetActive(true);
        // Destroy only marks the object. It still exists and gets one more frame in the next step,
        // and then disable and destroy run at the end of that step. Being enabled again did not
        // bring a second "start".
        w.Destroy(o);
        Assert.True(o.Exists());
        w.Step(0.016f);
        Assert.False(o.Exists());
        Assert.Equal(new[] { "create", "enable", "start", "frame", "disable", "enable", "frame", "disable", "destroy" }, r.Calls);
    }

    [Fact]
    public void A_disabled_behaviour_is_created_at_activation_and_enabled_only_when_switched_on()
    {
        var w = new World();
        var o = w.CreateObject("a");
        o.SetActive(false);
        var r = o.AddComponent<Recorder>();
        // Set while the object is still inactive, so activation runs create alone; enable and
        // start follow once the switch goes on.
        r.Enabled = false;
        o.SetActive(true);
        w.Step(0.016f);
        Assert.Equal(new[] { "create" }, r.Calls);
        r.Enabled = true;
        w.Step(0.016f);
        Assert.Equal(new[] { "create", "enable", "start", "frame" }, r.Calls);
    }

    [Fact]
    public void Delayed_calls_keep_order_and_survive_deactivation()
    {
        var w = new World();
        var o = w.CreateObject("a");
        var r = o.AddComponent<Recorder>();
        r.Calls.Clear();
        r.CallLater(nameof(Recorder.Ping), 0.5f);
        // Boom sits between two Pings with the same due time, so the second "ping" proves that a
        // throwing call does not drop those queued behind it.
        r.CallLater(nameof(Recorder.Boom), 0.5f);
        r.CallLater(nameof(Recorder.Ping), 0.5f);
        o.SetActive(false);
        // 40 steps of 0.02 s make 0.8 s, well past the 0.5 s delay. The object went inactive
        // before its first step, which is why no "start" or "frame" is recorded.
        for (var i = 0; i < 40; i++) w.Step(0.02f);
        Assert.Equal(new[] { "disable", "ping", "ping" }, r.Calls);
        Assert.True(w.Log.Contains("a Recorder.Boom: InvalidOperationException: boom"));
    }

    [Fact]
    public void Routines_wait_and_end_on_deactivation_not_on_disable()
    {
        var w = new World();
        var o = w.CreateObject("a");
        var r = o.AddComponent<Recorder>();
        r.Calls.Clear();
        r.StartRoutine(nameof(Recorder.Ticker));
        Assert.Equal(new[] { "tick" }, r.Calls);
        r.Enabled = false;
        // 50 steps of 0.02 s make exactly the 1 s wait, so the second tick has to land by the last
        // step, with no slack for rounding. It does so although the behaviour is disabled.
        for (var i = 0; i < 50; i++) w.Step(0.02f);
        Assert.Equal(2, r.Calls.Count(c => c == "tick"));
        o.SetActive(false);
        // Two more seconds would add two ticks if the routine had outlived the deactivation.
        for (var i = 0; i < 100; i++) w.Step(0.02f);
        Assert.Equal(2, r.Calls.Count(c => c == "tick"));
    }

    [Fact]
    public void Equal_due_times_run_in_scheduling_order_and_earlier_ones_first()
    {
        var w = new World();
        var r = w.CreateObject("a").AddComponent<Recorder>();
        // Gets "start" out of the way before Calls is cleared; otherwise it would turn up in the
        // final list, where only "frame" is filtered out.
        w.Step(0.02f);
        r.CallLater(nameof(Recorder.Pong), 0.5f);
        r.CallLater(nameof(Recorder.Ping), 0.5f);
        r.CallLater(nameof(Recorder.Pang), 0.3f);
        r.CallLater(nameof(Recorder.Pong), 0.5f);
        r.Calls.Clear();
        for (var i = 0; i < 30; i++) w.Step(0.02f);
        // Pang was scheduled third but is due at 0.3 s, so it leads. The three calls due at 0.5 s
        // keep the order in which they were scheduled, and 30 steps reach 0.6 s.
        Assert.Equal(new[] { "pang", "pong", "ping", "pong" }, r.Calls.Where(c => c != "frame"));
    }

    private sealed class Stopper : Behaviour
    {
        public readonly List<string> Calls = new();
        public IEnumerator<Wait?> Loop()
        {
            while (true) { Calls.Add("loop"); yield return null; }
        }
        public IEnumerator<Wait?> Other()
        {
            while (true) { Calls.Add("other"); yield return null; }
        }
        public IEnumerator<Wait?> Quitter()
        {
            Calls.Add("quitter");
            yield return null;
            // Stopping itself does not cut the running code short: it goes on to the next yield,
            // so "after stop" is recorded and "resumed" is not.
            StopRoutine(nameof(Quitter));
            Calls.Add("after stop");
            yield return null;
            Calls.Add("resumed");
        }
    }

    [Fact]
    public void Stop_by_name_stops_every_routine_of_that_name_and_only_those()
    {
        var w = new World();
        var s = w.CreateObject("a").AddComponent<Stopper>();
        s.StartRoutine(nameof(Stopper.Loop));
        s.StartRoutine(nameof(Stopper.Loop));
        s.StartRoutine(nameof(Stopper.Other));
        w.Step(0.02f);
        s.StopRoutine(nameof(Stopper.Loop));
        s.Calls.Clear();
        // Each step resumes Other once, so two steps give two entries; a surviving Loop would add
        // its own.
        w.Step(0.02f);
        w.Step(0.02f);
        Assert.Equal(new[] { "other", "other" }, s.Calls);
    }

    [Fact]
    public void A_routine_that_stops_itself_by_name_does_not_resume()
    {
        var w = new World();
        var s = w.CreateObject("a").AddComponent<Stopper>();
        s.StartRoutine(nameof(Stopper.Quitter));
        for (var i = 0; i < 5; i++) w.Step(0.02f);
        Assert.Equal(new[] { "quitter", "after stop" }, s.Calls);
        // The stopped routine must also leave the world's list, not merely be skipped there.
        Assert.Equal(0, w.Routines.Count);
    }

    [Fact]
    public void References_to_destroyed_objects_and_components_read_as_absent()
    {
        var w = new World();
        var parent = w.CreateObject("Shelf");
        var cup = w.CreateObject("Cup", parent);
        var onCup = cup.AddComponent<Recorder>();
        var spare = parent.AddComponent<Holder>();
        // One whole object and one single component are destroyed, both taking effect in the step.
        // The variables below still hold their references, so Exists has to tell that the targets
        // are gone; onCup goes with its object.
        w.Destroy(cup);
        w.Destroy(spare);
        w.Step(0.016f);
        Assert.False(cup.Exists());
        Assert.False(onCup.Exists());
        Assert.False(spare.Exists());
        Assert.True(parent.Exists());
        Assert.Null(w.Find("Cup"));
        Assert.Null(parent.Get<Holder>());
        Assert.Equal(0, parent.ChildCount);
        // Inactive objects are included so that a recorder left behind in that state would be
        // found too.
        Assert.Null(w.FindFirst<Recorder>(includeInactive: true));
    }

    [Fact]
    public void Clone_keeps_name_and_points_inner_references_at_the_copy()
    {
        var w = new World();
        var root = w.CreateObject("Item");
        var child = w.CreateObject("Child", root);
        var holder = root.AddComponent<Holder>();
        // The target lies inside the tree being cloned, so the copy's field must lead to the
        // copied child and not back to this one.
        holder.Target = child;
        var copy = w.Instantiate(root);
        Assert.Equal("Item", copy.Name);
        Assert.Same(copy.ChildAt(0), copy.Get<Holder>()!.Target);
        Assert.NotSame(child, copy.Get<Holder>()!.Target);
    }

    [Fact]
    public void Clone_gets_lists_of_its_own_even_readonly_ones()
    {
        var w = new World();
        var root = w.CreateObject("Item");
        var holder = root.AddComponent<Holder>();
        // If the clone shared this list, the "b" added to the copy would show up here as well.
        holder.Names.Add("a");
        var copy = w.Instantiate(root).Get<Holder>()!;
        copy.Names.Add("b");
        Assert.Equal(new[] { "a" }, holder.Names);
        Assert.Equal(new[] { "a", "b" }, copy.Names);
    }

    private sealed class Holder : Behaviour
    {
        public SceneObject? Target;
        public readonly List<string> Names = new();
    }
}
