/*
 * Bakes one item through a chain that starts at OnTriggerBegin: TakeIn freezes the item inside the
 * oven and picks its baked look, then the Baked routine runs the dial for 4 s and serves the item.
 * The oven's light, door state and chosen-meat flags live in store_restaurant, which is looked up
 * again after the bake because the routine spans several seconds. The light also steers the door
 * buttons: they are disabled while it is on and enabled again once it is off.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Props;

/// <summary>
/// The restaurant oven's inside: a raw oven item carried in through the open door is baked for 4 s,
/// the dial filling mark by mark, then comes out cooked and edible beside the oven.
/// </summary>
public class OvenItemController : Behaviour
{
    /// <summary>
    /// The order matters: an index here is also the index into bakeItem and into the flags array in
    /// BakedLook, so all three must be changed together.
    /// </summary>
    private static readonly string[] Meats = { "chargha", "fish", "leg", "ribs", "steak" };
    private static readonly Vector3 Inside = new(12f, 32f, 0f);
    private static readonly Vector3 Served = new(-650f, 220f, 0f);

    public string[] bakeItem = Array.Empty<string>();
    public SceneObject? degree;

    protected override void OnTriggerBegin(Collider2D other)
    {
        var item = other.AttachedBody?.Object ?? other.Object;
        if (item.Tag != "OvenItem") return;
        var restaurant = store_restaurant.Live;
        // The item is accepted only while OvenDooropen is set and enabled; otherwise it is left
        // untouched.
        if (restaurant == null || restaurant.OvenDooropen is not { Enabled: true }) return;
        try { TakeIn(restaurant, item); }
        catch (Exception e) { World.Log.Error($"{Object.Path} OvenItemController: {e.Message}"); }
    }

    private void TakeIn(store_restaurant restaurant, SceneObject item)
    {
        var drag = DragAndDropTolvek.Instance;
        // The drag is released first, so the item is no longer the dragged object when it is
        // placed inside.
        if (drag.Exists() && drag!.draggedObject == item) drag.draggedObject = null;
        World.Find("oven_s")?.Get<AudioSource>()?.Play();
        // With its body not simulated and its box off, the item stays at Inside for the whole
        // bake.
        if (item.Get<Body2D>() is { } body) body.Simulated = false;
        if (item.Get<BoxCollider2D>() is { } box) box.Enabled = false;
        item.SetParent(Object, keepWorld: true);
        item.LocalPosition = Inside;
        restaurant.OvenIndicator?.Object.SetActive(false);
        restaurant.OvenLight!.Enabled = true;
        restaurant.OvenBtnController();
        // The look is chosen now, from the meat that went in, so a meat picked during the bake changes nothing.
        var look = BakedLook(restaurant, item.Name);
        StartRoutine(Baked(item, look), nameof(Baked));
        if (restaurant.OvenLight.Enabled) DoorButtons(false);
    }

    private string? BakedLook(store_restaurant restaurant, string itemName)
    {
        // The item's own name decides first: "leg" gives index 2 and so bakeItem[2]. For a name
        // not in Meats the restaurant's flags decide, and the last one set wins: with fishb and
        // ribsb both true, index ends at 3. No match returns null, and Baked then leaves the
        // sprite as it is.
        var index = Array.IndexOf(Meats, itemName);
        if (index < 0)
        {
            var flags = new[] { restaurant.chargahb, restaurant.fishb, restaurant.legsb, restaurant.ribsb, restaurant.steakb };
            for (int i = 0; i < flags.Length; i++) if (flags[i]) index = i;
        }
        if (index < 0) return null;
        if (index >= bakeItem.Length)
        {
            World.Log.Error($"{Object.Path}: no baked look {index} for {itemName}");
            return null;
        }
        return bakeItem[index];
    }

    private IEnumerator<Wait?> Baked(SceneObject item, string? look)
    {
        for (int i = 0; i < 4; i++)
        {
            // One mark is shown at the start of each second, so the fourth appears at 3 s and the
            // bake ends at 4 s.
            if (degree?.ChildAt(i) is { } mark) mark.LocalScale = new Vector3(1f, 1f, 0f);
            yield return Wait.Seconds(1f);
        }
        World.Find("oven_s")?.Get<AudioSource>()?.Stop();
        World.Find("ovendone_s")?.Get<AudioSource>()?.Play();
        var restaurant = store_restaurant.Live;
        if (restaurant?.OvenLight != null) restaurant.OvenLight.Enabled = false;
        // The item may have been removed during the bake, and everything below works on it.
        if (!item.Exists()) yield break;
        if (look != null && item.Get<Image>() is { } image)
        {
            image.Sprite = look;
            image.SetNativeSize();
        }
        var own = Object.Get<BoxCollider2D>();
        if (own != null) own.IsTrigger = false;
        restaurant?.OvenBtnController();
        if (item.Get<Body2D>() is { } body) { body.GravityScale = 1f; body.Simulated = true; }
        if (item.Get<BoxCollider2D>() is { } box) { box.Enabled = true; box.IsTrigger = false; }
        var parent = DragAndDropTolvek.Instance?.ItemParent;
        if (parent.Exists()) item.SetParent(parent, keepWorld: true);
        item.Tag = "CanEat";
        // Set after the change of parent, because Served is a position local to the new parent.
        item.LocalPosition = Served;
        if (own != null) own.Enabled = true;
        if (degree != null)
            for (int i = 0; i < 4; i++)
                if (degree.ChildAt(i) is { } mark) mark.LocalScale = new Vector3(0f, 0f, 0f);
        if (item.Get<ovenitrmspluck>() is { } pluck) item.RemoveComponent(pluck);
        if (restaurant?.OvenLight is { Enabled: false }) DoorButtons(true);
    }

    private void DoorButtons(bool enabled)
    {
        foreach (var name in new[] { "oven_door_close", "oven_door_open" })
            if (World.Find(name)?.Get<Button>() is { } button) button.Enabled = enabled;
    }
}
