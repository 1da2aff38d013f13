/*
 * Mirrors the shared Tkv_GlobalConstant.notificationCount, which AchievementManager raises while
 * registering and a claim in AchievementItem lowers, and swaps the button with the panel content:
 * btn hides one and slides in the other, btnscale reverses both.
 */
using System.Globalization;
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>The achievements button: its badge counts reached achievements not yet claimed; it slides the panel in and out.</summary>
public class AchivementButton : Behaviour
{
    public SceneObject? notificationCircle;
    public Text? notificationCircleText;
    public SceneObject? content;

    protected override void OnCreate() => notificationCircle?.SetActive(Tkv_GlobalConstant.notificationCount != 0);

    protected override void OnFrame()
    {
        if (notificationCircleText.Exists())
            notificationCircleText!.Value = Tkv_GlobalConstant.notificationCount.ToString(CultureInfo.InvariantCulture);
        // Polled, so a claim that takes the count from 1 to 0 hides the circle without the row
        // calling this button.
        notificationCircle?.SetActive(Tkv_GlobalConstant.notificationCount != 0);
    }

    /// <summary>Press: opens the panel.</summary>
    public void btn()
    {
        // A zero scale leaves no invertible matrix, so UiInput's hit test passes over the button
        // until btnscale restores it.
        Object.LocalScale = Vector3.Zero;
        if (!content.Exists()) { World.Log.Warn($"{Object.Path}: no panel content to slide in"); return; }
        World.Tweens.MoveTo(content!, new TweenArgs { X = 400, Y = 0, IsLocal = true, Delay = 0.2f, Time = 2f, Ease = Ease.EaseOutQuad });
    }

    /// <summary>Press: closes the panel.</summary>
    public void btnscale()
    {
        // Set without a tween: the panel jumps to y 3600, and the next btn slides it down to 0.
        if (content.Exists()) content!.LocalPosition = new Vector3(380, 3600, 0);
        Object.LocalScale = new Vector3(0.7f, 0.7f, 0);
    }

    /// <summary>Press.</summary>
    public void LevelUp() => AchievementUpdater.Instance?.Add("BronzeFree", 7);
}
