using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>Keeps its world rotation while its parent turns (a swing seat that stays level on its ropes).</summary>
public class set_childstop : Behaviour
{
    public float rotation;

    protected override void OnCreate() => rotation = Object.Rotation;

    protected override void OnAfterFrame() => Object.Rotation = rotation;
}
