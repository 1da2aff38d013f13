using System.Numerics;

namespace Plumvale.Engine;

/// <summary>Flings for tests: each throw is recorded and nothing moves.</summary>
public sealed class RecordedFlungBodies : IFlungBodies
{
    public readonly List<(SceneObject Object, Vector3 Velocity, float Spin)> Flings = new();

    public void Fling(SceneObject obj, Vector3 velocity, float spin = 0f) => Flings.Add((obj, velocity, spin));
}
