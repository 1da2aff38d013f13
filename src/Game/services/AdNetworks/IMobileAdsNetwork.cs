namespace Plumvale.Game.Services.AdNetworks;

/// <summary>
/// The mobile-ads network: one object per banner, interstitial and rewarded ad. Events arrive on the
/// main thread on a later frame; a destroyed ad raises none, except that a video already on screen
/// plays out.
/// </summary>
public interface IMobileAdsNetwork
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

/// <summary>A banner: shown once loaded unless hidden.</summary>
public interface IBannerAd
{
    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opened;
    event Action Closed;

    BannerSize Size { get; }
    AdPosition Position { get; }
    bool IsDestroyed { get; }

    void Load(AdRequest request);
    void Show();
    void Hide();
    void Destroy();
}

/// <summary>An interstitial or rewarded ad: load, then show once.</summary>
public interface IFullScreenAd
{
    event Action Loaded;
    event Action<string> FailedToLoad;
    event Action Opened;
    event Action Closed;

    bool IsLoaded { get; }
    bool IsDestroyed { get; }

    void Load(AdRequest request);
    void Show();
    void Destroy();
}

public interface IRewardedAd : IFullScreenAd
{
    event Action<AdReward> Rewarded;
}
