using System.ComponentModel;
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Plumvale.Engine;

/// <summary>
/// Local notifications on the desktop: scheduled ones are kept in "notifications.json" in the data
/// folder and shown when they come due while the game runs (on a card at the top of the game and, where
/// the desktop has a notification service, through notify-send); overdue ones are shown at the next
/// start. Nothing is shown while the game is closed: that needs a system scheduler the game does not have.
/// </summary>
public sealed class DesktopNotifications : ILocalNotifications, IDisposable
{
    public const string FileName = "notifications.json";
    public const int MaxPending = 32;
    public const int MaxTitleLength = 64;
    public const int MaxTextLength = 240;
    public static readonly TimeSpan MaxDelay = TimeSpan.FromDays(366);
    private const int MaxFileBytes = 64 * 1024;

    private readonly string _path;
    private readonly TimeProvider _time;
    private readonly Log _log;
    private readonly Action<LocalNotification> _show;
    private readonly Action<string[]>? _launch;
    private readonly List<LocalNotification> _pending = new();
    private ITimer? _timer;
    private bool _noDesktopService;

    /// <param name="show">Shows a due notification in the game (on the main thread).</param>
    /// <param name="launch">Starts notify-send with its arguments; null: no desktop notifications (tests).</param>
    public DesktopNotifications(string path, TimeProvider time, Log log, Action<LocalNotification> show, Action<string[]>? launch = null)
    {
        _path = path;
        _time = time;
        _log = log;
        _show = show;
        _launch = launch;
        Load();
    }

    public IReadOnlyList<LocalNotification> Pending => _pending;

    /// <summary>The desktop version: checks once a second and shows on the world's main thread.</summary>
    public static DesktopNotifications ForWorld(World world, DataPaths paths)
    {
        var card = new WorldNotificationCard(world);
        var service = new DesktopNotifications(paths.DataFile(FileName), TimeProvider.System, world.Log, card.Show, LaunchNotifySend);
        service._timer = TimeProvider.System.CreateTimer(_ => world.MainThread.Post(service.CheckDue), null, TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(1));
        return service;
    }

    public void Initialize(bool cancelPending)
    {
        if (!cancelPending) return;
        _pending.Clear();
        Save();
    }

    public bool Schedule(LocalNotification n)
    {
        var delay = n.Due - _time.GetUtcNow();
        if (delay < TimeSpan.Zero || delay > MaxDelay)
        {
            _log.Warn($"notifications: \"{Clean(n.Title, MaxTitleLength)}\" is due {delay.TotalDays:0.#} days from now; only 0 to {MaxDelay.TotalDays} days are kept");
            return false;
        }
        if (_pending.Count >= MaxPending)
        {
            _log.Warn($"notifications: {MaxPending} are pending already; \"{Clean(n.Title, MaxTitleLength)}\" is not kept");
            return false;
        }
        _pending.Add(n with { Title = Clean(n.Title, MaxTitleLength), Text = Clean(n.Text, MaxTextLength) });
        if (Save()) return true;
        _pending.RemoveAt(_pending.Count - 1);
        return false;
    }

    /// <summary>Shows and forgets every notification that is due.</summary>
    public void CheckDue()
    {
        var now = _time.GetUtcNow();
        var due = _pending.Where(n => n.Due <= now).OrderBy(n => n.Due).ToList();
        if (due.Count == 0) return;
        _pending.RemoveAll(due.Contains);
        Save();
        foreach (var n in due)
        {
            _log.Info($"notifications: \"{n.Title}\" is due");
            _show(n);
            ShowOnDesktop(n);
        }
    }

    /// <summary>Printable text without control characters, at most <paramref name="max"/> long.</summary>
    public static string Clean(string? s, int max)
    {
        var b = new StringBuilder();
        foreach (var c in s ?? "")
        {
            if (b.Length >= max) break;
            b.Append(char.IsControl(c) ? ' ' : c);
        }
        return b.ToString().Trim();
    }

    private void ShowOnDesktop(LocalNotification n)
    {
        if (_launch == null || _noDesktopService) return;
        // notify-send reads a little markup in the body; the text is shown as written.
        var body = n.Text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");
        try { _launch(["--app-name=Plumvale", "--", n.Title, body]); }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            _noDesktopService = true;
            _log.Info($"notifications: no desktop notification service ({e.Message}); shown in the game only");
        }
    }

    private static void LaunchNotifySend(string[] args)
    {
        var start = new ProcessStartInfo("notify-send") { UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start);
    }

    private void Load()
    {
        try
        {
            var info = new FileInfo(_path);
            if (!info.Exists) return;
            if (info.Length > MaxFileBytes)
            {
                _log.Error($"notifications: {FileName} of {info.Length} bytes is over the cap of {MaxFileBytes}; not read");
                return;
            }
            var entries = JsonSerializer.Deserialize<List<LocalNotification>>(File.ReadAllText(_path)) ?? new();
            foreach (var n in entries.Take(MaxPending))
                if (n is { Title: not null, Text: not null })
                    _pending.Add(n with { Title = Clean(n.Title, MaxTitleLength), Text = Clean(n.Text, MaxTextLength), SmallIcon = n.SmallIcon ?? "", LargeIcon = n.LargeIcon ?? "", Data = n.Data ?? "" });
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            _log.Error($"notifications: {FileName} cannot be read ({e.Message}); no notifications are pending");
        }
    }

    private bool Save()
    {
        var temporary = _path + ".tmp";
        try
        {
            File.WriteAllText(temporary, JsonSerializer.Serialize(_pending));
            File.Move(temporary, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"notifications: cannot write {FileName}: {e.Message}");
            try { File.Delete(temporary); } catch (Exception) { }
            return false;
        }
    }

    public void Dispose() => _timer?.Dispose();
}
