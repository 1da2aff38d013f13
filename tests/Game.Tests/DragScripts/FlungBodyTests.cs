/*
 * Tests a ball that is dragged by the pointer and keeps flying after release with the last pointer
 * movement as its velocity, cut to a top speed. The constructor builds a camera and the ball in
 * the headless host, and each test then presses, moves, releases and lets time pass. Tests that
 * compare velocities after a release switch gravity off first, because a step of it would be added
 * to the result.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.DragScripts;

public class FlungBodyTests : GameTest
{
    private readonly HeadlessHost _host = new();
    private SceneObject _ball = null!;

    public FlungBodyTests()
    {
        _host.Run(w =>
        {
            w.CreateObject("camera").Tag = "MainCamera";
            w.FindWithTag("MainCamera")!.AddComponent<Camera>();
            _ball = w.CreateObject("ball");
            _ball.AddComponent<Body2D>();
            _ball.AddComponent<CircleCollider2D>().Radius = 0.5f;
            _ball.AddComponent<addforce_by_dragging>().topSpeed = 10f;
        });
    }

    private Body2D Body => _ball.Get<Body2D>()!;

    /// <summary>The velocity is set before each step, so what is read after it holds one step of gravity.</summary>
    private float OneStepOfGravity => -_host.World.Physics.Gravity.Y * Clock.PhysicsStep;

    /// <summary>
    /// A free fall of one second would gather many steps of gravity. Finding just one shows that
    /// the script sets the velocity anew before each step.
    /// </summary>
    [Fact]
    public void Before_its_first_hold_gravity_never_builds_up_speed()
    {
        _host.Advance(1f);
        Assert.Equal(0f, Body.Velocity.X);
        Assert.Equal(-OneStepOfGravity, Body.Velocity.Y, 4);
    }

    private void NoGravity() => _host.World.Physics.Gravity = Vector2.Zero;

    [Fact]
    public void Released_after_a_still_hold_it_stands_still()
    {
        NoGravity();
        _host.Press(Vector2.Zero);
        _host.MoveTo(new Vector2(5, 0));
        // The repeated point makes the last movement zero, and that is what the release hands on,
        // not the earlier 5.
        _host.MoveTo(new Vector2(5, 0));
        _host.Release();
        _host.Advance(0.5f);
        Assert.Equal(Vector2.Zero, Body.Velocity);
    }

    [Fact]
    public void Released_after_a_slow_move_it_keeps_the_last_movement_as_velocity()
    {
        NoGravity();
        _host.Press(Vector2.Zero);
        // Each move adds (2, -1), about 2.24 long and so below the top speed of 10, and passes to
        // the ball unchanged.
        for (var i = 1; i <= 4; i++) _host.MoveTo(new Vector2(2 * i, -i));
        _host.Release();
        _host.Advance(0.5f);
        Assert.Equal(new Vector2(2, -1), Body.Velocity);
    }

    [Fact]
    public void Released_after_a_fast_move_it_keeps_moving_at_the_top_speed()
    {
        NoGravity();
        _host.Press(Vector2.Zero);
        // Each move is (30, 40), 50 long. Cut to 10 it keeps its direction and becomes (6, 8),
        // hence the 6 expected for X.
        for (var i = 1; i <= 4; i++) _host.MoveTo(new Vector2(30 * i, 40 * i));
        _host.Release();
        // Short of the room's top wall, which it would bounce off.
        _host.Advance(0.1f);

        Assert.Equal(10f, Body.Velocity.Length(), 3);
        Assert.Equal(6f, Body.Velocity.X, 3);
        Assert.True(_ball.Position.Y > 1f);
    }
}
