/*
 * Turns a request for an interstitial into a connectivity check whose callback shows the ad.
 * Requests come from OnEnable or through CallingAdsThroughAssignIds; both end in Check, which
 * hands InternetResponce to the checker. MediationAd falls back to StaticAd when no mediation
 * interstitial is ready, while StaticAd has no further fallback.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>
/// Asks for an interstitial and lets the connectivity check choose the network: the mediation
/// network on a fast reply, the mobile-ads network otherwise.
/// </summary>
public class AdsCaller_QV : Behaviour
{
    public const int MediationLimitMs = 159;

    public Adspref AdsType;
    public bool isSplash;

    protected override void OnEnable()
    {
        try
        {
            if (isSplash || (AssignAdIds_QV.instance.Exists() && AssignAdIds_QV.instance!.wantToSkipFirstAd)) return;
            if (CheckInternetConnectivity_QV.DeviceIsReachable(World)) Check();
        }
        catch (Exception e) { World.Log.Error($"interstitial on enable failed: {e.GetType().Name}: {e.Message}"); }
    }

    public void CallingAdsThroughAssignIds(Adspref adspref, bool tempOneToOne)
    {
        AdsType = adspref;
        if (!CheckInternetConnectivity_QV.DeviceIsReachable(World)) return;
        Check();
    }

    private void Check()
    {
        var checker = CheckInternetConnectivity_QV._instance;
        if (!checker.Exists())
        {
            World.Log.Warn("interstitial: no connectivity check in the scene; no interstitial");
            return;
        }
        // The checker drops a request made while its own ping runs, so InternetResponce is then
        // not called and no ad follows.
        checker!.CheckInternetConnection(InternetResponce);
    }

    public void InternetResponce(bool reply, IPingOperation ping)
    {
        if (!reply)
        {
            StaticAd();
            return;
        }
        var hub = AssignAdIds_QV.instance;
        var familyHoldsBack = hub.Exists() && hub!.IsForFamily && !ShowAdsSwitch();
        // The checker already turns replies above 169 ms into "no reply", so with a limit of 159 a
        // 165 ms ping lands here and gets the static ad, while 159 ms still gets mediation. A
        // family hub needs the remote "showAds" flag to reach mediation at all.
        if (familyHoldsBack || ping.ReplyTimeMs > MediationLimitMs) StaticAd();
        else MediationAd();
        EventReporting.ReportAdEvent(AdAction.Request, AdType.Interstitial, "null", "null");
    }

    public void CallAdWithPing(int pingTime)
    {
        if (pingTime <= MediationLimitMs) MediationAd();
        else StaticAd();
    }

    private bool ShowAdsSwitch() => World.Services.Get<IRemoteSettings>()?.GetBool("showAds", false) ?? false;

    private void StaticAd()
    {
        var ads = AdNetworks.MobileAds(World);
        if (ads == null)
        {
            World.Log.Warn("interstitial: no mobile-ads network in the scene");
            return;
        }
        // The availability call also asks for a new ad when none has loaded, so an empty-handed
        // request still prepares a later one.
        if (ads.HasAdmobInterstialAvaible()) ads.ShowAdmobInterstialAd();
    }

    private void MediationAd()
    {
        try
        {
            var mediation = AdNetworks.Mediation(World);
            if (mediation != null && mediation.HasInterstitalAd()) mediation.ShowInterstitialAd(null);
            else StaticAd();
        }
        catch (Exception e) { World.Log.Error($"mediation interstitial failed: {e.GetType().Name}: {e.Message}"); }
    }
}
