/*
 * Plays the castle garden headless: seeding, watering and picking in the flower bed, shaking a
 * tree, and catching bees in the net. Each test starts its own CastleGarden room and reads its
 * objects back after timed waits. The flower test depends on its order, as each stage builds on
 * the marks and the bloom left by the one before.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Props.Garden;
using Plumvale.Game.Tests.Kit;
using static Plumvale.Game.Tests.Locations.Castle.CastleRoom;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>The castle garden's flower box, trees and bees through the pointer.</summary>
public class CastleFlowerBedTests
{
    private const string Bed = "Canvas/FlowerBed/";

    /// <summary>
    /// Takes one item over several targets without letting go and drops it on the last; within this
    /// class it hides the Carry of CastleRoom. Each leg begins where the one before ended, and its
    /// twelfth move lands exactly on the target.
    /// </summary>
    private static void Carry(RoomKit room, string item, params string[] over)
    {
        var from = room.PointOf(item);
        room.Press(from);
        var at = from;
        foreach (var target in over)
        {
            var to = room.PointOf(target);
            for (var i = 1; i <= 12; i++) room.MoveTo(Vector2.Lerp(at, to, i / 12f));
            at = to;
        }
        room.Release();
        room.Wait(0.2f);
    }

    [Fact]
    public void A_stem_the_seed_packet_touched_blooms_when_watered_and_picking_it_earns_Car_and_clears_every_mark()
    {
        using var room = RoomKit.Start("CastleGarden");
        // Watered before the packet has touched it, a stem stays bare.
        Carry(room, "Canvas/Items/WateringCan", Bed + "plant1");
        // 1.5 s outlasts the second a bloom needs, so a stem that took the water would show here.
        room.Wait(1.5f);
        Assert.Equal("castle/bed_stem", room.Get<Image>(Bed + "plant1").Sprite);

        Carry(room, "Canvas/Items/SeedPacket", Bed + "plant1");
        var packet = room.Get<seed_action>("Canvas/Items/SeedPacket");
        Assert.True(packet.s1);
        Assert.False(packet.s2 || packet.s3);

        // The can passes the unseeded plant3 before the seeded plant1 in one carry, and only the
        // second may react.
        Carry(room, "Canvas/Items/WateringCan", Bed + "plant3", Bed + "plant1");
        Assert.False(room.Get<BoxCollider2D>(Bed + "plant1").Enabled);
        Assert.True(room.Get<BoxCollider2D>(Bed + "plant3").Enabled);
        // The bud shows at once, the bloom a second later, and it stays.
        Assert.Equal("castle/bed_bud_red", room.Get<Image>(Bed + "plant1").Sprite);
        // With the 0.2 s at the end of Carry this is 1.1 s after the watering, just past the
        // bloom.
        room.Wait(0.9f);
        Assert.Equal("castle/bed_bloom_red", room.Get<Image>(Bed + "plant1").Sprite);
        room.Wait(1f);
        Assert.Equal("castle/bed_bloom_red", room.Get<Image>(Bed + "plant1").Sprite);
        Assert.True(room.Get<Button>(Bed + "plant1").Enabled);
        Assert.Equal("castle/bed_stem", room.Get<Image>(Bed + "plant3").Sprite);

        room.Tap(Bed + "plant1");
        Assert.Equal(50f, Points(room, "Car"));
        Assert.Equal("castle/bed_stem", room.Get<Image>(Bed + "plant1").Sprite);
        Assert.True(room.Get<BoxCollider2D>(Bed + "plant1").Enabled);
        Assert.False(room.Get<Button>(Bed + "plant1").Enabled);
        // It has to be seeded again.
        Assert.False(packet.s1);
        Carry(room, "Canvas/Items/WateringCan", Bed + "plant1");
        room.Wait(1.5f);
        Assert.Equal("castle/bed_stem", room.Get<Image>(Bed + "plant1").Sprite);
        AssertClean(room);
    }

    [Fact]
    public void A_tree_shakes_when_pressed_and_comes_to_rest()
    {
        using var room = RoomKit.Start("CastleGarden");
        room.Tap("Canvas/Tree1");
        room.Wait(0.2f);
        Assert.NotEqual(0f, room.Find("Canvas/Tree1").LocalRotation);
        Assert.Equal(0f, room.Find("Canvas/Tree2").LocalRotation);
        room.Wait(0.5f);
        Assert.Equal(0f, room.Find("Canvas/Tree1").LocalRotation, 2);
    }

    [Fact]
    public void The_net_holds_one_bee_for_five_seconds_and_lets_it_go()
    {
        using var room = RoomKit.Start("CastleGarden");
        var bee1 = room.Find("Canvas/Bees/Bee1");
        var bee2 = room.Find("Canvas/Bees/Bee2");
        var inNet = room.Find("Canvas/Items/BeeNet/NetBee");
        var from = room.PointOf("Canvas/Items/BeeNet");
        room.Press(from);
        // Sweep the net's head over one bee and then the other.
        var at = from;
        foreach (var bee in new[] { bee1, bee2 })
            for (var i = 1; i <= 15; i++)
            {
                // The target is worked out anew for each move because the bees keep flying. It
                // lies 45 units below the bee (75 * 0.6), which brings the net's head over it. The
                // fraction applies to the way still left and reaches 1 on the last move.
                var to = room.Host.CanvasPointOf(bee) - new Vector2(0, 75 * 0.6f);
                room.MoveTo(at = Vector2.Lerp(at, to, i / 15f));
            }
        Assert.True(inNet.ActiveSelf);
        // Either bee may be the one caught, but the sweep must not catch both.
        Assert.Equal(1, new[] { bee1, bee2 }.Count(b => !b.ActiveSelf));
        room.Release();
        room.Wait(5.1f);
        Assert.False(inNet.ActiveSelf);
        Assert.True(bee1.ActiveSelf && bee2.ActiveSelf);
        AssertClean(room);
    }

    [Fact]
    public void A_bee_flies_behind_the_hive_and_back_in_front_of_it()
    {
        using var room = RoomKit.Start("CastleGarden");
        var bee = room.Find("Canvas/Bees/Bee1");
        // Start has already let 0.5 s pass, so the three checks fall at about 0.5, 2.6 and 4.6 s
        // of the scene.
        Assert.Equal(0, bee.SiblingIndex);
        room.Wait(2.1f);
        Assert.Equal(2, bee.SiblingIndex);
        room.Wait(2f);
        Assert.Equal(0, bee.SiblingIndex);
    }
}
