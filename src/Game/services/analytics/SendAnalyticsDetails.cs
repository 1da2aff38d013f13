/*
 * Subscribes to the button on its own object at start and turns each press into one SendAnalytics
 * call on the hub.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>Reports presses of a rewarded-video button as the hub's custom event.</summary>
public class SendAnalyticsDetails : Behaviour
{
    public enum EventType { RewardedAd = 0 }

    public EventType eventType = EventType.RewardedAd;
    public string SceneName = "MainMenu";
    public string ReasonForCallingAd = "Get Coins";
    public Button? CurrentButton;

    protected override void OnStart()
    {
        CurrentButton = Object.Get<Button>();
        // Without a button nothing is subscribed, but ReportClickedEvent can still be called
        // directly.
        if (CurrentButton == null)
        {
            World.Log.Warn($"{Object.Path}: SendAnalyticsDetails has no button to listen to");
            return;
        }
        CurrentButton.Clicked += _ => ReportClickedEvent();
    }

    public void ReportClickedEvent()
    {
        if (eventType != EventType.RewardedAd) return;
        if (!AssignAdIds_QV.instance.Exists())
        {
            World.Log.Warn("analytics: no ad hub; rewarded-button press not reported");
            return;
        }
        // The scene name is the parameter's key and the reason its value, so the defaults send
        // "RewardedAd" with "MainMenu" set to "Get Coins".
        AssignAdIds_QV.instance!.SendAnalytics("RewardedAd", SceneName, ReasonForCallingAd);
    }
}
