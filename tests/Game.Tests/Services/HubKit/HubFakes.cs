/*
 * Supplies the fakes and the base class on which the hub tests are built. The fakes either return
 * what a test has set or record the calls made to them, so no test needs a real network, device or
 * clock. HubTest registers the service fakes in the world before any hub exists; CreateHub then
 * makes a lone hub, and CreateKit adds a requester, a connectivity check and two fake networks as
 * its children. The capture and share fakes are not registered here, so a test that wants them has
 * to do so itself.
 */
using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.HubKit;

/// <summary>
/// Records events whether or not IsInitialized is set. Holding events back before the start is
/// therefore up to the calling code, and a test can detect it when that code fails to.
/// </summary>
public sealed class FakeAnalytics : IAnalytics
{
    public bool IsInitialized { get; set; }
    public List<(AdAction Action, AdType Type, string Sdk, string Placement)> AdEvents { get; } = new();
    public List<(string Name, float Value)> DesignEvents { get; } = new();
    public List<(string Name, IReadOnlyDictionary<string, string> Parameters)> CustomEvents { get; } = new();

    public void Initialize() => IsInitialized = true;
    public void AdEvent(AdAction action, AdType type, string sdkName, string placement) => AdEvents.Add((action, type, sdkName, placement));
    public void DesignEvent(string name, float value) => DesignEvents.Add((name, value));
    public void CustomEvent(string name, IReadOnlyDictionary<string, string> parameters) => CustomEvents.Add((name, parameters));
}

/// <summary>
/// A value is returned only if its boxed type matches the getter exactly; otherwise the default is.
/// Storing 5L and calling GetInt gives the default, because a long is not an int.
/// </summary>
public sealed class FakeRemote : IRemoteSettings
{
    public Dictionary<string, object> Values { get; } = new();
    public int GetInt(string key, int defaultValue) => Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;
    public string GetString(string key, string defaultValue) => Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;
    public bool GetBool(string key, bool defaultValue) => Values.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;
}

public sealed class FakePing : IPingOperation
{
    public bool IsDone { get; set; }
    public bool Succeeded { get; set; }
    public int ReplyTimeMs { get; set; }
}

public sealed class FakeConnectivity : IConnectivity
{
    public bool IsReachable { get; set; } = true;
    /// <summary>What the next ping turns out to be; done at once unless told otherwise.</summary>
    public FakePing Next { get; set; } = new() { IsDone = true, Succeeded = true, ReplyTimeMs = 40 };
    public List<string> Pinged { get; } = new();

    public IPingOperation StartPing(string address, TimeSpan timeOut)
    {
        Pinged.Add(address);
        // Successive pings get the same object until Next is replaced, so changing it also changes
        // pings already handed out. The time-out is ignored; a test plays one out through IsDone
        // and Succeeded.
        return Next;
    }
}

public sealed class FakeDevice : IDeviceInfo
{
    /// <summary>
    /// The default lies above the 2100 MB low-end limit, so a hub counts as low end only when a
    /// test lowers it.
    /// </summary>
    public int MemoryMegabytes { get; set; } = 4096;
    public string AppIdentifier { get; set; } = "com.kestrelworks.plumvale";
    public int KeepAwakeCalls { get; private set; }
    public void KeepScreenAwake() => KeepAwakeCalls++;
}

/// <summary>A clock whose local time is what the test says (in UTC, so no daylight saving gets in).</summary>
public sealed class FakeTime : TimeProvider
{
    /// <summary>
    /// Stands still until a test assigns it; running the world does not advance it.
    /// </summary>
    public DateTime Now { get; set; } = new(2021, 3, 9, 8, 5, 7);
    /// <summary>
    /// SpecifyKind relabels the value as UTC without moving the hours. Together with the UTC zone
    /// below, 08:05:07 here is also 08:05:07 as local time on a machine in another zone.
    /// </summary>
    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(Now, DateTimeKind.Utc));
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}

/// <summary>Captures finish when the test says; each finished capture writes a small file.</summary>
public sealed class FakeCapture : IScreenCapture
{
    public List<(string Path, Action<bool> Done)> Pending { get; } = new();

    public void CaptureTo(string path, Action<bool> done) => Pending.Add((path, done));

    public void FinishAll(bool ok = true)
    {
        // Loops over a copy, since a callback may ask for another capture, and adding to the list
        // being enumerated would throw. The file is written before its callback, so the callback
        // can read it. With ok false, callbacks get false and no file appears. The target folder
        // must already exist.
        foreach (var (path, done) in Pending.ToArray())
        {
            if (ok) File.WriteAllBytes(path, [0x89, 0x50, 0x4E, 0x47]);
            done(ok);
        }
        Pending.Clear();
    }
}

public sealed class FakeShare : IShareSheet
{
    public List<(string Text, string File)> Shared { get; } = new();
    public void Share(string text, string filePath) => Shared.Add((text, filePath));
}

/// <summary>The mobile-ads wrapper as the hub sees it, recording every call.</summary>
public sealed class FakeMobileAds : Behaviour, IMobileAdsNetwork
{
    /// <summary>
    /// Entries are the method names in call order, so the strings expected by tests must match the
    /// spelling of the interface. The readiness query below adds no entry.
    /// </summary>
    public List<string> Calls { get; } = new();
    public bool HasBanner { get; set; }
    public bool InterstitialReady { get; set; } = true;
    public bool Throws { get; set; }

    public void CallAds() => Calls.Add(nameof(CallAds));
    public void RequestBanner() => Calls.Add(nameof(RequestBanner));
    public void ShowBanner() => Calls.Add(nameof(ShowBanner));
    public void HideBanner() => Calls.Add(nameof(HideBanner));
    public void DestoryBanner() => Calls.Add(nameof(DestoryBanner));

    public bool HasAdmobInterstialAvaible()
    {
        // Only this query throws, which lets a test see how the caller copes with a failing
        // network.
        if (Throws) throw new InvalidOperationException("network fault");
        return InterstitialReady;
    }

    public void ShowAdmobInterstialAd() => Calls.Add(nameof(ShowAdmobInterstialAd));
}

public sealed class FakeMediation : Behaviour, IMediationNetwork
{
    public List<string> Calls { get; } = new();
    public bool Ready { get; set; } = true;
    public void CallAds() => Calls.Add(nameof(CallAds));
    public bool HasInterstitalAd() => Ready;
    /// <summary>
    /// The callback object is neither stored nor notified; only the call is recorded.
    /// </summary>
    public void ShowInterstitialAd(SceneObject? callBackObject) => Calls.Add(nameof(ShowInterstitialAd));
}

/// <summary>A world with the kit's services faked and a temp data folder.</summary>
public abstract class HubTest : GameTest, IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random suffix gives each case its own
    /// folder and parallel runs don't collide.
    /// </summary>
    protected readonly string Dir = Path.Combine(Path.GetTempPath(), "plumvale-hub-" + Guid.NewGuid().ToString("N"));
    protected readonly FakeAnalytics Analytics = new();
    protected readonly FakeRemote Remote = new();
    protected readonly FakeConnectivity Connectivity = new();
    protected readonly FakeDevice Device = new();
    protected readonly FakeTime Time = new();
    protected readonly DataPaths Paths;

    protected HubTest()
    {
        Paths = new DataPaths(Path.Combine(Dir, "data"), Path.Combine(Dir, "cache"));
        World.Services.Register<IAnalytics>(Analytics);
        World.Services.Register<IRemoteSettings>(Remote);
        World.Services.Register<IConnectivity>(Connectivity);
        World.Services.Register<IDeviceInfo>(Device);
        World.Services.Register<TimeProvider>(Time);
        World.Services.Register(Paths);
    }

    /// <summary>A hub whose scene values are set before it is created.</summary>
    protected AssignAdIds_QV CreateHub(Action<AssignAdIds_QV>? configure = null, string name = "AdHub")
    {
        var o = World.CreateObject(name);
        // Activation is what starts the hub, so the component is added and configured while the
        // object is inactive. Values set on the returned hub come after that start.
        o.SetActive(false);
        var hub = o.AddComponent<AssignAdIds_QV>();
        configure?.Invoke(hub);
        o.SetActive(true);
        return hub;
    }

    /// <summary>The hub with its requester, the connectivity check and both (fake) networks.</summary>
    protected (AssignAdIds_QV Hub, AdsCaller_QV Caller, FakeMobileAds MobileAds, FakeMediation Mediation) CreateKit(
        Action<AssignAdIds_QV>? configure = null)
    {
        var hub = CreateHub(configure);
        var checker = World.CreateObject("Connectivity", hub.Object).AddComponent<CheckInternetConnectivity_QV>();
        checker.pingAddress = "127.0.0.1";
        var callerObject = World.CreateObject("AdsCaller", hub.Object);
        // Enabling a requester that is not marked as splash can ask for ads at once and start a
        // ping. Setting isSplash while it is inactive keeps the kit quiet, so later ping counts
        // start from zero.
        callerObject.SetActive(false);
        var caller = callerObject.AddComponent<AdsCaller_QV>();
        caller.isSplash = true;
        callerObject.SetActive(true);
        hub.adCaller = caller;
        // The networks join after the hub has been activated, so nothing it does on activation
        // reaches them and their call lists start empty.
        var mobile = World.CreateObject("Admob", hub.Object).AddComponent<FakeMobileAds>();
        var mediation = World.CreateObject("Lovin", hub.Object).AddComponent<FakeMediation>();
        return (hub, caller, mobile, mediation);
    }

    public virtual void Dispose()
    {
        try { Directory.Delete(Dir, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }
}
