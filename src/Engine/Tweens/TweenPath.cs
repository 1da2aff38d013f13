using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// A named path set up in a scene for the table-driven library's move along a path. The nodes are in
/// this object's own space (so the path moves with its parent); the path is registered while the
/// component is enabled, and a later registration of the same name wins.
/// </summary>
public sealed class TweenPath : Behaviour
{
    public string PathName = "";
    public Vector3[] Nodes = Array.Empty<Vector3>();

    /// <summary>Node <paramref name="i"/> in world space (z as given).</summary>
    public Vector3 WorldNode(int i)
    {
        var n = Nodes[i];
        var p = Object.TransformPoint(new Vector2(n.X, n.Y));
        return new Vector3(p.X, p.Y, n.Z);
    }

    protected internal override void OnEnable()
    {
        if (Nodes.Length == 0) { World.Log.Warn($"{Object.Path}: tween path '{PathName}' has no nodes"); return; }
        World.Tweens.RegisterPath(this);
    }

    protected internal override void OnDisable() => World.Tweens.UnregisterPath(this);
}
