using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The roof terrace: the balloon's flight, the treasure box, the jack-in-the-box, the firework, the bucket.</summary>
public class HouseRooftopTests : GameTest
{
    private const string Room = "Canvas/Room/";

    [Fact]
    public void The_burner_lifts_the_balloon_to_700_and_brings_it_down_to_135_then_goes_out_paying_once()
    {
        using var room = HouseRooms.Start("HouseRooftop");
        var balloon = room.Find(Room + "BalloonPath/Balloon");
        var fire = room.Get<ParticleSystem>(Room + "BalloonPath/Balloon/Basket/Fire");
        room.Tap(Room + "BurnerHandle");
        Assert.True(fire.IsPlaying);
        Assert.True(fire.Get<AudioSource>()!.IsPlaying);
        Assert.Equal(50f, room.Points("balloon"));
        var highest = 0f;
        for (var t = 0f; t < 6.1f; t += 1f / 60f)
        {
            room.Host.Step();
            highest = Math.Max(highest, balloon.LocalPosition.Y);
        }
        Assert.Equal(700f, highest, 0);
        Assert.Equal(135f, balloon.LocalPosition.Y, 1);
        Assert.False(fire.IsPlaying);
        room.Wait(4f);
        // The flight ended: no new one starts by itself.
        Assert.Equal(135f, balloon.LocalPosition.Y, 1);
        Assert.Equal(50f, room.Points("balloon"));
        room.AssertRoomClean();
    }

    [Fact]
    public void A_press_during_the_flight_puts_the_burner_out_and_lands_the_balloon_for_good()
    {
        using var room = HouseRooms.Start("HouseRooftop");
        var balloon = room.Find(Room + "BalloonPath/Balloon");
        var fire = room.Get<ParticleSystem>(Room + "BalloonPath/Balloon/Basket/Fire");
        room.Tap(Room + "BurnerHandle");
        room.Wait(0.1f);
        // Two quick presses: one flight started, then landed.
        room.Tap(Room + "BurnerHandle");
        Assert.False(fire.IsPlaying);
        room.Wait(3.1f);
        Assert.Equal(135f, balloon.LocalPosition.Y, 1);
        room.Wait(6f);
        Assert.False(fire.IsPlaying);
        Assert.Equal(135f, balloon.LocalPosition.Y, 1);
        Assert.Equal(50f, room.Points("balloon"));
        room.AssertRoomClean();
    }

    [Fact]
    public void The_treasure_box_opens_in_coins_and_pays_for_every_press_and_the_jack_pops_until_pressed_again()
    {
        using var room = HouseRooms.Start("HouseRooftop");
        var look = room.Get<Image>(Room + "TreasureBox/Look");
        room.Tap(Room + "TreasureBox/Look");
        room.Wait(0.1f);
        Assert.Equal("house/treasure_open", look.Sprite);
        Assert.True(room.Find(Room + "TreasureBox/Coins").ActiveSelf);
        Assert.Equal(50f, room.Points("treasure"));
        room.Wait(3f);
        Assert.Equal("house/treasure_box", look.Sprite);
        room.Tap(Room + "TreasureBox/Look");
        Assert.Equal(100f, room.Points("treasure"));

        var jack = room.Get<ClipPlayer>(Room + "JackBox");
        room.Tap(Room + "JackBox/Box");
        Assert.True(jack.IsPlaying);
        room.Wait(0.3f);
        Assert.True(room.Find(Room + "JackBox/Jack").LocalPosition.Y > 100f);
        room.Tap(Room + "JackBox/Box");
        Assert.False(jack.IsPlaying);
        room.AssertRoomClean();
    }

    [Fact]
    public void A_firework_rises_and_bursts_a_second_later_and_two_quick_ones_leave_no_rocket_in_the_sky()
    {
        using var room = HouseRooms.Start("HouseRooftop");
        var launch = room.Find(Room + "Launch");
        var burst = room.Get<ParticleSystem>(Room + "Burst");
        room.Tap(Room + "FireworkBox");
        Assert.True(launch.ChildCount == 1, string.Join("\n", room.Problems));
        room.Wait(0.5f);
        Assert.True(launch.ChildAt(0)!.LocalPosition.Y > 300f);
        room.Tap(Room + "FireworkBox");
        Assert.Equal(2, launch.ChildCount);
        room.Wait(0.6f);
        Assert.True(burst.IsAlive);
        room.Wait(0.6f);
        Assert.Equal(0, launch.ChildCount);
        // The launched rocket has left its box; the next press sends up another.
        Assert.Equal(0f, room.Find(Room + "Rocket").LocalScale.X);
        room.Tap(Room + "FireworkBox");
        Assert.Equal(1, launch.ChildCount);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_bucket_flips_every_three_seconds()
    {
        using var room = HouseRooms.Start("HouseRooftop");
        var bucket = room.Find(Room + "Bucket");
        Assert.Equal(-1f, bucket.LocalScale.X);
        room.Wait(3f);
        Assert.Equal(1f, bucket.LocalScale.X);
        room.Wait(3f);
        Assert.Equal(-1f, bucket.LocalScale.X);
        room.AssertItemNumbers(24);
        room.AssertRoomClean();
    }
}
