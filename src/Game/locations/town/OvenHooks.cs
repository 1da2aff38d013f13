namespace Plumvale.Game.Locations.Town;

/// <summary>
/// What picking an oven item or a raw meat means to the restaurant. Outside a live restaurant (another
/// scene, or one left over from an earlier visit) these do nothing, and the pick goes on as usual.
/// </summary>
public static class OvenHooks
{
    /// <summary>An oven item in the hand: the arrow to the oven shows, the arrow to the meats goes.</summary>
    public static void Picked()
    {
        var restaurant = store_restaurant.Live;
        if (restaurant == null) return;
        if (restaurant.OvenIndicator is { } oven && !oven.Object.ActiveSelf) oven.Object.SetActive(true);
        restaurant.OvenitemIndicator?.Object.SetActive(false);
    }

    /// <summary>A raw meat in the hand becomes the one the oven bakes.</summary>
    public static void MeatPicked(string name) => store_restaurant.Live?.ChooseMeat(name);
}
