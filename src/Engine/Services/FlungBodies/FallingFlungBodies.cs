using System.Numerics;

namespace Plumvale.Engine;

/// <summary>Flings with a <see cref="FlungBody"/> on the object: it falls and spins from the next frame on.</summary>
public sealed class FallingFlungBodies : IFlungBodies
{
    public void Fling(SceneObject obj, Vector3 velocity, float spin = 0f)
    {
        if (!obj.Exists()) return;
        var body = obj.Get<FlungBody>() ?? obj.AddComponent<FlungBody>();
        body.Velocity = velocity;
        body.Spin = spin;
    }
}
