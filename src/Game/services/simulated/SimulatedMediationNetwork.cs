/*
 * Stands in for a mediation SDK by sharing one queue, one screen and one set of simulation
 * settings between its banners and its two full-screen channels. Initialize has to be answered
 * before loads can fill. The channels call Record for each load they accept, which logs the
 * request and draws whether it fills. Banners bypass all that: they are created hidden, without a
 * load or a recorded request, and are then shown, hidden or destroyed by unit id.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Services.Simulated;

/// <summary>The mediation network, simulated on this machine: fill, latency and failures come from its settings.</summary>
public sealed class SimulatedMediationNetwork : IMediationSdk
{
    public const string Name = "mediation";

    private readonly List<RecordedAdRequest> _requests = new();
    /// <summary>
    /// Holds at most one banner per ad unit; CreateBanner replaces the earlier one.
    /// </summary>
    private readonly Dictionary<string, SceneObject> _banners = new(StringComparer.Ordinal);
    private readonly SimulatedMediationChannel _interstitials;
    private readonly SimulatedMediationChannel _rewarded;

    public SimulatedMediationNetwork(World world, AdEventQueue queue, SimulatedAdScreen screen, NetworkSimulation simulation)
    {
        World = world;
        Queue = queue;
        Screen = screen;
        Simulation = simulation;
        _interstitials = new SimulatedMediationChannel(this, AdFormat.Interstitial);
        _rewarded = new SimulatedMediationChannel(this, AdFormat.Rewarded);
    }

    internal World World { get; }
    internal AdEventQueue Queue { get; }
    internal SimulatedAdScreen Screen { get; }
    public NetworkSimulation Simulation { get; }

    public bool IsInitialized { get; private set; }
    public string SdkKey { get; private set; } = "";
    public bool HasUserConsent { get; private set; }
    public IReadOnlyList<RecordedAdRequest> Requests => _requests;

    public IMediationChannel Interstitials => _interstitials;
    public IMediationChannel Rewarded => _rewarded;
    public SimulatedMediationChannel InterstitialChannel => _interstitials;
    public SimulatedMediationChannel RewardedChannel => _rewarded;

    public void Initialize(string sdkKey, bool hasUserConsent, Action onInitialized)
    {
        // Key and consent are stored at once, while IsInitialized waits for the latency, so a load
        // made in between is recorded with both but not filled.
        SdkKey = sdkKey;
        HasUserConsent = hasUserConsent;
        // A missing key only warns; the start still completes and calls back.
        if (string.IsNullOrEmpty(sdkKey)) World.Log.Warn($"simulated {Name}: started without an SDK key");
        Queue.Schedule(Simulation.LatencySeconds, () =>
        {
            // Set before the callback, so loads made inside it can already be filled.
            IsInitialized = true;
            onInitialized();
        });
    }

    /// <summary>Records a load; true when it will be filled.</summary>
    internal bool Record(AdFormat format, string unitId)
    {
        // Added before the checks, so refused loads are in the list too. The two false values and
        // the null are the test-unit, under-age and npa fields, which this network does not use.
        _requests.Add(new RecordedAdRequest(Name, format, unitId, false, false, null, HasUserConsent, SdkKey));
        if (!IsInitialized) { World.Log.Warn($"simulated {Name}: load of {unitId} before the network started"); return false; }
        if (string.IsNullOrEmpty(unitId)) { World.Log.Warn($"simulated {Name}: load without an ad unit id"); return false; }
        // For draws from 0 up to but not including 1, a rate of 1 fills each load and 0 fills
        // none; at 0.3 a draw of 0.25 fills and 0.3 does not.
        return World.Random.NextDouble() < Simulation.FillRate;
    }

    /// <summary>Whether the banner of an ad unit is on screen.</summary>
    public bool IsBannerVisible(string unitId) => _banners.TryGetValue(unitId, out var b) && b.Exists() && b.ActiveSelf;

    public void CreateBanner(string unitId, AdPosition position, Rgba background)
    {
        if (string.IsNullOrEmpty(unitId)) { World.Log.Warn($"simulated {Name}: banner without an ad unit id"); return; }
        // The old view must go first: once its entry is overwritten, DestroyBanner could no longer
        // reach it and it would stay on the screen.
        DestroyBanner(unitId);
        var view = Screen.Banner("Banner " + unitId, SimulatedAdScreen.SizeOf(BannerSize.Standard), position,
            SimulatedAdScreen.BannerSprite, background, null);
        // Stays hidden until ShowBanner is called for the unit.
        view.SetActive(false);
        _banners[unitId] = view;
    }

    public void ShowBanner(string unitId) => SetBanner(unitId, true);

    public void HideBanner(string unitId) => SetBanner(unitId, false);

    public void DestroyBanner(string unitId)
    {
        if (!_banners.Remove(unitId, out var view)) return;
        Screen.Remove(view);
    }

    private void SetBanner(string unitId, bool visible)
    {
        // An unknown unit is ignored, so a ShowBanner before CreateBanner is not remembered for
        // later.
        if (_banners.TryGetValue(unitId, out var view) && view.Exists()) view.SetActive(visible);
    }
}
