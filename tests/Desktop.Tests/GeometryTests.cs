/*
 * Checks the arithmetic that places pictures and text on screen, with no window or graphics
 * device. Shapes start as a unit square centred on zero, are cut by fill and clip, and are carried
 * by a transform onto a 1920 x 1080 canvas whose origin is the centre and whose y points up. A
 * ScreenMapping then turns canvas units into window pixels, with y pointing down from the top
 * left. Text layout is tested the same way, with a fake measuring function in place of a real
 * font, so the expected numbers can be worked out by hand.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Desktop;
using Plumvale.Engine.Desktop.Rendering;

namespace Plumvale.Desktop.Tests;

public class GeometryTests
{
    /// <summary>
    /// Fill keeps a share of the square, so 0.25 from the left runs from -0.5 to -0.25. Clip
    /// removes a share from the named side, so 0.3 off the left moves that edge from -0.5 to -0.2.
    /// The last row shows that a fill above 1 and a clip below 0 count as 1 and 0.
    /// </summary>
    [Theory]
    [InlineData(1f, false, ClipSide.None, 0f, -0.5f, -0.5f, 0.5f, 0.5f)]
    [InlineData(0.25f, false, ClipSide.None, 0f, -0.5f, -0.5f, -0.25f, 0.5f)]   // fill from the left
    [InlineData(0.25f, true, ClipSide.None, 0f, -0.5f, -0.5f, 0.5f, -0.25f)]    // fill from the bottom
    [InlineData(1f, false, ClipSide.Left, 0.3f, -0.2f, -0.5f, 0.5f, 0.5f)]
    [InlineData(1f, false, ClipSide.Right, 0.3f, -0.5f, -0.5f, 0.2f, 0.5f)]
    [InlineData(1f, false, ClipSide.Top, 0.3f, -0.5f, -0.5f, 0.5f, 0.2f)]
    [InlineData(1f, false, ClipSide.Bottom, 0.3f, -0.5f, -0.2f, 0.5f, 0.5f)]
    [InlineData(2f, false, ClipSide.Left, -1f, -0.5f, -0.5f, 0.5f, 0.5f)]       // clamped
    public void Fill_and_clip_cut_the_unit_square(float fill, bool vertical, ClipSide clip, float amount, float x0, float y0, float x1, float y1)
    {
        var r = QuadGeometry.Visible(fill, vertical, clip, amount);
        Assert.Equal(x0, r.X0, 1e-5f);
        Assert.Equal(y0, r.Y0, 1e-5f);
        Assert.Equal(x1, r.X1, 1e-5f);
        Assert.Equal(y1, r.Y1, 1e-5f);
    }

    [Fact]
    public void Nothing_is_left_of_an_empty_fill_or_a_full_clip()
    {
        Assert.True(QuadGeometry.Visible(0f, false, ClipSide.None, 0).IsEmpty);
        Assert.True(QuadGeometry.Visible(1f, false, ClipSide.Top, 1f).IsEmpty);
        // Both shares are measured on the whole square: the fill ends at -0.1 and the clip starts
        // at 0, so nothing remains. A clip measured on the filled part alone would leave a strip.
        Assert.True(QuadGeometry.Visible(0.4f, false, ClipSide.Left, 0.5f).IsEmpty);
    }

    /// <summary>
    /// The canvas ends at x 960 and y 540 from its centre. A quad at x 1000 and 100 wide starts at
    /// 950 and still counts, while one at 1200 starts at 1150 and does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 200f, 100f, 0f, true)]         // in the middle
    [InlineData(1000f, 0f, 100f, 100f, 0f, true)]      // half over the right edge
    [InlineData(0f, -2070f, 1920f, 1080f, 0f, false)]  // a panel parked below the canvas
    [InlineData(1200f, 0f, 100f, 100f, 0f, false)]     // wholly beyond the right edge
    [InlineData(1050f, 600f, 200f, 200f, 45f, true)]   // a rotated corner reaches in
    [InlineData(0f, 0f, 0f, 140f, 0f, false)]          // scaled to nothing
    public void A_quad_that_cannot_reach_the_canvas_is_not_drawn(float x, float y, float w, float h, float degrees, bool covers)
    {
        var map = new ScreenMapping(1280, 800);
        // System.Numerics applies the factors from left to right: scale, then turn, then move. In
        // another order the turn would skew the scaled shape or swing it around the canvas centre.
        var t = Matrix3x2.CreateScale(w, h) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180f) * Matrix3x2.CreateTranslation(x, y);
        Assert.Equal(covers, QuadGeometry.MayCover(QuadGeometry.Build(t, map, UnitRect.Full), map.Letterbox));
    }

    [Fact]
    public void A_quad_lands_where_its_transform_puts_it_in_window_pixels()
    {
        // The window is two thirds of the canvas, so canvas (-630, 345) becomes x (-630 + 960) *
        // 2/3 = 220 and y (540 - 345) * 2/3 = 130.
        var map = new ScreenMapping(1280, 720);
        // A 300 x 150 sprite at canvas (-480, 270).
        var t = Matrix3x2.CreateScale(300, 150) * Matrix3x2.CreateTranslation(-480, 270);
        var q = QuadGeometry.Build(t, map, UnitRect.Full);
        Assert.Equal(new Vector2(220, 130), Round(q.TopLeft));    // (-630, 345) on the canvas
        Assert.Equal(new Vector2(420, 230), Round(q.BottomRight)); // (-330, 195)
        Assert.Equal(Vector2.Zero, q.UvTopLeft);
        Assert.Equal(Vector2.One, q.UvBottomRight);

        // Bottom row first (drawable textures): the top of the quad samples the last row.
        var flipped = QuadGeometry.Build(t, map, UnitRect.Full, bottomRowFirst: true);
        Assert.Equal(new Vector2(0, 1), flipped.UvTopLeft);
    }

    [Fact]
    public void A_rotated_quad_turns_counter_clockwise_on_screen()
    {
        // At this size one canvas unit is one pixel, so canvas (-50, -50) lands at (960 - 50, 540
        // + 50).
        var map = new ScreenMapping(1920, 1080);
        var t = Matrix3x2.CreateScale(100, 100) * Matrix3x2.CreateRotation(MathF.PI / 2);
        var q = QuadGeometry.Build(t, map, UnitRect.Full);
        // The unit square's top-left (-0.5, 0.5) turned 90 degrees CCW is (-0.5, -0.5): bottom-left on screen.
        Assert.Equal(new Vector2(910, 590), Round(q.TopLeft));
    }

    [Fact]
    public void A_partial_quad_takes_the_matching_part_of_the_texture()
    {
        var map = new ScreenMapping(1920, 1080);
        var t = Matrix3x2.CreateScale(200, 100);
        // Half a fill keeps x from -0.5 to 0, which is -100 to 0 on the canvas. The texture is cut
        // at 0.5 as well, so the picture is cropped and not squeezed.
        var q = QuadGeometry.Build(t, map, QuadGeometry.Visible(0.5f, false, ClipSide.None, 0));
        Assert.Equal(new Vector2(860, 490), Round(q.TopLeft));
        Assert.Equal(new Vector2(960, 590), Round(q.BottomRight));
        Assert.Equal(new Vector2(0.5f, 1f), q.UvBottomRight);
    }

    [Fact]
    public void Masks_in_local_units_become_unit_square_ellipses()
    {
        // Position and radius are divided by the size on each axis: 50 / 200 and -25 / 100 for the
        // centre, 20 / 200 and 20 / 100 for the radii. A circle on a non-square picture therefore
        // needs two radii.
        var m = QuadGeometry.MaskInUnitSquare(new ImageMask(new Vector2(50, -25), 20), new Vector2(200, 100));
        Assert.Equal(new Vector4(0.25f, -0.25f, 0.1f, 0.2f), m);
    }

    [Theory]
    [InlineData(TextAlign.Left, -200f)]
    [InlineData(TextAlign.Center, -50f)]
    [InlineData(TextAlign.Right, 100f)]
    public void Text_aligns_in_its_rectangle(TextAlign align, float x)
    {
        // A 400 x 100 text rect at (0, 0); every line measures 100 units.
        var lines = TextLayout.Lines("hello", 40, align, Matrix3x2.CreateScale(400, 100), (_, _) => 100f);
        var line = Assert.Single(lines);
        // The rectangle runs from -200 to 200, so a line of 100 starts at -200, at -50, or at 200
        // - 100 = 100.
        Assert.Equal(x, line.CanvasTopLeft.X, 1e-3f);
        Assert.Equal(20f, line.CanvasTopLeft.Y, 1e-3f); // one line of 40 is centred vertically
        Assert.Equal(0f, line.RotationDegrees, 1e-3f);
    }

    [Fact]
    public void Text_lines_stack_downwards_and_turn_with_the_object()
    {
        var t = Matrix3x2.CreateScale(400, 100) * Matrix3x2.CreateRotation(MathF.PI / 2) * Matrix3x2.CreateTranslation(10, 20);
        // Lines of zero width start at the same point across the block, so only the line step
        // separates them.
        var lines = TextLayout.Lines("a\nb", 40, TextAlign.Center, t, (_, _) => 0f);
        Assert.Equal(2, lines.Count);
        Assert.Equal(90f, lines[0].RotationDegrees, 1e-3f);
        // Turned 90 degrees: "down" the block is +x on the canvas.
        Assert.True(lines[1].CanvasTopLeft.X > lines[0].CanvasTopLeft.X);
        Assert.Equal(40 * TextLayout.LineSpacing, lines[1].CanvasTopLeft.X - lines[0].CanvasTopLeft.X, 1e-3f);
    }

    /// <summary>
    /// Vector2 equality is exact, so rounding to two decimals keeps float noise from failing a
    /// test.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));
}

public class TextWrapTests
{
    // Every character is 10 canvas units wide.
    private static float Measure(string s, float size) => s.Length * 10f;

    /// <summary>
    /// "one two" is 70 wide and fits in 80, but adding " three" makes 130, so it breaks there. A
    /// word wider than the rectangle stays whole on its own line, a newline always breaks, and
    /// empty text still gives one empty line.
    /// </summary>
    [Theory]
    [InlineData("one two three", 80f, new[] { "one two", "three" })]
    [InlineData("one two three", 1000f, new[] { "one two three" })]
    [InlineData("a\nb c", 1000f, new[] { "a", "b c" })]
    [InlineData("unbreakableword tail", 50f, new[] { "unbreakableword", "tail" })]
    [InlineData("", 100f, new[] { "" })]
    public void Text_wraps_between_words_to_fit_its_rectangle(string text, float width, string[] expected)
    {
        Assert.Equal(expected, TextLayout.Wrap(text, 20, width, Measure));
    }
}
