using System.Collections.Concurrent;

namespace Plumvale.Engine;

/// <summary>
/// Work handed to the main thread by other threads (finished downloads); the world runs it at the
/// start of its next frame, in the order it was posted.
/// </summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _pending = new();
    private readonly Log _log;

    public MainThreadQueue(Log log) => _log = log;

    public int Count => _pending.Count;

    /// <summary>Safe from any thread.</summary>
    public void Post(Action action) => _pending.Enqueue(action);

    /// <summary>Runs what was posted before this call; a failure is logged and the rest still runs.</summary>
    internal void Drain()
    {
        for (var n = _pending.Count; n > 0 && _pending.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { _log.Error($"main-thread work failed: {e.Message}"); }
        }
    }
}
