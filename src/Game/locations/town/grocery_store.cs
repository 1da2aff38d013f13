/*
 * Forwards the receipt press to ShopEffects.SlideReceipt under Guarded, with receiptcounter
 * remembering between presses whether the card is out.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Town;

/// <summary>The grocery store: its receipt card.</summary>
public class grocery_store : Behaviour
{
    public SceneObject? receipt_card, moneyholder;
    public int receiptcounter;

    public void receipt() => ShopEffects.Guarded(this, nameof(receipt), () => ShopEffects.SlideReceipt(World, receipt_card!, moneyholder, ref receiptcounter));
}
