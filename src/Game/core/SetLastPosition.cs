using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Stores a character's parent, place and scale when its scene is left, and restores them.</summary>
public class SetLastPosition : Behaviour
{
    public int ItemID = 1;
    public float defaultx, defaulty;
    public float px, py;
}
