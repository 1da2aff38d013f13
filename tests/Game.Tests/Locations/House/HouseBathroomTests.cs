/*
 * Plays the house bathroom in a room from HouseRooms.Start that each test opens and disposes for
 * itself. Presses start effects that run for about two seconds, so the tests read them during that
 * time and again just after it has passed. Points are read as running totals. Every test ends with
 * AssertRoomClean except the one that takes the sink's water away, which expects a logged problem.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Locations;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The bathroom's sink, flush, toys, showers and candles, played through the pointer.</summary>
public class HouseBathroomTests : GameTest
{
    private const string Room = "Canvas/Room/";

    [Fact]
    public void The_sink_runs_and_fills_and_the_red_knob_stops_it_and_empties_it_again()
    {
        using var room = HouseRooms.Start("HouseBathroom");
        var tap = room.Get<ParticleSystem>(Room + "Sink/Stream");
        var water = room.Get<Image>(Room + "Sink/Water");
        room.Tap(Room + "Sink/KnobOn");
        Assert.True(tap.IsPlaying);
        room.Wait(1f);
        var half = water.Color.A;
        // After about 1 s the water must be part way in. The 1.1 s wait after the second press
        // then completes the fill; had that press begun it again from empty, the alpha would still
        // be well short of 1.
        Assert.InRange(half, 0.3f, 0.95f);
        // Running already: a second press changes nothing.
        room.Tap(Room + "Sink/KnobOn");
        room.Wait(1.1f);
        Assert.Equal(1f, water.Color.A, 3);

        room.Tap(Room + "Sink/KnobOff");
        Assert.False(tap.IsPlaying);
        // Emptying is given 2.1 s too, and the alpha must be back at 0 to three decimals.
        room.Wait(2.1f);
        Assert.Equal(0f, water.Color.A, 3);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_flush_lever_turns_and_the_water_swirls_for_two_seconds_and_the_lever_cannot_be_pressed_meanwhile()
    {
        using var room = HouseRooms.Start("HouseBathroom");
        var lever = room.Find(Room + "Toilet/Lever");
        var swirl = room.Get<Image>(Room + "Toilet/Flush");
        room.Tap(Room + "Toilet/Lever");
        // The lever is at its full -40 degrees as soon as the tap is over; it does not ease into
        // the turn.
        Assert.Equal(-40f, lever.LocalRotation, 3);
        Assert.True(swirl.Enabled);
        Assert.False(lever.Get<Button>()!.Enabled);
        // Just past the two seconds, when the lever, the swirl and the button must all be back as
        // they were.
        room.Wait(2.05f);
        Assert.Equal(0f, lever.LocalRotation, 3);
        Assert.False(swirl.Enabled);
        Assert.True(lever.Get<Button>()!.Enabled);
        room.AssertRoomClean();
    }

    [Theory]
    [InlineData("Duck", "house/toy_duck")]
    [InlineData("Boat", "house/toy_boat")]
    public void A_bath_toy_squeezes_for_two_seconds(string toy, string sprite)
    {
        using var room = HouseRooms.Start("HouseBathroom");
        var image = room.Get<Image>(Room + toy);
        room.Tap(Room + toy);
        Assert.Equal(sprite + "_squeezed", image.Sprite);
        // The two waits close in on the two seconds: still squeezed at 1.9 s, back to normal by
        // 2.1 s.
        room.Wait(1.9f);
        Assert.Equal(sprite + "_squeezed", image.Sprite);
        room.Wait(0.2f);
        Assert.Equal(sprite, image.Sprite);
        room.AssertRoomClean();
    }

    [Theory]
    [InlineData("Wheel1", "Spray1")]
    [InlineData("Wheel2", "Spray2")]
    public void A_showers_wheel_turns_it_on_paying_for_each_start_and_turns_back_when_it_goes_off(string wheel, string spray)
    {
        using var room = HouseRooms.Start("HouseBathroom");
        var w = room.Find(Room + wheel);
        var shower = room.Get<ParticleSystem>(Room + spray);
        room.Tap(Room + wheel);
        Assert.True(shower.IsPlaying);
        Assert.Equal(25f, room.Points("shower"));
        // Read after the tap, as the wheel may already have turned during it; ten frames at 3
        // degrees then add 30.
        var turned = w.LocalRotation;
        room.Host.Step(10);
        // A fixed 3 degrees a frame.
        Assert.Equal(turned + 30f, w.LocalRotation, 1);
        // Within the first press's 2 s the second turns it back; the first press's end stops the wheel.
        room.Tap(Room + wheel);
        Assert.False(shower.IsPlaying);
        room.Host.Step(10);
        // The wheel had got to turned + 30, so a reading under 30 means it went back and not
        // further on.
        Assert.True(w.LocalRotation < 30f);
        room.Wait(2f);
        var still = w.LocalRotation;
        room.Host.Step(10);
        Assert.Equal(still, w.LocalRotation);
        Assert.False(w.Get<AudioSource>()!.IsPlaying);
        room.Tap(Room + wheel);
        // The second start brings the total to 50. Had turning the shower off paid as well, it
        // would be 75.
        Assert.Equal(50f, room.Points("shower"));
        room.AssertRoomClean();
    }

    [Fact]
    public void The_candles_and_the_incense_go_out_and_light_again()
    {
        using var room = HouseRooms.Start("HouseBathroom");
        var f1 = room.Get<ParticleSystem>(Room + "Flame1");
        var f2 = room.Get<ParticleSystem>(Room + "Flame2");
        var f3 = room.Get<ParticleSystem>(Room + "Flame3");
        var smoke = room.Get<ParticleSystem>(Room + "Smoke");
        Assert.True(f1.IsPlaying && f2.IsPlaying && f3.IsPlaying);
        // Candle1 and Candle2 both work the pair Flame1 and Flame2, so one puts the pair out and
        // the other lights it again; Candle3 has Flame3 to itself.
        room.Tap(Room + "Candle1");
        Assert.False(f1.IsPlaying || f2.IsPlaying);
        Assert.True(f3.IsPlaying);
        room.Tap(Room + "Candle2");
        Assert.True(f1.IsPlaying && f2.IsPlaying);
        room.Tap(Room + "Candle3");
        Assert.False(f3.IsPlaying);
        room.Tap(Room + "IncensePot");
        Assert.True(smoke.IsPlaying);
        room.AssertRoomClean();
    }

    [Fact]
    public void An_out_of_range_toy_changes_nothing_and_a_missing_sink_logs_its_path()
    {
        using var room = HouseRooms.Start("HouseBathroom");
        var bath = room.Get<BathScene>("BathScene");
        // Called directly on the scene's component, with an index that belongs to neither toy.
        bath.ToyClicked(7);
        // The reference is cleared before the press, so the knob's handler meets the gap and has
        // to name the missing field in the log.
        bath.sinkWater = null;
        room.Tap(Room + "Sink/KnobOn");
        Assert.Contains(room.Problems, p => p.Contains("BathScene.sinkWater is not set"));
    }

    [Fact]
    public void Characters_sit_in_the_bath_and_stand_under_the_second_shower()
    {
        using var room = HouseRooms.Start("HouseBathroom");
        room.AssertItemNumbers(22);
        var bather = room.Carry("boy1", room.OverSeat("Canvas/Furniture/BathSeat") + new Vector2(0, 20));
        Assert.True(bather.isSitting);
        var showering = room.Carry("woman1", room.PointOf(Room + "ShowerCollider"));
        // Under the shower a character is not seated but hung under showerpos, a child of the
        // collider it was let go on.
        Assert.Same(room.Find(Room + "ShowerCollider/showerpos"), showering.Object.Parent);
        room.AssertRoomClean();
    }
}
