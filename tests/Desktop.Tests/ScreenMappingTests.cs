/*
 * Checks the arithmetic that fits a 1920 x 1080 canvas, with its origin in the centre and y
 * pointing up, into a window whose pixels start at the top left with y pointing down. Each test
 * builds a ScreenMapping from a window size and compares its scale, letterbox, bars or point
 * conversions with worked numbers or with one another. No window is opened and the tests share no
 * changing state. Comparisons allow a small tolerance because the mapping works in floats.
 */
using System.Numerics;
using Plumvale.Engine.Desktop;

namespace Plumvale.Desktop.Tests;

public class ScreenMappingTests
{
    private const float Eps = 1e-3f;

    /// <summary>
    /// The scale is the smaller of w / 1920 and h / 1080. For 1024 x 768 that is 0.5333 rather than
    /// 0.7111, so the canvas is 576 high and each bar takes (768 - 576) / 2 = 96. For 3440 x 1440
    /// it is 4/3, the width is 2560 and each side bar takes 440.
    /// </summary>
    public static TheoryData<int, int, float, float, float, float> Windows => new()
    {
        // window w, h; expected scale; letterbox x, y, width
        { 1920, 1080, 1f, 0, 0, 1920 },
        { 1280, 720, 2f / 3f, 0, 0, 1280 },       // 16:9
        { 1024, 768, 1024f / 1920f, 0, 96, 1024 }, // 4:3: bars above and below
        { 3440, 1440, 4f / 3f, 440, 0, 2560 },     // ultra-wide: bars left and right
        { 16, 9, 16f / 1920f, 0, 0, 16 },          // tiny
        { 3, 100, 3f / 1920f, 0, 50 - 1.6875f / 2f, 3 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Letterbox_fits_the_canvas_centred(int w, int h, float scale, float x, float y, float width)
    {
        var m = new ScreenMapping(w, h);
        Assert.Equal(scale, m.Scale, Eps);
        Assert.Equal(x, m.Letterbox.X, Eps);
        Assert.Equal(y, m.Letterbox.Y, Eps);
        Assert.Equal(width, m.Letterbox.Width, Eps);
        Assert.Equal(width * 1080f / 1920f, m.Letterbox.Height, Eps);
        // Centred: the same gap on both sides.
        Assert.Equal(m.Letterbox.X, w - m.Letterbox.Right, Eps);
        Assert.Equal(m.Letterbox.Y, h - m.Letterbox.Bottom, Eps);
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(3440, 1440)]
    [InlineData(16, 9)]
    [InlineData(7, 5)]
    public void Canvas_corners_and_centre_land_on_the_letterbox(int w, int h)
    {
        var m = new ScreenMapping(w, h);
        var box = m.Letterbox;
        AssertNear(new Vector2(box.X, box.Y), m.CanvasToWindow(new Vector2(-960, 540)));
        AssertNear(new Vector2(box.Right, box.Bottom), m.CanvasToWindow(new Vector2(960, -540)));
        AssertNear(new Vector2(w / 2f, h / 2f), m.CanvasToWindow(Vector2.Zero));
        // +y up: a higher canvas point is a smaller window y.
        Assert.True(m.CanvasToWindow(new Vector2(0, 100)).Y < m.CanvasToWindow(Vector2.Zero).Y);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(3440, 1440)]
    [InlineData(16, 9)]
    [InlineData(1, 1)]
    public void Both_directions_are_exact_inverses(int w, int h)
    {
        var m = new ScreenMapping(w, h);
        // The last point lies outside the canvas: the mapping must carry it through unclamped, or
        // the way back would not return it.
        foreach (var p in new[] { new Vector2(-169, 50), new Vector2(960, 540), new Vector2(-960, -540), new Vector2(0.5f, -0.25f), new Vector2(1234, -987) })
        {
            var back = m.WindowToCanvas(m.CanvasToWindow(p));
            Assert.Equal(p.X, back.X, 0.01f);
            Assert.Equal(p.Y, back.Y, 0.01f);
        }
        foreach (var px in new[] { new Vector2(0, 0), new Vector2(w, h), new Vector2(w / 3f, h / 7f) })
            AssertNear(px, m.CanvasToWindow(m.WindowToCanvas(px)));
    }

    [Fact]
    public void Window_pixels_map_to_canvas_points()
    {
        var m = new ScreenMapping(1280, 720);
        AssertNear(new Vector2(0, 0), m.WindowToCanvas(new Vector2(640, 360)));
        AssertNear(new Vector2(-960, 540), m.WindowToCanvas(new Vector2(0, 0)));
        AssertNear(new Vector2(960, -540), m.WindowToCanvas(new Vector2(1280, 720)));
        // 740 is 100 pixels right of the centre, and 100 / (2/3) = 150. 493.3333 is 133.3333
        // pixels below it, which gives 200, negative because canvas y points up.
        AssertNear(new Vector2(150, -200), m.WindowToCanvas(new Vector2(740, 493.3333f)));

        // On a bar, outside the canvas.
        var tall = new ScreenMapping(1024, 768);
        var top = tall.WindowToCanvas(new Vector2(512, 10));
        // Pixel row 10 is 374 above the centre row 384, and 374 / 0.5333 = 701.25, beyond the
        // canvas edge at 540.
        Assert.True(top.Y > 540);
        Assert.False(ScreenMapping.OnCanvas(top));
        Assert.True(ScreenMapping.OnCanvas(tall.WindowToCanvas(new Vector2(512, 384))));
    }

    [Fact]
    public void The_matrix_agrees_with_the_point_mapping()
    {
        var m = new ScreenMapping(1024, 768);
        foreach (var p in new[] { new Vector2(-169, 50), new Vector2(900, -500), Vector2.Zero })
            AssertNear(m.CanvasToWindow(p), Vector2.Transform(p, m.CanvasToWindowMatrix));
    }

    [Fact]
    public void Bars_cover_what_the_canvas_does_not()
    {
        Assert.Empty(new ScreenMapping(1920, 1080).Bars());
        var wide = new ScreenMapping(3440, 1440).Bars().ToList();
        Assert.Equal(2, wide.Count);
        // The bars' area must equal the window less the canvas, 880 x 1440, so they neither
        // overlap nor leave a gap unnoticed.
        Assert.Equal(3440 * 1440 - 2560 * 1440, wide.Sum(b => b.Width * b.Height), 1f);
        var tall = new ScreenMapping(1024, 768).Bars().ToList();
        Assert.Equal(2, tall.Count);
        Assert.All(tall, b => Assert.Equal(1024, b.Width, Eps));
    }

    [Fact]
    public void A_zero_size_window_is_treated_as_one_pixel()
    {
        var m = new ScreenMapping(0, 0);
        // A scale of zero would make the way back to the canvas divide by zero and give an
        // infinity or NaN.
        Assert.True(m.Scale > 0);
        Assert.True(float.IsFinite(m.WindowToCanvas(Vector2.Zero).X));
    }

    private static void AssertNear(Vector2 expected, Vector2 actual, float eps = 0.01f)
    {
        Assert.True(Vector2.Distance(expected, actual) <= eps, $"expected {expected}, got {actual}");
    }
}
