namespace Plumvale.Game.Services.Simulated;

/// <summary>How one simulated network behaves; tests change these between requests.</summary>
public sealed class NetworkSimulation
{
    /// <summary>Chance 0..1 that a load is filled.</summary>
    public double FillRate { get; set; } = 1.0;
    /// <summary>Real seconds from a load or start to its answer.</summary>
    public float LatencySeconds { get; set; } = 0.5f;
    /// <summary>Every show fails instead of putting the ad on screen.</summary>
    public bool FailOnShow { get; set; }
    /// <summary>A rewarded video closes itself halfway, before its reward.</summary>
    public bool CloseEarly { get; set; }
    /// <summary>Length of a rewarded video's countdown in real seconds.</summary>
    public float VideoSeconds { get; set; } = 5f;
}
