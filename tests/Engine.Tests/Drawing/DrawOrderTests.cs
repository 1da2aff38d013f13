/*
 * Checks which things end up in the draw list, in what order and where. The tests build a scene
 * through UiFixture, then read either DrawnPaths, the object paths in drawing order, or the
 * commands that Build returns, which DrawListQuery searches by object. Later entries lie on top of
 * earlier ones. World sprites come before canvases, canvases follow their sorting order, and
 * inside a canvas the hierarchy decides. Several tests change the scene and read the order again,
 * so it has to be worked out from the current state.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Support;

namespace Plumvale.Engine.Tests.Drawing;

public class DrawOrderTests
{
    [Fact]
    public void Siblings_draw_in_order_and_the_last_sibling_is_on_top()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        var a = ui.Image(canvas, "a", Vector2.Zero, new Vector2(10, 10));
        var panel = ui.Image(canvas, "panel", Vector2.Zero, new Vector2(10, 10));
        // Parents draw before their children, and a whole subtree is finished before the next
        // sibling: panel, inner, then c.
        ui.Image(panel, "inner", Vector2.Zero, new Vector2(10, 10));
        ui.Image(canvas, "c", Vector2.Zero, new Vector2(10, 10));
        Assert.Equal(new[] { "Canvas/a", "Canvas/panel", "Canvas/panel/inner", "Canvas/c" }, ui.DrawnPaths());

        a.SetAsLastSibling();
        Assert.Equal(new[] { "Canvas/panel", "Canvas/panel/inner", "Canvas/c", "Canvas/a" }, ui.DrawnPaths());
    }

    [Fact]
    public void Canvases_draw_by_sorting_order_keeping_hierarchy_order_for_equal_orders()
    {
        var ui = new UiFixture();
        // First and Second share the default order, which lies between -5 and 5, so only their
        // place in the hierarchy separates them. Top is created first yet draws last.
        var top = ui.Canvas("Top", sortingOrder: 5);
        var first = ui.Canvas("First");
        var second = ui.Canvas("Second");
        var back = ui.Canvas("Back", sortingOrder: -5);
        foreach (var c in new[] { top, first, second, back }) ui.Image(c, "i", Vector2.Zero, new Vector2(10, 10));
        Assert.Equal(new[] { "Back/i", "First/i", "Second/i", "Top/i" }, ui.DrawnPaths());

        // -10 is below Back's -5, so the canvas that was on top moves to the very bottom.
        top.Get<Canvas>()!.SortingOrder = -10;
        Assert.Equal(new[] { "Top/i", "Back/i", "First/i", "Second/i" }, ui.DrawnPaths());
    }

    [Fact]
    public void A_canvas_inside_another_is_a_layer_of_its_own()
    {
        var ui = new UiFixture();
        var outer = ui.Canvas("Outer");
        var fish = ui.World.CreateObject("Fish", outer);
        // A nested canvas is sorted by its own order against the canvas around it, not by its
        // place among the siblings.
        fish.AddComponent<Canvas>().SortingOrder = -5;
        ui.Image(fish, "f", Vector2.Zero, new Vector2(10, 10));
        ui.Image(outer, "water", Vector2.Zero, new Vector2(10, 10));
        Assert.Equal(new[] { "Outer/Fish/f", "Outer/water" }, ui.DrawnPaths());

        // Fish stands before water in the hierarchy, so sibling order alone would keep it
        // underneath. Order 1 lifts it above, which shows that the nested canvas is sorted
        // separately.
        fish.Get<Canvas>()!.SortingOrder = 1;
        Assert.Equal(new[] { "Outer/water", "Outer/Fish/f" }, ui.DrawnPaths());
    }

    [Fact]
    public void World_sprites_come_first_by_sorting_order_stable_within_an_order_then_the_canvases()
    {
        var ui = new UiFixture();
        // -100 is lower than any sprite's order here, yet the canvas still draws last: sorting
        // orders are compared among sprites and among canvases, not between the two groups.
        var canvas = ui.Canvas("Canvas", sortingOrder: -100);
        ui.Image(canvas, "ui", Vector2.Zero, new Vector2(10, 10));
        ui.Sprite("high", Vector2.Zero, "props/ball", order: 3);
        ui.Sprite("a", Vector2.Zero, "props/ball");
        ui.Sprite("low", Vector2.Zero, "props/ball", order: -2);
        // Shares the default order with "a", which was created earlier and so stays in front of it
        // in the list.
        ui.Sprite("b", Vector2.Zero, "props/ball");
        Assert.Equal(new[] { "low", "a", "b", "high", "Canvas/ui" }, ui.DrawnPaths());
    }

    [Fact]
    public void Hidden_things_draw_nothing()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        // Each object from here on is hidden by a different cause: component off, object inactive,
        // alpha 0, fill 0, no sprite on a renderer, canvas off. The last image has none of them
        // and proves that the canvas itself does draw.
        ui.Image(canvas, "disabled", Vector2.Zero, new Vector2(10, 10)).Get<Image>()!.Enabled = false;
        ui.Image(canvas, "inactive", Vector2.Zero, new Vector2(10, 10)).SetActive(false);
        ui.Image(canvas, "clear", Vector2.Zero, new Vector2(10, 10)).Get<Image>()!.Color = new Rgba(1, 1, 1, 0);
        ui.Image(canvas, "empty", Vector2.Zero, new Vector2(10, 10)).Get<Image>()!.Fill = 0;
        // A SpriteRenderer without a sprite draws nothing, whereas an Image without one draws a
        // plain rectangle.
        ui.Sprite("nosprite", Vector2.Zero, "props/ball").Get<SpriteRenderer>()!.Sprite = null;
        var hiddenCanvas = ui.Canvas("Hidden");
        ui.Image(hiddenCanvas, "under", Vector2.Zero, new Vector2(10, 10));
        hiddenCanvas.Get<Canvas>()!.Enabled = false;
        ui.Image(canvas, "shown", Vector2.Zero, new Vector2(10, 10));

        Assert.Equal(new[] { "Canvas/shown" }, ui.DrawnPaths());
    }

    [Fact]
    public void An_image_without_a_sprite_draws_a_plain_rect_in_its_colour()
    {
        var ui = new UiFixture();
        var image = ui.Image(ui.Canvas("Canvas"), "shade", Vector2.Zero, new Vector2(1920, 1080), sprite: null).Get<Image>()!;
        image.Color = new Rgba(0, 0, 0, 0.5f);
        var c = Assert.Single(ui.Build().Items.ToArray());
        Assert.Equal(DrawKind.Rect, c.Kind);
        Assert.Null(c.Sprite);
        Assert.Equal(new Rgba(0, 0, 0, 0.5f), c.Color);
    }

    [Fact]
    public void World_sprites_are_placed_through_the_camera_and_overlay_canvases_stay_on_screen()
    {
        // The ball lies at (4, 1) - (3, 2) = (1, -1) from the camera, and at 100 canvas units per
        // world unit that gives (100, -100). The button keeps its canvas coordinates wherever the
        // camera is.
        var ui = new UiFixture(cameraPosition: new Vector2(3, 2));
        ui.Sprite("ball", new Vector2(4, 1), "props/ball");
        var canvas = ui.Canvas("Canvas");
        ui.Image(canvas, "button", new Vector2(-500, 300), new Vector2(200, 80));

        var list = ui.Build();
        var ball = DrawListQuery.FindObject(list, "ball")!.Value;
        Assert.Equal(new Vector2(100, -100), DrawListQuery.CenterOf(ball), new Vector2Comparer());
        Assert.Equal(new Vector2(50, 50), DrawListQuery.SizeOf(ball), new Vector2Comparer());
        var button = DrawListQuery.FindObject(list, "Canvas/button")!.Value;
        Assert.Equal(new Vector2(-500, 300), DrawListQuery.CenterOf(button), new Vector2Comparer());
        Assert.Equal(new Vector2(200, 80), DrawListQuery.SizeOf(button), new Vector2Comparer());
        // Although it is fixed to the screen, the overlay canvas gets a place in the world: at the
        // camera, scaled by 0.01, so that 100 of its units span one world unit.
        Assert.Equal(new Vector3(3, 2, 0), canvas.LocalPosition);
        Assert.Equal(0.01f, canvas.LocalScale.X, 5);
    }

    [Fact]
    public void Without_a_main_camera_one_world_unit_is_100_canvas_units()
    {
        var ui = new UiFixture();
        // Taking the tag away leaves no main camera. Positions then count from the world origin:
        // (2, -1) becomes (200, -100).
        ui.CameraObject.Tag = "Untagged";
        ui.Sprite("ball", new Vector2(2, -1), "props/ball");
        var ball = DrawListQuery.FindObject(ui.Build(), "ball")!.Value;
        Assert.Equal(new Vector2(200, -100), DrawListQuery.CenterOf(ball), new Vector2Comparer());
    }

    [Fact]
    public void Flipped_sprites_have_a_mirrored_quad()
    {
        var ui = new UiFixture();
        ui.Sprite("ball", Vector2.Zero, "props/ball").Get<SpriteRenderer>()!.FlipX = true;
        var ball = DrawListQuery.FindObject(ui.Build(), "ball")!.Value;
        // Mirroring turns only the horizontal scale negative; the vertical one keeps its sign.
        Assert.True(ball.Transform.M11 < 0);
        Assert.True(ball.Transform.M22 > 0);
    }

    [Fact]
    public void Building_again_allocates_nothing()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        for (var i = 0; i < 20; i++) ui.Image(canvas, "i" + i, new Vector2(i, i), new Vector2(10, 10));
        // i % 3 mixes three sorting orders, so the sprites really have to be sorted and the
        // measurement covers that work too.
        for (var i = 0; i < 20; i++) ui.Sprite("s" + i, new Vector2(i, 0), "props/ball", order: i % 3);
        var line = ui.World.CreateObject("line").AddComponent<LineRenderer>();
        line.Points.AddRange(new[] { Vector2.Zero, Vector2.One, new Vector2(2, 0) });
        // The first builds may allocate while buffers grow to the size of the scene; only a later
        // one can be expected to reuse everything.
        ui.Build();
        ui.Build();

        // Counts this thread's allocations only, so tests running in parallel do not disturb the
        // figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Build();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // 20 images, 20 sprites and 1 line make 41, which proves that the measured build was not
        // an empty one.
        Assert.Equal(41, ui.List.Count);
    }
}
