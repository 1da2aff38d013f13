/*
 * Plays the "toy_store" scene in a headless host through its balloon pump, moving toys, gift
 * table, dress-up stand and checkout. A test starts a fresh shop, presses or carries objects found
 * by path or name, lets simulated time pass and reads positions, sprites and parents. The balloon
 * tests share one course of events: a press on the pump creates a balloon under BalloonPos, it
 * grows, moves to ItemParent and floats off until it is popped or leaves the shop. Their waits
 * follow that course and have to change with it.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The toy store through the pointer: the balloon pump, the shark, robot and rocket, the guitar, the gift table, the dress-up stand.</summary>
public class TownToyStoreTests : TownTest
{
    private const string Shelves = "Canvas/Shelves/";

    [Fact]
    public void A_balloon_blown_up_on_the_pump_floats_away_and_pops_when_pressed()
    {
        var host = Start("toy_store");
        Tap(host, "Canvas/Pump/PumpButton");
        var pos = Get(host, "Canvas/Pump/BalloonPos");
        Assert.Equal(1, pos.ChildCount);
        var balloon = pos.ChildAt(0)!;
        // Kept before the balloon grows, as the sprite is swapped later. Whatever follows "flat"
        // in the name must return unchanged after "full", so the test does not depend on which
        // balloon the pump gives out.
        var look = balloon.Get<Image>()!.Sprite!;
        Assert.StartsWith("town/balloon_flat", look);
        host.Advance(1.2f);
        Assert.Same(host.World.Find("ItemParent"), balloon.Parent);
        Assert.Equal(look.Replace("flat", "full"), balloon.Get<Image>()!.Sprite);
        // A negative gravity scale pulls the body upwards, which is what makes the balloon rise.
        Assert.Equal(-0.2f, balloon.Get<Body2D>()!.GravityScale);
        Assert.False(Get(host, "Canvas/Pump/PumpButton").ActiveSelf);
        Assert.True(Get(host, "Canvas/Cylinder").Get<Button>()!.Enabled);
        host.Advance(0.6f);
        var at = host.CanvasPointOf(balloon);
        Assert.True(at.Y > 100, $"the balloon rises: {at}");
        // Pressed on its way, it pops.
        Tap(host, "Canvas/ItemParent/balloon");
        host.Advance(0.4f);
        Assert.False(balloon.Exists());
        AssertClean(host);
    }

    [Fact]
    public void A_balloon_left_alone_floats_out_of_the_shop_and_is_gone()
    {
        var host = Start("toy_store");
        Tap(host, "Canvas/Pump/PumpButton");
        var balloon = Get(host, "Canvas/Pump/BalloonPos").ChildAt(0)!;
        // 1.9 s after the press the balloon must still exist and be inside the left limit of -900,
        // so that one removed too early does not pass. It then has 1.5 s more to disappear.
        host.Advance(1.1f + 0.3f + 0.5f);
        Assert.True(balloon.Exists());
        var inShop = host.CanvasPointOf(balloon);
        Assert.True(inShop.X > -900f, $"it has left too soon, at {inShop}");
        // At most 2 s of floating take it past the wall, wherever it is bound.
        Assert.True(host.StepUntil(() => !balloon.Exists(), 1.5f));
        AssertClean(host);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(30)]
    public void A_balloon_floating_away_in_a_slow_window_does_not_stay_caught_in_the_corner(int framesPerSecond)
    {
        var host = Start("toy_store");
        Tap(host, "Canvas/Pump/PumpButton");
        var balloon = Get(host, "Canvas/Pump/BalloonPos").ChildAt(0)!;
        // The window's frames are as long as the machine makes them.
        for (var t = 0f; t < 6f && balloon.Exists(); t += 1f / framesPerSecond) host.World.Step(1f / framesPerSecond);
        Assert.False(balloon.Exists(), $"the balloon waits at {host.CanvasPointOf(balloon)}");
        AssertClean(host);
    }

    [Fact]
    public void A_balloon_held_by_the_valve_stays_on_the_pump_and_grows_again_with_the_next_press()
    {
        var host = Start("toy_store");
        Tap(host, "Canvas/Pump/PumpButton");
        // The valve must be pressed while the balloon is still growing, since after about 1.2 s it
        // would have left the pump.
        host.Advance(0.3f);
        Tap(host, "Canvas/Cylinder/Valve");
        var balloon = Get(host, "Canvas/Pump/BalloonPos").ChildAt(0)!;
        var size = balloon.LocalScale.X;
        host.Advance(1f);
        Assert.Same(Get(host, "Canvas/Pump/BalloonPos"), balloon.Parent);
        // A whole second later the size is the same, so the valve has halted the growth and not
        // merely slowed it.
        Assert.Equal(size, balloon.LocalScale.X, 3);
        // Growth is resumed with the cylinder, not the pump button. The balloon then leaves within
        // 1.2 s, as one that was never held does.
        Tap(host, "Canvas/Cylinder");
        host.Advance(1.2f);
        Assert.Equal(0, Get(host, "Canvas/Pump/BalloonPos").ChildCount);
        Assert.NotSame(Get(host, "Canvas/Pump/BalloonPos"), balloon.Parent);
    }

    [Fact]
    public void The_shark_and_robot_wiggle_and_stop_the_rocket_flies_and_comes_back_the_guitar_earns_points()
    {
        var host = Start("toy_store");
        Tap(host, Shelves + "Shark");
        host.Advance(0.1f);
        Assert.NotEqual(0f, Get(host, Shelves + "Shark/Tail").LocalRotation);
        Tap(host, Shelves + "Shark");
        // Checked with no wait and no tolerance: the second press must set tail and fin back to
        // exactly 0, not just freeze them where they were.
        Assert.Equal(0f, Get(host, Shelves + "Shark/Tail").LocalRotation);
        Assert.Equal(0f, Get(host, Shelves + "Shark/Fin1").LocalRotation);
        Tap(host, Shelves + "Robot");
        host.Advance(0.1f);
        Assert.NotEqual(0f, Get(host, Shelves + "Robot/Head").LocalRotation);

        Tap(host, Shelves + "RocketPad/Rocket");
        // The flight is sampled twice: at its top of 600 after 2 s, and back on the pad at -28
        // after 4.2 s.
        host.Advance(2f);
        Assert.Equal(600f, Get(host, Shelves + "RocketPad/Rocket").LocalPosition.Y, 1);
        host.Advance(2.2f);
        Assert.Equal(-28f, Get(host, Shelves + "RocketPad/Rocket").LocalPosition.Y, 1);

        Tap(host, Shelves + "Guitar");
        Assert.True(Get(host, Shelves + "Guitar/Notes").Get<ParticleSystem>()!.IsPlaying);
        Tap(host, Shelves + "Guitar");
        Assert.False(Get(host, Shelves + "Guitar/Notes").Get<ParticleSystem>()!.IsPlaying);
        // Two presses give 20 points, so the one that stops the notes earns as much as the one
        // that starts them.
        Assert.Equal(20f, Progress(host, "Guitar"));
        Tap(host, Shelves + "Radio");
        Assert.True(Get(host, Shelves + "Radio/Notes").Get<AudioSource>()!.IsPlaying);
        Tap(host, "Canvas/Fireplace");
        Assert.False(Get(host, "Canvas/Fireplace/Fire").ActiveSelf);
        AssertClean(host);
    }

    [Fact]
    public void A_toy_on_the_gift_table_is_wrapped_in_the_chosen_paper_and_nothing_is_paid_without_one()
    {
        var host = Start("toy_store");
        var table = Get(host, "Canvas/GiftTable/Top");
        // The papers cannot be pressed until a toy lies on the table, and they are locked again
        // after the wrapping; this is what keeps points from being earned with an empty table.
        Assert.False(Get(host, "Canvas/GiftTable/RedPaper").Get<Button>()!.Enabled);
        var ball = host.World.Find("toy_ball")!;
        Carry(host, ball, host.CanvasPointOf(table) + new Vector2(0, 40), settle: 1f);
        Assert.True(Get(host, "Canvas/GiftTable/GreenPaper").Get<Button>()!.Enabled, $"{host.CanvasPointOf(ball)} {host.CanvasPointOf(table)}");
        Tap(host, "Canvas/GiftTable/GreenPaper");
        // Gives the wrapping two steps to finish. The toy is then gone, and the gift is a separate
        // object under GiftPos.
        host.Step(2);
        Assert.False(ball.Exists());
        var gift = Get(host, "Canvas/GiftTable/GiftPos").ChildAt(0)!;
        Assert.Equal("town/gift_green", gift.Get<Image>()!.Sprite);
        Assert.Equal(10f, Progress(host, "Gifts"));
        Assert.True(Get(host, "Canvas/GiftTable/Sparkles").Get<ParticleSystem>()!.IsPlaying);
        Assert.False(Get(host, "Canvas/GiftTable/GreenPaper").Get<Button>()!.Enabled);
        AssertClean(host);
    }

    [Fact]
    public void The_teddy_on_the_stand_is_given_the_offered_hat_and_bow()
    {
        var host = Start("toy_store");
        Assert.False(Get(host, "Canvas/DressStand/HatButton").Get<Button>()!.Enabled);
        var teddy = host.World.Find("teddy")!;
        Carry(host, teddy, host.CanvasPointOf(Get(host, "Canvas/DressStand")) + new Vector2(0, -10), settle: 1f);
        Assert.True(Get(host, "Canvas/DressStand/HatButton").Get<Button>()!.Enabled);
        // One pair of arrows moves hats and bows together, so three presses offer the third of
        // each.
        for (int i = 0; i < 3; i++) Tap(host, "Canvas/DressStand/Right");
        Assert.Equal("town/hat3", Get(host, "Canvas/DressStand/HatButton").Get<Image>()!.Sprite);
        Tap(host, "Canvas/DressStand/HatButton");
        Tap(host, "Canvas/DressStand/BowButton");
        var figure = Get(host, "Canvas/DressStand/Figure");
        // The figure's children hold bows from index 1 and hats from index 8. The third hat is
        // therefore child 8 + 2 = 10 and the third bow child 1 + 2 = 3.
        Assert.True(figure.ChildAt(8 + 2)!.ActiveSelf);
        Assert.True(figure.ChildAt(1 + 2)!.ActiveSelf);
        // Indexes 8 to 19 are the twelve hats, of which one alone may be worn.
        Assert.Equal(1, Enumerable.Range(8, 12).Count(i => figure.ChildAt(i)!.ActiveSelf));
        // Nine presses are more than the three made to the right, so the choice runs past its
        // beginning. It must end on hat12 and bow6 with the counter at 0, never on a sprite that
        // does not exist.
        for (int i = 0; i < 9; i++) Tap(host, "Canvas/DressStand/Left");
        Assert.Equal("town/hat12", Get(host, "Canvas/DressStand/HatButton").Get<Image>()!.Sprite);
        Assert.Equal("town/bow6", Get(host, "Canvas/DressStand/BowButton").Get<Image>()!.Sprite);
        Assert.Equal(0, Get(host, "Canvas/DressStand").Get<Plumvale.Game.Props.monkey_manager>()!.counter);
        AssertClean(host);
    }

    [Fact]
    public void A_bag_on_the_belt_rides_to_the_toy_till_and_prints_a_receipt()
    {
        var host = Start("toy_store");
        var bag = host.World.Find("bag")!;
        host.Advance(1f);
        Carry(host, bag, BeltPoint(host) + new Vector2(100, 60), settle: 0.1f);
        // With the 0.1 s of settling the bag has had 1.2 s, enough to reach this shop's till and
        // have the receipt put in the slot.
        host.Advance(1.1f);
        Assert.Equal(-1935f, bag.LocalPosition.X, 1);
        Assert.Equal(1, Get(host, "Canvas/Checkout/Printer/Slot").ChildCount);
    }

    [Theory]
    [InlineData("Canvas/StreetButton", "2.Selection")]
    [InlineData("Canvas/HomeButton", "MainMenu")]
    public void The_toy_store_is_left_for_the_street_or_the_menu(string button, string scene)
    {
        var host = Start("toy_store", openAchievements: false);
        Tap(host, button);
        host.Advance(0.3f);
        Assert.Equal(scene, host.CurrentScene!.Name);
    }
}
