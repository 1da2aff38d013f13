namespace Plumvale.Game.Achievements;

/// <summary>One achievement as the panel defines it; the list is scene data in display order.</summary>
public class Achievement
{
    /// <summary>The stored-settings key of its progress and the name passed to Add.</summary>
    public string Key = "";
    /// <summary>The title; also the stem of the claimed flag's key.</summary>
    public string Name = "";
    public string Description = "";
    public string? IconIncomplete;
    public string? IconComplete;
    public int RewardPoints;
    public float TargetProgress;
}
