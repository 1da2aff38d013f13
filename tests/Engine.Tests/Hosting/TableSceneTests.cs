/*
 * Plays a small physics scene from start to finish: a ball falls to rest, is dragged over a table
 * with the pointer, and is let go. The scene is loaded from a fixture folder, and its ball is
 * moved by PointerCarry, which switches the body between kinematic and dynamic as the press begins
 * and ends.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Hosting;

/// <summary>Carries its object with the pointer while a press on its own collider lasts.</summary>
public sealed class PointerCarry : Behaviour
{
    /// <summary>
    /// A kinematic body is not pulled by gravity, so it stays under the pointer while held.
    /// </summary>
    protected internal override void OnPointerPress() => Object.Get<Body2D>()!.Kind = BodyKind.Kinematic;

    protected internal override void OnPointerHold()
    {
        var camera = Camera.Main(World)!;
        var p = camera.ScreenToWorld(World.Input.PointerPosition);
        Object.Position = new Vector3(p.X, p.Y, 0);
    }

    protected internal override void OnPointerRelease()
    {
        var body = Object.Get<Body2D>()!;
        body.Kind = BodyKind.Dynamic;
        // Clears any speed left from the drag, so the ball drops straight down from where it was
        // released.
        body.Velocity = Vector2.Zero;
    }
}

public class TableSceneTests
{
    private static string ContentRoot()
    {
        // Climbs from the build output folder towards the drive root until a parent contains the
        // fixture folder, so the depth of the output path does not matter. Reaching the root
        // without a match throws.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Engine.Tests", "Fixtures", "TableScene");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("TableScene fixture");
    }

    [Fact]
    public void The_ball_dragged_onto_the_table_comes_to_rest_there()
    {
        // Passing this assembly lets the scene loader find PointerCarry, which is defined here and
        // not in the engine.
        var host = new HeadlessHost(ContentRoot(), componentAssemblies: typeof(TableSceneTests).Assembly).Run("Table");
        host.Advance(1f);
        var ball = host.Find("Ball")!;
        // The first second is for the ball to fall and settle; the drag then starts from its
        // measured position.
        Assert.InRange(ball.Position.Y, -4.25f, -4.15f);

        host.DragWorld(new Vector2(ball.Position.X, ball.Position.Y), new Vector2(5, -1), steps: 30);
        host.ReleaseWorld(new Vector2(5, -1));
        host.Advance(3f);

        // On the table top (y -2.5) with its radius of 0.3, and still.
        Assert.InRange(ball.Position.X, 3f, 7f);
        Assert.InRange(ball.Position.Y, -2.25f, -2.15f);
        Assert.True(ball.Get<Body2D>()!.Velocity.Length() < 0.05f);
        Assert.DoesNotContain(host.Log.Recent, l => l.StartsWith("[error]"));
    }
}
