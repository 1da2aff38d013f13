using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Tests.Shell;

namespace Plumvale.Game.Tests.Achievements;

/// <summary>
/// The stars and the gift box in the kitchen, played through the pointer: the hidden stars found
/// behind the doors, the flying star caught in flight, the full bar's box opened and drawn, the
/// gift revealed on screen, the box put away and ready for the next full bar.
/// </summary>
public class GiftBoxPlayTests : GameTest
{
    private static readonly string[] Slots = ["Slot1", "Slot2", "Slot3"];

    private readonly HeadlessHost _host = ShellKit.Host();

    public GiftBoxPlayTests()
    {
        _host.Run("HouseKitchen");
        _host.Advance(1f);
    }

    private SceneObject Find(string path) => _host.Find(path) ?? throw new Xunit.Sdk.XunitException($"no {path}");

    private int FilledBarSlots => Find("Canvas/star_bar").Children.Count(c => c.LocalScale.X > 0);

    private static bool OnScreen(Vector2 p) => MathF.Abs(p.X) < 900 && MathF.Abs(p.Y) < 500;

    private void Tap(SceneObject o)
    {
        var at = _host.CanvasPointOf(o);
        _host.Press(at);
        _host.Release(at);
    }

    /// <summary>The three hidden stars: behind both cupboard doors (on whichever shelf place they hide) and in the fridge.</summary>
    private void FindHiddenStars()
    {
        foreach (var door in new[] { "Canvas/Room/LeftCupboard", "Canvas/Room/RightCupboard", "Canvas/Room/Fridge" })
        {
            _host.ClickButton(door);
            _host.Advance(0.5f);
            var filled = FilledBarSlots;
            Tap(Assert.Single(Find(door).GetAllInChildren<star_gotopos>(includeInactive: false)).Object);
            _host.Advance(0.7f);
            Assert.Equal(filled + 1, FilledBarSlots);
        }
    }

    /// <summary>Waits for the flying star to cross the screen and taps it there.</summary>
    private void CatchFlyingStar()
    {
        var star = Find("Canvas/FlyingStar/flying_star");
        var filled = FilledBarSlots;
        Assert.True(_host.StepUntil(() => star.LocalScale.X > 0.5f && OnScreen(_host.CanvasPointOf(star)), 40f), "the flying star never crossed the screen");
        _host.Step(3);
        Tap(star);
        _host.Advance(0.7f);
        Assert.Equal(filled + 1, FilledBarSlots);
    }

    private List<string> Unlocked() => Slots.Where(s => _host.GetInt("HouseKitchen_" + s.Replace("Slot", "slot")) == 1).ToList();

    [Fact]
    public void A_full_bar_opens_a_box_that_reveals_its_gift_on_screen_and_goes_away()
    {
        FindHiddenStars();
        for (var i = 0; i < 3; i++) CatchFlyingStar();

        var closed = Find("Canvas/GiftBox/closegiftbox");
        _host.Advance(1f);
        Assert.Equal(1.55f, closed.LocalScale.X, 3);
        Tap(closed);
        _host.Advance(1.2f);
        var open = Find("Canvas/GiftBox/giftbox");
        Assert.True(open.ActiveInHierarchy);
        Assert.True(Find("Canvas/GiftBox/col").ActiveInHierarchy);
        // the dimming layer lies behind the open box: a tap on the box reaches it
        _host.Press(_host.CanvasPointOf(open));
        Assert.Equal(open, _host.World.Ui.ObjectUnderPointer);
        _host.Release();

        var won = Assert.Single(Unlocked());
        var slot = Find("Canvas/ItemSlots/" + won);
        _host.Advance(3f);
        var item = slot.ChildAt(0)!;
        Assert.True(item.ActiveInHierarchy);
        Assert.False(slot.FindChild("Wrap")!.ActiveSelf);
        Assert.True(OnScreen(_host.CanvasPointOf(item)), $"the gift is shown off screen at {_host.CanvasPointOf(item)}");
        Assert.Equal(1, _host.GetInt("HouseKitchen_" + won.Replace("Slot", "gift")));

        // the box is gone and the room can be played again; nothing is given without stars
        Assert.False(Find("Canvas/GiftBox/col").ActiveInHierarchy);
        Assert.Equal(0f, open.LocalScale.X);
        Assert.Equal(0f, closed.LocalScale.X);
        Tap(open);
        Tap(closed);
        _host.Advance(1f);
        Assert.Single(Unlocked());
        Assert.Equal(0, FilledBarSlots);

        // 5 s after the draw the hidden stars are back, and the next full bar grows the box again
        _host.Advance(2f);
        FindHiddenStarsAgain();
        for (var i = 0; i < 3; i++) CatchFlyingStar();
        _host.Advance(1f);
        Assert.Equal(1.55f, closed.LocalScale.X, 3);
    }

    /// <summary>The doors are open now: the stars are tapped where they sit.</summary>
    private void FindHiddenStarsAgain()
    {
        foreach (var door in new[] { "Canvas/Room/LeftCupboard", "Canvas/Room/RightCupboard", "Canvas/Room/Fridge" })
        {
            var filled = FilledBarSlots;
            Tap(Assert.Single(Find(door).GetAllInChildren<star_gotopos>(includeInactive: false)).Object);
            _host.Advance(0.7f);
            Assert.Equal(filled + 1, FilledBarSlots);
        }
    }
}
