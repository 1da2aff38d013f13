namespace Plumvale.Engine;

/// <summary>What happened to an ad; the numbers are the analytics service's own codes.</summary>
public enum AdAction { Undefined = 0, Clicked = 1, Show = 2, FailedShow = 3, RewardReceived = 4, Request = 5, Loaded = 6 }

/// <summary>The kind of ad an event is about; the numbers are the analytics service's own codes.</summary>
public enum AdType { Undefined = 0, Video = 1, RewardedVideo = 2, Playable = 3, Interstitial = 4, OfferWall = 5, Banner = 6 }

/// <summary>The analytics service: ad, design and custom events.</summary>
public interface IAnalytics
{
    bool IsInitialized { get; }
    void Initialize();
    void AdEvent(AdAction action, AdType type, string sdkName, string placement);
    void DesignEvent(string name, float value);
    void CustomEvent(string name, IReadOnlyDictionary<string, string> parameters);
}
