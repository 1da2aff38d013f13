using Plumvale.Engine;

namespace Plumvale.Game.Locations.Town;

/// <summary>
/// What picking an oven item or a raw meat means to the restaurant, and letting one go to the castle
/// kitchen. Where that controller is not playing (another scene, or one left over from an earlier visit)
/// these do nothing, and the pick or the release goes on as usual.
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

    /// <summary>An oven item let go: the castle kitchen's arrow to its oven goes, where that kitchen is playing.</summary>
    public static void Released()
    {
        var kitchen = Castle.kitchen._instance;
        if (!kitchen.Exists() || !kitchen!.Object.ActiveInHierarchy) return;
        kitchen.OvenIndicator?.Object.SetActive(false);
    }
}
