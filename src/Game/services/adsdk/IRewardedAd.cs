namespace Plumvale.Game.Services.AdSdk;

/// <summary>A rewarded video of the mobile-ads SDK: a full-screen ad that grants a reward when it plays out.</summary>
public interface IRewardedAd : IFullScreenAd
{
    event Action<AdReward> Rewarded;
}
