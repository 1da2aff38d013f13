using System.Text;
using System.Text.Json;
using Plumvale.Engine;

namespace Plumvale.Game.Services.HouseAds;

/// <summary>What a descriptor does with the running app's own entry.</summary>
public enum OwnEntry
{
    /// <summary>Left out and not counted.</summary>
    Dropped,
    /// <summary>Left out of the items but counted in the app count.</summary>
    Counted,
    /// <summary>Kept like any other (the list leaves it out when it is built).</summary>
    Kept,
}

/// <summary>
/// Reads the descriptor every house-ad channel shares: <c>{ "Version": 3, "AppsList-Android": [ { "AppTitle",
/// "IconUrl", "Id" } ] }</c>. The text is outside input: its size, depth, app count and field lengths are
/// capped, and an entry whose id is not a store id is left out with a log line.
/// </summary>
public static class DescriptorParser
{
    public const string ListKey = "AppsList" + "-Android";
    public const int MaxBytes = WebRequest.DescriptorMaxBytes;
    public const int MaxDepth = 8;
    public const int MaxApps = 64;
    public const int MaxTitleLength = 80;
    public const int MaxUrlLength = 2048;

    /// <summary>The descriptor, or null after logging <paramref name="errorLine"/> and the reason.</summary>
    public static CrossPromoDescriptor? Parse(string? text, string ownId, OwnEntry own, string errorLine, Log log)
    {
        try { return ParseOrThrow(text ?? "", ownId, own, log); }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            log.Error($"{errorLine} {e.Message}");
            return null;
        }
    }

    private static CrossPromoDescriptor ParseOrThrow(string text, string ownId, OwnEntry own, Log log)
    {
        if (Encoding.UTF8.GetByteCount(text) > MaxBytes) throw new FormatException($"descriptor of {text.Length} characters is over the cap of {MaxBytes} bytes");
        using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxDepth });
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object) throw new FormatException("descriptor is not an object");
        if (!root.TryGetProperty("Version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var v)) throw new FormatException("\"Version\" is not an integer");
        if (!root.TryGetProperty(ListKey, out var list) || list.ValueKind != JsonValueKind.Array) throw new FormatException($"\"{ListKey}\" is not a list");
        if (list.GetArrayLength() > MaxApps) throw new FormatException($"{list.GetArrayLength()} apps is over the cap of {MaxApps}");

        var descriptor = new CrossPromoDescriptor { Version = v };
        var elements = 0;
        foreach (var app in list.EnumerateArray())
        {
            elements++;
            if (app.ValueKind != JsonValueKind.Object) throw new FormatException("an app is not an object");
            var item = new AppItem
            {
                AppTitle = Field(app, "AppTitle", MaxTitleLength),
                IconUrl = Field(app, "IconUrl", MaxUrlLength),
                Id = Field(app, "Id", Links.MaxIdLength),
            };
            if (item.Id == ownId && own != OwnEntry.Kept) continue;
            if (!Links.IsValidAppId(item.Id))
            {
                log.Warn($"house ads: app {elements} has an id that is not a store id ({item.Id.Length} characters); left out");
                continue;
            }
            descriptor.Items.Add(item);
        }
        descriptor.AppsCount = own == OwnEntry.Dropped ? descriptor.Items.Count : elements;
        return descriptor;
    }

    private static string Field(JsonElement app, string name, int maxLength)
    {
        if (!app.TryGetProperty(name, out var value) || value.ValueKind != JsonValueKind.String) throw new FormatException($"\"{name}\" is not a text");
        var s = value.GetString() ?? "";
        if (s.Length > maxLength) throw new FormatException($"\"{name}\" of {s.Length} characters is over the cap of {maxLength}");
        return s;
    }
}
