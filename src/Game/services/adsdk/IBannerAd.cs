namespace Plumvale.Game.Services.AdSdk;

/// <summary>A banner of the mobile-ads SDK: shown once loaded unless hidden.</summary>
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
