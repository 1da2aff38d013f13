/*
 * Follows a rewarded request from the player to the object waiting for its result, and checks that
 * it hears of the outcome at most once. Each test starts the simulated networks, registers a
 * callback object, requests a video and then reads the messages that object received.
 * RewardedOutcome.IsWaiting shows whether a request is still open, since later load failures must
 * not be taken for its answer.
 */
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.Networks;

public class RewardedOutcomeTests : AdKitFixture
{
    private WatchRewardedVideoAd_QV Player => WatchRewardedVideoAd_QV.instance!;

    /// <summary>
    /// A ping of 200 leads to the mobile network and 50 to mediation. Closing early sends a failure
    /// on the first but no message on the second, yet both must end the wait.
    /// </summary>
    [Theory]
    [InlineData(200, false, new[] { "VideoWatches" })]
    [InlineData(200, true, new[] { "RewardedVideoFailed" })]
    [InlineData(50, false, new[] { "VideoWatches" })]
    [InlineData(50, true, new string[0])]
    public void A_video_ends_with_one_outcome(int ping, bool closeEarly, string[] messages)
    {
        StartNetworks();
        Simulation.MobileAds.CloseEarly = closeEarly;
        Simulation.Mediation.CloseEarly = closeEarly;
        var button = CallbackObject();

        Player.CallAdWithPing(ping);
        Run(1.2f);
        if (FullScreenAd != null) CloseAd();
        Frames(3);

        Assert.Equal(messages, button.Messages);
        Assert.False(RewardedOutcome.IsWaiting);
    }

    [Fact]
    public void A_reload_failing_after_the_reward_reaches_nobody()
    {
        StartNetworks();
        var button = CallbackObject();
        Player.CallAdWithPing(200);
        // Set after the video was requested, so that video still plays and only the load that
        // follows it fails.
        Simulation.MobileAds.FillRate = 0;
        Run(1.2f);
        CloseAd();
        Frames(3);

        Assert.Contains("HandleRewardBasedVideoFailedToLoad event received with message: No fill", string.Join("\n", World.Log.Recent));
        Assert.Equal(["VideoWatches"], button.Messages);
    }

    [Fact]
    public void A_background_failure_while_the_ping_runs_does_not_answer_the_request()
    {
        StartNetworks();
        var button = CallbackObject();
        Player.CallRewardedAd();
        Simulation.MobileAds.FillRate = 0;
        // This load fails while the ping is unanswered; the request must stay open so that the
        // video shown later can still answer it.
        MobileAds.CallRewardBasedVideo();
        Frames(2);
        Assert.Empty(button.Messages);

        Connectivity.Answer(true, 40);
        Run(1.2f);
        CloseAd();
        Frames(3);
        Assert.Equal(["VideoWatches"], button.Messages);
    }

    [Fact]
    public void A_mediation_video_closed_early_ends_the_request_so_later_failures_stay_quiet()
    {
        StartNetworks();
        var button = CallbackObject();
        Player.CallAdWithPing(50);
        // Two frames are too short for the video to finish, so the close below comes before any
        // reward.
        Frames(2);
        CloseAd();
        Frames(2);
        Simulation.MobileAds.FillRate = 0;
        MobileAds.CallRewardBasedVideo();
        Frames(2);

        Assert.Empty(button.Messages);
        Assert.False(RewardedOutcome.IsWaiting);
    }

    [Fact]
    public void A_destroyed_callback_object_gets_nothing_and_nothing_fails()
    {
        StartNetworks();
        var button = CallbackObject();
        World.Destroy(button.Object);
        Frames(1);
        Player.CallAdWithPing(200);
        Run(1.2f);
        CloseAd();
        Frames(2);
        Assert.DoesNotContain(World.Log.Recent, l => l.StartsWith("[error]"));
    }
}
