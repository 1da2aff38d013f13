/*
 * Drives interstitial, rewarded and banner ads through the mediation network. CallAds starts the
 * network, and its callback attaches the event handlers and loads the first interstitial and
 * rewarded ad. From there the events keep things going: a failed load schedules another, and a
 * closed or undisplayable ad is replaced by a new load. Nearly all the work runs through Guarded,
 * which skips it once this behaviour is gone.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Services;

/// <summary>
/// The mediation network for the ad kit: keeps an interstitial and a rewarded ad loaded, retries a
/// failed load after 2, 4, 8, ... seconds, reports every ad event and forwards an earned reward.
/// </summary>
public class IntiizeLovin_QV : Behaviour, IMediationNetwork
{
    public static IntiizeLovin_QV? instance;

    /// <summary>
    /// Consecutive failed loads, counted apart for each format so that trouble with one does not
    /// lengthen the other's wait. A successful load sets its counter back to 0.
    /// </summary>
    public int interstitialRetryAttempt;
    public int rewardedRetryAttempt;
    public SceneObject? InterstitialCallBackObj;
    public SceneObject? RewardedCallBackObj;
    public bool isBannerShowing;

    /// <summary>The network's name and short form on the interstitial close event.</summary>
    public const string NetworkName = "mediation";
    public const string NetworkShortName = "MD";
    private const string ReportNull = "null";

    /// <summary>
    /// Looked up at each use and null when no network is registered; most callers then do nothing.
    /// </summary>
    private IMediationSdk? Network => World.Services.Get<IMediationSdk>();
    private static AssignAdIds_QV? Hub => AssignAdIds_QV.instance.Exists() ? AssignAdIds_QV.instance : null;
    private string InterstitialUnit => Hub?.LovinInter ?? "";
    private string RewardedUnit => Hub?.LovinRewarded ?? "";
    private string BannerUnit => Hub?.BannerAdUnitId ?? "";

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
        // The network's events hold references to this object's handlers, so they are removed when
        // it is destroyed.
        if (Network is { } network) Detach(network);
    }

    public void CallAds()
    {
        try
        {
            // Thrown inside the try on purpose: a missing network and a failing start both end as
            // the same logged warning.
            var network = Network ?? throw new InvalidOperationException("no mediation network");
            network.Initialize(AssignAdIds_QV._lovinid, AdsInitilizer.PersonlizedAds, OnInitialized);
        }
        catch (Exception e) { World.Log.Warn("mediation start failed: " + e.Message); }
    }

    private void OnInitialized()
    {
        // The callback comes later, when this behaviour may already be destroyed or the network no
        // longer registered.
        if (!this.Exists() || Network is not { } network) return;
        World.Log.Info("Mediation network initialised");
        // A second start must not attach every handler twice.
        Detach(network);
        var inter = network.Interstitials;
        inter.Loaded += OnInterstitialLoaded;
        inter.LoadFailed += OnInterstitialLoadFailed;
        inter.Hidden += OnInterstitialHidden;
        inter.Clicked += OnInterstitialClicked;
        inter.Displayed += OnInterstitialDisplayed;
        inter.DisplayFailed += OnInterstitialDisplayFailed;
        // Loaded only after the handlers are attached, so the result of this first load reaches
        // them.
        LoadInterstitialAd();
        var rewarded = network.Rewarded;
        rewarded.Loaded += OnRewardedLoaded;
        rewarded.LoadFailed += OnRewardedLoadFailed;
        rewarded.DisplayFailed += OnRewardedDisplayFailed;
        rewarded.Displayed += OnRewardedDisplayed;
        rewarded.Clicked += OnRewardedClicked;
        rewarded.Hidden += OnRewardedHidden;
        rewarded.RewardReceived += OnRewardReceived;
        LoadRewardedAd();
    }

    /// <summary>
    /// Removing a handler that was not attached has no effect, so this also works before the first
    /// attachment. A handler added in OnInitialized must be removed here too, or a second start
    /// would run it twice per event.
    /// </summary>
    private void Detach(IMediationSdk network)
    {
        var inter = network.Interstitials;
        inter.Loaded -= OnInterstitialLoaded;
        inter.LoadFailed -= OnInterstitialLoadFailed;
        inter.Hidden -= OnInterstitialHidden;
        inter.Clicked -= OnInterstitialClicked;
        inter.Displayed -= OnInterstitialDisplayed;
        inter.DisplayFailed -= OnInterstitialDisplayFailed;
        var rewarded = network.Rewarded;
        rewarded.Loaded -= OnRewardedLoaded;
        rewarded.LoadFailed -= OnRewardedLoadFailed;
        rewarded.DisplayFailed -= OnRewardedDisplayFailed;
        rewarded.Displayed -= OnRewardedDisplayed;
        rewarded.Clicked -= OnRewardedClicked;
        rewarded.Hidden -= OnRewardedHidden;
        rewarded.RewardReceived -= OnRewardReceived;
    }

    /// <summary>Seconds before the next try after this many consecutive failures: 2, 4, 8, ...</summary>
    public static float RetryDelay(int attempt) => MathF.Pow(2f, attempt);

    // ---- interstitial ----

    public bool HasInterstitalAd() => Network?.Interstitials.IsReady(InterstitialUnit) ?? false;

    public void ShowInterstitialAd(SceneObject? callBackObject)
    {
        Guarded(nameof(ShowInterstitialAd), () =>
        {
            // The ready test also proves that Network is not null, which the call to Show below
            // relies on. When no ad is ready, the stored callback object stays as it was.
            if (!HasInterstitalAd()) { World.Log.Info("Ad not ready"); return; }
            InterstitialCallBackObj = callBackObject;
            Network!.Interstitials.Show(InterstitialUnit);
        });
    }

    /// <summary>
    /// Also the target of the delayed retry, which calls it by name and without arguments, so it
    /// must stay free of parameters.
    /// </summary>
    public void LoadInterstitialAd() => Guarded(nameof(LoadInterstitialAd), () => Network?.Interstitials.Load(InterstitialUnit));

    private void OnInterstitialLoaded(string unit) => Guarded("interstitial loaded", () =>
    {
        World.Log.Info("Interstitial loaded");
        interstitialRetryAttempt = 0;
        Report(AdAction.Loaded, AdType.Interstitial);
    });

    private void OnInterstitialLoadFailed(string unit, int errorCode) => Guarded("interstitial load failed", () =>
    {
        World.Log.Info(unit + "InterstitialAdUnitId");
        World.Log.Info("Interstitial failed to load with error code: " + errorCode);
        // Raised before the delay is worked out: the first failure gives 2^1 = 2 s, the third 2^3
        // = 8 s.
        interstitialRetryAttempt++;
        CallLater(nameof(LoadInterstitialAd), RetryDelay(interstitialRetryAttempt));
    });

    private void OnInterstitialDisplayFailed(string unit, string details) => Guarded("interstitial display failed", () =>
    {
        World.Log.Info("Interstitial failed to display with error code: " + details);
        // A failed display loads again at once; the growing delay is for failed loads.
        LoadInterstitialAd();
        Report(AdAction.FailedShow, AdType.Interstitial);
    });

    private void OnInterstitialHidden(string unit) => Guarded("interstitial hidden", () =>
    {
        // Goes to IAnalytics directly and carries the network's names, whereas Report passes the
        // text "null" for both.
        World.Services.Get<IAnalytics>()?.AdEvent(AdAction.Show, AdType.Interstitial, NetworkName, NetworkShortName);
        World.Log.Info("Interstitial dismissed");
        // The callback object is only checked for the log here; nothing is called on it.
        if (InterstitialCallBackObj.Exists()) World.Log.Info("InterstitialCallBackObj is not null");
        LoadInterstitialAd();
    });

    private void OnInterstitialClicked(string unit, string details) => Guarded("interstitial clicked", () =>
    {
        World.Log.Info("Ad clicked");
        Report(AdAction.Clicked, AdType.Interstitial);
    });

    /// <summary>
    /// Reports without loading: the next interstitial is requested when this one is hidden, while a
    /// rewarded ad requests its successor as soon as it is displayed.
    /// </summary>
    private void OnInterstitialDisplayed(string unit) => Guarded("interstitial displayed", () => Report(AdAction.Show, AdType.Interstitial));

    // ---- rewarded ----

    public bool HasRewardedAd() => Network?.Rewarded.IsReady(RewardedUnit) ?? false;

    public void ShowRewardedAd(SceneObject? callBackObject)
    {
        Guarded(nameof(ShowRewardedAd), () =>
        {
            if (!HasRewardedAd()) { World.Log.Info("Ad not ready"); return; }
            RewardedCallBackObj = callBackObject;
            // Called only when an ad is ready, and before Show, so that the handlers' later calls
            // to RewardedOutcome find the request already announced.
            RewardedOutcome.Serve(this);
            Network!.Rewarded.Show(RewardedUnit);
        });
    }

    public void LoadRewardedAd() => Guarded(nameof(LoadRewardedAd), () => Network?.Rewarded.Load(RewardedUnit));

    private void OnRewardedLoaded(string unit) => Guarded("rewarded loaded", () =>
    {
        World.Log.Info("Rewarded ad loaded");
        rewardedRetryAttempt = 0;
        Report(AdAction.Loaded, AdType.RewardedVideo);
    });

    private void OnRewardedLoadFailed(string unit, int errorCode) => Guarded("rewarded load failed", () =>
    {
        World.Log.Info("Rewarded ad failed to load with error code: " + errorCode);
        // Same doubling as for interstitials: a second failure in a row waits 4 s.
        rewardedRetryAttempt++;
        CallLater(nameof(LoadRewardedAd), RetryDelay(rewardedRetryAttempt));
    });

    private void OnRewardedDisplayFailed(string unit, string details) => Guarded("rewarded display failed", () =>
    {
        World.Log.Info("Rewarded ad failed to display with error code: " + details);
        LoadRewardedAd();
        Report(AdAction.FailedShow, AdType.RewardedVideo);
        // No video was seen, so the request is closed here without Send being called.
        RewardedOutcome.EndQuietly(this);
    });

    private void OnRewardedDisplayed(string unit) => Guarded("rewarded displayed", () =>
    {
        LoadRewardedAd();
        World.Log.Info("Rewarded ad displayed");
        Report(AdAction.Show, AdType.RewardedVideo);
    });

    private void OnRewardedClicked(string unit, string details) => Guarded("rewarded clicked", () =>
    {
        World.Log.Info("Rewarded ad clicked" + details);
        Report(AdAction.Clicked, AdType.RewardedVideo);
    });

    // Closed without a reward: no message, but the request is over.
    private void OnRewardedHidden(string unit) => Guarded("rewarded hidden", () =>
    {
        World.Log.Info("Rewarded ad dismissed");
        LoadRewardedAd();
        RewardedOutcome.EndQuietly(this);
    });

    private void OnRewardReceived(string unit, AdReward reward) => Guarded("reward received", () =>
    {
        World.Log.Info("Rewarded ad received reward");
        // Send is called from this event alone; displaying or hiding the ad never leads to it.
        RewardedOutcome.Send(this, RewardedOutcome.VideoWatches, this);
        Report(AdAction.RewardReceived, AdType.RewardedVideo);
    });

    // ---- banner ----

    public void HideBanner()
    {
        // Without a banner unit there is nothing to hide, and the network is not called.
        if (!string.IsNullOrEmpty(BannerUnit)) Guarded(nameof(HideBanner), () => Network?.HideBanner(BannerUnit));
    }

    /// <summary>
    /// Creates the banner at the top of the screen on black; showing it is a separate call.
    /// </summary>
    public void InitializeBannerAds() => Guarded(nameof(InitializeBannerAds), () => Network?.CreateBanner(BannerUnit, AdPosition.Top, Rgba.Black));

    public void ShowBanner() => Guarded(nameof(ShowBanner), () => Network?.ShowBanner(BannerUnit));

    public void ToggleBannerVisibility()
    {
        Guarded(nameof(ToggleBannerVisibility), () =>
        {
            // The flag starts false, so the first call shows the banner and the next one hides it.
            if (isBannerShowing) Network?.HideBanner(BannerUnit);
            else Network?.ShowBanner(BannerUnit);
            isBannerShowing = !isBannerShowing;
        });
    }

    public void DestroyBanner() => Guarded(nameof(DestroyBanner), () => Network?.DestroyBanner(BannerUnit));

    private static void Report(AdAction action, AdType type) => EventReporting.ReportAdEvent(action, type, ReportNull, ReportNull);

    // The kit drops a handler's failure after logging it; the game goes on.
    private void Guarded(string what, Action action)
    {
        // Network events and delayed calls can come after this behaviour is destroyed, so its
        // existence is tested before World is used.
        if (!this.Exists()) return;
        World.Guard(this, what, action);
    }
}
