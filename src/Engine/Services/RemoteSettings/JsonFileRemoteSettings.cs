/*
 * Copies the members of one JSON object into a dictionary while constructing, then answers each
 * typed read from that dictionary, so a later edit of the file is not seen by this instance. The
 * getters share one path: an absent key gives the caller's default without a log line, a value of
 * a fitting kind is converted, and the rest goes to WrongKind. Keys match by exact case.
 */
using System.Globalization;
using System.Text.Json;

namespace Plumvale.Engine;

/// <summary>
/// Remote settings read once from a JSON object in the data folder. A missing file, a file that is not
/// a JSON object, or a value of the wrong kind leaves the caller's default in place (logged).
/// </summary>
public sealed class JsonFileRemoteSettings : IRemoteSettings
{
    public const string FileName = "remote_settings.json";
    private const long MaxBytes = 256 * 1024;

    private readonly Dictionary<string, JsonElement> _values = new(StringComparer.Ordinal);
    private readonly Log _log;

    public JsonFileRemoteSettings(string path, Log log)
    {
        _log = log;
        Load(Path.GetFullPath(path));
    }

    private void Load(string path)
    {
        // Returns without a log line; the dictionary stays empty, so every getter gives its
        // default.
        if (!File.Exists(path)) return;
        try
        {
            if (new FileInfo(path).Length > MaxBytes)
            {
                _log.Warn($"remote settings: {path} is larger than {MaxBytes} bytes; using the defaults");
                return;
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                _log.Warn($"remote settings: {path} does not hold a JSON object; using the defaults");
                return;
            }
            // Clone detaches the value from the document, which is disposed when this method ends;
            // without it later reads would throw. When a name occurs twice, the last value wins.
            foreach (var p in doc.RootElement.EnumerateObject()) _values[p.Name] = p.Value.Clone();
        }
        catch (JsonException e)
        {
            _log.Warn($"remote settings: {path} is not valid JSON ({e.Message}); using the defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"remote settings: cannot read {path}: {e.Message}; using the defaults");
        }
    }

    public int GetInt(string key, int defaultValue)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        // TryGetInt32 refuses fractions and values beyond 32 bits, so 2.5 or 3000000000 ends in
        // WrongKind.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i)) return i;
        // A number written as text also counts: "42" gives 42, while "4.2" falls through to
        // WrongKind.
        if (v.ValueKind == JsonValueKind.String && int.TryParse(v.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out i)) return i;
        return WrongKind(key, "an integer", defaultValue);
    }

    public string GetString(string key, string defaultValue)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        return v.ValueKind == JsonValueKind.String ? v.GetString()! : WrongKind(key, "a text", defaultValue);
    }

    public bool GetBool(string key, bool defaultValue)
    {
        if (!_values.TryGetValue(key, out var v)) return defaultValue;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => WrongKind(key, "true or false", defaultValue),
        };
    }

    private T WrongKind<T>(string key, string expected, T defaultValue)
    {
        _log.Warn($"remote settings: \"{key}\" is not {expected}; using {defaultValue}");
        return defaultValue;
    }
}
