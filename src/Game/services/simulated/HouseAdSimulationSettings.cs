/*
 * Turns an optional JSON file into the switches that decide how the simulated house-ad catalogue
 * answers. FromFile separates three cases: a missing file gives null, a file that fails with an
 * IOException gives defaults, and text that was read goes on to Parse. Parse hands the root
 * object's properties one by one to Apply, which checks a value and either stores it or logs a
 * warning, so one bad value does not cost the others.
 */
using System.Text.Json;
using Plumvale.Engine;

namespace Plumvale.Game.Services.Simulated;

/// <summary>
/// The simulated catalogue of the maker's apps, read from "house-ads-sim.json" in the data folder:
/// <c>{ "version": 1, "apps": ["farm", "zoo"], "latency": 0, "brokenDescriptor": false, "failImages": false, "truncatedImages": false, "neverAnswer": false }</c>.
/// Without the file nothing is served. Bad values are logged and left at their defaults.
/// </summary>
public sealed class HouseAdSimulationSettings
{
    public const string FileName = "house-ads-sim.json";
    private const float MaxSeconds = 60f;

    public int Version = 1;
    /// <summary>The catalogue's apps to list, by name; null: all of them.</summary>
    public List<string>? Apps;
    /// <summary>
    /// Applied to descriptors and pictures alike, so a high value slows both steps of a channel's
    /// loading.
    /// </summary>
    public float LatencySeconds;
    /// <summary>
    /// Cuts the descriptor's text to its first half, which leaves JSON that does not parse.
    /// </summary>
    public bool BrokenDescriptor;
    public bool FailImages;
    /// <summary>
    /// Has no effect together with FailImages, because the pictures are then not served at all.
    /// </summary>
    public bool TruncatedImages;
    public bool NeverAnswer;

    /// <summary>The settings, or null when there is no file (nothing is served then).</summary>
    public static HouseAdSimulationSettings? FromFile(string path, Log log)
    {
        // Null and default settings mean different things to the caller: null starts no server,
        // defaults serve the whole catalogue.
        if (!File.Exists(path)) return null;
        try { return Parse(File.ReadAllText(path), log); }
        catch (IOException e)
        {
            log.Warn($"house-ad simulation: cannot read {path}: {e.Message}; using defaults");
            return new HouseAdSimulationSettings();
        }
    }

    public static HouseAdSimulationSettings Parse(string json, Log log)
    {
        var settings = new HouseAdSimulationSettings();
        JsonDocument document;
        try { document = JsonDocument.Parse(json); }
        catch (JsonException e)
        {
            log.Warn($"house-ad simulation: {FileName} is not valid JSON ({e.Message}); using defaults");
            return settings;
        }
        using (document)
        {
            // Text such as [] or 3 is valid JSON and gets this far, but EnumerateObject throws on
            // anything except an object.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warn($"house-ad simulation: {FileName} must hold an object; using defaults");
                return settings;
            }
            // A name given twice is applied twice in file order, so the last good value wins.
            foreach (var field in document.RootElement.EnumerateObject()) Apply(settings, field, log);
        }
        return settings;
    }

    private static void Apply(HouseAdSimulationSettings s, JsonProperty field, Log log)
    {
        var where = $"house-ad simulation: {field.Name}";
        var v = field.Value;
        switch (field.Name)
        {
            case "version":
                // The kind is tested first because TryGetInt32 throws on a value that is not a
                // number; for a number such as 1.5 it returns false, and the default stays.
                if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var version) && version >= 0) s.Version = version;
                else log.Warn($"{where} must be a whole number, 0 or more");
                break;
            case "apps":
                // One entry that is not a string rejects the whole list. An empty list passes and
                // then lists no apps, unlike null, which lists all.
                if (v.ValueKind == JsonValueKind.Array && v.EnumerateArray().All(a => a.ValueKind == JsonValueKind.String))
                    s.Apps = v.EnumerateArray().Select(a => a.GetString()!).ToList();
                else log.Warn($"{where} must be a list of app names");
                break;
            case "latency":
                if (v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var latency) && latency is >= 0 and <= MaxSeconds) s.LatencySeconds = (float)latency;
                else log.Warn($"{where} must be 0 to {MaxSeconds} seconds");
                break;
            case "brokenDescriptor": Flag(v, where, log, ref s.BrokenDescriptor); break;
            case "failImages": Flag(v, where, log, ref s.FailImages); break;
            case "truncatedImages": Flag(v, where, log, ref s.TruncatedImages); break;
            case "neverAnswer": Flag(v, where, log, ref s.NeverAnswer); break;
            default: log.Warn($"{where} is not a setting; ignored"); break;
        }
    }

    private static void Flag(JsonElement v, string where, Log log, ref bool target)
    {
        // Only the JSON literals count; the string "true" or the number 1 is refused and the
        // target keeps its value.
        if (v.ValueKind is JsonValueKind.True or JsonValueKind.False) target = v.ValueKind == JsonValueKind.True;
        else log.Warn($"{where} must be true or false");
    }
}
