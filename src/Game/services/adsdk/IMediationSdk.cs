using Plumvale.Engine;

namespace Plumvale.Game.Services.AdSdk;

/// <summary>
/// The mediation network's SDK: ads are addressed by ad unit id, and each format has one channel of
/// events. Events arrive on the main thread on a later frame.
/// </summary>
public interface IMediationSdk
{
    /// <summary>Starts the network with an SDK key and the user's consent; the callback runs once it is ready.</summary>
    void Initialize(string sdkKey, bool hasUserConsent, Action onInitialized);

    IMediationChannel Interstitials { get; }
    IMediationChannel Rewarded { get; }

    void CreateBanner(string unitId, AdPosition position, Rgba background);
    void ShowBanner(string unitId);
    void HideBanner(string unitId);
    void DestroyBanner(string unitId);
}
