using Plumvale.Engine;
using Plumvale.Game.Services;
using Plumvale.Game.Services.AdNetworks;
using Plumvale.Game.Services.Simulated;

namespace Plumvale.Game.Tests.Services.Networks;

internal sealed class FakeAdKitConfig : IAdKitConfig
{
    public bool TestingInEditor { get; set; }
    public bool IsForFamily { get; set; }
    public bool AdmobTestIds { get; set; }
    public ShowBannerEnum showBanner { get; set; } = ShowBannerEnum.showBanner;
    public int bannerType { get; set; } = 1;
    public AdPosition adsPosition { get; set; } = AdPosition.Bottom;
    public string admobBanner { get; set; } = "banner-single";
    public string admobInterstial { get; set; } = "inter-single";
    public string admobRewarded { get; set; } = "rewarded-single";
    public string admobBigBanner { get; set; } = "big-single";
    public IReadOnlyList<string> BannerIds { get; set; } = [];
    public IReadOnlyList<string> InterIDs { get; set; } = [];
    public IReadOnlyList<string> RewardedIDs { get; set; } = [];
    public IReadOnlyList<string> BigBannerIDs { get; set; } = [];
    public string _lovinid { get; set; } = "sdk-key";
    public string BannerAdUnitId { get; set; } = "med-banner";
    public string LovinInter { get; set; } = "med-inter";
    public string LovinRewarded { get; set; } = "med-rewarded";
    public bool PersonlizedAds { get; set; }
}

internal sealed class FakeConnectivity : IConnectivity
{
    public bool IsNetworkReachable { get; set; } = true;
    public List<Action<bool, int>> Pending { get; } = new();
    public void CheckInternetConnection(Action<bool, int> callback) => Pending.Add(callback);

    /// <summary>Answers the oldest waiting check.</summary>
    public void Answer(bool reply, int pingMs)
    {
        var callback = Pending[0];
        Pending.RemoveAt(0);
        callback(reply, pingMs);
    }
}

internal sealed class FakeToast : IToast
{
    public List<string> Shown { get; } = new();
    public void Show(string text, bool longDuration) => Shown.Add(text);
}

internal sealed class FakeAnalytics : IAdAnalytics
{
    public List<(AdAction Action, AdType Type, string Sdk, string Placement)> Reported { get; } = new();
    public List<(AdAction Action, AdType Type, string Sdk, string Placement)> Sent { get; } = new();
    public void ReportAdEvent(AdAction action, AdType type, string sdkName, string placement) => Reported.Add((action, type, sdkName, placement));
    public void SendAdEvent(AdAction action, AdType type, string sdkName, string placement) => Sent.Add((action, type, sdkName, placement));
}

internal sealed class FakeRemoteSettings : IRemoteSettings
{
    public Dictionary<string, bool> Values { get; } = new();
    public bool GetBool(string key, bool fallback) => Values.TryGetValue(key, out var v) ? v : fallback;
}

/// <summary>
/// The ad kit on the simulated networks (answers one frame later, every load filled unless told),
/// with both wrappers and the rewarded-video player on one object.
/// </summary>
public abstract class AdKitFixture : GameTest
{
    internal readonly FakeAdKitConfig Config = new();
    internal readonly FakeConnectivity Connectivity = new();
    internal readonly FakeToast Toast = new();
    internal readonly FakeAnalytics Analytics = new();
    internal readonly FakeRemoteSettings Remote = new();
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
        World.Services.Register<IAdKitConfig>(Config);
        World.Services.Register<IConnectivity>(Connectivity);
        World.Services.Register<IToast>(Toast);
        World.Services.Register<IAdAnalytics>(Analytics);
        World.Services.Register<IRemoteSettings>(Remote);
        Kit = World.CreateObject("Ad Kit");
        Kit.AddComponent<IntitializeAdmobAds_QV>();
        Kit.AddComponent<IntiizeLovin_QV>();
        Kit.AddComponent<WatchRewardedVideoAd_QV>();
    }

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
