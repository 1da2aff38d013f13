using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Services;

/// <summary>
/// A rewarded-video button: asks for a video (through a confirmation popup when set) and grants its
/// reward when the video was watched: the flying star, or a locked item slot.
/// </summary>
public class RewardVideoAdCaller_QV : Behaviour
{
    public bool showPopup;
    public SceneObject? confirmationPopup;
    /// <summary>0 the flying star; 2 the item slot, hiding the parent; 3 the item slot, hiding the grandparent.</summary>
    public int RewardInteger;
    public List<HandlerBinding> OnWatchVideoSuccess = new();
    public List<HandlerBinding> OnWatchVideoFailed = new();
    public SceneObject? items;

    public const string NoNetworkToast = "No, Network Available";
    public const string FlyingStarName = "flying_star";

    public void CallRewardedVideo()
    {
        try
        {
            if (!CheckInternetConnectivity_QV.DeviceIsReachable(World))
            {
                World.Services.Get<IToast>()?.Show(NoNetworkToast, true);
                HandlerBinding.InvokeAll(OnWatchVideoFailed, this, nameof(OnWatchVideoFailed));
                return;
            }
            WatchRewardedVideoAd_QV.callBackObject = Object;
            if (showPopup)
            {
                if (confirmationPopup.Exists()) confirmationPopup!.SetActive(true);
                else World.Log.Warn($"{Object.Path}: the rewarded button has no confirmation popup");
            }
            else if (WatchRewardedVideoAd_QV.instance.Exists()) WatchRewardedVideoAd_QV.instance!.CallRewardedAd();
            else World.Log.Warn($"{Object.Path}: no rewarded-video player in the scene");
        }
        catch (Exception e) { World.Log.Warn($"{Object.Path}: rewarded video request failed: {e.Message}"); }
    }

    public void CallRewardedVideoLovin() => CallRewardedVideo();

    public void VideoWatches()
    {
        HandlerBinding.InvokeAll(OnWatchVideoSuccess, this, nameof(OnWatchVideoSuccess));
        switch (RewardInteger)
        {
            case 0:
                if (World.Find(FlyingStarName)?.Get<star_gotopos>() is not { } star) { Missing(FlyingStarName); return; }
                star.flyingstar_press();
                World.Log.Info("Set rewarded here for index 0");
                break;
            case 2:
            case 3:
                if (items?.Get<itemchk>() is not { } slot) { Missing("item slot"); return; }
                slot.unlock();
                var hidden = RewardInteger == 2 ? Object.Parent : Object.Parent?.Parent;
                if (hidden == null) { Missing(RewardInteger == 2 ? "parent" : "grandparent"); return; }
                hidden.SetActive(false);
                break;
        }
        if (showPopup && confirmationPopup.Exists()) confirmationPopup!.SetActive(false);
    }

    public void RewardedVideoFailed() => HandlerBinding.InvokeAll(OnWatchVideoFailed, this, nameof(OnWatchVideoFailed));

    // A reward whose object is missing ends here; the popup stays open.
    private void Missing(string what) => World.Log.Warn($"{Object.Path}: reward {RewardInteger} not granted: no {what}");
}
