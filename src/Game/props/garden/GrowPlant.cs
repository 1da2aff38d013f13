/*
 * Takes a patch through two steps held in isSeeding and isGrow: a PlantSeeding bag leads to Sow,
 * which sets the first, and a WaterCannon leads to Grow, which sets the second. Water on an unsown
 * patch does nothing, as does a bag on a sown one. scalezero_obj.fun clears both flags and turns
 * the collider back on, which opens the patch again.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Castle;

namespace Plumvale.Game.Props.Garden;

/// <summary>
/// A plant patch of the castle garden: a seed bag let into it sows its plant (the bag comes back two
/// seconds later), the watering can then grows the plant over three seconds.
/// </summary>
public class GrowPlant : Behaviour
{
    public const float BagAwaySeconds = 2f, GrowSeconds = 3f;

    public bool isSeeding, isGrow;
    public Image? seedBag, flowers;
    public SceneObject? tempBag;

    protected override void OnTriggerBegin(Collider2D other)
    {
        var thing = ItemAdoption.Struck(other);
        var bag = thing.Get<PlantSeeding>() ?? other.Object.Get<PlantSeeding>();
        if (bag != null && !isSeeding) Sow(bag);
        else if ((thing.Get<WaterCannon>() ?? other.Object.Get<WaterCannon>()) != null && isSeeding && !isGrow) Grow();
    }

    public void PlaceSeedBagAgain()
    {
        if (tempBag.Exists() && tempBag!.Get<PlantSeeding>() is { } bag) bag.SetPosition();
    }

    private void Sow(PlantSeeding bag)
    {
        var garden = World.FindFirst<castleoutdoor>();
        if (garden == null)
        {
            World.Log.Warn($"{Object.Path} GrowPlant: no garden controller in this scene; nothing is sown");
            return;
        }
        if (!flowers.Exists() || !seedBag.Exists())
        {
            World.Log.Warn($"{Object.Path} GrowPlant: the patch has no seed or plant picture");
            return;
        }
        garden.TempPlant(flowers!.Sprite, false);
        var drag = DragAndDropTolvek.Instance;
        // The drag lets go before the bag is hidden, so it doesn't keep hold of an inactive
        // object.
        if (drag.Exists() && drag!.draggedObject == bag.Object) drag.draggedObject = null;
        bag.Object.SetActive(false);
        // CallLater passes on only a method name, so the bag is kept here for PlaceSeedBagAgain to
        // find.
        tempBag = bag.Object;
        CallLater(nameof(PlaceSeedBagAgain), BagAwaySeconds);
        seedBag!.Sprite = bag.Get<Image>()?.Sprite;
        flowers.Sprite = bag.plantSeed;
        flowers.SetNativeSize();
        Object.Parent?.Get<ClipPlayer>()?.Play();
        isSeeding = true;
    }

    private void Grow()
    {
        if (!flowers.Exists())
        {
            World.Log.Warn($"{Object.Path} GrowPlant: the patch has no plant picture");
            return;
        }
        if (Get<BoxCollider2D>() is { } box) box.Enabled = false;
        // Set as the growth starts, not when it ends, so more water during the three seconds can't
        // start a second tween.
        isGrow = true;
        flowers!.Object.TweenScale(1f, GrowSeconds).Then(() => Core.SoundManager.Instance?.playParticleSound());
    }
}
