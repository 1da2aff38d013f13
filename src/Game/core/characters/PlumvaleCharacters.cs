using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// A character: seats itself on what it touches once let go (chairs, swings, shower seats, boats,
/// beds, the character panel), shows the sprites of its pose, stands up when picked again, and puts on
/// clothes dropped on it while the clothes it wore fall off as new items.
/// </summary>
public partial class PlumvaleCharacters : Behaviour
{
    // images
    public Image? bodymale, shirt, pant, frog, eyes, itemPicker, babyhand, leftarmhand, leftarmholdinghand, left_arm, leftholdingarm, right_arm;
    // sprites
    public string? standingbody, sittingbody;
    public string? normalShirts, holdingShirts;
    public string? normalPant, sittingPant;
    public string? normalFrog, normalFrogHolding, sittingFrog, sittingFrogHolding;
    public string? myFoldingShirt, myFoldingPant, myFoldingFrog;
    public SceneObject? myFoldingDress;
    public SceneObject? eye;
    public bool isFemale;
    public bool inPanel = true;
    public bool isSitting, isSleeping;
    public bool changeMyDress;
    public Vector3 myLocalScale;
    public SceneObject? TempChair, TempBoat;
    public BoatController? boat;
    public SceneObject? myBedPosition2;
    public bool temps;
    public bool sendScale;
    public Vector3 pickItemScale;
    public Vector2 colsize;
    public float width, height;
    public bool tagchanged;
    public SceneObject? tempShirt, tempPent;
    public DragAndDropTolvek? TmpDrag;

    private bool IsChild => Object.Tag is "Boy" or "Girl";
    private bool IsHolding => itemPicker.Exists() && itemPicker!.Enabled;
    private bool WearsFrock => frog.Exists() && frog!.Enabled;
    private bool Held => Drag is { } drag && drag.draggedObject == Object;
    private DragAndDropTolvek? Drag => TmpDrag.Exists() ? TmpDrag : TmpDrag = World.FindFirst<DragAndDropTolvek>();

    protected override void OnCreate()
    {
        TmpDrag = World.FindFirst<DragAndDropTolvek>();
        myLocalScale = Object.LocalScale;
        if (inPanel)
        {
            SetTrigger(Object, true);
            var first = Object.ChildAt(0);
            if (first != null) SetTrigger(first, true);
            else World.Log.Error($"{Object.Path}: a character needs a first child with a box collider");
        }
        StartRoutine(nameof(repeats));
    }

    /// <summary>Frees the shower seat once nobody sits on it.</summary>
    public IEnumerator<Wait?> repeats()
    {
        while (true)
        {
            yield return Wait.Seconds(0.5f);
            FreeSeatMarker("showerpos");
        }
    }

    protected override void OnPointerPress()
    {
        Object.LocalScale = myLocalScale;
        for (var i = 1; i <= 2; i++)
        {
            var child = Object.ChildAt(i);
            if (child != null) SetTrigger(child, true);
            else World.Log.Error($"{Object.Path}: a character needs child {i} with a box collider");
        }
    }

    // ---- eyes ----

    private static void StopBlinking(SceneObject? overlay)
    {
        if (!overlay.Exists() || overlay!.Get<BlinkEffect>() is not { } blink) return;
        RemoveBlink(blink);
        overlay.SetActive(true);
    }

    // Removal waits for the end of the frame; its pending blink must not hide the eyes meanwhile.
    private static void RemoveBlink(BlinkEffect blink)
    {
        blink.CancelAllCalls();
        blink.Object.RemoveComponent(blink);
    }

    private void KeepBlinking()
    {
        if (eye.Exists() && eye!.Get<BlinkEffect>() == null) eye.AddComponent<BlinkEffect>();
    }

    private static void SetTrigger(SceneObject obj, bool trigger)
    {
        if (obj.Get<BoxCollider2D>() is { } box) box.IsTrigger = trigger;
    }
}
