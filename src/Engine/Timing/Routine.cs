/*
 * Drives coroutines: each Routine wraps an enumerator whose yielded values say what to wait for.
 * Start steps a new routine at once, up to its first yield; after that Update and EndOfFrame go
 * through the same pass, which picks the routines whose wait is over and steps each at most once.
 * Step stores the new wait in the routine's fields and IsDue reads them back later. Stopping only
 * clears IsRunning, and the entry leaves the list when a pass ends.
 */
namespace Plumvale.Engine;

/// <summary>A running step-wise routine of a behaviour.</summary>
public sealed class Routine
{
    internal Routine(Behaviour owner, IEnumerator<Wait?> body, string? name)
    {
        Owner = owner;
        Body = body;
        Name = name;
    }

    public Behaviour Owner { get; }
    public string? Name { get; }
    internal IEnumerator<Wait?> Body { get; }
    public bool IsRunning { get; internal set; } = true;

    // What it waits for now.
    internal float ResumeAt;
    internal bool ResumeOnRealTime;
    internal bool AtEndOfFrame;
    internal Func<bool>? Condition;
    /// <summary>
    /// Zero means no frame wait is set; Step stores at least the current frame plus one.
    /// </summary>
    internal int ResumeFrame;
}

/// <summary>Runs routines in start order; a routine's waits decide when it resumes.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _running = new();
    /// <summary>
    /// Passes iterate this copy, so a routine body can start others, which adds to the running
    /// list, without breaking the loop.
    /// </summary>
    private readonly List<Routine> _snapshot = new();

    internal RoutineRunner(World world) => _world = world;

    public int Count => _running.Count;

    internal Routine Start(Behaviour owner, IEnumerator<Wait?> body, string? name)
    {
        var r = new Routine(owner, body, name);
        if (owner.Object == null || !owner.Object.ActiveInHierarchy || owner.IsDestroyed)
        {
            _world.Log.Warn($"routine {name ?? "?"} not started: {owner} is inactive");
            r.IsRunning = false;
            return r;
        }
        _running.Add(r);
        // Runs the body up to its first yield before the caller gets the routine back, so a short
        // routine may already have ended.
        Step(r);
        return r;
    }

    internal Routine? StartByName(Behaviour owner, string method)
    {
        var m = owner.GetType().GetMethod(method,
            System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.NonPublic,
            Type.EmptyTypes);
        // The return type must be assignable to IEnumerator<Wait?>; a method returning the
        // non-generic IEnumerator is refused here.
        if (m == null || !typeof(IEnumerator<Wait?>).IsAssignableFrom(m.ReturnType))
        {
            _world.Log.Error($"{owner}: no routine named {method}");
            return null;
        }
        return Start(owner, (IEnumerator<Wait?>)m.Invoke(owner, null)!, method);
    }

    internal void Stop(Behaviour owner, string name)
    {
        // Only marks entries, so a routine can call this from its own body; Step sees the flag
        // once MoveNext returns.
        foreach (var r in _running)
            if (r.Owner == owner && r.Name == name) r.IsRunning = false;
    }

    internal void Stop(Routine routine) => routine.IsRunning = false;

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _running) if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var r in _running) if (r.Owner.Object == obj) r.IsRunning = false;
    }

    /// <summary>Resumes every routine whose wait is over (all but end-of-frame waits).</summary>
    internal void Update() => Run(endOfFrame: false);

    internal void EndOfFrame() => Run(endOfFrame: true);

    private void Run(bool endOfFrame)
    {
        _snapshot.Clear();
        _snapshot.AddRange(_running);
        foreach (var r in _snapshot)
        {
            // An earlier routine in this pass may have stopped this one after the copy was taken.
            if (!r.IsRunning) continue;
            if (r.AtEndOfFrame != endOfFrame) continue;
            if (!IsDue(r)) continue;
            Step(r);
        }
        _running.RemoveAll(r => !r.IsRunning);
    }

    private bool IsDue(Routine r)
    {
        // Run has already matched the flag to the pass, so an end-of-frame wait needs no further
        // test.
        if (r.AtEndOfFrame) return true;
        if (r.Condition != null) return SafeCondition(r);
        if (r.ResumeFrame > 0) return _world.Clock.Frame >= r.ResumeFrame;
        var now = r.ResumeOnRealTime ? _world.Clock.RealTime : _world.Clock.Time;
        // The small tolerance absorbs float rounding in summed time, which could otherwise delay
        // the resume by a frame.
        return now >= r.ResumeAt - 1e-5f;
    }

    private bool SafeCondition(Routine r)
    {
        try { return r.Condition!(); }
        catch (Exception e)
        {
            _world.ReportFailure(r.Owner, "routine " + r.Name, e);
            // A condition that throws ends its routine; otherwise it would fail again on every
            // pass.
            r.IsRunning = false;
            return false;
        }
    }

    private void Step(Routine r)
    {
        bool more;
        try { more = r.Body.MoveNext(); }
        catch (Exception e)
        {
            _world.ReportFailure(r.Owner, "routine " + (r.Name ?? "?"), e);
            r.IsRunning = false;
            return;
        }
        // The body may have stopped itself during MoveNext, in which case its last yield is
        // ignored.
        if (!more || !r.IsRunning) { r.IsRunning = false; return; }
        // Clears the previous wait first, because IsDue tests the kinds in a fixed order and a
        // leftover condition would hide a newer timed wait.
        r.AtEndOfFrame = false;
        r.Condition = null;
        r.ResumeFrame = 0;
        switch (r.Body.Current)
        {
            case null:
                // Yielding null in frame 10 gives 11, so the routine resumes in the next frame's
                // Update.
                r.ResumeFrame = _world.Clock.Frame + 1;
                break;
            case WaitSeconds s:
                r.ResumeOnRealTime = s.Real;
                r.ResumeAt = (s.Real ? _world.Clock.RealTime : _world.Clock.Time) + s.Duration;
                break;
            case WaitEndOfFrame:
                r.AtEndOfFrame = true;
                break;
            case WaitUntil u:
                r.Condition = u.Condition;
                break;
        }
    }
}
