using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Services;
using Plumvale.Game.Services.Simulated;
using Plumvale.Game.Tests.Services.Networks;
using Plumvale.Game.Tests.Shell;

namespace Plumvale.Game.Tests.Services.HubKit;

/// <summary>
/// The analytics, the loading screens' medium rectangle and the kitchen's video popup, played in the
/// real splash, menu, loading screen and kitchen on the simulated networks, with consent stored.
/// </summary>
public class AdKitPlacementTests : GameTest
{
    private const string HouseCard = "Canvas/House";

    private readonly HeadlessHost _host;
    private readonly SimulatedAdNetworks _networks;
    private readonly AdSimulationSettings _simulation = new();
    private readonly FakeAnalytics _analytics = new();
    private readonly FakeToast _toast = new();
    private readonly MemorySettings _settings = new();

    public AdKitPlacementTests()
    {
        _settings.SetInt("PrivacyPolicy", 1);
        // Rated already, and the privacy note seen: nothing covers the cards, and back opens the exit panel.
        _settings.SetInt("AppRate", 1);
        _settings.SetInt("rateus", 1);
        _settings.SetInt("privacy", 1);
        _host = new HeadlessHost(ShellKit.ContentRoot, _settings, null, typeof(ShellKit).Assembly);
        var world = _host.World;
        world.Services.Register<IConnectivity>(new FakeConnectivity());
        world.Services.Register<IDeviceInfo>(new FakeDevice());
        world.Services.Register<IAnalytics>(_analytics);
        world.Services.Register<IRemoteSettings>(new FakeRemote());
        world.Services.Register<IToast>(_toast);
        _simulation.MobileAds.LatencySeconds = 0.1f;
        _simulation.Mediation.LatencySeconds = 0.1f;
        _simulation.MobileAds.VideoSeconds = 1f;
        _networks = SimulatedAdNetworks.Install(world, _simulation);
    }

    private List<string> DesignEvents => _analytics.DesignEvents.Select(e => e.Name).ToList();

    private static SimulatedBanner? MediumRectangle => BigBannerHandler.bannerView as SimulatedBanner;

    private void StartAtTheMenu()
    {
        _host.Run("Splash");
        Assert.True(_host.StepUntil(() => _host.CurrentScene?.Name == "MainMenu", 6f));
        Assert.True(_host.StepUntil(() => IntitializeAdmobAds_QV.rewardBasedVideo?.IsLoaded == true, 3f));
        _host.Step(2);
    }

    // Every second change of location brings an interstitial; a watched video waits for its close.
    private void CloseAnyFullScreenAd()
    {
        var close = _networks.Screen.Root.Children.Select(c => c.FindChild(SimulatedAdScreen.CloseButtonName)).FirstOrDefault(c => c != null);
        if (close == null) return;
        Assert.True(close.Get<Button>()!.Click());
        _host.Step(2);
    }

    private void IntoTheKitchen()
    {
        _host.ClickButton(HouseCard);
        Assert.True(_host.StepUntil(() => _host.CurrentScene!.Name == "HouseMap", 20f));
        _host.Step(2);
        _host.ClickButton("Canvas/Rooms/Kitchen");
        Assert.True(_host.StepUntil(() => _host.CurrentScene!.Name == "HouseKitchen", 3f));
        _host.Step(2);
    }

    [Fact]
    public void The_splash_starts_analytics_for_the_run_and_keeps_the_log_on()
    {
        _host.World.Log.Enabled = false;
        _host.Run("Splash");
        _host.Step(2);
        Assert.True(_host.World.Log.Enabled);
        Assert.True(_analytics.IsInitialized);
    }

    [Fact]
    public void The_menu_reports_its_opening_a_card_press_and_its_closing()
    {
        StartAtTheMenu();
        Assert.Equal(["UI: MainMenu: Main Scene: Open"], DesignEvents);

        _host.ClickButton(HouseCard);
        _host.Step(2);

        Assert.Equal("LoadingHouse", _host.CurrentScene!.Name);
        Assert.Equal(
            ["UI: MainMenu: Main Scene: Open", "UI: MainMenu: Main Scene: House_Click", "UI: MainMenu: Main Scene: Close"],
            DesignEvents);
        Assert.All(_analytics.DesignEvents, e => Assert.Equal(0f, e.Value));
    }

    [Fact]
    public void The_exit_panel_reports_its_opening_its_buttons_and_its_closing()
    {
        StartAtTheMenu();
        _analytics.DesignEvents.Clear();

        _host.PressBack();
        _host.Step(2);
        Assert.True(_host.Find("AdKitMenu/ExitPanel")!.ActiveSelf);
        _host.ClickButton("AdKitMenu/ExitPanel/No");
        _host.Step(2);

        Assert.False(_host.Find("AdKitMenu/ExitPanel")!.ActiveSelf);
        // The press closes the panel first; the press itself is still reported, under the panel's name.
        Assert.Equal(
            ["UI: MainMenu: ExitPanel: Open", "UI: MainMenu: ExitPanel: Close", "UI: MainMenu: ExitPanel: No_Click"],
            DesignEvents);
    }

    [Fact]
    public void Each_loading_screen_shows_the_medium_rectangle_in_its_corner_and_hides_it_when_left()
    {
        StartAtTheMenu();
        // Loaded once the networks run, and hidden until a loading screen shows it.
        Assert.True(_host.StepUntil(() => MediumRectangle?.IsLoaded == true, 3f));
        var rectangle = MediumRectangle!;
        Assert.False(rectangle.IsVisible);
        Assert.Equal(1, _host.GetInt("BigBannerStatus", -1));

        for (var visit = 1; visit <= 2; visit++)
        {
            _host.ClickButton(HouseCard);
            _host.Step(2);
            Assert.Equal("LoadingHouse", _host.CurrentScene!.Name);
            Assert.True(rectangle.IsVisible);
            Assert.Equal(0, _host.GetInt("BigBannerStatus", -1));
            // The native-ad place has hidden itself: nothing of it is drawn.
            Assert.False(_host.Find("Canvas/NativeAdSlot")!.ActiveSelf);

            Assert.True(_host.StepUntil(() => _host.CurrentScene!.Name == "HouseMap", 20f));
            _host.Step(2);
            Assert.False(rectangle.IsVisible);
            Assert.Equal(1, _host.GetInt("BigBannerStatus", -1));
            CloseAnyFullScreenAd();
            _host.ClickButton("Canvas/HomeButton");
            _host.Step(2);
            Assert.Equal("MainMenu", _host.CurrentScene!.Name);
        }

        // Left through its home button before the room is ready: hidden again all the same.
        _host.ClickButton(HouseCard);
        _host.Step(2);
        Assert.True(rectangle.IsVisible);
        _host.ClickButton("Canvas/HomeButton");
        _host.Step(2);
        Assert.Equal("MainMenu", _host.CurrentScene!.Name);
        Assert.False(rectangle.IsVisible);

        // The same rectangle served every screen: one request in the run.
        Assert.Same(rectangle, MediumRectangle);
        Assert.Single(_networks.MobileAds.Requests, r => r.Format == Plumvale.Game.Services.AdSdk.AdFormat.MediumRectangle);
    }

    [Fact]
    public void The_kitchen_asks_before_the_video_and_the_watched_video_collects_the_star()
    {
        StartAtTheMenu();
        IntoTheKitchen();
        var popup = _host.World.FindPath("Canvas/VideoPopup")!.FindChild("Confirm")!;
        var star = _host.World.Find("flying_star")!.Get<star_gotopos>()!;
        Assert.False(popup.ActiveSelf);

        // Asked, then not now: no video, no star.
        _host.ClickButton("Canvas/WatchVideo");
        _host.Step(2);
        Assert.True(popup.ActiveSelf);
        _host.ClickButton("Canvas/VideoPopup/Confirm/NotNow");
        _host.Step(2);
        Assert.False(popup.ActiveSelf);
        Assert.False(star.chk);

        // Asked again, then watched to its end.
        _host.ClickButton("Canvas/WatchVideo");
        _host.Step(2);
        _host.ClickButton("Canvas/VideoPopup/Confirm/Watch");
        Assert.True(_host.StepUntil(() => star.chk, 3f));

        Assert.False(popup.ActiveSelf);
        Assert.True(_host.Log.Contains("Set rewarded here for index 0"));
        Assert.Empty(_toast.Shown);
        var presses = _analytics.CustomEvents.Where(e => e.Name == "RewardedAd").ToList();
        Assert.Equal(2, presses.Count);
        Assert.All(presses, e => Assert.Equal(new Dictionary<string, string> { ["HouseKitchen"] = "Flying Star" }, e.Parameters));

        // Every room's home button reports which room was left.
        CloseAnyFullScreenAd();
        _host.ClickButton("Canvas/HomeButton");
        _host.Step(2);
        Assert.Equal("MainMenu", _host.CurrentScene!.Name);
        Assert.Contains("UI: HouseKitchen: Main Scene: HomeButton_Click", DesignEvents);
    }

    [Fact]
    public void A_video_that_cannot_be_watched_closes_the_popup_and_grants_nothing()
    {
        StartAtTheMenu();
        IntoTheKitchen();
        // The loaded video is used up by a failed show; the next one never fills.
        _simulation.MobileAds.FailOnShow = true;
        _simulation.MobileAds.FillRate = 0;
        var popup = _host.World.FindPath("Canvas/VideoPopup")!.FindChild("Confirm")!;
        var star = _host.World.Find("flying_star")!.Get<star_gotopos>()!;

        _host.ClickButton("Canvas/WatchVideo");
        _host.Step(2);
        _host.ClickButton("Canvas/VideoPopup/Confirm/Watch");
        _host.Advance(2f);

        Assert.False(popup.ActiveSelf);
        Assert.False(star.chk);
        Assert.False(_host.Log.Contains("Set rewarded here for index 0"));
    }
}
