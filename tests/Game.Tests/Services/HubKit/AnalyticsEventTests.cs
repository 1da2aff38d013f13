/*
 * Pins down what reaches the analytics service and in what form: the numeric codes of the ad
 * enums, an ad event sent through EventReporting, the lines JsonLinesAnalytics writes and the
 * custom event behind a rewarded button. Tests that need scene objects build them in the inherited
 * World and read the outcome from the Analytics fake that HubTest registers. The file test
 * bypasses that fake and makes its own JsonLinesAnalytics over a path in the test's data folder.
 */
using System.Text.Json;
using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.HubKit;

public class AnalyticsEventTests : HubTest
{
    [Theory]
    [InlineData(AdAction.Undefined, 0)]
    [InlineData(AdAction.Clicked, 1)]
    [InlineData(AdAction.Show, 2)]
    [InlineData(AdAction.FailedShow, 3)]
    [InlineData(AdAction.RewardReceived, 4)]
    [InlineData(AdAction.Request, 5)]
    [InlineData(AdAction.Loaded, 6)]
    public void Ad_action_codes(AdAction action, int code) => Assert.Equal(code, (int)action);

    /// <summary>
    /// Codes are spelled out as literals, so inserting or reordering a member fails here. The same
    /// integers are written to the analytics file, where Interstitial is read back as 4.
    /// </summary>
    [Theory]
    [InlineData(AdType.Undefined, 0)]
    [InlineData(AdType.Video, 1)]
    [InlineData(AdType.RewardedVideo, 2)]
    [InlineData(AdType.Playable, 3)]
    [InlineData(AdType.Interstitial, 4)]
    [InlineData(AdType.OfferWall, 5)]
    [InlineData(AdType.Banner, 6)]
    public void Ad_type_codes(AdType type, int code) => Assert.Equal(code, (int)type);

    [Fact]
    public void Ad_events_pass_unchanged_also_before_the_service_is_started()
    {
        // IsInitialized is still false on the fake at this point, and the event must arrive all
        // the same. Both "null" arguments are literal text, not null references.
        CreateHub();
        EventReporting.ReportAdEvent(AdAction.Loaded, AdType.Banner, "null", "null");
        Assert.Equal([(AdAction.Loaded, AdType.Banner, "null", "null")], Analytics.AdEvents);
        Assert.True(World.Log.Contains("Ads : "));
    }

    [Fact]
    public void Analytics_file_holds_the_codes_as_json_lines_and_is_capped()
    {
        var path = Paths.DataFile(JsonLinesAnalytics.FileName);
        var analytics = new JsonLinesAnalytics(path, World.Log, cap: 600);
        analytics.AdEvent(AdAction.Request, AdType.Interstitial, "null", "null");
        analytics.DesignEvent("UI: Kitchens: Main Scene: _open", 0);
        analytics.CustomEvent("RewardedAd", new Dictionary<string, string> { ["MainMenu"] = "Get Coins" });

        var lines = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Equal(5, lines[0].GetProperty("action").GetInt32());
        Assert.Equal(4, lines[0].GetProperty("adType").GetInt32());
        Assert.Equal("UI: Kitchens: Main Scene: _open", lines[1].GetProperty("name").GetString());
        Assert.Equal("Get Coins", lines[2].GetProperty("parameters").GetProperty("MainMenu").GetString());

        // Twenty more lines push the file past its 600-byte cap, after which the current file must
        // still hold something and a sibling with the suffix ".old" must exist. The three parsed
        // lines are read before this, while they are certain to be in the current file.
        for (var i = 0; i < 20; i++) analytics.DesignEvent("filler event " + i, i);
        Assert.InRange(new FileInfo(path).Length, 1, 600);
        Assert.True(File.Exists(path + ".old"));
    }

    [Fact]
    public void Rewarded_button_press_is_a_custom_event_named_after_the_scene()
    {
        CreateHub();
        var o = World.CreateObject("RewardButton");
        var button = o.AddComponent<Button>();
        o.AddComponent<SendAnalyticsDetails>();
        World.Step(1f / 60f);

        button.Click();

        var e = Assert.Single(Analytics.CustomEvents, c => c.Name == "RewardedAd");
        Assert.Equal(new Dictionary<string, string> { ["MainMenu"] = "Get Coins" }, e.Parameters);
    }

    [Fact]
    public void Start_analytics_initialises_the_service()
    {
        World.CreateObject("Analytics").AddComponent<StartGameAnalytics>();
        World.Step(1f / 60f);
        Assert.True(Analytics.IsInitialized);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Log_switch(bool show)
    {
        World.CreateObject("Logs").AddComponent<DisableLogs>().ShowLogs = show;
        World.Step(1f / 60f);
        Assert.Equal(show, World.Log.Enabled);
    }
}
