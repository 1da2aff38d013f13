/*
 * Reads the simulated ad networks' settings from JSON, keeping a usable default wherever the input
 * is missing or wrong. FromFile reads the text and passes it to Parse, which picks the target
 * network for each top-level property and gives its fields to Apply one by one. Apply checks each
 * value with Number or Flag before storing it, so a bad field costs only itself and the fields
 * around it still count.
 */
using System.Text.Json;
using Plumvale.Engine;

namespace Plumvale.Game.Services.Simulated;

/// <summary>
/// The behaviour of the two simulated ad networks, read from "ads-sim.json" in the data folder:
/// <c>{ "mobileAds": { "fill": 1, "latency": 0.5, "failOnShow": false, "closeEarly": false, "videoSeconds": 5 }, "mediation": { ... } }</c>.
/// A missing file gives the defaults (every load filled); bad values are logged and left at their defaults.
/// </summary>
public sealed class AdSimulationSettings
{
    public const string FileName = "ads-sim.json";
    /// <summary>
    /// Upper limit for both latency and video length, itself allowed.
    /// </summary>
    private const float MaxSeconds = 60f;

    public NetworkSimulation MobileAds { get; } = new();
    public NetworkSimulation Mediation { get; } = new();

    public static AdSimulationSettings FromFile(string path, Log log)
    {
        // A missing file is a normal case and logs nothing, unlike one that can't be read.
        if (!File.Exists(path)) return new AdSimulationSettings();
        try { return Parse(File.ReadAllText(path), log); }
        catch (IOException e)
        {
            log.Warn($"ad simulation: cannot read {path}: {e.Message}; using defaults");
            return new AdSimulationSettings();
        }
    }

    /// <summary>
    /// Returns settings for malformed JSON too, with a warning, so callers need no null check or
    /// catch for it.
    /// </summary>
    public static AdSimulationSettings Parse(string json, Log log)
    {
        var settings = new AdSimulationSettings();
        JsonDocument document;
        try { document = JsonDocument.Parse(json); }
        catch (JsonException e)
        {
            log.Warn($"ad simulation: {FileName} is not valid JSON ({e.Message}); using defaults");
            return settings;
        }
        // The elements read below belong to the document, so all fields are applied before it is
        // disposed.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                log.Warn($"ad simulation: {FileName} must hold an object; using defaults");
                return settings;
            }
            foreach (var network in document.RootElement.EnumerateObject())
            {
                // Names match by exact case, so "MobileAds" is reported as unknown. If a network
                // or field appears twice, the later valid value wins.
                var target = network.Name switch { "mobileAds" => settings.MobileAds, "mediation" => settings.Mediation, _ => null };
                if (target == null) { log.Warn($"ad simulation: unknown network \"{network.Name}\" ignored"); continue; }
                if (network.Value.ValueKind != JsonValueKind.Object) { log.Warn($"ad simulation: \"{network.Name}\" must be an object"); continue; }
                foreach (var field in network.Value.EnumerateObject()) Apply(target, network.Name, field, log);
            }
        }
        return settings;
    }

    /// <summary>
    /// Writes to the target only after a value passes its check; a fill of 1.5 logs a warning and
    /// leaves FillRate as it was.
    /// </summary>
    private static void Apply(NetworkSimulation target, string network, JsonProperty field, Log log)
    {
        var where = $"ad simulation: {network}.{field.Name}";
        switch (field.Name)
        {
            case "fill":
                if (Number(field, out var fill) && fill is >= 0 and <= 1) target.FillRate = fill;
                else log.Warn($"{where} must be a number from 0 to 1");
                break;
            case "latency":
                // Zero is allowed here, whereas a video must last longer than zero seconds.
                if (Number(field, out var latency) && latency is >= 0 and <= MaxSeconds) target.LatencySeconds = (float)latency;
                else log.Warn($"{where} must be 0 to {MaxSeconds} seconds");
                break;
            case "videoSeconds":
                if (Number(field, out var video) && video is > 0 and <= MaxSeconds) target.VideoSeconds = (float)video;
                else log.Warn($"{where} must be more than 0 and at most {MaxSeconds} seconds");
                break;
            case "failOnShow":
                if (Flag(field, out var fail)) target.FailOnShow = fail;
                else log.Warn($"{where} must be true or false");
                break;
            case "closeEarly":
                if (Flag(field, out var early)) target.CloseEarly = early;
                else log.Warn($"{where} must be true or false");
                break;
            default:
                log.Warn($"{where} is not a setting; ignored");
                break;
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetDouble throws on a value that is not a number, such
    /// as the string "0.5". The finite test turns away numbers too large for a double, such as
    /// 1e999.
    /// </summary>
    private static bool Number(JsonProperty field, out double value)
    {
        value = 0;
        return field.Value.ValueKind == JsonValueKind.Number && field.Value.TryGetDouble(out value) && double.IsFinite(value);
    }

    /// <summary>
    /// The result tells whether the field was a boolean at all; value is false for a wrong kind as
    /// well, so it means nothing unless the result is true.
    /// </summary>
    private static bool Flag(JsonProperty field, out bool value)
    {
        value = field.Value.ValueKind == JsonValueKind.True;
        return field.Value.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }
}
