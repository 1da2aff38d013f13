/*
 * Keeps one loading state per ad unit and, separately, the ad each unit has on screen. Load moves
 * a unit from Empty to Loading, and the queued answer makes it Ready or Empty again. Show uses up
 * a Ready ad, and Close takes its view away. Results reach listeners through the network's queue,
 * except the reward, which the video's countdown raises directly.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Services.Simulated;

/// <summary>The interstitials or rewarded videos of the simulated mediation network, one slot per ad unit.</summary>
public sealed class SimulatedMediationChannel : IMediationChannel
{
    public const int NoFillCode = 204;
    public const int NotReadyCode = -1;
    public const string DisplayFailure = "simulated display failure";
    public const string NotReady = "ad not ready";
    public static readonly AdReward Reward = new(1, "reward");

    private enum Slot { Empty, Loading, Ready }

    private readonly SimulatedMediationNetwork _network;
    private readonly AdFormat _format;
    private readonly Dictionary<string, Slot> _slots = new(StringComparer.Ordinal);
    /// <summary>
    /// Separate from the slots because showing empties the slot at once, so a unit can load its
    /// next ad while the current one is still on screen.
    /// </summary>
    private readonly Dictionary<string, SceneObject> _showing = new(StringComparer.Ordinal);

    internal SimulatedMediationChannel(SimulatedMediationNetwork network, AdFormat format)
    {
        _network = network;
        _format = format;
    }

    public event Action<string>? Loaded;
    public event Action<string, int>? LoadFailed;
    public event Action<string, string>? DisplayFailed;
    public event Action<string>? Displayed;
    public event Action<string, string>? Clicked;
    public event Action<string>? Hidden;
    public event Action<string, AdReward>? RewardReceived;

    /// <summary>The ad of a unit on screen, or none.</summary>
    public SceneObject? ViewOf(string unitId) => _showing.TryGetValue(unitId, out var v) && v.Exists() ? v : null;

    public bool IsLoading(string unitId) => SlotOf(unitId) == Slot.Loading;

    public bool IsReady(string unitId) => SlotOf(unitId) == Slot.Ready;

    /// <summary>A load while one is running or an ad is ready changes nothing.</summary>
    public void Load(string unitId)
    {
        if (SlotOf(unitId) != Slot.Empty) return;
        // Recorded only past the check above, so ignored repeat loads do not appear among the
        // network's requests.
        var filled = _network.Record(_format, unitId);
        _slots[unitId] = Slot.Loading;
        _network.Queue.Schedule(_network.Simulation.LatencySeconds, () =>
        {
            _slots[unitId] = filled ? Slot.Ready : Slot.Empty;
            if (filled) Loaded?.Invoke(unitId);
            else LoadFailed?.Invoke(unitId, NoFillCode);
        });
    }

    public void Show(string unitId)
    {
        // Covers a unit that is still loading as well as an empty one; its slot is left alone, so
        // the running load can still become ready.
        if (!IsReady(unitId))
        {
            _network.Queue.Schedule(0f, () => DisplayFailed?.Invoke(unitId, NotReady));
            return;
        }
        // Emptied before the failure check, so a failed display uses up the ad too and the unit
        // must be loaded again.
        _slots[unitId] = Slot.Empty;
        var simulation = _network.Simulation;
        if (simulation.FailOnShow)
        {
            _network.Queue.Schedule(0f, () => DisplayFailed?.Invoke(unitId, DisplayFailure));
            return;
        }
        var rewarded = _format == AdFormat.Rewarded;
        var sprite = rewarded ? SimulatedAdScreen.VideoSprite : SimulatedAdScreen.InterstitialSprite;
        var view = _network.Screen.FullScreen("Ad " + unitId, sprite, () => Close(unitId),
            () => _network.Queue.Schedule(0f, () => Clicked?.Invoke(unitId, $" unit {unitId}")));
        _showing[unitId] = view;
        _network.Queue.Schedule(0f, () => Displayed?.Invoke(unitId));
        if (!rewarded) return;
        _network.Screen.Countdown(view, simulation.VideoSeconds, () => RewardReceived?.Invoke(unitId, Reward));
        // With a 5 second video this fires after 2.5 seconds. Comparing views matters when the
        // player closed that video at 1 second and another of the same unit is now showing: the
        // timer then leaves the newer one open.
        if (simulation.CloseEarly)
            _network.Queue.Schedule(simulation.VideoSeconds / 2f, () => { if (ViewOf(unitId) == view) Close(unitId); });
    }

    private void Close(string unitId)
    {
        // The entry is removed as it is looked up, so a second close of the same ad finds nothing
        // and Hidden is raised once.
        if (!_showing.Remove(unitId, out var view)) return;
        _network.Screen.Remove(view);
        _network.Queue.Schedule(0f, () => Hidden?.Invoke(unitId));
    }

    /// <summary>
    /// A unit that was never loaded has no entry and counts as Empty.
    /// </summary>
    private Slot SlotOf(string unitId) => _slots.TryGetValue(unitId, out var s) ? s : Slot.Empty;
}
