using Plumvale.Engine;
using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Services.Simulated;

/// <summary>Both simulated ad networks on one ad screen, registered as the world's ad SDKs.</summary>
public sealed class SimulatedAdNetworks
{
    private SimulatedAdNetworks(World world, AdSimulationSettings settings)
    {
        Queue = new AdEventQueue(world.Clock, world.Log);
        Screen = new SimulatedAdScreen(world, Queue);
        MobileAds = new SimulatedMobileAdsNetwork(world, Queue, Screen, settings.MobileAds);
        Mediation = new SimulatedMediationNetwork(world, Queue, Screen, settings.Mediation);
    }

    public AdEventQueue Queue { get; }
    public SimulatedAdScreen Screen { get; }
    public SimulatedMobileAdsNetwork MobileAds { get; }
    public SimulatedMediationNetwork Mediation { get; }

    /// <summary>Installs the networks set up by "ads-sim.json" in the data folder (every load filled when it is missing).</summary>
    public static SimulatedAdNetworks Install(World world, DataPaths paths) =>
        Install(world, AdSimulationSettings.FromFile(paths.DataFile(AdSimulationSettings.FileName), world.Log));

    public static SimulatedAdNetworks Install(World world, AdSimulationSettings settings)
    {
        var networks = new SimulatedAdNetworks(world, settings);
        world.Services.Register<IMobileAdsSdk>(networks.MobileAds);
        world.Services.Register<IMediationSdk>(networks.Mediation);
        return networks;
    }
}
