namespace Plumvale.Game.Achievements;

/// <summary>A queued progress notice: the key, the points added and the points found before.</summary>
public record struct ProgressNotice(string Key, float Amount, float Previous);
