/*
 * Plays the scullery through the pointer: each test enters by HouseRooms.Start, which passes the
 * splash and menu first, then taps or carries and reads the state left on the scene objects. Two
 * tests end with AssertRoomClean, which counts only problem lines logged since the room was
 * entered. The one that takes a part away expects such a line, so it searches room.Problems and
 * leaves the clean check out.
 */
using Plumvale.Engine;
using Plumvale.Game.Locations;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The scullery's tap over its basin, played through the pointer.</summary>
public class HouseSculleryTests : GameTest
{
    private const string Tap = "Canvas/Room/Basin/Tap/";

    [Fact]
    public void The_tap_runs_and_fills_the_basin_then_stops_and_lets_it_sink_paying_each_time_it_is_turned_on()
    {
        using var room = HouseRooms.Start("HouseScullery");
        var lever = room.Find(Tap + "Lever");
        var stream = room.Get<ParticleSystem>(Tap + "Stream");
        var water = room.Find("Canvas/Room/Basin/Water");
        var lever0 = lever.LocalRotation;

        room.Tap(Tap + "Handle");
        Assert.True(stream.IsPlaying);
        Assert.True(stream.Get<AudioSource>()!.IsPlaying);
        Assert.Equal(lever0 + 40f, lever.LocalRotation, 3);
        Assert.Equal(50f, room.Points("watertab"));
        room.Wait(1f);
        // One second in, the level must be on its way: the top of this range, 72, lies just under
        // the full 72.1 reached after 2.1 s.
        Assert.InRange(water.LocalPosition.Y, 48.5f, 72f);
        room.Wait(1.1f);
        Assert.Equal(72.1f, water.LocalPosition.Y, 2);

        room.Tap(Tap + "Handle");
        Assert.False(stream.IsPlaying);
        Assert.Equal(lever0, lever.LocalRotation, 3);
        // A press while the level moves takes over from the move under way.
        room.Wait(0.5f);
        room.Tap(Tap + "Handle");
        room.Wait(2.1f);
        Assert.Equal(72.1f, water.LocalPosition.Y, 2);
        // Two turnings-on at 50 each make 100; the press that shut the tap paid nothing.
        Assert.Equal(100f, room.Points("watertab"));
        room.AssertRoomClean();
    }

    [Fact]
    public void The_room_has_its_eight_characters_with_its_own_numbers_and_chairs_to_sit_on()
    {
        using var room = HouseRooms.Start("HouseScullery");
        // Build index 18 gives 18 * 100 + 1 = 1801 for man1, up to 1808 for girl2.
        room.AssertItemNumbers(18);
        var c = room.Carry("woman1", room.OverSeat("Canvas/Furniture/Chair1") + new System.Numerics.Vector2(0, 20));
        Assert.True(c.isSitting);
        room.AssertRoomClean();
    }

    [Fact]
    public void A_tap_with_parts_missing_logs_its_path_and_the_next_press_still_works()
    {
        using var room = HouseRooms.Start("HouseScullery");
        var scene = room.Get<KitchenScene>("KitchenScene");
        var stream = scene.waterParticle;
        scene.waterParticle = null;
        // The handle is pressed while the part is null, so this press logs instead of streaming.
        room.Tap(Tap + "Handle");
        Assert.Contains(room.Problems, p => p.Contains("KitchenScene.waterParticle is not set") && p.Contains("KitchenScene"));
        scene.waterParticle = stream;
        room.Tap(Tap + "Handle");
        Assert.True(stream!.IsPlaying);
    }
}
