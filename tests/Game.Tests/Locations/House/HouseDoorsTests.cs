/*
 * Plays the scullery fridge, the balcony door, the pouf and the character chooser by tapping and
 * dragging in a started scene, then reads active flags, colliders, positions and scales to see
 * what the press did. Every test starts its own room and disposes of it at the end, so no state
 * passes from one to the next. The tests of working fixtures finish with AssertRoomClean. The last
 * theory takes a part away on purpose and reads the logged problems instead.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The scullery's little fridge, the balcony door into the bedroom and the balcony's pouf, played through the pointer.</summary>
public class HouseDoorsTests : GameTest
{
    private const string Fridge = "Canvas/Fridge/";
    private const string Door = "Canvas/BalconyDoor/";

    [Fact]
    public void The_fridge_opens_on_shelves_that_can_be_touched_and_shuts_them_away_even_when_emptied()
    {
        using var room = HouseRooms.Start("HouseScullery");
        // The colliders are fetched once and held, so the same two objects are checked after every
        // opening and shutting.
        var shelves = new[] { room.Get<BoxCollider2D>(Fridge + "Open/Shelf1"), room.Get<BoxCollider2D>(Fridge + "Open/Shelf2") };
        // The cake is held by reference because the drag moves it under Canvas/Items, where its
        // path below the shelf would no longer find it.
        var cake = room.Find(Fridge + "Open/Shelf2").ChildAt(0)!;
        var milk = room.Find(Fridge + "Open/Shelf1").ChildAt(0)!;
        // The colliders have to start disabled, or the later check that they are enabled would not
        // show that opening the fridge did it.
        Assert.All(shelves, s => Assert.False(s.Enabled));

        room.Tap(Fridge + "Closed");
        Assert.True(room.Find(Fridge + "Open").ActiveSelf);
        Assert.False(room.Find(Fridge + "Closed").ActiveSelf);
        var sounds = room.Get<SoundManager>("Sounds").Controller!;
        Assert.Equal("objects/Cabin", sounds.Clip);
        Assert.True(sounds.IsPlaying);
        Assert.All(shelves, s => Assert.True(s.Enabled));
        Assert.True(milk.Get<BoxCollider2D>()!.Enabled);

        // The cake is taken out, which leaves the lower shelf empty.
        room.Drag(room.Host.CanvasPointOf(cake), new Vector2(-300, 100));
        // The drop gets half a second to settle before the cake's parent and the shelf's child
        // count are read.
        room.Wait(0.5f);
        Assert.Same(room.Find("Canvas/Items"), cake.Parent);
        Assert.Equal(0, room.Find(Fridge + "Open/Shelf2").ChildCount);

        room.Tap(Fridge + "Open/Door");
        Assert.True(room.Find(Fridge + "Closed").ActiveSelf);
        Assert.False(room.Find(Fridge + "Open").ActiveSelf);
        // Shelf2 has no child by now while Shelf1 still holds the milk, so this covers shutting
        // both an empty shelf and a filled one.
        Assert.All(shelves, s => Assert.False(s.Enabled));
        Assert.False(milk.Get<BoxCollider2D>()!.Enabled);

        room.Tap(Fridge + "Closed");
        Assert.All(shelves, s => Assert.True(s.Enabled));
        room.AssertRoomClean();
    }

    [Fact]
    public void The_balcony_door_opens_on_the_button_to_the_bedroom_and_closes_it_away()
    {
        using var room = HouseRooms.Start("HouseBalcony");
        var next = room.Find(Door + "NextButton");
        var sound = room.Get<AudioSource>(Door + "door_s");
        // The button starts hidden, so finding it active further down can only come from the
        // opened door.
        Assert.False(next.ActiveSelf);

        room.Tap(Door + "Closed");
        Assert.False(room.Find(Door + "Closed").ActiveSelf);
        Assert.True(room.Find(Door + "Open").ActiveSelf);
        Assert.True(next.ActiveSelf);
        Assert.True(sound.IsPlaying);

        // A press on the open door beside its button shuts it again.
        room.Tap(room.PointOf(Door + "Open") + new Vector2(0, 200));
        Assert.True(room.Find(Door + "Closed").ActiveSelf);
        Assert.False(room.Find(Door + "Open").ActiveSelf);
        Assert.False(next.ActiveSelf);

        // The press before this one shut the door and hid the button, so the door must be opened
        // again before the button can be tapped.
        room.Tap(Door + "Closed");
        room.Tap(Door + "NextButton");
        // The scene is polled until the name matches, with a limit of 20, and the null-conditional
        // lets a poll pass while there is no current scene.
        room.WaitUntil(() => room.Host.CurrentScene?.Name == "HouseBedroom", "the bedroom behind the balcony door", 20f);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_pouf_is_squashed_while_a_character_is_on_it_and_plumps_up_when_it_leaves_but_a_cup_changes_nothing()
    {
        using var room = HouseRooms.Start("HouseBalcony");
        var pouf = room.Find("Canvas/Pouf");
        // The resting scale is 1.5 by 0.7 and the squashed one 1 by 0.5. Z is 0 in both, and the
        // comparisons take in all three components.
        var plump = new Vector3(1.5f, 0.7f, 0f);
        var over = room.PointOf("Canvas/Pouf/Picture");
        Assert.Equal(plump, pouf.LocalScale);

        var cup = room.Find("Canvas/Items").ChildAt(0)!;
        room.Drag(room.Host.CanvasPointOf(cup), over);
        // A full second passes so that a squash that came late would still be caught.
        room.Wait(1f);
        Assert.Equal(plump, pouf.LocalScale);

        var girl = room.Carry("girl1", over).Object;
        // Checked with no wait after Carry returns, then again a second later, so the squash must
        // be there at once and must also last while she stays.
        Assert.Equal(new Vector3(1f, 0.5f, 0f), pouf.LocalScale);
        room.Wait(1f);
        Assert.Equal(new Vector3(1f, 0.5f, 0f), pouf.LocalScale);

        // The drag starts from where the girl is now, as Carry has moved her away from her strip.
        room.Drag(room.Host.CanvasPointOf(girl), new Vector2(-300, 0));
        room.Wait(1f);
        Assert.Equal(plump, pouf.LocalScale);
        room.AssertRoomClean();
    }

    private const string Panels = "Canvas/CharacterPanels/";
    /// <summary>
    /// The three resting places differ only in y. Shown (-375) is the chosen strip, Away (-2070)
    /// the ones not chosen, and Parked (-622) is where all the strips stand after PutAwayTab.
    /// </summary>
    private static readonly Vector3 Shown = new(0, -375, 0), Away = new(0, -2070, 0), Parked = new(0, -622, 0);

    /// <summary>
    /// Each row pairs a tab with the strip it raises. The test body names the same three strips
    /// again, so a new strip has to be added in both places.
    /// </summary>
    public static TheoryData<string, string> Tabs => new()
    {
        { "PairOneTab", "PairOne" }, { "PairTwoTab", "PairTwo" }, { "KidsTab", "Kids" },
    };

    [Theory, MemberData(nameof(Tabs))]
    public void A_chooser_tab_brings_its_strip_up_and_sends_the_other_two_away(string tab, string strip)
    {
        using var room = HouseRooms.Start("HouseBalcony");
        // Putting the strips away first gives every row the same start. The Kids strip already
        // stands at Shown when the room opens, so without this step its row could pass with a tab
        // that does nothing.
        room.Tap("Canvas/ChooserTabs/PutAwayTab");
        foreach (var s in new[] { "PairOne", "PairTwo", "Kids" })
            Assert.Equal(Parked, room.Find(Panels + s).LocalPosition);

        room.Tap("Canvas/ChooserTabs/" + tab);
        // For PairTwo this expects y -375 on PairTwo and -2070 on PairOne and Kids. Nothing waits
        // after the tap, so the strips must be in place when it returns.
        foreach (var s in new[] { "PairOne", "PairTwo", "Kids" })
            Assert.Equal(s == strip ? Shown : Away, room.Find(Panels + s).LocalPosition);
        // The strip's people stand clear of the pouf above it.
        room.Wait(0.5f);
        Assert.Equal(new Vector3(1.5f, 0.7f, 0f), room.Find("Canvas/Pouf").LocalScale);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_chosen_strip_gives_its_people_out_and_takes_them_back_and_the_room_keeps_everyones_number()
    {
        using var room = HouseRooms.Start("HouseBalcony");
        Assert.Equal(Shown, room.Find(Panels + "Kids").LocalPosition);
        room.AssertItemNumbers(25);

        room.Tap("Canvas/ChooserTabs/PairTwoTab");
        // He is looked up while still in the strip, since this path stops matching once he has
        // been carried to the chair.
        var man = room.Find(Panels + "PairTwo/Scroll/Content/man1");
        Assert.True(room.Carry("man1", room.OverSeat("Canvas/Furniture/Chair1") + new Vector2(0, 20)).isSitting);

        // He is picked up at his present place on the chair and let go 300 to the right of the
        // zone's point, so the strip has to take him back away from that point too.
        room.Drag(room.Host.CanvasPointOf(man), room.PointOf(Panels + "PairTwo/Zone") + new Vector2(300, 0));
        room.Wait(0.5f);
        Assert.Same(room.Find(Panels + "PairTwo/Scroll/Content"), man.Parent);
        room.Tap("Canvas/ChooserTabs/KidsTab");
        Assert.Equal(Away, room.Find(Panels + "PairTwo").LocalPosition);
        room.AssertRoomClean();
    }

    /// <summary>
    /// The door's row needs a first press: opening the door brings up Open, the object pressed
    /// later, before Closed is destroyed. The other rows start from the room as it opens.
    /// </summary>
    public static TheoryData<string, string?, string, string, string, string> MissingParts => new()
    {
        // scene, pressed first, the part then taken away, what is pressed, what stays as it was, the line logged
        { "HouseScullery", null, Fridge + "Open", Fridge + "Closed", Fridge + "Closed", "Canvas/Fridge: DoorScript1 lacks" },
        { "HouseBalcony", Door + "Closed", Door + "Closed", Door + "Open", Door + "NextButton", "Canvas/BalconyDoor: newdoorscript.click needs" },
        { "HouseBalcony", null, Panels + "PairOne", "Canvas/ChooserTabs/PairOneTab", Panels + "Kids", "Canvas/CharacterPanels: ChacterPopupController lacks" },
    };

    [Theory, MemberData(nameof(MissingParts))]
    public void A_fixture_missing_a_part_logs_it_and_leaves_the_rest_as_it_was(
        string scene, string? first, string gone, string press, string kept, string line)
    {
        using var room = HouseRooms.Start(scene);
        if (first != null) room.Tap(first);
        var stays = room.Find(kept);
        // The state is noted after the first press and before the part goes. In the door's row
        // NextButton is showing by then, so a shutting that went only halfway would be seen as a
        // change.
        var (active, at) = (stays.ActiveSelf, stays.LocalPosition);
        room.World.Destroy(room.Find(gone));
        // Time passes between the destroy and the press, so that the press meets a room already
        // without the part.
        room.Wait(0.1f);

        room.Tap(press);
        Assert.Equal(active, stays.ActiveSelf);
        Assert.Equal(at, stays.LocalPosition);
        // Only a fragment of the message is matched, so its remaining wording may change freely.
        // The part before the colon is the path of the object that reports the problem.
        Assert.Contains(room.Problems, l => l.Contains(line));
        Assert.DoesNotContain(room.Problems, l => l.Contains("[error]"));
    }
}
