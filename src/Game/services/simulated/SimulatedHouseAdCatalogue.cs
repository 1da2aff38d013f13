using System.Text.Json;
using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.Simulated;

/// <summary>
/// The maker's other apps as a loopback server serves them: one descriptor per house-ad channel and each
/// app's icon and poster, drawn from our own sprites. Only its own origin is let through the web policy.
/// </summary>
public sealed class SimulatedHouseAdCatalogue : IDisposable
{
    /// <summary>The catalogue: name, title; the icon and poster sprites are adkit/catalogue/icon_NAME and poster_NAME.</summary>
    public static readonly (string Name, string Title)[] Catalogue =
    [
        ("farm", "Plumvale Farm"), ("bakery", "Plumvale Bakery"), ("zoo", "Plumvale Zoo"),
        ("space", "Plumvale Space"), ("garden", "Plumvale Garden"),
    ];

    public const string IdPrefix = "com.kestrelworks.plumvale";

    /// <summary>The same port from run to run where it is free, so the addresses in the caches stay valid.</summary>
    public const int PreferredPort = 47321;

    private readonly LoopbackServer _server = new(PreferredPort);

    private SimulatedHouseAdCatalogue() { }

    public Uri Origin => _server.Origin;

    /// <summary>
    /// Starts the catalogue when "house-ads-sim.json" is in the data folder and points every channel at it;
    /// returns null (and leaves the addresses empty) without the file. <paramref name="picture"/> draws a sprite as PNG.
    /// </summary>
    public static SimulatedHouseAdCatalogue? Install(World world, DataPaths paths, Func<string, byte[]?> picture)
    {
        var settings = HouseAdSimulationSettings.FromFile(paths.DataFile(HouseAdSimulationSettings.FileName), world.Log);
        var addresses = new HouseAdAddresses();
        world.Services.Register(addresses);
        if (settings == null) return null;
        var catalogue = new SimulatedHouseAdCatalogue();
        catalogue.Serve(settings, picture, world.Services.Get<IDeviceInfo>()?.AppIdentifier ?? "", world.Log);
        world.Services.Get<WebAddressPolicy>()?.AllowOrigin(catalogue.Origin);
        addresses.CrossPromotion = catalogue._server.Url("crosspromo.json");
        addresses.NativeAds = catalogue._server.Url("native.json");
        addresses.MoreApps = catalogue._server.Url("moreapps.json");
        addresses.ImageAds = catalogue._server.Url("imageads.json");
        world.Services.Register(catalogue);
        world.Log.Info($"house-ad simulation: catalogue of version {settings.Version} served at {catalogue.Origin}");
        return catalogue;
    }

    private void Serve(HouseAdSimulationSettings settings, Func<string, byte[]?> picture, string ownId, Log log)
    {
        var apps = Catalogue.Where(a => settings.Apps == null || settings.Apps.Contains(a.Name)).ToList();
        foreach (var unknown in settings.Apps?.Except(Catalogue.Select(a => a.Name)) ?? [])
            log.Warn($"house-ad simulation: \"{unknown}\" is not an app of the catalogue");
        var delay = TimeSpan.FromSeconds(settings.LatencySeconds);
        foreach (var (channel, kind) in new[] { ("crosspromo", "icon"), ("native", "icon"), ("moreapps", "icon"), ("imageads", "poster") })
        {
            var entries = apps.Select(a => new Dictionary<string, string>
            {
                ["AppTitle"] = a.Title, ["IconUrl"] = _server.Url($"{kind}/{a.Name}.png"), ["Id"] = IdPrefix + a.Name,
            }).ToList();
            // The game's own entry is listed too, as the maker's real lists do; every channel leaves it out.
            if (ownId.Length > 0) entries.Add(new() { ["AppTitle"] = "Plumvale", ["IconUrl"] = _server.Url("icon/own.png"), ["Id"] = ownId });
            var text = JsonSerializer.Serialize(new Dictionary<string, object> { ["Version"] = settings.Version, [DescriptorParser.ListKey] = entries });
            if (settings.BrokenDescriptor) text = text[..(text.Length / 2)];
            _server.Serve(channel + ".json", System.Text.Encoding.UTF8.GetBytes(text), delay: delay, hang: settings.NeverAnswer);
        }
        var pictures = apps.SelectMany(a => new[] { ($"icon/{a.Name}.png", $"adkit/catalogue/icon_{a.Name}"), ($"poster/{a.Name}.png", $"adkit/catalogue/poster_{a.Name}") })
            .Append(("icon/own.png", "shell/shell_plum"));
        foreach (var (path, sprite) in pictures)
            {
                var png = picture(sprite);
                if (png == null) { log.Warn($"house-ad simulation: no picture {sprite}"); continue; }
                if (settings.TruncatedImages) png = png[..(png.Length / 2)];
                if (!settings.FailImages) _server.Serve(path, png, delay: delay, hang: settings.NeverAnswer);
            }
    }

    public void Dispose() => _server.Dispose();
}
