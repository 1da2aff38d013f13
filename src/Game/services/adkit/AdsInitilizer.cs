using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>Starts both ad networks once the device is online; once per run however often it is asked.</summary>
public class AdsInitilizer : Behaviour
{
    public const float OfflineRetrySeconds = 30f;

    /// <summary>Whether ad requests may be personalised.</summary>
    public static bool PersonlizedAds;
    private static bool networksStarted;

    private Routine? _starting;

    public void CallAdsNow()
    {
        PersonlizedAds = false;
        if (networksStarted || (_starting?.IsRunning ?? false))
        {
            World.Log.Info("ad networks already started or starting");
            return;
        }
        _starting = StartRoutine(nameof(StartNetworks));
    }

    private IEnumerator<Wait?> StartNetworks()
    {
        yield return Wait.RealSeconds(1f);
        while (!CheckInternetConnectivity_QV.DeviceIsReachable(World))
            yield return Wait.RealSeconds(OfflineRetrySeconds);
        // Another initialiser may have got there during the wait.
        if (networksStarted) yield break;
        networksStarted = true;
        var mobileAds = AdNetworks.MobileAds(World);
        if (mobileAds == null) World.Log.Warn("ad start: no mobile-ads network in the scene");
        mobileAds?.CallAds();
        var hub = AssignAdIds_QV.instance;
        var lowEnd = !hub.Exists() || hub!.SetLowEndDevices;
        if (lowEnd) yield break;
        var mediation = AdNetworks.Mediation(World);
        if (mediation == null) World.Log.Warn("ad start: no mediation network in the scene");
        mediation?.CallAds();
    }
}
