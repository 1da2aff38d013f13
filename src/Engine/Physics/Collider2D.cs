namespace Plumvale.Engine;

/// <summary>A 2D collider (box or circle) on a scene object.</summary>
public abstract class Collider2D : Behaviour
{
    public bool IsTrigger { get; set; }
}
