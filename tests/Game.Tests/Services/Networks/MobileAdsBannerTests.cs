/*
 * Checks the mobile-ads wrapper: its banner calls, the banner that the start brings, the contents
 * of requests and the reloading of interstitials. CallAds also starts a routine that may request a
 * banner by itself, so tests that need just their own requests set IsInitialized or use
 * MobileAdsReadyWithoutRoutine. The current banner and interstitial are static members of the
 * wrapper, while the shown state and the id index are kept in the settings. The simulated network
 * answers in a later frame, so frames are run wherever a check depends on a load.
 */
using Plumvale.Engine;
using Plumvale.Game.Services;
using Plumvale.Game.Services.AdSdk;
using Plumvale.Game.Services.Simulated;

namespace Plumvale.Game.Tests.Services.Networks;

public class MobileAdsBannerTests : AdKitFixture
{
    /// <summary>
    /// Destroyed is not the same as NoBanner: after a banner was requested and destroyed, Show and
    /// Hide still store their status, while before any request they store nothing.
    /// </summary>
    public enum BannerState { NoBanner, Banner, Destroyed }
    public enum BannerCall { Show, Hide, Request }

    /// <summary>
    /// The nine rows run under both modes, 18 cases, because the hub's mode decides about the
    /// banner at the start and must not change what a direct call does.
    /// </summary>
    public static TheoryData<ShowBannerEnum, BannerState, BannerCall, bool, bool, int> Table()
    {
        // state, call -> a new banner was made, the current banner is on screen, stored "BannerStatus" (-1: not written)
        var rows = new (BannerState, BannerCall, bool, bool, int)[]
        {
            (BannerState.NoBanner, BannerCall.Show, false, false, -1),
            (BannerState.NoBanner, BannerCall.Hide, false, false, -1),
            (BannerState.NoBanner, BannerCall.Request, true, true, -1),
            (BannerState.Banner, BannerCall.Show, false, true, 0),
            (BannerState.Banner, BannerCall.Hide, false, false, 1),
            (BannerState.Banner, BannerCall.Request, true, true, -1),
            (BannerState.Destroyed, BannerCall.Show, false, false, 0),
            (BannerState.Destroyed, BannerCall.Hide, false, false, 1),
            (BannerState.Destroyed, BannerCall.Request, true, true, -1),
        };
        var data = new TheoryData<ShowBannerEnum, BannerState, BannerCall, bool, bool, int>();
        foreach (var mode in new[] { ShowBannerEnum.showBanner, ShowBannerEnum.hideBanner })
            foreach (var (state, call, made, visible, stored) in rows) data.Add(mode, state, call, made, visible, stored);
        return data;
    }

    [Theory]
    [MemberData(nameof(Table))]
    public void Banner_calls_by_state(ShowBannerEnum mode, BannerState state, BannerCall call, bool newBanner, bool visible, int stored)
    {
        Hub.showBanner = mode;
        MobileAdsReadyWithoutRoutine();
        if (state != BannerState.NoBanner) { MobileAds.RequestBanner(); Frames(2); }
        if (state == BannerState.Destroyed) { MobileAds.DestoryBanner(); Frames(1); }
        // Taken after the setup, so a changed reference comes from the call under test.
        var before = IntitializeAdmobAds_QV.bannerView;
        // The setup may have stored a status too; with the key gone, -1 below means that the call
        // wrote none.
        World.Settings.DeleteKey("BannerStatus");

        switch (call)
        {
            case BannerCall.Show: MobileAds.ShowBanner(); break;
            case BannerCall.Hide: MobileAds.HideBanner(); break;
            case BannerCall.Request: MobileAds.RequestBanner(); break;
        }
        Frames(2);

        var current = IntitializeAdmobAds_QV.bannerView as SimulatedBanner;
        Assert.Equal(newBanner, current != before);
        // No banner counts as not visible. A destroyed one stays invisible after Show, although 0
        // for shown is stored.
        Assert.Equal(visible, current?.IsVisible ?? false);
        Assert.Equal(stored, World.Settings.GetInt("BannerStatus", -1));
        if (newBanner && before != null) Assert.True(before.IsDestroyed);
    }

    [Fact]
    public void Show_mode_requests_the_first_banner_a_second_after_the_start_and_then_stops()
    {
        // Runs three frames, well short of the second that the routine waits.
        StartNetworks();
        Assert.Null(IntitializeAdmobAds_QV.bannerView);
        Run(1.1f);
        var banner = Assert.IsType<SimulatedBanner>(IntitializeAdmobAds_QV.bannerView);
        Assert.True(banner.IsVisible);
        // A routine that kept requesting would replace the banner, and Assert.Same would fail.
        Run(3f);
        Assert.Same(banner, IntitializeAdmobAds_QV.bannerView);
        Assert.Equal(0, World.Settings.GetInt("BannerID", -1));
        Assert.Equal(0, World.Settings.GetInt("RewardedAdID", -1));
    }

    [Fact]
    public void Hide_mode_requests_no_banner_and_stores_the_banner_as_hidden()
    {
        Hub.showBanner = ShowBannerEnum.hideBanner;
        StartNetworks();
        Run(3f);
        Assert.Null(IntitializeAdmobAds_QV.bannerView);
        Assert.False(MobileAds.BannerStatus);
        // Hidden is stored as 1 even though no banner was made.
        Assert.Equal(1, World.Settings.GetInt("BannerStatus"));
    }

    [Fact]
    public void Requests_before_the_network_started_do_nothing()
    {
        MobileAds.RequestBanner();
        MobileAds.RequestAdmobInterstitial();
        MobileAds.CallRewardBasedVideo();
        Assert.Null(IntitializeAdmobAds_QV.bannerView);
        Assert.False(MobileAds.HasAdmobInterstialAvaible());
        Assert.False(MobileAds.HasRewardedAvaiable());
        // Checked last, so it also covers loads that the two availability queries could have
        // started.
        Assert.Empty(Networks.MobileAds.Requests);
    }

    /// <summary>
    /// The values 0 and 7 match no listed type and fall back to Smart.
    /// </summary>
    [Theory]
    [InlineData(1, BannerSize.Standard)]
    [InlineData(2, BannerSize.Smart)]
    [InlineData(3, BannerSize.AnchoredAdaptive)]
    [InlineData(0, BannerSize.Smart)]
    [InlineData(7, BannerSize.Smart)]
    public void Banner_type_picks_the_size(int bannerType, BannerSize size)
    {
        Hub.bannerType = (BannerType)bannerType;
        Hub.adsPosition = AdPosition.Top;
        MobileAds.IsInitialized = true;
        MobileAds.RequestBanner();
        Assert.Equal(size, IntitializeAdmobAds_QV.bannerView!.Size);
        Assert.Equal(AdPosition.Top, IntitializeAdmobAds_QV.bannerView.Position);
    }

    /// <summary>
    /// An index inside BannerIds picks from the list; 2 and -1 lie outside its two entries and use
    /// the single id. Test ids win over the list. The npa flag is 1 without personalised ads and 0
    /// with them.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0, "banner-0", "1")]
    [InlineData(true, false, 1, "banner-1", "0")]
    [InlineData(false, false, 2, "banner-single", "1")]
    [InlineData(false, false, -1, "banner-single", "1")]
    [InlineData(false, true, 0, "sim-test-banner", "1")]
    public void Requests_carry_the_chosen_unit_the_npa_flag_and_under_age(bool personalised, bool testIds, int storedIndex, string unit, string npa)
    {
        AdsInitilizer.PersonlizedAds = personalised;
        Hub.AdmobTestIds = testIds;
        Hub.BannerIds = ["banner-0", "banner-1"];
        World.Settings.SetInt("BannerID", storedIndex);
        MobileAds.IsInitialized = true;
        MobileAds.RequestBanner();

        var request = Assert.Single(Networks.MobileAds.Requests);
        Assert.Equal(unit, request.UnitId);
        Assert.Equal(npa, request.Npa);
        Assert.True(request.UnderAgeOfConsent);
        Assert.Equal(testIds, request.TestUnit);
    }

    [Fact]
    public void Asking_for_an_interstitial_while_one_loads_replaces_it()
    {
        StartNetworks();
        // Slowed after the start, so the first loads were answered quickly and the next one stays
        // loading for a second.
        Simulation.MobileAds.LatencySeconds = 1f;
        MobileAds.RequestAdmobInterstitial();
        var loading = IntitializeAdmobAds_QV.interstitial!;

        // The query has a side effect: finding the ad not ready, it destroys the loading one and
        // requests another, whose wait starts from zero. That is why the test does not ask again
        // until the wait is over.
        Assert.False(MobileAds.HasAdmobInterstialAvaible());
        Assert.True(loading.IsDestroyed);
        var replacing = IntitializeAdmobAds_QV.interstitial!;
        Assert.NotSame(loading, replacing);
        Run(1.1f);
        Assert.True(MobileAds.HasAdmobInterstialAvaible());
    }

    [Fact]
    public void A_closed_interstitial_is_reported_and_replaced()
    {
        StartNetworks();
        Assert.True(MobileAds.HasAdmobInterstialAvaible());
        var shown = IntitializeAdmobAds_QV.interstitial!;
        MobileAds.ShowAdmobInterstialAd();
        Frames(1);
        CloseAd();
        Frames(3);

        Assert.Contains((AdAction.Show, AdType.Interstitial, "admob", "GA"), Analytics.AdEvents);
        // Closing makes the wrapper load a successor, which is ready within the three frames.
        Assert.NotSame(shown, IntitializeAdmobAds_QV.interstitial);
        Assert.True(MobileAds.HasAdmobInterstialAvaible());
    }

    [Fact]
    public void Banner_calls_survive_a_failing_network()
    {
        // Replaces the service after the wrapper was made; the logged "network down" shows that
        // the wrapper looks the network up at the call.
        World.Services.Register<IMobileAdsSdk>(new ThrowingNetwork());
        MobileAds.IsInitialized = true;
        // These calls need no asserts between them: an exception that got out of one would fail
        // the test.
        MobileAds.RequestBanner();
        MobileAds.ShowBanner();
        MobileAds.HideBanner();
        MobileAds.DestoryBanner();
        MobileAds.RequestAdmobInterstitial();
        Assert.False(MobileAds.HasAdmobInterstialAvaible());
        MobileAds.ShowAdmobInterstialAd();
        Assert.True(World.Log.Contains("Exception in requestion banner with msseage network down"));
    }

    private sealed class ThrowingNetwork : IMobileAdsSdk
    {
        public void Initialize(Action onComplete) => throw new InvalidOperationException("network down");
        public void SetUnderAgeOfConsent(bool underAge) => throw new InvalidOperationException("network down");
        public string TestUnitId(AdFormat format) => throw new InvalidOperationException("network down");
        public IBannerAd CreateBanner(string unitId, BannerSize size, AdPosition position) => throw new InvalidOperationException("network down");
        public IFullScreenAd CreateInterstitial(string unitId) => throw new InvalidOperationException("network down");
        public IRewardedAd CreateRewarded(string unitId) => throw new InvalidOperationException("network down");
    }
}
