/*
 * Checks when ad networks are started and when a requester asks for ads. CallAdsNow schedules the
 * start, which the tests reach by running the world and then read from the call lists of the two
 * fake networks. The requester test counts pings instead, because asking begins with a
 * connectivity check.
 */
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.HubKit;

public class InitialiserTests : HubTest
{
    [Theory]
    [InlineData(2000, false)]
    [InlineData(2101, true)]
    public void Networks_start_a_second_after_the_call_and_mediation_only_off_low_end(int memory, bool mediationStarts)
    {
        Device.MemoryMegabytes = memory;
        var kit = CreateKit();
        // Set to true first, so the false seen after the call must come from CallAdsNow itself.
        AdsInitilizer.PersonlizedAds = true;
        var initialiser = World.CreateObject("AdsInit").AddComponent<AdsInitilizer>();

        initialiser.CallAdsNow();
        Assert.False(AdsInitilizer.PersonlizedAds);
        Run(0.9f);
        Assert.Empty(kit.MobileAds.Calls);
        Run(0.2f);

        Assert.Equal(["CallAds"], kit.MobileAds.Calls);
        Assert.Equal(mediationStarts ? ["CallAds"] : [], kit.Mediation.Calls);
    }

    [Fact]
    public void Offline_the_start_looks_again_every_thirty_seconds_of_real_time()
    {
        var kit = CreateKit(h => h.SetLowEndDevices = false);
        Connectivity.IsReachable = false;
        World.Clock.TimeScale = 0f;
        World.CreateObject("AdsInit").AddComponent<AdsInitilizer>().CallAdsNow();

        // The first look comes after one second and finds no connection, so the next is due at 31
        // seconds. Coming back online at 20 changes nothing by 30; the run to 31.1 passes the next
        // look.
        Run(20f);
        Connectivity.IsReachable = true;
        Run(10f);
        Assert.Empty(kit.MobileAds.Calls);
        Run(1.1f);
        Assert.Equal(["CallAds"], kit.MobileAds.Calls);
    }

    [Fact]
    public void Asking_twice_starts_each_network_once()
    {
        var kit = CreateKit(h => h.SetLowEndDevices = false);
        var first = World.CreateObject("AdsInit").AddComponent<AdsInitilizer>();
        var second = World.CreateObject("AdsInit2").AddComponent<AdsInitilizer>();

        first.CallAdsNow();
        first.CallAdsNow();
        second.CallAdsNow();
        Run(1.5f);
        // Repeats come both before and after the networks have started, from the same and from
        // another initialiser, so the guard must span instances and outlast the first start.
        second.CallAdsNow();
        Run(1.5f);

        Assert.Equal(["CallAds"], kit.MobileAds.Calls);
        Assert.Equal(["CallAds"], kit.Mediation.Calls);
    }

    [Fact]
    public void Requester_asks_when_enabled_unless_splash_or_first_ad_skipped()
    {
        var kit = CreateKit();
        var o = World.CreateObject("Caller");
        o.SetActive(false);
        var caller = o.AddComponent<AdsCaller_QV>();

        o.SetActive(true);
        Assert.Single(Connectivity.Pinged);

        // Asking happens on enabling, so each case needs the object switched off and on again. The
        // count stays at the one ping from the first enabling, as neither the skip flag nor
        // isSplash lets another through.
        o.SetActive(false);
        kit.Hub.wantToSkipFirstAd = true;
        o.SetActive(true);
        o.SetActive(false);
        kit.Hub.wantToSkipFirstAd = false;
        caller.isSplash = true;
        o.SetActive(true);
        Assert.Single(Connectivity.Pinged);
    }
}
