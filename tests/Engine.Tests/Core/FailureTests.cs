/*
 * Checks that an exception thrown in a callback is logged and contained, so that the failing
 * object's other callbacks and the rest of the scene keep running. The single theory plays the
 * same life once per row of Callbacks: build a scene, step it with the pointer down and then up,
 * toggle the object, destroy it. Thrower throws in the callback the row names and records the
 * others, while Counter, on a separate object, counts frames to prove that none was cut short. A
 * row's first text picks the failure, its second the wording expected in the log.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Physics;

namespace Plumvale.Engine.Tests.Core;

/// <summary>A behaviour that throws in one callback ends that callback only; the frame goes on.</summary>
public class FailureTests
{
    private sealed class Thrower : Behaviour
    {
        public string FailIn = "";
        public readonly List<string> Calls = new();

        private void Run(string what)
        {
            // Throws before recording, so the failing callback is missing from Calls and the
            // closing loop has to leave it out.
            if (what == FailIn) throw new InvalidOperationException("boom");
            Calls.Add(what);
        }

        protected internal override void OnCreate() => Run(nameof(OnCreate));
        protected internal override void OnEnable() => Run(nameof(OnEnable));
        protected internal override void OnStart() => Run(nameof(OnStart));
        protected internal override void OnFrame() => Run(nameof(OnFrame));
        protected internal override void OnPhysicsStep() => Run(nameof(OnPhysicsStep));
        protected internal override void OnAfterFrame() => Run(nameof(OnAfterFrame));
        protected internal override void OnDisable() => Run(nameof(OnDisable));
        protected internal override void OnDestroy() => Run(nameof(OnDestroy));
        protected internal override void OnPointerPress() => Run(nameof(OnPointerPress));
        protected internal override void OnPointerHold() => Run(nameof(OnPointerHold));
        protected internal override void OnPointerRelease() => Run(nameof(OnPointerRelease));

        public IEnumerator<Wait?> Waiter()
        {
            yield return Wait.Seconds(0.1f);
            throw new InvalidOperationException("boom");
        }

        public void Landed() => throw new InvalidOperationException("boom");
    }

    private sealed class Counter : Behaviour
    {
        public int Frames;
        public int AfterFrames;
        protected internal override void OnFrame() => Frames++;
        protected internal override void OnAfterFrame() => AfterFrames++;
    }

    /// <summary>
    /// Lifecycle callbacks are expected in the log without their "On", pointer callbacks with it.
    /// The last two rows match no callback, so there all eleven kinds must be recorded; their
    /// failures come from Waiter and Landed, which throw whichever row is running.
    /// </summary>
    public static TheoryData<string, string> Callbacks => new()
    {
        { nameof(Behaviour.OnCreate), "Create" },
        { nameof(Behaviour.OnEnable), "Enable" },
        { nameof(Behaviour.OnStart), "Start" },
        { nameof(Behaviour.OnFrame), "Frame" },
        { nameof(Behaviour.OnPhysicsStep), "PhysicsStep" },
        { nameof(Behaviour.OnAfterFrame), "AfterFrame" },
        { nameof(Behaviour.OnDisable), "Disable" },
        { nameof(Behaviour.OnDestroy), "Destroy" },
        { nameof(Behaviour.OnPointerPress), "OnPointerPress" },
        { nameof(Behaviour.OnPointerHold), "OnPointerHold" },
        { nameof(Behaviour.OnPointerRelease), "OnPointerRelease" },
        { "routine", "routine Waiter" },
        { "tween", "tween completion" },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void A_throwing_callback_is_logged_with_the_path_and_the_rest_of_the_frame_runs(string failIn, string logged)
    {
        var w = new World();
        var cam = w.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.AddComponent<Camera>();
        var room = w.CreateObject("Room");
        var thing = w.CreateObject("Thing", room);
        thing.Box(1, 1);
        // Inactive while the component is added, because OnCreate and OnEnable would otherwise run
        // before FailIn is set.
        thing.SetActive(false);
        var thrower = thing.AddComponent<Thrower>();
        thrower.FailIn = failIn;
        var after = w.CreateObject("After").AddComponent<Counter>();
        thing.SetActive(true);
        thrower.StartRoutine(nameof(Thrower.Waiter));
        w.Tweens.ScaleTo(thing, new TweenArgs { X = 2, Time = 0.1f, OnCompleteAction = thrower.Landed });

        w.Input.SetPointer(Vector2.Zero, true);
        w.Steps(5);
        w.Input.SetPointer(Vector2.Zero, false);
        w.Steps(5);
        // The toggle and Destroy bring on OnDisable and OnDestroy. Destruction completes only
        // during a step, hence the extra one, which makes 5 + 5 + 1 = 11 frames for the counter.
        thing.SetActive(false);
        thing.SetActive(true);
        w.Destroy(thing);
        w.Steps(1);

        // A tween completion is a plain delegate, so its entry names the object but no behaviour
        // type.
        var path = failIn == "tween" ? "Room/Thing tween completion" : $"Room/Thing Thrower.{logged}";
        Assert.True(w.Log.Contains(path + ": InvalidOperationException: boom"), string.Join("\n", w.Log.Recent));
        Assert.Equal(11, after.Frames);
        Assert.Equal(11, after.AfterFrames);
        // Every other callback of the failing behaviour still ran.
        foreach (var kind in new[] { "OnCreate", "OnEnable", "OnStart", "OnFrame", "OnPhysicsStep", "OnAfterFrame", "OnDisable", "OnDestroy", "OnPointerPress", "OnPointerHold", "OnPointerRelease" })
            if (kind != failIn) Assert.Contains(kind, thrower.Calls);
    }
}
