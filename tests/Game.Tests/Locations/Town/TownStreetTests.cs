/*
 * Plays the street scene "2.Selection" and what leads into and out of it, with pointer presses and
 * simulated time in a headless host. Most tests start the scene, press an object found by its path
 * and compare its state before and after a delay. Two build their own host instead: one makes a
 * bare street in code to leave out the usual objects, the other goes the whole way from the splash
 * scene. Delayed effects are checked on both sides of their delay where the delay itself matters,
 * so shortening a wait can change what a test proves.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Town;
using Plumvale.Game.Props;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The town street, played through the pointer: the ATM, the monkey, the fair, the wheel, the clock, lights, doors.</summary>
public class TownStreetTests : TownTest
{
    private const string Pavement = "Canvas/Pavement/";

    [Fact]
    public void The_street_starts_cleanly_with_its_controller_registered_and_the_cars_driving()
    {
        var host = Start("2.Selection", openAchievements: false);
        host.Advance(1f);
        AssertClean(host);
        Assert.Same(store_selection.Instance, host.World.FindFirst<store_selection>());
        Assert.Equal(0.8f, Get(host, "Canvas/AB").LocalScale.X, 3);
        Assert.Equal(8, Get(host, "Canvas/CharacterPanel/Scroll/Content").ChildCount);
        var car = Get(host, "Canvas/Road/Car");
        // The position is kept as a number before the wait. The car must lose more than 100 units
        // of X in one second without any press.
        var x = car.LocalPosition.X;
        host.Advance(1f);
        Assert.True(car.LocalPosition.X < x - 100, "the car drives left by itself");
        var bus = Get(host, "Canvas/Road/Bus");
        Assert.True(bus.Get<MoveLeftRight>()!.isStart);
    }

    [Fact]
    public void Seven_ATM_presses_pay_out_one_banknote_and_the_next_press_asks_for_the_code_again()
    {
        var host = Start("2.Selection");
        var atm = Pavement + "Atm";
        for (int i = 0; i < 5; i++) Tap(host, atm);
        // After the fifth press S1 is still lit along with S4, so the earlier marks stay while
        // later ones are added. The sixth press clears them and shows the amount, and the seventh
        // pays.
        Assert.True(Get(host, atm + "/Prompt2/S4").ActiveSelf);
        Assert.True(Get(host, atm + "/Prompt2/S1").ActiveSelf);
        Assert.False(Get(host, atm + "/Idle").ActiveSelf);
        Tap(host, atm);
        Assert.True(Get(host, atm + "/Amount").ActiveSelf);
        Assert.False(Get(host, atm + "/Prompt2/S1").ActiveSelf);
        Tap(host, atm);
        Assert.True(Get(host, atm + "/Thanks").ActiveSelf);
        Tap(host, atm); // within the 0.5 s before the reset: nothing more
        Assert.Equal(1, Get(host, atm + "/MoneyPos").ChildCount);
        // One note and 10 points after eight presses: the eighth neither paid nor counted.
        Assert.Equal(10f, Progress(host, "Atm Money"));
        host.Advance(0.6f);
        Assert.True(Get(host, atm + "/Idle").ActiveSelf);
        Assert.False(Get(host, atm + "/Thanks").ActiveSelf);
        // The sequence begins anew from its first screen, so a second payout would again take the
        // full seven presses.
        Tap(host, atm);
        Assert.True(Get(host, atm + "/Prompt").ActiveSelf);
        AssertClean(host);
    }

    [Fact]
    public void The_banknote_from_the_ATM_can_be_carried_away()
    {
        var host = Start("2.Selection");
        // Seven presses are the full sequence up to the payout; with fewer, MoneyPos would be
        // empty and there would be no child to fetch.
        for (int i = 0; i < 7; i++) Tap(host, Pavement + "Atm");
        var note = Get(host, Pavement + "Atm/MoneyPos").ChildAt(0)!;
        Assert.Equal("money", note.Tag);
        Carry(host, note, new Vector2(-450, -150));
        Assert.Same(Get(host, "Canvas/ItemParent"), note.Parent);
        // The note may rest up to 60 units from the point where it was let go, so the check does
        // not depend on its exact place.
        Assert.True(Vector2.Distance(new Vector2(-450, -150), host.CanvasPointOf(note)) < 60, $"{host.CanvasPointOf(note)}");
    }

    [Fact]
    public void Each_monkey_press_throws_one_ball_after_0_7_s()
    {
        var host = Start("2.Selection");
        var balls = Get(host, Pavement + "Monkey/BallPos");
        Tap(host, Pavement + "Monkey");
        Tap(host, Pavement + "Monkey");
        // Both presses come before the first ball is due. At 0.5 s nothing may have been thrown,
        // and 0.3 s later both balls must be there, so the second press neither replaces nor
        // restarts the first. The 20 points are 10 for each ball.
        host.Advance(0.5f);
        Assert.Equal(0, balls.ChildCount);
        host.Advance(0.3f);
        Assert.Equal(2, balls.ChildCount);
        Assert.Equal(20f, Progress(host, "Monkey Ball"));
    }

    [Fact]
    public void The_fair_balls_bounce_and_settle_back()
    {
        var host = Start("2.Selection");
        Tap(host, Pavement + "Fair");
        host.Advance(1f);
        // Catches the bounce in the middle: after one second B0 is stretched to 1.1 while B3
        // stands at its normal height. By 2.3 s the widths of all six must be back at 1.
        Assert.Equal(1.1f, Get(host, Pavement + "Fair/B0").LocalScale.X, 2);
        Assert.Equal(1f, Get(host, Pavement + "Fair/B3").LocalScale.Y, 2);
        host.Advance(1.3f);
        for (int i = 0; i < 6; i++) Assert.Equal(1f, Get(host, Pavement + "Fair/B" + i).LocalScale.X, 2);
    }

    [Fact]
    public void The_handle_starts_the_wheel_half_a_second_later_and_a_second_pull_stops_it()
    {
        var host = Start("2.Selection");
        var ring = Get(host, "Canvas/Wheel/Ring");
        Tap(host, Pavement + "Handle/Lever");
        host.Advance(0.4f);
        Assert.Equal(0f, ring.LocalRotation, 2);
        // The pull was 1.6 s ago in all, which leaves about 1.1 s of turning after the half second
        // of delay. Turning gives negative angles, hence the check for less than -10.
        host.Advance(1.2f);
        var turned = ring.LocalRotation;
        Assert.True(turned < -10f, $"{turned}");
        Tap(host, Pavement + "Handle/Lever");
        // The stop gets time to take effect before the angle is read. Only then does an unchanged
        // angle over the next second show that the wheel stands.
        host.Advance(0.6f);
        var stopped = ring.LocalRotation;
        host.Advance(1f);
        Assert.Equal(stopped, ring.LocalRotation, 2);
    }

    [Fact]
    public void Two_quick_pulls_leave_the_wheel_standing()
    {
        var host = Start("2.Selection");
        Tap(host, Pavement + "Handle/Lever");
        // The second pull comes before the half second of the first is over, so the two cancel out
        // and the ring must not have moved at all.
        Tap(host, Pavement + "Handle/Lever");
        host.Advance(2f);
        Assert.Equal(0f, Get(host, "Canvas/Wheel/Ring").LocalRotation, 2);
    }

    [Fact]
    public void The_clock_runs_and_pauses_on_alternate_presses()
    {
        var host = Start("2.Selection");
        var hand = Get(host, Pavement + "Lamp/Clock/Long");
        Tap(host, Pavement + "Lamp/Clock");
        host.Advance(1f);
        var a = hand.LocalRotation;
        Assert.True(a < -100f, $"{a}");
        Tap(host, Pavement + "Lamp/Clock");
        // Read straight after the press with no wait: unlike the wheel, the clock must stop at
        // once, or the hand would have moved on by the later comparison.
        var b = hand.LocalRotation;
        host.Advance(1f);
        Assert.Equal(b, hand.LocalRotation, 2);
    }

    [Fact]
    public void The_sign_boards_lamp_and_cart_switch_the_lights()
    {
        var host = Start("2.Selection");
        // The references stay usable throughout because the sign switches the Enabled state of the
        // three components and leaves their objects in place.
        var blink1 = Get(host, "Canvas/Fronts/RestaurantLights").Get<BlinkEffect>()!;
        var blink2 = Get(host, "Canvas/Fronts/GroceryLights").Get<BlinkEffect>()!;
        var blink3 = Get(host, "Canvas/Fronts/ToyLights").Get<BlinkEffect>()!;
        Tap(host, "Canvas/Fronts/RestaurantSign");
        Assert.False(blink1.Enabled || blink2.Enabled || blink3.Enabled);
        // Three seconds without blinking show that the lights were left on, whatever phase the
        // blink was in when it was switched off.
        host.Advance(3f);
        Assert.True(Get(host, "Canvas/Fronts/RestaurantLights").ActiveSelf, "a light that stopped blinking stays lit");
        Assert.True(Get(host, "Canvas/Fronts/ToyLights").ActiveSelf);
        Tap(host, "Canvas/Fronts/RestaurantSign");
        Assert.True(blink1.Enabled && blink2.Enabled && blink3.Enabled);
        // The signs do not all work alike: this one turns the lights object itself off, and the
        // grocery sign below switches the garland instead of the shop's own lights.
        Tap(host, "Canvas/Fronts/CandySign");
        Assert.False(Get(host, "Canvas/Fronts/CandyLights").ActiveSelf);
        Tap(host, "Canvas/Fronts/GrocerySign");
        Assert.False(Get(host, "Canvas/Garland").ActiveSelf);
        Tap(host, "Canvas/Fronts/GrocerySign");
        Assert.True(Get(host, "Canvas/Garland").ActiveSelf);
        // The clock on this lamp takes presses of its own, so the offset puts this press 120 units
        // higher, on the lamp.
        Tap(host, Pavement + "Lamp", new Vector2(0, 120));
        Assert.False(Get(host, Pavement + "Lamp/Glow").ActiveSelf);
        Tap(host, Pavement + "FoodCart/CartRoof");
        Assert.False(Get(host, Pavement + "FoodCart/CartLights").Get<BlinkEffect>()!.Enabled);
        // Lets the click sounds of the earlier presses run out. With silence confirmed first, the
        // click heard after the next press must come from that press. Comparing with true also
        // covers a source without a clip, where the result is null.
        host.Advance(1.5f);
        Assert.DoesNotContain(host.World.Audio.Playing, s => s.Clip?.StartsWith("clickSound") == true);
        Tap(host, "Canvas/Fronts/Toffee");
        Assert.True(Get(host, "Canvas/Fronts/Toffee").Get<TweenLoop>()!.Enabled);
        Assert.Contains(host.World.Audio.Playing, s => s.Clip?.StartsWith("clickSound") == true);
        AssertClean(host);
    }

    [Theory]
    [InlineData("burgerbtn", "burger")]
    [InlineData("pizzabtn", "pizza_slice")]
    [InlineData("hotdogbtn", "hotdog")]
    [InlineData("sandwitchbtn", "sandwich")]
    [InlineData("cokebtn", "cola")]
    [InlineData("chipsbtn", "chips")]
    public void A_food_button_puts_out_its_food_on_the_cart(string button, string food)
    {
        var host = Start("2.Selection");
        // Button and food names do not follow one pattern, as cokebtn gives cola and pizzabtn
        // gives pizza_slice, so each pair is written out.
        Tap(host, Pavement + "FoodCart/" + button);
        var pos = Get(host, Pavement + "FoodCart/FoodPos");
        Assert.Equal(1, pos.ChildCount);
        Assert.Equal(food, pos.ChildAt(0)!.Name);
        Assert.True(pos.ChildAt(0)!.ActiveInHierarchy);
    }

    [Fact]
    public void The_receipt_card_slides_out_and_back_and_out()
    {
        var host = Start("2.Selection");
        var card = Get(host, Pavement + "Printer/Card");
        Tap(host, Pavement + "Printer/Body");
        host.Advance(0.4f);
        Assert.Equal(44.2f, card.LocalPosition.Y, 2);
        Assert.True(card.FindChild("Money")!.ActiveSelf);
        Assert.True(card.Get<BoxCollider2D>()!.Enabled);
        // Three presses are needed to tell a toggle from a card that slides only once: out to
        // 44.2, back to 0 with the money hidden, and out again.
        Tap(host, Pavement + "Printer/Body");
        host.Advance(0.4f);
        Assert.Equal(0f, card.LocalPosition.Y, 2);
        Assert.False(card.FindChild("Money")!.ActiveSelf);
        Tap(host, Pavement + "Printer/Body");
        host.Advance(0.4f);
        Assert.Equal(44.2f, card.LocalPosition.Y, 2);
    }

    [Fact]
    public void Tickets_fountain_and_plants_answer_their_presses()
    {
        var host = Start("2.Selection");
        Tap(host, Pavement + "TicketMachine");
        Tap(host, Pavement + "TicketMachine");
        // Read without any wait, so a ticket must appear at the press itself, and the second must
        // not replace the first.
        Assert.Equal(2, Get(host, Pavement + "TicketMachine/TicketPos").ChildCount);
        Tap(host, Pavement + "Fountain");
        Assert.True(Get(host, Pavement + "Fountain/Water").Get<ParticleSystem>()!.IsPlaying);
        Assert.True(Get(host, Pavement + "Fountain/Water").Get<AudioSource>()!.IsPlaying);
        Tap(host, Pavement + "Fountain");
        Assert.False(Get(host, Pavement + "Fountain/Water").Get<ParticleSystem>()!.IsPlaying);
        Tap(host, Pavement + "Plant1");
        Assert.True(Get(host, Pavement + "Plant1/Leaves").Get<ParticleSystem>()!.IsPlaying);
        AssertClean(host);
    }

    [Fact]
    public void A_street_balloon_pops_0_35_s_after_a_press()
    {
        var host = Start("2.Selection");
        Tap(host, Pavement + "Balloons/Balloon2");
        // The two waits straddle the delay: at 0.2 s the balloon must still be there, and at 0.5 s
        // Find must return null for it.
        host.Advance(0.2f);
        Assert.NotNull(host.Find(Pavement + "Balloons/Balloon2"));
        host.Advance(0.3f);
        Assert.Null(host.Find(Pavement + "Balloons/Balloon2"));
    }

    [Theory]
    [InlineData("RestaurantDoor", "Restaurant")]
    [InlineData("CafeteriaDoor", "TownCafeteria")]
    [InlineData("CandyDoor", "candy_store")]
    [InlineData("GroceryDoor", "Store_grocery")]
    [InlineData("ToyDoor", "toy_store")]
    [InlineData("ClothesDoor", "TownClothingStore")]
    public void Each_door_opens_its_shop(string door, string scene)
    {
        var host = Start("2.Selection");
        Tap(host, "Canvas/Fronts/" + door);
        host.Advance(0.5f);
        Assert.Equal(scene, host.CurrentScene!.Name);
    }

    [Fact]
    public void The_street_starts_without_an_achievements_button_and_refuses_a_wheel_time_of_zero()
    {
        // The room is built in code with only the street component, a wheel and a handle, so there
        // is no object called AB. GameStatics serves to name the assembly in which the host looks
        // for components.
        var host = new HeadlessHost(Content, componentAssemblies: typeof(GameStatics).Assembly);
        host.Log.ToStderr = false;
        host.Run(world =>
        {
            var o = world.CreateObject("Street");
            var wheel = world.CreateObject("wheel");
            var handle = world.CreateObject("handle");
            var street = o.AddComponent<store_selection>();
            street.wheel = wheel;
            street.handle = handle;
            // The value under test: with a time of zero the wheel must still turn, and no
            // exception may reach the log.
            street.timer = 0f;
        }, "FixtureRoom");
        host.Advance(0.2f);
        // The missing object has to be reported by its quoted name in the log while the street
        // goes on working.
        Assert.Contains(host.Log.Recent, l => l.Contains("\"AB\""));
        var st = host.World.FindFirst<store_selection>()!;
        // Called directly because this bare room has no lever to press. The 1.5 s that follow
        // cover the half second of delay and leave time to turn.
        st.handle_btn();
        host.Advance(1.5f);
        Assert.True(host.Find("wheel")!.LocalRotation < -1f);
        Assert.DoesNotContain(host.Log.Recent, l => l.Contains("Exception"));
    }

    [Fact]
    public void The_menus_town_card_opens_the_street_through_the_loading_screen()
    {
        var host = new HeadlessHost(Content, componentAssemblies: typeof(GameStatics).Assembly);
        host.Log.ToStderr = false;
        // Stored before the splash scene runs, so that the value is already there when the scene
        // starts.
        host.Settings.SetInt("PrivacyPolicy", 1);
        host.Run("Splash");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "MainMenu", 10f));
        host.Advance(0.5f);
        Tap(host, "Canvas/Town");
        // Short on purpose: the loading scene must be caught while it is current, before the
        // longer wait lets it pass on to the street.
        host.Advance(0.5f);
        Assert.Equal("LoadingTown", host.CurrentScene!.Name);
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "2.Selection", 30f));
        host.Advance(0.5f);
        Assert.NotNull(store_selection.Instance);
    }

    [Fact]
    public void The_home_button_leads_back_to_the_menu()
    {
        var host = Start("2.Selection", openAchievements: false);
        Tap(host, "Canvas/HomeButton");
        host.Advance(0.3f);
        Assert.Equal("MainMenu", host.CurrentScene!.Name);
    }
}
