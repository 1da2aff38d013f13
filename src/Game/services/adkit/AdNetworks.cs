using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>Finds the two ad-network wrappers wherever the scene put them (they live with the hub).</summary>
public static class AdNetworks
{
    public static IMobileAdsNetwork? MobileAds(World world) => world.FindFirst<IMobileAdsNetwork>(includeInactive: true);

    public static IMediationNetwork? Mediation(World world) => world.FindFirst<IMediationNetwork>(includeInactive: true);
}
