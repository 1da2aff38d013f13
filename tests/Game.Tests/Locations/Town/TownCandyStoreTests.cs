/*
 * Plays the candy store headless: each test starts a fresh scene through TownTest.Start, moves the
 * pointer with Tap, Carry or raw presses, and advances the clock by hand before reading the scene
 * objects. Points are compared as absolute totals, which works because no test shares a host with
 * another. Most tests end in AssertClean, so a logged warning or error fails them even when the
 * scene looks right.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The candy store through the pointer: jars, lights, the title board, the plant and the checkout.</summary>
public class TownCandyStoreTests : TownTest
{
    [Fact]
    public void A_jar_pressed_three_times_gives_three_candies_and_thirty_points()
    {
        var host = Start("candy_store");
        for (int i = 0; i < 3; i++) Tap(host, "Canvas/Jars/Jar2");
        var pos = Get(host, "Canvas/Jars/Jar2/CandyPos");
        Assert.Equal(3, pos.ChildCount);
        Assert.All(pos.Children, c => Assert.Equal("candy_blue", c.Name));
        Assert.Equal(30f, Progress(host, "Candy"));
        host.Advance(1.1f);
        // The lid is expected at -500 degrees, a full turn and 140 more. Adding 500 and
        // normalizing makes the check ignore whole turns, so a stored 220 passes as well.
        Assert.Equal(0f, Plumvale.Engine.TweenSystem.NormalizeAngle(Get(host, "Canvas/Jars/Jar2/Lid").LocalRotation + 500f), 1);
        AssertClean(host);
    }

    [Fact]
    public void The_switches_and_the_lamp_turn_their_lights_and_the_title_off_and_on()
    {
        var host = Start("candy_store");
        Tap(host, "Canvas/Switches/LightSwitch");
        Assert.False(Get(host, "Canvas/LightString").ActiveSelf);
        Tap(host, "Canvas/Switches/LightSwitch");
        Assert.True(Get(host, "Canvas/LightString").ActiveSelf);
        Tap(host, "Canvas/Switches/TitleSwitch");
        Assert.False(Get(host, "Canvas/Title").ActiveSelf);
        Tap(host, "Canvas/Lamp");
        Assert.False(Get(host, "Canvas/Lamp/Glow").ActiveSelf);
        Tap(host, "Canvas/Plant");
        Assert.True(Get(host, "Canvas/Plant/Leaves").Get<ParticleSystem>()!.IsPlaying);
        AssertClean(host);
    }

    [Fact]
    public void A_bag_on_the_belt_rides_to_the_candy_till_and_prints_a_receipt()
    {
        var host = Start("candy_store");
        var bag = host.World.Find("bag")!;
        host.Advance(1f);
        // The short settle matters: the bag is let go beside the middle of the belt, and its ride
        // is timed by the next advance, about 1.2 s in all.
        Carry(host, bag, BeltPoint(host) + new System.Numerics.Vector2(100, 60), settle: 0.1f);
        host.Advance(1.1f);
        Assert.Equal(-1194f, bag.LocalPosition.X, 1);
        Assert.Equal(1, Get(host, "Canvas/Checkout/Printer/Slot").ChildCount);
    }

    [Theory]
    [InlineData("Canvas/StreetButton", "2.Selection")]
    [InlineData("Canvas/HomeButton", "MainMenu")]
    public void The_candy_store_is_left_for_the_street_or_the_menu(string button, string scene)
    {
        var host = Start("candy_store", openAchievements: false);
        Tap(host, button);
        host.Advance(0.3f);
        Assert.Equal(scene, host.CurrentScene!.Name);
    }

    [Fact]
    public void A_stick_held_in_the_running_cotton_machine_gathers_the_chosen_flavour_and_points()
    {
        var host = Start("candy_store");
        var machine = Get(host, "Canvas/CottonMachine");
        Tap(host, "Canvas/CottonMachine/Power");
        Assert.True(machine.Get<BoxCollider2D>()!.Enabled);
        host.Advance(0.05f);
        Assert.Equal(-1f, Get(host, "Canvas/CottonMachine/Swirl").LocalScale.X);
        Tap(host, "Canvas/CottonMachine/image_pink");
        var stick = host.World.Find("candy_stick")!;
        var from = host.CanvasPointOf(stick);
        // The point is 20 units above the machine's origin in its own space, taken through world
        // space because the pointer works in canvas coordinates.
        var bowl = host.WorldToCanvas(machine.TransformPoint(new System.Numerics.Vector2(0, 20)));
        host.Press(from);
        for (int i = 1; i <= 20; i++) host.MoveTo(System.Numerics.Vector2.Lerp(from, bowl, i / 20f));
        host.Advance(0.2f);
        // Only a lower bound, since the total depends on how long the stick stays in the bowl.
        Assert.True(Progress(host, "cotton candy") >= 10f);
        // The flavour shows through scale: the chosen layer is at 1 while the other stays at 0.
        Assert.Equal(1f, stick.FindChild("Pink")!.LocalScale.X);
        Assert.Equal(0f, stick.FindChild("Green")!.LocalScale.X);
        host.Release();
        host.Advance(0.5f);
        Tap(host, "Canvas/CottonMachine/Power");
        Assert.False(machine.Get<BoxCollider2D>()!.Enabled);
        AssertClean(host);
    }
}
