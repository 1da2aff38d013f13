/*
 * Drives the drawing boards by pressing, dragging and releasing through a room kit's host, then
 * compares texture pixels, achievement points and object places. The chalk test goes through a
 * drop, a still hold and a moving stroke, and each stage builds on the place and score left by the
 * one before. The bedroom test colours a page with a pen, then carries a brush from pot to
 * picture.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;
using Plumvale.Game.Props.Drawing;
using Plumvale.Game.Tests.Locations.Haunted;

namespace Plumvale.Game.Tests.Props.Drawing;

/// <summary>The boards where the child finds them: the chalk board in the living room, the colouring and painting in the bedroom.</summary>
public class DrawingRoomsTests
{
    [Fact]
    public void The_living_rooms_chalk_board_draws_in_the_chalks_pattern_and_keeps_every_point()
    {
        var room = new HauntedRoomKit("Living Room", ghost: false);
        room.OpenAndCloseAchievements();
        const string root = "Canvas/ChalkBoard/";
        var board = room.Find(root + "Board").Get<Drawable>()!;
        var centre = room.PointOf(root + "Board");
        var target = centre + new Vector2(-40, -10);
        // ToArray takes a copy, so later drawing changes the live texture and not this reference.
        var blank = board.drawable_texture!.Pixels.ToArray();

        room.Host.Drag(room.PointOf(root + "chalk3"), target, 20);
        room.Advance(1f);
        // Let go on the slate, the chalk stays there: the room's drag controller does not take it.
        Assert.True(Vector2.Distance(target, room.PointOf(root + "chalk3")) < 1f, $"chalk3 at {room.PointOf(root + "chalk3")}");
        Assert.Equal(blank, board.drawable_texture.Pixels.ToArray());
        Assert.Equal(0f, room.Points("Draw Lines"));

        room.Host.Press(target);
        room.Advance(0.02f);
        // The baseline is read with the chalk already held, so points from the press itself do not
        // upset the sums below.
        var first = room.Points("Draw Lines");
        // Standing still, each of the ten drawing steps still counts.
        room.Advance(0.2f);
        Assert.Equal(first + 100, room.Points("Draw Lines"), 0.01f);
        for (var i = 1; i <= 10; i++) { room.Host.MoveTo(target + new Vector2(i * 6, i * 2)); room.Advance(0.02f); }
        room.Host.Release();
        room.Advance(0.1f);
        var points = room.Points("Draw Lines");
        // The still hold gave 100 and the ten moves must give at least 100 more, at 10 points a
        // step.
        Assert.True(points >= first + 200 && points % 10 == 0, $"{points} points");

        var pattern = room.World.Drawing.Sprites.ReadPixels("drawing/chalk_pattern3", out var w, out _, out _)!;
        var end = board.WorldToPixel((target + new Vector2(60, 20)) / Camera.CanvasUnitsPerWorldUnit);
        // Four bytes a pixel, row by row: with w = 100, pixel (3, 2) starts at (2 * 100 + 3) * 4 =
        // 812. The pattern's width indexes both arrays, so board and pattern must be equally wide.
        var i4 = ((int)end.Y * w + (int)end.X) * 4;
        Assert.Equal(pattern[i4..(i4 + 4)], board.drawable_texture.Pixels.ToArray()[i4..(i4 + 4)]);

        // One progress notice waits for the key, however many steps added to it.
        var waiting = AchievementUpdater.Instance!.dictionaryToQue.Values.Count(n => n.Key == "Draw Lines");
        Assert.InRange(waiting, 0, 1);
        room.AssertClean();
    }

    [Fact]
    public void The_bedroom_colours_its_page_and_paints_its_picture_in()
    {
        var room = new HauntedRoomKit("Scary Bedroom", ghost: false);
        var page = room.Find("Canvas/ColouringBoard/Page").Get<DrawableTexture>()!;
        var before = page.Pixels.ToArray();
        room.Click("Canvas/ColouringBoard/Pens/Blue");
        var centre = room.PointOf("Canvas/ColouringBoard/Page");
        room.Host.Drag(centre + new Vector2(-100, -60), centre + new Vector2(100, -60), 30);
        room.Advance(0.05f);
        var after = page.Pixels.ToArray();
        int blue = 0, changedOutline = 0;
        for (var i = 0; i < after.Length; i += 4)
        {
            // Clear pixels and dark greys count as outline, judged by the page before colouring:
            // (49, 49, 49) is outline, (50, 50, 50) is not.
            if (before[i + 3] == 0 || (before[i] == before[i + 1] && before[i] == before[i + 2] && before[i] <= 49))
            {
                if (after.AsSpan(i, 4).SequenceEqual(before.AsSpan(i, 4))) continue;
                changedOutline++;
            }
            else if (after[i] == 0 && after[i + 1] == 0 && after[i + 2] == 255) blue++;
        }
        Assert.Equal(0, changedOutline);
        Assert.True(blue > 1000, $"{blue} blue pixels");

        // A value other than zero is planted so that the zero read at the pot shows a reset on the
        // way.
        BurshTipHandler.tempcolor = 0.5f;
        var brush = room.PointOf("Canvas/PaintSet/Brush") + new Vector2(0, -20);
        // The tip is measured from the grab point, not from the brush's own place, so a pointer at
        // pot - tip brings the tip onto the pot.
        var tip = room.PointOf("Canvas/PaintSet/Brush/Tip") - brush;
        var pot = room.PointOf("Canvas/PaintSet/Yellow") + new Vector2(0, 10);
        var picture = room.PointOf("Canvas/PaintSet/CharacterImgs");
        room.Host.Press(brush);
        for (var i = 1; i <= 15; i++) { room.Host.MoveTo(Vector2.Lerp(brush, pot - tip, i / 15f)); room.Advance(0.02f); }
        Assert.Equal(0f, BurshTipHandler.tempcolor);
        for (var i = 1; i <= 15; i++) { room.Host.MoveTo(Vector2.Lerp(pot - tip, picture - tip, i / 15f)); room.Advance(0.02f); }
        room.Advance(2f);
        room.Host.Release();
        room.Advance(1f);
        // The brush was gripped 20 units off its own place, so 20 is added back to find where it
        // should rest.
        Assert.True(Vector2.Distance(picture - tip + new Vector2(0, 20), room.PointOf("Canvas/PaintSet/Brush")) < 1f, $"the brush is at {room.PointOf("Canvas/PaintSet/Brush")}");
        Assert.True(room.Find("Canvas/PaintSet/CharacterImgs").Get<Image>()!.Color.A > 0.4f);
        Assert.Equal(SoundManager.Instance!.paintingSound, SoundManager.Instance.Controller!.Clip);
        room.AssertClean();
    }
}
