namespace Plumvale.Game.Achievements;

/// <summary>Values the whole run shares and never stores.</summary>
public static class Tkv_GlobalConstant
{
    /// <summary>Reached achievements not yet claimed: the badge on the achievements button.</summary>
    public static int notificationCount;
}
