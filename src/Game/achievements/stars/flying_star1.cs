namespace Plumvale.Game.Achievements;

/// <summary>A slow flying star: a 30 s flight every 25 s, each new flight replacing the one still under way.</summary>
public class flying_star1 : FlightCycle
{
    protected override float WaitBefore => 3f;
    protected override float FlightTime => 30f;
    protected override float WaitAfter => 22f;
}
