using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>Adds achievement points, decides unlocks and runs the notices.</summary>
public class AchievementUpdater : Behaviour
{
    public static AchievementUpdater? Instance;

    public void Add(string name, float progress) { }
}
