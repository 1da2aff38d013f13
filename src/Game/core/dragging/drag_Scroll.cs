/*
 * Contact with the zones named rectright and rectleft drives a tween on the strip of items:
 * staying in one during a drag resumes and aims it, leaving one pauses it.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>While an item is dragged into an edge zone, the strip of items scrolls that way.</summary>
public class drag_Scroll : Behaviour
{
    private const float ScrollSpeed = 30f;
    private SceneObject? _strip;

    protected override void OnTriggerStay(Collider2D other)
    {
        var zone = other.Object.Name;
        if (zone is not ("rectright" or "rectleft")) return;
        var strip = Strip();
        if (strip == null) return;
        var dragging = DragAndDropTolvek.Instance.Exists() && DragAndDropTolvek.Instance!.chk;
        if (dragging)
        {
            World.Tweens.Resume(strip);
            // rectright sends the strip towards local X -250 and rectleft towards 250.
            World.Tweens.MoveTo(strip, new TweenArgs { X = zone == "rectright" ? -250f : 250f, Speed = ScrollSpeed, Ease = Ease.Linear, IsLocal = true });
        }
        else if (zone == "rectleft") World.Tweens.Pause(strip);
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        if (other.Object.Name is "rectright" or "rectleft" && Strip() is { } strip) World.Tweens.Pause(strip);
    }

    private SceneObject? Strip()
    {
        // The strip is looked up again once the cached one is destroyed or inactive in the
        // hierarchy.
        if (!_strip.Exists() || !_strip!.ActiveInHierarchy) _strip = World.Find("Container");
        return _strip;
    }
}
