/*
 * Taps the playroom's TV, star box, hippo and picture, and checks how each one cycles, switches or
 * resets itself. Every test starts its own room, so counts and points begin afresh. The TV and the
 * picture advance one step per tap and wrap round, the hippo toggles, and the star box closes by
 * time alone. Waits are chosen around those timings, so changing a duration in the room means
 * changing them here too.
 */
using Plumvale.Engine;
using Plumvale.Game.Locations;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The playroom: the TV's programmes, the star box, the hippo, the picture.</summary>
public class HousePlayroomTests : GameTest
{
    private const string Room = "Canvas/Room/";
    /// <summary>
    /// Listed in the order the taps bring them up, starting with Fish on the first.
    /// </summary>
    private static readonly string[] Programmes = { "Fish", "Rocket", "Sun", "Car" };

    [Fact]
    public void Ten_presses_on_the_tv_show_the_programmes_in_turn_and_pay_ten_points_each()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        var shown = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            room.Tap(Room + "Tv/Frame");
            room.Wait(0.4f);
            // Collects every active programme rather than the expected one, so an earlier picture
            // left on behind the new one also fails.
            var on = Programmes.Where(p => room.Find(Room + "Tv/Screen/" + p).ActiveSelf).ToList();
            Assert.Single(on);
            shown.Add(on[0]);
        }
        Assert.Equal(new[] { "Fish", "Rocket", "Sun", "Car", "Fish", "Rocket", "Sun", "Car", "Fish", "Rocket" }, shown);
        // Ten presses at 10 points each make 100. The counter below stands at 2, in keeping with
        // two full rounds of four and two presses more.
        Assert.Equal(100f, room.Points("tv"));
        Assert.Equal(2, room.Get<KidsRoom2>("KidsRoom2").animCount);
        room.AssertRoomClean();
    }

    [Fact]
    public void A_programme_runs_its_frames_each_time_it_comes_round()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        var fish = room.Get<Image>(Room + "Tv/Screen/Fish");
        for (var round = 0; round < 2; round++)
        {
            room.Tap(Room + "Tv/Frame");
            var frames = new HashSet<string>();
            // Eight looks 0.35 s apart span 2.8 s, enough to meet both sprites. The set ignores
            // order and repeats but fails on a third sprite or a missing one.
            for (var i = 0; i < 8; i++)
            {
                room.Wait(0.35f);
                frames.Add(fish.Sprite!);
            }
            Assert.Equal(new HashSet<string> { "house/tv_fish1", "house/tv_fish2" }, frames);
            // Three more taps pass Rocket, Sun and Car, so the next round's first tap lands on
            // Fish again.
            for (var i = 0; i < 3; i++) room.Tap(Room + "Tv/Frame");
        }
        room.AssertRoomClean();
    }

    [Fact]
    public void The_star_box_opens_in_stars_and_closes_itself_five_and_a_half_seconds_later()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        var closed = room.Find(Room + "StarBox/Closed");
        var open = room.Find(Room + "StarBox/Open");
        room.Tap(Room + "StarBox/Closed");
        room.Wait(0.1f);
        Assert.True(open.ActiveSelf);
        Assert.False(closed.ActiveSelf);
        Assert.True(room.Get<ParticleSystem>(Room + "StarBox/Open/Stars").IsAlive);
        // Brackets the closing moment: still open at 5.3 s after the tap, shut at 5.6 s.
        room.Wait(5.2f);
        Assert.True(open.ActiveSelf);
        room.Wait(0.3f);
        Assert.False(open.ActiveSelf);
        Assert.True(closed.ActiveSelf);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_hippo_waddles_until_pressed_again_and_the_picture_changes_on_every_tap()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        var hippo = room.Get<ClipPlayer>(Room + "Hippo");
        room.Tap(Room + "Hippo/Body");
        Assert.True(hippo.IsPlaying);
        // Still playing a second on, the clip needs the second press to stop it; that press is
        // checked at once, with no wait.
        room.Wait(1f);
        room.Tap(Room + "Hippo/Body");
        Assert.False(hippo.IsPlaying);

        var picture = room.Get<Image>(Room + "Picture");
        var seen = new List<string>();
        // Four taps over three pictures: the fourth must show the boat again, which proves the
        // wrap.
        for (var i = 0; i < 4; i++)
        {
            room.Tap(Room + "Picture");
            seen.Add(picture.Sprite!);
        }
        Assert.Equal(new[] { "kitchen/picture_boat", "kitchen/picture_house", "kitchen/picture_cat", "kitchen/picture_boat" }, seen);
        room.AssertItemNumbers(21);
        room.AssertRoomClean();
    }
}
