using System.Text.Json;

namespace Plumvale.Engine;

/// <summary>
/// Analytics on the desktop: one JSON object a line appended to a file of the data folder. When the
/// file passes its cap it is moved aside to ".old" and a new one begins, so it never grows without end.
/// </summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    public const string FileName = "analytics.jsonl";
    public const long DefaultCap = 2 * 1024 * 1024;

    private readonly string _path;
    private readonly long _cap;
    private readonly Log _log;
    private readonly Func<DateTimeOffset> _now;
    private bool _writeFailed;

    public JsonLinesAnalytics(string path, Log log, long cap = DefaultCap, Func<DateTimeOffset>? now = null)
    {
        _path = Path.GetFullPath(path);
        _cap = cap;
        _log = log;
        _now = now ?? (() => DateTimeOffset.UtcNow);
    }

    public bool IsInitialized { get; private set; }

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        Append(new Dictionary<string, object> { ["kind"] = "start" });
    }

    public void AdEvent(AdAction action, AdType type, string sdkName, string placement) =>
        Append(new Dictionary<string, object>
        {
            ["kind"] = "ad", ["action"] = (int)action, ["adType"] = (int)type, ["sdk"] = sdkName, ["placement"] = placement,
        });

    public void DesignEvent(string name, float value) =>
        Append(new Dictionary<string, object> { ["kind"] = "design", ["name"] = name, ["value"] = value });

    public void CustomEvent(string name, IReadOnlyDictionary<string, string> parameters) =>
        Append(new Dictionary<string, object> { ["kind"] = "custom", ["name"] = name, ["parameters"] = parameters });

    private void Append(Dictionary<string, object> entry)
    {
        entry["time"] = _now().ToString("O");
        var line = JsonSerializer.Serialize(entry) + "\n";
        try
        {
            if (Path.GetDirectoryName(_path) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            var info = new FileInfo(_path);
            if (info.Exists && info.Length + line.Length > _cap) File.Move(_path, _path + ".old", overwrite: true);
            File.AppendAllText(_path, line);
            _writeFailed = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per run of failures, not one per event.
            if (!_writeFailed) _log.Warn($"analytics: cannot write {_path}: {e.Message}");
            _writeFailed = true;
        }
    }
}
