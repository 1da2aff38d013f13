/*
 * Starts the ad SDK and keeps one current banner, interstitial and rewarded ad in static fields
 * that other classes can read. CallAds begins the start, and the callback OnInitialized sets
 * IsInitialized, without which the three request methods return at once. Each request resolves a
 * unit id, creates the ad, stores it, attaches handlers and only then loads it. Closing an
 * interstitial or earning a reward requests the next ad, and the two availability checks also
 * replace an ad that is not loaded. Rewarded events go to RewardedOutcome together with their ad,
 * which decides whether the asking object hears them.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Services;

/// <summary>
/// The mobile-ads network for the ad kit: one banner, one interstitial and one rewarded ad, reloaded
/// after use; the rewarded outcome goes to the object that asked for the video.
/// </summary>
public class IntitializeAdmobAds_QV : Behaviour, IMobileAdsNetwork
{
    public static IntitializeAdmobAds_QV? _instance;
    /// <summary>The current banner; a destroyed one stays current until the next request replaces it.</summary>
    public static IBannerAd? bannerView;
    /// <summary>
    /// Set before loading starts, so a non-null value does not mean the ad can be shown;
    /// HasAdmobInterstialAvaible checks that.
    /// </summary>
    public static IFullScreenAd? interstitial;
    /// <summary>
    /// WatchRewardedVideoAd_QV passes this object to RewardedOutcome.Serve before showing it, and
    /// later events are matched against it by reference.
    /// </summary>
    public static IRewardedAd? rewardBasedVideo;

    public bool IsInitialized;
    /// <summary>
    /// The stored BannerStatusKey holds the opposite sense: true here goes with 0 there, false with
    /// 1.
    /// </summary>
    public bool BannerStatus = true;

    public const string BannerIdKey = "BannerID";
    public const string InterstitialIdKey = "InterstitialID";
    public const string RewardedIdKey = "RewardedAdID";
    public const string BigBannerIdKey = "BigbannerAdID";
    public const string BannerStatusKey = "BannerStatus";
    public const string SdkName = "admob";
    public const string Placement = "GA";
    private const string ReportNull = "null";

    private IMobileAdsSdk? Network => World.Services.Get<IMobileAdsSdk>();
    /// <summary>
    /// An instance that no longer exists becomes a plain null here, so callers can rely on ?. and
    /// ??.
    /// </summary>
    private static AssignAdIds_QV? Hub => AssignAdIds_QV.instance.Exists() ? AssignAdIds_QV.instance : null;

    /// <summary>
    /// Stays true for a banner that is still loading, failed, hidden or destroyed, because nothing
    /// sets the field back to null.
    /// </summary>
    public bool HasBanner => bannerView != null;

    protected override void OnCreate() => _instance = this;

    protected override void OnDestroy()
    {
        // Clears the reference only if it is still this one; a newer instance may have taken it
        // over in OnCreate.
        if (_instance == this) _instance = null;
    }

    /// <summary>
    /// Returns before the SDK is ready; the first requests are made in OnInitialized. With no SDK
    /// registered, IsInitialized stays false and later requests do nothing.
    /// </summary>
    public void CallAds()
    {
        try
        {
            if (Network is not { } network) { World.Log.Warn("mobile ads: no network to start"); return; }
            network.Initialize(OnInitialized);
        }
        catch (Exception e) { World.Log.Warn("mobile ads start failed: " + e.Message); }
    }

    private void OnInitialized()
    {
        // The SDK may call back after this component is gone.
        if (!this.Exists()) return;
        World.Log.Info("Initialized Admobe here ");
        // The indexes go back to 0 before the requests below, so AdUnitId starts from the first
        // entry of each list.
        World.Settings.SetInt(InterstitialIdKey, 0);
        World.Settings.SetInt(BannerIdKey, 0);
        World.Settings.SetInt(BigBannerIdKey, 0);
        World.Settings.SetInt(RewardedIdKey, 0);
        // Must come before the requests, which give up while this is false.
        IsInitialized = true;
        StartRoutine(nameof(BannerRoutine));
        RequestAdmobInterstitial();
        CallRewardBasedVideo();
        if (Hub?.showBanner == ShowBannerEnum.hideBanner)
        {
            BannerStatus = false;
            World.Settings.SetInt(BannerStatusKey, 1);
        }
    }

    private IEnumerator<Wait?> BannerRoutine()
    {
        // Ends once a banner object exists, loaded or not. A request that throws before storing
        // one leaves the field null, so it is tried again a second later.
        while (bannerView == null)
        {
            yield return Wait.RealSeconds(1f);
            // The banner is checked again because another caller may have requested one during the
            // wait.
            if (Hub?.showBanner == ShowBannerEnum.showBanner && bannerView == null) RequestBanner();
        }
    }

    /// <summary>Every request is made as for a user under the age of consent.</summary>
    public void RequestForFamily() => Network?.SetUnderAgeOfConsent(true);

    /// <summary>The request configuration, then a request that is non-personalised unless consent was given.</summary>
    internal AdRequest BuildRequest()
    {
        RequestForFamily();
        // The value "0" is sent only when PersonlizedAds is true; otherwise "1" marks the request
        // as non-personalised.
        return new AdRequest(new Dictionary<string, string> { ["npa"] = AdsInitilizer.PersonlizedAds ? "0" : "1" });
    }

    /// <summary>The ad unit of a format: the stored index into the hub's list, else its single id; the test unit when asked.</summary>
    internal string AdUnitId(AdFormat format)
    {
        // The request methods call this inside their try blocks, so a missing hub ends as a logged
        // warning and no ad is created.
        var hub = Hub ?? throw new InvalidOperationException("no ad hub");
        if (hub.AdmobTestIds && Network is { } network) return network.TestUnitId(format);
        var (key, list, single) = format switch
        {
            AdFormat.Banner => (BannerIdKey, hub.BannerIds, hub.admobBanner),
            AdFormat.Interstitial => (InterstitialIdKey, hub.InterIDs, hub.admobInterstial),
            AdFormat.Rewarded => (RewardedIdKey, hub.RewardedIDs, hub.admobRewarded),
            _ => (BigBannerIdKey, hub.BigBannerIDs, hub.admobBigBanner),
        };
        // With nothing stored the index is 0. For a list of three ids, index 2 gives the third and
        // index 3 gives the single id, as does any index when the list is empty.
        var index = World.Settings.GetInt(key, 0);
        // A stored index outside the list (also a negative one) falls back to the single id.
        return index >= 0 && index < list.Count ? list[index] : single;
    }

    // ---- banner ----

    public void RequestBanner()
    {
        if (!IsInitialized) return;
        try
        {
            var network = Network ?? throw new InvalidOperationException("no mobile-ads network");
            var hub = Hub ?? throw new InvalidOperationException("no ad hub");
            RequestForFamily();
            // Resolved before the old banner is destroyed, so a failure here leaves that banner in
            // place.
            var unit = AdUnitId(AdFormat.Banner);
            bannerView?.Destroy();
            // The mediation network's banner is hidden too, before this network creates its own.
            IntiizeLovin_QV.instance?.HideBanner();
            var size = hub.bannerType switch
            {
                BannerType.Simple_Banner => BannerSize.Standard,
                BannerType.Adaptive_Banner => BannerSize.AnchoredAdaptive,
                _ => BannerSize.Smart,
            };
            var banner = network.CreateBanner(unit, size, hub.adsPosition);
            // From here BannerRoutine counts the banner as present, even if its load fails later.
            bannerView = banner;
            // Handlers are attached before Load, so an event raised during the load is not missed.
            banner.Loaded += OnBannerLoaded;
            banner.FailedToLoad += OnBannerFailedToLoad;
            banner.Opened += OnBannerOpened;
            banner.Closed += OnBannerClosed;
            banner.Load(BuildRequest());
        }
        catch (Exception e)
        {
            World.Log.Warn("Exception in requestion banner with msseage " + e.Message);
        }
    }

    private void OnBannerLoaded()
    {
        World.Log.Info("HandleAdLoaded event received");
        Report(AdAction.Loaded, AdType.Banner);
    }

    private void OnBannerFailedToLoad(string message)
    {
        World.Log.Info("HandleFailedToReceiveAd event received with message: " + message);
        Report(AdAction.FailedShow, AdType.Banner);
    }

    private void OnBannerOpened()
    {
        World.Log.Info("HandleAdOpened event received");
        Report(AdAction.Show, AdType.Banner);
    }

    private void OnBannerClosed() => World.Log.Info("HandleAdClosed event received");

    public void ShowBanner()
    {
        // Without a banner neither the flag nor the stored setting changes. With one, both are
        // updated even when Show throws, since the exception is caught first.
        if (bannerView == null) return;
        try { bannerView.Show(); }
        catch (Exception e) { World.Log.Warn("showing the banner failed: " + e.Message); }
        BannerStatus = true;
        World.Settings.SetInt(BannerStatusKey, 0);
    }

    public void HideBanner()
    {
        // Mirrors ShowBanner: nothing is recorded without a banner, and the hidden state is
        // recorded even if Hide throws.
        if (bannerView == null) return;
        try { bannerView.Hide(); }
        catch (Exception e) { World.Log.Warn("hiding the banner failed: " + e.Message); }
        BannerStatus = false;
        World.Settings.SetInt(BannerStatusKey, 1);
    }

    public void DestoryBanner()
    {
        try { bannerView?.Destroy(); }
        catch (Exception e) { World.Log.Warn("destroying the banner failed: " + e.Message); }
    }

    // ---- interstitial ----

    public void RequestAdmobInterstitial()
    {
        if (!IsInitialized) return;
        try
        {
            var network = Network ?? throw new InvalidOperationException("no mobile-ads network");
            RequestForFamily();
            var unit = AdUnitId(AdFormat.Interstitial);
            interstitial?.Destroy();
            var ad = network.CreateInterstitial(unit);
            interstitial = ad;
            ad.Loaded += () => World.Log.Info("HandleAdLoaded event received");
            ad.FailedToLoad += message => World.Log.Info("HandleFailedToReceiveAd event received with message: " + message);
            ad.Opened += () => World.Log.Info("HandleAdOpened event received");
            // The handler captures its own ad, so the one that closed is destroyed even if the
            // field already holds another.
            ad.Closed += () => OnInterstitialClosed(ad);
            ad.Load(BuildRequest());
        }
        catch (Exception e) { World.Log.Warn("interstitial request failed: " + e.Message); }
    }

    /// <summary>A loaded interstitial is ready; one still loading (or failed) is replaced by a new request.</summary>
    public bool HasAdmobInterstialAvaible()
    {
        if (!IsInitialized || interstitial == null) return false;
        if (interstitial.IsLoaded) return true;
        RequestAdmobInterstitial();
        return false;
    }

    public void ShowAdmobInterstialAd()
    {
        try { interstitial?.Show(); }
        catch (Exception e) { World.Log.Warn("showing the interstitial failed: " + e.Message); }
    }

    /// <summary>
    /// Resets the index before requesting, so the next ad uses the first listed unit. The Show
    /// event is sent to analytics here, on closing, not when the ad opens.
    /// </summary>
    private void OnInterstitialClosed(IFullScreenAd ad)
    {
        if (!this.Exists()) return;
        ad.Destroy();
        World.Settings.SetInt(InterstitialIdKey, 0);
        RequestAdmobInterstitial();
        World.Services.Get<IAnalytics>()?.AdEvent(AdAction.Show, AdType.Interstitial, SdkName, Placement);
        World.Log.Info("HandleAdClosed event received");
    }

    // ---- rewarded ----

    public void CallRewardBasedVideo()
    {
        if (!IsInitialized) return;
        try
        {
            var network = Network ?? throw new InvalidOperationException("no mobile-ads network");
            RequestForFamily();
            var unit = AdUnitId(AdFormat.Rewarded);
            var ad = network.CreateRewarded(unit);
            rewardBasedVideo = ad;
            ad.Loaded += () => World.Log.Info("HandleRewardBasedVideoLoaded event received");
            // This handler and the two below pass their own ad as the source, which lets
            // RewardedOutcome tell the video on screen from one loading in the background.
            ad.FailedToLoad += message => OnRewardedFailedToLoad(ad, message);
            ad.Opened += () => World.Log.Info("HandleRewardBasedVideoOpened event received");
            ad.Rewarded += reward => OnRewardEarned(ad, reward);
            ad.Closed += () => OnRewardedClosed(ad);
            ad.Load(BuildRequest());
        }
        catch (Exception e) { World.Log.Warn("rewarded request failed: " + e.Message); }
    }

    public void LoadRewardBasedVideo() => CallRewardBasedVideo();

    /// <summary>
    /// A false answer may also start a new request, so a later call can succeed once that ad has
    /// loaded.
    /// </summary>
    public bool HasRewardedAvaiable()
    {
        if (!IsInitialized || rewardBasedVideo == null) return false;
        if (rewardBasedVideo.IsLoaded) return true;
        CallRewardBasedVideo();
        return false;
    }

    public void ShowRewardedAd()
    {
        try { rewardBasedVideo?.Show(); }
        catch (Exception e) { World.Log.Warn("showing the rewarded ad failed: " + e.Message); }
    }

    // A failed load only reaches a button that waits on this very ad; background reloads stay quiet.
    private void OnRewardedFailedToLoad(IRewardedAd ad, string message)
    {
        RewardedOutcome.Send(this, RewardedOutcome.RewardedVideoFailed, ad);
        World.Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + message);
    }

    private void OnRewardEarned(IRewardedAd ad, AdReward reward)
    {
        if (!this.Exists()) return;
        World.Services.Get<IAnalytics>()?.AdEvent(AdAction.RewardReceived, AdType.RewardedVideo, SdkName, Placement);
        // Sent before Destroy and the reload: the request is then already answered, and events
        // that follow from either are dropped.
        RewardedOutcome.Send(this, RewardedOutcome.VideoWatches, ad);
        World.Log.Info($"HandleRewardBasedVideoRewarded event received for {reward.Amount} {reward.Type}");
        ad.Destroy();
        World.Settings.SetInt(RewardedIdKey, 0);
        CallRewardBasedVideo();
    }

    // After a reward the request has its outcome, so the close that follows sends nothing more.
    private void OnRewardedClosed(IRewardedAd ad)
    {
        // Without a reward the request is still waiting when its video closes, so closing early
        // counts as a failure.
        RewardedOutcome.Send(this, RewardedOutcome.RewardedVideoFailed, ad);
        World.Log.Info("HandleRewardBasedVideoClosed event received");
    }

    /// <summary>
    /// The last two arguments are the text "null", not null references.
    /// </summary>
    private static void Report(AdAction action, AdType type) => EventReporting.ReportAdEvent(action, type, ReportNull, ReportNull);
}
