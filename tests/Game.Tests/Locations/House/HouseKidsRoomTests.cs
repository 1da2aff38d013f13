/*
 * Drives the kids' room's fairy, instruments, toy box and beds, mostly by watching a clip, a
 * position or a scale over time. The fairy tests depend on order: the wand brings her and the
 * remote in, the remote sends both out, and the wand may call her again even halfway out. The bed
 * tests carry children from the strip and wait for them to fall asleep. Each test has its own room
 * and ends with AssertRoomClean.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The kids' room: the fairy and her remote, the piano and the guitar, the beds.</summary>
public class HouseKidsRoomTests : GameTest
{
    private const string Room = "Canvas/Room/";
    /// <summary>
    /// The remote slides along x only, 300 units between out and in, while FairyOff is where her
    /// carrier ends up off screen.
    /// </summary>
    private static readonly Vector3 RemoteIn = new(-820, 120, 0), RemoteOut = new(-1120, 120, 0), FairyOff = new(1300, 300, 0);

    [Fact]
    public void The_wand_sends_the_fairy_flying_with_her_remote_and_the_remote_sends_her_off_screen()
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        var fairy = room.Get<ClipPlayer>(Room + "FairyCarrier/Fairy");
        var carrier = room.Find(Room + "FairyCarrier");
        var remote = room.Find(Room + "Remote");
        // Home is read before the first tap, while the carrier has not yet moved, and is what her
        // return is measured against.
        var home = carrier.LocalPosition;

        room.Tap(Room + "Wand");
        Assert.True(fairy.IsPlaying);
        Assert.True(fairy.Get<AudioSource>()!.IsPlaying);
        room.Wait(1.1f);
        // The position must match exactly, so the remote's slide has to be finished within the 1.1
        // s.
        Assert.Equal(RemoteIn, remote.LocalPosition);

        room.Tap(Room + "Remote");
        room.Wait(0.5f);
        // Halfway through the way out the clip still runs; 1.1 s after the tap it has stopped and
        // the carrier has arrived.
        Assert.True(fairy.IsPlaying, "she keeps flying on her way out");
        room.Wait(0.6f);
        Assert.False(fairy.IsPlaying);
        Assert.Equal(FairyOff, carrier.LocalPosition);
        Assert.Equal(RemoteOut, remote.LocalPosition);

        // Called again, she comes home first and flies there.
        room.Tap(Room + "Wand");
        // Nothing waits after the tap, so the carrier must jump home at once and not travel back.
        Assert.Equal(home, carrier.LocalPosition);
        Assert.True(fairy.IsPlaying);
        room.AssertRoomClean();
    }

    [Fact]
    public void Calling_the_fairy_back_during_her_way_out_keeps_her_flying_at_home()
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        var fairy = room.Get<ClipPlayer>(Room + "FairyCarrier/Fairy");
        var carrier = room.Find(Room + "FairyCarrier");
        var home = carrier.LocalPosition;

        room.Tap(Room + "Wand");
        room.Wait(1.1f);
        room.Tap(Room + "Remote");
        // At 0.4 s she is still on her way out, since the test above finds her flying at 0.5 s.
        // The later 1.5 s wait runs past the end of that trip, so a leftover finish would show as
        // a stopped clip or a moved carrier.
        room.Wait(0.4f);
        room.Tap(Room + "Wand");
        // The old way out would have ended now and stopped her.
        room.Wait(1.5f);
        Assert.True(fairy.IsPlaying);
        Assert.Equal(home, carrier.LocalPosition);
        room.AssertRoomClean();
    }

    [Theory]
    [InlineData("Piano", "PianoNote1")]
    [InlineData("Guitar", "GuitarNote1")]
    public void An_instrument_plays_and_stopping_it_scales_its_notes_away_so_the_next_play_shows_them(string instrument, string note)
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        var player = room.Get<ClipPlayer>(Room + instrument);
        var n = room.Find(Room + instrument + "/Notes/" + note);
        room.Tap(Room + instrument + "/Body");
        Assert.True(player.IsPlaying);
        room.Wait(0.5f);
        room.Tap(Room + instrument + "/Body");
        Assert.False(player.IsPlaying);
        // Stopping hides the note by its zero scale and leaves the object active, so the next play
        // has to scale it up again to make it visible.
        Assert.True(n.ActiveSelf);
        Assert.Equal(Vector3.Zero, n.LocalScale);
        room.Tap(Room + instrument + "/Body");
        room.Wait(0.5f);
        Assert.True(n.LocalScale.X > 0);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_toy_box_rattles_with_a_buzz_when_pressed_and_settles_again()
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        var box = room.Find(Room + "ToyBox");
        var buzz = (CountedVibration)room.World.Services.Get<IVibration>()!;
        // The count is compared with its value before the tap, so only the buzz from this press
        // matters.
        var before = buzz.Count;
        room.Tap(Room + "ToyBox");
        Assert.Equal(before + 1, buzz.Count);
        var sizes = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            room.Host.Step();
            sizes.Add(box.LocalScale.X);
        }
        // A size of 0.97 or 1.03 counts as rattling and 0.99 does not. Twenty steps are sampled
        // because the box may pass through its normal size on any one of them.
        Assert.Contains(sizes, x => Math.Abs(x - 1f) > 0.02f);
        room.Wait(0.5f);
        Assert.Equal(1f, box.LocalScale.X, 3);
        room.AssertRoomClean();
    }

    [Theory]
    [InlineData("boy1", "Bed1")]
    [InlineData("girl1", "Bed2")]
    public void A_child_let_go_over_a_bed_falls_asleep_in_it(string who, string bed)
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        room.AssertItemNumbers(20);
        var c = room.Carry(who, room.OverSeat("Canvas/Furniture/" + bed));
        // Sleep is polled for, with a limit of 3, because it need not have begun when Carry
        // returns.
        room.WaitUntil(() => c.isSleeping, who + " asleep in " + bed, 3f);
        room.AssertRoomClean();
    }

    [Fact]
    public void A_child_let_go_over_a_free_bed_beside_a_taken_one_sleeps_on()
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        // The boy has to be in Bed1 first, as the case is about a free bed beside a taken one.
        room.Carry("boy1", room.OverSeat("Canvas/Furniture/Bed1"));
        var girl = room.Find(HouseRooms.Panel + "girl1");
        // Both points are needed for a drop seven tenths of the way from Bed1 to Bed2: with x at
        // 100 and 300 she would be let go at 240.
        var overBed1 = room.OverSeat("Canvas/Furniture/Bed1");
        var overBed2 = room.OverSeat("Canvas/Furniture/Bed2");

        // Let go between the beds: over the free one and still touching the taken one.
        room.Drag(room.Host.CanvasPointOf(girl), new Vector2(overBed1.X + (overBed2.X - overBed1.X) * 0.7f, overBed2.Y));
        room.Wait(1f);

        var c = girl.Get<PlumvaleCharacters>()!;
        Assert.True(c.isSleeping, "leaving the taken bed's edge woke her in her own");
        // Sleeping alone would also be true in the wrong bed, so her place under Bed2 is checked
        // as well.
        Assert.True(girl.IsDescendantOf(room.Find("Canvas/Furniture/Bed2")));
        room.AssertRoomClean();
    }
}
