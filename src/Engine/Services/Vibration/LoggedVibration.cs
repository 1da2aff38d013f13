namespace Plumvale.Engine;

/// <summary>The desktop has no motor: a buzz is a debug line in the log.</summary>
public sealed class LoggedVibration : IVibration
{
    private readonly Log _log;

    public LoggedVibration(Log log) => _log = log;

    public void Vibrate() => _log.Info("vibrate");
}
