namespace Plumvale.Game.Services;

/// <summary>Where the ad wrappers send their ad events.</summary>
public interface IAdAnalytics
{
    /// <summary>The kit's report of an ad event (passed on unchanged, with a debug line).</summary>
    void ReportAdEvent(AdAction action, AdType type, string sdkName, string placement);

    /// <summary>An ad event sent straight to the analytics service, without the kit's report line.</summary>
    void SendAdEvent(AdAction action, AdType type, string sdkName, string placement);
}
