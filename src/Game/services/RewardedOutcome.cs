using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>
/// One outcome per rewarded request. A request waits from the player's call until its first outcome;
/// once the player has put a video on screen, only that video's events count. A second outcome of the
/// same request (the close after a reward) and events of background reloads reach nobody.
/// </summary>
public static class RewardedOutcome
{
    public const string VideoWatches = "VideoWatches";
    public const string RewardedVideoFailed = "RewardedVideoFailed";

    private static bool waiting;
    private static object? servingAd;

    /// <summary>Whether a request still waits for its outcome.</summary>
    public static bool IsWaiting => waiting;

    /// <summary>A new request replaces any earlier one.</summary>
    public static void Begin()
    {
        waiting = true;
        servingAd = null;
    }

    /// <summary>The waiting request is now served by this video.</summary>
    public static void Serve(object ad)
    {
        if (waiting) servingAd = ad;
    }

    /// <summary>
    /// Sends an outcome to the callback object when a request waits for it: the player's own outcomes
    /// (no source) before a video is on screen, a network's only from the video that serves the request.
    /// </summary>
    public static void Send(Component sender, string message, object? source)
    {
        if (!waiting || (source != null && source != servingAd) || (source == null && servingAd != null))
        {
            sender.World.Log.Info($"rewarded outcome {message} dropped: no request waits for it");
            return;
        }
        waiting = false;
        servingAd = null;
        var target = WatchRewardedVideoAd_QV.callBackObject;
        if (target.Exists()) target!.SendMessage(message);
    }

    /// <summary>The serving video closed without an outcome of its own: the request ends with no message.</summary>
    public static void EndQuietly(object source)
    {
        if (!waiting || source != servingAd) return;
        waiting = false;
        servingAd = null;
    }
}
