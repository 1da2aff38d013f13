/*
 * Runs the AdTestPanel scene in a headless host and checks what its buttons do to the score, ads,
 * promotion, sharing and visibility. The constructor registers fakes and simulated networks before
 * the scene starts, then steps it until it is ready to be pressed. Tests act by clicking object
 * paths and advancing the host, since most effects need a frame or more. Results are read from
 * labels, settings, the log and the lists kept by the fakes.
 */
using Plumvale.Engine;
using Plumvale.Game.Services;
using Plumvale.Game.Services.Simulated;
using Plumvale.Game.Services.TestPanel;
using Plumvale.Game.Tests.Services.HubKit;
using Plumvale.Game.Tests.Services.Networks;
using Plumvale.Game.Tests.Shell;

namespace Plumvale.Game.Tests.Services.TestPanel;

/// <summary>The ad test panel's scene on the simulated networks, each button pressed through the pointer.</summary>
public class AdTestPanelTests : GameTest, IDisposable
{
    private readonly MemorySettings _settings = new();
    private readonly HeadlessHost _host;
    private readonly SimulatedAdNetworks _networks;
    private readonly FakeToast _toast = new();
    private readonly FakeCapture _capture = new();
    private readonly FakeShare _share = new();
    /// <summary>
    /// A random name for each instance keeps tests from sharing files or finding those left by an
    /// earlier run.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "plumvale-testpanel-" + Guid.NewGuid().ToString("N"));

    public AdTestPanelTests()
    {
        _host = new HeadlessHost(ShellKit.ContentRoot, _settings, null, typeof(ShellKit).Assembly);
        var world = _host.World;
        world.Services.Register<IConnectivity>(new FakeConnectivity());
        world.Services.Register<IDeviceInfo>(new FakeDevice());
        world.Services.Register<IAnalytics>(new FakeAnalytics());
        world.Services.Register<IRemoteSettings>(new FakeRemote());
        world.Services.Register<IToast>(_toast);
        world.Services.Register<IScreenCapture>(_capture);
        world.Services.Register<IShareSheet>(_share);
        world.Services.Register(new DataPaths(Path.Combine(_dir, "data"), Path.Combine(_dir, "cache")));
        var simulation = new AdSimulationSettings();
        // Short but not zero, so loads still take several frames while the waits below end well
        // inside their limits.
        simulation.MobileAds.LatencySeconds = 0.1f;
        simulation.Mediation.LatencySeconds = 0.1f;
        _networks = SimulatedAdNetworks.Install(world, simulation);
        _host.Run("AdTestPanel");
        _host.Step(2);
    }

    public void Dispose()
    {
        // The folder exists only if something was written during the test, so its absence is no
        // error.
        try { Directory.Delete(_dir, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }

    private string Score => _host.Find("Canvas/ScoreLabel")!.Get<Text>()!.Value;

    /// <summary>
    /// Recognises the ad by its close button, so a view without one, such as a banner, does not
    /// count.
    /// </summary>
    private bool InterstitialShown => _networks.Screen.Root.Children.Any(c => c.FindChild(SimulatedAdScreen.CloseButtonName) != null);

    [Fact]
    public void The_more_games_picture_changes_every_second_and_a_tap_opens_the_more_games_page()
    {
        var opened = new List<string>();
        // The opener passes each address to the list, so the test can read it and no browser
        // starts.
        _host.World.Services.Register<IUrlOpener>(new XdgUrlOpener(_host.World.Log, opened.Add));
        var picture = _host.Find("Canvas/MoreGamesStrip/MoreGamesPicture")!.Get<Image>()!;
        var seen = new HashSet<string?> { picture.Sprite };
        for (var i = 0; i < 4; i++)
        {
            // Slightly more than the one-second interval, so each round passes one change: the
            // first picture and four rounds give five different ones, at 4.2 s in all.
            _host.Advance(1.05f);
            seen.Add(picture.Sprite);
        }
        Assert.Equal(5, seen.Count);
        _host.ClickButton("Canvas/MoreGamesStrip/MoreGamesPicture");
        Assert.Equal(["https://plumvale.example/more-games"], opened);
    }

    [Fact]
    public void The_panel_is_the_last_scene_of_the_build_list()
    {
        // Only the index is compared, so a scene inserted ahead of the panel means changing this
        // number as well.
        Assert.Equal(46, _host.Scenes.BuildList.Find("AdTestPanel")!.Index);
    }

    [Fact]
    public void Add_reward_pressed_twice_from_nothing_shows_600_and_a_full_score_stays_full()
    {
        Assert.Equal("0", Score);
        _host.ClickButton("Canvas/buttons/AddReward");
        _host.ClickButton("Canvas/buttons/AddReward");
        Assert.Equal("600", Score);
        Assert.Equal(600, _settings.GetInt(TestAdCalls.ScoreKey));

        // Leaves room for just 10 more points. The reward is larger, so a plain addition would
        // overflow to a negative score; the expected result is the maximum.
        _settings.SetInt(TestAdCalls.ScoreKey, int.MaxValue - 10);
        _host.ClickButton("Canvas/buttons/AddReward");
        Assert.Equal(int.MaxValue, _settings.GetInt(TestAdCalls.ScoreKey));
    }

    [Fact]
    public void Before_the_networks_start_the_mediation_button_says_not_loaded_and_after_the_interstitial_button_shows_one()
    {
        _host.ClickButton("Canvas/buttons/MediationAd");
        Assert.Equal(["Not loaded"], _toast.Shown);

        _host.ClickButton("Canvas/buttons/StartAds");
        // The interstitial is null until the networks have started, and comparing with true treats
        // that as not loaded yet.
        Assert.True(_host.StepUntil(() => IntitializeAdmobAds_QV.interstitial?.IsLoaded == true, 5f));
        _host.ClickButton("Canvas/buttons/Interstitial");
        Assert.True(_host.StepUntil(() => InterstitialShown, 3f));
    }

    [Fact]
    public void The_banner_buttons_show_and_hide_the_banner()
    {
        _host.ClickButton("Canvas/buttons/StartAds");
        // The banner is requested only after initialization has finished, which takes some frames
        // after the press.
        Assert.True(_host.StepUntil(() => _networks.MobileAds.IsInitialized, 5f));
        _host.ClickButton("Canvas/buttons/ShowBanner");
        Assert.Contains("Calling banner ", _toast.Shown);
        // The recorded request proves that the press reached the network, which the toast alone
        // does not.
        Assert.True(_host.StepUntil(() => _networks.MobileAds.Requests.Any(r => r.Format == Plumvale.Game.Services.AdSdk.AdFormat.Banner), 3f));
        _host.ClickButton("Canvas/buttons/HideBanner");
        Assert.True(_host.Log.Contains("Calling Banner"));
    }

    [Fact]
    public void The_promotion_button_opens_the_cross_promotion_and_share_shares_the_screenshot()
    {
        _host.ClickButton("Canvas/buttons/Promotion");
        Assert.True(_host.Find("Canvas/CrossPromotion/Panel")!.ActiveInHierarchy);
        // Presses go through the pointer, so the promotion is closed before the button on the
        // panel beneath is pressed.
        _host.ClickButton("Canvas/CrossPromotion/Panel/Close");

        _host.ClickButton("Canvas/buttons/Share");
        _host.Step();
        // The fake capture waits until it is told to finish. It needs a step first so that the
        // capture has begun, and further steps afterwards for the share to follow.
        _capture.FinishAll();
        _host.Step(2);
        var (text, file) = Assert.Single(_share.Shared);
        Assert.Equal("Check My Progress", text);
        Assert.Equal("shared img.png", Path.GetFileName(file));
    }

    [Fact]
    public void Hide_the_buttons_clears_the_panel_and_show_the_buttons_brings_them_back_without_a_picture()
    {
        var buttons = _host.Find("Canvas/buttons")!;

        _host.ClickButton("Canvas/buttons/HideButtons");
        _host.Step();
        Assert.False(buttons.ActiveSelf);
        Assert.True(_host.Log.Contains("Inside the capture screen"));
        Assert.True(_host.Log.Contains("Application Data-->" + Path.Combine(_dir, "data")));
        // The panel's pictures stay; only a click where the buttons were reaches the one behind them.
        Assert.True(_host.Find("Canvas/NativeAd")!.ActiveInHierarchy);

        _host.ClickButton("Canvas/ShowButtons");
        _host.Step();
        Assert.True(buttons.ActiveSelf);
        Assert.True(_host.Log.Contains("btn visible"));
        // Despite the capture message in the log, hiding and showing the buttons must neither
        // leave a screenshot waiting nor share one.
        Assert.Empty(_capture.Pending);
        Assert.Empty(_share.Shared);

        // With the buttons back, the hide button lies over the show button again and takes the press.
        _host.ClickButton("Canvas/ShowButtons");
        _host.Step();
        Assert.False(buttons.ActiveSelf);
    }
}
