/*
 * Checks the names of the design events that GAEvents sends when panels open or close and when
 * buttons are clicked. A name is built as "UI: scene: panel: " plus the action, with the button's
 * name in front of it for a click. The constructor starts the analytics fake and loads a scene,
 * the two helpers assemble objects with the component, and the tests then compare the recorded
 * names.
 */
using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.HubKit;

public class DesignEventTests : HubTest
{
    public DesignEventTests()
    {
        Analytics.IsInitialized = true;
        // This scene name becomes the second part of the expected event names, unless a custom
        // scene name replaces it.
        World.Scenes.LoadCode("Kitchens");
    }

    private static GAEvents Add(SceneObject o, Action<GAEvents>? configure = null)
    {
        // The object stays inactive until the strings and the configure values are set, because
        // activation can already send the open event. Setting them afterwards would be too late
        // for that event.
        o.SetActive(false);
        var events = o.AddComponent<GAEvents>();
        events.OpenString = "_open";
        events.closeString = "_close";
        events.clickString = "click";
        configure?.Invoke(events);
        o.SetActive(true);
        return events;
    }

    private Button AddButton(SceneObject parent, string name)
    {
        var o = World.CreateObject(name, parent);
        // Inactive before the button goes on, so Button and GAEvents are both present when Add
        // switches the object on.
        o.SetActive(false);
        var button = o.AddComponent<Button>();
        Add(o);
        return button;
    }

    [Fact]
    public void Panel_named_canvas_opens_and_closes_as_the_main_scene()
    {
        var panel = World.CreateObject("UICanvas");
        Add(panel);
        panel.SetActive(false);
        Assert.Equal(["UI: Kitchens: Main Scene: _open", "UI: Kitchens: Main Scene: _close"], Analytics.DesignEvents.Select(e => e.Name));
        Assert.All(Analytics.DesignEvents, e => Assert.Equal(0f, e.Value));
    }

    [Fact]
    public void Button_under_a_canvas_panel_reports_the_main_scene()
    {
        var panel = World.CreateObject("Canvas");
        Add(panel);
        var button = AddButton(panel, "PlayBtn");
        // Adding the panel has already recorded its open event; clearing leaves only what the
        // click sends.
        Analytics.DesignEvents.Clear();

        button.Click();

        Assert.Equal(["UI: Kitchens: Main Scene: PlayBtn_click"], Analytics.DesignEvents.Select(e => e.Name));
    }

    [Fact]
    public void Custom_names_replace_the_scene_panel_and_button_parts()
    {
        var panel = World.CreateObject("SettingsPanel");
        Add(panel);
        var o = World.CreateObject("Btn", panel);
        o.SetActive(false);
        var button = o.AddComponent<Button>();
        Add(o, e =>
        {
            e.customSceen = true; e.CustomSceenName = "Menu";
            e.customButton = true; e.customButtonName = "Sound";
        });
        Analytics.DesignEvents.Clear();

        button.Click();

        Assert.Equal(["UI: Menu: SettingsPanel: Sound_click"], Analytics.DesignEvents.Select(e => e.Name));
        // The panel part still comes from the parent object, since only the scene and button names
        // were customised.
        Assert.Equal("SettingsPanel", o.Get<GAEvents>()!.TempPanelname);
    }

    [Fact]
    public void Button_without_a_reporting_panel_above_it_is_in_the_main_scene()
    {
        var button = AddButton(World.CreateObject("Plain"), "Home");
        button.Click();
        Assert.Equal(["UI: Kitchens: Main Scene: Home_click"], Analytics.DesignEvents.Select(e => e.Name));
    }

    [Fact]
    public void A_button_enabled_again_reports_each_press_once()
    {
        var button = AddButton(World.CreateObject("Plain"), "Home");
        // Switching off and on must not leave a second click handler behind, which would make one
        // press send two events.
        button.Object.SetActive(false);
        button.Object.SetActive(true);
        button.Click();
        Assert.Single(Analytics.DesignEvents);
    }

    [Fact]
    public void Nothing_is_sent_before_the_service_is_started()
    {
        Analytics.IsInitialized = false;
        var panel = World.CreateObject("Canvas");
        Add(panel);
        AddButton(panel, "PlayBtn").Click();
        Assert.Empty(Analytics.DesignEvents);
    }
}
