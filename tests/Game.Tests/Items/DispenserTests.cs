/*
 * Tests shelf objects that hand out a copy of themselves when pressed. Source puts an object with
 * the script under test on the shelf, Press sends one full press and release, and Copies finds
 * what was made by looking for the shelf's other children. The copy must be visible, tagged for
 * its use and free of the dispensing script, or it would hand out copies in turn.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Items;

public class DispenserTests : ItemsTest
{
    private readonly SceneObject _shelf;

    public DispenserTests()
    {
        World.CreateObject("camera").AddComponent<Camera>().Object.Tag = "MainCamera";
        _shelf = World.CreateObject("Shelf");
    }

    private SceneObject Source<T>(string name) where T : Behaviour, new()
    {
        var source = Item(name, "Untagged", V(1, 1), parent: _shelf);
        source.AddComponent<T>();
        // The source's image is hidden, so a visible copy shows that the script enabled the image
        // and did not merely copy its state.
        source.Get<Image>()!.Enabled = false;
        return source;
    }

    private void Press(Vector2 world)
    {
        World.Input.SetPointer(world * Camera.CanvasUnitsPerWorldUnit, held: true);
        World.Step(1f / 60f);
        World.Input.SetPointer(world * Camera.CanvasUnitsPerWorldUnit, held: false);
        World.Step(1f / 60f);
    }

    /// <summary>
    /// A copy must share the source's parent to be found here.
    /// </summary>
    private List<SceneObject> Copies(SceneObject source) => _shelf.Children.Where(c => c != source).ToList();

    [Fact]
    public void A_shelf_food_turns_into_a_draggable_oven_item_and_shrinks_away()
    {
        var source = Source<ovenitrmspluck>("bread");
        source.Get<BoxCollider2D>()!.Size = V(1, 1);
        Press(V(1, 1));
        var copy = Assert.Single(Copies(source));
        Assert.Equal("bread", copy.Name);
        Assert.Equal("OvenItem", copy.Tag);
        Assert.Equal(source.LocalPosition, copy.LocalPosition);
        Assert.True(copy.Get<Image>()!.Enabled);
        Assert.True(copy.Get<BoxCollider2D>()!.Enabled);
        Assert.Null(copy.Get<ovenitrmspluck>());
        // The source still has its size right after the press and reaches zero within the next 0.1
        // s, so the shrinking takes time and is not part of the press.
        Assert.NotEqual(Vector3.Zero, source.LocalScale);
        Run(0.1f);
        Assert.Equal(Vector3.Zero, source.LocalScale);
    }

    [Theory]
    [InlineData("cup", "Drink")]
    [InlineData("icecream", "cone")]
    public void A_source_gives_a_copy_of_itself_on_every_press(string name, string tag)
    {
        var source = Source<pluck_flower>(name);
        Press(V(1, 1));
        var copy = Assert.Single(Copies(source));
        // Moved out of the way, so that the second press at (1, 1) meets the source and not the
        // first copy.
        copy.Position = new Vector3(5, 0, 0);
        Press(V(1, 1));
        var copies = Copies(source);
        Assert.Equal(2, copies.Count);
        Assert.All(copies, c =>
        {
            Assert.Equal(name, c.Name);
            Assert.Equal(tag, c.Tag);
            Assert.True(c.Get<Image>()!.Enabled);
            Assert.Null(c.Get<pluck_flower>());
        });
        // The new tag belongs to the copies alone. The source keeps its tag and size, which lets
        // it be pressed again.
        Assert.Equal("Untagged", source.Tag);
        Assert.NotEqual(Vector3.Zero, source.LocalScale);
    }
}
