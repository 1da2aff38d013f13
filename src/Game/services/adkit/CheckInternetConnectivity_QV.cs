using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>
/// Pings the configured DNS server once at a time; the reply time chooses the ad network. The
/// time-out counts real time, so a paused or slow game still gives up on time.
/// </summary>
public class CheckInternetConnectivity_QV : Behaviour
{
    public const int ReplyLimitMs = 169;
    private const float PollSeconds = 0.05f;

    public static CheckInternetConnectivity_QV? _instance;

    public float timeOut = 1.0f;
    public float tempTime;
    public bool busy;
    /// <summary>The DNS server's IP address; empty means every check answers "no reply".</summary>
    public string pingAddress = "";

    /// <summary>Whether the device has a network other than the loopback.</summary>
    public static bool DeviceIsReachable(World world)
    {
        var connectivity = world.Services.Get<IConnectivity>();
        if (connectivity == null) world.Log.Warn("connectivity: no service; the device counts as offline");
        return connectivity?.IsReachable ?? false;
    }

    protected override void OnCreate()
    {
        if (!_instance.Exists()) _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Pings the DNS server; a request made while one runs is dropped without an answer.</summary>
    public void CheckInternetConnection(Action<bool, IPingOperation> callback)
    {
        if (busy) return;
        busy = true;
        StartRoutine(PingRoutine(pingAddress, callback, guarded: true), "PingRoutine");
    }

    /// <summary>The same for a given address, beside any check that is running.</summary>
    public void CheckPing(string address, Action<bool, IPingOperation> callback) =>
        StartRoutine(PingRoutine(address, callback, guarded: false), "PingRoutine");

    private IEnumerator<Wait?> PingRoutine(string address, Action<bool, IPingOperation> callback, bool guarded)
    {
        var ping = Start(address);
        var startedAt = World.Clock.RealTime;
        var elapsed = 0f;
        while (!ping.IsDone)
        {
            elapsed = World.Clock.RealTime - startedAt;
            if (guarded) tempTime = elapsed;
            if (elapsed >= timeOut) break;
            yield return Wait.RealSeconds(PollSeconds);
        }
        if (guarded)
        {
            busy = false;
            tempTime = 0f;
        }
        var reply = ping.IsDone && elapsed < timeOut && ping.Succeeded && ping.ReplyTimeMs <= ReplyLimitMs;
        try { callback(reply, ping); }
        catch (Exception e) { World.Log.Error($"connectivity: reply handler failed: {e.GetType().Name}: {e.Message}"); }
    }

    private IPingOperation Start(string address)
    {
        if (string.IsNullOrWhiteSpace(address)) return FailedPing.Instance;
        var connectivity = World.Services.Get<IConnectivity>();
        if (connectivity == null)
        {
            World.Log.Warn("connectivity: no service; no ping sent");
            return FailedPing.Instance;
        }
        return connectivity.StartPing(address.Trim(), TimeSpan.FromSeconds(timeOut));
    }
}
