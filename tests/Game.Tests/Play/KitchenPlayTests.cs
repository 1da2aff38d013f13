/*
 * Plays through the kitchen by pointer and checks where characters and items end up: on a seat, in
 * a hand or hat slot, on the floor, or back inside the walls. Most tests start the scene, take a
 * character from the panel with Carry or DragThrough, let time pass and then read parent,
 * position, rotation and flags. Two tests lay a simulated advertisement over the room and expect
 * the drag to pick up nothing beneath it. One starts from stored settings to see a bad saved
 * position brought back into view.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Services.Simulated;
using static Plumvale.Game.Tests.Play.RoomPlay;

namespace Plumvale.Game.Tests.Play;

/// <summary>The kitchen's play paths end to end through the pointer: carrying, seating, holding, eating, the room's walls.</summary>
public class KitchenPlayTests : GameTest
{
    // A free spot of floor in front of the cupboards.
    private static readonly Vector2 Floor = new(-20, -60);

    /// <summary>
    /// The face has to be child 0, because the tests take the mouth's position from ChildAt(0). A
    /// missing part fails as well, since the null from the lookup is not the man.
    /// </summary>
    private static void AssertFaceAndSlotsAreItsOwn(SceneObject man)
    {
        var face = man.ChildAt(0)!;
        Assert.Equal("face", face.Name);
        Assert.Equal("Face", face.Tag);
        foreach (var part in new[] { "face", "itemPicker", "hatSlot", "maskSlot" })
            Assert.Same(man, man.FindChild(part)?.Parent);
    }

    /// <summary>
    /// Canvas points visited in order with the finger down. The test appends Floor, so the
    /// character is let go on the floor and not on the shelf.
    /// </summary>
    public static TheoryData<string, Vector2[]> ShelfPaths => new()
    {
        { "wall shelf", new[] { new Vector2(470, 140), new Vector2(900, 140), new Vector2(690, 100) } },
        { "prop shelf", new[] { new Vector2(300, 40), new Vector2(600, 40), new Vector2(450, 20) } },
        { "fridge shelves", new[] { new Vector2(-800, 150), new Vector2(-640, 20), new Vector2(-800, -80), new Vector2(-650, -80) } },
    };

    [Theory, MemberData(nameof(ShelfPaths))]
    public void A_character_carried_across_a_shelf_keeps_its_face_and_eats_afterwards(string shelf, Vector2[] path)
    {
        var host = Start("HouseKitchen");
        // The path across the fridge shelves needs the fridge opened by a tap first; the other
        // paths do not.
        if (shelf == "fridge shelves") Tap(host, host.CanvasPointOf(host.Find("Canvas/Room/Fridge")!));
        var man = Character(host, "man1");
        DragThrough(host, host.CanvasPointOf(man), path.Append(Floor).ToArray());
        host.Advance(1f);

        // Checked before the eating, so that a part lost on the way shows up as such and not as an
        // uneaten cookie.
        AssertFaceAndSlotsAreItsOwn(man);
        var cookie = host.World.Find("cookie")!;
        host.Press(host.CanvasPointOf(cookie));
        var from = host.CanvasPointOf(cookie);
        var mouth = host.CanvasPointOf(man.ChildAt(0)!);
        for (var i = 1; i <= 20; i++) host.MoveTo(Vector2.Lerp(from, mouth, i / 20f));
        // The finger is still down at the mouth during these two seconds; the release comes only
        // after the cookie is gone.
        host.Advance(2f);
        Assert.False(cookie.Exists(), $"after the {shelf} the cookie is not eaten");
        host.Release();
        host.Advance(0.5f);
        Assert.False(host.World.Find("eat_s")!.Get<AudioSource>()!.IsPlaying);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_man_let_go_on_a_chair_sits_upright_and_stays_seated_there()
    {
        var host = Start("HouseKitchen");
        var man = Character(host, "man1");
        var character = man.Get<PlumvaleCharacters>()!;
        var chair = host.Find("Canvas/Furniture/Chair1")!;
        Carry(host, man, host.CanvasPointOf(chair) + new Vector2(-30, 60));
        var seatedAt = man.Position;
        for (var t = 0; t < 6; t++)
        {
            host.Advance(0.5f);
            Assert.True(character.isSitting);
            Assert.Equal(0f, man.Rotation, 3);
            // Each of the six readings over three seconds is compared with the first position, not
            // the previous one, so a slow slide adds up and is caught.
            Assert.True(Vector3.Distance(seatedAt, man.Position) < 0.001f, $"slid from {seatedAt} to {man.Position}");
            // The chair's collider stays off for as long as he sits on it.
            Assert.False(chair.Get<BoxCollider2D>()!.Enabled);
        }
        AssertNoErrors(host);
    }

    [Fact]
    public void A_child_let_go_on_the_day_bed_lies_still_and_sleeps_on()
    {
        var host = Start("HouseKitchen");
        var boy = Character(host, "boy1");
        var character = boy.Get<PlumvaleCharacters>()!;
        Carry(host, boy, host.CanvasPointOf(host.Find("Canvas/Furniture/Bed")!) + new Vector2(0, 40));
        Assert.True(character.isSleeping);
        // The angle itself is not prescribed; it only has to stay the same.
        var lying = boy.Rotation;
        for (var i = 0; i < 180; i++)
        {
            host.Step();
            // Asked after each of the 180 frames, because a child who woke and fell asleep again
            // would go unnoticed in a single check at the end.
            Assert.True(character.isSleeping, $"woke after {i} frames");
            Assert.Equal(lying, boy.Rotation, 3);
        }
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData("coffee_cup")]
    [InlineData("sandwich")]
    [InlineData("apple")]
    public void An_item_dropped_from_high_up_onto_a_standing_man_lands_without_tumbling(string name)
    {
        var host = Start("HouseKitchen");
        var man = Character(host, "man1");
        Carry(host, man, Floor);
        var item = host.World.Find(name)!;
        // The item is let go 300 above the man's point and 40 to its right, so it meets him while
        // falling.
        Carry(host, item, host.CanvasPointOf(man) + new Vector2(40, 300));
        host.Advance(2f);
        Assert.Equal(0f, item.Rotation, 3);
        // The man is checked too, as the impact could tip him instead of the item.
        Assert.Equal(0f, man.Rotation, 3);
        Assert.True(InsideView(host, item));
        AssertNoErrors(host);
    }

    [Fact]
    public void A_cup_let_go_into_a_standing_mans_hand_is_held()
    {
        var host = Start("HouseKitchen");
        var man = Character(host, "man1");
        Carry(host, man, Floor);
        var hand = man.FindChild("itemPicker")!;
        var cup = host.World.Find("coffee_cup")!;
        Carry(host, cup, host.CanvasPointOf(hand));
        // Being held means becoming a child of the itemPicker object, which also raises its
        // isPickingItem flag.
        Assert.Same(hand, cup.Parent);
        Assert.True(hand.Get<ItemPickController>()!.isPickingItem);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_wall_clock_tapped_out_of_a_hand_drops_and_stays_in_the_room()
    {
        var host = Start("HouseKitchen");
        var man = Character(host, "man1");
        Carry(host, man, Floor);
        var hand = man.FindChild("itemPicker")!;
        var clock = host.World.Find("clock")!;
        Carry(host, clock, host.CanvasPointOf(hand));
        Assert.Same(hand, clock.Parent);

        var at = host.CanvasPointOf(clock);
        host.Press(at);
        // Press and release at one point with no move between them make a tap, and that alone must
        // free the clock from the hand.
        host.Release(at);
        // Three seconds give the clock time to fall, so the view check sees where it ends and not
        // where it was let go.
        host.Advance(3f);
        Assert.NotSame(hand, clock.Parent);
        Assert.True(InsideView(host, clock), $"the clock went on to {host.CanvasPointOf(clock)}");
        AssertNoErrors(host);
    }

    [Fact]
    public void A_hat_let_go_on_a_boys_head_slot_is_held_there()
    {
        var host = Start("HouseKitchen");
        // A boy's head stays below the worktop, which would push a let-go hat aside.
        var man = Character(host, "boy1");
        Carry(host, man, Floor);
        var slot = man.FindChild("hatSlot")!;
        var hat = host.World.Find("hat_party")!;
        // High on the slot, clear of his face (which would put it on).
        Carry(host, hat, host.CanvasPointOf(slot) + new Vector2(0, 40));
        Assert.Same(slot, hat.Parent);
        // Once the slot holds the hat, the picture on its Worn child has to be enabled.
        Assert.True(hat.FindChild("Worn")!.Get<Image>()!.Enabled);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_ball_is_flung_by_its_own_script_and_never_carried()
    {
        var host = Start("HouseKitchen");
        var ball = host.Find("Canvas/Toys/FlungBall")!;
        var parent = ball.Parent;
        var start = ball.Position;
        var drag = Drag(host);
        var from = host.CanvasPointOf(ball);
        host.Press(from);
        for (var i = 1; i <= 6; i++)
        {
            host.MoveTo(from + new Vector2(30 * i, 20 * i));
            // Checked after each of the six moves, since a ball picked up for a moment and dropped
            // again would not show at the end.
            Assert.Null(drag.draggedObject);
        }
        host.Release();
        host.Advance(0.5f);
        Assert.Same(parent, ball.Parent);
        // Measured half a second after the release, while the later check waits five seconds more
        // for the ball to end up in view.
        Assert.True(Vector3.Distance(start, ball.Position) > 0.5f, "the ball was not flung");
        host.Advance(5f);
        Assert.True(InsideView(host, ball));
        AssertNoErrors(host);
    }

    [Theory]
    [InlineData("Canvas/Receivers/ClothesDummy")]
    [InlineData("Canvas/Receivers/Tray")]
    [InlineData("Canvas/Receivers/Basket")]
    public void What_cannot_be_carried_is_not_picked_up(string path)
    {
        var host = Start("HouseKitchen");
        var thing = host.Find(path)!;
        var start = thing.Position;
        var from = host.CanvasPointOf(thing);
        // The path leads 200 left and 100 down, so a thing that was picked up would be let go well
        // away from its start.
        DragThrough(host, from, from + new Vector2(-200, -100));
        host.Advance(0.5f);
        Assert.Equal(start, thing.Position);
        AssertNoErrors(host);
    }

    /// <summary>
    /// Points to let go at, beyond the left, right, upper and lower edges, for characters as well
    /// as items.
    /// </summary>
    public static TheoryData<string, Vector2> LetGoOutside => new()
    {
        { "man1", new Vector2(1500, 200) },
        { "woman1", new Vector2(-1500, 0) },
        { "boy1", new Vector2(300, 1400) },
        { "girl1", new Vector2(0, -1500) },
        { "coffee_cup", new Vector2(1400, -600) },
        { "apple", new Vector2(-1300, 900) },
    };

    [Theory, MemberData(nameof(LetGoOutside))]
    public void What_is_let_go_past_an_edge_comes_to_rest_inside_the_room(string name, Vector2 at)
    {
        var host = Start("HouseKitchen");
        // Characters are looked for under the panel first; items are not found there and are then
        // looked up by name in the whole world.
        var thing = host.Find(Panel + name) ?? host.World.Find(name)!;
        // The first stop is a third of the way out. For man1 that is about (500, 67), still in the
        // room, before the finger goes on to (1500, 200).
        DragThrough(host, host.CanvasPointOf(thing), new Vector2(at.X / 3, at.Y / 3), at);
        host.Advance(4f);
        Assert.True(InsideView(host, thing), $"{name} rests at {host.CanvasPointOf(thing)}");
        var parts = thing.Get<PlumvaleCharacters>() != null;
        // Only characters have a face and slots, so a cup or an apple skips this check.
        if (parts) AssertFaceAndSlotsAreItsOwn(thing);
        Assert.Equal(0f, thing.Rotation, 3);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_flicked_character_comes_to_rest_inside_the_room()
    {
        var host = Start("HouseKitchen");
        var man = Character(host, "man1");
        var from = host.CanvasPointOf(man);
        host.Press(from);
        host.MoveTo(from + new Vector2(100, 400));
        // This single move jumps 800 right and 500 up, and the release follows at once, so he is
        // let go at speed.
        host.MoveTo(from + new Vector2(900, 900));
        host.Release(from + new Vector2(900, 900));
        host.Advance(4f);
        Assert.True(InsideView(host, man), $"the man rests at {host.CanvasPointOf(man)}");
        AssertNoErrors(host);
    }

    [Fact]
    public void A_character_stored_far_outside_the_room_is_found_inside_it()
    {
        // The settings are filled before Start, because the saved place has to be there when the
        // scene is set up.
        var settings = new MemorySettings();
        settings.SetFloat("savebool1", 1f);
        settings.SetString("parent1", "Items");
        settings.SetFloat("p_x1", -8339f);
        settings.SetFloat("p_y1", -21723f);
        var host = Start("HouseKitchen", settings);
        var man = host.World.Find("man1")!;
        // The stored parent is kept although the stored position is not: he belongs to Items and
        // no longer counts as being in the panel.
        Assert.Same(host.Find("Canvas/Items"), man.Parent);
        Assert.True(InsideView(host, man), $"the man is at {host.CanvasPointOf(man)}");
        Assert.False(man.Get<PlumvaleCharacters>()!.inPanel);
    }

    [Fact]
    public void A_drag_across_an_interstitial_moves_nothing_behind_it()
    {
        var host = Start("HouseKitchen");
        var ads = new SimulatedAdScreen(host.World, new AdEventQueue(host.World.Clock, host.Log));
        var ad = ads.FullScreen("Interstitial", SimulatedAdScreen.InterstitialSprite, () => { }, () => { });
        // One frame passes before the drag so that the advertisement is in place when the press
        // comes.
        host.Step();
        var man = Character(host, "man1");
        var start = man.Position;
        DragThrough(host, host.CanvasPointOf(man), new Vector2(360, -100));
        host.Advance(1f);
        Assert.Equal(start, man.Position);
        Assert.True(man.Get<PlumvaleCharacters>()!.inPanel);

        ads.Remove(ad);
        host.Step();
        // The same man can be carried once the advertisement is gone, which proves that it was
        // what held the first drag back.
        Carry(host, man, Floor);
        Assert.False(man.Get<PlumvaleCharacters>()!.inPanel);
    }

    [Fact]
    public void A_tap_or_drag_on_a_banner_over_a_character_picks_nothing()
    {
        var host = Start("HouseKitchen");
        var ads = new SimulatedAdScreen(host.World, new AdEventQueue(host.World.Clock, host.Log));
        var man = Character(host, "man1");
        var at = host.CanvasPointOf(man);
        var tapped = 0;
        ads.Banner("Banner", new Vector2(1920, 180), Plumvale.Game.Services.AdPosition.Bottom, SimulatedAdScreen.BannerSprite, null, () => tapped++);
        host.Step();
        // Uses the man's x with a height on the banner, so the press would be meant for him if the
        // banner let it through.
        var onBanner = new Vector2(at.X, -450);
        Tap(host, onBanner);
        // Proves that the tap landed on the banner; without this, an empty draggedObject could
        // just mean that it hit nothing.
        Assert.Equal(1, tapped);
        Assert.Null(Drag(host).draggedObject);
        DragThrough(host, onBanner, new Vector2(at.X, 0));
        // After the release draggedObject would be empty in either case, so the last dropped
        // object is read to tell whether the drag had carried something.
        Assert.Null(Drag(host).recenetDropObject);
        Assert.True(man.Get<PlumvaleCharacters>()!.inPanel);
    }

    [Fact]
    public void A_press_on_a_button_that_slides_onto_a_character_picks_nothing()
    {
        var host = Start("HouseKitchen");
        var man = Character(host, "man1");
        var start = man.Position;
        var button = host.CanvasPointOf(host.Find("Canvas/HomeButton")!);
        // The home button's press: sliding off it cancels its click, and the man stays where he is.
        DragThrough(host, button, host.CanvasPointOf(man), Floor);
        // Half a second gives a click that was not cancelled time to leave the kitchen, which the
        // scene's name would then show.
        host.Advance(0.5f);
        Assert.Equal("HouseKitchen", host.CurrentScene!.Name);
        Assert.Equal(start, man.Position);
    }
}
