/*
 * Installs the simulated house-ad catalogue in the test's world and reads it back through
 * HttpWebRequests, as a client would. Install registers the address policy and the web requests
 * before the catalogue, and the tests then take the addresses from the HouseAdAddresses service.
 * The settings file decides what is served; without it Install returns null and the addresses are
 * empty.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;
using Plumvale.Game.Services.Simulated;

namespace Plumvale.Game.Tests.Services.HouseAds;

public class SimulatedCatalogueTests : HouseAdTest
{
    /// <summary>
    /// The same instance goes to the services and to the web requests, so both go by one set of
    /// address rules.
    /// </summary>
    private readonly WebAddressPolicy _policy = new();

    /// <summary>
    /// Null writes no settings file. Each picture is 2 by 2 pixels, with the length of its sprite's
    /// name as the shade.
    /// </summary>
    private SimulatedHouseAdCatalogue? Install(string? settings)
    {
        if (settings != null) File.WriteAllText(Data(HouseAdSimulationSettings.FileName), settings);
        World.Services.Register(_policy);
        var web = new HttpWebRequests(World.MainThread, World.Log, _policy, TimeSpan.FromSeconds(2));
        World.Services.Register<IWebRequests>(web);
        return SimulatedHouseAdCatalogue.Install(World, Paths, sprite => FakeCodec.Picture(2, 2, (byte)sprite.Length));
    }

    /// <summary>
    /// Steps frames until the answer is in. The size limit defaults to the descriptors' one, so
    /// pictures have to pass their own.
    /// </summary>
    private WebRequest Fetch(string url, int cap = WebRequest.DescriptorMaxBytes)
    {
        var request = World.Services.Get<IWebRequests>()!.Get(url, cap);
        Assert.True(FramesUntil(() => request.IsDone));
        return request;
    }

    [Fact]
    public void Without_its_file_nothing_is_served_and_every_address_is_empty()
    {
        Assert.Null(Install(null));
        var addresses = World.Services.Get<HouseAdAddresses>()!;
        Assert.All(new[] { addresses.CrossPromotion, addresses.NativeAds, addresses.MoreApps, addresses.ImageAds }, Assert.Empty);
    }

    [Fact]
    public void Its_descriptors_list_the_chosen_apps_and_this_one_and_its_pictures_are_served()
    {
        using var catalogue = Install("{\"version\": 4, \"apps\": [\"zoo\", \"farm\"]}");
        var addresses = World.Services.Get<HouseAdAddresses>()!;

        var descriptor = DescriptorParser.Parse(Fetch(addresses.MoreApps).Text, OwnId, OwnEntry.Kept, "x", World.Log)!;
        Assert.Equal(4, descriptor.Version);
        // The file names zoo before farm, yet farm is listed first: the order does not follow the
        // file. This app comes last and is there because the parser was told to keep it.
        Assert.Equal(["com.kestrelworks.plumvalefarm", "com.kestrelworks.plumvalezoo", OwnId], descriptor.Items.Select(i => i.Id));
        Assert.True(Fetch(descriptor.Items[0].IconUrl, WebRequest.ImageMaxBytes).Succeeded);
        // The image ads take their pictures from a different path than the icons.
        Assert.Contains("/poster/", DescriptorParser.Parse(Fetch(addresses.ImageAds).Text, OwnId, OwnEntry.Dropped, "x", World.Log)!.Items[0].IconUrl);
    }

    [Fact]
    public void Its_file_can_break_the_descriptor_and_fail_the_pictures()
    {
        // The latency lies outside 0 to 60, which is logged; the catalogue is still installed and
        // the other two settings still apply.
        using var catalogue = Install("{\"brokenDescriptor\": true, \"failImages\": true, \"latency\": -3}");
        var addresses = World.Services.Get<HouseAdAddresses>()!;

        // The text passed to the parser turns up in its log line, which is how the next check
        // finds it.
        Assert.Null(DescriptorParser.Parse(Fetch(addresses.CrossPromotion).Text, OwnId, OwnEntry.Dropped, "broken:", World.Log));
        Assert.True(World.Log.Contains("broken:"));
        Assert.Equal("HTTP 404", Fetch(catalogue!.Origin + "icon/zoo.png", WebRequest.ImageMaxBytes).Error);
        Assert.True(World.Log.Contains("house-ad simulation: latency must be 0 to 60 seconds"));
    }
}
