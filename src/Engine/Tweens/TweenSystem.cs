namespace Plumvale.Engine;

/// <summary>Runs the tweens of both tween libraries once per frame.</summary>
public sealed partial class TweenSystem
{
    private readonly World _world;

    internal TweenSystem(World world) => _world = world;

    internal void Update(float dt, float realDt) { }
}
