/*
 * Turns a press on a list element into a copy of its template that follows the pointer.
 * OnUiPointerDown arms the element, then OnFrame runs DetectSwipe and Pull while the pointer is
 * held and Release when it goes up. Produce disarms the element again, so one press gives at most
 * one copy. The copy being carried is held in move, and while there is one the scroll view is
 * switched off.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// An element of a scroll list that gives out copies: a swipe in its direction puts a copy of the
/// template under the finger, which follows it; let go inside the target area, a necklace ("neclas")
/// takes the holder's place, anything else tumbles away and vanishes.
/// </summary>
public class Drag_Item : Behaviour, IUiPointerHandler
{
    public const string NecklaceTag = "neclas";

    public ScrollView? srct;
    public SceneObject? preFabInst;
    public Vector3 scl = Vector3.One;
    public bool up, down, left, right;
    public SceneObject? obj;
    /// <summary>
    /// Bounds of the target area in world coordinates: xG and yG are the lower ones, xL and yL the
    /// upper ones.
    /// </summary>
    public float xG, xL, yG, yL;
    /// <summary>
    /// Place of an accepted necklace, local to obj.
    /// </summary>
    public Vector3 pos;
    public ParticleSystem? particl;
    public int i_layer;

    public Vector2 firstPressPos, secondPressPos, currentSwip;
    public SceneObject? move;
    public bool objGen, objDrag;
    /// <summary>
    /// While true no swipe is looked for; a press clears it and Produce sets it.
    /// </summary>
    public bool inst = true;

    protected override void OnCreate()
    {
        inst = true;
        move = null;
    }

    public void OnUiPointerDown()
    {
        firstPressPos = World.Input.PointerPosition;
        objGen = true;
        objDrag = false;
        inst = false;
    }

    public void OnUiPointerUp()
    {
        if (srct.Exists()) srct!.Enabled = true;
    }

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.PointerHeld)
        {
            DetectSwipe();
            Pull();
        }
        else if (input.PointerUp)
        {
            Release();
            if (srct.Exists()) srct!.Enabled = true;
            move = null;
            // OnFrame reads the pointer wherever it is, so an element left armed would measure a
            // later press elsewhere from its old firstPressPos.
            objGen = false;
        }
    }

    private void DetectSwipe()
    {
        if (!objGen || objDrag) return;
        secondPressPos = World.Input.PointerPosition;
        currentSwip = secondPressPos - firstPressPos;
        // Normalizing a zero vector gives NaN, so a pointer that has not moved yet is left out.
        if (inst || currentSwip == Vector2.Zero) return;
        var d = Vector2.Normalize(currentSwip);
        // A quarter of the screen along the swipe's own axis.
        var h = (int)Camera.CanvasHeight / 4;
        var w = (int)Camera.CanvasWidth / 4;
        // The first flag set decides, in the order down, up, left, right. For down, a canvas 1080
        // high needs more than 270 of downward travel, and d.X within 0.5 keeps the swipe less
        // than 30 degrees off the vertical.
        if (down)
        {
            if (currentSwip.Y < -h && d.Y < 0 && d.X is > -0.5f and < 0.5f) Produce();
        }
        else if (up)
        {
            if (currentSwip.Y > h && d.Y > 0 && d.X is > -0.5f and < 0.5f) Produce();
        }
        else if (left)
        {
            if (currentSwip.X < -w && d.X < 0 && d.Y is > -0.5f and < 0.5f)
            {
                objDrag = true;
                Produce();
            }
        }
        else if (right)
        {
            if (currentSwip.X > w && d.X > 0 && d.Y is > -1f and < 1f) Produce();
        }
    }

    private void Produce()
    {
        // Disarmed before the template is checked, so a missing one is logged once per press and
        // not on every frame.
        inst = true;
        objGen = false;
        if (!preFabInst.Exists())
        {
            World.Log.Error($"{Object.Path} Drag_Item: no template to copy");
            return;
        }
        // The copy lives on the list's canvas so that it is drawn with the rest of the UI.
        move = World.Instantiate(preFabInst!, CanvasRoot(), keepWorld: false);
        move.SetActive(true);
        move.LocalRotation = 0;
        move.LocalScale = scl;
        move.Position = new Vector3(PointerWorld(), 0);
    }

    private void Pull()
    {
        if (!move.Exists()) return;
        move!.Position = new Vector3(PointerWorld(), 0);
        // The list would otherwise scroll under the same drag; it comes back on when the pointer
        // goes up.
        if (srct.Exists()) srct!.Enabled = false;
    }

    private void Release()
    {
        if (!move.Exists()) return;
        var copy = move!;
        var at = copy.Position;
        // The comparisons are strict, so a necklace let go exactly on a border falls away, as it
        // does when there is no holder.
        if (copy.Tag == NecklaceTag && at.X > xG && at.X < xL && at.Y > yG && at.Y < yL && obj.Exists())
        {
            inst = false;
            // The old contents go before the copy is attached, or the copy would be destroyed with
            // them. Counting down keeps the remaining indices valid if a child leaves the list at
            // once.
            for (var i = obj!.ChildCount - 1; i >= 0; i--) World.Destroy(obj.ChildAt(i)!);
            copy.SetParent(obj, keepWorld: true);
            if (particl.Exists()) particl!.Play();
            copy.LocalPosition = pos;
            if (copy.Get<SpriteRenderer>() is { } renderer) renderer.SortingOrder = i_layer;
            else if (copy.Get<Canvas>() is { } canvas) canvas.SortingOrder = i_layer;
            move = null;
            return;
        }
        var body = copy.Get<Body2D>() ?? copy.AddComponent<Body2D>();
        body.Kind = BodyKind.Dynamic;
        body.GravityScale = 1f;
        copy.LocalScale = new Vector3(0.3f, 0.3f, 0f);
        // One whole turn while it falls away.
        World.Tweens.RotateBy(copy, new TweenArgs { Z = 1f, Time = 0.5f, Ease = Ease.Linear });
        // The fall lasts one second, twice as long as the turn, and then the copy is removed.
        StartRoutine(DestroyLater(copy));
        move = null;
    }

    private static IEnumerator<Wait?> DestroyLater(SceneObject copy)
    {
        yield return Wait.Seconds(1f);
        // Something else may have destroyed the copy during the wait.
        if (copy.Exists()) copy.World.Destroy(copy);
    }

    /// <summary>
    /// Without a main camera the pointer position is scaled down by the canvas units per world unit
    /// instead.
    /// </summary>
    private Vector2 PointerWorld() =>
        Camera.Main(World)?.ScreenToWorld(World.Input.PointerPosition) ?? World.Input.PointerPosition / Camera.CanvasUnitsPerWorldUnit;

    private SceneObject? CanvasRoot()
    {
        SceneObject? root = null;
        // The walk goes on past the nearest canvas, so the topmost one wins; with none above, the
        // result is null.
        for (var node = Object; node != null; node = node.Parent)
            if (node.Get<Canvas>() != null) root = node;
        return root;
    }
}
