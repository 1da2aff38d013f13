using Plumvale.Engine;
using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Services.Simulated;

/// <summary>
/// A simulated interstitial or rewarded video of the mobile-ads network. Shown once per load; a video
/// counts down and grants its reward when it plays out. Destroying the ad stops its loading, not a
/// video already on screen.
/// </summary>
public sealed class SimulatedFullScreenAd : IRewardedAd
{
    public const string NoFill = "No fill";
    public static readonly AdReward Reward = new(1, "reward");

    private readonly SimulatedMobileAdsNetwork _network;
    private SceneObject? _view;

    internal SimulatedFullScreenAd(SimulatedMobileAdsNetwork network, AdFormat format, string unitId)
    {
        _network = network;
        Format = format;
        UnitId = unitId;
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;
    public event Action<AdReward>? Rewarded;

    public AdFormat Format { get; }
    public string UnitId { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }
    public bool IsLoading { get; private set; }
    /// <summary>The ad on screen, while it is shown.</summary>
    public SceneObject? View => _view.Exists() ? _view : null;

    public void Load(AdRequest request)
    {
        if (IsDestroyed) return;
        var filled = _network.Record(Format, UnitId, request);
        IsLoading = true;
        _network.Queue.Schedule(_network.Simulation.LatencySeconds, () =>
        {
            IsLoading = false;
            if (IsDestroyed) return;
            IsLoaded = filled;
            if (filled) Loaded?.Invoke();
            else FailedToLoad?.Invoke(NoFill);
        });
    }

    public void Show()
    {
        if (IsDestroyed || !IsLoaded || _view != null)
        {
            _network.World.Log.Warn($"simulated {SimulatedMobileAdsNetwork.Name}: {UnitId} has nothing to show");
            return;
        }
        IsLoaded = false;
        var simulation = _network.Simulation;
        if (simulation.FailOnShow)
        {
            // A failed show opens and closes at once, with no reward.
            _network.Queue.Schedule(0f, () => Opened?.Invoke());
            _network.Queue.Schedule(0f, () => Closed?.Invoke());
            return;
        }
        var rewarded = Format == AdFormat.Rewarded;
        var sprite = rewarded ? SimulatedAdScreen.VideoSprite : SimulatedAdScreen.InterstitialSprite;
        var view = _network.Screen.FullScreen("Ad " + UnitId, sprite, Close, null);
        _view = view;
        _network.Queue.Schedule(0f, () => Opened?.Invoke());
        if (!rewarded) return;
        _network.Screen.Countdown(view, simulation.VideoSeconds, () => Rewarded?.Invoke(Reward));
        if (simulation.CloseEarly) _network.Queue.Schedule(simulation.VideoSeconds / 2f, () => { if (_view == view) Close(); });
    }

    public void Destroy() => IsDestroyed = true;

    private void Close()
    {
        if (_view == null) return;
        _network.Screen.Remove(_view);
        _view = null;
        _network.Queue.Schedule(0f, () => Closed?.Invoke());
    }
}
