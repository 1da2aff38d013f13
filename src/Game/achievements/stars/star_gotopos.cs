using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>A star's tap handlers and the star-bar counter.</summary>
public class star_gotopos : Behaviour
{
    public void flyingstar_press() { }
}
