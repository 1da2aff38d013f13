/*
 * Checks how an interstitial request picks its ad network from the reply time of a connectivity
 * ping. CallInterstitialAd on the hub leads to the connectivity check, and the ping's answer sends
 * the request to mediation when the reply is quick, or to the mobile-ads network when it is slow
 * or missing. The tests prepare the fakes or the checker first, make the call, then read the lists
 * of calls that the fakes recorded. The checker is reached through a static instance and handles
 * one ping at a time.
 */
using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.HubKit;

public class NetworkChoiceTests : HubTest
{
    private const string Mediation = "mediation", MobileAds = "mobile-ads";

    /// <summary>
    /// Two limits meet here. Up to 159 ms mediation is chosen and from 160 ms mobile ads, while the
    /// request event is reported up to 169 ms. A reply of 160 to 169 ms is therefore shown by
    /// mobile ads and still reported, and one of 170 ms is shown but not reported.
    /// </summary>
    [Theory]
    [InlineData(true, 119, false, false, Mediation, true)]
    [InlineData(true, 120, false, false, Mediation, true)]
    [InlineData(true, 159, false, false, Mediation, true)]
    [InlineData(true, 160, false, false, MobileAds, true)]
    [InlineData(true, 169, false, false, MobileAds, true)]
    [InlineData(true, 170, false, false, MobileAds, false)]
    [InlineData(false, 20, false, false, MobileAds, false)] // a ping that failed is no reply, whatever its time
    [InlineData(true, 50, true, false, MobileAds, true)]    // family mode holds the mediation network back
    [InlineData(true, 50, true, true, Mediation, true)]     // unless "showAds" is on
    public void Reply_chooses_the_network_and_the_report(bool succeeded, int replyMs, bool family, bool showAds,
        string expected, bool reported)
    {
        var kit = CreateKit(h => h.IsForFamily = family);
        Remote.Values["showAds"] = showAds;
        // The ping is finished before it starts, so the answer comes inside the call and no frame
        // has to run before the asserts.
        Connectivity.Next = new FakePing { IsDone = true, Succeeded = succeeded, ReplyTimeMs = replyMs };

        kit.Hub.CallInterstitialAd(Adspref.Menu, false);

        var shownByMediation = kit.Mediation.Calls.Contains("ShowInterstitialAd");
        var shownByMobile = kit.MobileAds.Calls.Contains("ShowAdmobInterstialAd");
        Assert.Equal(expected == Mediation, shownByMediation);
        Assert.Equal(expected == MobileAds, shownByMobile);
        var requests = Analytics.AdEvents.Count(e => e == (AdAction.Request, AdType.Interstitial, "null", "null"));
        Assert.Equal(reported ? 1 : 0, requests);
        Assert.Equal(Adspref.Menu, kit.Caller.AdsType);
    }

    [Fact]
    public void Mediation_without_an_ad_falls_back_to_the_mobile_ads_network()
    {
        var kit = CreateKit();
        kit.Mediation.Ready = false;
        kit.Hub.CallInterstitialAd(Adspref.JustStatic, false);
        Assert.Empty(kit.Mediation.Calls);
        Assert.Contains("ShowAdmobInterstialAd", kit.MobileAds.Calls);
    }

    [Fact]
    public void Nothing_is_shown_when_no_network_has_an_interstitial()
    {
        var kit = CreateKit();
        kit.Mediation.Ready = false;
        kit.MobileAds.InterstitialReady = false;
        kit.Hub.CallInterstitialAd(Adspref.JustStatic, false);
        Assert.Empty(kit.Mediation.Calls);
        Assert.Empty(kit.MobileAds.Calls);
    }

    [Fact]
    public void An_offline_device_asks_for_nothing()
    {
        var kit = CreateKit();
        // Being offline differs from a failed ping: no ping starts, and the mobile-ads network is
        // not used as a fallback either.
        Connectivity.IsReachable = false;
        kit.Hub.CallInterstitialAd(Adspref.Menu, false);
        Assert.Empty(Connectivity.Pinged);
        Assert.Empty(kit.MobileAds.Calls);
        Assert.Empty(kit.Mediation.Calls);
    }

    [Fact]
    public void A_ping_that_never_answers_times_out_on_real_time_even_while_the_game_is_paused()
    {
        var kit = CreateKit();
        Connectivity.Next = new FakePing { IsDone = false };
        World.Clock.TimeScale = 0f;
        var checker = CheckInternetConnectivity_QV._instance!;

        kit.Hub.CallInterstitialAd(Adspref.Menu, false);
        Assert.True(checker.busy);
        // Half a second is still within the time-out, and 1.1 s in all is past it. With TimeScale
        // at 0, a wait on game time would never end.
        Run(0.5f);
        Assert.True(checker.busy);
        Assert.Empty(kit.MobileAds.Calls);

        Run(0.6f);
        Assert.False(checker.busy);
        Assert.Equal(0f, checker.tempTime);
        Assert.Contains("ShowAdmobInterstialAd", kit.MobileAds.Calls);
        // A time-out counts as no reply, so mobile ads shows the ad but no request event is
        // reported.
        Assert.Empty(Analytics.AdEvents);
    }

    [Fact]
    public void A_second_request_during_a_ping_is_dropped_without_an_answer()
    {
        var kit = CreateKit();
        var ping = new FakePing { IsDone = false };
        Connectivity.Next = ping;
        var answers = 0;
        var checker = CheckInternetConnectivity_QV._instance!;

        checker.CheckInternetConnection((_, _) => answers++);
        // Adds 100 so that the total tells which callbacks ran: 1 for the first alone, 101 for
        // both.
        checker.CheckInternetConnection((_, _) => answers += 100);
        ping.IsDone = ping.Succeeded = true;
        ping.ReplyTimeMs = 30;
        Run(0.1f);

        Assert.Equal(1, answers);
        Assert.Single(Connectivity.Pinged);
        Assert.False(checker.busy);
    }

    [Fact]
    public void Without_a_configured_address_the_check_answers_no_reply()
    {
        CreateKit();
        var checker = CheckInternetConnectivity_QV._instance!;
        checker.pingAddress = "";
        // Null means not answered yet. Assert.False fails on null, so the callback must have run
        // with false inside the call.
        bool? reply = null;
        checker.CheckInternetConnection((r, _) => reply = r);
        Assert.False(reply);
        Assert.Empty(Connectivity.Pinged);
        Assert.False(checker.busy);
    }

    [Fact]
    public void Only_the_first_connectivity_check_registers()
    {
        var first = World.CreateObject("A").AddComponent<CheckInternetConnectivity_QV>();
        World.CreateObject("B").AddComponent<CheckInternetConnectivity_QV>();
        Assert.Same(first, CheckInternetConnectivity_QV._instance);
    }

    [Theory]
    [InlineData(159, "mediation")]
    [InlineData(160, "mobile-ads")]
    public void CallAdWithPing_uses_the_same_threshold(int pingMs, string expected)
    {
        var kit = CreateKit();
        kit.Caller.CallAdWithPing(pingMs);
        Assert.Equal(expected == Mediation, kit.Mediation.Calls.Count == 1);
        Assert.Equal(expected == MobileAds, kit.MobileAds.Calls.Count == 1);
    }
}
