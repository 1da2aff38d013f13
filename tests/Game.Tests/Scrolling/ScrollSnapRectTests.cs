/*
 * Plays drags, flicks and button clicks on a page-snap scroller built by PageKit and checks the
 * page it settles on, the content's position and the colliders left enabled. Pages are laid out
 * around the content's middle, so the content's position is the negative of the shown page's own:
 * three pages of 600 sit at -600, 0 and 600, and the content at 600, 0 and -600. A gesture or
 * click raises _lerp, and frames then move the content until the flag falls, so a final position
 * is read after Settle.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Scrolling;

/// <summary>The page-snap scroller played through the pointer on the manual clock.</summary>
public class ScrollSnapRectTests : GameTest
{
    [Fact]
    public void Pages_are_laid_out_side_by_side_and_the_starting_page_shows_at_once()
    {
        var kit = new PageKit(pages: 4, setUp: s => s.startingPage = 2);
        // Four pages make 2400, so half of that is 1200 and half a page is 300: the pages lie at
        // -900, -300, 300 and 900. Page 2 at 300 puts the content at -300.
        for (var i = 0; i < 4; i++) Assert.Equal(i * 600 - 1200 + 300, kit.Content.ChildAt(i)!.LocalPosition.X);
        Assert.Equal(new Vector2(2400, 400), kit.Content.RectSize);
        Assert.Equal(2, kit.Snap._currentPage);
        Assert.Equal(-300f, kit.ContentX);
        // The upper limit for a flick is the page width; a longer drag is not counted as one.
        Assert.Equal(600, kit.Snap._fastSwipeThresholdMaxLimit);
        Assert.False(kit.Snap._lerp);
    }

    [Fact]
    public void A_vertical_scroller_stacks_its_pages_downwards()
    {
        var kit = new PageKit(pages: 3, horizontal: false, vertical: true);
        Assert.Equal(new[] { 400f, 0f, -400f }, Enumerable.Range(0, 3).Select(i => kit.Content.ChildAt(i)!.LocalPosition.Y));
        // The sign is reversed against the horizontal case: page 0 is at 400, so the content
        // starts at -400 and rises to 0 for page 1.
        Assert.Equal(-400f, kit.ContentY);
        // An upward flick brings the next page up from below.
        kit.Swipe(0, 5, dy: 200);
        kit.Settle();
        Assert.Equal(1, kit.Snap._currentPage);
        Assert.Equal(0f, kit.ContentY, 3);
    }

    [Fact]
    public void Both_or_no_directions_fall_back_to_horizontal_with_a_warning()
    {
        var kit = new PageKit(horizontal: true, vertical: true);
        Assert.True(kit.Snap._horizontal);
        Assert.True(kit.Host.Log.Contains("Confusing setting of horizontal/vertical direction. Default set to horizontal."));
    }

    // distance dragged to the left, frames taken, the page it settles on
    [Theory]
    [InlineData(250f, 40, 0)]   // slow, nearer the first page
    [InlineData(350f, 40, 1)]   // slow, nearer the second page
    [InlineData(200f, 5, 1)]    // quick flick of more than 100 units
    [InlineData(100f, 5, 0)]    // quick but too short to count as a flick
    [InlineData(-200f, 5, 0)]   // a flick past the first page stays on it
    [InlineData(900f, 5, 1)]    // a flick longer than a page snaps to the nearest page
    public void A_drag_snaps_to_the_nearest_page_and_a_quick_flick_turns_one(float left, int frames, int page)
    {
        var kit = new PageKit(pages: 3);
        // Frames are 1/60 s, so 40 take about 0.67 s and 5 about 0.08 s. Dragging 250 slowly takes
        // the content to about 350, nearer 600 than 0, while 350 takes it to about 250, nearer
        // page 1 at 0.
        kit.Swipe(-left, frames);
        Assert.True(kit.Snap._lerp);
        kit.Settle();
        Assert.Equal(page, kit.Snap._currentPage);
        Assert.Equal(600 - page * 600, kit.ContentX, 3);
        // Left-over scroll velocity would carry the content off the page it landed on.
        Assert.Equal(Vector2.Zero, kit.Scroll.Velocity);
    }

    [Fact]
    public void A_quick_flick_turns_exactly_one_page_each_way()
    {
        // Starting in the middle leaves a page on both sides. The 250 used below lies between the
        // 100 a flick must exceed and the page width of 600.
        var kit = new PageKit(pages: 3, setUp: s => s.startingPage = 1);
        kit.Swipe(-250, 5);
        kit.Settle();
        Assert.Equal(2, kit.Snap._currentPage);
        kit.Swipe(250, 5);
        kit.Settle();
        Assert.Equal(1, kit.Snap._currentPage);
        kit.Swipe(250, 5);
        kit.Settle();
        Assert.Equal(0, kit.Snap._currentPage);
    }

    [Fact]
    public void The_snap_moves_a_fraction_of_the_way_each_frame_and_lands_exactly()
    {
        var kit = new PageKit(pages: 3);
        kit.Host.ClickButton("Canvas/Next");
        // The click lands on its release frame; each later frame covers decelerationRate x dt of what is left.
        var before = kit.ContentX;
        kit.Host.Step();
        // The rate of 10 times a frame of 1/60 s gives 1/6: from 600 the first step leaves 500,
        // the next about 417.
        var factor = 10f / 60f;
        Assert.Equal(before + (0 - before) * factor, kit.ContentX, 2);
        kit.Host.Advance(0.5f);
        // Some thirty frames later about 2 units are still left, since each step takes a share of
        // the rest; the exact zero below therefore needs a final jump to the target.
        Assert.True(kit.Snap._lerp);
        kit.Settle();
        Assert.Equal(0f, kit.ContentX);
        Assert.False(kit.Snap._lerp);
    }

    [Fact]
    public void The_buttons_turn_one_page_and_stop_at_either_end()
    {
        var kit = new PageKit(pages: 2);
        kit.Host.ClickButton("Canvas/Prev");
        kit.Settle();
        Assert.Equal(0, kit.Snap._currentPage);
        kit.Host.ClickButton("Canvas/Next");
        // Clicked without a Settle in between, so a click that arrives during a snap must not go
        // past the last page either.
        kit.Host.ClickButton("Canvas/Next");
        kit.Settle();
        Assert.Equal(1, kit.Snap._currentPage);
        Assert.Equal(-300f, kit.ContentX);
    }

    [Fact]
    public void The_page_icons_mark_the_current_page()
    {
        var kit = new PageKit(pages: 3, icons: true);
        string? Icon(int i) => kit.Icons.ChildAt(i)!.Get<Image>()!.Sprite;
        Assert.Equal("ui/dot_on", Icon(0));
        kit.Host.ClickButton("Canvas/Next");
        kit.Settle();
        Assert.Equal(new[] { "ui/dot_off", "ui/dot_on", "ui/dot_off" }, Enumerable.Range(0, 3).Select(Icon));
    }

    [Fact]
    public void Icons_that_do_not_match_the_pages_are_left_out_with_a_warning()
    {
        var kit = new PageKit(pages: 3, setUp: s =>
        {
            s.selectedPage = "ui/dot_on";
            s.unselectedPage = "ui/dot_off";
            // PageKit leaves this holder empty when icons is false, so it has no children against
            // three pages.
            s.pageSelectionIcons = s.World.FindPath("Canvas/Icons");
        });
        Assert.False(kit.Snap._showPageSelection);
        Assert.True(kit.Host.Log.Contains("Different count of pages and selection icons - will not show page selection"));
        kit.Host.ClickButton("Canvas/Next");
        kit.Settle();
        Assert.Equal(1, kit.Snap._currentPage);
    }

    [Fact]
    public void An_empty_content_does_nothing_and_fails_nowhere()
    {
        var kit = new PageKit(pages: 0);
        // A click, a flick and idle frames reach the scroller with no page to aim at, and none may
        // log an error.
        kit.Host.ClickButton("Canvas/Next");
        kit.Swipe(-300, 5);
        kit.Host.Advance(0.5f);
        Assert.Equal(0, kit.Snap._currentPage);
        Assert.DoesNotContain(kit.Host.Log.Recent, l => l.StartsWith("[error]"));
    }

    [Fact]
    public void On_the_kids_scroller_only_the_current_page_and_its_garment_can_be_touched()
    {
        // The view's name is what sets this scroller apart, and the paths below spell it out as
        // Scroll_kids, so the constant and the paths must agree.
        var kit = new PageKit(pages: 3, name: ScrollSnapRect.KidsScroller, fillPage: (page, i) =>
        {
            page.AddComponent<BoxCollider2D>();
            var first = page.World.CreateObject("first", page);
            first.AddComponent<BoxCollider2D>();
            page.World.CreateObject("hanger", first);
            // The last page holds a single child.
            if (i < 2) page.World.CreateObject("second", page).AddComponent<BoxCollider2D>();
        });
        void AssertPage(int current)
        {
            for (var i = 0; i < 3; i++)
            {
                Assert.Equal(i == current, kit.BoxOn($"Canvas/Scroll_kids/Content/Page{i}"));
                Assert.Equal(i == current, kit.BoxOn($"Canvas/Scroll_kids/Content/Page{i}/first"));
                // The second child stays off even on the current page; only the first is touchable
                // there.
                if (i < 2) Assert.False(kit.BoxOn($"Canvas/Scroll_kids/Content/Page{i}/second"));
            }
        }
        AssertPage(0);
        // There is no Settle here: the colliders have to be switched by the click, not when the
        // snap ends.
        kit.Host.ClickButton("Canvas/Next");
        AssertPage(1);
        kit.Host.ClickButton("Canvas/Next");
        AssertPage(2);
        Assert.DoesNotContain(kit.Host.Log.Recent, l => l.StartsWith("[error]"));
    }

    [Fact]
    public void On_the_adult_scroller_only_the_current_pages_garments_and_targets_can_be_touched()
    {
        var targets = new List<SceneObject>();
        var kit = new PageKit(pages: 6, name: ScrollSnapRect.AdultScroller, fillPage: (page, _) =>
        {
            var w = page.World;
            foreach (var slot in new[] { "top", "bottom" })
                w.CreateObject("garment", w.CreateObject(slot, page)).AddComponent<BoxCollider2D>();
        }, setUp: s =>
        {
            for (var i = 0; i < 5; i++)
            {
                // Made beside the view, under the canvas. d1 goes with page 0, so page 2 answers
                // to d3, which is targets[2].
                var t = s.World.CreateObject("d" + (i + 1), s.Object.Parent);
                for (var c = 0; c < 3; c++) s.World.CreateObject("part" + c, t).AddComponent<BoxCollider2D>();
                targets.Add(t);
            }
            (s.d1, s.d2, s.d3, s.d4, s.d5) = (targets[0], targets[1], targets[2], targets[3], targets[4]);
        });
        kit.Host.ClickButton("Canvas/Next");
        kit.Host.ClickButton("Canvas/Next");
        kit.Host.Step();
        Assert.Equal(2, kit.Snap._currentPage);
        for (var i = 0; i < 5; i++)
        {
            Assert.Equal(i == 2, targets[i].ChildAt(0)!.Get<BoxCollider2D>()!.Enabled);
            Assert.Equal(i == 2, targets[i].ChildAt(1)!.Get<BoxCollider2D>()!.Enabled);
            // Only the first two children are the page's targets.
            Assert.True(targets[i].ChildAt(2)!.Get<BoxCollider2D>()!.Enabled);
        }
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(i == 2, kit.BoxOn($"Canvas/Scroll_adult/Content/Page{i}/top/garment"));
            Assert.Equal(i == 2, kit.BoxOn($"Canvas/Scroll_adult/Content/Page{i}/bottom/garment"));
        }

        // On page 5 and beyond no per-page target is switched.
        for (var i = 0; i < 3; i++) kit.Host.ClickButton("Canvas/Next");
        kit.Host.Step();
        Assert.Equal(5, kit.Snap._currentPage);
        // d5 was enabled for page 4 and stays so, as page 5 has no target of its own to switch; d3
        // went off after page 2 was left.
        Assert.True(targets[4].ChildAt(0)!.Get<BoxCollider2D>()!.Enabled);
        Assert.False(targets[2].ChildAt(0)!.Get<BoxCollider2D>()!.Enabled);
        Assert.True(kit.BoxOn("Canvas/Scroll_adult/Content/Page5/top/garment"));
    }
}
