using System.Globalization;
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>One row of the achievements panel and its claim button.</summary>
public class AchievementItem : Behaviour
{
    public Image? image;
    public Text? name;
    public Text? Description;
    public string key = "";
    public Text? rewardText;
    public Text? target;
    public Text? curentProgress;
    public Image? progressSlider;
    public SceneObject? claimedImage;
    public SceneObject? rewardImage;
    public SceneObject? claimBtn;
    public SceneObject? achevmenticon;
    public SceneObject? fill;
    public SceneObject? background;
    public float targetP;

    /// <summary>
    /// Runs last in a claim, after the claimed flag is stored: the haunted rooms show their reward
    /// objects through it. Nothing listens to it elsewhere.
    /// </summary>
    public static event Action<AchievementItem>? ClaimRewardStep;

    private static readonly Vector3 ClaimedIconPlace = new(341, -30, 0);
    private static readonly Vector3 ClaimedIconScale = new(1.4f, 1.4f, 0);

    protected override void OnCreate() => SetProgressBar();

    public void SetProgressBar()
    {
        if (!progressSlider.Exists()) return;
        var points = Tkv_GameData.Instance.Exists() ? Tkv_GameData.Instance!.GetAchievementProgressData(key) : 0f;
        // The image clamps the fill, so points beyond the target show a full bar.
        progressSlider!.Fill = targetP > 0 ? points / targetP : 0f;
    }

    /// <summary>Press of the row's claim button.</summary>
    public void ClaimBtn()
    {
        var click = World.Find("click_s")?.Get<AudioSource>();
        if (click.Exists()) click!.Play();
        else World.Log.Warn($"{Object.Path}: no \"click_s\" sound to play on claim");

        ShowClaimed();
        Tkv_GlobalConstant.notificationCount--;
        var title = name.Exists() ? name!.Value : "";
        if (Tkv_GameData.Instance.Exists()) Tkv_GameData.Instance!.SetAchievemenClaim(" is " + title, true);
        else World.Log.Error($"{Object.Path}: no game data; the claim of \"{title}\" is not stored");

        try { ClaimRewardStep?.Invoke(this); }
        catch (Exception e) { World.ReportFailure(this, nameof(ClaimRewardStep), e); }
    }

    internal void SetTitle(string title, string description)
    {
        if (name.Exists()) name!.Value = title;
        if (Description.Exists()) Description!.Value = description;
    }

    internal void SetIcon(string? sprite)
    {
        if (image.Exists()) image!.Sprite = sprite;
    }

    internal void SetProgressText(float points)
    {
        if (curentProgress.Exists()) curentProgress!.Value = AchievementUpdater.Number(points);
    }

    internal void SetNumbers(float targetPoints, int reward)
    {
        if (target.Exists()) target!.Value = AchievementUpdater.Number(targetPoints);
        if (rewardText.Exists()) rewardText!.Value = reward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Open: the reward picture, and the bar.</summary>
    internal void ShowOpen() => rewardImage?.SetActive(true);

    /// <summary>Reached, not claimed: the claim button instead of the reward picture.</summary>
    internal void ShowReached()
    {
        claimBtn?.SetActive(true);
        rewardImage?.SetActive(false);
    }

    /// <summary>Claimed: the mark, no bar, the icon moved and grown.</summary>
    internal void ShowClaimed()
    {
        claimedImage?.SetActive(true);
        rewardImage?.SetActive(false);
        claimBtn?.SetActive(false);
        background?.SetActive(false);
        fill?.SetActive(false);
        if (!achevmenticon.Exists()) return;
        World.Tweens.MoveTo(achevmenticon!, new TweenArgs { Position = ClaimedIconPlace, IsLocal = true, Time = 0.2f, Ease = Ease.Linear });
        achevmenticon!.TweenScale(ClaimedIconScale, 0.4f);
    }
}
