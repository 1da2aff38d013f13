namespace Plumvale.Game.Services.AdSdk;

/// <summary>An interstitial or rewarded ad of the mobile-ads SDK: load, then show once.</summary>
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
