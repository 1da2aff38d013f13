/*
 * Checks the chalk board by dragging chalks onto it, drawing with the pointer and reading texture
 * pixels back. PixelUnder reads the board and PatternPixel reads the pattern at the same pixel, so
 * a drawn spot can be compared with the image it should reveal. The "Draw Lines" value held by the
 * host serves as a count of drawing steps. Each test builds its own DrawingFixture, and PutOnBoard
 * has to come before a stroke because a press draws only with a chalk resting there.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Props.Drawing;

namespace Plumvale.Game.Tests.Props.Drawing;

public class ChalkBoardTests
{
    private const string Board = "Canvas/ChalkBoard/Board";

    private static Rgba PixelUnder(DrawingFixture room, string board, Vector2 canvas)
    {
        var drawable = room.Find(board).Get<Drawable>()!;
        // WorldToPixel takes world units, so the canvas point is divided down first; the casts
        // below then drop the fraction to pick one pixel.
        var p = drawable.WorldToPixel(canvas / Camera.CanvasUnitsPerWorldUnit);
        return drawable.drawable_texture!.GetPixel((int)p.X, (int)p.Y);
    }

    private static Rgba PatternPixel(DrawingFixture room, string pattern, string board, Vector2 canvas)
    {
        var drawable = room.Find(board).Get<Drawable>()!;
        var p = drawable.WorldToPixel(canvas / Camera.CanvasUnitsPerWorldUnit);
        var pixels = room.Host.World.Drawing.Sprites.ReadPixels(pattern, out var w, out _, out _)!;
        // Row-major with four bytes a pixel, using the pattern's own width but the board's pixel
        // position: pixel (2, 1) of a 520 wide pattern starts at (520 + 2) * 4 = 2088. Nothing
        // checks the range, so the point must lie inside the pattern.
        var i = ((int)p.Y * w + (int)p.X) * 4;
        return new Rgba(pixels[i] / 255f, pixels[i + 1] / 255f, pixels[i + 2] / 255f, pixels[i + 3] / 255f);
    }

    /// <summary>Takes a chalk off the ledge and lets it go on the slate; the carry itself draws nothing.</summary>
    private static Vector2 PutOnBoard(DrawingFixture room, string chalk, Vector2 onto)
    {
        room.Host.Drag(room.PointOf("Canvas/ChalkBoard/" + chalk), onto, 20);
        room.Host.Advance(0.1f);
        // Hands back the point asked for, not the chalk's measured position.
        return onto;
    }

    [Theory]
    [InlineData("chalk1", "drawing/chalk_pattern1")]
    [InlineData("chalk2", "drawing/chalk_pattern2")]
    [InlineData("chalk4", "drawing/chalk_pattern4")]
    public void A_chalk_on_the_board_draws_the_fingers_path_in_its_own_pattern(string chalk, string pattern)
    {
        using var room = new DrawingFixture();
        var centre = room.PointOf(Board);
        // Sampled well off the stroke, which runs from (-150, -40) to (50, -40) around the centre.
        var blank = PixelUnder(room, Board, centre + new Vector2(150, 100));
        var target = centre + new Vector2(-150, -40);
        // Has to be read before the chalk arrives, to show that carrying it in left this pixel
        // alone.
        var underChalk = PixelUnder(room, Board, target);
        var at = PutOnBoard(room, chalk, target);
        // Carried in from off the slate: the press began off the drawing layer, so nothing was drawn.
        Assert.Equal(0f, room.Host.GetFloat("Draw Lines"));
        Assert.Equal(underChalk, PixelUnder(room, Board, at));

        room.Host.Press(at);
        // Twenty moves of 10 units make a 200 unit path, and 0.02 seconds after each lets a
        // drawing step run; at ten points a step that gives the 200 points expected below.
        for (var i = 1; i <= 20; i++) { room.Host.MoveTo(at + new Vector2(i * 10, 0)); room.Host.Advance(0.02f); }
        room.Host.Release();
        room.Host.Advance(0.1f);

        // All four samples lie between 0 and 200, so each is on the path just drawn.
        foreach (var x in new[] { 5f, 60f, 130f, 195f })
        {
            var p = at + new Vector2(x, 0);
            Assert.Equal(PatternPixel(room, pattern, Board, p), PixelUnder(room, Board, p));
        }
        // Beside the path, the slate is as it was.
        Assert.Equal(PixelUnder(room, Board, centre + new Vector2(150, 100)), blank);
        // Thirty units above the path is beyond the pen's reach, so the pattern must not show
        // there.
        Assert.NotEqual(PatternPixel(room, pattern, Board, at + new Vector2(60, 30)), PixelUnder(room, Board, at + new Vector2(60, 30)));
        var points = room.Host.GetFloat("Draw Lines");
        Assert.True(points >= 200, $"{points} points for about 20 drawing steps");
        Assert.Equal(0f, points % 10);
        Assert.DoesNotContain(room.Problems, p => p.Contains("ChalkBoard"));
    }

    [Fact]
    public void Each_step_with_the_finger_held_adds_ten_and_a_step_off_the_board_adds_nothing()
    {
        using var room = new DrawingFixture();
        var at = PutOnBoard(room, "chalk3", room.PointOf(Board) + new Vector2(0, -60));
        room.Host.Press(at);
        room.Host.Advance(0.02f);
        var first = room.Host.GetFloat("Draw Lines");
        room.Host.Advance(0.2f);
        // Ten steps of 0.02 seconds fit in the 0.2 held, at ten points each: 100 more, though the
        // finger never moves.
        Assert.Equal(first + 10 * 10, room.Host.GetFloat("Draw Lines"), 0.01f);
        room.Host.Release(at);
        room.Host.Advance(0.1f);

        // A press beside the board while the chalk still rests on it: no drawing, no points.
        var before = room.Host.GetFloat("Draw Lines");
        room.Host.Press(room.PointOf(Board) + new Vector2(0, 260));
        room.Host.Advance(0.3f);
        // The finger slides onto the slate while still held, yet scores nothing, because the press
        // began off the board.
        room.Host.MoveTo(at + new Vector2(40, 0));
        room.Host.Advance(0.3f);
        room.Host.Release();
        room.Host.Advance(0.1f);
        Assert.Equal(before, room.Host.GetFloat("Draw Lines"));
    }

    [Fact]
    public void The_tray_picks_the_pattern_and_the_width_and_widths_are_kept_in_range()
    {
        using var room = new DrawingFixture();
        room.Host.ClickButton("Canvas/ChalkBoard/Settings/Pattern3");
        var drawable = room.Find(Board).Get<Drawable>()!;
        var third = room.Host.World.Drawing.Sprites.ReadPixels("drawing/chalk_pattern3", out _, out _, out _);
        // Compares the whole pixel array, so the button must have loaded exactly this pattern into
        // the board.
        Assert.Equal(third, drawable.referenceImageColorsArray);

        room.Host.ClickButton("Canvas/ChalkBoard/Settings/Thick");
        // Pen_Width is static, so it is read through the type and is shared by all boards.
        Assert.Equal(9, Drawable.Pen_Width);
        room.Host.ClickButton("Canvas/ChalkBoard/Settings/Thin");
        Assert.Equal(3, Drawable.Pen_Width);

        var settings = room.Find("Canvas/ChalkBoard/Settings").Get<DrawingSettings>()!;
        // Out-of-range widths are pulled to the nearest limit: 100000 becomes MarkerWidth.Max and
        // -4 becomes 0.
        settings.SetMarkerWidth(100000);
        Assert.Equal(MarkerWidth.Max, Drawable.Pen_Width);
        settings.SetMarkerWidth(-4);
        Assert.Equal(0, Drawable.Pen_Width);
    }

    [Fact]
    public void A_pattern_narrower_than_the_board_leaves_the_pixels_it_lacks_alone()
    {
        using var room = new DrawingFixture();
        const string small = "Canvas/SmallPattern/Board";
        var board = room.Find(small).Get<Drawable>()!;
        // A copy is needed, as the call below changes the texture's pixels.
        var before = board.drawable_texture!.Pixels.ToArray();
        board.SetReferenceImageComplete();
        var after = board.drawable_texture.Pixels.ToArray();
        int width = board.drawable_texture.Width, y = 100;
        // The colouring page is 440 pixels wide on a 520 pixel board.
        Assert.NotEqual(before[(y * width + 100) * 4], after[(y * width + 100) * 4]);
        for (var x = 440; x < width; x++)
            Assert.Equal(before[(y * width + x) * 4], after[(y * width + x) * 4]);
    }

    [Fact]
    public void Chalks_are_taken_one_after_another()
    {
        using var room = new DrawingFixture();
        var centre = room.PointOf(Board);
        PutOnBoard(room, "chalk3", centre + new Vector2(-100, 0));
        var at = PutOnBoard(room, "chalk4", centre + new Vector2(100, 0));
        // Chalk4 must rest within a unit of its let-go point although chalk3 was put on the slate
        // first.
        Assert.True(Vector2.Distance(at, room.PointOf("Canvas/ChalkBoard/chalk4")) < 1f, $"chalk4 at {room.PointOf("Canvas/ChalkBoard/chalk4")}");
    }
}
