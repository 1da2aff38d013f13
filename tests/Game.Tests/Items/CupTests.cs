/*
 * Tests a cup or glass that changes its look when filled or drunk. ChangeSprite takes 1 for full
 * and 2 for empty. A cup without layers swaps its own sprite, while a cup with coffee layers shows
 * or hides the layers' images.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Props;

namespace Plumvale.Game.Tests.Items;

public class CupTests : GameTest
{
    private readonly CoffeeCups_WaterGlass _cup;
    private readonly Image _image;

    public CupTests()
    {
        var o = World.CreateObject("cup");
        _image = o.AddComponent<Image>();
        // Neither the full nor the empty sprite, so a test can tell an untouched image from a
        // changed one.
        _image.Sprite = "items/drinks/cup_half";
        _cup = o.AddComponent<CoffeeCups_WaterGlass>();
        _cup.empty = "items/drinks/cup_empty";
        _cup.full = "items/drinks/cup_full";
    }

    /// <summary>
    /// The x scale matters to the cup: when it is emptied, a layer of 0.5 stays shown while layers
    /// of 0.8 and 1 are hidden.
    /// </summary>
    private Image Layer(float xScale, bool shown)
    {
        var o = World.CreateObject("layer", _cup.Object);
        o.LocalScale = new Vector3(xScale, 1, 1);
        var image = o.AddComponent<Image>();
        image.Enabled = shown;
        return image;
    }

    [Fact]
    public void A_glass_without_layers_fills_and_empties_by_its_sprites_at_native_size()
    {
        Assert.Same(_image, _cup.myImage);
        _cup.ChangeSprite(1);
        Assert.Equal("items/drinks/cup_full", _image.Sprite);
        _cup.ChangeSprite(2);
        Assert.Equal("items/drinks/cup_empty", _image.Sprite);
        _cup.Object.RectSize = V(1, 1);
        // A number other than 1 and 2 leaves the sprite alone but still sets the size from it,
        // which is why the odd 1 by 1 size has to be gone.
        _cup.ChangeSprite(7);
        Assert.Equal("items/drinks/cup_empty", _image.Sprite);
        Assert.NotEqual(V(1, 1), _cup.Object.RectSize);
    }

    [Fact]
    public void Drinking_hides_the_wide_layers_and_keeps_the_narrow_ones()
    {
        _cup.coffeeLayer1 = Layer(1f, true);
        _cup.coffeeLayer2 = Layer(0.5f, true);
        _cup.coffeeLayer3 = Layer(0.8f, true);
        _cup.ChangeSprite(2);
        Assert.False(_cup.coffeeLayer1.Enabled);
        Assert.True(_cup.coffeeLayer2.Enabled);
        Assert.False(_cup.coffeeLayer3.Enabled);
        Assert.Equal("items/drinks/cup_half", _image.Sprite);
    }

    [Fact]
    public void Filling_shows_the_layers_and_the_full_look_when_there_is_no_third_layer()
    {
        _cup.coffeeLayer1 = Layer(1f, false);
        _cup.coffeeLayer2 = Layer(1f, false);
        // Without a third layer, filling enables both layers and also swaps the cup's own sprite
        // to full.
        _cup.ChangeSprite(1);
        Assert.True(_cup.coffeeLayer1.Enabled);
        Assert.True(_cup.coffeeLayer2.Enabled);
        Assert.Equal("items/drinks/cup_full", _image.Sprite);

        // Once a third layer is there, filling enables it but leaves the cup's own sprite as it
        // was, so the empty one set here must remain.
        _cup.coffeeLayer3 = Layer(1f, false);
        _image.Sprite = "items/drinks/cup_empty";
        _cup.ChangeSprite(1);
        Assert.True(_cup.coffeeLayer3.Enabled);
        Assert.Equal("items/drinks/cup_empty", _image.Sprite);
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
