namespace Plumvale.Engine;

/// <summary>
/// The application's focus and its quit request. The host reports focus lost and regained (the
/// window losing focus or being minimised) and behaviours listen to <see cref="FocusChanged"/>; a
/// behaviour, a signal handler or the window asks to quit and the host quits cleanly at the end of
/// the frame. <see cref="RequestQuit"/> may be called from any thread.
/// </summary>
public sealed class AppLifecycle
{
    private readonly Log _log;
    private string? _quitReason;

    public AppLifecycle(Log log) => _log = log;

    /// <summary>False while the window is unfocused or minimised.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised with the new state each time the focus changes (never twice with one value).</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Why the game is quitting, or null while it runs on.</summary>
    public string? QuitReason => Volatile.Read(ref _quitReason);

    public bool QuitRequested => QuitReason != null;

    /// <summary>The host reports the focus it sees; listeners hear only a change.</summary>
    public void ReportFocus(bool focused)
    {
        if (focused == HasFocus) return;
        HasFocus = focused;
        if (FocusChanged is not { } listeners) return;
        // one listener failing does not keep the others (the settings flush among them) from hearing it
        foreach (var listener in listeners.GetInvocationList())
        {
            try { ((Action<bool>)listener)(focused); }
            catch (Exception e) { _log.Error($"focus {(focused ? "regained" : "lost")}: {e.GetType().Name}: {e.Message}"); }
        }
    }

    /// <summary>Asks the host to quit at the end of the current frame; the first reason given is kept.</summary>
    public void RequestQuit(string reason)
    {
        if (Interlocked.CompareExchange(ref _quitReason, reason, null) == null)
            _log.Info($"quitting: {reason}");
    }
}
