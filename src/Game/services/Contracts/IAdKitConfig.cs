using Plumvale.Game.Services.AdNetworks;

namespace Plumvale.Game.Services;

/// <summary>
/// The ad kit's configuration as the two network wrappers read it: the hub's scene values, the SDK key
/// in use and the shared consent flag. Members carry the hub's own names.
/// </summary>
public interface IAdKitConfig
{
    bool TestingInEditor { get; }
    bool IsForFamily { get; }
    bool AdmobTestIds { get; }
    ShowBannerEnum showBanner { get; }
    /// <summary>The banner size code: 1 simple, 3 adaptive, anything else smart.</summary>
    int bannerType { get; }
    AdPosition adsPosition { get; }

    string admobBanner { get; }
    string admobInterstial { get; }
    string admobRewarded { get; }
    string admobBigBanner { get; }
    IReadOnlyList<string> BannerIds { get; }
    IReadOnlyList<string> InterIDs { get; }
    IReadOnlyList<string> RewardedIDs { get; }
    IReadOnlyList<string> BigBannerIDs { get; }

    /// <summary>The mediation network's SDK key in use.</summary>
    string _lovinid { get; }
    string BannerAdUnitId { get; }
    string LovinInter { get; }
    string LovinRewarded { get; }

    /// <summary>Whether ad requests may be personalised (the consent record).</summary>
    bool PersonlizedAds { get; }
}
