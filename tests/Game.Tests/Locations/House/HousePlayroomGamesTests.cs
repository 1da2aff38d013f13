/*
 * Plays the playroom's two games by pointer and checks the outcome against simulated time. A tap
 * fires a ball, which lives as a child of ItemParent until it hits the drum or leaves the screen,
 * so an empty parent marks the end of a shot. Both ball tests share one rest state for the drum,
 * lid at local Y 115 and water at X scale 0: a hit must come back to it and a miss must not
 * disturb it. The heart tests compare the board's text, the stored Coins value and the hearts left
 * in the scene.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The playroom's shooting gallery (gun, balls, water drum) and its hearts that count coins.</summary>
public class HousePlayroomGamesTests : GameTest
{
    private const string Gallery = "Canvas/Room/Gallery/";
    private const string Lid = Gallery + "Drum/LidRail/Lid";

    /// <summary>
    /// Counts every child of ItemParent, so it equals the balls in flight only while nothing else
    /// is placed there.
    /// </summary>
    private static int BallsInFlight(RoomKit room) => room.Find("Canvas/ItemParent").ChildCount;

    [Fact]
    public void A_ball_fired_at_the_drum_throws_the_lid_up_and_splashes_the_water_then_all_settles()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        var lid = room.Find(Lid);
        var water = room.Get<SpriteAnimation>(Gallery + "Drum/Water");
        room.Tap(room.PointOf(Gallery + "Drum"));
        Assert.Equal(1, BallsInFlight(room));

        // The ball's removal is the zero point for the timings below, so waits added in between
        // would shift them all.
        room.WaitUntil(() => BallsInFlight(room) == 0, "the ball to reach the drum", 2f);
        Assert.True(room.Get<ParticleSystem>(Gallery + "Drum/Blast").IsAlive);
        room.Wait(0.1f);
        // At 0.1 s the lid is caught part way from its resting 115 to -30, which it has reached by
        // 0.25 s.
        Assert.InRange(lid.LocalPosition.Y, 30f, 90f);
        room.Wait(0.15f);
        Assert.Equal(-30f, lid.LocalPosition.Y, 0.01f);
        // Z is overwritten with 1 so that only the X and Y scale are compared.
        Assert.Equal(Vector3.One, water.Object.LocalScale with { Z = 1 });
        Assert.True(water.isPlaying);
        var frames = new HashSet<string>();
        // Three looks 0.12 s apart must meet two different sprites; the set drops repeats, so a
        // frozen picture would give 1.
        for (var i = 0; i < 3; i++) { room.Wait(0.12f); frames.Add(room.Get<Image>(Gallery + "Drum/Water").Sprite!); }
        Assert.Equal(2, frames.Count);

        // About 0.9 s after the hit the water is gone, and 0.15 s later the lid is back at rest.
        room.Wait(0.3f);
        Assert.False(water.isPlaying);
        Assert.Equal(0f, water.Object.LocalScale.X);
        room.Wait(0.15f);
        Assert.Equal(115f, lid.LocalPosition.Y, 0.01f);
        room.AssertRoomClean();
    }

    [Fact]
    public void A_ball_that_misses_flies_off_screen_and_is_gone()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        var lid = room.Find(Lid);
        // Up and to the left of the gun, away from the drum.
        var gun = room.PointOf(Gallery + "Gun");
        room.Tap(gun + new Vector2(-40, 120));
        Assert.Equal(1, BallsInFlight(room));
        // The ball is fetched while still in flight, because the parent is empty once it has left
        // the screen.
        var ball = room.Find("Canvas/ItemParent").ChildAt(0)!;
        var from = ball.Position;
        room.Wait(0.1f);
        Assert.True(ball.Position.Y > from.Y + 0.5f, "the ball flies up");
        room.WaitUntil(() => BallsInFlight(room) == 0, "the missed ball to leave the screen", 3f);
        Assert.Equal(115f, lid.LocalPosition.Y, 0.01f);
        Assert.Equal(0f, room.Find(Gallery + "Drum/Water").LocalScale.X);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_gun_faces_the_finger_and_the_crosshair_follows_it()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        var gun = room.Find(Gallery + "Gun");
        var at = room.PointOf(Gallery + "Gun");
        // Each angle is the direction of the offset in degrees: (100, 100) gives 45, (200, 0)
        // gives 0 and (0, -150) gives -90.
        foreach (var (offset, angle) in new[] { (new Vector2(100, 100), 45f), (new Vector2(200, 0), 0f), (new Vector2(0, -150), -90f) })
        {
            // The pointer only moves and is not pressed, so aiming has to work without a shot.
            room.MoveTo(at + offset);
            room.Wait(0.05f);
            Assert.Equal(angle, gun.LocalRotation, 0.5f);
            var cross = room.PointOf("Canvas/Crosshair");
            Assert.True(Vector2.Distance(at + offset, cross) < 0.1f, $"crosshair at {cross}");
        }
        room.AssertRoomClean();
    }

    [Fact]
    public void Two_hearts_tapped_from_no_stored_coins_show_two_and_are_gone()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        room.Tap("Canvas/Room/Heart1");
        room.Tap("Canvas/Room/Heart2");
        Assert.Equal("2", room.Get<Text>("Canvas/Room/HeartBg/Count").Value);
        Assert.Equal(2, room.Host.GetInt("Coins"));
        // Host.Find gives null for an object that is gone; the third heart shows that only the
        // tapped ones were removed.
        Assert.Null(room.Host.Find("Canvas/Room/Heart1"));
        Assert.Null(room.Host.Find("Canvas/Room/Heart2"));
        Assert.NotNull(room.Host.Find("Canvas/Room/Heart3"));
        room.AssertRoomClean();
    }

    [Fact]
    public void A_heart_without_its_board_stays_and_takes_no_coin()
    {
        using var room = HouseRooms.Start("HousePlayroom");
        // The board is hidden before the tap, so the heart has nowhere to show its count. It must
        // then stay, store no coin and leave a message naming HeartBg.
        room.Find("Canvas/Room/HeartBg").SetActive(false);
        room.Tap("Canvas/Room/Heart1");
        Assert.NotNull(room.Host.Find("Canvas/Room/Heart1"));
        Assert.Equal(0, room.Host.GetInt("Coins"));
        Assert.Contains(room.Problems, p => p.Contains("HeartBg"));
    }
}
