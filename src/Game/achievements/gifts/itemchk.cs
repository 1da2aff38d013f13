using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>One unlockable item slot.</summary>
public class itemchk : Behaviour
{
    public void unlock() { }
}
