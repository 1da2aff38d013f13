/*
 * Contacts choose the toy and switch the three paper buttons; a press on one then swaps that toy
 * for a wrapped gift. OnTriggerStay records the toy in _toy, OnTriggerEnd forgets it, and the
 * button handlers hand their sprite to Wrap, which uses _toy up.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Props;

/// <summary>The gift-wrapping table: a toy lying on it is wrapped in the paper chosen by a button.</summary>
public class gift_col : Behaviour
{
    public Button? green_g, red_g, blue_g;
    public SceneObject? gift, pos;
    public string? greeng, redg, blueg;
    public ParticleSystem? gift_particles;

    /// <summary>The toy now lying on the table; only that toy is wrapped.</summary>
    private SceneObject? _toy;

    protected override void OnTriggerStay(Collider2D other)
    {
        var toy = other.AttachedBody?.Object ?? other.Object;
        if (toy.Tag != "toys") return;
        // A toy still in the hand enables the buttons but is not recorded, so a press can find
        // _toy empty. Of two toys at rest, the one reported last is wrapped.
        if (!ItemAdoption.IsDragged(toy, DragAndDropTolvek.Instance)) _toy = toy;
        Buttons(true);
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        var toy = other.AttachedBody?.Object ?? other.Object;
        if (toy.Tag != "toys") return;
        if (toy == _toy) _toy = null;
        // Another toy still touching the table enables the buttons again at its next stay.
        Buttons(false);
    }

    public void red_gift() => Wrap(nameof(red_gift), redg);
    public void green_gift() => Wrap(nameof(green_gift), greeng);
    public void blue_gift() => Wrap(nameof(blue_gift), blueg);

    private void Wrap(string handler, string? paper) => ShopEffects.Guarded(this, handler, () =>
    {
        if (!_toy.Exists())
        {
            World.Log.Info($"{Object.Path}: no toy on the table to wrap");
            Buttons(false);
            return;
        }
        AchievementUpdater.Instance?.Add("Gifts", 10);
        var wrapped = ShopEffects.Put(World, gift!, pos!);
        if (wrapped.Get<Image>() is { } image) image.Sprite = paper;
        // A recorded toy picked up again while touching the table stays in _toy, so the drag must
        // release it before it is destroyed.
        if (DragAndDropTolvek.Instance is { } drag && drag.draggedObject == _toy) drag.draggedObject = null;
        World.Destroy(_toy);
        _toy = null;
        ShopEffects.PlayWithSound(gift_particles);
        Buttons(false);
    });

    private void Buttons(bool on)
    {
        foreach (var b in new[] { green_g, red_g, blue_g })
            if (b != null) b.Enabled = on;
    }
}
