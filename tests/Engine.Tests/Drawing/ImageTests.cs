/*
 * Checks the Image component: the limits its setters keep, the sprite name it derives, and what it
 * hands over to the draw list. Setter tests read the property straight back, and some need no
 * canvas at all. Drawing tests put the image on a canvas, build the list and look the command up
 * by sprite name.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Engine.Tests.Support;

namespace Plumvale.Engine.Tests.Drawing;

public class ImageTests
{
    [Theory]
    [InlineData(1.5f, -0.2f, 0.5f, 2f, 1f, 0f, 0.5f, 1f)]
    [InlineData(-1f, 0f, 1f, -0.5f, 0f, 0f, 1f, 0f)]
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0.25f, 0.5f, 0.75f, 0.5f)]
    public void Colour_channels_are_clamped_when_set(float r, float g, float b, float a, float er, float eg, float eb, float ea)
    {
        var ui = new UiFixture();
        var image = ui.Image(ui.Canvas("c"), "i", Vector2.Zero, new Vector2(10, 10)).Get<Image>()!;
        // Clamping happens in the setter and per channel: in the first row red 1.5 becomes 1 and
        // green -0.2 becomes 0, while blue 0.5 stays.
        image.Color = new Rgba(r, g, b, a);
        Assert.Equal(new Rgba(er, eg, eb, ea), image.Color);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1.7f, 1f)]
    public void Fill_and_clip_are_clamped_to_0_1(float set, float expected)
    {
        var image = new UiFixture().World.CreateObject("i").AddComponent<Image>();
        // One value goes to both properties, as they share the range 0 to 1: -0.5 reads back as 0
        // and 1.7 as 1.
        image.Fill = set;
        image.ClipAmount = set;
        Assert.Equal(expected, image.Fill);
        Assert.Equal(expected, image.ClipAmount);
    }

    [Fact]
    public void Sprite_name_is_the_last_path_segment()
    {
        var image = new UiFixture().World.CreateObject("i").AddComponent<Image>();
        // Only the part after the last slash counts; a path without a slash is its own name, and
        // no sprite gives null.
        image.Sprite = "kitchen/fridge";
        Assert.Equal("fridge", image.SpriteName);
        image.Sprite = "brokenbulb";
        Assert.Equal("brokenbulb", image.SpriteName);
        image.Sprite = null;
        Assert.Null(image.SpriteName);
    }

    [Fact]
    public void Drawn_command_carries_fill_clip_masks_and_the_rect_size()
    {
        var ui = new UiFixture();
        var o = ui.Image(ui.Canvas("c"), "food", new Vector2(100, 50), new Vector2(80, 40), "props/ball");
        var image = o.Get<Image>()!;
        image.Fill = 0.5f;
        image.FillVertical = true;
        image.Clip = ClipSide.Right;
        image.ClipAmount = 0.3f;
        image.Masks.Add(new ImageMask(new Vector2(10, 0), 5));

        // The command has to carry the settings unchanged. Its quad takes the full 80 by 40 rect,
        // because the aspect is not preserved here.
        var c = DrawListQuery.FindSprite(ui.Build(), "ball")!.Value;
        Assert.Equal(DrawKind.Sprite, c.Kind);
        Assert.Equal(new Vector2(100, 50), DrawListQuery.CenterOf(c), new Vector2Comparer());
        Assert.Equal(new Vector2(80, 40), DrawListQuery.SizeOf(c), new Vector2Comparer());
        Assert.Equal((0.5f, true, ClipSide.Right, 0.3f), (c.Fill, c.FillVertical, c.Clip, c.ClipAmount));
        Assert.Equal(new ImageMask(new Vector2(10, 0), 5), Assert.Single(c.Masks!));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rect()
    {
        var ui = new UiFixture();
        var image = ui.Image(ui.Canvas("c"), "box", Vector2.Zero, new Vector2(120, 120), "props/box").Get<Image>()!;
        // The sprite is 120 by 60, twice as wide as high. In a square of 120 the width is the
        // limit, so the height stays at 60 instead of being stretched to 120.
        image.PreserveAspect = true;
        var c = DrawListQuery.FindSprite(ui.Build(), "box")!.Value;
        Assert.Equal(new Vector2(120, 60), DrawListQuery.SizeOf(c), new Vector2Comparer());
    }

    [Fact]
    public void A_copy_has_its_own_bite_masks()
    {
        var ui = new UiFixture();
        var o = ui.Image(ui.Canvas("c"), "food", Vector2.Zero, new Vector2(10, 10));
        o.Get<Image>()!.Masks.Add(new ImageMask(Vector2.Zero, 1));
        var copy = ui.World.Instantiate(o);
        // The copy already holds the cloned mask, so it ends with two. With a shared list the
        // source would have two as well.
        copy.Get<Image>()!.Masks.Add(new ImageMask(Vector2.One, 2));
        Assert.Single(o.Get<Image>()!.Masks);
        Assert.Equal(2, copy.Get<Image>()!.Masks.Count);
    }
}
