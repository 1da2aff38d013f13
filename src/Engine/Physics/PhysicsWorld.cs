namespace Plumvale.Engine;

/// <summary>2D physics of the world. The engine calls these hooks as objects change.</summary>
public sealed partial class PhysicsWorld
{
    private readonly World _world;

    internal PhysicsWorld(World world) => _world = world;

    internal void Step(float dt) { }
    internal void DispatchPointerPressAndHold() { }
    internal void DispatchPointerRelease() { }
    internal void OnActivated(SceneObject o) { }
    internal void OnDeactivated(SceneObject o) { }
    internal void OnDestroyed(IReadOnlyList<SceneObject> objects) { }
    internal void OnComponentAdded(Component c) { }
    internal void OnComponentRemoved(Component c) { }
    internal void OnComponentToggled(Behaviour b, bool enabled) { }
    internal void OnHierarchyChanged(SceneObject o) { }
}
