/*
 * Tests three scripts that let the pointer move an object: a handle that turns, a cart that slides
 * and a sprite that is carried. Each test calls Build, which sets up a camera, a scroll panel, the
 * drag component that refers to the panel and one object with the script under test, then steps
 * the host once. The test then presses, moves and releases the pointer through the host and reads
 * the object back. Build also fills _panel, so it has to run before a test looks at the panel.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.DragScripts;

/// <summary>The handle, the cart and the carried sprite under a real pointer in the headless host.</summary>
public class DragScriptTests : GameTest
{
    private readonly HeadlessHost _host = new();
    private ScrollView _panel = null!;

    /// <summary>
    /// The caller's add runs while the object is inactive, so the script's fields are set before
    /// activation brings it to life. A component added to an active object could start with its
    /// default values.
    /// </summary>
    private SceneObject Build(Action<World, SceneObject> add)
    {
        SceneObject? made = null;
        _host.Run(w =>
        {
            w.CreateObject("camera").Tag = "MainCamera";
            w.FindWithTag("MainCamera")!.AddComponent<Camera>();
            _panel = w.CreateObject("CharacterScroll").AddComponent<ScrollView>();
            w.CreateObject("Drag").AddComponent<DragAndDropTolvek>().CurrentScroll = _panel;
            made = w.CreateObject("Thing");
            // A fixed-thing tag: the drag scripts move it themselves, the drag controller never picks it.
            made.Tag = "rect";
            made.SetActive(false);
            // This box round the origin is what a press has to hit: (0, 0) lies in it, (3, 3) does
            // not.
            made.AddComponent<BoxCollider2D>().Size = new Vector2(1, 1);
            add(w, made);
            made.SetActive(true);
        });
        _host.Step();
        return made!;
    }

    /// <summary>A pointer point that, dragged to from the handle's centre, asks for this angle.</summary>
    private static Vector2 PointerFor(float angle)
    {
        // Angle 0 gives a = -90 degrees and the point (0, 1), straight up. Angle 90 gives a = 0
        // and (-1, 0), to the left, so angles grow anticlockwise from the top.
        var a = (angle - 90f) * MathF.PI / 180f;
        return -new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>
    /// The pairs close in on both limits: one lies between -41.5 and -40.5, the other between 79.5
    /// and 80.5. Beyond them the handle keeps its old angle and is not moved to the nearest limit.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(79.5f, true)]
    [InlineData(-40.5f, true)]
    [InlineData(80.5f, false)]
    [InlineData(-41.5f, false)]
    [InlineData(170f, false)]
    public void The_handle_turns_only_strictly_inside_its_range(float angle, bool turns)
    {
        var handle = Build((_, o) => o.AddComponent<Drag_Brisel_Oduna>());
        // No case asks for 10, so a refused turn cannot be mistaken for a turn to 0.
        handle.Rotation = 10f;

        _host.PressWorld(Vector2.Zero);
        _host.MoveToWorld(PointerFor(angle));

        Assert.Equal(turns ? angle : 10f, handle.Rotation, 3);
    }

    [Fact]
    public void The_handle_holds_the_panel_still_from_press_to_release()
    {
        Build((_, o) => o.AddComponent<Drag_Brisel_Oduna>());
        var raised = new List<string>();
        var handle = _host.World.Find("Thing")!.Get<Drag_Brisel_Oduna>()!;
        handle.ActionDownEvent += () => raised.Add("down");
        handle.ActionMoveEvent += () => raised.Add("move");
        handle.ActionUpEvent += () => raised.Add("up");

        _host.PressWorld(Vector2.Zero);
        Assert.False(_panel.Horizontal);
        _host.MoveToWorld(new Vector2(0, 1));
        _host.Release();
        Assert.True(_panel.Horizontal);
        // Move may be raised on several frames, so repeats are dropped. Distinct keeps the first
        // of each name, which still checks the order.
        Assert.Equal(new[] { "down", "move", "up" }, raised.Distinct());
    }

    /// <summary>
    /// The pointer ends 30 to the right of where it was pressed, so the cart moves 30 * 1 = 30 or
    /// 30 * 0.01 = 0.3.
    /// </summary>
    [Theory]
    [InlineData(1f, 30f)]
    [InlineData(0.01f, 0.3f)]
    public void The_cart_slides_by_the_pointer_movement_times_its_speed(float speed, float moved)
    {
        var cart = Build((w, o) =>
        {
            o.AddComponent<Drag_cart>().dragspeed = speed;
            var sound = w.CreateObject(Drag_cart.SoundObjectName).AddComponent<AudioSource>();
            sound.Clip = "objects/Ball1";
            // A looping clip does not run out, so silence at the end can be put down to the
            // release.
            sound.Loop = true;
        });
        var sound = _host.World.Find("cart_s")!.Get<AudioSource>()!;

        _host.Press(Vector2.Zero);
        Assert.True(sound.IsPlaying);
        Assert.False(_panel.Horizontal);
        _host.MoveTo(new Vector2(10, 40));
        _host.MoveTo(new Vector2(30, -20));

        Assert.Equal(moved, cart.Position.X, 4);
        Assert.Equal(0f, cart.Position.Y);
        _host.Release();
        Assert.False(sound.IsPlaying);
        Assert.True(_panel.Horizontal);
    }

    [Fact]
    public void A_carried_sprite_is_lifted_follows_the_finger_and_snaps_back()
    {
        SceneObject shadow = null!, glow = null!;
        var toy = Build((w, o) =>
        {
            shadow = w.CreateObject("shadow");
            glow = w.CreateObject("glow");
            glow.SetActive(false);
            var renderer = o.AddComponent<SpriteRenderer>();
            renderer.Sprite = "toy_down";
            renderer.SortingOrder = 2;
            var carry = o.AddComponent<Draging>();
            carry.moveAway = 0.5f;
            carry.clickOff = shadow;
            carry.clickOn = glow;
            carry.spriteToChange = new List<string> { "toy_down", "toy_up" };
            carry.changeSorting = true;
            carry.sortingLayer = 9;
        });
        // Set after Build has activated the object, so the place it snaps back to must be the one
        // it had when pressed, not the origin where it started.
        toy.Position = new Vector3(1, 1, 0.25f);
        var renderer = toy.Get<SpriteRenderer>()!;

        _host.PressWorld(new Vector2(1.2f, 0.9f));
        // The press lifts the toy by moveAway, 1 + 0.5 = 1.5, and does not centre it on the finger
        // at (1.2, 0.9).
        Assert.Equal(new Vector3(1, 1.5f, 0.25f), toy.Position);
        Assert.Equal("toy_up", renderer.Sprite);
        Assert.Equal(9, renderer.SortingOrder);
        Assert.False(shadow.ActiveSelf);
        Assert.True(glow.ActiveSelf);

        _host.MoveToWorld(new Vector2(3.2f, -1.1f));
        var p = toy.Position;
        // The finger went 2 right and 2 down, so the lifted toy goes from (1, 1.5) to (3, -0.5)
        // and keeps its distance to the finger.
        Assert.Equal(3f, p.X, 4);
        Assert.Equal(-0.5f, p.Y, 4);

        _host.Release();
        Assert.Equal(new Vector3(1, 1, 0.25f), toy.Position);
        Assert.Equal("toy_down", renderer.Sprite);
        Assert.Equal(2, renderer.SortingOrder);
        Assert.True(shadow.ActiveSelf);
        Assert.False(glow.ActiveSelf);
    }

    [Fact]
    public void A_touch_that_begins_off_the_sprite_does_not_carry_it()
    {
        var toy = Build((_, o) => o.AddComponent<Draging>());
        _host.PressWorld(new Vector2(3, 3));
        _host.MoveToWorld(new Vector2(4, 4));
        Assert.Equal(Vector3.Zero, toy.Position);
        Assert.False(toy.Get<Draging>()!.check);
    }
}
