using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props;

/// <summary>
/// The checkout belt: a bag let go on it rides to the till, beeps, and a receipt is printed 1 s later.
/// The bag rides on the belt (it becomes the belt's child), so the shop's stop is measured from the belt:
/// the scene places the belt that far right of the till and its trigger over the belt's surface.
/// A bag pressed down onto the belt touches it while still held; it rides when it is let go there.
/// </summary>
public class counter_scroll : Behaviour
{
    public DragAndDropTolvek? TmpDrag;

    protected override void OnCreate() => TmpDrag ??= World.FindFirst<DragAndDropTolvek>();

    // Bags that have ridden in this contact; a bag lying on the belt rides once.
    private readonly HashSet<SceneObject> _sent = new();

    protected override void OnTriggerBegin(Collider2D other) => Send(other);

    protected override void OnTriggerStay(Collider2D other) => Send(other);

    protected override void OnTriggerEnd(Collider2D other) => _sent.Remove(other.AttachedBody?.Object ?? other.Object);

    private void Send(Collider2D other)
    {
        var bag = other.AttachedBody?.Object ?? other.Object;
        if (bag.Tag != "Bags" || _sent.Contains(bag)) return;
        if (TmpDrag.Exists() && TmpDrag!.draggedObject.Exists()) return;
        _sent.Add(bag);
        float? till = World.ActiveScene?.Name switch
        {
            "Store_grocery" => -1132f,
            "Restaurant" => -1245f,
            "candy_store" => -1194f,
            "toy_store" => -1935f,
            _ => null,
        };
        if (till is { } x)
        {
            bag.SetParent(Object, keepWorld: true);
            World.Tweens.MoveTo(bag, new TweenArgs { X = x, IsLocal = true, Time = 1f, Ease = Ease.EaseOutQuad });
        }
        World.Find("scan_s")?.Get<AudioSource>()?.Play();
        CallLater(nameof(w8), 1f);
    }

    public void w8()
    {
        var printer = receipt_machine.Live;
        if (printer == null)
        {
            World.Log.Error($"{Object.Path}: no receipt printer in this shop");
            return;
        }
        printer.receipt();
        printer.receiptcounter = 0;
    }
}
