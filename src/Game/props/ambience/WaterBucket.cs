/*
 * Mirrors the object by flipping the sign of its x scale, rescheduling itself after each flip.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A bucket that flips round every 3 s.</summary>
public class WaterBucket : Behaviour
{
    public bool isPositive = true;

    protected override void OnCreate() => ChangeScale();

    public void ChangeScale()
    {
        // The old value picks the scale, so a true start shows -1 first.
        var wasPositive = isPositive;
        isPositive = !isPositive;
        Object.LocalScale = wasPositive ? new Vector3(-1, 1, 1) : new Vector3(1, 1, 1);
        CallLater(nameof(ChangeScale), 3f);
    }
}
