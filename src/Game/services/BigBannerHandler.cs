/*
 * Requests, shows and hides one medium-rectangle banner. InitilizeBigBanner starts a routine that
 * tries once a second until a banner object exists; from then on a failed load itself makes the
 * next request. The banner is static, while the position in the id list is kept in the settings,
 * so both are shared beyond one handler.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Services;

/// <summary>
/// The medium-rectangle banner of a scene. A failed load walks on to the next id of the hub's list;
/// an opened ad returns to the first.
/// </summary>
public class BigBannerHandler : Behaviour
{
    public static BigBannerHandler? instance;
    public static IBannerAd? bannerView;

    public bool HideOnStart;
    public AdPosition BigBannerPosition;

    public const string BigBannerStatusKey = "BigBannerStatus";

    private static AssignAdIds_QV? Hub => AssignAdIds_QV.instance.Exists() ? AssignAdIds_QV.instance : null;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy()
    {
        // Cleared only if it still points here, so a handler created later keeps its place.
        if (instance == this) instance = null;
    }

    public void InitilizeBigBanner()
    {
        StartRoutine(nameof(BigBannerRoutine));
        World.Settings.SetInt(BigBannerStatusKey, 1);
    }

    private IEnumerator<Wait?> BigBannerRoutine()
    {
        while (bannerView == null)
        {
            yield return Wait.RealSeconds(1f);
            // RequestBanner may return without a banner while the wrapper is not initialised, so
            // the loop asks again. Without a hub the comparison is false and nothing is requested.
            if (Hub?.showBanner == ShowBannerEnum.showBanner && bannerView == null) RequestBanner();
        }
    }

    public void RequestBanner()
    {
        var wrapper = IntitializeAdmobAds_QV._instance;
        if (!wrapper.Exists() || !wrapper!.IsInitialized) return;
        try
        {
            var network = World.Services.Get<IMobileAdsSdk>() ?? throw new InvalidOperationException("no mobile-ads network");
            wrapper.RequestForFamily();
            var unit = wrapper.AdUnitId(AdFormat.MediumRectangle);
            bannerView?.Destroy();
            var banner = network.CreateBanner(unit, BannerSize.MediumRectangle, BigBannerPosition);
            bannerView = banner;
            // The lambda holds this very banner, so a late load event acts on it and not on
            // whatever bannerView points to by then.
            banner.Loaded += () => OnLoaded(banner);
            banner.FailedToLoad += OnFailedToLoad;
            banner.Opened += OnOpened;
            banner.Closed += () => World.Log.Info("HandleAdClosed event received");
            banner.Load(wrapper.BuildRequest());
        }
        catch (Exception e)
        {
            World.Log.Warn("Exception in requestion banner with msseage " + e.Message);
        }
    }

    public void ShowBigBanner(AdPosition position)
    {
        // The position is fixed when a banner is created, so another position needs a new one.
        // HideOnStart is cleared there, or OnLoaded would hide the banner just asked for.
        if (position == BigBannerPosition)
        {
            if (bannerView == null) return;
            bannerView.Show();
        }
        else
        {
            bannerView?.Destroy();
            HideOnStart = false;
            BigBannerPosition = position;
            RequestBanner();
        }
        World.Settings.SetInt(BigBannerStatusKey, 0);
    }

    public void HideBigBanner()
    {
        if (bannerView == null) return;
        bannerView.Hide();
        World.Settings.SetInt(BigBannerStatusKey, 1);
    }

    private void OnLoaded(IBannerAd banner)
    {
        if (HideOnStart) banner.Hide();
        World.Log.Info("HandleAdLoaded event received");
    }

    private void OnFailedToLoad(string message)
    {
        World.Log.Info("HandleFailedToReceiveAd event received with message: " + message);
        if (!this.Exists()) return;
        var index = World.Settings.GetInt(IntitializeAdmobAds_QV.BigBannerIdKey, 0);
        // With three ids the index goes 0, 1, 2 and the requests end there, since 2 + 1 reaches
        // the count. Without a hub the count is 0 and no retry follows.
        if (index + 1 >= (Hub?.BigBannerIDs.Count ?? 0)) return;
        World.Settings.SetInt(IntitializeAdmobAds_QV.BigBannerIdKey, index + 1);
        RequestBanner();
    }

    private void OnOpened()
    {
        World.Log.Info("HandleAdOpened event received");
        World.Settings.SetInt(IntitializeAdmobAds_QV.BigBannerIdKey, 0);
    }
}
