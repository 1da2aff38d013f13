/*
 * A press and a cup's contact meet in tempCup: the contact handlers store the cup, and
 * CoffeeLayerOff fills whichever one is stored when the pour ends. CoffeeMachineClicked starts the
 * pour and schedules CoffeeLayerOff, which undoes its changes to lever, layer and button.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Props;

/// <summary>A coffee machine with a button: a press pours for a second and fills the last cup that touched it.</summary>
public class CoffeeMachine : Behaviour
{
    private const int PourSound = 5;
    public const float PourTime = 1f;

    public Image? coffeeLayer;
    public SceneObject? machineLever;
    public CoffeeCups_WaterGlass? tempCup;

    public void CoffeeMachineClicked() => ShopEffects.Guarded(this, nameof(CoffeeMachineClicked), () =>
    {
        SoundManager.Instance?.PlayObjectsSounds(PourSound);
        coffeeLayer!.Enabled = true;
        // The button stays off until CoffeeLayerOff, so a second press can't tilt the lever
        // another 30 degrees before the first tilt is taken back.
        if (Get<Button>() is { } button) button.Enabled = false;
        if (machineLever != null) machineLever.LocalRotation += 30f;
        CallLater(nameof(CoffeeLayerOff), PourTime);
    });

    public void CoffeeLayerOff() => ShopEffects.Guarded(this, nameof(CoffeeLayerOff), () =>
    {
        if (machineLever != null) machineLever.LocalRotation -= 30f;
        if (coffeeLayer != null) coffeeLayer.Enabled = false;
        if (Get<Button>() is { } button) button.Enabled = true;
        // The remembered cup may have been drunk up and removed since.
        if (tempCup.Exists()) tempCup!.ChangeSprite(CoffeeCups_WaterGlass.Fill);
    });

    protected override void OnCollisionBegin(Collider2D other)
    {
        if (CupOf(other) is not { } cup) return;
        tempCup = cup;
        // A solid contact also makes the cup a child of the machine, first among its siblings; a
        // trigger contact only remembers it.
        cup.Object.SetParent(Object, keepWorld: true);
        cup.Object.SetAsFirstSibling();
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        if (CupOf(other) is { } cup) tempCup = cup;
    }

    private static CoffeeCups_WaterGlass? CupOf(Collider2D other) =>
        (other.AttachedBody?.Object ?? other.Object).Get<CoffeeCups_WaterGlass>();
}
