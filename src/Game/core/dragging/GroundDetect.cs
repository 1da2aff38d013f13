using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>An item's home data: where it was made, and which holder took it.</summary>
public class GroundDetect : Behaviour
{
    public ItemType itemType;
    public Vector3 myLocalScale;
    public Vector3 myInitinalPos;
    public SceneObject? myInitialParent;
    public Behaviour? pickedBy;
    public bool isGrounded;
    public DragAndDropTolvek? drag;

    protected override void OnCreate()
    {
        myLocalScale = Object.LocalScale;
        myInitinalPos = Object.LocalPosition;
        myInitialParent = Object.Parent;
        drag = World.FindFirst<DragAndDropTolvek>();
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (Object.Tag == "Duster" && other.Object.Tag == "Dot") World.Destroy(other.Object);
        // Let go, its collider turns solid and each contact it had begins anew: that is not touching
        // something new, and the item stays the one just let go (a hand slot is about to take it).
        if (Restarted(other)) return;
        if (drag.Exists()) drag!.recenetDropObject = null;
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        if (_endedAtStep != World.Physics.StepCount) _ended.Clear();
        _endedAtStep = World.Physics.StepCount;
        _ended.Add(other);
    }

    private readonly List<Collider2D> _ended = new();
    private int _endedAtStep = -1;

    private bool Restarted(Collider2D other)
    {
        if (_endedAtStep != World.Physics.StepCount) _ended.Clear();
        return _ended.Contains(other);
    }

    protected override void OnPointerHold() => Object.Layer = 8;

    /// <summary>Bound in the scenes: the item comes back home from the bin and grows back after a while.</summary>
    public void RegenerateAfterBin()
    {
        Object.SetParent(myInitialParent, keepWorld: false);
        Object.LocalPosition = myInitinalPos;
        Object.TweenScale(myLocalScale, 0.5f).After(5f).Then(() =>
        {
            if (Object.Get<BoxCollider2D>() is { } box)
            {
                box.Enabled = true;
                box.IsTrigger = true;
            }
            if (Object.ChildAt(0) is { Tag: "Shadow" } shadow && shadow.Get<Image>() is { } image) image.Enabled = true;
        });
    }

    /// <summary>Bound in the scenes.</summary>
    public void MakeIstriggerCollider()
    {
        if (Object.Get<BoxCollider2D>() is { } box) box.IsTrigger = true;
    }
}
