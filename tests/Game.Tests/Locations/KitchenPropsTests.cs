/*
 * Drives six kitchen props by press, move and release, and reads each stage from the prop's
 * rotation, particles, clip or body. The constructor loads the kitchen, Prop finds an object and
 * requires it to lie under the items parent, and PickAndCarry leaves it held at the hold point.
 * The pointer is still down when PickAndCarry returns, so a test checks the held state first, then
 * calls Release and checks what letting go has changed.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations;

/// <summary>The kitchen's props with held effects, picked and let go through the pointer in the loaded kitchen.</summary>
public class KitchenPropsTests : GameTest
{
    // Below the worktop and above the floor, clear of every receiver.
    private static readonly Vector2 HoldPoint = new(0f, -50f);

    /// <summary>
    /// The test framework builds a new instance of the class for each test, so every test gets its
    /// own room and no prop state carries over.
    /// </summary>
    private readonly RoomKit _room;
    private HeadlessHost _host => _room.Host;

    // Started after the base class has reset the game's statics.
    public KitchenPropsTests() => _room = RoomKit.Start("HouseKitchen");

    /// <summary>
    /// Read from the static on each use; it is only valid once the constructor has loaded the
    /// kitchen.
    /// </summary>
    private DragAndDropTolvek Drag => DragAndDropTolvek.Instance!;

    // Found by name, as the drag controller compares it; the kettle and the jug stand on their shelf.
    private SceneObject Prop(string name)
    {
        // Throws with the name, so a renamed prop is reported as such and not as a null reference
        // further on.
        var prop = _host.World.Find(name) ?? throw new InvalidOperationException($"no {name} in the kitchen");
        Assert.StartsWith("Canvas/Items/", prop.Path);
        return prop;
    }

    /// <summary>Presses on the prop where it stands and carries it to the hold point, still held.</summary>
    private void PickAndCarry(SceneObject prop)
    {
        // The start point is taken once, before the press. The prop moves with the pointer, so
        // reading its place inside the loop would shift the path while it is being followed.
        var from = _host.CanvasPointOf(prop);
        _host.Press(from);
        Assert.Same(prop, Drag.draggedObject);
        // Ten even moves with i / 10f running from 0.1 to 1, so the last one lands on the hold
        // point itself. The float divisor matters: whole-number division would give 0 until the
        // final move.
        for (var i = 1; i <= 10; i++) _host.MoveTo(Vector2.Lerp(from, HoldPoint, i / 10f));
        Assert.Same(prop, Drag.draggedObject);
    }

    /// <summary>
    /// Relies on the particle system being on the prop's first child.
    /// </summary>
    private static ParticleSystem Particles(SceneObject prop) => prop.ChildAt(0)!.Get<ParticleSystem>()!;


    [Theory]
    [InlineData("CoffeeJug")]
    [InlineData("kattle")]
    [InlineData("water_pot")]
    [InlineData("brush")]
    [InlineData("candle")]
    [InlineData("clock")]
    public void Each_prop_is_a_draggable_item(string name)
    {
        var prop = Prop(name);
        Assert.NotNull(prop.Get<Image>()?.Sprite);
        Assert.NotNull(prop.Get<Body2D>());
        Assert.True(prop.Get<BoxCollider2D>() is { Enabled: true });
        Assert.False(DragAndDropTolvek.IsFixedThing(prop));
        Assert.Empty(_room.Problems);
    }

    [Fact]
    public void The_coffee_jug_leans_over_while_held_and_stands_up_when_let_go()
    {
        var jug = Prop("CoffeeJug");
        PickAndCarry(jug);
        // The jug leans to +60 and the watering can to -60, so the sign is part of what is
        // checked. The last argument is the number of decimals compared.
        Assert.Equal(60f, jug.LocalRotation, 3);
        _host.Release();
        Assert.Equal(0f, jug.LocalRotation, 3);
    }

    [Fact]
    public void The_kettle_steams_until_it_has_been_carried_and_set_down()
    {
        var kettle = Prop("kattle");
        var steam = Particles(kettle);
        Assert.True(steam.IsPlaying);
        Assert.True(steam.ParticleCount > 0);
        PickAndCarry(kettle);
        // The steam has to outlast the carry; only the release may stop it.
        Assert.True(steam.IsPlaying);
        _host.Release();
        Assert.False(steam.IsPlaying);
        Assert.Equal(0f, kettle.LocalRotation, 3);
    }

    [Fact]
    public void The_watering_can_tips_and_pours_only_while_held()
    {
        var can = Prop("water_pot");
        var drops = Particles(can);
        Assert.False(drops.IsPlaying);
        PickAndCarry(can);
        Assert.Equal(-60f, can.LocalRotation, 3);
        Assert.True(drops.IsPlaying);
        // The player could report that it is playing with nothing given off yet, so the count
        // shows that drops really came out during the carry.
        Assert.True(drops.ParticleCount > 0);
        _host.Release();
        Assert.Equal(0f, can.LocalRotation, 3);
        Assert.False(drops.IsPlaying);
    }

    [Fact]
    public void The_dish_brush_stops_bubbling_once_it_has_been_used()
    {
        var brush = Prop("brush");
        var bubbles = Particles(brush);
        Assert.True(bubbles.IsPlaying);
        PickAndCarry(brush);
        _host.Release();
        Assert.False(bubbles.IsPlaying);
        Assert.Equal(0f, brush.LocalRotation, 3);
    }

    [Fact]
    public void The_candle_flickers_leans_and_glows_while_held_and_settles_when_let_go()
    {
        var candle = Prop("candle");
        Assert.Equal("Fire", candle.Tag);
        var animation = candle.Get<ClipPlayer>()!;
        var flame = candle.ChildAt(0)!;
        var glow = candle.ChildAt(1)!;
        Assert.False(animation.IsPlaying);
        // Before the first pick the glow is hidden by zero X and Y while Z is still 1. After the
        // release the whole scale is zero, so the two hidden states are not equal and need
        // different expected values.
        Assert.Equal(Vector3.Zero with { Z = 1f }, glow.LocalScale);

        PickAndCarry(candle);
        Assert.True(animation.IsPlayingClip("flicker"));
        Assert.Equal(-20f, flame.Rotation, 2);
        Assert.True(glow.LocalScale.X > 0.5f, $"the glow should show while held, its scale is {glow.LocalScale}");

        _host.Release();
        Assert.False(animation.IsPlaying);
        // The flame's resting angle is not zero, unlike the resting rotation of the other props.
        Assert.Equal(8.514f, flame.Rotation, 2);
        Assert.Equal(Vector3.Zero, glow.LocalScale);
    }

    [Fact]
    public void The_clock_drops_fast_when_let_go()
    {
        var clock = Prop("clock");
        PickAndCarry(clock);
        _host.Release();
        var body = clock.Get<Body2D>()!;
        // Read straight after the release, before any time passes, so gravity has not yet changed
        // the speed.
        Assert.Equal(new Vector2(0f, -10f), body.Velocity);
        var y = clock.Position.Y;
        _host.Advance(0.05f);
        // At 10 units a second, 0.05 seconds gives about 0.5 units. The limit of 0.4 leaves room
        // for how the steps fall.
        Assert.True(y - clock.Position.Y > 0.4f, $"the clock should fall fast, it fell {y - clock.Position.Y} world units in 0.05 s");
    }

    [Fact]
    public void Handling_every_prop_leaves_the_log_clean()
    {
        // All six props are handled in one room, so trouble left behind by one can show up while
        // the next is carried. The half second after each release lets the drop play out first.
        foreach (var name in new[] { "CoffeeJug", "kattle", "water_pot", "brush", "candle", "clock" })
        {
            PickAndCarry(Prop(name));
            _host.Release();
            _host.Advance(0.5f);
        }
        var errors = _room.Problems;
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }
}
