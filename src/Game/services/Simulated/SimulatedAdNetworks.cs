/*
 * Builds the two simulated ad networks around one shared event queue and one shared screen.
 * Install is the way in, as the constructor is private: it registers each network under its
 * interface, so lookups through World.Services find it, and returns the whole set.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.AdNetworks;

namespace Plumvale.Game.Services.Simulated;

/// <summary>Both simulated ad networks on one ad screen, registered as the world's ad networks.</summary>
public sealed class SimulatedAdNetworks
{
    /// <summary>
    /// The order matters: the screen takes the queue, and both networks take the queue and the
    /// screen.
    /// </summary>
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

    public static SimulatedAdNetworks Install(World world, AdSimulationSettings settings)
    {
        var networks = new SimulatedAdNetworks(world, settings);
        world.Services.Register<IMobileAdsNetwork>(networks.MobileAds);
        world.Services.Register<IMediationNetwork>(networks.Mediation);
        return networks;
    }
}
