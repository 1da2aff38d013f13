using Plumvale.Engine;

namespace Plumvale.Game.Services.Simulated;

/// <summary>
/// The simulated networks' answers: each runs on the main thread, on a frame after the one that asked,
/// once its real-time delay is over; equal times run in order of scheduling.
/// </summary>
public sealed class AdEventQueue
{
    private readonly List<(float Due, int AfterFrame, long Order, Action Run)> _pending = new();
    private readonly Clock _clock;
    private readonly Log _log;
    private long _order;

    public AdEventQueue(Clock clock, Log log)
    {
        _clock = clock;
        _log = log;
    }

    public int Count => _pending.Count;

    public void Schedule(float delaySeconds, Action run) =>
        _pending.Add((_clock.RealTime + Math.Max(0f, delaySeconds), _clock.Frame, _order++, run));

    /// <summary>Runs every due answer, answers scheduled meanwhile included when they are due too.</summary>
    public void RunDue()
    {
        while (true)
        {
            var next = -1;
            for (var i = 0; i < _pending.Count; i++)
            {
                var p = _pending[i];
                if (p.AfterFrame >= _clock.Frame || p.Due > _clock.RealTime + 1e-5f) continue;
                if (next < 0 || p.Due < _pending[next].Due || (p.Due == _pending[next].Due && p.Order < _pending[next].Order)) next = i;
            }
            if (next < 0) return;
            var run = _pending[next].Run;
            _pending.RemoveAt(next);
            try { run(); }
            catch (Exception e) { _log.Error($"simulated ad event failed: {e.GetType().Name}: {e.Message}"); }
        }
    }
}
