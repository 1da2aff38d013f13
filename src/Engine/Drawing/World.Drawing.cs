namespace Plumvale.Engine;

public sealed partial class World
{
    private DrawingSystem? _drawing;

    public DrawingSystem Drawing => _drawing ??= new DrawingSystem(this);

    /// <summary>Copies every root in hierarchy order into a reused list (no enumerator per frame).</summary>
    internal void CollectRoots(List<SceneObject> into)
    {
        into.Clear();
        if (ActiveScene != null) into.AddRange(ActiveScene.Roots);
        into.AddRange(_looseRoots);
        into.AddRange(_keptAlive);
    }
}
