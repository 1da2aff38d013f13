/*
 * Checks the animator's state machine by stepping a world by hand and reading back the current
 * state, the state time and the object's position. Make builds one object with four looping states
 * whose clips each hold a different x, so the position shows which state was really sampled. A
 * test adds its parameters and transitions through the setup callback, which runs before the
 * animator joins the object. From there a test changes parameters or calls Play, and steps the
 * world to let transitions be taken.
 */
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Both keys hold the same x, so the position depends on which clip is sampled and not on how
    /// far it has run.
    /// </summary>
    private static AnimationClip Pose(string name, float x, float length = 1f, bool loop = true) =>
        new AnimationClip(name, length, loop).Add(new AnimationTrack("", AnimatedProperty.LocalPositionX, new Keyframe(0, x), new Keyframe(length, x)));

    /// <summary>States Idle (x 0), Cast (x 1), Hooked (x 2), Reel (x 3), each holding its x.</summary>
    private static (World w, SceneObject o, Animator a, EventLog log) Make(Action<Animator>? setup = null)
    {
        var w = new World();
        w.Log.ToStderr = false;
        var o = w.CreateObject("rod");
        var log = o.AddComponent<EventLog>();
        var a = new Animator();
        a.AddClip(Pose("idle", 0)).AddClip(Pose("cast", 1)).AddClip(Pose("hooked", 2)).AddClip(Pose("reel", 3));
        a.AddState("Idle", "idle").AddState("Cast", "cast").AddState("Hooked", "hooked").AddState("Reel", "reel");
        // Runs after the four clips and states are added, so index 1 of Clips and of States is the
        // cast one, and before AddComponent, so a default state set here is the one the animator
        // starts in.
        setup?.Invoke(a);
        o.AddComponent(a);
        // Starts the animator and already counts as play time: StateTime is 0.02 when Make
        // returns. Tests that need round times add 0.28 to reach 0.3, or call Play, which enters
        // another state at time 0.
        w.Step(0.02f);
        return (w, o, a, log);
    }

    [Fact]
    public void Starts_in_the_default_state()
    {
        var (_, o, a, _) = Make(a => a.DefaultState = "Hooked");
        Assert.Equal("Hooked", a.CurrentState);
        Assert.Equal(2f, o.LocalPosition.X);
        // With no DefaultState set, the state added first is the one entered.
        var (_, _, b, _) = Make();
        Assert.Equal("Idle", b.CurrentState);
    }

    [Fact]
    public void Trigger_moves_and_is_consumed()
    {
        var (w, o, a, _) = Make(a =>
        {
            a.AddParameter("go", AnimatorParameterType.Trigger);
            a.AddTransition("Idle", "Cast", new AnimatorCondition("go", ConditionMode.If));
            a.AddTransition("Cast", "Hooked", new AnimatorCondition("go", ConditionMode.If));
        });
        // A frame with the trigger unset shows that Idle is not left without it.
        w.Step(0.02f);
        Assert.Equal("Idle", a.CurrentState);
        a.SetTrigger("go");
        // GetBool reads a trigger as well, and setting one changes nothing until the next step.
        Assert.True(a.GetBool("go"));
        w.Step(0.02f);
        Assert.Equal("Cast", a.CurrentState);
        Assert.Equal(1f, o.LocalPosition.X);
        Assert.False(a.IsTriggerSet("go"));
        // Cast to Hooked waits on the same trigger, so if the first transition had not consumed
        // it, these frames would move on to Hooked.
        w.Step(0.02f);
        w.Step(0.02f);
        Assert.Equal("Cast", a.CurrentState);
        a.SetTrigger("go");
        a.ResetTrigger("go");
        w.Step(0.02f);
        Assert.Equal("Cast", a.CurrentState);
    }

    [Fact]
    public void An_unused_trigger_stays_set_until_a_transition_uses_it()
    {
        var (w, _, a, _) = Make(a =>
        {
            a.AddParameter("go", AnimatorParameterType.Trigger);
            a.AddParameter("ready", AnimatorParameterType.Bool);
            a.AddTransition("Idle", "Cast", new AnimatorCondition("go", ConditionMode.If), new AnimatorCondition("ready", ConditionMode.If));
        });
        a.SetTrigger("go");
        // With ready still false only one of the two conditions holds; a transition needs both,
        // and a failed check must not use up the trigger.
        w.Steps(5, 0.02f);
        Assert.Equal("Idle", a.CurrentState);
        Assert.True(a.IsTriggerSet("go"));
        a.SetBool("ready", true);
        w.Step(0.02f);
        Assert.Equal("Cast", a.CurrentState);
        Assert.False(a.IsTriggerSet("go"));
        // Taking the transition clears the trigger only; a bool keeps its value.
        Assert.True(a.GetBool("ready"));
    }

    [Fact]
    public void Integer_parameter_drives_a_cycle_of_states()
    {
        var (w, o, a, _) = Make(a =>
        {
            a.AddParameter("SetState", AnimatorParameterType.Int);
            a.AddTransition("Idle", "Cast", new AnimatorCondition("SetState", ConditionMode.Equals, 1));
            a.AddTransition("Cast", "Hooked", new AnimatorCondition("SetState", ConditionMode.Equals, 2));
            a.AddTransition("Hooked", "Reel", new AnimatorCondition("SetState", ConditionMode.Equals, 3));
            a.AddTransition("Reel", "Idle", new AnimatorCondition("SetState", ConditionMode.Equals, 0));
        });
        var seen = new List<string?>();
        foreach (var v in new[] { 1, 2, 3, 0 })
        {
            // Each value opens just the transition out of the state reached before it, so one step
            // moves one state along: 1 to Cast, 2 to Hooked, 3 to Reel, 0 back to Idle.
            a.SetInteger("SetState", v);
            Assert.Equal(v, a.GetInteger("SetState"));
            w.Step(0.02f);
            seen.Add(a.CurrentState);
        }
        Assert.Equal(new[] { "Cast", "Hooked", "Reel", "Idle" }, seen);
        Assert.Equal(0f, o.LocalPosition.X);
        // A state leaves only by its own transitions.
        a.SetInteger("SetState", 1);
        w.Step(0.02f);
        // The value 3 opens only Hooked to Reel, while Cast waits for 2, so the animator stays
        // where it is.
        a.SetInteger("SetState", 3);
        w.Step(0.02f);
        Assert.Equal("Cast", a.CurrentState);
    }

    [Fact]
    public void Bool_and_float_conditions()
    {
        var (w, _, a, _) = Make(a =>
        {
            a.AddTransition("Idle", "Cast", new AnimatorCondition("on", ConditionMode.If));
            a.AddTransition("Cast", "Idle", new AnimatorCondition("on", ConditionMode.IfNot));
            a.AddTransition("Cast", "Hooked", new AnimatorCondition("pull", ConditionMode.Greater, 0.5f));
        });
        a.SetBool("on", true); // not declared: comes into being as a bool
        w.Step(0.02f);
        Assert.Equal("Cast", a.CurrentState);
        // Clearing the bool opens the IfNot transition back to Idle; pull has not been set yet, so
        // the way to Hooked is shut.
        a.SetBool("on", false);
        w.Step(0.02f);
        Assert.Equal("Idle", a.CurrentState);
        a.SetBool("on", true);
        w.Step(0.02f);
        // 0.7 is above the threshold of 0.5, and on is still true, so Hooked is the only way out
        // of Cast.
        a.SetFloat("pull", 0.7f);
        w.Step(0.02f);
        Assert.Equal("Hooked", a.CurrentState);
        Assert.Equal(0.7f, a.GetFloat("pull"));
    }

    [Fact]
    public void Any_state_transition_fires_from_every_state_but_not_into_itself()
    {
        var (w, _, a, _) = Make(a =>
        {
            a.AddParameter("reset", AnimatorParameterType.Trigger);
            a.AddParameter("n", AnimatorParameterType.Int);
            // A null source state means any state, the same as the AnyState constant used for the
            // next transition.
            a.AddTransition(null, "Idle", new AnimatorCondition("reset", ConditionMode.If));
            a.AddTransition(AnimatorTransition.AnyState, "Reel", new AnimatorCondition("n", ConditionMode.Equals, 3));
        });
        // Hooked has no transitions of its own here, so only an any-state one can leave it.
        a.Play("Hooked");
        Assert.Equal("Hooked", a.CurrentState);
        a.SetTrigger("reset");
        w.Step(0.02f);
        Assert.Equal("Idle", a.CurrentState);
        Assert.False(a.IsTriggerSet("reset"));

        // n stays 3 for the rest of the test, so the condition for entering Reel holds on every
        // later frame too. Reel is entered in the first step and the next two add 0.5 s each,
        // giving a StateTime of about 1; re-entering each frame would keep it near 0.
        a.SetInteger("n", 3);
        w.Step(0.5f);
        Assert.Equal("Reel", a.CurrentState);
        w.Step(0.5f);
        w.Step(0.5f);
        Assert.Equal("Reel", a.CurrentState);
        Assert.True(a.StateTime > 0.9f); // not restarted every frame
    }

    [Fact]
    public void Exit_time_transition_waits_for_the_clip()
    {
        var (w, _, a, _) = Make(a =>
        {
            a.States[1].Speed = 2; // Cast plays its 1 s clip in 0.5 s
            // Has no conditions, so the exit time alone decides when it is taken.
            var t = a.AddTransition("Cast", "Hooked");
            t.HasExitTime = true;
            t.ExitTime = 1;
        });
        a.Play("Cast");
        // At speed 2, 0.2 s of world time is 0.4 of the 1 s clip. The next step makes 0.8, still
        // short of the exit time of 1, and the last 0.1 s brings it to 1.
        w.Step(0.2f);
        Assert.Equal("Cast", a.CurrentState);
        Assert.Equal(0.4f, a.NormalizedTime, 3);
        w.Step(0.2f);
        Assert.Equal("Cast", a.CurrentState);
        w.Step(0.1f);
        Assert.Equal("Hooked", a.CurrentState);
    }

    [Fact]
    public void An_empty_state_counts_one_second_passes_for_its_exit_time()
    {
        var (w, _, a, _) = Make(a =>
        {
            // No clip is named, so there is no length to measure the exit time against; a pass
            // then counts as one second, and 1.5 passes end after 1 + 0.5 s.
            a.AddState("Wait");
            var t = a.AddTransition("Wait", "Cast");
            t.HasExitTime = true;
            t.ExitTime = 1.5f;
        });
        a.Play("Wait");
        w.Step(1f);
        Assert.Equal("Wait", a.CurrentState);
        w.Step(0.5f);
        Assert.Equal("Cast", a.CurrentState);
    }

    [Fact]
    public void Disabled_animator_is_frozen_and_goes_on_when_enabled()
    {
        var slide = new AnimationClip("eat", 1f).Add(new AnimationTrack("", AnimatedProperty.LocalPositionY, new Keyframe(0, 0), new Keyframe(1, 10)));
        var (w, o, a, _) = Make(a =>
        {
            a.AddClip(slide);
            a.AddState("Eat", "eat");
            a.DefaultState = "Eat";
            a.AddParameter("go", AnimatorParameterType.Trigger);
            a.AddTransition("Eat", "Idle", new AnimatorCondition("go", ConditionMode.If));
        });
        w.Step(0.28f); // 0.3 s in, with the set-up frame
        // The track rises by 10 in a second, so 0.3 s in gives y = 3.
        Assert.Equal(3f, o.LocalPosition.Y, 3);
        a.Enabled = false;
        // A disabled animator still accepts parameters, but takes no transition and adds no time:
        // 1.5 s pass while StateTime stays at 0.3.
        a.SetTrigger("go");
        w.Steps(5, 0.3f);
        Assert.Equal(3f, o.LocalPosition.Y, 3);
        Assert.Equal("Eat", a.CurrentState);
        Assert.Equal(0.3f, a.StateTime, 3);
        a.Enabled = true;
        // The trigger set while frozen was kept, so the first enabled frame uses it and clears it.
        w.Step(0.1f);
        Assert.Equal("Idle", a.CurrentState);
        Assert.False(a.IsTriggerSet("go"));
    }

    [Fact]
    public void Animator_enabled_later_starts_its_default_state_then()
    {
        var w = new World();
        var o = w.CreateObject("food");
        var a = new Animator { Enabled = false };
        a.AddClip(new AnimationClip("eat", 1f).Add(new AnimationTrack("", AnimatedProperty.LocalPositionY, new Keyframe(0, 5), new Keyframe(1, 10))));
        a.AddState("Eat", "eat");
        o.AddComponent(a);
        w.Step(0.5f);
        // While disabled the animator must not write the first key's 5, so y is still the object's
        // own 0.
        Assert.Equal(0f, o.LocalPosition.Y);
        a.Enabled = true;
        // Enabling enters the default state and samples it at once, before any step: y is already
        // 5. Half a second later it is midway from 5 to 10, at 7.5.
        Assert.Equal("Eat", a.CurrentState);
        Assert.Equal(5f, o.LocalPosition.Y);
        w.Step(0.5f);
        Assert.Equal(7.5f, o.LocalPosition.Y, 3);
    }

    [Fact]
    public void Play_jumps_to_a_state_and_keeps_a_current_one_going()
    {
        var (w, o, a, _) = Make();
        a.Play("Reel");
        Assert.Equal("Reel", a.CurrentState);
        // Play samples the new state straight away, without waiting for a step.
        Assert.Equal(3f, o.LocalPosition.X);
        w.Step(0.3f);
        // Naming the current state without a time is no restart, so the 0.3 s already played
        // remain; giving a time, as with 0 below, moves the state there.
        a.Play("Reel");
        Assert.Equal(0.3f, a.StateTime, 3);
        a.Play("Reel", 0f);
        Assert.Equal(0f, a.StateTime);
        // An unknown name is logged and leaves the current state as it was.
        a.Play("Nowhere");
        Assert.Equal("Reel", a.CurrentState);
        Assert.True(w.Log.Contains("no state named 'Nowhere'"));
    }

    [Fact]
    public void Events_of_state_clips_reach_the_object()
    {
        var (w, _, a, log) = Make(a =>
        {
            // The event and the loop flag are set on the clip itself, which the Cast state refers
            // to by name.
            var cast = a.Clips[1];
            cast.AddEvent(0.5f, "Hit");
            cast.Loop = false;
            var t = a.AddTransition("Cast", "Idle");
            t.HasExitTime = true;
        });
        a.Play("Cast");
        // Steps 2.5 s in all, well past the 1 s clip: Hit fires once at 0.5 and the exit-time
        // transition then leads to Idle.
        w.Steps(10, 0.25f);
        Assert.Equal(1, log.Count("Hit"));
        Assert.Equal("Idle", a.CurrentState);
        a.Play("Cast");
        // Entering Cast again starts a new pass, so the event at 0.5 fires a second time within
        // these 0.75 s.
        w.Steps(3, 0.25f);
        Assert.Equal(2, log.Count("Hit"));
    }

    [Fact]
    public void Transitions_can_be_described_as_plain_data()
    {
        // Fills the animator through its lists and plain properties with none of the Add methods,
        // so names must be matched when it runs and not when a part is added.
        var a = new Animator
        {
            Clips = { Pose("a", 1), Pose("b", 2) },
            States = { new AnimatorState { Name = "A", Clip = "a" }, new AnimatorState { Name = "B", Clip = "b" } },
            Parameters = { new AnimatorParameter { Name = "Click", Type = AnimatorParameterType.Int, Default = 0 } },
            Transitions =
            {
                new AnimatorTransition { From = "A", To = "B", Conditions = { new AnimatorCondition { Parameter = "Click", Mode = ConditionMode.Equals, Threshold = 1 } } },
                new AnimatorTransition { From = "B", To = "A", Conditions = { new AnimatorCondition { Parameter = "Click", Mode = ConditionMode.Equals, Threshold = 2 } } },
            },
        };
        var w = new World();
        var o = w.CreateObject("JuicerBtn");
        o.AddComponent(a);
        a.SetInteger("Click", 1);
        w.Step(0.02f);
        // A second frame with Click still 1 must change nothing, because B leaves only on 2.
        w.Step(0.02f);
        Assert.Equal("B", a.CurrentState);
        Assert.Equal(2f, o.LocalPosition.X);
        a.SetInteger("Click", 2);
        w.Step(0.02f);
        Assert.Equal("A", a.CurrentState);
    }

    [Fact]
    public void Clone_has_its_own_state_and_parameters()
    {
        // go is never declared; SetBool below creates it as a bool, which the transition does not
        // consume. That is why it still reads true on the source at the end.
        var (w, o, a, _) = Make(a => a.AddTransition("Idle", "Cast", new AnimatorCondition("go", ConditionMode.If)));
        a.SetBool("go", true);
        w.Step(0.02f);
        Assert.Equal("Cast", a.CurrentState);
        var copy = w.Instantiate(o).Get<Animator>()!;
        // The copy begins in the default state with unset parameters, though its source is in Cast
        // with go set.
        Assert.Equal("Idle", copy.CurrentState);
        Assert.False(copy.GetBool("go"));
        Assert.True(a.GetBool("go"));
    }
}
