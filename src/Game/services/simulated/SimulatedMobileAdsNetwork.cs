/*
 * Hands out simulated banners and full-screen ads, each given this network as its way to the
 * shared world, event queue, screen and settings. Initialize only schedules the start, so
 * IsInitialized stays false until the queue runs the callback. Record notes a load in Requests and
 * then decides whether it fills.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Services.Simulated;

/// <summary>The mobile-ads network, simulated on this machine: fill, latency and failures come from its settings.</summary>
public sealed class SimulatedMobileAdsNetwork : IMobileAdsSdk
{
    public const string Name = "mobile-ads";

    private readonly List<RecordedAdRequest> _requests = new();

    public SimulatedMobileAdsNetwork(World world, AdEventQueue queue, SimulatedAdScreen screen, NetworkSimulation simulation)
    {
        World = world;
        Queue = queue;
        Screen = screen;
        Simulation = simulation;
    }

    internal World World { get; }
    internal AdEventQueue Queue { get; }
    internal SimulatedAdScreen Screen { get; }
    public NetworkSimulation Simulation { get; }

    public bool IsInitialized { get; private set; }
    public bool UnderAgeOfConsent { get; private set; }
    public IReadOnlyList<RecordedAdRequest> Requests => _requests;

    /// <summary>
    /// IsInitialized is set before onComplete runs, so a callback that loads an ad at once already
    /// passes the check in Record.
    /// </summary>
    public void Initialize(Action onComplete) => Queue.Schedule(Simulation.LatencySeconds, () =>
    {
        IsInitialized = true;
        onComplete();
    });

    public void SetUnderAgeOfConsent(bool underAge) => UnderAgeOfConsent = underAge;

    /// <summary>
    /// AdFormat.Interstitial gives "sim-test-interstitial"; Record compares unit ids with this text
    /// exactly, including case.
    /// </summary>
    public string TestUnitId(AdFormat format) => "sim-test-" + format.ToString().ToLowerInvariant();

    public IBannerAd CreateBanner(string unitId, BannerSize size, AdPosition position) => new SimulatedBanner(this, unitId, size, position);

    public IFullScreenAd CreateInterstitial(string unitId) => new SimulatedFullScreenAd(this, AdFormat.Interstitial, unitId);

    public IRewardedAd CreateRewarded(string unitId) => new SimulatedFullScreenAd(this, AdFormat.Rewarded, unitId);

    /// <summary>Records a load; true when it will be filled.</summary>
    internal bool Record(AdFormat format, string unitId, AdRequest request)
    {
        request.Extras.TryGetValue("npa", out var npa);
        // Recorded before the start check, so refused and unfilled loads appear in Requests too.
        _requests.Add(new RecordedAdRequest(Name, format, unitId, unitId == TestUnitId(format), UnderAgeOfConsent, npa, null, null));
        if (!IsInitialized) { World.Log.Warn($"simulated {Name}: load of {unitId} before the network started"); return false; }
        // NextDouble is below 1, so a rate of 1 fills every load and a rate of 0 fills none.
        return World.Random.NextDouble() < Simulation.FillRate;
    }
}
