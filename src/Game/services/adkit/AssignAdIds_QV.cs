/*
 * Holds the ad configuration set in the scene and gives the game one place to call for banners,
 * interstitials and custom analytics events. OnCreate claims the static instance, keeps the object
 * alive, reads the mediation key and then applies the low-end rule. On devices that are not
 * low-end this also sends the retention report and, three seconds later, copies remote settings
 * into the store. Banner calls go to the mobile-ads wrapper found in the scene, and interstitial
 * calls go to adCaller. Other classes reach the hub through instance, which can be null, so they
 * check Exists first.
 */
using System.Globalization;
using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>
/// The ad kit's hub: its configuration, the banner and interstitial operations the game calls, the
/// retention report and the copy of remote ad settings. One lives for the whole run.
/// </summary>
public class AssignAdIds_QV : Behaviour
{
    public const int HighEndMemoryMegabytes = 2101;
    public const string StartDateKey = "StartDate";

    public static AssignAdIds_QV? instance;
    /// <summary>The mediation SDK key in use: the stored "LovinID", else the scene's.</summary>
    public static string _lovinid = "";

    public bool TestingInEditor;
    public bool IsForFamily;
    public bool AdmobTestIds;
    /// <summary>
    /// Starts as low-end and is cleared only by enough memory; AdsInitilizer leaves mediation
    /// unstarted while it is true.
    /// </summary>
    public bool SetLowEndDevices = true;
    public AdsCaller_QV? adCaller;

    public string admobBanner = "";
    public string admobInterstial = "";
    public string admobRewarded = "";
    public string admobBigBanner = "";
    public List<string> BannerIds = new();
    public List<string> InterIDs = new();
    public List<string> RewardedIDs = new();
    public List<string> BigBannerIDs = new();
    public AdPosition adsPosition = AdPosition.Bottom;
    public BannerType bannerType = BannerType.Simple_Banner;
    public ShowBannerEnum showBanner = ShowBannerEnum.showBanner;
    public bool wantToSkipFirstAd;

    public string LovinID = "";
    public string BannerAdUnitId = "";
    public string LovinInter = "";
    public string LovinRewarded = "";

    public string moreGames = "";
    public string privacypolicy = "";
    public string gifAdsDropboxLink = "";
    public string rates_us = "";
    public string textToShare = "";

    public DateTime oldDate;
    public DateTime currentDate;

    private bool _noMobileAdsLogged;

    static void ResetStatics() => _lovinid = "";

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            World.Log.Warn($"a second ad hub ({Object.Path}) is removed; {instance!.Object.Path} stays");
            World.Destroy(Object);
            return;
        }
        instance = this;
        World.Services.Get<IDeviceInfo>()?.KeepScreenAwake();
        World.KeepAlive(Object);
        // Read before UpdateAdIds can run, so a "LovinID" copied from the remote settings reaches
        // this field only when a hub is next created.
        _lovinid = World.Settings.GetString("LovinID", LovinID);

        // Each step on its own: a bad stored value in one must not leave the others undone.
        try { ApplyLowEndRule(); }
        catch (Exception e) { World.Log.Error($"ad hub: low-end setup failed: {e.Message}"); }
        try { SetStoreAddress(); }
        catch (Exception e) { World.Log.Error($"ad hub: store address not set: {e.Message}"); }
    }

    protected override void OnDestroy()
    {
        // A removed duplicate also gets here, and the comparison keeps it from clearing the
        // surviving hub's reference.
        if (instance == this) instance = null;
    }

    private void ApplyLowEndRule()
    {
        var device = World.Services.Get<IDeviceInfo>();
        if (device == null) World.Log.Warn("ad hub: no device information; treated as a low-end device");
        // Missing device information counts as 0 MB, which never clears the flag. With the limit
        // at 2101, a device reporting 2100 stays low-end and one reporting 2101 does not.
        var memory = device?.MemoryMegabytes ?? 0;
        if (memory >= HighEndMemoryMegabytes) SetLowEndDevices = false;
        if (SetLowEndDevices) return;
        // Caught here so that a failing report, for instance a stored number that is no valid
        // date, does not stop the remote copy from being started.
        try { SendRetentionReport(); }
        catch (Exception e) { World.Log.Error($"ad hub: retention report failed: {e.Message}"); }
        StartRoutine(nameof(CallForUpdateAdIds));
    }

    private void SetStoreAddress()
    {
        var id = World.Services.Get<IDeviceInfo>()?.AppIdentifier ?? "";
        var page = Links.StorePage(id);
        if (page == null) World.Log.Warn($"ad hub: app identifier \"{id}\" is not a store id; no rate-us address");
        rates_us = page ?? "";
    }

    /// <summary>
    /// A TimeProvider registered as a service takes the place of the system clock, for the stored
    /// date and the current one alike.
    /// </summary>
    private DateTime Now() => (World.Services.Get<TimeProvider>() ?? TimeProvider.System).GetLocalNow().DateTime;

    /// <summary>Days since the first start, as a custom event.</summary>
    public void SendRetentionReport()
    {
        // Written only when absent, so the first start stays the fixed point for later reports;
        // the very first report is therefore close to 0 days.
        if (!World.Settings.HasKey(StartDateKey))
            World.Settings.SetString(StartDateKey, Now().ToBinary().ToString(CultureInfo.InvariantCulture));
        var stored = World.Settings.GetString(StartDateKey);
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var binary))
        {
            World.Log.Warn($"ad hub: stored \"{StartDateKey}\" \"{stored}\" is not a date; no retention report");
            return;
        }
        oldDate = DateTime.FromBinary(binary);
        currentDate = Now();
        // Fractions are kept: a start 36 hours after the first one reports 1.5. Both dates are
        // local clock times without a zone, so a changed time zone shifts the result.
        var days = (currentDate - oldDate).TotalDays;
        SendAnalytics("Self Retention", "AssignAdIds", days.ToString(CultureInfo.InvariantCulture));
    }

    private IEnumerator<Wait?> CallForUpdateAdIds()
    {
        yield return Wait.RealSeconds(3f);
        UpdateAdIds();
    }

    /// <summary>Copies the remote ad settings into the store when the remote counter is newer.</summary>
    public void UpdateAdIds()
    {
        var remote = World.Services.Get<IRemoteSettings>();
        if (remote == null)
        {
            World.Log.Warn("ad hub: no remote settings; nothing copied");
            return;
        }
        var counter = remote.GetInt("updateCounter", 0);
        // Only a strictly higher counter copies: stored 4 and remote 5 copies once, and the next
        // call finds 5 against 5 and stops. A missing remote counter reads as 0 and copies nothing
        // into a fresh store.
        if (counter <= World.Settings.GetInt("updateCounter", 0)) return;
        World.Settings.SetInt("updateCounter", counter);
        // Each remote key that is absent falls back to the scene's value, except "Show_QV", which
        // falls back to 0.
        World.Settings.SetInt("show_banner", remote.GetInt("show_banner", (int)showBanner));
        World.Settings.SetInt("banner_type", remote.GetInt("banner_type", (int)bannerType));
        World.Settings.SetInt("Show_QV", remote.GetInt("Show_QV", 0));
        World.Settings.SetString("admobBanner", remote.GetString("admobBanner", admobBanner));
        World.Settings.SetString("LovinID", remote.GetString("LovinID", LovinID));
    }

    /// <summary>A custom analytics event with one parameter.</summary>
    public void SendAnalytics(string eventName, string callingFrom, string anyValue)
    {
        var analytics = World.Services.Get<IAnalytics>();
        if (analytics == null)
        {
            World.Log.Warn($"ad hub: no analytics service; \"{eventName}\" not sent");
            return;
        }
        // The caller's name becomes the parameter's key and anyValue its value, as in
        // "AssignAdIds" with "1.5".
        analytics.CustomEvent(eventName, new Dictionary<string, string> { [callingFrom] = anyValue });
    }

    // ---- banner ----

    public void ShowBanner()
    {
        if (MobileAds() is not { } ads) return;
        // The showBanner setting is consulted only once a banner exists; before that the call just
        // requests one.
        if (!ads.HasBanner) ads.RequestBanner();
        else if (showBanner == ShowBannerEnum.showBanner) ads.ShowBanner();
        else ads.DestoryBanner();
    }

    public void HideBanner()
    {
        if (MobileAds() is not { } ads || !ads.HasBanner) return;
        if (showBanner == ShowBannerEnum.showBanner) ads.HideBanner();
        else ads.DestoryBanner();
    }

    public void RequestBanner()
    {
        // The hideBanner setting ends the call before the network is looked up, so nothing is
        // requested or logged.
        if (showBanner == ShowBannerEnum.hideBanner || MobileAds() is not { } ads) return;
        if (!ads.HasBanner) ads.RequestBanner();
        else ads.ShowBanner();
    }

    public void ShowMyBanner() => MobileAds()?.RequestBanner();

    public void DestoryBanner()
    {
        // The pattern fails both for a missing network and for one without a banner, so either
        // makes this a no-op.
        if (MobileAds() is { HasBanner: true } ads) ads.DestoryBanner();
    }

    // ---- interstitial ----

    public void CallInterstitialAd(Adspref adspref, bool oneToOne)
    {
        if (!adCaller.Exists())
        {
            World.Log.Warn("ad hub: no interstitial requester set; no interstitial");
            return;
        }
        adCaller!.CallingAdsThroughAssignIds(adspref, oneToOne);
    }

    private IMobileAdsNetwork? MobileAds()
    {
        var ads = AdNetworks.MobileAds(World);
        // The network is searched for on each call, so one that appears later is still found; the
        // flag only limits the warning to once per hub.
        if (ads == null && !_noMobileAdsLogged)
        {
            World.Log.Warn("ad hub: no mobile-ads network in the scene; banner requests do nothing");
            _noMobileAdsLogged = true;
        }
        return ads;
    }
}
