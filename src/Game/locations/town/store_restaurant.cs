/*
 * Runs the restaurant's oven, meat menu, grill cells, food buttons and effects. OnStart registers
 * the instance, and OvenHooks reaches it through Live to move the hint arrows and to report the
 * picked meat to ChooseMeat. The oven toggles on the state of its closed-door image, and a saved
 * setting limits the item hint to the first opening. The two menu buttons share StepMenu, each
 * with its own counter.
 */
using Plumvale.Engine;
using Plumvale.Game.Props;
using Plumvale.Game.Services;

namespace Plumvale.Game.Locations.Town;

/// <summary>
/// The restaurant: the oven with its door, light and hint arrows, the menu of raw meats, food buttons,
/// candles and lamps, the plant and the receipt card. The oven's inside and the drag controller reach
/// its oven images and meat flags through the registered instance.
/// </summary>
public class store_restaurant : Behaviour
{
    /// <summary>
    /// Can still point to a restaurant that is destroyed or inactive, so other classes should go
    /// through Live.
    /// </summary>
    public static store_restaurant? _instance;

    /// <summary>The restaurant of the scene now playing, or none.</summary>
    public static store_restaurant? Live => _instance.Exists() && _instance!.Object.ActiveInHierarchy ? _instance : null;

    /// <summary>
    /// Saved setting: 0 until the oven is first opened, then 1. Cafeteria reads it too, so changing
    /// the key or its meaning affects both ovens.
    /// </summary>
    public const string FirstOpeningKey = "IsFirstTimeClicked";

    public Image? OvenDoorClose, OvenDooropen, OvenLight, OvenitemIndicator, OvenIndicator;
    public SceneObject? col;

    /// <summary>
    /// At most one is true after ChooseMeat, which sets all five together.
    /// </summary>
    public bool chargahb, fishb, legsb, ribsb, steakb;

    public SceneObject? chargah, fish, legs, ribs, steak;
    /// <summary>
    /// Steps of the left and right menu buttons. They advance separately, so after two left presses
    /// the first right press still shows the first meat.
    /// </summary>
    public int counter, counter1;

    public GridItems[] bakingItems = Array.Empty<GridItems>();

    public SceneObject? burger, pizza, hotdog, sandwitch, juice, chips, pos;

    public ParticleSystem? fire1, fire2, light1, light2;

    public SceneObject? plant;
    public ParticleSystem? leave_p;

    public SceneObject? receipt_card, moneyholder;
    public int receiptcounter;

    protected override void OnStart()
    {
        // Written only when absent, so a value saved on an earlier visit survives and the hint
        // does not return.
        if (!World.Settings.HasKey(FirstOpeningKey)) World.Settings.SetInt(FirstOpeningKey, 0);
        // The first living restaurant keeps the place; a later one registers only if that one no
        // longer exists.
        if (!_instance.Exists()) _instance = this;
        AssignAdIds_QV.instance?.ShowBanner();
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the field, so destroying another copy leaves the
        // registration alone.
        if (_instance == this) _instance = null;
    }

    public void OvenBtnController()
    {
        try
        {
            // The closed-door image is the oven's state: enabled means shut, so this press opens
            // it.
            if (OvenDoorClose!.Enabled)
            {
                OvenDoorClose.Enabled = false;
                OvenDooropen!.Enabled = true;
                // The collider on col follows the door, enabled on opening and disabled on
                // closing.
                OpeningCollider().Enabled = true;
                OvenLight!.Enabled = false;
                var opened = World.Settings.GetInt(FirstOpeningKey, 0);
                if (opened != 0) OvenitemIndicator!.Object.SetActive(false);
                else
                {
                    // Stores 1, as opened is 0 here, so the next opening takes the branch that
                    // hides the hint.
                    World.Settings.SetInt(FirstOpeningKey, opened + 1);
                    OvenitemIndicator!.Object.SetActive(true);
                }
            }
            else
            {
                OvenDoorClose.Enabled = true;
                OvenDooropen!.Enabled = false;
                OpeningCollider().Enabled = false;
                OvenitemIndicator!.Object.SetActive(false);
            }
        }
        catch (Exception e) { World.Log.Error($"{Object.Path} store_restaurant.OvenBtnController: {e.Message}"); }
    }

    /// <summary>Which raw meat the oven will bake: the one picked last.</summary>
    public void ChooseMeat(string name)
    {
        // The match is exact and case-sensitive, and "chargha" is spelled differently from the
        // field chargah. "ribs" sets only ribsb; an unknown name clears all five.
        chargahb = name == "chargha";
        fishb = name == "fish";
        legsb = name == "leg";
        ribsb = name == "ribs";
        steakb = name == "steak";
    }

    public void oven_leftbtns(Button? left) => StepMenu(left, ref counter);
    public void oven_rightbtns(Button? right) => StepMenu(right, ref counter1);

    private void StepMenu(Button? button, ref int step)
    {
        step++;
        if (button == null) return;
        var meats = new[] { chargah, fish, legs, ribs, steak };
        if (step < 1 || step > meats.Length) return;
        // Taken before the wrap below, since the fifth press must still show steak (index 4) while
        // step returns to 0. The sixth press then shows chargah again.
        var shown = step - 1;
        if (step == meats.Length) step = 0;
        for (int i = 0; i < meats.Length; i++)
        {
            // A missing meat is logged and skipped, so the others are still switched and the menu
            // keeps its turn.
            if (!meats[i].Exists()) { World.Log.Error($"{Object.Path}: meat {i + 1} of the menu is missing"); continue; }
            meats[i]!.SetActive(i == shown);
            // A meat taken off the board earlier is there again when its turn comes.
            if (i == shown) meats[i]!.LocalScale = new System.Numerics.Vector3(1f, 1f, 0f);
        }
    }

    /// <summary>A cell of the grill bakes: it shows its baked look and can be carried off instead of pressed.</summary>
    public void GridItemClicked(int index) => ShopEffects.Guarded(this, nameof(GridItemClicked), () =>
    {
        if (index < 0 || index >= bakingItems.Length) return;
        // An empty cell and a cell without an image end in the same logged error.
        var image = bakingItems[index]?.myImage ?? throw new InvalidOperationException($"baking cell {index} has no image");
        image.Sprite = bakingItems[index].bakedSprite;
        if (image.Get<Button>() is { } button) button.Enabled = false;
        if (image.Get<BoxCollider2D>() is { } box) box.Enabled = true;
        image.RaycastTarget = false;
    });

    /// <summary>
    /// The pressed object's name picks the dish, so renaming a button in the scene changes what it
    /// serves or makes it serve nothing.
    /// </summary>
    public void restaurant_btns(SceneObject itembtn) => ShopEffects.Guarded(this, nameof(restaurant_btns), () =>
        FoodButtons.PutOut(World, itembtn, pos!, burger, pizza, hotdog, sandwitch, juice, chips));

    public void Candle1() => Toggle(nameof(Candle1), fire1);
    public void Candle2() => Toggle(nameof(Candle2), fire2);
    public void lamp1() => Toggle(nameof(lamp1), light1);
    public void lamp2() => Toggle(nameof(lamp2), light2);

    public void plantshake() => ShopEffects.Guarded(this, nameof(plantshake), () =>
    {
        ShopEffects.Vibrate(World, Object);
        ShopEffects.ShakePlant(World, plant!, leave_p);
    });

    public void receipt() => ShopEffects.Guarded(this, nameof(receipt), () => ShopEffects.SlideReceipt(World, receipt_card!, moneyholder, ref receiptcounter));

    private void Toggle(string handler, ParticleSystem? particles) => ShopEffects.Guarded(this, handler, () =>
    {
        // A missing particle system throws here, and Guarded logs it under the name of the candle
        // or lamp pressed.
        if (particles!.IsPlaying) particles.Stop();
        else particles.Play();
    });

    private BoxCollider2D OpeningCollider() =>
        col!.Get<BoxCollider2D>() ?? throw new InvalidOperationException($"{col.Path} has no box collider");
}
