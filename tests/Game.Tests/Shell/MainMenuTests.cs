/*
 * Tests the main menu and the buttons that lead out of it. The greeting is checked on the real
 * menu scene, across a visit to another scene, while the other cases build small worlds that hold
 * just the objects a behaviour looks for. The location button is driven through a table that
 * leaves out one requirement at a time and shows which effects remain.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Shell;

public class MainMenuTests : GameTest
{
    [Fact]
    public void The_greeting_plays_on_the_first_visit_of_the_run_only()
    {
        var host = ShellKit.Host();
        host.Run("MainMenu");
        Assert.True(host.World.FindFirst<MainMenu>()!.welcomeSound!.IsPlaying);

        host.Run("Loading");
        host.Run("MainMenu");
        host.Step();
        Assert.False(host.World.FindFirst<MainMenu>()!.welcomeSound!.IsPlaying);
        // The counter belongs to the type and not to a menu object, so it outlives the scene
        // change and keeps the second visit silent.
        Assert.Equal(1, MainMenu.playSound);
    }

    [Fact]
    public void The_menu_hides_a_leftover_loading_object_when_enabled()
    {
        var host = ShellKit.Host();
        SceneObject? leftover = null;
        host.Run(world =>
        {
            // Must exist before the menu is built, because Build enables the menu at once and the
            // check follows without another step.
            leftover = world.CreateObject("Loading123");
            ShellKit.Build(world, "Menu", o => o.AddComponent<MainMenu>());
        });
        Assert.False(leftover!.ActiveSelf);
    }

    /// <summary>
    /// A load needs the sound manager, the pacing object and a listed scene. The third row shows
    /// the order: the click is heard before the missing pacing object stops the load, whereas an
    /// unknown scene or missing sounds give no click.
    /// </summary>
    public static TheoryData<bool, bool, string, bool, bool> LocationButtons => new()
    {
        // sounds, pacing object, scene name -> click played, scene loaded
        { true, true, "Loading", true, true },
        { false, true, "Loading", false, false },
        { true, false, "Loading", true, false },
        { true, true, "NoSuchPlace", false, false },
    };

    [Theory, MemberData(nameof(LocationButtons))]
    public void A_location_button_clicks_steps_the_pacing_and_loads(bool sounds, bool pacing, string scene, bool clicked, bool loaded)
    {
        var host = ShellKit.Host();
        SoundManager? manager = null;
        LoadNewScene? button = null;
        host.Run(world =>
        {
            if (sounds)
                manager = ShellKit.Build(world, "Sounds", o =>
                {
                    o.AddComponent<AudioSource>();
                    o.AddComponent<SoundManager>().clickSound.Add("clickSound/clickSound_00");
                }).Get<SoundManager>();
            if (pacing) world.CreateObject("ad_sequence").AddComponent<ads_sequence>();
            button = world.CreateObject("House").AddComponent<LoadNewScene>();
            button.SceneName = scene;
        }, "Menu");

        button!.LoadScene();
        host.Step();
        // Without a manager the left side compares null with the clip name and is false, which
        // matches the row without sounds.
        Assert.Equal(clicked, manager?.Controller?.Clip == "clickSound/clickSound_00");
        Assert.Equal(loaded ? scene : "Menu", host.CurrentScene!.Name);
        if (!loaded) Assert.Contains(host.Log.Recent, l => l.StartsWith("[warn] House:", StringComparison.Ordinal));
    }

    [Fact]
    public void The_achievements_button_shrinks_away()
    {
        var host = ShellKit.Host();
        SceneObject? ab = null;
        MainMenu? menu = null;
        host.Run(world =>
        {
            ab = world.CreateObject("AB");
            menu = ShellKit.Build(world, "Menu", o => o.AddComponent<MainMenu>()).Get<MainMenu>();
        });
        // No step follows, so the scale has to be zero as soon as the call returns.
        menu!.btnscale();
        Assert.Equal(System.Numerics.Vector3.Zero, ab!.LocalScale);
    }
}
