namespace Plumvale.Engine;

/// <summary>The build list and scene loading.</summary>
public sealed partial class SceneManager
{
    private readonly World _world;

    internal SceneManager(World world) => _world = world;

    internal void AfterFrame() { }
}
