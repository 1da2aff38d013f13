/*
 * Raises the sand picture by one step for each full spoon that touches the bucket, and empties the
 * spoon through its own controller.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props.Sand;

/// <summary>The sand bucket: each full spoon poured in raises its sand, until it is full.</summary>
public class SandBucketColliderController : Behaviour
{
    public const float FullHeight = -40.5f, SpoonHeight = 5f;

    public SceneObject? sand;

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Tag != "SandSpoon" || other.Object.Get<SandSpoonColliderController>() is not { } spoon) return;
        if (!sand.Exists())
        {
            World.Log.Warn($"{Object.Path} SandBucketColliderController: no sand in the bucket");
            return;
        }
        var level = sand!.LocalPosition;
        // The level is tested before pouring, so the last spoon may pass the mark: -41 is below
        // -40.5 and becomes -36, after which spoons are only emptied.
        if (level.Y < FullHeight && spoon.Full)
        {
            sand.LocalPosition = new Vector3(level.X, level.Y + SpoonHeight, 0f);
            spoon.Empty();
            spoon.SandOut();
        }
        else spoon.Empty();
    }
}
