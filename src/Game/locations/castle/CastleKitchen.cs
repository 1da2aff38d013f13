/*
 * Keeps small on/off states for the stove, lamps, candle and oven, either in a counter field or
 * read back from the scene. Handlers run through CastlePress.Guard, apart from OvenBtnController
 * with its own try block, and CastlePress.Need turns an unset reference into a failure that names
 * it. The two lamps share Lamp, and OnStart prepares the stored value that the oven reads on
 * opening.
 */
using Plumvale.Engine;
using Plumvale.Game.Props;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// The castle kitchen: the stove that smokes, two wall lamps, a candle, the baking grid and the oven,
/// whose door shows an item hint the first time any oven of the game is opened.
/// </summary>
public class kitchen : Behaviour
{
    public const string FirstOpeningKey = "IsFirstTimeClicked";

    public static kitchen? _instance;

    public SceneObject? smoke1, smoke2;
    public SceneObject? glow1, glow2, lightoff2;
    public int lamp1count;
    public SceneObject? glow11, glow22, lightoff;
    public int lamp2count;
    public SceneObject? fire, light;
    public int candlecount;
    public GridItems?[] bakingItems = Array.Empty<GridItems?>();
    public Image? OvenDoorClose, OvenDooropen, OvenLight, OvenitemIndicator, OvenIndicator;

    protected override void OnStart()
    {
        if (!World.Settings.HasKey(FirstOpeningKey)) World.Settings.SetInt(FirstOpeningKey, 0);
        // The first live instance keeps the slot; a later one does not take it over while that one
        // exists.
        if (!_instance.Exists()) _instance = this;
    }

    protected override void OnDestroy()
    {
        // Only the holder clears the slot, so destroying another instance leaves it alone.
        if (_instance == this) _instance = null;
    }

    public void chulah_btn() => CastlePress.Guard(this, nameof(chulah_btn), () =>
    {
        var one = CastlePress.Need(smoke1, nameof(smoke1));
        var two = CastlePress.Need(smoke2, nameof(smoke2));
        // If one smoke is on and the other off, this gives true, so the press brings both on
        // instead of swapping them.
        var on = !(one.ActiveInHierarchy && two.ActiveInHierarchy);
        one.SetActive(on);
        two.SetActive(on);
    });

    /// <summary>
    /// The count is stored when Lamp returns, so a missing reference leaves it as it was.
    /// </summary>
    public void sidelamp1() => CastlePress.Guard(this, nameof(sidelamp1), () =>
        lamp1count = Lamp(lamp1count, glow1, glow2, lightoff2, "lamp 1"));

    public void sidelamp2() => CastlePress.Guard(this, nameof(sidelamp2), () =>
        lamp2count = Lamp(lamp2count, glow11, glow22, lightoff, "lamp 2"));

    public void candle() => CastlePress.Guard(this, nameof(candle), () =>
    {
        var was = candlecount;
        candlecount += 1;
        if (was == 0)
        {
            CastlePress.Need(fire, nameof(fire)).SetActive(true);
            CastlePress.Need(light, nameof(light)).SetActive(true);
        }
        else if (candlecount == 2)
        {
            CastlePress.Need(fire, nameof(fire)).SetActive(false);
            CastlePress.Need(light, nameof(light)).SetActive(false);
            candlecount = 0;
        }
    });

    /// <summary>
    /// Swaps in the baked sprite, then turns the button off and the collider on, and the image
    /// stops taking raycasts. A cell without a button or collider skips that step; an index outside
    /// the array does nothing.
    /// </summary>
    public void GridItemClicked(int index) => CastlePress.Guard(this, nameof(GridItemClicked), () =>
    {
        if (index < 0 || index >= bakingItems.Length) return;
        var cell = bakingItems[index] ?? throw new InvalidOperationException($"bakingItems[{index}] is empty");
        var image = CastlePress.Need(cell.myImage, $"bakingItems[{index}].myImage");
        image.Sprite = cell.bakedSprite;
        if (image.Get<Button>() is { } button) button.Enabled = false;
        if (image.Get<BoxCollider2D>() is { } box) box.Enabled = true;
        image.RaycastTarget = false;
    });

    public void OvenBtnController()
    {
        try
        {
            if (OvenDoorClose!.Enabled)
            {
                OvenDoorClose.Enabled = false;
                OvenDooropen!.Enabled = true;
                OvenLight!.Enabled = false;
                // Zero means no oven has yet been opened under this key. The first opening stores
                // 1 and shows the hint; later ones read 1 and hide it.
                var opened = World.Settings.GetInt(FirstOpeningKey, 0);
                if (opened == 0)
                {
                    World.Settings.SetInt(FirstOpeningKey, opened + 1);
                    OvenitemIndicator!.Object.SetActive(true);
                }
                else OvenitemIndicator!.Object.SetActive(false);
            }
            else
            {
                OvenDoorClose.Enabled = true;
                OvenDooropen!.Enabled = false;
                OvenitemIndicator!.Object.SetActive(false);
                // Shut again, the oven glows inside as it did before it was opened.
                OvenLight!.Enabled = true;
            }
        }
        catch (Exception e) { World.Log.Error($"{Object.Path} kitchen.OvenBtnController: {e.Message}"); }
    }

    /// <summary>A wall lamp: the first press lights it, the second puts it out.</summary>
    private static int Lamp(int count, SceneObject? glowA, SceneObject? glowB, SceneObject? dark, string what)
    {
        // Holds the count before the press: from 0 the lamp lights and 1 is returned; from 1 the
        // count reaches 2, so the lamp goes dark and 0 is returned.
        var was = count;
        count += 1;
        if (was == 0)
        {
            CastlePress.Need(glowA, what + " glow").SetActive(true);
            CastlePress.Need(glowB, what + " glow").SetActive(true);
            CastlePress.Need(dark, what + " dark look").SetActive(false);
        }
        else if (count == 2)
        {
            CastlePress.Need(glowA, what + " glow").SetActive(false);
            CastlePress.Need(glowB, what + " glow").SetActive(false);
            CastlePress.Need(dark, what + " dark look").SetActive(true);
            count = 0;
        }
        return count;
    }
}
