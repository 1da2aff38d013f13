/*
 * Runs the world's frame and the lifecycle of its behaviours. Changes of activity come in through
 * OnComponentAdded, RunEnable, RunDisable and RefreshActive, which run the create, enable and
 * disable callbacks and register behaviours in the per-hook lists that Step walks. The flags on a
 * behaviour are set before the matching callback runs, so a change made inside a callback does not
 * run it twice. The root helpers at the end keep parentless objects in the kept-alive, scene or
 * loose list.
 */
using System.Reflection;

namespace Plumvale.Engine;

public sealed partial class World
{
    internal enum Callback { Create, Enable, Start, Frame, PhysicsStep, AfterFrame, Disable, Destroy }

    [Flags]
    private enum Hooks { None = 0, Frame = 1, PhysicsStep = 2, AfterFrame = 4 }

    private static readonly Dictionary<Type, Hooks> HookCache = new();

    /// <summary>True while <see cref="Step"/> runs a frame (until its scene-loading step).</summary>
    internal bool InFrame { get; private set; }

    /// <summary>Called by the host once per frame with the real seconds since the last frame.</summary>
    public void Step(float realDelta)
    {
        InFrame = true;
        var steps = Clock.Advance(realDelta);

        // 1. input
        Input.BeginFrame();
        MainThread.Drain();
        Ui.Update();

        // 2. physics steps, each followed by its contact callbacks
        RunStarts();
        Clock.InPhysicsStep = true;
        for (var i = 0; i < steps; i++)
        {
            // Callbacks come before the simulation, so what they change is seen by the same
            // physics step.
            RunList(_physicsStep, Callback.PhysicsStep);
            Physics.Step(Clock.PhysicsStep);
        }
        Clock.InPhysicsStep = false;

        // 3. pointer press and hold on colliders
        Physics.DispatchPointerPressAndHold();

        // 4. frame updates
        RunStarts();
        // Starts were run again just above, so a behaviour activated during physics or pointer
        // handling gets OnStart and its first OnFrame in this frame.
        RunList(_frame, Callback.Frame);

        // 5. delayed calls and routines
        Scheduler.Update();
        Routines.Update();

        // 6. tweens
        Tweens.Update(Clock.DeltaTime, Clock.RealDeltaTime);

        // 7. pointer release on colliders
        Physics.DispatchPointerRelease();

        // 8. after-update callbacks
        RunList(_afterFrame, Callback.AfterFrame);

        // 9. drawing happens in the host between Step calls; 10. end-of-frame waits
        Routines.EndOfFrame();

        // 11. deferred destruction
        FlushDestroyed();
        InFrame = false;
        Scenes.AfterFrame();
        Audio.Update(Clock.RealDeltaTime);
        _autoFlush.Update();
        if (_listsDirty) CompactLists();
    }

    internal void FlushDestroyed()
    {
        // Destroying can queue more destruction, so this repeats until both queues are empty. Each
        // queue is copied and cleared first, which lets callbacks add to it while the copy is
        // walked.
        while (_destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0)
        {
            var objs = _destroyQueue.ToArray();
            _destroyQueue.Clear();
            foreach (var o in objs) if (!o.IsDestroyed) DestroyImmediate(o);
            var comps = _componentDestroyQueue.ToArray();
            _componentDestroyQueue.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
        }
    }

    private void RunStarts()
    {
        if (_pendingStart.Count == 0) return;
        _startBatch.Clear();
        // Behaviours that are inactive or disabled are not picked and stay pending for a later
        // call.
        foreach (var b in _pendingStart)
            if (b.IsActiveAndEnabled && !b.StartCalled) _startBatch.Add(b);
        // Done before the callbacks, because OnStart may register new behaviours in _pendingStart;
        // those wait for the next RunStarts.
        _pendingStart.RemoveAll(b => b.StartCalled || b.IsDestroyed || _startBatch.Contains(b));
        foreach (var b in _startBatch)
        {
            if (b.StartCalled || !b.IsActiveAndEnabled) continue;
            b.StartCalled = true;
            Call(b, Callback.Start);
        }
    }

    private void RunList(List<Behaviour> list, Callback kind)
    {
        // Index loop: behaviours added during the pass wait for their start on the next pass.
        var count = list.Count;
        // With three entries at the start, a fourth added by a callback is not reached in this
        // pass; the second test guards against a list that shrinks meanwhile.
        for (var i = 0; i < count && i < list.Count; i++)
        {
            var b = list[i];
            // RunDisable leaves a behaviour in the lists, so this test is what keeps a disabled
            // one quiet. It also holds back hooks until OnStart has been called.
            if (!b.StartCalled || !b.IsActiveAndEnabled) continue;
            Call(b, kind);
        }
    }

    /// <summary>
    /// An exception is caught per behaviour and reported under the callback's name, such as
    /// "Frame". As callers set their flags first, an OnCreate or OnStart that throws is not tried
    /// again.
    /// </summary>
    internal void Call(Behaviour b, Callback kind)
    {
        try
        {
            switch (kind)
            {
                case Callback.Create: b.OnCreate(); break;
                case Callback.Enable: b.OnEnable(); break;
                case Callback.Start: b.OnStart(); break;
                case Callback.Frame: b.OnFrame(); break;
                case Callback.PhysicsStep: b.OnPhysicsStep(); break;
                case Callback.AfterFrame: b.OnAfterFrame(); break;
                case Callback.Disable: b.OnDisable(); break;
                case Callback.Destroy: b.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            ReportFailure(b, kind.ToString(), e);
        }
    }

    /// <summary>Runs a callback of a behaviour with the same failure rule as the engine's own callbacks.</summary>
    public void Guard(Component owner, string what, Action action)
    {
        try { action(); }
        catch (Exception e) { ReportFailure(owner, what, e); }
    }

    private static Hooks HooksOf(Type t)
    {
        // The cache is static and so shared between worlds, hence the lock. A type overriding
        // OnFrame and OnAfterFrame gets 1 | 4 = 5, and Register puts it in those two lists only.
        lock (HookCache)
        {
            if (HookCache.TryGetValue(t, out var h)) return h;
            h = Hooks.None;
            if (Overrides(t, nameof(Behaviour.OnFrame))) h |= Hooks.Frame;
            if (Overrides(t, nameof(Behaviour.OnPhysicsStep))) h |= Hooks.PhysicsStep;
            if (Overrides(t, nameof(Behaviour.OnAfterFrame))) h |= Hooks.AfterFrame;
            HookCache[t] = h;
            return h;
        }
    }

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
        // DeclaringType is the class holding the most derived override, so an override inherited
        // from an intermediate class counts too.
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    private void Register(Behaviour b)
    {
        if (b.Registered) return;
        b.Registered = true;
        var h = HooksOf(b.GetType());
        if ((h & Hooks.Frame) != 0) _frame.Add(b);
        if ((h & Hooks.PhysicsStep) != 0) _physicsStep.Add(b);
        if ((h & Hooks.AfterFrame) != 0) _afterFrame.Add(b);
        if (!b.StartCalled) _pendingStart.Add(b);
    }

    private void Unregister(Behaviour b)
    {
        if (!b.Registered) return;
        b.Registered = false;
        // Only marked here, because removing entries during RunList would shift its indexes; Step
        // compacts after its last pass.
        _listsDirty = true;
    }

    private void CompactLists()
    {
        _frame.RemoveAll(static b => !b.Registered);
        _physicsStep.RemoveAll(static b => !b.Registered);
        _afterFrame.RemoveAll(static b => !b.Registered);
        _pendingStart.RemoveAll(static b => !b.Registered);
        _listsDirty = false;
    }

    internal void OnComponentAdded(Component c)
    {
        Physics.OnComponentAdded(c);
        if (c is not Behaviour b) return;
        // On an inactive object nothing runs yet; RefreshActive does the rest when the object
        // becomes active.
        if (!c.Object.ActiveInHierarchy) return;
        Register(b);
        if (!b.CreatedCalled) { b.CreatedCalled = true; Call(b, Callback.Create); }
        // OnCreate runs even for a disabled behaviour, OnEnable does not. Both conditions are read
        // after OnCreate, which may have switched Enabled and so already run OnEnable through the
        // setter.
        if (b.IsActiveAndEnabled && !b.EnabledCalled) { b.EnabledCalled = true; Call(b, Callback.Enable); }
    }

    internal void RunEnable(Behaviour b)
    {
        Register(b);
        if (!b.CreatedCalled) { b.CreatedCalled = true; Call(b, Callback.Create); }
        if (!b.EnabledCalled) { b.EnabledCalled = true; Call(b, Callback.Enable); }
        Physics.OnComponentToggled(b, true);
    }

    internal void RunDisable(Behaviour b)
    {
        // The flag pairs the callbacks: OnDisable runs only after an OnEnable.
        if (b.EnabledCalled) { b.EnabledCalled = false; Call(b, Callback.Disable); }
        Physics.OnComponentToggled(b, false);
    }

    /// <summary>Recomputes activity below an object after its active flag, parent or scene changed.</summary>
    internal void RefreshActive(SceneObject o)
    {
        var toEnable = new List<Behaviour>();
        var toDisable = new List<Behaviour>();
        var deactivated = new List<SceneObject>();
        var wasActive = new HashSet<SceneObject>();
        // This sets the flags of the whole subtree and only collects behaviours, so callbacks
        // below see the final activity. A root counts as having an active parent.
        o.UpdateActive(o.Parent?.ActiveInHierarchy ?? true, toEnable, toDisable, deactivated);
        foreach (var d in deactivated)
        {
            Physics.OnDeactivated(d);
            Routines.StopAllOn(d);
        }
        foreach (var b in toDisable)
            if (b.EnabledCalled) { b.EnabledCalled = false; Call(b, Callback.Disable); }
        foreach (var b in toEnable) Register(b);
        // Separate passes, so OnCreate has been called on the whole batch before the first
        // OnEnable: for parent A and child B the order is A create, B create, A enable, B enable.
        foreach (var b in toEnable)
            if (!b.CreatedCalled) { b.CreatedCalled = true; Call(b, Callback.Create); }
        foreach (var b in toEnable)
            if (b.IsActiveAndEnabled && !b.EnabledCalled) { b.EnabledCalled = true; Call(b, Callback.Enable); }
        // Also entered when no behaviour was collected, so colliders on objects without behaviours
        // are covered; activity is read again because callbacks may have changed it.
        if (toEnable.Count > 0 || o.ActiveInHierarchy)
            foreach (var d in o.SelfAndDescendants()) if (d.ActiveInHierarchy) Physics.OnActivated(d);
    }

    internal void OnHierarchyChanged(SceneObject o) => Physics.OnHierarchyChanged(o);

    // ---- roots ----

    internal void AddRoot(SceneObject o)
    {
        if (o.KeptAlive) { if (!_keptAlive.Contains(o)) _keptAlive.Add(o); return; }
        // An object without a scene joins the active one, and becomes a loose root only when there
        // is none.
        var scene = o.Scene ?? ActiveScene;
        o.Scene = scene;
        if (scene != null) { if (!scene.Roots.Contains(o)) scene.Roots.Add(o); }
        else if (!_looseRoots.Contains(o)) _looseRoots.Add(o);
    }

    internal void RemoveRoot(SceneObject o)
    {
        // Goes by list membership, not the KeptAlive flag, so it still works if the flag changed
        // after the object was added.
        if (_keptAlive.Remove(o)) return;
        if (o.Scene != null && o.Scene.Roots.Remove(o)) return;
        _looseRoots.Remove(o);
    }

    private List<SceneObject> RootListOf(SceneObject o) =>
        o.KeptAlive ? _keptAlive : o.Scene != null ? o.Scene.Roots : _looseRoots;

    internal int RootIndex(SceneObject o) => RootListOf(o).IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        var list = RootListOf(o);
        list.Remove(o);
        // The index is clamped after removal: with three roots, int.MaxValue becomes 2, the last
        // place.
        list.Insert(Math.Clamp(index, 0, list.Count), o);
    }
}
