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

    [Fact]
    public void The_sky_fades_to_night_in_51_steps_holds_25_s_and_dawns_back_to_day()
    {
        using var room = HouseRooms.Start("HouseRooftop");
        const string Sky = "Canvas/Background/";
        var day = room.Get<Image>(Sky + "SkyDay");
        var hills = room.Get<Image>(Sky + "HillsDay");
        var sun = room.Find(Sky + "Bodies/Sun");
        var moon = room.Find(Sky + "Bodies/Moon");
        // The room is entered 0.5 s after it opened: three dusk steps (at 0, 0.2 and 0.4 s) have run,
        // the hills a step ahead of the sky.
        Assert.Equal(0.97f, day.Color.A, 3);
        Assert.Equal(0.96f, hills.Color.A, 3);
        room.Wait(9.4f);
        // 9.9 s: fifty steps.
        Assert.Equal(0.50f, day.Color.A, 2);
        Assert.Equal(day.Color.A - 0.01f, hills.Color.A, 3);
        room.Wait(0.3f);
        // 10.2 s: the 51st step went below half; night, both gone at once; the sun sets and the moon rises.
        Assert.Equal(0f, day.Color.A);
        Assert.Equal(0f, hills.Color.A);
        room.Wait(2f);
        Assert.Equal(75f, sun.LocalPosition.Y, 1);
        Assert.Equal(356f, moon.LocalPosition.Y, 1);
        room.Wait(22.8f);
        // 35.0 s: still night; 25 s after nightfall dawn begins, the hills a step ahead.
        Assert.Equal(0f, day.Color.A);
        room.Wait(0.2f);
        Assert.Equal(0.01f, day.Color.A, 3);
        Assert.Equal(0.02f, hills.Color.A, 3);
        room.Wait(9.8f);
        Assert.Equal(0.50f, day.Color.A, 2);
        room.Wait(0.3f);
        // 45.3 s: full day; the sun comes up and the moon goes down.
        Assert.Equal(1f, day.Color.A);
        Assert.Equal(1f, hills.Color.A);
        room.Wait(2f);
        Assert.Equal(356f, sun.LocalPosition.Y, 1);
        Assert.Equal(75f, moon.LocalPosition.Y, 1);
        room.Wait(22.8f);
        // Day holds 25 s, then the next dusk.
        Assert.Equal(1f, day.Color.A);
        room.Wait(0.2f);
        Assert.Equal(0.99f, day.Color.A, 3);
        // Over a minute the shell finds the test machine offline; that is its own notice.
        room.AssertRoomClean(except: "connectivity: no service");
    }

    [Fact]
    public void The_cat_on_the_chimney_keeps_its_eyes_open_1_5_s_and_shut_0_3_s()
    {
        using var room = HouseRooms.Start("HouseRooftop");
        var shut = room.Get<Image>("Canvas/Background/Cat/EyesShut");
        Assert.False(shut.Enabled);
        // Entered 0.5 s after the room opened.
        room.Wait(0.95f);
        Assert.False(shut.Enabled);
        room.Wait(0.1f);
        Assert.True(shut.Enabled);
        room.Wait(0.3f);
        Assert.False(shut.Enabled);
        room.Wait(1.5f);
        Assert.True(shut.Enabled);
        room.AssertRoomClean();
    }
}
