/*
 * Checks how a line's points reach the draw list, in world or local space, and how Simplify thins
 * them out. The drawing tests build the list and compare the command's points, which are in canvas
 * units, 100 to a world unit.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Support;

namespace Plumvale.Engine.Tests.Drawing;

public class LineRendererTests
{
    [Fact]
    public void World_points_are_placed_on_the_screen_with_the_width_scaled_alike()
    {
        // Points count from the camera: (2, 1) - (1, 0) = (1, 1), which becomes (100, 100). The
        // width takes the same factor, so 0.2 becomes 20.
        var ui = new UiFixture(cameraPosition: new Vector2(1, 0));
        var line = ui.World.CreateObject("line").AddComponent<LineRenderer>();
        line.Width = 0.2f;
        line.Points.AddRange(new[] { new Vector2(1, 0), new Vector2(2, 1) });
        var c = DrawListQuery.FindObject(ui.Build(), "line")!.Value;
        Assert.Equal(DrawKind.Line, c.Kind);
        Assert.Equal(new[] { Vector2.Zero, new Vector2(100, 100) }, c.Points!, new Vector2Comparer());
        Assert.Equal(20f, c.LineWidth, 3);
    }

    [Fact]
    public void Local_points_follow_the_object()
    {
        var ui = new UiFixture();
        var o = ui.World.CreateObject("line");
        o.LocalPosition = new Vector3(1, 1, 0);
        var line = o.AddComponent<LineRenderer>();
        // Points are now offsets from the object at (1, 1), so (1, 0) lies at (2, 1) in the world
        // and (200, 100) on the canvas.
        line.UseWorldSpace = false;
        line.Points.AddRange(new[] { Vector2.Zero, new Vector2(1, 0) });
        var c = DrawListQuery.FindObject(ui.Build(), "line")!.Value;
        Assert.Equal(new[] { new Vector2(100, 100), new Vector2(200, 100) }, c.Points!, new Vector2Comparer());
    }

    [Fact]
    public void Simplify_drops_points_within_the_tolerance_and_keeps_corners()
    {
        var line = new UiFixture().World.CreateObject("line").AddComponent<LineRenderer>();
        line.Points.AddRange(new[]
        {
            new Vector2(0, 0), new Vector2(1, 0.01f), new Vector2(2, -0.01f), new Vector2(3, 0),
            new Vector2(3, 1), new Vector2(3, 2),
        });
        // The second and third points stray 0.01 from the straight run, under the tolerance of
        // 0.02, and (3, 1) lies on the line between its neighbours. The corner at (3, 0) is far
        // off any shortcut and stays.
        line.Simplify(0.02f);
        Assert.Equal(new[] { new Vector2(0, 0), new Vector2(3, 0), new Vector2(3, 2) }, line.Points);
    }
}
