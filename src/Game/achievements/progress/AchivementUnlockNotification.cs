/*
 * Enabling the object starts a timed routine that hands the turn back to AchievementUpdater and
 * then hides the object, so whoever shows a notice only activates it and sets its texts.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>A notice on screen that hides itself 2 s after it is enabled and lets the next queued notice show.</summary>
public class AchivementUnlockNotification : Behaviour
{
    public Text? descriptionText;
    public Text? alreadyPoints;
    public Text? addingPoints;

    public const float ShowTime = 2f;

    protected override void OnEnable() => StartRoutine(HideLater(), nameof(HideLater));

    private IEnumerator<Wait?> HideLater()
    {
        yield return Wait.Seconds(ShowTime);
        var updater = AchievementUpdater.Instance;
        if (updater.Exists())
        {
            // Cleared first because ShowNext returns at once while it is true.
            updater!.playing = false;
            updater.ShowNext();
        }
        Object.SetActive(false);
    }

    public void SetDescription(string line)
    {
        if (descriptionText.Exists()) descriptionText!.Value = line;
    }

    /// <summary>
    /// With 40 points stored and 10 added, ShowOldest passes "40" and "+10".
    /// </summary>
    public void SetProgress(string key, string before, string added)
    {
        SetDescription(key);
        if (alreadyPoints.Exists()) alreadyPoints!.Value = before;
        if (addingPoints.Exists()) addingPoints!.Value = added;
    }
}
