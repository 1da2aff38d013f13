using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A little hot-air balloon that drifts up and down between two heights, at a new x each leg.</summary>
public class SmallAirBalloonFly : Behaviour
{
    public float x_lower, x_max;
    public float y_lower, y_max;
    public bool showPosition;

    protected override void OnCreate()
    {
        Object.LocalPosition = new Vector3(World.RandomRange(x_lower, x_max), y_lower, 0);
        MoveUp();
    }

    public void MoveUp() => Leg(y_max, MoveDown);

    public void MoveDown() => Leg(y_lower, MoveUp);

    private void Leg(float y, Action next) =>
        Object.TweenLocal(new Vector3(World.RandomRange(x_lower, x_max), y, 0), World.RandomRange(3f, 5f)).Then(next);

    protected override void OnFrame()
    {
        if (showPosition) World.Log.Info($"{Object.Path} at {Object.LocalPosition}");
    }
}
