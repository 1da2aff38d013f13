/*
 * Tests the sliding side menu on the real main menu scene. The constructor opens the scene and
 * picks up the menu and its button, and each test then follows an opening or closing at chosen
 * moments. The field click holds the state, 1 for open and 0 for closed, and the buttons are
 * locked while they move so that a tap cannot reverse a slide half-way.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Shell;

public class SlideOutMenuTests : GameTest
{
    private readonly HeadlessHost _host = ShellKit.Host();
    private readonly slider_script _menu;
    private readonly Button _mainButton;

    public SlideOutMenuTests()
    {
        _host.Run("MainMenu");
        _host.Step();
        _menu = _host.World.FindFirst<slider_script>()!;
        _mainButton = _menu.main_btn!.Get<Button>()!;
    }

    /// <summary>
    /// Evaluated anew at each use, so the checks see the buttons' present state.
    /// </summary>
    private IEnumerable<Button> ItemButtons => _menu.array.Select(o => o.Get<Button>()!);

    [Fact]
    public void Opening_slides_the_buttons_out_and_keeps_the_menu_button_off_while_they_move()
    {
        Assert.True(_mainButton.IsClickable);
        Assert.All(ItemButtons, b => Assert.False(b.Interactable));

        _host.ClickButton("Canvas/MenuButton");
        Assert.Equal(1, _menu.click);
        _host.Advance(0.5f);
        // Tapped in mid-slide: the click is refused and the state stays at 1.
        Assert.False(_mainButton.Click());
        Assert.Equal(1, _menu.click);
        Assert.All(ItemButtons, b => Assert.False(b.Interactable));

        // Now 1.05 seconds in. The items are released first and the menu button later, by 1.35
        // seconds.
        _host.Advance(0.55f);
        Assert.All(ItemButtons, b => Assert.True(b.Interactable));
        Assert.False(_mainButton.Interactable);
        _host.Advance(0.3f);
        Assert.True(_mainButton.Interactable);

        Assert.Equal(_menu.pos1, _menu.obj1!.LocalPosition.X, 3);
        Assert.Equal(_menu.pos2, _menu.obj2!.LocalPosition.X, 3);
        Assert.Equal(_menu.pos3, _menu.obj3!.LocalPosition.X, 3);
        Assert.Equal(0.7f, _menu.obj3.LocalScale.X, 3);
    }

    [Fact]
    public void Closing_sends_the_panels_away_and_frees_the_menu_button_when_the_last_button_is_gone()
    {
        _host.ClickButton("Canvas/MenuButton");
        // Waits until the opening is over, since the menu button refuses taps before that.
        _host.Advance(1.4f);
        _host.ClickButton("Canvas/SettingsButton");
        var panel = _host.Find("Canvas/SettingsPanel")!;
        Assert.Equal(System.Numerics.Vector3.Zero, panel.LocalPosition);

        _mainButton.Click();
        Assert.Equal(0, _menu.click);
        // The panel jumps away at once, with no step in between, while the buttons still need time
        // to slide back.
        Assert.Equal(slider_script.PanelAway, panel.LocalPosition);
        Assert.All(ItemButtons, b => Assert.False(b.Interactable));
        _host.Advance(0.5f);
        Assert.False(_mainButton.Interactable);
        // The button has to come free between 0.5 and about 0.8 seconds after the tap.
        Assert.True(_host.StepUntil(() => _mainButton.Interactable, 0.3f));
        Assert.Equal(0f, _menu.obj3!.LocalScale.X);
        Assert.Equal(_menu.pos, _menu.obj3.LocalPosition.X, 3);
    }
}
