using System.Globalization;
using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>Adds achievement points, decides unlocks and shows the progress notices one at a time.</summary>
public class AchievementUpdater : Behaviour
{
    public static AchievementUpdater? Instance;

    public AchivementUnlockNotification? achivementUnlockNotification;
    public AchivementUnlockNotification? achivementUpdateNotification;

    public Dictionary<int, ProgressNotice> dictionaryToQue = new();
    public int count;
    public bool playing;
    public float data;

    /// <summary>The wait between a notice hiding and the next one showing, so the hidden notice can be enabled again.</summary>
    public const float NoticeGap = 0.1f;

    protected override void OnCreate()
    {
        if (Instance.Exists()) return;
        Instance = this;
        World.KeepAlive(Object);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Adds points to an achievement; the call that first reaches its target unlocks it.</summary>
    public void Add(string name, float progress)
    {
        if (Tkv_GameData.Instance is not { } gameData || !gameData.Exists())
        {
            World.Log.Error($"achievement \"{name}\": no game data to store {progress} points in");
            return;
        }
        // a room started on its own has had no splash to register the keys: its panel does it now,
        // before these points are stored, so they are not counted twice in the badge
        if (AchievementManager.achivementKeys.Count == 0)
            World.FindFirst<AchievementManager>(includeInactive: true)?.RegisterForTheRun();
        data = gameData.GetAchievementProgressData(name);
        gameData.SetAchievementProgressData(name, data + progress);

        var index = AchievementManager.achivementKeys.IndexOf(name);
        if (index < 0 || index >= AchievementManager.achivementTargetPrograss.Count)
        {
            // Callers run their own effect after this call, so an unknown key must not end them.
            World.Log.Warn($"achievement \"{name}\" is not registered; {progress} points stored without a notice");
            return;
        }

        var points = gameData.GetAchievementProgressData(name);
        if (points >= AchievementManager.achivementTargetPrograss[index])
        {
            if (gameData.GetAchievemenIsUnlock(name)) return;
            gameData.SetAchievemenIsUnlock(name, true);
            Tkv_GlobalConstant.notificationCount++;
            if (achivementUnlockNotification.Exists())
            {
                achivementUnlockNotification!.Object.SetActive(true);
                achivementUnlockNotification.SetDescription(name + " is Unlocked");
            }
            return;
        }

        Queue(name, progress);
        ShowNext();
    }

    private void Queue(string name, float progress)
    {
        // Adds made every physics step would otherwise queue notices for minutes: one waiting notice per key takes them all.
        foreach (var (seq, waiting) in dictionaryToQue)
        {
            if (waiting.Key != name) continue;
            dictionaryToQue[seq] = waiting with { Amount = waiting.Amount + progress };
            return;
        }
        count++;
        dictionaryToQue[count] = new ProgressNotice(name, progress, data);
    }

    /// <summary>Shows the oldest queued progress notice, unless one is showing or about to.</summary>
    public void ShowNext()
    {
        if (dictionaryToQue.Count == 0 || playing) return;
        playing = true;
        StartRoutine(ShowOldest(), nameof(ShowOldest));
    }

    private IEnumerator<Wait?> ShowOldest()
    {
        yield return Wait.Seconds(NoticeGap);
        if (dictionaryToQue.Count == 0)
        {
            // Another routine took the entry meanwhile (a notice that hid cleared the flag early).
            playing = false;
            yield break;
        }
        var first = dictionaryToQue.Keys.Min();
        var notice = dictionaryToQue[first];
        dictionaryToQue.Remove(first);
        if (!achivementUpdateNotification.Exists())
        {
            World.Log.Warn($"achievement \"{notice.Key}\": no progress notice to show");
            playing = false;
            yield break;
        }
        achivementUpdateNotification!.Object.SetActive(true);
        achivementUpdateNotification.SetProgress(notice.Key, Number(notice.Previous), "+" + Number(notice.Amount));
    }

    /// <summary>The shortest decimal form: 40 as "40", 12.5 as "12.5".</summary>
    public static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
}
