namespace Plumvale.Engine;

/// <summary>
/// Makes stored changes durable without a flush per frame: a change is flushed once it has waited
/// <see cref="Delay"/> seconds of real time, so a crash or a kill loses at most those seconds.
/// The window losing focus flushes at once.
/// </summary>
public sealed class SettingsAutoFlush
{
    /// <summary>Real seconds a change may wait for its flush.</summary>
    public const double Delay = 2.0;

    private readonly World _world;
    private double? _pendingSince;

    internal SettingsAutoFlush(World world)
    {
        _world = world;
        world.Lifecycle.FocusChanged += focused =>
        {
            if (!focused) Flush("the window lost focus");
        };
    }

    /// <summary>Once a frame, on the real clock: flushes changes that have waited long enough.</summary>
    internal void Update()
    {
        if (!_world.Settings.HasPendingChanges)
        {
            _pendingSince = null;
            return;
        }
        var now = _world.Clock.RealTime;
        _pendingSince ??= now;
        if (now - _pendingSince.Value >= Delay) Flush("changes waited");
    }

    private void Flush(string why)
    {
        _pendingSince = null;
        try { _world.Settings.Flush(); }
        catch (Exception e) { _world.Log.Error($"flushing stored settings ({why}): {e.GetType().Name}: {e.Message}"); }
    }
}
