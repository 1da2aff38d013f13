/*
 * Checks that a world with RoomBounds keeps moving bodies inside that rectangle, with no wall
 * colliders in the scene. Each test sets the room, drops or throws a body, steps long enough for
 * it to arrive and compares where it stopped. A body with a collider stops when the collider's
 * edge meets the wall, one without stops at its own position, and one resting outside is not
 * pulled in.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Physics;

public class RoomWallsTests
{
    /// <summary>
    /// Given as lower left and upper right corners, so the room is 19.2 by 10.8 around the origin.
    /// </summary>
    private static readonly Bounds2D Room = new(new Vector2(-9.6f, -5.4f), new Vector2(9.6f, 5.4f));

    [Fact]
    public void A_falling_body_comes_to_rest_on_the_room_floor_with_its_collider_inside()
    {
        var w = new World();
        w.Physics.RoomBounds = Room;
        var box = w.CreateObject("Box").At(3, 0);
        var body = box.Body();
        box.Box(1, 2);
        w.Steps(300);
        // Against the floor, a collider skin (0.01) short of it.
        Assert.InRange(box.Position.Y, -4.41f, -4.38f);
        Assert.Equal(3f, box.Position.X, 3);
        Assert.Equal(0f, body.Velocity.Y, 1);
    }

    /// <summary>
    /// Pairs a starting velocity with the expected stop. NaN marks the axis that is not checked.
    /// The stops are the wall less half the box: 9.6 - 0.5 and 5.4 - 0.5.
    /// </summary>
    public static TheoryData<Vector2, Vector2> Flights => new()
    {
        { new Vector2(40, 0), new Vector2(9.1f, float.NaN) },
        { new Vector2(-40, 0), new Vector2(-9.1f, float.NaN) },
        { new Vector2(0, 40), new Vector2(float.NaN, 4.9f) },
    };

    [Theory, MemberData(nameof(Flights))]
    public void A_flying_body_stops_at_the_wall_it_reaches(Vector2 velocity, Vector2 stop)
    {
        var w = new World();
        w.Physics.RoomBounds = Room;
        w.Physics.Gravity = Vector2.Zero;
        var ball = w.CreateObject("Ball");
        var body = ball.Body();
        ball.Box(1, 1);
        body.Velocity = velocity;
        w.Steps(120);
        // X is compared by size without sign, so one range serves the left and right walls. It
        // allows 0.02 short of the wall for the skin, but just rounding beyond it.
        if (!float.IsNaN(stop.X)) Assert.InRange(MathF.Abs(ball.Position.X), MathF.Abs(stop.X) - 0.02f, MathF.Abs(stop.X) + 0.001f);
        if (!float.IsNaN(stop.Y)) Assert.InRange(ball.Position.Y, stop.Y - 0.02f, stop.Y + 0.001f);
    }

    [Fact]
    public void A_body_without_colliders_is_kept_in_by_its_position()
    {
        var w = new World();
        w.Physics.RoomBounds = Room;
        var dot = w.CreateObject("Dot").At(0, 0);
        dot.Body();
        w.Steps(300);
        // With no collider there is no half height to subtract, so the position itself reaches the
        // floor.
        Assert.Equal(-5.4f, dot.Position.Y, 2);
    }

    [Fact]
    public void A_body_at_rest_outside_is_left_where_code_put_it_and_nothing_is_kept_in_without_a_room()
    {
        var w = new World();
        w.Physics.RoomBounds = Room;
        var parked = w.CreateObject("Parked").At(15, 0);
        var body = parked.Body();
        // Without gravity the body has no velocity, which is what leaves it alone although x = 15
        // is past the wall at 9.6.
        body.GravityScale = 0;
        parked.Box(1, 1);
        w.Steps(30);
        Assert.Equal(15f, parked.Position.X);

        var free = new World();
        var falling = free.CreateObject("Falling").At(0, 0);
        falling.Body();
        free.Steps(300);
        Assert.True(falling.Position.Y < -20f);
    }
}
