namespace Plumvale.Game.Services.AdSdk;

/// <summary>The interstitial or rewarded ads of the mediation SDK, by ad unit id.</summary>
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
