/*
 * Checks which network WatchRewardedVideoAd_QV picks for a rewarded video, and what happens when
 * none can show one. The choice depends on the editor test flag, reachability, the ping reply, the
 * family flags and whether each network has a video loaded. Tests either go through
 * CallRewardedAd, which may ping first, or hand a ping straight to CallAdWithPing. The result is
 * read from the name of the full-screen ad, the toasts and the callback messages.
 */
using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.Networks;

public class RewardedPlayerTests : AdKitFixture
{
    private const string NoInternet = WatchRewardedVideoAd_QV.NoInternetToast;
    private const string NoVideo = WatchRewardedVideoAd_QV.NoVideoToast;

    private WatchRewardedVideoAd_QV Player => WatchRewardedVideoAd_QV.instance!;

    /// <summary>
    /// Turns the ad object's name into a short label, or null when nothing is on screen. An unknown
    /// name is returned as it is, so a failed comparison shows it.
    /// </summary>
    private string? Shown()
    {
        return FullScreenAd?.Name switch { "Ad med-rewarded" => "mediation", "Ad rewarded-single" => "mobile", null => null, var other => other };
    }

    /// <summary>
    /// Testing skips the ping and uses mediation. Otherwise 119 ms still gives mediation and 120 ms
    /// the mobile network, as does a failed ping. A family game needs showAds for mediation.
    /// Mediation without a video falls back to mobile, but mobile without one ends in the toast
    /// even if mediation is ready.
    /// </summary>
    [Theory]
    // testing, reachable, reply (null: no ping), ping ms, family, showAds, mediation ready, mobile ready -> shown, toast, request reported
    [InlineData(true, true, null, 0, false, false, true, true, "mediation", null, false)]
    [InlineData(true, false, null, 0, false, false, true, true, null, NoInternet, false)]
    [InlineData(false, false, null, 0, false, false, true, true, null, NoInternet, false)]
    [InlineData(false, true, false, 0, false, false, true, true, "mobile", null, false)]
    [InlineData(false, true, false, 0, false, false, true, false, null, NoVideo, false)]
    [InlineData(false, true, true, 119, false, false, true, true, "mediation", null, true)]
    [InlineData(false, true, true, 120, false, false, true, true, "mobile", null, true)]
    [InlineData(false, true, true, 50, true, false, true, true, "mobile", null, true)]
    [InlineData(false, true, true, 50, true, true, true, true, "mediation", null, true)]
    [InlineData(false, true, true, 50, false, false, false, true, "mobile", null, true)]
    [InlineData(false, true, true, 50, false, false, false, false, null, NoVideo, true)]
    [InlineData(false, true, true, 160, false, false, true, false, null, NoVideo, true)]
    public void Player_chooses_the_network(bool testing, bool reachable, bool? reply, int ping, bool family, bool showAds,
        bool mediationReady, bool mobileReady, string? shown, string? toast, bool reported)
    {
        // Fill rates are set before the networks start, because the first videos are loaded then.
        Simulation.Mediation.FillRate = mediationReady ? 1 : 0;
        Simulation.MobileAds.FillRate = mobileReady ? 1 : 0;
        StartNetworks();
        var button = CallbackObject();
        Hub.TestingInEditor = testing;
        Hub.IsForFamily = family;
        Remote.Values["showAds"] = showAds;
        Connectivity.IsReachable = reachable;

        Player.CallRewardedAd();
        if (reply is { } r) Connectivity.Answer(r, ping);
        // Catches a ping sent in a row whose reply is null, since nothing would have answered it.
        Assert.Empty(Connectivity.Pending);
        Frames(2);

        Assert.Equal(shown, Shown());
        Assert.Equal(toast == null ? [] : [toast], Toast.Shown);
        Assert.Equal(toast == null ? [] : ["RewardedVideoFailed"], button.Messages);
        // The request event is expected only after a successful ping, even if no video can be
        // shown afterwards.
        Assert.Equal(reported, Analytics.AdEvents.Contains((AdAction.Request, AdType.RewardedVideo, "null", "null")));
    }

    [Theory]
    [InlineData(119, "mediation")]
    [InlineData(120, "mobile")]
    public void Call_with_a_given_ping(int ping, string shown)
    {
        StartNetworks();
        Player.CallAdWithPing(ping);
        Frames(1);
        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void An_unavailable_mobile_video_asks_for_a_new_one()
    {
        Simulation.MobileAds.FillRate = 0;
        StartNetworks();
        // Kept so that the reference comparison below can prove a new ad object was created, not
        // the old one loaded again.
        var failed = IntitializeAdmobAds_QV.rewardBasedVideo;
        Simulation.MobileAds.FillRate = 1;
        CallbackObject();
        Player.CallAdWithPing(200);
        Assert.NotSame(failed, IntitializeAdmobAds_QV.rewardBasedVideo);
        // The new load answers on a later frame, so availability can be checked only after
        // stepping.
        Frames(2);
        Assert.True(MobileAds.HasRewardedAvaiable());
    }
}
