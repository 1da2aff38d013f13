using Plumvale.Engine;
using Plumvale.Game.Services;
using Plumvale.Game.Services.Simulated;
using Plumvale.Game.Tests.Services.HubKit;

namespace Plumvale.Game.Tests.Services.Networks;

/// <summary>
/// Pings that wait until the test answers them; answering lets the kit's connectivity check see the
/// reply on its next look.
/// </summary>
internal sealed class HeldConnectivity : IConnectivity
{
    public bool IsReachable { get; set; } = true;
    /// <summary>Pings started and not answered yet, oldest first.</summary>
    public List<FakePing> Pending { get; } = new();
    /// <summary>Runs after an answer, so the check can pick it up.</summary>
    public Action? Answered { get; set; }

    public IPingOperation StartPing(string address, TimeSpan timeOut)
    {
        var ping = new FakePing();
        Pending.Add(ping);
        return ping;
    }

    /// <summary>Answers the oldest waiting ping: whether an echo came back, and after how many ms.</summary>
    public void Answer(bool reply, int pingMs)
    {
        var ping = Pending[0];
        Pending.RemoveAt(0);
        ping.Succeeded = reply;
        ping.ReplyTimeMs = pingMs;
        ping.IsDone = true;
        Answered?.Invoke();
    }
}

internal sealed class FakeToast : IToast
{
    public List<string> Shown { get; } = new();
    public void Show(string message, bool longDuration) => Shown.Add(message);
}

/// <summary>
/// The ad kit on the simulated networks (answers one frame later, every load filled unless told):
/// the hub with its connectivity check, both wrappers and the rewarded-video player on one object.
/// </summary>
public abstract class AdKitFixture : GameTest
{
    internal readonly HeldConnectivity Connectivity = new();
    internal readonly FakeToast Toast = new();
    internal readonly FakeAnalytics Analytics = new();
    internal readonly FakeRemote Remote = new();
    internal readonly AdSimulationSettings Simulation = new();
    internal readonly SimulatedAdNetworks Networks;
    internal readonly SceneObject Kit;

    protected AdKitFixture()
    {
        Simulation.MobileAds.LatencySeconds = 0f;
        Simulation.Mediation.LatencySeconds = 0f;
        Simulation.MobileAds.VideoSeconds = 1f;
        Simulation.Mediation.VideoSeconds = 1f;
        Networks = SimulatedAdNetworks.Install(World, Simulation);
        World.Services.Register<IConnectivity>(Connectivity);
        World.Services.Register<IToast>(Toast);
        World.Services.Register<IAnalytics>(Analytics);
        World.Services.Register<IRemoteSettings>(Remote);
        World.Services.Register<IDeviceInfo>(new FakeDevice());
        Kit = World.CreateObject("Ad Kit");
        Kit.SetActive(false);
        Hub = Kit.AddComponent<AssignAdIds_QV>();
        Hub.admobBanner = "banner-single";
        Hub.admobInterstial = "inter-single";
        Hub.admobRewarded = "rewarded-single";
        Hub.admobBigBanner = "big-single";
        Hub.LovinID = "sdk-key";
        Hub.BannerAdUnitId = "med-banner";
        Hub.LovinInter = "med-inter";
        Hub.LovinRewarded = "med-rewarded";
        Kit.SetActive(true);
        var checker = Kit.AddComponent<CheckInternetConnectivity_QV>();
        checker.pingAddress = "127.0.0.1";
        Connectivity.Answered = () =>
        {
            for (var i = 0; i < 10 && checker.busy; i++) Frames(1);
        };
        Kit.AddComponent<IntitializeAdmobAds_QV>();
        Kit.AddComponent<IntiizeLovin_QV>();
        Kit.AddComponent<WatchRewardedVideoAd_QV>();
    }

    internal readonly AssignAdIds_QV Hub;

    internal IntitializeAdmobAds_QV MobileAds => IntitializeAdmobAds_QV._instance!;
    internal IntiizeLovin_QV Mediation => IntiizeLovin_QV.instance!;

    /// <summary>Starts both networks and lets their first loads answer.</summary>
    protected void StartNetworks()
    {
        MobileAds.CallAds();
        Mediation.CallAds();
        Frames(3);
    }

    /// <summary>The mobile-ads network started and the wrapper ready, without its banner routine.</summary>
    protected void MobileAdsReadyWithoutRoutine()
    {
        Networks.MobileAds.Initialize(() => { });
        Frames(1);
        MobileAds.IsInitialized = true;
    }

    protected void Frames(int count)
    {
        for (var i = 0; i < count; i++) World.Step(1f / 60f);
    }

    /// <summary>A rewarded-video button that records the messages it gets, as the kit's callback object.</summary>
    internal OutcomeRecorder CallbackObject()
    {
        var o = World.CreateObject("Rewarded Button");
        var recorder = o.AddComponent<OutcomeRecorder>();
        WatchRewardedVideoAd_QV.callBackObject = o;
        return recorder;
    }

    /// <summary>The full-screen ad on the ad screen, or none.</summary>
    protected SceneObject? FullScreenAd =>
        Networks.Screen.Root.Children.SingleOrDefault(c => c.FindChild(SimulatedAdScreen.CloseButtonName) != null);

    /// <summary>Clicks the close button of the full-screen ad on the ad screen.</summary>
    protected void CloseAd()
    {
        var ad = FullScreenAd ?? throw new InvalidOperationException("no full-screen ad on screen");
        Assert.True(ad.FindChild(SimulatedAdScreen.CloseButtonName)!.Get<Button>()!.Click());
    }
}

public class OutcomeRecorder : Behaviour
{
    public List<string> Messages { get; } = new();
    public void VideoWatches() => Messages.Add("VideoWatches");
    public void RewardedVideoFailed() => Messages.Add("RewardedVideoFailed");
}
