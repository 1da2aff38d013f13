/*
 * Reports an ad event and then logs it; being static, it has no world of its own and depends on a
 * living AssignAdIds_QV.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>Passes the ad wrappers' ad events to the analytics service, through the hub's world.</summary>
public static class EventReporting
{
    public static void ReportAdEvent(AdAction adAction, AdType adType, string sdkName, string placement)
    {
        var hub = AssignAdIds_QV.instance;
        // Without a hub there is no log to write to either, so the event is dropped silently.
        if (!hub.Exists()) return;
        var world = hub!.World;
        var analytics = world.Services.Get<IAnalytics>();
        if (analytics == null)
        {
            world.Log.Warn($"Ads : no analytics service; {adAction} {adType} not reported");
            return;
        }
        analytics.AdEvent(adAction, adType, sdkName, placement);
        world.Log.Info($"Ads : {adAction} {adType} sdk {sdkName} placement {placement}");
    }
}
