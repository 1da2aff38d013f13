/*
 * Decides which clothes can be taken in the clothing store, and toggles its lights and bin. A
 * wardrobe press leads to w8 or the kids' handler, which read the scroller's current page and
 * enable only that page's colliders. OnFrame then works against that rule on purpose: it
 * re-enables each adult garment whose hanger is empty. The arrays from Hangers and Adults are
 * matched by index, so their order carries meaning.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;
using Plumvale.Game.Services;

namespace Plumvale.Game.Locations.Town;

/// <summary>
/// The clothing store: the wardrobes' pages are turned with a page-snap scroller and only the shown
/// page's clothes can be taken; the hanging parrot, two lights, a bin with a lid and a plant.
/// </summary>
public class garment_store : Behaviour
{
    /// <summary>
    /// The pages of the adults' and kids' wardrobes; only _currentPage is read here, counted from
    /// 0.
    /// </summary>
    public ScrollSnapRect? scroll, kidscroll;
    public BoxCollider2D? dress1, dress11, dress2, dress22, dress3, dress33, dress4, dress44, dress5, dress55;
    public SceneObject? char1, char11, char2, char22, char3, char33, char4, char44, char5, char55;
    public BoxCollider2D? kidcol1, kidcol2, kidcol3, kidcol4, kidcol5;
    public SceneObject? light, l1;
    public Image? lid;
    public string? lidopen, liclose;
    /// <summary>
    /// Bin lid state between presses: 0 is closed, 1 is open.
    /// </summary>
    public int count;
    public SceneObject? plant;
    public ParticleSystem? leave_p;

    protected override void OnStart() => AssignAdIds_QV.instance?.ShowBanner();

    protected override void OnFrame()
    {
        // Clothes taken off their hanger stay takeable on every page.
        var hangers = Hangers();
        var clothes = Adults();
        // An existing hanger with no children counts as emptied. This runs each frame, so a
        // garment that w8 switched off on a page turn is soon takeable again if it has left its
        // hanger.
        for (int i = 0; i < hangers.Length; i++)
            if (hangers[i] is { ChildCount: 0 } && clothes[i] != null) clothes[i]!.Enabled = true;
    }

    /// <summary>
    /// The page is read half a second after the press, which leaves the scroller time to settle on
    /// the new one.
    /// </summary>
    public void wardrobedoor() => CallLater(nameof(w8), 0.5f);

    public void w8() => ShopEffects.Guarded(this, nameof(w8), () =>
    {
        var page = scroll!._currentPage;
        // Five pages exist for the ten garments; with any other number the colliders stay as they
        // were.
        if (page < 0 || page > 4) return;
        var clothes = Adults();
        // Two garments share a page, so i / 2 is the garment's page: page 2 enables indexes 4 and
        // 5, dress3 and dress33.
        for (int i = 0; i < clothes.Length; i++)
            if (clothes[i] != null) clothes[i]!.Enabled = i / 2 == page;
    });

    public void wardrobedoorkid() => ShopEffects.Guarded(this, nameof(wardrobedoorkid), () =>
    {
        // Without a scroller of their own the kids' clothes follow the adults' pages.
        var page = (kidscroll ?? scroll)!._currentPage;
        if (page < 0 || page > 4) return;
        var kids = new[] { kidcol1, kidcol2, kidcol3, kidcol4, kidcol5 };
        // One garment per page here, so the index is the page itself.
        for (int i = 0; i < kids.Length; i++)
            if (kids[i] != null) kids[i]!.Enabled = i == page;
    });

    public void ach_parrot() => AchievementUpdater.Instance?.Add("Hanging Parrot", 10);

    public void lights() => ShopEffects.Guarded(this, nameof(lights), () => light!.SetActive(!light.ActiveSelf));
    public void lightss() => ShopEffects.Guarded(this, nameof(lightss), () => l1!.SetActive(!l1.ActiveSelf));

    public void bin() => ShopEffects.Guarded(this, nameof(bin), () =>
    {
        count++;
        if (count == 1) lid!.Sprite = lidopen;
        else if (count == 2)
        {
            count = 0;
            lid!.Sprite = liclose;
        }
    });

    public void plantsshake() => ShopEffects.Guarded(this, nameof(plantsshake), () =>
    {
        ShopEffects.Vibrate(World, Object);
        ShopEffects.ShakePlant(World, plant!, leave_p);
    });

    /// <summary>
    /// Keep this in the same order as Adults: OnFrame pairs the two by index, and w8 needs both
    /// garments of a page side by side.
    /// </summary>
    private SceneObject?[] Hangers() => new[] { char1, char11, char2, char22, char3, char33, char4, char44, char5, char55 };
    private BoxCollider2D?[] Adults() => new[] { dress1, dress11, dress2, dress22, dress3, dress33, dress4, dress44, dress5, dress55 };
}
