/*
 * Checks the counter that spaces out interstitials: checking_counter raises ads_counter, asks the
 * hub on every second call and returns to 0 on the sixth. The tests also hold the counter to
 * carrying on when the hub is missing or a network throws.
 */
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.HubKit;

public class PacingTests : HubTest
{
    private ads_sequence CreateCounter() => World.CreateObject("ad_sequence").AddComponent<ads_sequence>();

    [Fact]
    public void Interstitials_are_asked_for_at_every_second_change_and_the_count_restarts_after_six()
    {
        var kit = CreateKit();
        var counter = CreateCounter();
        var requestedAt = new List<int>();
        var counts = new List<int>();

        for (var change = 1; change <= 12; change++)
        {
            // A new ping stands as proof that the counter asked. The check drops requests while it
            // is busy, so each ping must have ended before the next even change.
            var before = Connectivity.Pinged.Count;
            counter.checking_counter();
            if (Connectivity.Pinged.Count > before) requestedAt.Add(change);
            counts.Add(counter.ads_counter);
        }

        Assert.Equal([2, 4, 6, 8, 10, 12], requestedAt);
        Assert.Equal([1, 2, 3, 4, 5, 0, 1, 2, 3, 4, 5, 0], counts);
        Assert.Equal(Adspref.JustStatic, kit.Caller.AdsType);
        Assert.True(World.Log.Contains("video ad chlla 6"));
    }

    [Fact]
    public void Counting_without_a_hub_goes_on_and_is_logged()
    {
        var counter = CreateCounter();
        counter.checking_counter();
        counter.checking_counter();
        Assert.Equal(2, counter.ads_counter);
        Assert.True(World.Log.Contains("no ad hub or interstitial requester"));
    }

    [Fact]
    public void A_failing_network_does_not_stop_the_caller()
    {
        var kit = CreateKit();
        kit.MobileAds.Throws = true;
        Connectivity.Next = new FakePing { IsDone = true, Succeeded = false };
        var counter = CreateCounter();
        counter.checking_counter();
        counter.checking_counter(); // asks, and the network throws
        Assert.Equal(2, counter.ads_counter);
        Assert.True(World.Log.Contains("network fault"));
        // A check left busy after the fault would drop the requests that follow.
        Assert.False(CheckInternetConnectivity_QV._instance!.busy);
    }
}
