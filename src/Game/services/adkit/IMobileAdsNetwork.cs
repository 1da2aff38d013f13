namespace Plumvale.Game.Services;

/// <summary>What the hub, the requester and the initialiser need of the mobile-ads wrapper.</summary>
public interface IMobileAdsNetwork
{
    /// <summary>A current banner exists; a destroyed one stays current until the next request replaces it.</summary>
    bool HasBanner { get; }

    void CallAds();
    void RequestBanner();
    void ShowBanner();
    void HideBanner();
    void DestoryBanner();

    /// <summary>Whether an interstitial has loaded; asks for a new one when it has not.</summary>
    bool HasAdmobInterstialAvaible();
    void ShowAdmobInterstialAd();
}
