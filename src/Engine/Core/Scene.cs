namespace Plumvale.Engine;

/// <summary>A loaded scene: its name, build index and root objects in file order.</summary>
public sealed class Scene
{
    internal Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    public string Name { get; }
    public int BuildIndex { get; }
    internal List<SceneObject> Roots { get; } = new();
    public IReadOnlyList<SceneObject> RootObjects => Roots;

    /// <summary>False while the scene is being built (its objects wait) and after it is unloaded.</summary>
    public bool IsLive { get; internal set; }
    public bool IsUnloaded { get; internal set; }

    public override string ToString() => $"{Name} (#{BuildIndex})";
}
