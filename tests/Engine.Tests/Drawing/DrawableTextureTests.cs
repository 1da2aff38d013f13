/*
 * Checks the pixel store behind a paintable sprite: its byte layout, its bounds, its version
 * counter, how it is copied and how it is drawn. Most tests get a small texture from Board, which
 * puts the component on a sprite object and sets the size by hand. The last one leaves the size
 * open, so that it comes from the sprite.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Support;

namespace Plumvale.Engine.Tests.Drawing;

public class DrawableTextureTests
{
    private static DrawableTexture Board(UiFixture ui, int width, int height)
    {
        var board = ui.Sprite("board", Vector2.Zero, "props/box");
        var texture = board.AddComponent<DrawableTexture>();
        texture.Resize(width, height);
        return texture;
    }

    [Fact]
    public void Pixels_are_rgba32_rows_from_the_bottom()
    {
        var texture = Board(new UiFixture(), 3, 2);
        texture.SetPixel(1, 1, new Rgba(1, 0, 0.5f, 1));
        // Byte offset is (y * width + x) * 4, here (1 * 3 + 1) * 4 = 16. Half blue is stored as
        // 128, which is why it reads back as 128 / 255 and not as 0.5.
        var i = (1 * 3 + 1) * 4;
        Assert.Equal(new byte[] { 255, 0, 128, 255 }, texture.Pixels.Slice(i, 4).ToArray());
        Assert.Equal(new Rgba(1, 0, 128 / 255f, 1), texture.GetPixel(1, 1));
        Assert.Equal(Rgba.Clear, texture.GetPixel(0, 0));
    }

    [Fact]
    public void Writes_outside_the_picture_are_skipped_and_reads_are_clear()
    {
        var texture = Board(new UiFixture(), 2, 2);
        // White everywhere first, so a stray write shows. Without a bounds check, (2, 0) would
        // land on index 2, which is pixel (0, 1).
        texture.Fill(Rgba.White);
        foreach (var (x, y) in new[] { (-1, 0), (2, 0), (0, -1), (0, 2) })
        {
            texture.SetPixel(x, y, Rgba.Black);
            Assert.Equal(Rgba.Clear, texture.GetPixel(x, y));
        }
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(Rgba.White, texture.GetPixel(i % 2, i / 2)));
    }

    [Fact]
    public void Every_change_bumps_the_version()
    {
        var texture = Board(new UiFixture(), 2, 2);
        var v = texture.Version;
        texture.SetPixel(0, 0, Rgba.Black);
        texture.Fill(Rgba.White);
        texture.Clear();
        // 2 x 2 pixels of 4 bytes need exactly 16 bytes, and one byte less throws. This is the
        // fourth change, hence v + 4.
        texture.WritePixels(new byte[16]);
        Assert.Equal(v + 4, texture.Version);
        Assert.Throws<ArgumentException>(() => texture.WritePixels(new byte[15]));
    }

    [Fact]
    public void A_copied_board_paints_on_its_own_pixels()
    {
        var ui = new UiFixture();
        var texture = Board(ui, 4, 4);
        texture.Fill(Rgba.White);
        // The copy starts with the painted pixels, as its white (1, 1) shows, but in a buffer of
        // its own.
        var copy = ui.World.Instantiate(texture.Object).Get<DrawableTexture>()!;
        copy.SetPixel(2, 2, Rgba.Black);
        Assert.Equal(Rgba.White, texture.GetPixel(2, 2));
        Assert.Equal(Rgba.Black, copy.GetPixel(2, 2));
        Assert.Equal(Rgba.White, copy.GetPixel(1, 1));
    }

    [Fact]
    public void Without_a_size_it_takes_the_sprite_size_and_its_renderer_draws_it()
    {
        var ui = new UiFixture();
        var board = ui.Sprite("board", Vector2.Zero, "props/box");
        var texture = board.AddComponent<DrawableTexture>();
        // No Resize was called, so the size is that of the sprite props/box, 120 by 60.
        Assert.Equal((120, 60), (texture.Width, texture.Height));

        var c = DrawListQuery.FindObject(ui.Build(), "board")!.Value;
        Assert.Equal(DrawKind.Texture, c.Kind);
        Assert.Same(texture, c.Texture);
        Assert.Equal(new Vector2(120, 60), DrawListQuery.SizeOf(c), new Vector2Comparer());
    }
}
