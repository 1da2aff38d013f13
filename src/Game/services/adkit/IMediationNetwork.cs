using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>What the requester and the initialiser need of the mediation wrapper.</summary>
public interface IMediationNetwork
{
    void CallAds();
    bool HasInterstitalAd();
    void ShowInterstitialAd(SceneObject? callBackObject);
}
