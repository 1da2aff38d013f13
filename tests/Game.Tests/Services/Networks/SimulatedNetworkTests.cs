/*
 * Tests the simulated ad networks themselves: when they answer, which events they raise and in
 * what order, how a banner is placed and how settings are read from JSON. Video tests collect
 * event names in one shared list and compare it whole, so a missing, extra or misplaced event
 * fails. Time moves only through Frames and Run, which makes latency and video length repeatable.
 * A network has to be initialized and given a frame before anything is loaded from it.
 */
using Plumvale.Engine;
using Plumvale.Game.Services;
using Plumvale.Game.Services.AdSdk;
using Plumvale.Game.Services.Simulated;

namespace Plumvale.Game.Tests.Services.Networks;

public class SimulatedNetworkTests : AdKitFixture
{
    private readonly List<string> _events = new();

    /// <summary>
    /// Returns as soon as the load has been requested, so the caller must step frames before the ad
    /// is loaded. Latency is set after initialization and therefore delays only the load. The
    /// handlers are attached before Load so that no answer is missed, and each ad made here writes
    /// to the same event list.
    /// </summary>
    private IRewardedAd LoadedVideo(float loadLatency = 0f)
    {
        Networks.MobileAds.Initialize(() => { });
        Frames(1);
        Simulation.MobileAds.LatencySeconds = loadLatency;
        var ad = Networks.MobileAds.CreateRewarded("unit");
        ad.Loaded += () => _events.Add("loaded");
        ad.FailedToLoad += m => _events.Add("failed: " + m);
        ad.Opened += () => _events.Add("opened");
        ad.Rewarded += r => _events.Add("rewarded");
        ad.Closed += () => _events.Add("closed");
        ad.Load(new AdRequest(new Dictionary<string, string>()));
        return ad;
    }

    [Fact]
    public void Answers_come_on_a_later_frame_after_the_latency()
    {
        var ad = LoadedVideo(loadLatency: 0.5f);
        Assert.Empty(_events);
        // With a latency of 0.5 s there is no answer at 0.4 s; the next 0.2 s brings the total to
        // 0.6 s and the answer arrives.
        Run(0.4f);
        Assert.Empty(_events);
        Run(0.2f);
        Assert.Equal(["loaded"], _events);
        Assert.True(ad.IsLoaded);
    }

    /// <summary>
    /// Only the two ends of the range are used, as they give a certain result: 1 fills the request
    /// and 0 refuses it.
    /// </summary>
    [Theory]
    [InlineData(1.0, "loaded")]
    [InlineData(0.0, "failed: No fill")]
    public void Fill_rate_decides_the_load(double fill, string outcome)
    {
        Simulation.MobileAds.FillRate = fill;
        LoadedVideo();
        Frames(2);
        Assert.Equal([outcome], _events);
    }

    /// <summary>
    /// A failure to show still raises opened and closed on this network, so the missing reward is
    /// the only difference from a watched video. Closing early gives the same three events.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { "loaded", "opened", "rewarded", "closed" })]
    [InlineData(false, true, new[] { "loaded", "opened", "closed" })]
    [InlineData(true, false, new[] { "loaded", "opened", "closed" })]
    public void A_video_plays_out_closes_early_or_fails_to_show(bool failOnShow, bool closeEarly, string[] events)
    {
        Simulation.MobileAds.FailOnShow = failOnShow;
        Simulation.MobileAds.CloseEarly = closeEarly;
        var ad = LoadedVideo();
        Frames(2);
        ad.Show();
        // The ad is used up by Show itself, before any frame has passed.
        Assert.False(ad.IsLoaded);
        Run(1.2f);
        if (FullScreenAd != null)
        {
            Assert.NotNull(FullScreenAd.FindChild("Ad"));
            CloseAd();
        }
        Frames(2);
        Assert.Equal(events, _events);
        Assert.Null(FullScreenAd);
    }

    [Fact]
    public void A_destroyed_ad_stops_loading_but_a_video_on_screen_plays_out()
    {
        var loading = LoadedVideo();
        // Destroyed before its load could answer, so the list stays empty and the second half can
        // start from it.
        loading.Destroy();
        Frames(2);
        Assert.Empty(_events);

        var shown = LoadedVideo();
        Frames(2);
        shown.Show();
        // Destroying after Show does not cut the events short: the reward and the close still
        // arrive.
        shown.Destroy();
        Run(1.2f);
        CloseAd();
        Frames(2);
        Assert.Equal(["loaded", "opened", "rewarded", "closed"], _events);
    }

    /// <summary>
    /// The params array takes the remaining values of each row. Unlike the mobile network,
    /// mediation reports a failed show with an event of its own and raises neither displayed nor
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(false, "mediation.loaded", "mediation.displayed", "mediation.reward", "mediation.hidden")]
    [InlineData(true, "mediation.loaded", "mediation.display failed: simulated display failure")]
    public void The_mediation_channel_shows_once_per_load(bool failOnShow, params string[] events)
    {
        Simulation.Mediation.FailOnShow = failOnShow;
        var channel = Networks.Mediation.Rewarded;
        channel.Loaded += u => _events.Add("mediation.loaded");
        channel.Displayed += u => _events.Add("mediation.displayed");
        channel.DisplayFailed += (u, d) => _events.Add("mediation.display failed: " + d);
        channel.RewardReceived += (u, r) => _events.Add("mediation.reward");
        channel.Hidden += u => _events.Add("mediation.hidden");
        Networks.Mediation.Initialize("key", true, () => { });
        Frames(1);
        channel.Load("unit");
        Frames(2);
        channel.Show("unit");
        Assert.False(channel.IsReady("unit"));
        Run(1.2f);
        if (FullScreenAd != null) CloseAd();
        Frames(2);
        Assert.Equal(events, _events);
        // Exactly one request must have been recorded, carrying the consent and key that were
        // passed to Initialize.
        var request = Assert.Single(Networks.Mediation.Requests);
        Assert.Equal((true, "key"), (request.UserConsent, request.SdkKey));
    }

    [Fact]
    public void A_banner_is_drawn_at_its_place_and_size_with_its_badge()
    {
        Networks.MobileAds.Initialize(() => { });
        Frames(1);
        var banner = (SimulatedBanner)Networks.MobileAds.CreateBanner("unit", BannerSize.Standard, AdPosition.Bottom);
        banner.Load(new AdRequest(new Dictionary<string, string>()));
        Frames(2);
        var view = Networks.Screen.Root.Children.Single();
        Assert.Equal(new System.Numerics.Vector2(640, 100), view.RectSize);
        // The banner is 100 high and placed by its centre, half its height above the bottom edge
        // at -540, which gives -490.
        Assert.Equal(-540 + 50, view.LocalPosition.Y);
        Assert.Equal("Ad", view.FindPath("Ad/Label")!.Get<Text>()!.Value);
        banner.Hide();
        Assert.False(banner.IsVisible);
        banner.Show();
        Assert.True(banner.IsVisible);
    }

    [Fact]
    public void Settings_are_read_from_json_and_bad_values_are_logged()
    {
        // The first section is valid throughout. In the second, 7 is out of range and "soon" is
        // not a number, so both fall back to the defaults 1.0 and 0.5. Unknown keys and networks
        // are logged, and the rest is still read.
        var settings = AdSimulationSettings.Parse("""
            { "mobileAds": { "fill": 0.25, "latency": 2, "failOnShow": true, "closeEarly": true, "videoSeconds": 3 },
              "mediation": { "fill": 7, "latency": "soon", "colour": 1 },
              "other": {} }
            """, World.Log);
        var mobile = settings.MobileAds;
        Assert.Equal((0.25, 2f, true, true, 3f), (mobile.FillRate, mobile.LatencySeconds, mobile.FailOnShow, mobile.CloseEarly, mobile.VideoSeconds));
        var mediation = settings.Mediation;
        Assert.Equal((1.0, 0.5f), (mediation.FillRate, mediation.LatencySeconds));
        Assert.True(World.Log.Contains("mediation.fill must be a number from 0 to 1"));
        Assert.True(World.Log.Contains("mediation.latency must be"));
        Assert.True(World.Log.Contains("mediation.colour is not a setting"));
        Assert.True(World.Log.Contains("unknown network \"other\""));
    }

    /// <summary>
    /// The first input does not parse; the second is valid JSON but an array instead of an object.
    /// Both must end in a warning and defaults, not an exception.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void Unreadable_settings_give_the_defaults(string json)
    {
        var settings = AdSimulationSettings.Parse(json, World.Log);
        Assert.Equal(1.0, settings.MobileAds.FillRate);
        Assert.Contains(World.Log.Recent, l => l.StartsWith("[warn] ad simulation"));
    }

    [Fact]
    public void A_missing_settings_file_gives_the_defaults_quietly()
    {
        // A random folder name makes sure that the file does not exist. Unlike a broken file, a
        // missing one must leave the log empty.
        var settings = AdSimulationSettings.FromFile(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N"), "ads-sim.json"), World.Log);
        Assert.Equal((1.0, false), (settings.Mediation.FillRate, settings.Mediation.FailOnShow));
        Assert.Empty(World.Log.Recent);
    }
}
