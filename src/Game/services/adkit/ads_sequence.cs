using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>
/// Counts location changes and asks for an interstitial at every second one; the count starts again
/// after the third request. Never throws: the caller loads its scene right after.
/// </summary>
public class ads_sequence : Behaviour
{
    public int ads_counter;
    /// <summary>The first counter of the run is kept alive and counts on; the copies of later visits remove themselves.</summary>
    public bool surviveSceneLoads;

    private static ads_sequence? _kept;

    protected override void OnCreate()
    {
        if (!surviveSceneLoads) return;
        if (_kept.Exists() && _kept != this)
        {
            // Switched off at once, so the kept counter is the one found by name.
            Object.SetActive(false);
            World.Destroy(Object);
            return;
        }
        _kept = this;
        World.KeepAlive(Object);
    }

    protected override void OnDestroy()
    {
        if (_kept == this) _kept = null;
    }

    public void checking_counter()
    {
        ads_counter += 1;
        World.Log.Info("ads counter ka number hai " + ads_counter);
        switch (ads_counter)
        {
            case 2:
                World.Log.Info("static ad 1oosri bar " + ads_counter);
                RequestInterstitial();
                break;
            case 4:
                World.Log.Info("static ad 2oosri bar " + ads_counter);
                RequestInterstitial();
                break;
            case 6:
                World.Log.Info("video ad chlla " + ads_counter);
                ads_counter = 0;
                RequestInterstitial();
                break;
        }
    }

    private void RequestInterstitial()
    {
        try
        {
            var caller = AssignAdIds_QV.instance.Exists() ? AssignAdIds_QV.instance!.adCaller : null;
            if (!caller.Exists())
            {
                World.Log.Warn("ads_sequence: no ad hub or interstitial requester; no interstitial");
                return;
            }
            caller!.CallingAdsThroughAssignIds(Adspref.JustStatic, false);
        }
        catch (Exception e) { World.Log.Error($"ads_sequence: interstitial request failed: {e.GetType().Name}: {e.Message}"); }
    }
}
