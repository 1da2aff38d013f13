/*
 * Turns button presses on a developer panel into calls on the ad hub, the mediation network, the
 * cross-promotion panel and the share sheet. Those targets are looked up at the press, and a
 * missing one leads to a log warning and no call. The score is kept in the world's settings under
 * ScoreKey, and RewardedText only mirrors it. Sharing runs as a routine because the screenshot
 * reports its result through a callback.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.CrossPromo;

namespace Plumvale.Game.Services.TestPanel;

/// <summary>A developer panel whose buttons exercise the banner, the interstitials, the cross-promotion, a test reward and sharing.</summary>
public class TestAdCalls : Behaviour
{
    public const string ScoreKey = "Score";
    public const int Reward = 300;
    public const string ShareFileName = "shared img.png";

    public Text? RewardedText;

    protected override void OnCreate() => ShowScore(World.Settings.GetInt(ScoreKey, 0));

    /// <summary>
    /// Reads the static instance afresh at each use and turns one that fails Exists() into null, so
    /// callers need only a pattern match.
    /// </summary>
    private static AssignAdIds_QV? Hub => AssignAdIds_QV.instance.Exists() ? AssignAdIds_QV.instance : null;

    public void ShowBanner()
    {
        World.Log.Info("Calling Banner");
        if (Hub is not { } hub) { NoHub(); return; }
        hub.ShowBanner();
        Toast("Calling banner ", false);
    }

    public void HideBanner()
    {
        World.Log.Info("Calling Banner");
        if (Hub is { } hub) hub.HideBanner();
        else NoHub();
    }

    public void ShowPromotion()
    {
        if (ShowCrossPromotion_QV.instance.Exists()) ShowCrossPromotion_QV.instance!.ShowCrossPromo();
        else World.Log.Warn("test panel: no cross-promotion panel in the scene");
    }

    public void VideoAdLovin()
    {
        var mediation = IntiizeLovin_QV.instance;
        if (!mediation.Exists())
        {
            World.Log.Warn("test panel: no mediation network in the scene");
            return;
        }
        // A press with no ad ready only starts a load and says so; showing the ad takes a later
        // press.
        if (mediation!.HasInterstitalAd()) mediation.ShowInterstitialAd(null);
        else
        {
            mediation.LoadInterstitialAd();
            Toast("Not loaded", false);
        }
    }

    public void InterStitial() => Interstitial(Adspref.JustStatic);
    public void GamePause() => Interstitial(Adspref.GamePause);
    public void GameEnd() => Interstitial(Adspref.GameEnd);
    public void Selection() => Interstitial(Adspref.Selection);

    public void VideoAd()
    {
        // The pattern covers the hub and its caller together, so this warning also appears when
        // there is no hub at all.
        if (Hub is { adCaller: { } caller } && caller.Exists()) caller.CallingAdsThroughAssignIds(Adspref.Menu, false);
        else World.Log.Warn("test panel: no interstitial requester on the hub");
    }

    /// <summary>
    /// Counts from the stored score, not from the label, so it works without a label. A score of 0
    /// becomes 300, and one that is 100 below int.MaxValue becomes int.MaxValue.
    /// </summary>
    public void AddReward()
    {
        var score = World.Settings.GetInt(ScoreKey, 0);
        // A score at the top stays there rather than wrapping round to a negative one.
        score = score > int.MaxValue - Reward ? int.MaxValue : score + Reward;
        World.Settings.SetInt(ScoreKey, score);
        ShowScore(score);
    }

    public void TakeScreenShotAndShare() => StartRoutine(ScreenShotAndShare(), "share");

    private IEnumerator<Wait?> ScreenShotAndShare()
    {
        yield return Wait.EndOfFrame;
        var capture = World.Services.Get<IScreenCapture>();
        var share = World.Services.Get<IShareSheet>();
        var paths = World.Services.Get<DataPaths>();
        // All three services are checked before the capture starts, so a missing share sheet does
        // not leave an unused screenshot behind.
        if (capture == null || share == null || paths == null)
        {
            World.Log.Warn("test panel: no screen capture, share sheet or cache folder; nothing shared");
            yield break;
        }
        var path = paths.CacheFile(ShareFileName);
        // Null means the capture is still pending; the callback turns it into true or false.
        bool? written = null;
        capture.CaptureTo(path, ok => written = ok);
        // Testing for null rather than true lets a failed capture end the wait as well, and a
        // callback that already ran inside CaptureTo is not missed.
        yield return Wait.Until(() => written != null);
        if (written != true)
        {
            World.Log.Warn($"test panel: the screenshot {path} was not written; nothing shared");
            yield break;
        }
        // The desktop's share panel has no subject line; the text says what is shared.
        share.Share("Check My Progress", path);
    }

    private void Interstitial(Adspref placement)
    {
        if (Hub is { } hub) hub.CallInterstitialAd(placement, false);
        else NoHub();
    }

    private void ShowScore(int score)
    {
        if (RewardedText.Exists()) RewardedText!.Value = score.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Without a toast service the message is dropped silently.
    /// </summary>
    private void Toast(string message, bool longDuration) => World.Services.Get<IToast>()?.Show(message, longDuration);

    private void NoHub() => World.Log.Warn("test panel: no ad hub in the run");
}
