/*
 * Exercises the colouring page, the pens, the paint brush, the freehand line, the duster and the
 * stamp through pointer presses and button clicks. Pixel and CanvasOfPixel translate between the
 * page's texture and the canvas, so a test can aim at a chosen pixel and then read it back. Pen
 * settings and the brush's fade value are static, which is why they are read from the types, while
 * the fixture gives each test a fresh room.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Props.Drawing;

namespace Plumvale.Game.Tests.Props.Drawing;

public class ColouringAndPaintingTests
{
    private const string Page = "Canvas/ColouringBoard/Page";

    private static (byte R, byte G, byte B, byte A) Pixel(DrawingFixture room, int x, int y)
    {
        var t = room.Find(Page).Get<DrawableTexture>()!;
        // Row-major, four bytes a pixel in R, G, B, A order.
        var i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2], t.Pixels[i + 3]);
    }

    private static Vector2 CanvasOfPixel(DrawingFixture room, int x, int y)
    {
        var t = room.Find(Page).Get<DrawableTexture>()!;
        // Relies on one canvas unit per pixel and on the page being centred on its object's point:
        // with a width of 440, x = 60 lies 60 - 220 = -160 units from the centre.
        return room.PointOf(Page) + new Vector2(x - t.Width / 2f, y - t.Height / 2f);
    }

    private static void Stroke(DrawingFixture room, Vector2 from, Vector2 to)
    {
        room.Host.Drag(from, to, 30);
        room.Host.Advance(0.05f);
    }

    [Fact]
    public void The_finger_colours_the_paper_but_not_the_outlines_or_the_transparent_corners()
    {
        using var room = new DrawingFixture();
        var t = room.Find(Page).Get<DrawableTexture>()!;
        // Copied before any stroke, because the original colours decide below which pixels may
        // change.
        var before = t.Pixels.ToArray();
        // Across the whole page along one row, then over a corner.
        var y = 160;
        Stroke(room, CanvasOfPixel(room, 2, y), CanvasOfPixel(room, 437, y));
        Stroke(room, CanvasOfPixel(room, 3, 3), CanvasOfPixel(room, 30, 3));

        int painted = 0, outline = 0;
        for (var x = 0; x < t.Width; x++)
        {
            var i = (y * t.Width + x) * 4;
            var (r, g, b, a) = (before[i], before[i + 1], before[i + 2], before[i + 3]);
            var now = Pixel(room, x, y);
            // A pixel is protected when it was fully transparent or a grey no lighter than 49. So
            // (30, 30, 30) must survive the stroke, while (50, 50, 50) or white must turn to the
            // opaque red the pen starts with.
            if (a == 0 || (r == g && g == b && r <= 49))
            {
                Assert.Equal((r, g, b, a), now);
                outline++;
            }
            else
            {
                Assert.Equal(((byte)255, (byte)0, (byte)0, (byte)255), now);
                painted++;
            }
        }
        // Without these counts the loop could pass on a row holding only one kind of pixel.
        // Transparent pixels are counted as outline too.
        Assert.True(painted > 300 && outline > 8, $"{painted} painted, {outline} outline pixels on the row");
        Assert.Equal(((byte)0, (byte)0, (byte)0, (byte)0), Pixel(room, 0, 0));
    }

    [Fact]
    public void Pens_set_the_colour_the_transparency_and_the_width()
    {
        using var room = new DrawingFixture();
        // Faint comes before Green, so the dab below also shows that choosing a colour keeps the
        // transparency: 102 / 255 = 0.4.
        room.Host.ClickButton("Canvas/ColouringBoard/Pens/Faint");
        room.Host.ClickButton("Canvas/ColouringBoard/Pens/Green");
        room.Host.ClickButton("Canvas/ColouringBoard/Pens/Thin");
        Assert.Equal(6, Drawable_DrawingColor.Pen_Width);

        // A dab on plain paper: a square of 13 pixels, green at 40 %.
        var at = CanvasOfPixel(room, 60, 250);
        room.Host.Press(at);
        room.Host.Advance(0.05f);
        room.Host.Release();
        room.Host.Advance(0.05f);
        // Width 6 reaches six pixels each way, 6 + 1 + 6 = 13. From (60, 250) the far corner is
        // (66, 256), and x = 67 is the first column left white.
        Assert.Equal(((byte)0, (byte)255, (byte)0, (byte)102), Pixel(room, 66, 256));
        Assert.Equal(((byte)255, (byte)255, (byte)255, (byte)255), Pixel(room, 67, 250));

        // Solid is clicked first, and both the eraser's white and the blue then come out with
        // alpha 1.
        room.Host.ClickButton("Canvas/ColouringBoard/Pens/Solid");
        room.Host.ClickButton("Canvas/ColouringBoard/Pens/Eraser");
        room.Host.ClickButton("Canvas/ColouringBoard/Pens/Thick");
        Assert.Equal(16, Drawable_DrawingColor.Pen_Width);
        Assert.Equal(new Rgba(1f, 1f, 1f, 1f), Drawable_DrawingColor.Pen_Colour);
        room.Host.ClickButton("Canvas/ColouringBoard/Pens/Blue");
        Assert.Equal(new Rgba(0f, 0f, 1f, 1f), Drawable_DrawingColor.Pen_Colour);
    }

    [Fact]
    public void The_brush_dipped_in_a_pot_fades_the_picture_in_with_the_painting_sound()
    {
        using var room = new DrawingFixture();
        // Starts from a value other than zero, so the zero seen after the dip proves that the pot
        // reset it.
        BurshTipHandler.tempcolor = 0.7f;
        var picture = room.Find("Canvas/PaintSet/CharacterImgs").Get<Image>()!;
        var sounds = SoundManager.Instance!;
        var brush = room.PointOf("Canvas/PaintSet/Brush") + new Vector2(0, -40);
        // The brush is held 40 units below its origin, so the tip sits at finger + tipOffset.
        // Subtracting the offset from a target gives the finger position that puts the tip on it.
        var tipOffset = room.PointOf("Canvas/PaintSet/Brush/Tip") - brush;

        // Dip into the red pot: the tip takes the pot's name and the fade starts again.
        var pot = room.PointOf("Canvas/PaintSet/Red") + new Vector2(0, 20);
        room.Host.Press(brush);
        room.Host.Advance(0.05f);
        for (var i = 1; i <= 20; i++) { room.Host.MoveTo(Vector2.Lerp(brush, pot - tipOffset, i / 20f)); room.Host.Advance(0.02f); }
        // The tip is found under the pot's name, where it was called Tip before.
        Assert.NotNull(room.Host.Find("Canvas/PaintSet/Brush/Red"));
        Assert.Equal(0f, BurshTipHandler.tempcolor);

        // Over the picture: it shows more at every step, with the painting sound.
        var over = room.PointOf("Canvas/PaintSet/CharacterImgs");
        for (var i = 1; i <= 20; i++) { room.Host.MoveTo(Vector2.Lerp(pot - tipOffset, over - tipOffset, i / 20f)); room.Host.Advance(0.02f); }
        Assert.Equal(sounds.paintingSound, sounds.Controller!.Clip);
        Assert.True(sounds.Controller.IsPlaying);
        // Taken while the tip rests on the picture. The second that follows has no movement, so
        // the rise of more than 0.2 comes from time spent there.
        var alpha = picture.Color.A;
        room.Host.Advance(1f);
        Assert.True(picture.Color.A > alpha + 0.2f, $"alpha {alpha} -> {picture.Color.A}");
        // Only alpha may change; the picture's tint stays white.
        Assert.Equal(new Rgba(1f, 1f, 1f, picture.Color.A), picture.Color);

        // Away from the picture the sound stops.
        room.Host.MoveTo(over - tipOffset + new Vector2(600, 0));
        room.Host.Advance(0.1f);
        room.Host.Release();
        room.Host.Advance(0.1f);
        Assert.False(sounds.Controller.IsPlaying);
    }

    [Fact]
    public void The_freehand_line_follows_the_finger_and_does_not_grow_while_it_stands_still()
    {
        using var room = new DrawingFixture();
        var line = room.Find("FreehandLine").Get<LineRenderer>()!;
        var at = new Vector2(700, -300);
        room.Host.Press(at);
        room.Host.Advance(0.5f);
        var still = line.Points.Count;
        // Half a second of holding still may leave one or two points, so the later counts are
        // relative to this one.
        Assert.InRange(still, 1, 2);
        for (var i = 1; i <= 10; i++) room.Host.MoveTo(at + new Vector2(i * 20, 0));
        // Ten moves of 20 units, each adding exactly one point.
        Assert.Equal(still + 10, line.Points.Count);
        // The line stores world units, so the canvas point is divided before it is compared with
        // the last point.
        Assert.True(Vector2.Distance((at + new Vector2(200, 0)) / Camera.CanvasUnitsPerWorldUnit, line.Points[^1]) < 1e-3f, $"ends at {line.Points[^1]}");
        // Let go: the straight run is simplified to its ends; the next stroke carries on from there.
        room.Host.Release();
        room.Host.Step();
        Assert.Equal(2, line.Points.Count);
        room.Host.Press(at + new Vector2(0, 100));
        room.Host.Step();
        // Two simplified ends plus one new point: the second press extends the same line and does
        // not clear it.
        Assert.Equal(3, line.Points.Count);
    }
}

/// <summary>
/// Checks props that are dragged or pressed, judging them by where they end up and by the objects
/// they leave behind.
/// </summary>
public class DragTests
{
    private static void Near(Vector2 want, Vector2 got) => Assert.True(Vector2.Distance(want, got) < 0.01f, $"{got}, not {want}");

    [Fact]
    public void The_duster_slides_along_the_ledge_and_the_stamp_leaves_a_star_on_the_page()
    {
        using var room = new DrawingFixture();
        var duster = room.PointOf("Canvas/ChalkBoard/Duster");
        room.Host.Drag(duster, duster + new Vector2(150, 200), 10);
        room.Host.Step();
        // Dragged by (150, 200) but moved by (150, 0): the duster follows the finger sideways
        // only.
        Near(duster + new Vector2(150, 0), room.PointOf("Canvas/ChalkBoard/Duster"));

        // A chalk goes with the finger both ways, and the cursor shows again after.
        var chalk = room.PointOf("Canvas/ChalkBoard/chalk1");
        room.Host.Press(chalk);
        room.Host.MoveTo(chalk + new Vector2(-40, -60));
        Assert.False(room.Host.World.Input.CursorVisible);
        room.Host.Release();
        room.Host.Step();
        Assert.True(room.Host.World.Input.CursorVisible);
        Near(chalk + new Vector2(-40, -60), room.PointOf("Canvas/ChalkBoard/chalk1"));

        // Counts afresh at each call, and only active children, so a hidden StampMark object would
        // not be taken for a star.
        int Stars() => room.Find("Canvas/ColouringBoard").Children.Count(c => c.Name.StartsWith("StampMark") && c.ActiveSelf);
        Assert.Equal(0, Stars());
        room.Host.Press(room.PointOf("Canvas/ColouringBoard/Stamp"));
        room.Host.Release();
        room.Host.Step();
        Assert.Equal(1, Stars());
    }
}
