using System.Numerics;

namespace Plumvale.Engine;

/// <summary>
/// Things thrown out of the play: a flung object falls under gravity and spins, passes through
/// everything (it touches no collider) and is the caller's to destroy. What a prop would give a
/// 3D physics body with gravity and a push.
/// </summary>
public interface IFlungBodies
{
    /// <summary>Throws an object with a start velocity (world units a second, z is depth) and a spin (degrees a second).</summary>
    void Fling(SceneObject obj, Vector3 velocity, float spin = 0f);
}
