/*
 * Starts HousePlayroom afresh in each test, works it by taps, drags and timed waits, then reads
 * scene objects to see what changed. Waking a child, rolling a mat up and laying it out again form
 * one chain: the sleepy head must go before its cot or mat takes part. A place's state shows in
 * its collider, button, image alpha and scale, while its roll is a separate item that appears and
 * disappears. Most tests end by asserting a clean room; the two that spoil the scene's wiring on
 * purpose look for the expected message in Problems instead.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Props;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The playroom at nap time: sleepy heads that wake the children, mats that roll up and out again, the hippo's blink.</summary>
public class HouseNurseryTests : GameTest
{
    private const string Nursery = "Canvas/Nursery/";
    /// <summary>
    /// These names are appended to HouseRooms.Panel to find each child's place in the panel, where
    /// all four are inactive until their heads are tapped.
    /// </summary>
    private static readonly string[] Sleepers = { "boy1", "girl1", "boy2", "girl2" };

    /// <summary>
    /// Two cots and two mats run through the same steps. Head and place are separate arguments
    /// because a cot's head sits under Nursery while the cot itself is under Furniture.
    /// </summary>
    [Theory]
    [InlineData("CotHead1", "boy1", "Canvas/Furniture/Cot1")]
    [InlineData("CotHead2", "girl1", "Canvas/Furniture/Cot2")]
    [InlineData("Lumra1/Head", "boy2", "Canvas/Nursery/Lumra1")]
    [InlineData("Lumra2/Head", "girl2", "Canvas/Nursery/Lumra2")]
    public void A_tap_on_a_sleepy_head_wakes_that_child_and_frees_the_place(string head, string sleeper, string place)
    {
        using var room = HouseRooms.Start("HousePlayroom");
        foreach (var child in Sleepers) Assert.False(room.Find(HouseRooms.Panel + child).ActiveInHierarchy, child + " asleep at first");
        var collider = room.Get<BoxCollider2D>(place);
        // The path picks the branch: "Canvas/Furniture/Cot1" contains "Cot",
        // "Canvas/Nursery/Lumra1" does not.
        var isCot = place.Contains("Cot");
        // A place with a sleeper keeps its collider off, which is what the later check for a freed
        // place is measured against.
        Assert.False(collider.Enabled);
        if (isCot)
        {
            // Taken by its sleeper: a grown-up let go over it does not lie down on the child.
            var man = room.Carry("man1", room.OverSeat(place));
            Assert.False(man.isSleeping);
            room.Carry("man1", room.PointOf("Canvas/CharacterPanel/Zone"));
        }

        room.Tap(Nursery + head);
        room.Wait(0.2f);

        Assert.False(room.Find(Nursery + head).ActiveSelf);
        var woken = room.Find(HouseRooms.Panel + sleeper);
        Assert.True(woken.ActiveInHierarchy, sleeper + " is up in the panel");
        // Guards against one tap waking the whole room: the other three must still be inactive.
        foreach (var child in Sleepers.Where(c => c != sleeper))
            Assert.False(room.Find(HouseRooms.Panel + child).ActiveInHierarchy, child + " sleeps on");
        Assert.True(collider.Enabled);
        if (isCot)
        {
            // The freed cot has to take a sleeper again, so the woken child is carried back and
            // given up to 3 s to lie down.
            var child = room.Carry(sleeper, room.OverSeat(place));
            room.WaitUntil(() => child.isSleeping, sleeper + " back in the cot", 3f);
        }
        else
        {
            Assert.False(room.Find(place + "/Blanket").ActiveSelf);
            Assert.True(room.Get<Button>(place).Enabled, "the mat answers a tap now");
        }
        room.AssertRoomClean();
    }

    [Fact]
    public void A_mat_rolls_up_at_a_tap_and_out_again_under_its_own_roll_as_often_as_a_child_likes()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        var mat = room.Find(Nursery + "Lumra1");
        var look = mat.Get<Image>()!;
        var green = room.Find("Canvas/Items/Green");
        var red = room.Find("Canvas/Items/Red");
        // Both heads go first, since a mat answers taps only once its child is awake. Rolling up
        // Lumra2 then puts the red roll in play as the wrong one for Lumra1.
        room.Tap(Nursery + "Lumra1/Head");
        room.Tap(Nursery + "Lumra2/Head");
        room.Tap(Nursery + "Lumra2");
        room.Wait(0.2f);
        Assert.True(red.ActiveInHierarchy);

        // A second round shows that unrolling restores everything the next roll-up needs.
        for (var round = 1; round <= 2; round++)
        {
            room.Tap(Nursery + "Lumra1");
            room.Wait(0.2f);
            Assert.True(green.ActiveInHierarchy, $"round {round}: the green roll lies where the mat was");
            Assert.True(Vector3.Distance(green.Position, mat.Position) < 1f);
            // A rolled-up mat stays in place as a pale mark at alpha 0.3 with its button off, so
            // another tap cannot roll it up twice.
            Assert.Equal(0.3f, look.Color.A, 3);
            Assert.False(mat.Get<Button>()!.Enabled);

            // The wrong roll changes nothing.
            room.Drag(room.Host.CanvasPointOf(red), room.PointOf(Nursery + "Lumra1"));
            room.Wait(0.3f);
            Assert.True(red.ActiveInHierarchy, $"round {round}: the red roll is not taken");
            Assert.Equal(0.3f, look.Color.A, 3);
            // The red roll was let go on the mat, where the green one lies. Moving it 330 left and
            // 100 up clears the spot the next drag presses.
            room.Drag(room.Host.CanvasPointOf(red), room.PointOf(Nursery + "Lumra1") + new Vector2(-330, 100));
            room.Wait(0.3f);

            room.Drag(room.Host.CanvasPointOf(green), room.PointOf(Nursery + "Lumra1"));
            // One single step catches the mat at the start of its widening; a longer wait could
            // miss the narrow scale checked below.
            room.Host.Step();
            Assert.False(green.ActiveInHierarchy, $"round {round}: the green roll is taken");
            Assert.Equal(1f, look.Color.A);
            // Unrolling: the mat widens out to its full length.
            Assert.True(mat.LocalScale.X < 0.5f, $"round {round}: unrolling starts narrow, {mat.LocalScale.X}");
            room.Wait(0.5f);
            Assert.Equal(1f, mat.LocalScale.X, 3);
            Assert.True(mat.Get<Button>()!.Enabled);
        }
        room.AssertRoomClean();
    }

    [Fact]
    public void The_purple_mat_rolled_up_from_the_start_unrolls_under_its_roll_with_nobody_on_it()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        var mat = room.Find(Nursery + "Lumra3");
        var purple = room.Find("Canvas/Items/Purple");
        // Unlike the mats with sleepers, this one has its collider on from the start, so it can
        // take its roll without any head being tapped.
        Assert.True(mat.Get<BoxCollider2D>()!.Enabled);
        // A tap on the empty place does nothing.
        room.Tap(Nursery + "Lumra3");
        Assert.False(purple.IsDestroyed);

        room.Drag(room.Host.CanvasPointOf(purple), room.PointOf(Nursery + "Lumra3"));
        room.Wait(0.6f);
        Assert.False(purple.ActiveInHierarchy);
        Assert.Equal(1f, mat.Get<Image>()!.Color.A);
        // Laying the mat out must not bring up a head or blanket, as no child belongs to it.
        Assert.False(room.Find(Nursery + "Lumra3/Head").ActiveSelf);
        Assert.False(room.Find(Nursery + "Lumra3/Blanket").ActiveSelf);

        room.Tap(Nursery + "Lumra3");
        room.Wait(0.2f);
        Assert.True(purple.ActiveInHierarchy);
        // The roll is hidden while the mat is out and shown again afterwards, so the mat must
        // still hold the very same object and not a copy.
        Assert.Same(purple, mat.Get<SleepingMatCollider>()!.PurpleMat);
        room.AssertRoomClean();
    }

    [Fact]
    public void A_head_whose_sleeper_is_not_in_the_room_stays_and_nobody_vanishes()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        // A scene that names a sleeper the room does not have.
        room.Get<BedCollider>("Canvas/Nursery").SleepingCharName3 = "grandpa";
        room.Tap(Nursery + "Lumra1/Head");
        room.Wait(0.2f);
        // Nothing is half done when the sleeper is missing: head and blanket stay and the collider
        // stays off, so the place still counts as taken.
        Assert.True(room.Find(Nursery + "Lumra1/Head").ActiveSelf);
        Assert.True(room.Find(Nursery + "Lumra1/Blanket").ActiveSelf);
        Assert.False(room.Get<BoxCollider2D>(Nursery + "Lumra1").Enabled);
        foreach (var child in Sleepers) Assert.False(room.Find(HouseRooms.Panel + child).ActiveInHierarchy);
        Assert.Contains(room.Problems, l => l.Contains("no sleeper \"grandpa\""));
    }

    [Fact]
    public void A_mat_with_no_roll_stored_stays_unrolled_and_the_tap_fails_nothing()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        // A scene that gives the mat no roll of its own.
        room.Get<SleepingMatCollider>(Nursery + "Lumra2").RedMat = null;
        // The head goes first so that the second tap really reaches the mat's roll-up, which is
        // where the missing roll matters.
        room.Tap(Nursery + "Lumra2/Head");
        room.Tap(Nursery + "Lumra2");
        room.Wait(0.2f);
        var mat = room.Find(Nursery + "Lumra2");
        Assert.True(mat.ActiveSelf);
        Assert.Equal(1f, mat.Get<Image>()!.Color.A);
        // The missing roll is reported, but not as an entry starting with "[error]"; the mat also
        // keeps alpha 1 instead of fading to 0.3.
        Assert.DoesNotContain(room.Problems, l => l.StartsWith("[error]", StringComparison.Ordinal));
        Assert.Contains(room.Problems, l => l.Contains("no roll stored for this mat"));
    }

    [Fact]
    public void The_hippo_keeps_its_eyes_open_1_5_s_and_shut_0_5_s()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        var open = room.Get<Image>("Canvas/Room/Hippo/Body/Eye/Open");
        var shut = room.Get<Image>("Canvas/Room/Hippo/Body/Eye/Shut");
        var spells = new List<(bool Shut, int Frames)>();
        // Six seconds at 60 steps a second give 360 frames, three full blinks of 90 open and 30
        // shut.
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            Assert.NotEqual(open.Enabled, shut.Enabled);
            // Builds run lengths: a change of state opens a new spell at 0, and the next line
            // counts the current frame into it. Ten open frames followed by one shut give (false,
            // 10), (true, 1).
            if (spells.Count == 0 || spells[^1].Shut != shut.Enabled) spells.Add((shut.Enabled, 0));
            spells[^1] = (spells[^1].Shut, spells[^1].Frames + 1);
            room.Host.Step();
        }
        // The first and last spells are cut by the watch; the whole ones in between are exact.
        var whole = spells.Skip(1).SkipLast(1).ToList();
        // Spells alternate, so three whole ones are sure to include both an open and a shut one.
        Assert.True(whole.Count >= 3, string.Join(", ", spells));
        // One frame of slack either way: 29 to 31 shut, 89 to 91 open.
        foreach (var (isShut, frames) in whole) Assert.InRange(frames, (isShut ? 30 : 90) - 1, (isShut ? 30 : 90) + 1);
        room.AssertRoomClean();
    }
}
