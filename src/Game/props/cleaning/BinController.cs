/*
 * Takes in objects tagged "BinItem" or "Eatable3Parts" on contact, whether held or not. The
 * scene's name decides the rest: "Bathroom" keeps the item as a hidden child, other scenes destroy
 * it, and two scenes count towards an achievement through Award.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props;

/// <summary>A waste bin: tissues, paper and leftovers let go into it disappear inside with a puff.</summary>
public class BinController : Behaviour
{
    public ParticleSystem? prtcl;

    protected override void OnTriggerBegin(Collider2D other)
    {
        var item = other.Object;
        if (item.Tag != "BinItem" && item.Tag != "Eatable3Parts") return;
        if (World.FindFirst<DragAndDropTolvek>() is { } drag && drag.draggedObject == item) drag.draggedObject = null;
        var scene = World.Scenes.CurrentScene?.Name;
        if (scene == "Bathroom")
        {
            // Kept in the bin, hidden: still whole, only out of reach.
            if (item.Get<Body2D>() is { } body)
            {
                body.Velocity = default;
                body.GravityScale = 0;
            }
            // With this collider off, the kept item no longer sets off the bin's trigger.
            other.Enabled = false;
        }
        else if (item.Get<Body2D>() is { } body) item.RemoveComponent(body);
        item.SetParent(Object);
        // Zero scale hides the item while it stays active under the bin.
        item.LocalScale = Vector3.Zero;
        if (prtcl.Exists())
        {
            prtcl!.Play();
            prtcl.Get<AudioSource>()?.Play();
        }
        if (scene == "Kitchens") Award("Dustbin Items");
        else if (scene == "Bathroom") Award("Tissue Papers");
        // Only "Bathroom" skips this, so its items pile up as children of the bin.
        if (scene != "Bathroom") World.Destroy(item);
    }

    private void Award(string key)
    {
        if (AchievementUpdater.Instance is { } updater && updater.Exists()) updater.Add(key, 10);
    }
}
