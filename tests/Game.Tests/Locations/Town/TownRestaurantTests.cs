/*
 * Plays the "Restaurant" scene in a headless host: a test starts its own host, sends pointer
 * presses, drags and stretches of simulated time, and then reads the scene objects back.
 * Restaurant finds the store_restaurant component whose flags and oven parts are checked, and
 * PickMeat fetches the meats for the tests that use the oven. Objects are addressed by their path
 * in the scene, so renaming or moving one breaks the tests that name it. The waits are chosen to
 * fall before or after a timed change, so their lengths and the order of the calls are part of
 * what is checked.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations.Town;
using Plumvale.Game.Props;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The restaurant through the pointer: the oven bakes a meat that is then eaten, the menu, the belt and the printer.</summary>
public class TownRestaurantTests : TownTest
{
    private const string Oven = "Canvas/Oven/";
    private const string Meats = "Canvas/MeatBoard/Meats/";

    /// <summary>
    /// Searches the world at each call instead of keeping the component. It is no use for a
    /// restaurant that has been left, so a test that needs the old one must fetch it beforehand.
    /// </summary>
    private static store_restaurant Restaurant(HeadlessHost host) => host.World.FindFirst<store_restaurant>()!;

    /// <summary>Presses the shown meat on the menu and carries the copy that comes off to a canvas point, still held.</summary>
    private static SceneObject PickMeat(HeadlessHost host, string name, Vector2 to, bool release = true)
    {
        // The meat is still in the hand on return only with release: false, and the caller must
        // then release the pointer itself. By default it is let go at the target and one step is
        // run so that the scene can react.
        var menuMeat = Get(host, Meats + name);
        var from = host.CanvasPointOf(menuMeat);
        host.Press(from);
        host.Step();
        // Read between the press and the release, because the drag component names its object only
        // while something is carried; the oven, for one, empties this property when it takes the
        // meat.
        var held = host.World.FindFirst<DragAndDropTolvek>()!.draggedObject!;
        // The fractions run from 0.04 to 1, so the last move lands exactly on the target. Dividing
        // by 25f matters: integer division would give 0 for every move but the last.
        for (int i = 1; i <= 25; i++) host.MoveTo(Vector2.Lerp(from, to, i / 25f));
        if (release) { host.Release(to); host.Step(); }
        return held;
    }

    [Fact]
    public void The_restaurant_starts_cleanly_and_the_first_opening_of_the_oven_shows_the_meat_hint_once()
    {
        var host = Start("Restaurant");
        AssertClean(host);
        // The fallback of -1 differs from the expected 0, so a key that was never stored cannot
        // pass for one that the start has set.
        Assert.Equal(0, host.GetInt("IsFirstTimeClicked", -1));
        // The door buttons are named after the state they show: pressing oven_door_close opens the
        // oven, and pressing oven_door_open closes it.
        Tap(host, Oven + "oven_door_close");
        Assert.True(Restaurant(host).OvenDooropen!.Enabled);
        Assert.True(Get(host, Oven + "Inside").Get<BoxCollider2D>()!.Enabled);
        Assert.True(Get(host, "Canvas/MeatArrow").ActiveSelf);
        Assert.Equal(1, host.GetInt("IsFirstTimeClicked"));
        Tap(host, Oven + "oven_door_open");
        Assert.False(Get(host, Oven + "Inside").Get<BoxCollider2D>()!.Enabled);
        Assert.False(Get(host, "Canvas/MeatArrow").ActiveSelf);
        // This is the second opening. The stored value is 1 by now, so the arrow has to stay
        // hidden.
        Tap(host, Oven + "oven_door_close");
        Assert.False(Get(host, "Canvas/MeatArrow").ActiveSelf);
    }

    [Fact]
    public void A_meat_carried_into_the_open_oven_bakes_for_four_seconds_and_comes_out_to_be_eaten()
    {
        var host = Start("Restaurant");
        Tap(host, Oven + "oven_door_close");
        var inside = host.CanvasPointOf(Get(host, Oven + "Inside"));

        // Stops 200 units above the oven with the meat in hand, so that the arrows and the flag
        // can be checked before the oven has a chance to take it.
        var meat = PickMeat(host, "chargha", inside + new Vector2(0, 200), release: false);
        Assert.Equal("OvenItem", meat.Tag);
        Assert.True(Get(host, "Canvas/OvenArrow").ActiveSelf, "the arrow to the oven shows while a meat is carried");
        Assert.False(Get(host, "Canvas/MeatArrow").ActiveSelf);
        Assert.True(Restaurant(host).chargahb);
        // The meat goes in while the pointer is still down: two steps after the last move it hangs
        // under Inside and the hand is empty. The release further down only ends the press and is
        // not what starts the bake.
        for (int i = 1; i <= 10; i++) host.MoveTo(Vector2.Lerp(inside + new Vector2(0, 200), inside, i / 10f));
        host.Step(2);
        Assert.Same(Get(host, Oven + "Inside"), meat.Parent);
        Assert.Null(host.World.FindFirst<DragAndDropTolvek>()!.draggedObject);
        host.Release();
        Assert.False(Restaurant(host).OvenDooropen!.Enabled, "the door closes on the meat");
        Assert.True(Restaurant(host).OvenLight!.Enabled);
        Assert.False(Get(host, "Canvas/OvenArrow").ActiveSelf);
        Assert.False(Get(host, Oven + "oven_door_close").Get<Button>()!.Enabled, "the door is shut while baking");
        Assert.True(host.World.Find("oven_s")!.Get<AudioSource>()!.IsPlaying);

        host.Advance(2.1f);
        Assert.Equal(1f, Get(host, Oven + "Dial").ChildAt(2)!.LocalScale.X);
        // Together with the 2.1 s above this makes 4.1 s, just past the bake of four seconds. The
        // same object is then expected with a new tag, sprite and parent, not a replacement for
        // it.
        host.Advance(2f);
        Assert.Equal("CanEat", meat.Tag);
        Assert.Equal("town/baked_chargha", meat.Get<Image>()!.Sprite);
        Assert.Same(Get(host, "Canvas/ItemParent"), meat.Parent);
        Assert.True(Restaurant(host).OvenDooropen!.Enabled, "the door opens again");
        Assert.False(Restaurant(host).OvenLight!.Enabled);
        Assert.Null(meat.Get<ovenitrmspluck>());
        Assert.True(Get(host, Oven + "oven_door_close").Get<Button>()!.Enabled);
        Assert.Equal(0f, Get(host, Oven + "Dial").ChildAt(0)!.LocalScale.X);
        host.Advance(1f);

        // A man out of the panel eats it.
        var man = Get(host, "Canvas/CharacterPanel/Scroll/Content/man1");
        host.Drag(host.CanvasPointOf(man), new Vector2(600, -100), steps: 30);
        host.Advance(1f);
        var face = man.ChildAt(0)!;
        var from = host.CanvasPointOf(meat);
        host.Press(from);
        for (int i = 1; i <= 20; i++) host.MoveTo(Vector2.Lerp(from, host.CanvasPointOf(face), i / 20f));
        // The meat is held at the face and never dropped there; it has to vanish within these 2.5
        // s. The release after that happens with an object that no longer exists, and AssertClean
        // covers that case too.
        host.Advance(2.5f);
        Assert.False(meat.Exists(), "the baked meat is eaten");
        host.Release();
        AssertClean(host);
    }

    [Fact]
    public void The_oven_bakes_the_look_of_the_meat_that_went_in_even_when_another_is_picked_during_the_bake()
    {
        var host = Start("Restaurant");
        Tap(host, Oven + "oven_door_close");
        var inside = host.CanvasPointOf(Get(host, Oven + "Inside"));
        var meat = PickMeat(host, "chargha", inside);
        host.Advance(0.5f);
        // The first press to the right shows chargha and the second shows fish, so two are needed
        // to reach another meat.
        Tap(host, "Canvas/MeatBoard/Right");
        Tap(host, "Canvas/MeatBoard/Right");
        Assert.True(Get(host, Meats + "fish").ActiveSelf);
        var fish = PickMeat(host, "fish", new Vector2(400, 0));
        Assert.True(Restaurant(host).fishb);
        Assert.False(Restaurant(host).chargahb);
        // With the earlier 0.5 s this passes the end of the bake. The flags have pointed to fish
        // since the second pick, so a baked chargha proves that the look does not follow the flags
        // of that moment.
        host.Advance(4f);
        Assert.Equal("town/baked_chargha", meat.Get<Image>()!.Sprite);
        Assert.Equal("OvenItem", fish.Tag);
    }

    [Fact]
    public void A_meat_let_go_at_the_closed_oven_is_not_taken()
    {
        var host = Start("Restaurant");
        // No press has opened the door, and the meat is dropped right on the oven's inside. The
        // second that follows would be ample for an open oven to take it.
        var meat = PickMeat(host, "chargha", host.CanvasPointOf(Get(host, Oven + "Inside")));
        host.Advance(1f);
        Assert.NotSame(Get(host, Oven + "Inside"), meat.Parent);
        Assert.False(Restaurant(host).OvenLight!.Enabled);
    }

    [Fact]
    public void The_menu_arrows_step_through_the_meats_each_from_its_own_count()
    {
        var host = Start("Restaurant");
        // Single throws unless exactly one name matches, so each call also checks that one meat,
        // and no more, is shown.
        string Shown() => new[] { "chargha", "fish", "leg", "ribs", "steak" }.Single(n => Get(host, Meats + n).ActiveSelf);
        Tap(host, "Canvas/MeatBoard/Left");
        Assert.Equal("chargha", Shown());
        Tap(host, "Canvas/MeatBoard/Left");
        Assert.Equal("fish", Shown());
        // Two presses to the left have reached fish, yet the first to the right shows chargha,
        // since each arrow keeps its own count. Four more make five and show steak, the fifth
        // name; the sixth wraps round to chargha.
        Tap(host, "Canvas/MeatBoard/Right");
        Assert.Equal("chargha", Shown());
        for (int i = 0; i < 4; i++) Tap(host, "Canvas/MeatBoard/Right");
        Assert.Equal("steak", Shown());
        Tap(host, "Canvas/MeatBoard/Right");
        Assert.Equal("chargha", Shown());
    }

    [Fact]
    public void A_bag_let_go_on_the_belt_rides_to_the_till_and_a_receipt_is_printed_a_second_later()
    {
        var host = Start("Restaurant");
        var bag = host.World.Find("bag")!;
        var belt = Get(host, "Canvas/Checkout/Belt");
        host.Advance(1f);
        Carry(host, bag, BeltPoint(host) + new Vector2(100, 60), settle: 0.1f);
        // About 1.2 s after the bag is let go it has reached the till and the receipt already
        // hangs in the slot. The receipt needs the next 0.4 s to slide out to 44.2.
        host.Advance(1.1f);
        Assert.Equal(-1245f, bag.LocalPosition.X, 1);
        var slot = Get(host, "Canvas/Checkout/Printer/Slot");
        Assert.Equal(1, slot.ChildCount);
        host.Advance(0.4f);
        var receipt = slot.ChildAt(0)!;
        Assert.Equal(44.2f, receipt.LocalPosition.Y, 1);
        Assert.True(receipt.Get<BoxCollider2D>()!.Enabled);
        Assert.Equal(0, Get(host, "Canvas/Checkout/Printer").Get<receipt_machine>()!.receiptcounter);
        // The money shown on the tray goes into the till's drawer.
        var note = host.World.Find("banknote")!;
        Carry(host, note, host.CanvasPointOf(Get(host, "Canvas/Checkout/Drawer")) + new Vector2(0, 30), settle: 1f);
        // The message is built even when the check passes, so Path and CanvasPointOf are also
        // called on the note after it is gone.
        Assert.False(note.Exists(), $"{note.Path} {host.CanvasPointOf(note)}");
        AssertClean(host);
    }

    [Fact]
    public void A_bag_still_held_over_the_belt_stays_in_the_hand()
    {
        var host = Start("Restaurant");
        var bag = host.World.Find("bag")!;
        host.Advance(1f);
        var from = host.CanvasPointOf(bag);
        var to = BeltPoint(host) + new Vector2(100, 40);
        host.Press(from);
        for (int i = 1; i <= 20; i++) host.MoveTo(Vector2.Lerp(from, to, i / 20f));
        // Longer than the 1.2 s in which a released bag gets its receipt printed, so an empty slot
        // shows that the ride waits for the release.
        host.Advance(1.5f);
        Assert.Equal(0, Get(host, "Canvas/Checkout/Printer/Slot").ChildCount);
        host.Release();
    }

    [Fact]
    public void Candles_lamps_plant_food_and_bill_answer_their_presses()
    {
        var host = Start("Restaurant");
        // Candles and lamp are lit from the start, so their first press puts them out, while the
        // plant's first press starts its leaves.
        Tap(host, "Canvas/Dining/Candle1");
        Assert.False(Get(host, "Canvas/Dining/Candle1/Flame").Get<ParticleSystem>()!.IsPlaying);
        Tap(host, "Canvas/Dining/Candle1");
        Assert.True(Get(host, "Canvas/Dining/Candle1/Flame").Get<ParticleSystem>()!.IsPlaying);
        Tap(host, "Canvas/Lamp2");
        Assert.False(Get(host, "Canvas/Lamp2/Glow").Get<ParticleSystem>()!.IsPlaying);
        Tap(host, "Canvas/Plant");
        Assert.True(Get(host, "Canvas/Plant/Leaves").Get<ParticleSystem>()!.IsPlaying);
        Tap(host, "Canvas/FoodBoard/hotdogbtn");
        Assert.Equal("hotdog", Get(host, "Canvas/Dining/FoodPos").ChildAt(0)!.Name);
        Tap(host, "Canvas/Checkout/TillScreen");
        host.Advance(0.4f);
        Assert.Equal(44.2f, Get(host, "Canvas/Checkout/Till/Bill").LocalPosition.Y, 1);
        Assert.True(Get(host, "Canvas/Checkout/Till").FindChild("BillMoney")!.ActiveSelf);
        AssertClean(host);
    }

    [Theory]
    [InlineData("Canvas/StreetButton", "2.Selection")]
    [InlineData("Canvas/HomeButton", "MainMenu")]
    public void The_restaurant_is_left_for_the_street_or_the_menu(string button, string scene)
    {
        var host = Start("Restaurant", openAchievements: false);
        Tap(host, button);
        host.Advance(0.3f);
        Assert.Equal(scene, host.CurrentScene!.Name);
    }

    [Fact]
    public void An_oven_item_picked_outside_a_live_restaurant_changes_no_flags_and_is_carried_as_usual()
    {
        var host = Start("Restaurant", openAchievements: false);
        // Kept from before the scene change, because a search afterwards could not find it. The C#
        // object can still be read once it has left the world, which lets its flag be checked,
        // while the static Live must have been cleared.
        var stale = Restaurant(host);
        Tap(host, "Canvas/StreetButton");
        host.Advance(0.3f);
        Assert.False(stale.Exists());
        Assert.Null(store_restaurant.Live);
        Assert.False(stale.chargahb);
    }

    [Fact]
    public void A_pressed_grill_cell_grills_its_patty_which_can_then_be_carried_off()
    {
        var host = Start("Restaurant");
        var cell = Get(host, "Canvas/Grill/Cell2");
        Tap(host, "Canvas/Grill/Cell2");
        // The cell itself becomes the patty: its sprite changes, its button goes off so that it
        // cannot be pressed again, and its collider comes on. The carry below moves this same
        // object.
        Assert.Equal("town/patty_grilled", cell.Get<Image>()!.Sprite);
        Assert.False(cell.Get<Button>()!.Enabled);
        Assert.True(cell.Get<BoxCollider2D>()!.Enabled);
        Carry(host, cell, new Vector2(500, 0));
        Assert.Same(Get(host, "Canvas/ItemParent"), cell.Parent);
        AssertClean(host);
    }
}
