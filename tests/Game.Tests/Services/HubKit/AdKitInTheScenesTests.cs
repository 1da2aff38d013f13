/*
 * Plays the splash, the menu and the house scenes with the ad networks simulated and the device,
 * connectivity, analytics, remote settings and toast faked. The constructor registers the services
 * and installs the networks before a scene runs, because the splash starts the networks.
 * StartAtTheMenu then goes from the splash to the menu and waits for a loaded interstitial. Tests
 * click and step from there, and read the outcome from the networks' screen, the scene objects and
 * the log.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Services;
using Plumvale.Game.Services.Simulated;
using Plumvale.Game.Tests.Services.Networks;
using Plumvale.Game.Tests.Shell;

namespace Plumvale.Game.Tests.Services.HubKit;

/// <summary>
/// The ad kit of the real splash, main menu and kitchen on the simulated networks. The consent is
/// stored unless a test clears it.
/// </summary>
public class AdKitInTheScenesTests : GameTest
{
    private const string HomeButton = "Canvas/HomeButton";
    private const string HouseCard = "Canvas/House";

    private readonly HeadlessHost _host;
    private readonly SimulatedAdNetworks _networks;
    private readonly FakeToast _toast = new();
    private readonly List<string> _opened = new();
    private readonly MemorySettings _settings = new();

    public AdKitInTheScenesTests()
    {
        _settings.SetInt("PrivacyPolicy", 1);
        // Rated already: the rate-us popup of every third menu start would cover the cards.
        _settings.SetInt("AppRate", 1);
        _host = new HeadlessHost(ShellKit.ContentRoot, _settings, null, typeof(ShellKit).Assembly);
        var world = _host.World;
        world.Services.Register<IConnectivity>(new FakeConnectivity());
        world.Services.Register<IDeviceInfo>(new FakeDevice());
        world.Services.Register<IAnalytics>(new FakeAnalytics());
        world.Services.Register<IRemoteSettings>(new FakeRemote());
        world.Services.Register<IToast>(_toast);
        // Links go to the _opened list, where a test can read them.
        world.Services.Register<IUrlOpener>(new XdgUrlOpener(world.Log, _opened.Add));
        var simulation = new AdSimulationSettings();
        // Short delays and a one-second video let loading and watching finish within the 3 s most
        // waits allow.
        simulation.MobileAds.LatencySeconds = 0.1f;
        simulation.Mediation.LatencySeconds = 0.1f;
        simulation.MobileAds.VideoSeconds = 1f;
        _networks = SimulatedAdNetworks.Install(world, simulation);
    }

    /// <summary>
    /// A full-screen ad is told from anything else on the simulated screen by its close button. The
    /// result is null when none is open, and two at once would throw.
    /// </summary>
    private SceneObject? Interstitial =>
        _networks.Screen.Root.Children.SingleOrDefault(c => c.FindChild(SimulatedAdScreen.CloseButtonName) != null);

    /// <summary>The splash with stored consent, on to the main menu, with both networks started and filled.</summary>
    private void StartAtTheMenu()
    {
        _host.Run("Splash");
        Assert.True(_host.StepUntil(() => _host.CurrentScene?.Name == "MainMenu", 6f));
        // The networks load after they have started, so reaching the menu does not yet mean that
        // an ad is ready.
        Assert.True(_host.StepUntil(() => IntitializeAdmobAds_QV.interstitial?.IsLoaded == true, 3f));
        _host.Step(2);
    }

    /// <summary>
    /// Throws if no interstitial is open, so callers check for one first. The steps let the close
    /// take effect before the next click.
    /// </summary>
    private void CloseInterstitial()
    {
        Assert.True(Interstitial!.FindChild(SimulatedAdScreen.CloseButtonName)!.Get<Button>()!.Click());
        _host.Step(2);
    }

    [Fact]
    public void Every_second_visit_of_a_location_shows_an_interstitial()
    {
        StartAtTheMenu();
        var shownAt = new List<int>();

        // One turn is a visit to the house and the way back to the menu. Turns that bring an ad
        // are noted, and the ad is closed before the home button is pressed.
        for (var change = 1; change <= 6; change++)
        {
            _host.ClickButton(HouseCard);
            _host.Step(2);
            Assert.Equal("LoadingHouse", _host.CurrentScene!.Name);
            Assert.True(_host.StepUntil(() => _host.CurrentScene!.Name == "HouseMap", 20f));
            _host.Step(2);
            if (Interstitial != null)
            {
                shownAt.Add(change);
                CloseInterstitial();
                // The next one is asked for on the close and is ready before the next visit.
                Assert.True(_host.StepUntil(() => IntitializeAdmobAds_QV.interstitial?.IsLoaded == true, 3f));
            }
            _host.ClickButton(HomeButton);
            _host.Step(2);
            Assert.Equal("MainMenu", _host.CurrentScene!.Name);
        }

        Assert.Equal([2, 4, 6], shownAt);
        // The sixth visit has just shown an ad, so the counter is back at 0.
        Assert.Equal(0, _host.World.Find("ad_sequence")!.Get<ads_sequence>()!.ads_counter);
        // The splash and menu were left and entered many times; a second counter object would keep
        // a count of its own and upset the rhythm.
        Assert.Single(_host.World.FindAll<ads_sequence>());
    }

    [Fact]
    public void The_rewarded_button_of_a_location_collects_the_flying_star()
    {
        StartAtTheMenu();
        // The rewarded video loads separately from the interstitial StartAtTheMenu waited for.
        Assert.True(_host.StepUntil(() => IntitializeAdmobAds_QV._instance!.HasRewardedAvaiable(), 3f));
        _host.ClickButton(HouseCard);
        Assert.True(_host.StepUntil(() => _host.CurrentScene!.Name == "HouseMap", 20f));
        _host.Step(2);
        _host.ClickButton("Canvas/Rooms/Kitchen");
        _host.Step(2);
        var star = _host.World.Find("flying_star")!.Get<star_gotopos>()!;
        // The caller is placed on an object made by the test, so the reward path runs without the
        // scene's own button.
        var button = _host.World.CreateObject("WatchVideo").AddComponent<RewardVideoAdCaller_QV>();

        button.CallRewardedVideo();
        // The flag turns true only after the one-second video has been granted, hence the wait.
        Assert.True(_host.StepUntil(() => star.chk, 3f));

        Assert.True(_host.Log.Contains("Set rewarded here for index 0"));
        Assert.Empty(_toast.Shown);
    }

    [Fact]
    public void The_consent_panel_links_to_the_privacy_policy_and_accepting_starts_the_networks()
    {
        // The constructor stored the consent, so it has to go before the splash runs and reads it.
        _settings.DeleteKey("PrivacyPolicy");
        _host.Run("Splash");
        _host.Step(2);

        _host.ClickButton("Canvas/Consent/PrivacyLink");
        Assert.Equal(["https://plumvale.example/privacy"], _opened);
        // Far longer than the simulated 0.1 s delay, so a network started without consent would be
        // initialized by now.
        _host.Advance(2f);
        Assert.False(_networks.MobileAds.IsInitialized);

        _host.ClickButton("Canvas/Consent/Accept");
        Assert.True(_host.StepUntil(() => _networks.MobileAds.IsInitialized && _networks.Mediation.IsInitialized, 2f));
        Assert.Equal("plumvale-test-sdk-key", _networks.Mediation.SdkKey);
    }

}
