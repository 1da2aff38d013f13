using Plumvale.Engine;

namespace Plumvale.Game.Services.AdNetworks;

/// <summary>
/// The mediation network: ads are addressed by ad unit id, and each format has one channel of events.
/// Events arrive on the main thread on a later frame.
/// </summary>
public interface IMediationNetwork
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

/// <summary>The interstitial or rewarded ads of the mediation network, by ad unit id.</summary>
public interface IMediationChannel
{
    event Action<string> Loaded;
    /// <summary>Ad unit and error code.</summary>
    event Action<string, int> LoadFailed;
    /// <summary>Ad unit and error details.</summary>
    event Action<string, string> DisplayFailed;
    event Action<string> Displayed;
    /// <summary>Ad unit and the ad's details.</summary>
    event Action<string, string> Clicked;
    event Action<string> Hidden;
    /// <summary>Raised by the rewarded channel only.</summary>
    event Action<string, AdReward> RewardReceived;

    void Load(string unitId);
    bool IsReady(string unitId);
    void Show(string unitId);
}
