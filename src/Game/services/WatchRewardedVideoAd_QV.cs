/*
 * Opens a rewarded request, chooses an ad network and shows its video if one is ready.
 * CallRewardedAd starts the connectivity check, whose answer arrives in InternetResponce and leads
 * to MediationFirst or MobileAdsPath. Callers set callBackObject beforehand, because
 * RewardedOutcome sends the result there. Each request begins with RewardedOutcome.Begin; without
 * it, outcomes would be dropped.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>
/// Plays a rewarded video: the connectivity check picks the network, and the asking object hears the
/// outcome by the messages "VideoWatches" and "RewardedVideoFailed".
/// </summary>
public class WatchRewardedVideoAd_QV : Behaviour
{
    public static WatchRewardedVideoAd_QV? instance;
    /// <summary>The object that receives the outcome messages; the last button that asked.</summary>
    public static SceneObject? callBackObject;

    /// <summary>Reply times from this many ms on go straight to the mobile-ads network.</summary>
    public const int MediationPingLimit = 120;
    public const string NoInternetToast = "Sorry,No Internet Connection";
    public const string NoVideoToast = "Sorry,No Video Available";
    private const string ReportNull = "null";

    private bool IsReachable => CheckInternetConnectivity_QV.DeviceIsReachable(World);
    private static AssignAdIds_QV? Hub => AssignAdIds_QV.instance.Exists() ? AssignAdIds_QV.instance : null;

    protected override void OnStart() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void CallRewardedAd()
    {
        try
        {
            RewardedOutcome.Begin();
            // Editor testing skips the ping, so mediation is tried first whatever the reply time.
            if (Hub?.TestingInEditor == true) { MediationFirst(); return; }
            if (!IsReachable) { Fail(NoInternetToast); return; }
            var checker = CheckInternetConnectivity_QV._instance;
            if (checker.Exists()) checker!.CheckInternetConnection(InternetResponce);
            else World.Log.Warn("rewarded video: no connectivity check in the scene; no video");
        }
        catch (Exception e) { World.Log.Warn("rewarded video request failed: " + e.Message); }
    }

    public void InternetResponce(bool reply, IPingOperation ping)
    {
        if (!this.Exists()) return;
        // A failed ping does not end the request: the mobile-ads network may still hold a loaded
        // video.
        if (!reply) { MobileAdsPath(); return; }
        var showAds = World.Services.Get<IRemoteSettings>()?.GetBool("showAds", false) ?? false;
        // A reply of 119 ms tries mediation first, 120 ms does not. For family use, mediation also
        // needs the remote "showAds" setting, which counts as false when unavailable.
        if ((Hub?.IsForFamily == true && !showAds) || ping.ReplyTimeMs >= MediationPingLimit) MobileAdsPath();
        else MediationFirst();
        EventReporting.ReportAdEvent(AdAction.Request, AdType.RewardedVideo, ReportNull, ReportNull);
    }

    /// <summary>
    /// Takes a ping time already measured, so it opens the request itself and runs no connectivity
    /// check.
    /// </summary>
    public void CallAdWithPing(int pingTime)
    {
        RewardedOutcome.Begin();
        if (pingTime >= MediationPingLimit) MobileAdsPath();
        else MediationFirst();
    }

    private void MediationFirst()
    {
        try
        {
            var mediation = IntiizeLovin_QV.instance;
            var mobile = IntitializeAdmobAds_QV._instance;
            if (!IsReachable) Fail(NoInternetToast);
            else if (mediation.Exists() && mediation!.HasRewardedAd()) mediation.ShowRewardedAd(null);
            else if (mobile.Exists() && mobile!.HasRewardedAvaiable()) ShowMobileAds(mobile);
            else Fail(NoVideoToast);
        }
        catch (Exception e) { World.Log.Warn("rewarded video failed: " + e.Message); }
    }

    private void MobileAdsPath()
    {
        var mobile = IntitializeAdmobAds_QV._instance;
        if (mobile.Exists() && mobile!.HasRewardedAvaiable()) ShowMobileAds(mobile);
        else Fail(NoVideoToast);
    }

    private static void ShowMobileAds(IntitializeAdmobAds_QV mobile)
    {
        // Must precede showing: RewardedOutcome drops events from an ad that was not named as the
        // serving one.
        if (IntitializeAdmobAds_QV.rewardBasedVideo is { } ad) RewardedOutcome.Serve(ad);
        mobile.ShowRewardedAd();
    }

    private void Fail(string toast)
    {
        // The null source marks the player's own outcome, which is delivered only while no video
        // serves the request. The toast appears either way.
        RewardedOutcome.Send(this, RewardedOutcome.RewardedVideoFailed, null);
        World.Services.Get<IToast>()?.Show(toast, true);
    }
}
