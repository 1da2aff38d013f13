/*
 * Runs the game headless in the kitchen scene, opens the achievements panel and flicks its list
 * with the pointer. Flick drives the list, while ViewSpan and RowsInView compare rows and view in
 * canvas coordinates, where Y grows upwards.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Tests.Shell;

namespace Plumvale.Game.Tests.Achievements;

/// <summary>The achievements list in the kitchen's panel, flicked with the pointer: it stays in its panel.</summary>
public class AchievementListScrollTests : GameTest
{
    private const string View = "Canvas/Achievements/achivement/View";

    private readonly HeadlessHost _host = ShellKit.Host();

    /// <summary>
    /// xUnit builds a new instance for each data row, so each case starts with its own host and a
    /// closed panel.
    /// </summary>
    public AchievementListScrollTests()
    {
        _host.Run("HouseKitchen");
        _host.Advance(1f);
    }

    /// <summary>The view's rectangle on the canvas.</summary>
    private (float Top, float Bottom) ViewSpan()
    {
        var view = _host.Find(View)!;
        var half = view.RectSize!.Value.Y / 2;
        return (_host.WorldToCanvas(view.TransformPoint(new Vector2(0, half))).Y,
                _host.WorldToCanvas(view.TransformPoint(new Vector2(0, -half))).Y);
    }

    /// <summary>
    /// Counts rows by a single point, so a row partly cut off by an edge counts only if that point
    /// is inside.
    /// </summary>
    private int RowsInView()
    {
        var (top, bottom) = ViewSpan();
        return _host.World.FindAll<AchievementItem>().Count(r =>
        {
            var y = _host.CanvasPointOf(r.Object).Y;
            return y < top && y > bottom;
        });
    }

    /// <summary>
    /// A positive dy drags upwards across the view's centre, which brings later rows into view; a
    /// negative one goes back.
    /// </summary>
    private void Flick(float dy)
    {
        var centre = _host.CanvasPointOf(_host.Find(View)!);
        _host.Drag(centre - new Vector2(0, dy / 2), centre + new Vector2(0, dy / 2), steps: 3);
    }

    /// <summary>
    /// The first number is the wait in seconds between the button click and the first flick, the
    /// second the flick's travel.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 500f)]
    [InlineData(0.1f, -500f)]
    [InlineData(0.4f, 700f)]
    [InlineData(0.4f, -700f)]
    [InlineData(1.2f, -700f)]
    [InlineData(3f, -700f)]
    public void A_quick_flick_soon_after_the_panel_opens_leaves_the_rows_in_the_panel(float after, float dy)
    {
        _host.ClickButton("Canvas/AB");
        _host.Advance(after);
        Flick(dy);
        Flick(dy);
        // Gives gliding and springing time to settle before the rows are counted.
        _host.Advance(4f);
        Assert.InRange(RowsInView(), 3, 5);

        // and it still scrolls: from the first row to the last and back
        for (var i = 0; i < 40; i++) Flick(700f);
        _host.Advance(4f);
        // Inactive rows are skipped, because their position says nothing about what the list
        // shows.
        var last = _host.World.FindAll<AchievementItem>().Last(r => r.Object.ActiveSelf);
        var (top, bottom) = ViewSpan();
        Assert.InRange(_host.CanvasPointOf(last.Object).Y, bottom, top);
        for (var i = 0; i < 40; i++) Flick(-700f);
        _host.Advance(4f);
        var first = _host.World.FindAll<AchievementItem>().First(r => r.Object.ActiveSelf);
        Assert.InRange(_host.CanvasPointOf(first.Object).Y, bottom, top);
    }
}
