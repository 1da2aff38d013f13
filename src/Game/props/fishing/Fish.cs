using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props.Fishing;

/// <summary>
/// A fish on the rod's hook: taken off, it leaves a hidden copy on the hook for the next bite; carried to a
/// bucket it is put in there and stays.
/// </summary>
public class Fish : Behaviour
{
    public bool _print;
    public FishingRodController? tempScript;
    public SceneObject? tempFish;

    // Where it hangs; the drag controller moves a carried fish under its own items.
    private SceneObject? _hook;

    protected override void OnCreate()
    {
        tempScript = World.FindFirst<FishingRodController>();
        _hook = Object.Parent;
    }

    protected override void OnFrame()
    {
        if (_print) World.Log.Info("Pos : " + Object.LocalPosition);
    }

    protected override void OnPointerPress()
    {
        var own = Get<Image>();
        if (!tempScript.Exists() || own == null || tempScript!.fish != own) return;
        tempScript.fish = null;
        var copy = World.Instantiate(Object, _hook ?? Object.Parent);
        copy.Name = Object.Name;
        if (copy.Get<BoxCollider2D>() is { } box) box.Enabled = false;
        if (copy.Get<Image>() is { } image) image.Enabled = false;
        copy.SiblingIndex = 0;
        tempFish = copy;
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (other.Object.Tag != "Bucket") return;
        var bucket = other.Object;
        // Put in the bucket, the fish is no longer the finger's and no longer falls.
        if (DragAndDropTolvek.Instance is { } drag && drag.draggedObject == Object)
        {
            drag.draggedObject = null;
            drag.draggingItem = false;
        }
        if (Get<BoxCollider2D>() is { } box) box.Enabled = false;
        if (Get<Body2D>() is { } body)
        {
            body.GravityScale = 0f;
            body.Velocity = Vector2.Zero;
            body.Simulated = false;
        }
        Object.SetParent(bucket, keepWorld: false);
        Object.SiblingIndex = 0;
        Object.LocalPosition = new Vector3(World.RandomRange(-31f, -2.7f), 78f, 0f);
        Object.LocalRotation = -90f;
        Object.LocalScale = new Vector3(1f, 1f, 0f);
    }
}
