/*
 * Tests which UI object the pointer hits and how a press is reported to it. A test lays out
 * objects on canvases, moves or presses the pointer and runs a frame, then reads the results from
 * World.Ui. Positions are canvas units around the centre.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Support;

namespace Plumvale.Engine.Tests.Ui;

public class UiInputTests
{
    private sealed class PressWatcher : Behaviour, IUiPointerHandler
    {
        public readonly List<string> Calls = new();
        public void OnUiPointerDown() => Calls.Add("down");
        public void OnUiPointerUp() => Calls.Add("up");
    }

    [Fact]
    public void The_top_most_ui_object_under_the_pointer_is_reported()
    {
        // The camera is moved off the origin to show that hits on the canvas do not depend on
        // where it looks.
        var ui = new UiFixture(cameraPosition: new Vector2(-2, 1));
        var back = ui.Canvas("Back");
        var front = ui.Canvas("Front", sortingOrder: 1);
        // Created before the panel that it overlaps, so only its canvas's higher sorting order can
        // put it on top.
        ui.Image(front, "badge", new Vector2(100, 0), new Vector2(50, 50));
        ui.Image(back, "panel", Vector2.Zero, new Vector2(400, 400));
        // On the same canvas as the panel, the later object wins. It spans x 140 to 160 and so
        // does not touch the badge, which ends at 125.
        ui.Image(back, "panel-top", new Vector2(150, 0), new Vector2(20, 20));

        var expected = new (Vector2 at, string? path)[]
        {
            (new Vector2(100, 0), "Front/badge"),
            (new Vector2(150, 0), "Back/panel-top"),
            (new Vector2(-150, 150), "Back/panel"),
            (new Vector2(300, 300), null),
        };
        foreach (var (at, path) in expected)
        {
            ui.World.Input.MovePointer(at);
            ui.Step();
            Assert.Equal(path, ui.World.Ui.ObjectUnderPointer?.Path);
            Assert.Equal(path != null, ui.World.Ui.PointerOverUi);
        }
    }

    [Fact]
    public void Only_images_under_a_canvas_that_are_shown_catch_the_pointer()
    {
        var ui = new UiFixture();
        // Three objects cover the origin and each fails for its own reason: no canvas above it, a
        // disabled image, and a scale of zero.
        var loose = ui.World.CreateObject("loose");
        loose.RectSize = new Vector2(10000, 10000);
        loose.AddComponent<Image>();
        var canvas = ui.Canvas("Canvas");
        var hidden = ui.Image(canvas, "hidden", Vector2.Zero, new Vector2(100, 100));
        hidden.Get<Image>()!.Enabled = false;
        var squashed = ui.Image(canvas, "squashed", Vector2.Zero, new Vector2(100, 100));
        squashed.LocalScale = Vector3.Zero;

        ui.World.Input.MovePointer(Vector2.Zero);
        ui.Step();
        Assert.Null(ui.World.Ui.ObjectUnderPointer);
    }

    [Fact]
    public void A_text_with_a_rect_catches_the_pointer()
    {
        var ui = new UiFixture();
        var label = ui.World.CreateObject("label", ui.Canvas("Canvas"));
        label.RectSize = new Vector2(200, 40);
        label.AddComponent<Text>().Value = "Play";
        // Just inside the corner of the 200 x 40 rect, at (100, 20), so the rect decides and not
        // the middle of the text.
        ui.World.Input.MovePointer(new Vector2(90, 15));
        ui.Step();
        Assert.Same(label, ui.World.Ui.ObjectUnderPointer);
    }

    [Fact]
    public void Pointer_handlers_hear_the_press_and_its_end_wherever_it_ends()
    {
        var ui = new UiFixture();
        var item = ui.Image(ui.Canvas("Canvas"), "item", Vector2.Zero, new Vector2(100, 100));
        var watcher = item.AddComponent<PressWatcher>();
        ui.Down(Vector2.Zero);
        Assert.Same(item, ui.World.Ui.PressedObject);
        ui.MoveTo(new Vector2(500, 500));
        // The item ends at 50, so this release is far outside it; the item still hears the end,
        // and the pressed object is cleared.
        ui.Up(new Vector2(500, 500));
        Assert.Equal(new[] { "down", "up" }, watcher.Calls);
        Assert.Null(ui.World.Ui.PressedObject);
    }

    [Fact]
    public void A_frame_with_the_pointer_over_the_ui_allocates_nothing()
    {
        var ui = new UiFixture();
        var canvas = ui.Canvas("Canvas");
        for (var i = 0; i < 20; i++) ui.Image(canvas, "i" + i, new Vector2(i * 10, 0), new Vector2(50, 50)).AddComponent<Button>();
        ui.World.Input.SetPointer(new Vector2(35, 0), true);
        ui.Step();
        // Two frames run first so that one-time allocations are over before measuring.
        ui.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        ui.Step();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Image i spans 10i - 25 to 10i + 25, so x 35 touches i1 to i6. It lies exactly on i6's
        // left edge, which counts as inside, and the latest created wins. The path is read after
        // measuring so that it cannot affect the count.
        Assert.Equal("Canvas/i6", ui.World.Ui.ObjectUnderPointer?.Path);
    }
}
