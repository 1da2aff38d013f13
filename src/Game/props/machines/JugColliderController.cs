using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props;

/// <summary>The juicer's jug: a fruit carried into it drops in and waits to be juiced.</summary>
public class JugColliderController : Behaviour
{
    private static readonly Vector3 InJug = new(-7f, -14f, 0f);

    protected override void OnTriggerBegin(Collider2D other)
    {
        var fruit = other.AttachedBody?.Object ?? other.Object;
        if (fruit.Tag != "Fruit") return;
        if (DragAndDropTolvek.Instance is { } drag && drag.draggedObject == fruit) drag.draggedObject = null;
        other.Enabled = false;
        if (fruit.Get<Body2D>() is { } body) body.Simulated = false;
        fruit.SetParent(Object, keepWorld: true);
        fruit.LocalPosition = InJug;
    }
}
