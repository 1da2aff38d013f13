/*
 * Runs one scenario over seven town scenes: the side menu is opened, the help is read and closed,
 * and the sound slider is dragged to its lower end. The help text must contain a word particular
 * to the scene, which catches a room that shows another room's help.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The side menu of every town scene: it folds out, shows the scene's own help and sets the sound volume.</summary>
public class TownSideMenuTests : TownTest
{
    [Theory]
    [InlineData("2.Selection", "door")]
    [InlineData("Restaurant", "oven")]
    [InlineData("TownCafeteria", "juicer")]
    [InlineData("candy_store", "cotton candy")]
    [InlineData("Store_grocery", "scale")]
    [InlineData("toy_store", "balloons")]
    [InlineData("TownClothingStore", "wardrobe")]
    public void The_menu_opens_the_rooms_own_help_and_its_sound_slider_sets_the_volume(string scene, string helpWord)
    {
        var host = Start(scene, openAchievements: false);

        Tap(host, "Canvas/MenuButton");
        host.Advance(1.4f);
        Tap(host, "Canvas/HelpButton");
        var help = Get(host, "Canvas/HelpPanel");
        Assert.Equal(Vector3.Zero, help.LocalPosition);
        var text = Get(host, "Canvas/HelpPanel/Body").Get<Text>()!.Value;
        Assert.Contains(helpWord, text);
        Tap(host, "Canvas/HelpPanel/Close");
        Assert.Equal(slider_script.PanelAway, help.LocalPosition);

        Tap(host, "Canvas/SettingsButton");
        Assert.Equal(Vector3.Zero, Get(host, "Canvas/SettingsPanel").LocalPosition);
        var sounds = Get(host, "Sounds").Get<AudioSource>()!;
        var slider = Get(host, "Canvas/SettingsPanel/SoundSlider");
        // Aims 40 units beyond the slider's left end: with the fallback width of 460 that is 230 +
        // 40 = 270 left of its centre. The value must stop at 0 although the pointer goes further.
        var left = host.CanvasPointOf(slider) - new Vector2((slider.RectSize?.X ?? 460f) / 2f + 40f, 0f);
        host.Drag(host.CanvasPointOf(Get(host, "Canvas/SettingsPanel/SoundSlider/Knob")), left, steps: 10);
        host.Advance(0.3f);
        Assert.Equal(0f, slider.Get<Slider>()!.Value, 2);
        Assert.Equal(0f, sounds.Volume, 2);
        AssertClean(host);
    }
}
