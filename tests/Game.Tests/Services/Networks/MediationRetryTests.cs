/*
 * Checks how the mediation wrapper loads again after a failure. A failed load raises the attempt
 * count of its format and waits 2 to the power of that count in seconds; a filled load sets the
 * count to 0, and closing a shown interstitial starts the next load. The retry tests count the
 * requests that the simulated network records while time is stepped.
 */
using Plumvale.Engine;
using Plumvale.Game.Services;
using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Tests.Services.Networks;

public class MediationRetryTests : AdKitFixture
{
    private int InterstitialLoads => Networks.Mediation.Requests.Count(r => r.Format == AdFormat.Interstitial);
    private int RewardedLoads => Networks.Mediation.Requests.Count(r => r.Format == AdFormat.Rewarded);

    /// <summary>
    /// No upper limit applies: attempt 12 waits 4096 s, more than an hour.
    /// </summary>
    [Theory]
    [InlineData(1, 2f)]
    [InlineData(2, 4f)]
    [InlineData(3, 8f)]
    [InlineData(12, 4096f)]
    public void Retry_delay_doubles_without_a_bound(int attempt, float seconds) =>
        Assert.Equal(seconds, IntiizeLovin_QV.RetryDelay(attempt));

    [Fact]
    public void The_third_failure_waits_eight_seconds_and_a_success_starts_again_at_two()
    {
        Simulation.Mediation.FillRate = 0;
        StartNetworks();
        Assert.Equal(1, InterstitialLoads);
        // The extra 0.05 s leaves time for the load to be sent and answered, so its failure has
        // already started the next wait.
        Run(2.05f);
        Assert.Equal(2, InterstitialLoads);
        Run(4.05f);
        Assert.Equal(3, InterstitialLoads);
        Assert.Equal(3, Mediation.interstitialRetryAttempt);

        // Stops just short of the eight seconds, so that a retry after a shorter wait would show
        // up as a fourth load.
        Run(7.9f);
        Assert.Equal(3, InterstitialLoads);
        Simulation.Mediation.FillRate = 1;
        Run(0.2f);
        Assert.Equal(4, InterstitialLoads);
        Assert.Equal(0, Mediation.interstitialRetryAttempt);
        Assert.True(Mediation.HasInterstitalAd());

        // Shown and closed, the next load fails: the wait is 2 s again.
        Simulation.Mediation.FillRate = 0;
        // The ad already loaded can still be shown at fill rate 0; it is the load after its
        // closing that fails.
        Mediation.ShowInterstitialAd(null);
        Frames(2);
        CloseAd();
        Frames(2);
        Assert.Equal(5, InterstitialLoads);
        Assert.Equal(1, Mediation.interstitialRetryAttempt);
        Run(1.9f);
        Assert.Equal(5, InterstitialLoads);
        Run(0.2f);
        Assert.Equal(6, InterstitialLoads);
    }

    [Fact]
    public void Rewarded_loads_retry_on_their_own_count()
    {
        Simulation.Mediation.FillRate = 0;
        StartNetworks();
        Run(2.05f);
        Assert.Equal(2, RewardedLoads);
        Assert.Equal(2, Mediation.rewardedRetryAttempt);
        Simulation.Mediation.FillRate = 1;
        Run(4.05f);
        Assert.Equal(0, Mediation.rewardedRetryAttempt);
        Assert.True(Mediation.HasRewardedAd());
    }

    [Fact]
    public void Start_passes_the_sdk_key_and_consent_and_a_second_start_attaches_nothing_twice()
    {
        // Set before the start because the requests are expected to carry it as the user's
        // consent.
        AdsInitilizer.PersonlizedAds = true;
        StartNetworks();
        // Handlers attached again by this call would double the events that Assert.Single counts
        // below.
        Mediation.CallAds();
        Frames(3);
        Assert.Equal("sdk-key", Networks.Mediation.SdkKey);
        Assert.All(Networks.Mediation.Requests, r => Assert.True(r.UserConsent));

        Mediation.ShowInterstitialAd(Kit);
        Frames(2);
        Assert.Single(Analytics.AdEvents, e => e == (AdAction.Show, AdType.Interstitial, "null", "null"));
        CloseAd();
        Frames(2);
        Assert.Single(Analytics.AdEvents, e => e == (AdAction.Show, AdType.Interstitial, IntiizeLovin_QV.NetworkName, IntiizeLovin_QV.NetworkShortName));
        Assert.True(World.Log.Contains("InterstitialCallBackObj is not null"));
    }

    [Fact]
    public void Showing_without_a_ready_ad_logs_and_shows_nothing()
    {
        Simulation.Mediation.FillRate = 0;
        StartNetworks();
        Mediation.ShowInterstitialAd(null);
        Mediation.ShowRewardedAd(null);
        Assert.True(World.Log.Contains("Ad not ready"));
        Assert.Null(FullScreenAd);
    }
}
