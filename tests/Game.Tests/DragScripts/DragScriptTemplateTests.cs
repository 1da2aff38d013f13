/*
 * Loads the drag-script templates from the content folder into a small scene and plays them with
 * pointer and clock. Place writes that scene as YAML, loads it, steps one frame and returns the
 * placed object. The tests then click, press or move through the same host and read the outcome
 * from the object's position and components.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.DragScripts;

/// <summary>The drag-script templates the kitchen places load and work as placed.</summary>
public class DragScriptTemplateTests : GameTest
{
    private readonly HeadlessHost _host = new(ContentFolder.Find(), componentAssemblies: typeof(SpriteAnimation).Assembly);

    /// <summary>Places a template in a scene with a camera, on the canvas for UI templates, else in the world.</summary>
    private SceneObject Place(string template, string name, bool onCanvas = true)
    {
        var instance = $"""
            - name: {name}
              template: dragscripts/{template}
            """;
        // YAML nests by indentation: six spaces put the object in the list under the canvas's
        // children, two make it a neighbour of the canvas. Each line is indented here because
        // interpolated text gets no indent from the raw string around it.
        var indent = onCanvas ? "      " : "  ";
        var placed = string.Join("\n", instance.Split('\n').Select(l => indent + l));
        var yaml = $"""
            objects:
              - name: camera
                tag: MainCamera
                components: [Camera]
              - name: Canvas
                components: [Canvas]
            {(onCanvas ? "    children:\n" : "")}{placed}
            """;
        _host.Scenes.LoadText(yaml, template + "_test.yaml", "Kitchens");
        _host.Step();
        return _host.World.Find(name)!;
    }

    /// <summary>
    /// The names are read from disk, so a template added to the folder is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Templates() =>
        new(Directory.GetFiles(Path.Combine(ContentFolder.Find()!, "templates", "dragscripts"), "*.yaml").Select(Path.GetFileNameWithoutExtension)!);

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_template_loads_without_errors(string template)
    {
        Assert.NotNull(Place(template, "Placed"));
        Assert.DoesNotContain(_host.Log.Recent, l => l.StartsWith("[error]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_milk_pour_plays_once_from_its_button()
    {
        var pour = Place("milk_pour_animation", "MilkPour");
        _host.ClickButton("Canvas/MilkPour");
        // The button is off while the pour runs, so a second click can't start it again midway.
        Assert.False(pour.Get<Button>()!.Enabled);
        _host.Advance(1f);
        Assert.Equal("kitchen/milkglass_full", pour.Get<Image>()!.Sprite);
        Assert.True(pour.Get<Button>()!.Enabled);
    }

    [Fact]
    public void The_cart_follows_the_finger_in_world_units()
    {
        var cart = Place("cart", "Cart", onCanvas: false);
        var start = _host.CanvasPointOf(cart);
        _host.Press(start);
        _host.MoveTo(start + new Vector2(150, 0));
        // 150 canvas points make 1.5 world units, the same 100 to 1 scale as in the other scenes.
        Assert.Equal(1.5f, cart.Position.X, 3);
        Assert.True(_host.World.Find("cart_s")!.Get<AudioSource>()!.IsPlaying);
        _host.Release();
    }

    [Fact]
    public void The_ball_flies_on_at_its_capped_speed_without_falling()
    {
        var ball = Place("flung_ball", "Ball", onCanvas: false);
        _host.Press(Vector2.Zero);
        for (var i = 1; i <= 3; i++) _host.MoveTo(new Vector2(0, 50 * i));
        _host.Release();
        // Short of the room's top wall, which it would bounce off.
        _host.Advance(0.1f);
        // Exact equality needs a flight without gravity or damping. Let go near y 1.5, the ball
        // covers 1 unit in 0.1 seconds at speed 10, which leaves it far below the wall at 5.4.
        Assert.Equal(new Vector2(0, 10), ball.Get<Body2D>()!.Velocity);
    }

    [Fact]
    public void A_flung_ball_bounces_off_the_walls_of_the_room_ever_slower_and_stays_inside_it()
    {
        var ball = Place("flung_ball", "Ball", onCanvas: false);
        _host.Press(Vector2.Zero);
        for (var i = 1; i <= 3; i++) _host.MoveTo(new Vector2(60 * i, 50 * i));
        _host.Release();
        var turns = 0;
        var last = ball.Get<Body2D>()!.Velocity;
        for (var t = 0; t < 600; t++)
        {
            _host.Step();
            var p = ball.Position;
            Assert.InRange(p.X, -9.6f, 9.6f);
            Assert.InRange(p.Y, -5.4f, 5.4f);
            var v = ball.Get<Body2D>()!.Velocity;
            // A sign change since the last frame counts as a bounce. The checks against zero keep
            // an axis at rest from counting, since 0 equals minus 0, and a corner hit that turns
            // both axes counts once.
            if ((v.X != 0 && MathF.Sign(v.X) == -MathF.Sign(last.X)) || (v.Y != 0 && MathF.Sign(v.Y) == -MathF.Sign(last.Y))) turns++;
            last = v;
        }
        Assert.True(turns >= 3, $"turned {turns} times at the walls");
        Assert.InRange(ball.Get<Body2D>()!.Velocity.Length(), 0f, 2f);
    }
}
