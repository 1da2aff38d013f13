using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The kids' room's peg bench: the toy hammer knocks the stuck pegs loose, one drops out as a toy.</summary>
public class HousePegBenchTests : GameTest
{
    private const string Bench = "Canvas/Room/PegBench/";
    private const string Hammer = "Canvas/Items/Hammer";
    private const float StuckAlpha = 0.3f;

    /// <summary>Picks the hammer up, lifts it over the bench and brings its head down just left of a peg.</summary>
    private static void HoldHammerOn(RoomKit room, string peg)
    {
        var from = room.PointOf(Hammer);
        var target = room.PointOf(Bench + peg) + new Vector2(-45, 0);
        room.Press(from);
        foreach (var to in new[] { new Vector2(from.X, 330), new Vector2(target.X, 330), target })
        {
            var start = room.Host.CanvasPointOf(room.Find(Hammer));
            for (var i = 1; i <= 12; i++) room.MoveTo(Vector2.Lerp(start, to, i / 12f));
        }
    }

    private static bool Stuck(RoomKit room, string peg) =>
        room.Find(Bench + peg).Tag == "rect" && MathF.Abs(room.Get<Image>(Bench + peg).Color.A - StuckAlpha) < 0.01f;

    [Fact]
    public void Holding_the_hammer_on_a_peg_knocks_it_loose_and_it_drops_out_as_a_toy()
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        var j1 = room.Find(Bench + "j1");
        var image = room.Get<Image>(Bench + "j1");
        var hit = room.Get<AudioSource>(Bench + "hit_s");
        var smoke = room.Get<ParticleSystem>(Bench + "smoke");
        var home = room.PointOf(Bench + "j1");
        Assert.All(new[] { "j1", "j2", "j3", "j4", "j5" }, p => Assert.True(Stuck(room, p), p + " starts pale and stuck"));

        // A peg that is still stuck is part of the bench: it cannot be picked up.
        var j3 = room.Find(Bench + "j3").Position;
        room.Drag(Bench + "j3", new Vector2(0, 200));
        Assert.True(Stuck(room, "j3"));
        Assert.Equal(j3, room.Find(Bench + "j3").Position);

        HoldHammerOn(room, "j1");
        Assert.True(hit.IsPlaying, "the knocking sounds while the hammer is on the peg");
        Assert.True(smoke.IsPlaying, "a puff of dust comes off the bench");
        room.WaitUntil(() => j1.Tag == "js", "the peg to come loose", 0.5f);
        Assert.Equal(1f, image.Color.A);
        Assert.Equal(Rgba.White, image.Color);
        var body = j1.Get<Body2D>()!;
        Assert.Equal(BodyConstraints.None, body.Constraints);
        Assert.Equal(1f, body.GravityScale);
        Assert.True(Stuck(room, "j4") && Stuck(room, "j5"), "pegs the hammer did not touch stay stuck");

        // Lifted off, the knocking stops; the loose peg falls out of the bench to the floor.
        var up = room.Host.CanvasPointOf(room.Find(Hammer)) + new Vector2(0, 250);
        for (var i = 1; i <= 10; i++) room.MoveTo(Vector2.Lerp(up - new Vector2(0, 250), up, i / 10f));
        Assert.False(hit.IsPlaying);
        room.Release();
        room.Wait(2f);
        var landed = room.PointOf(Bench + "j1");
        Assert.True(landed.Y < home.Y - 250, $"the peg fell from {home.Y} to {landed.Y}");

        // Now it is a toy the child can carry off.
        room.Drag(landed, new Vector2(-300, 0));
        Assert.True(Vector2.Distance(landed, room.Host.CanvasPointOf(j1)) > 300, "the loose peg is carried");
        room.AssertRoomClean();
    }
}
