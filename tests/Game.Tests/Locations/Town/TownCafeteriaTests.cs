/*
 * Plays the cafeteria scene by tapping and carrying objects, then reads the result from the
 * scene's components. Each test starts its own host, and Advance moves time just past a rest, pour
 * or scene change before the state is read again. The oven test also depends on a stored setting,
 * which it writes itself to stand for an earlier visit to a restaurant oven.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The cafeteria through the pointer: the door, the oven's hint, the coffee machine and the juicer with its jug.</summary>
public class TownCafeteriaTests : TownTest
{
    private static Cafeteria Cafe(HeadlessHost host) => host.World.FindFirst<Cafeteria>()!;

    [Fact]
    public void The_door_swings_and_its_button_rests_for_two_seconds()
    {
        var host = Start("TownCafeteria");
        var button = Get(host, "Canvas/MainDoor").Get<Button>()!;
        Tap(host, "Canvas/MainDoor");
        Assert.True(Get(host, "Canvas/MainDoor").Get<ClipPlayer>()!.IsPlaying);
        Assert.False(button.Enabled);
        // Goes a tenth of a second past the two-second rest, so the check does not fall on its
        // very edge.
        host.Advance(2.1f);
        Assert.True(button.Enabled);
        AssertClean(host);
    }

    [Fact]
    public void The_cafeteria_oven_shows_the_meat_hint_at_every_opening_until_a_restaurant_oven_was_opened()
    {
        var host = Start("TownCafeteria");
        // Runs twice because a hint that showed only at the first opening would pass a single
        // round.
        for (int i = 0; i < 2; i++)
        {
            Tap(host, "Canvas/Oven/DoorClosed");
            Assert.True(Cafe(host).OvenDooropen!.Enabled);
            Assert.True(Get(host, "Canvas/Oven/Hint").ActiveSelf);
            Tap(host, "Canvas/Oven/DoorOpen");
            Assert.False(Get(host, "Canvas/Oven/Hint").ActiveSelf);
        }
        // Opening this oven must not write the setting, or the hint would be gone at the next
        // opening.
        Assert.Equal(0, host.GetInt("IsFirstTimeClicked", 0));
        host.Settings.SetInt("IsFirstTimeClicked", 1);
        Tap(host, "Canvas/Oven/DoorClosed");
        Assert.False(Get(host, "Canvas/Oven/Hint").ActiveSelf);
    }

    [Fact]
    public void The_coffee_machine_pours_for_a_second()
    {
        var host = Start("TownCafeteria");
        var coffee = Get(host, "Canvas/CoffeeMachine/Spout/Coffee").Get<Image>()!;
        Tap(host, "Canvas/CoffeeMachine");
        Assert.True(coffee.Enabled);
        Assert.False(Get(host, "Canvas/CoffeeMachine").Get<Button>()!.Enabled);
        host.Advance(1.1f);
        Assert.False(coffee.Enabled);
        Assert.True(Get(host, "Canvas/CoffeeMachine").Get<Button>()!.Enabled);
    }

    [Fact]
    public void Fruits_dropped_in_the_jug_become_juice_when_the_juicer_stops_and_the_colours_take_turns()
    {
        var host = Start("TownCafeteria");
        var jug = Get(host, "Canvas/Juicer/Jug");
        var orange = host.World.Find("orange")!;
        Carry(host, orange, host.CanvasPointOf(jug), settle: 0.2f);
        Assert.Same(jug, orange.Parent);
        // The orange takes a fixed place inside the jug, whatever point in it the pointer let go
        // at.
        Assert.Equal(new Vector3(-7, -14, 0), orange.LocalPosition);

        var juice = Get(host, "Canvas/Juicer/Jug/Juice");
        Tap(host, "Canvas/Juicer/Button");
        Assert.True(Cafe(host).juicerPlay);
        Assert.True(Get(host, "Canvas/Juicer").Get<AudioSource>()!.IsPlaying);
        host.Advance(0.05f);
        // The swirl mirrors the juice by turning its X scale to -1; once the juicer has stopped,
        // the scale must be back at 1.
        Assert.Equal(-1f, juice.LocalScale.X);
        // Off and on again at once: still one swirl, and it goes on.
        Tap(host, "Canvas/Juicer/Button");
        Tap(host, "Canvas/Juicer/Button");
        host.Advance(0.5f);
        Tap(host, "Canvas/Juicer/Button");
        host.Advance(0.5f);
        Assert.False(orange.ActiveSelf);
        // The quick off and on did not use up a colour: the first juice after the real stop is
        // still orange.
        Assert.Equal("town/juice_orange", juice.Get<Image>()!.Sprite);
        Assert.Equal(1f, juice.LocalScale.X);
        // Red, green and pink follow, and then orange again, so the fourth round shows that the
        // colours wrap.
        string[] next = { "town/juice_red", "town/juice_green", "town/juice_pink", "town/juice_orange" };
        foreach (var look in next)
        {
            // No fruit is added in these rounds, so each on and off moves the colour on by itself.
            Tap(host, "Canvas/Juicer/Button");
            host.Advance(0.3f);
            Tap(host, "Canvas/Juicer/Button");
            host.Advance(0.3f);
            Assert.Equal(look, juice.Get<Image>()!.Sprite);
        }
        AssertClean(host);
    }

    [Theory]
    [InlineData("Canvas/StreetButton", "2.Selection")]
    [InlineData("Canvas/HomeButton", "MainMenu")]
    public void The_cafeteria_is_left_for_the_street_or_the_menu(string button, string scene)
    {
        var host = Start("TownCafeteria", openAchievements: false);
        Tap(host, button);
        // Leaves time for the change of scene before the current one is read.
        host.Advance(0.3f);
        Assert.Equal(scene, host.CurrentScene!.Name);
    }
}
