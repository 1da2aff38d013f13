using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// The page-snap wardrobe of the castle bedrooms: its doors swing open and shut, and while it is open
/// only the dress of the page the scroller shows can be taken.
/// </summary>
internal sealed class Wardrobe
{
    public const int CabinSound = 10;

    private Behaviour _owner = null!;
    private Func<BoxCollider2D?[]> _dresses = null!;
    private ScrollSnapRect? _pages;
    private int _appliedPage = -1;

    public void Bind(Behaviour owner, Func<BoxCollider2D?[]> dresses)
    {
        _owner = owner;
        _dresses = dresses;
    }

    /// <summary>Opens a shut wardrobe or shuts an open one; returns the new count (1 open, 0 shut).</summary>
    public int Door(int count, SceneObject? left, SceneObject? right, SceneObject? scroll, Button? next, Button? back, bool cabinSound)
    {
        var tweens = _owner.World.Tweens;
        count += 1;
        if (count == 1)
        {
            tweens.MoveTo(CastlePress.Need(left, "dleft"), new TweenArgs { X = -233, IsLocal = true, Time = 1, Ease = Ease.EaseOutBack });
            tweens.MoveTo(CastlePress.Need(right, "dright"), new TweenArgs { X = 264, IsLocal = true, Time = 1, Ease = Ease.EaseOutBack });
            if (cabinSound) SoundManager.Instance?.PlayObjectsSounds(CabinSound);
            SetButtons(next, back, true);
            _pages = CastlePress.Need(scroll, "scroll").Get<ScrollSnapRect>()
                ?? throw new InvalidOperationException("the wardrobe's pages have no page-snap scroller");
            ApplyPage(_pages._currentPage);
            return count;
        }
        tweens.MoveTo(CastlePress.Need(left, "dleft"), new TweenArgs { X = -91, IsLocal = true, Time = 1, Ease = Ease.EaseInBack });
        tweens.MoveTo(CastlePress.Need(right, "dright"), new TweenArgs { X = 122, IsLocal = true, Time = 1, Ease = Ease.EaseInBack });
        if (cabinSound) SoundManager.Instance?.PlayObjectsSounds(CabinSound);
        foreach (var dress in _dresses())
        {
            if (!dress.Exists()) continue;
            dress!.Enabled = false;
            // A dress lying in the room without its collider stays where it lies.
            if (dress.Object.Get<Body2D>() is { } body) body.GravityScale = 0;
        }
        SetButtons(next, back, false);
        _appliedPage = -1;
        return 0;
    }

    /// <summary>Shut, the first dress cannot be touched; open, a turned page frees its own dress.</summary>
    public void Frame(int count)
    {
        if (count == 0)
        {
            var first = _dresses()[0];
            if (first.Exists() && first!.Enabled) first.Enabled = false;
            return;
        }
        if (!_pages.Exists()) return;
        if (_pages!._currentPage != _appliedPage) ApplyPage(_pages._currentPage);
        // A dress in the finger takes it out; the pages must not slide along under it.
        if (_pages.Get<ScrollView>() is { } view)
        {
            var held = HeldDress();
            if (view.Horizontal == held) view.Horizontal = !held;
        }
    }

    private bool HeldDress()
    {
        var drag = DragAndDropTolvek.Instance;
        if (!drag.Exists() || !drag!.draggedObject.Exists() || !_owner.World.Input.PointerHeld) return false;
        foreach (var dress in _dresses())
            if (dress.Exists() && dress!.Object == drag.draggedObject) return true;
        return false;
    }

    private void ApplyPage(int page)
    {
        _appliedPage = page;
        var dresses = _dresses();
        // A page without a dress leaves every collider as it is.
        if (page < 0 || page >= dresses.Length) return;
        for (var i = 0; i < dresses.Length; i++)
            if (dresses[i].Exists()) dresses[i]!.Enabled = i == page;
    }

    private static void SetButtons(Button? next, Button? back, bool on)
    {
        if (next.Exists()) next!.Enabled = on;
        if (back.Exists()) back!.Enabled = on;
    }
}
