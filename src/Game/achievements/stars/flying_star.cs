namespace Plumvale.Game.Achievements;

/// <summary>The collectable flying star: a flight every 17 s, 9 s after the last one ended.</summary>
public class flying_star : FlightCycle
{
    protected override float WaitBefore => 9f;
    protected override float FlightTime => 7f;
    protected override float WaitAfter => 8f;
}
