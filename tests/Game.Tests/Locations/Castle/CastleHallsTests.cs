/*
 * Presses the props of CastleServantRoom and CastleDiningHall and checks what moves, plays, lights
 * up and earns points. Each test starts a fresh room, so the point totals it reads come from its
 * own presses alone. Animated props are sampled at chosen moments after a press, and those waits
 * add up within a test, so changing one shifts the checks after it. Theories run one body over
 * props that behave alike, with the object paths as data.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Tests.Kit;
using static Plumvale.Game.Tests.Locations.Castle.CastleRoom;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>The servants' room and the dining hall through the pointer.</summary>
public class CastleHallsTests
{
    [Theory]
    [InlineData("CastleServantRoom", 1001)]
    [InlineData("CastleDiningHall", 1101)]
    public void Each_hall_loads_cleanly_and_is_left_again(string scene, int firstItem)
    {
        using var room = RoomKit.Start(scene);
        room.Wait(1f);
        AssertClean(room);
        // Range takes a start and a count, so 1001 expects 1001 to 1008 and 1101 expects 1101 to
        // 1108, in the order of Cast.
        Assert.Equal(Enumerable.Range(firstItem, 8), Cast.Select(c => room.Get<SetLastPosition>(Panel + c).ItemID));
        room.Tap("Canvas/Navigation/GateButton");
        // Gives the scene change time to happen before the current scene is read.
        room.Wait(0.2f);
        Assert.Equal("CastleGate", room.Host.CurrentScene!.Name);
    }

    [Fact]
    public void The_fireplace_lights_with_points_and_goes_out_without()
    {
        using var room = RoomKit.Start("CastleServantRoom");
        room.Tap("Canvas/Fireplace");
        Assert.True(Playing(room, "Canvas/Fireplace/Fire"));
        Assert.True(Playing(room, "Canvas/Fireplace/Smoke"));
        Assert.True(room.Get<AudioSource>("Canvas/Fireplace/Fire").IsPlaying);
        Assert.Equal(50f, Points(room, "Fire"));
        room.Tap("Canvas/Fireplace");
        Assert.False(Playing(room, "Canvas/Fireplace/Fire"));
        Assert.False(Playing(room, "Canvas/Fireplace/Smoke"));
        Assert.False(room.Get<AudioSource>("Canvas/Fireplace/Fire").IsPlaying);
        // Still 50, the total after lighting: putting the fire out neither adds points nor takes
        // them back.
        Assert.Equal(50f, Points(room, "Fire"));
    }

    [Fact]
    public void The_horse_rocks_and_earns_points()
    {
        using var room = RoomKit.Start("CastleServantRoom");
        room.Tap("Canvas/Horse");
        Assert.Equal(50f, Points(room, "Horse"));
        room.Wait(0.4f);
        Assert.NotEqual(0f, room.Find("Canvas/Horse").LocalRotation);
    }

    [Fact]
    public void The_picture_swings_on_the_first_press_freezes_on_the_second_and_swings_again_on_the_third()
    {
        using var room = RoomKit.Start("CastleServantRoom");
        var frame = room.Find("Canvas/Frame");
        room.Tap("Canvas/Frame");
        room.Wait(0.25f);
        var a = frame.LocalRotation;
        // The first swing goes to the negative side. The upper limit of -0.5 also rules out a
        // picture that hasn't moved.
        Assert.InRange(a, -4f, -0.5f);
        room.Tap("Canvas/Frame");
        var frozen = frame.LocalRotation;
        room.Wait(0.4f);
        // Compared exactly, without a tolerance, because a frozen frame must not drift at all.
        Assert.Equal(frozen, frame.LocalRotation);
        room.Tap("Canvas/Frame");
        room.Wait(0.3f);
        Assert.NotEqual(frozen, frame.LocalRotation);
        // The swing runs between -4 and 0 degrees, and the extra hundredth absorbs rounding at
        // either end.
        Assert.InRange(frame.LocalRotation, -4.01f, 0.01f);
    }

    [Theory]
    [InlineData("Canvas/Radio", "Canvas/Radio/Notes", true)]
    [InlineData("Canvas/Lantern", "Canvas/Lantern/Light", false)]
    public void The_radio_plays_and_the_lantern_lights_until_pressed_again(string pressed, string shows, bool particles)
    {
        using var room = RoomKit.Start("CastleServantRoom");
        // The radio shows itself by playing particles and the lantern by an active object, so the
        // flag picks which to read. It is evaluated anew after each press.
        bool On() => particles ? Playing(room, shows) : room.Find(shows).ActiveSelf;
        room.Tap(pressed);
        Assert.True(On());
        // The sound is checked on the radio's row alone, on the object that carries its particles.
        if (particles) Assert.True(room.Get<AudioSource>(shows).IsPlaying);
        room.Tap(pressed);
        Assert.False(On());
    }

    /// <summary>
    /// Samples one strike at 0.5, 0.9, 1.25 and 2.25 seconds after the press: arms apart, sword
    /// down, dust with vibration, then everything back at rest.
    /// </summary>
    [Fact]
    public void The_warrior_swings_his_sword_then_shakes_the_room_and_two_strikes_earn_twice()
    {
        using var room = RoomKit.Start("CastleDiningHall");
        room.Tap("Canvas/Warrior");
        Assert.Equal(50f, Points(room, "Warrior"));
        room.Wait(0.5f);
        // A precision of 0 rounds to whole degrees, so -50.4 passes and -50.6 does not.
        Assert.Equal(-50f, room.World.Find("arm2")!.LocalRotation, 0);
        Assert.Equal(50f, room.World.Find("arm1")!.LocalRotation, 0);
        room.Wait(0.4f);
        Assert.InRange(room.World.Find("sword")!.LocalRotation, 40f, 60f);
        // The dust must not come before the blow: it is still off at 0.9 seconds and on at 1.25.
        Assert.False(Playing(room, "Canvas/Warrior/Dust"));
        room.Wait(0.35f);
        Assert.True(Playing(room, "Canvas/Warrior/Dust"));
        Assert.True(room.Get<AudioSource>("Canvas/Warrior/Dust").IsPlaying);
        Assert.True(room.Host.Log.Contains("Vibrate"));
        room.Wait(1f);
        Assert.Equal(0f, room.World.Find("sword")!.LocalRotation, 1);
        Assert.Equal(0f, room.Find("Canvas/Bg").LocalRotation, 1);
        room.Tap("Canvas/Warrior");
        // The second press comes after the first strike has settled and adds another 50.
        Assert.Equal(100f, Points(room, "Warrior"));
    }

    [Theory]
    [InlineData("Canvas/Suit1/armor", "Canvas/Suit1/Puff")]
    [InlineData("Canvas/Suit2/armor1", "Canvas/Suit2/Puff")]
    public void A_suit_of_armour_swells_then_puffs_and_squats(string suit, string puff)
    {
        using var room = RoomKit.Start("CastleDiningHall");
        room.Tap(suit);
        // Samples the swell at 0.95 seconds, with the puff playing; the squat is read 0.6 later,
        // wider than tall at 1.2 by 0.9.
        room.Wait(0.2f + 0.75f);
        var s = room.Find(suit).LocalScale;
        Assert.Equal(1.25f, s.X, 2);
        Assert.Equal(1.1f, s.Y, 2);
        Assert.True(Playing(room, puff));
        room.Wait(0.6f);
        s = room.Find(suit).LocalScale;
        Assert.Equal(1.2f, s.X, 2);
        Assert.Equal(0.9f, s.Y, 2);
        // Pressing a suit must not count towards the warrior's points in the same hall.
        Assert.Equal(0f, Points(room, "Warrior"));
    }

    [Theory]
    [InlineData("Canvas/CrystalLamp1", "Canvas/CrystalLamp1/Light", "Canvas/CrystalLamp2/Light")]
    [InlineData("Canvas/CrystalLamp2", "Canvas/CrystalLamp2/Light", "Canvas/CrystalLamp1/Light")]
    public void Each_crystal_lamp_lights_on_its_own(string lamp, string light, string other)
    {
        using var room = RoomKit.Start("CastleDiningHall");
        room.Tap(lamp);
        Assert.True(room.Find(light).ActiveSelf);
        Assert.False(room.Find(other).ActiveSelf);
        room.Tap(lamp);
        Assert.False(room.Find(light).ActiveSelf);
    }

    [Fact]
    public void Characters_sit_at_the_table_and_on_the_stools()
    {
        using var hall = RoomKit.Start("CastleDiningHall");
        // Let go 40 units above the chair's point. Only the second value that Carry returns is
        // needed.
        var (_, man) = Carry(hall, "man2", hall.PointOf("Canvas/Seats/Chair2") + new Vector2(0, 40));
        Assert.True(man.isSitting);
        // The hall is still open here, as both rooms are disposed at the end of the method, the
        // later one first. The hall's check is therefore made before this room starts.
        using var servants = RoomKit.Start("CastleServantRoom");
        var (_, boy) = Carry(servants, "boy1", servants.PointOf("Canvas/Seats/Stool1") + new Vector2(0, 40));
        Assert.True(boy.isSitting);
    }
}
