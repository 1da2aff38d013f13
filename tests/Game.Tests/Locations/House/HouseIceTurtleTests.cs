/*
 * Follows one run of the ice game through blows, break and release, with the waits between asserts
 * pinning down when each happens. The steps build on each other: count and crack size carry over
 * from blow to blow, so changing a wait shifts every later check.
 */
using Plumvale.Engine;
using Plumvale.Game.Props;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The kids' room's turtle in the ice: the hammer's blows, the break, the turtle set free.</summary>
public class HouseIceTurtleTests : GameTest
{
    private const string Game = "Canvas/Room/IceGame/";

    [Fact]
    public void The_second_blow_breaks_the_ice_and_two_seconds_later_the_turtle_is_free()
    {
        using var room = HouseRooms.Start("HouseKidsRoom");
        var hammer = room.Get<HammerIceHit>(Game + "Hammer");
        var crack = room.Find(Game + "Crack");
        room.Tap(Game + "Ice");
        room.Wait(0.3f);
        // The blow lands between 0.3 and 0.4 s after the tap, so the count is still 0 here and 1
        // after the next wait.
        Assert.Equal(0, hammer.count);
        room.Wait(0.1f);
        Assert.Equal(1, hammer.count);
        // Each blow adds 0.5 to the crack's scale: 0.5, 1 and 1.5 for counts 1, 2 and 3.
        Assert.Equal(0.5f, crack.LocalScale.X);
        Assert.True(room.Find(Game + "HitParticle").ActiveSelf);
        Assert.False(room.Get<ParticleSystem>(Game + "Break").IsAlive);
        room.Wait(0.4f);

        room.Tap(Game + "Ice");
        room.Wait(0.4f);
        Assert.Equal(2, hammer.count);
        Assert.Equal(1f, crack.LocalScale.X);
        Assert.True(room.Get<ParticleSystem>(Game + "Break").IsAlive);
        // A third blow before the turtle comes out only cracks further.
        room.Wait(0.3f);
        room.Tap(Game + "Ice");
        room.Wait(0.4f);
        Assert.Equal(3, hammer.count);
        Assert.Equal(1.5f, crack.LocalScale.X);

        // The waits since the second tap now add up to 1.8 s and the ice still stands; at 2.4 s it
        // is gone. The third blow landed in between and must not start the delay again.
        room.Wait(0.7f);
        Assert.True(room.Find(Game + "Ice").ActiveSelf);
        room.Wait(0.6f);
        Assert.False(room.Find(Game + "Ice").ActiveSelf);
        Assert.False(crack.ActiveSelf);
        Assert.False(room.Find(Game + "Hammer").ActiveSelf);
        var turtle = room.Get<Image>(Game + "Turtle");
        Assert.Equal(Rgba.White, turtle.Color);
        Assert.True(room.Get<ClipPlayer>(Game + "Turtle").IsPlaying);
        Assert.True(room.Get<Button>(Game + "Turtle").Enabled);
        room.Wait(1.2f);
        room.Tap(Game + "Turtle");
        Assert.True(room.Get<ClipPlayer>(Game + "Turtle").IsPlaying);
        room.AssertRoomClean();
    }
}
