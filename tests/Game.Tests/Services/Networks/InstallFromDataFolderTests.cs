/*
 * Checks that SimulatedAdNetworks.Install reads its settings from the data folder, works with its
 * defaults when there is no file, and registers the networks it returns as the world's SDK
 * services.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.AdSdk;
using Plumvale.Game.Services.Simulated;

namespace Plumvale.Game.Tests.Services.Networks;

/// <summary>The window installs the simulated networks from "ads-sim.json" in the data folder.</summary>
public class InstallFromDataFolderTests : GameTest, IDisposable
{
    /// <summary>
    /// A new name per test instance keeps the cases from reading each other's settings file.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "plumvale-adsim-" + Guid.NewGuid().ToString("N"));
    private readonly DataPaths _paths;

    public InstallFromDataFolderTests() => _paths = new DataPaths(Path.Combine(_dir, "data"), Path.Combine(_dir, "cache"));

    [Theory]
    // file (null: none) -> mobile-ads fill, mediation fill, mediation fails on show
    [InlineData(null, 1.0, 1.0, false)]
    [InlineData("""{ "mobileAds": { "fill": 0 }, "mediation": { "fill": 0.25, "failOnShow": true } }""", 0.0, 0.25, true)]
    public void The_settings_file_of_the_data_folder_sets_the_networks_up(string? file, double mobileFill, double mediationFill, bool mediationFails)
    {
        if (file != null) File.WriteAllText(_paths.DataFile(AdSimulationSettings.FileName), file);

        var networks = SimulatedAdNetworks.Install(World, _paths);

        // Without a file both networks have a fill rate of 1. In the second row each network takes
        // its own value, 0 and 0.25.
        Assert.Equal(mobileFill, networks.MobileAds.Simulation.FillRate);
        Assert.Equal((mediationFill, mediationFails), (networks.Mediation.Simulation.FillRate, networks.Mediation.Simulation.FailOnShow));
        Assert.Same(networks.MobileAds, World.Services.Get<IMobileAdsSdk>());
        Assert.Same(networks.Mediation, World.Services.Get<IMediationSdk>());
    }

    public void Dispose()
    {
        // A folder that was never made is no error here.
        try { Directory.Delete(_dir, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }
}
