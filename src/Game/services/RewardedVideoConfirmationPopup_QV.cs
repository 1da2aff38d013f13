using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>The popup that asks before a rewarded video; hidden from its creation until a button shows it.</summary>
public class RewardedVideoConfirmationPopup_QV : Behaviour
{
    public WatchRewardedVideoAd_QV? watchVideoScript;

    protected override void OnCreate()
    {
        World.Log.Info("Going to Deactive Object");
        Object.SetActive(false);
    }

    public void ShowRewardedAd()
    {
        try
        {
            if (!watchVideoScript.Exists()) watchVideoScript = World.FindFirst<WatchRewardedVideoAd_QV>();
            if (watchVideoScript.Exists()) watchVideoScript!.CallRewardedAd();
            else World.Log.Warn($"{Object.Path}: no rewarded-video player in the scene");
        }
        catch (Exception e) { World.Log.Warn($"{Object.Path}: rewarded video request failed: {e.Message}"); }
    }
}
