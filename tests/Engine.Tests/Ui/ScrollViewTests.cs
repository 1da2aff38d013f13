/*
 * Tests how a scroll view clips, drags, glides and springs back its content under a simulated
 * pointer. Scene builds a fresh fixture per call with the content resting at the top-left end of
 * its range; a test then sends presses, moves and releases and reads the content's local position,
 * the view's velocity or its events. Most expected numbers are that start, (400, -300), plus the
 * pointer's travel, so changing the sizes or the start in Scene means recomputing them. Gliding
 * and springing run over frames, which the tests advance with Step.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Support;

namespace Plumvale.Engine.Tests.Ui;

public class ScrollViewTests
{
    /// <summary>
    /// Handler bindings find these methods by object and method name. All of them write to one
    /// list, so the order across several bindings can be checked.
    /// </summary>
    private sealed class DragLog : Behaviour
    {
        public List<string> Calls = new();
        public void Begin() => Calls.Add("begin");
        public void Moved() => Calls.Add("drag");
        public void End() => Calls.Add("end");
        public void Clicked() => Calls.Add("click");
    }

    /// <summary>
    /// A 400 x 300 view over a 1200 x 900 content whose top-left corner starts at the view's:
    /// the content's centre can move from x 400 (left edge shown) to -400, and from y -300 (top) to 300.
    /// </summary>
    private static (UiFixture ui, ScrollView view, SceneObject content) Scene()
    {
        var ui = new UiFixture();
        var o = ui.Image(ui.Canvas("Canvas"), "Panel", Vector2.Zero, new Vector2(400, 300));
        var view = o.AddComponent<ScrollView>();
        // As a child of the view's object, the content has a LocalPosition measured from the
        // view's centre, so moving the view itself leaves that number alone.
        var content = ui.World.CreateObject("Content", o);
        content.RectSize = new Vector2(1200, 900);
        // The furthest offsets are half the size differences: (1200 - 400) / 2 = 400 and (900 -
        // 300) / 2 = 300. These signs make the two top-left corners meet.
        content.LocalPosition = new Vector3(400, -300, 0);
        view.Content = content;
        return (ui, view, content);
    }

    /// <summary>
    /// Drops Z so that a position can be compared with a Vector2.
    /// </summary>
    private static Vector2 At(SceneObject o) => new(o.LocalPosition.X, o.LocalPosition.Y);

    [Fact]
    public void Content_is_drawn_and_touched_only_through_the_views_rectangle()
    {
        var (ui, view, content) = Scene();
        // One row inside the view, one scrolled out below it.
        var shown = ui.Image(content, "Shown", new Vector2(-400, 300), new Vector2(100, 60));
        // Positions add up through the parent: Shown lands at (-400 + 400, 300 - 300) = (0, 0),
        // the view's centre, and Hidden at (0, -400), well below the view's bottom edge at y -150.
        var hidden = ui.Image(content, "Hidden", new Vector2(-400, -100), new Vector2(100, 60));
        var clicks = new List<string>();
        // The loop variable is new in each round, so each click handler keeps the name of its own
        // row.
        foreach (var row in new[] { shown, hidden })
            row.AddComponent<Button>().Clicked += _ => clicks.Add(row.Name);
        ui.Step();

        var list = ui.Build();
        var panel = DrawListQuery.FindObject(list, "Canvas/Panel")!.Value;
        var inside = DrawListQuery.FindObject(list, "Canvas/Panel/Content/Shown")!.Value;
        var outside = DrawListQuery.FindObject(list, "Canvas/Panel/Content/Hidden")!.Value;
        // The panel carries the ScrollView itself and is drawn unclipped; the clip applies to what
        // lies inside it.
        Assert.False(panel.HasClip);
        Assert.True(inside.HasClip && outside.HasClip);
        // The order is left, bottom, right, top: half of 400 x 300 on each side of the centre.
        Assert.Equal(new Vector4(-200, -150, 200, 150), inside.ClipRect);

        ui.Tap(new Vector2(0, 0));
        // This tap hits the middle of Hidden's rectangle, so a missing click shows that the clip
        // limits touch as well as drawing.
        ui.Tap(new Vector2(0, -400));
        Assert.Equal(new[] { "Shown" }, clicks);
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer()
    {
        var (ui, view, content) = Scene();
        ui.Down(Vector2.Zero);
        ui.MoveTo(new Vector2(-100, 50));
        ui.MoveTo(new Vector2(-250, 120));
        Assert.True(view.IsDragging);
        // The whole travel since the press counts, including the first move that started the drag:
        // 400 - 250 = 150 and -300 + 120 = -180.
        Assert.Equal(new Vector2(150, -180), At(content), new Vector2Comparer());
        ui.Up(new Vector2(-250, 120));
        Assert.False(view.IsDragging);
    }

    [Fact]
    public void A_view_that_slides_while_dragged_moves_its_content_only_by_the_pointers_travel()
    {
        // Plays the same pointer path with and without the slide, each in its own scene, so the
        // unslid run supplies the expected position.
        Vector2 Play(bool slide)
        {
            var (ui, view, content) = Scene();
            ui.Down(Vector2.Zero);
            ui.MoveTo(new Vector2(0, 20));
            // the panel slides down by 250 under a pointer that goes on moving up
            if (slide) view.Object.LocalPosition = new Vector3(0, -250, 0);
            // The pointer travels 40 here, but measured against the slid panel it would seem to
            // travel 40 + 250 = 290. Reading the pointer in the view's own space would therefore
            // throw the content far off.
            ui.MoveTo(new Vector2(0, 60));
            var at = At(content);
            ui.Up(new Vector2(0, 60));
            return at;
        }

        var still = Play(slide: false);
        // Without this check the comparison below would also pass if neither run moved the content
        // at all.
        Assert.True(still.Y > -300, "the pointer's travel moved the content");
        Assert.Equal(still, Play(slide: true), new Vector2Comparer());
    }

    [Fact]
    public void A_small_wiggle_is_not_a_drag()
    {
        var (ui, view, content) = Scene();
        ui.Down(Vector2.Zero);
        // About 7 units of travel, too short to start a drag; the content must stay exactly at its
        // start, hence no tolerance.
        ui.MoveTo(new Vector2(-5, 5));
        Assert.False(view.IsDragging);
        Assert.Equal(new Vector2(400, -300), At(content));
    }

    [Fact]
    public void With_horizontal_scrolling_off_the_content_moves_only_vertically_and_glides_only_vertically()
    {
        var (ui, view, content) = Scene();
        view.Horizontal = false;
        ui.Down(Vector2.Zero);
        ui.MoveTo(new Vector2(-100, 50));
        ui.MoveTo(new Vector2(-200, 100));
        ui.Up(new Vector2(-200, 100));
        Assert.Equal(400f, content.LocalPosition.X);
        // The drag alone brings Y to -300 + 100 = -200, so being strictly above that means the
        // glide already began while the release was processed.
        Assert.True(content.LocalPosition.Y > -200f);
        Assert.Equal(0f, view.Velocity.X);
        // Further frames show that the glide does not bring back sideways movement either.
        for (var i = 0; i < 10; i++) ui.Step();
        Assert.Equal(400f, content.LocalPosition.X);
    }

    [Fact]
    public void After_a_fast_release_the_content_glides_on_and_slows_down_until_it_stops()
    {
        var (ui, view, content) = Scene();
        ui.Down(Vector2.Zero);
        ui.MoveTo(new Vector2(-100, 0));
        ui.MoveTo(new Vector2(-200, 0));
        ui.Up(new Vector2(-200, 0));

        var speed = MathF.Abs(view.Velocity.X);
        Assert.True(speed > 0);
        var x = content.LocalPosition.X;
        // The drag ends at 400 - 200 = 200; anything less is glide.
        Assert.True(x < 200f);
        for (var i = 0; i < 10; i++)
        {
            ui.Step();
            Assert.True(content.LocalPosition.X < x);
            Assert.True(MathF.Abs(view.Velocity.X) < speed);
            // Position and speed are carried forward, so each frame is compared with the one
            // before it and not with the release.
            x = content.LocalPosition.X;
            speed = MathF.Abs(view.Velocity.X);
        }
        for (var i = 0; i < 500; i++) ui.Step();
        // The velocity has to reach exactly zero, not just become small, and the content has to
        // rest inside its range.
        Assert.Equal(Vector2.Zero, view.Velocity);
        Assert.InRange(content.LocalPosition.X, -400f, 400f);
    }

    [Fact]
    public void Dragged_past_an_edge_the_content_stretches_and_springs_back_on_release()
    {
        var (ui, _, content) = Scene();
        ui.Down(Vector2.Zero);
        ui.MoveTo(new Vector2(100, 0));
        ui.MoveTo(new Vector2(200, 0));
        // The content starts at its limit of 400. Following the pointer fully would give 600, so
        // this range requires that it gives way but lags behind the pointer.
        Assert.InRange(content.LocalPosition.X, 401f, 599f);
        ui.Up(new Vector2(200, 0));
        for (var i = 0; i < 50; i++) ui.Step();
        // The spring ends exactly on the edge, without a remainder, within 50 frames.
        Assert.Equal(400f, content.LocalPosition.X);
    }

    [Fact]
    public void A_press_catches_a_gliding_content()
    {
        var (ui, view, _) = Scene();
        // Setting the velocity directly starts a glide without a drag before it.
        view.Velocity = new Vector2(-2000, 0);
        ui.Step();
        ui.Down(Vector2.Zero);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void Drag_events_and_bindings_come_in_order()
    {
        var (ui, view, _) = Scene();
        var log = ui.World.CreateObject("Snap").AddComponent<DragLog>();
        view.OnBeginDrag.Add(HandlerBinding.To(log.Object, nameof(DragLog.Begin)));
        view.OnDrag.Add(HandlerBinding.To(log.Object, nameof(DragLog.Moved)));
        view.OnEndDrag.Add(HandlerBinding.To(log.Object, nameof(DragLog.End)));
        var events = new List<string>();
        view.DragBegan += _ => events.Add("begin");
        view.Dragged += _ => events.Add("drag");
        view.DragEnded += _ => events.Add("end");

        ui.Down(Vector2.Zero);
        ui.MoveTo(new Vector2(-50, 0));
        // Repeats the previous position. The three moves together must yield two drag calls, not
        // three.
        ui.MoveTo(new Vector2(-50, 0));
        ui.MoveTo(new Vector2(-80, 0));
        ui.Up(new Vector2(-80, 0));

        var expected = new[] { "begin", "drag", "drag", "end" };
        // Bindings and C# events must both give the same sequence.
        Assert.Equal(expected, log.Calls);
        Assert.Equal(expected, events);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_inside_the_content_does_not_click_it_and_a_tap_does()
    {
        var (ui, _, content) = Scene();
        var log = ui.World.CreateObject("Shop").AddComponent<DragLog>();
        // The item's centre is at (-500 + 400, 350 - 300) = (-100, 50), where the press lands.
        var item = ui.Image(content, "item", new Vector2(-500, 350), new Vector2(100, 100));
        item.AddComponent<Button>().OnClick.Add(HandlerBinding.To(log.Object, nameof(DragLog.Clicked)));

        ui.Down(new Vector2(-100, 50));
        // Moves 40 units but stays over the item, whose right edge starts at x -50. The release is
        // thus still above the button, and only the drag can be what stops the click.
        ui.MoveTo(new Vector2(-60, 50));
        ui.Up(new Vector2(-60, 50));
        Assert.Empty(log.Calls);

        ui.Tap(new Vector2(-60, 50));
        Assert.Equal(new[] { "click" }, log.Calls);
    }

    [Fact]
    public void A_switched_off_scroll_view_does_not_move()
    {
        var (ui, view, content) = Scene();
        view.Enabled = false;
        ui.Down(Vector2.Zero);
        // The same kind of move drags the content when the view is enabled.
        ui.MoveTo(new Vector2(-100, 0));
        Assert.Equal(new Vector2(400, -300), At(content));
    }

    [Fact]
    public void Scroll_position_reads_and_moves_the_content_over_its_range()
    {
        var (_, view, content) = Scene();
        // X runs from 0 at the left to 1 at the right, Y from 0 at the bottom to 1 at the top, so
        // the top-left start reads (0, 1).
        Assert.Equal(new Vector2(0, 1), view.ScrollPosition, new Vector2Comparer());
        view.ScrollPosition = new Vector2(1, 0);
        Assert.Equal(new Vector2(-400, 300), At(content), new Vector2Comparer());
        // Halfway between 400 and -400, and between -300 and 300, is zero on both axes.
        view.ScrollPosition = new Vector2(0.5f, 0.5f);
        Assert.Equal(Vector2.Zero, At(content), new Vector2Comparer());
    }
}
