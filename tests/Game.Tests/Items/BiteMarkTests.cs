/*
 * Tests bites taken out of food: bite marks copied from a mask object, a sound, and two scripts
 * that react to a press on food. The constructor creates the mask, the sound and the scene script
 * that places the marks. Some tests call AddMask directly, and others move a pointer over a food
 * with a box and step the world, so that the press reaches AddMask or the food's own release
 * handling.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Items;

public class BiteMarkTests : GameTest
{
    private readonly FinalScene _scene;
    private readonly AudioSource _sound;

    public BiteMarkTests()
    {
        World.CreateObject("camera").AddComponent<Camera>().Object.Tag = "MainCamera";
        var mask = World.CreateObject("DepthMask");
        // Turned on purpose: a mark has to come out with rotation 0, so it must not keep the
        // mask's angle.
        mask.LocalRotation = 30;
        _sound = World.CreateObject("eatingsound").AddComponent<AudioSource>();
        _sound.Clip = "objects/eat";
        _scene = World.CreateObject("Scene").AddComponent<FinalScene>();
    }

    /// <summary>
    /// Marks carry the same name as the mask they are copied from. The mask was created first, so
    /// skipping one root leaves just the copies.
    /// </summary>
    private List<SceneObject> Marks() => World.Roots.Where(r => r.Name == "DepthMask").Skip(1).ToList();

    /// <summary>
    /// The area runs from -2.4 to 2.4 across and from just below -1.9 up to 0, with the edges
    /// outside. A refused bite makes neither a mark nor a sound.
    /// </summary>
    [Theory]
    [InlineData(0f, -1f, true)]
    [InlineData(2.39f, -0.01f, true)]
    [InlineData(-2.39f, -1.9f, true)]
    [InlineData(2.4f, -1f, false)]
    [InlineData(-2.4f, -1f, false)]
    [InlineData(0f, 0f, false)]
    [InlineData(0f, -1.91f, false)]
    [InlineData(0f, 1f, false)]
    public void A_bite_lands_only_strictly_inside_the_bite_area(float x, float y, bool lands)
    {
        _scene.AddMask(x, y);
        Assert.Equal(lands, _sound.IsPlaying);
        Assert.Equal(lands ? 1 : 0, Marks().Count);
        if (!lands) return;
        Assert.Equal(new Vector3(x, y, 0), Marks()[0].Position);
        Assert.Equal(0f, Marks()[0].Rotation);
    }

    private void PressAndRelease(Vector2 world)
    {
        // The pointer is set in canvas units, so the world point is scaled first. A held step and
        // a released step make one full press, and the cursor has to be hidden in between.
        World.Input.SetPointer(world * Camera.CanvasUnitsPerWorldUnit, held: true);
        World.Step(1f / 60f);
        Assert.False(World.Input.CursorVisible);
        World.Input.SetPointer(world * Camera.CanvasUnitsPerWorldUnit, held: false);
        World.Step(1f / 60f);
    }

    [Fact]
    public void Pressing_a_food_bites_where_pressed_and_the_pointer_comes_back_on_release()
    {
        var food = World.CreateObject("food");
        // Centred at (0, -1), the box covers -2 to 2 across and -2 to 0 up. The press at (0.5,
        // -0.5) lies both on the food and inside the bite area.
        food.AddComponent<BoxCollider2D>().Size = new Vector2(4, 2);
        food.Position = new Vector3(0, -1, 0);
        var eat = food.AddComponent<EatScript>();
        eat.fsScript = _scene;
        var downs = 0;
        eat.ActionDownEvent += () => downs++;

        PressAndRelease(new Vector2(0.5f, -0.5f));
        Assert.Equal(1, downs);
        var mark = Assert.Single(Marks());
        Assert.Equal(0.5f, mark.Position.X, 4);
        Assert.Equal(-0.5f, mark.Position.Y, 4);
        Assert.True(World.Input.CursorVisible);
    }

    [Fact]
    public void A_held_food_of_the_bite_scene_goes_back_where_it_stood_on_release()
    {
        var food = World.CreateObject("food");
        food.AddComponent<BoxCollider2D>().Size = new Vector2(2, 2);
        food.Position = new Vector3(1, 1, 0);
        var again = World.CreateObject("eat_again");
        var eat = food.AddComponent<Eating_scene>();
        var events = new List<string>();
        eat.ActionDownEvent += () => events.Add("down");
        eat.ActionMoveEvent += () => events.Add("move");
        eat.ActionUpEvent += () => events.Add("up");

        // Hidden beforehand, so that finding it visible at the end shows the release turned it on.
        World.Input.CursorVisible = false;
        World.Input.SetPointer(new Vector2(120, 80), held: true);
        // The first held step raises down and the second raises move. One more held step could add
        // another move and break the exact list at the end.
        World.Step(1f / 60f);
        World.Step(1f / 60f);
        // The test moves the food away itself, so the return to (1, 1) can only come from the
        // release.
        food.Position = new Vector3(3, 3, 0);
        World.Input.SetPointer(new Vector2(120, 80), held: false);
        World.Step(1f / 60f);

        Assert.Equal(new Vector2(1, 1), Eating_scene.setPosOnUP);
        Assert.Equal(Vector3.Zero, again.LocalScale);
        Assert.Equal(new Vector3(1, 1, 0), food.Position);
        Assert.Single(Marks());
        Assert.True(World.Input.CursorVisible);
        Assert.Equal(new[] { "down", "move", "up" }, events);
    }
}
