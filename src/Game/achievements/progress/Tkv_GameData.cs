using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>The only reader and writer of the achievement keys in the stored settings.</summary>
public class Tkv_GameData : Behaviour
{
    public static Tkv_GameData? Instance;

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

    /// <summary>Points stored under the key; missing, or anything that is not a number, reads as 0.</summary>
    public float GetAchievementProgressData(string name)
    {
        if (!World.Settings.HasKey(name)) return 0f;
        var points = World.Settings.GetFloat(name, float.NaN);
        if (float.IsFinite(points)) return points;
        // A text under the key reads as NaN through the fallback; so does a stored NaN.
        World.Log.Warn($"achievement progress \"{name}\" holds no number; counted as 0");
        return 0f;
    }

    public void SetAchievementProgressData(string name, float prograss) => World.Settings.SetFloat(name, prograss);

    /// <summary>The caller passes " is " followed by the achievement's name.</summary>
    public bool GetAchievemenClaim(string name) => World.Settings.GetInt(name) == 1;

    public void SetAchievemenClaim(string name, bool value) => World.Settings.SetInt(name, value ? 1 : 0);

    public bool GetAchievemenIsUnlock(string name) => World.Settings.GetInt(name + "unlock") == 1;

    public void SetAchievemenIsUnlock(string name, bool value) => World.Settings.SetInt(name + "unlock", value ? 1 : 0);
}
