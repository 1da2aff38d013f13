using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>
/// The achievements panel: each time it is enabled it fills one row per definition from the stored
/// settings. The first fill of the run (at the splash) registers every key for Add and counts the
/// badge; each scene holds its own copy of the panel, and none of them registers or counts again.
/// </summary>
public class AchievementManager : Behaviour
{
    // Registered by the first fill, in panel order, parallel by index; they live for the whole run.
    public static List<string> achivementKeys = new();
    public static List<string> achivementName = new();
    public static List<float> achivementTargetPrograss = new();

    /// <summary>Set by the run's first fill, whichever panel made it.</summary>
    private static bool registeredThisRun;

    public Achievement[] Achievements = Array.Empty<Achievement>();
    public List<SceneObject> achievementsRows = new();
    public SceneObject? achivementContainer;
    public List<SceneObject> AchivementObjGenrated = new();
    public bool getAllTargetProcess;
    public AchievementItem? itemInfo;

    protected override void OnEnable() => InitaiteAchivement();

    /// <summary>Press: closes the panel.</summary>
    public void Close() => Object.SetActive(false);

    public void InitaiteAchivement()
    {
        // a later scene's panel finds the run's registration made: it neither registers nor counts again
        if (registeredThisRun) getAllTargetProcess = true;
        if (!getAllTargetProcess) RegisterForTheRun();
        for (var i = 0; i < AchivementObjGenrated.Count && i < achievementsRows.Count; i++)
            if (achievementsRows[i].Exists()) achievementsRows[i].SetActive(false);
        AchivementObjGenrated.Clear();

        var gameData = Tkv_GameData.Instance;
        if (gameData.Exists())
            for (var i = 0; i < Achievements.Length; i++) FillRow(i, Achievements[i], gameData!);
        else World.Log.Error($"{Object.Path}: no game data; the achievement rows stay empty");
        getAllTargetProcess = true;
    }

    /// <summary>
    /// Once a run: every key, name and target in panel order for Add, and the badge counted from the
    /// stored states (reached, not claimed). The first fill makes it (at the splash); in a room started
    /// on its own, the first Add makes it through that room's panel.
    /// </summary>
    internal void RegisterForTheRun()
    {
        if (registeredThisRun) return;
        registeredThisRun = true;
        var gameData = Tkv_GameData.Instance;
        foreach (var a in Achievements)
        {
            achivementTargetPrograss.Add(a.TargetProgress);
            achivementName.Add(a.Name);
            achivementKeys.Add(a.Key);
            if (gameData.Exists() && gameData!.GetAchievementProgressData(a.Key) >= a.TargetProgress && !gameData.GetAchievemenClaim(" is " + a.Name))
                Tkv_GlobalConstant.notificationCount++;
        }
    }

    private void FillRow(int i, Achievement a, Tkv_GameData gameData)
    {
        var row = i < achievementsRows.Count ? achievementsRows[i] : null;
        itemInfo = row.Exists() ? row!.Get<AchievementItem>() : null;
        if (itemInfo == null)
        {
            World.Log.Error($"{Object.Path}: no row with an AchievementItem for achievement \"{a.Key}\" (row {i})");
            return;
        }
        row!.SetActive(true);
        AchivementObjGenrated.Add(row);

        itemInfo.SetTitle(a.Name, a.Description);
        itemInfo.key = a.Key;
        itemInfo.targetP = a.TargetProgress;
        itemInfo.SetProgressBar();

        var points = gameData.GetAchievementProgressData(a.Key);
        if (points >= a.TargetProgress)
        {
            itemInfo.SetIcon(a.IconComplete);
            if (gameData.GetAchievemenClaim(" is " + a.Name)) itemInfo.ShowClaimed();
            else itemInfo.ShowReached();
            itemInfo.SetProgressText(a.TargetProgress);
        }
        else
        {
            itemInfo.ShowOpen();
            itemInfo.SetIcon(a.IconIncomplete);
            itemInfo.SetProgressText(points);
        }
        itemInfo.SetNumbers(a.TargetProgress, a.RewardPoints);

        if (achivementContainer.Exists()) row.SetParent(achivementContainer, keepWorld: false);
    }
}
