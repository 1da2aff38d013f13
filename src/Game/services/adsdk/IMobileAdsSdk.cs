namespace Plumvale.Game.Services.AdSdk;

/// <summary>
/// The mobile-ads network's SDK: one object per banner, interstitial and rewarded ad. Events arrive on
/// the main thread on a later frame; a destroyed ad raises none, except that a video already on screen
/// plays out.
/// </summary>
public interface IMobileAdsSdk
{
    void Initialize(Action onComplete);

    /// <summary>Treat every following request as coming from a user under the age of consent.</summary>
    void SetUnderAgeOfConsent(bool underAge);

    /// <summary>The network's published test ad unit of a format.</summary>
    string TestUnitId(AdFormat format);

    IBannerAd CreateBanner(string unitId, BannerSize size, AdPosition position);
    IFullScreenAd CreateInterstitial(string unitId);
    IRewardedAd CreateRewarded(string unitId);
}
