/*
 * Checks how the drag controller picks, carries and drops items by driving a pointer through a
 * headless world. xUnit builds the class anew for each test case, so each case gets a fresh
 * PlayKit. A test places objects through the kit, gestures with the pointer, then reads the
 * objects and the controller's public state: draggedObject for what is held, draggingItem for the
 * gesture, recenetDropObject for what was dropped. Points are canvas units on a canvas scaled by
 * 0.01, so world positions are multiplied by 100 before comparing.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Characters;

public class DragControllerTests : GameTest
{
    private readonly PlayKit _kit;

    public DragControllerTests() => _kit = new PlayKit();

    public static TheoryData<string, string> FixedThings()
    {
        // Fourteen rows share a neutral name, so the tag alone must rule the object out; the
        // camera row is Untagged, so there the name must do it.
        var data = new TheoryData<string, string>();
        foreach (var tag in new[] { "surface", "Chair", "CharacterPanel", "Bucket", "Finish", "Face", "WaterItems", "Bed", "SandSpoon", "Boat", "rect", "temp", "bulbs", "plants" })
            data.Add("Thing", tag);
        data.Add("camera", "Untagged");
        return data;
    }

    [Theory, MemberData(nameof(FixedThings))]
    public void A_fixed_thing_is_never_picked(string name, string tag)
    {
        var thing = _kit.Item(name, tag, new Vector2(300, 100));
        _kit.PickAndMove(thing, new Vector2(600, 100));
        Assert.Null(_kit.Drag.draggedObject);
        Assert.False(_kit.Drag.draggingItem);
        Assert.Equal(new Vector3(300, 100, 0), thing.LocalPosition);
    }

    [Fact]
    public void A_press_on_a_chair_picks_nothing_until_the_finger_slides_onto_an_item()
    {
        // The chair spans x -350 to -250 and the cup -190 to -110, so the press touches the chair
        // alone and the cup is reached by the move.
        var chair = _kit.Box("Chair", "Chair", new Vector2(-300, 0), new Vector2(100, 100), trigger: true);
        var cup = _kit.Item("cup", "Drink", new Vector2(-150, 0));
        _kit.Host.Press(_kit.CanvasPoint(chair));
        Assert.Null(_kit.Drag.draggedObject);
        _kit.Host.MoveTo(new Vector2(-150, 0));
        Assert.Same(cup, _kit.Drag.draggedObject);
        _kit.Host.MoveTo(new Vector2(100, 200));
        Assert.Equal(100, cup.Position.X * 100, 2);
        Assert.Equal(200, cup.Position.Y * 100, 2);
    }

    [Fact]
    public void A_held_item_follows_the_finger_as_a_trigger_on_top_and_falls_when_let_go()
    {
        var ball = _kit.Item("ball", "toys", new Vector2(0, 0));
        // This later sibling starts out last under Items, so finding the ball last afterwards
        // shows that picking moved it to the end.
        _kit.Item("other", "toys", new Vector2(300, 300));
        _kit.PickAndMove(ball, new Vector2(200, 100));
        Assert.True(ball.Get<BoxCollider2D>()!.IsTrigger);
        Assert.Same(ball, _kit.Items.ChildAt(_kit.Items.ChildCount - 1));
        Assert.True(_kit.Drag.chk);
        Assert.Null(_kit.Drag.recenetDropObject);

        _kit.Host.Release(new Vector2(200, 100));
        Assert.Same(ball, _kit.Drag.recenetDropObject);
        Assert.Null(_kit.Drag.draggedObject);
        Assert.False(_kit.Drag.chk);
        // Items are built with zero gravity scale, so a fall from 100 to below 50 has to be
        // started by the drop.
        _kit.Run(0.5f);
        Assert.False(ball.Get<BoxCollider2D>()!.IsTrigger);
        Assert.True(ball.Position.Y * 100 < 50, $"the ball should fall, it is at {ball.Position.Y * 100}");
    }

    [Fact]
    public void The_scroll_of_the_panel_stops_while_an_item_is_moved_and_comes_back_at_release()
    {
        var scroll = _kit.World.CreateObject("Scroll", _kit.Canvas).AddComponent<ScrollView>();
        _kit.Drag.CurrentScroll = scroll;
        var ball = _kit.Item("ball", "toys", new Vector2(0, 0));
        _kit.PickAndMove(ball, new Vector2(100, 0));
        Assert.False(scroll.Horizontal);
        _kit.Host.Release();
        Assert.True(scroll.Horizontal);
    }

    // name, tag, rotation while held, rotation after the drop
    [Theory]
    [InlineData("seeds", "Untagged", 50f, 0f)]
    [InlineData("seeds", "seeds", 30f, 0f)]
    [InlineData("bag", "seeds", 30f, 0f)]
    [InlineData("water_pot", "Untagged", -60f, 0f)]
    [InlineData("WaterCannon", "Untagged", 30f, 0f)]
    [InlineData("CoffeeJug", "Untagged", 60f, 0f)]
    [InlineData("Net", "Untagged", 0f, -60f)]
    [InlineData("Dryer", "Player", 180f, 0f)]
    [InlineData("Dryer", "Untagged", 0f, 0f)]
    public void Held_items_tilt_by_their_name_or_tag(string name, string tag, float held, float dropped)
    {
        // The seeds tag outranks the name: seeds tilts to 50 when Untagged but to 30 when tagged,
        // the same as a bag with that tag. Net goes the other way round, level in the hand and at
        // -60 after the drop.
        var item = _kit.Item(name, tag, new Vector2(0, 0));
        _kit.Child(item, "fx").AddComponent<ParticleSystem>();
        _kit.PickAndMove(item, new Vector2(100, 50));
        Assert.Equal(held, item.LocalRotation, 3);
        _kit.Host.Release();
        Assert.Equal(dropped, item.LocalRotation, 3);
    }

    [Theory]
    [InlineData("shower_pot")]
    [InlineData("seeds")]
    [InlineData("water_pot")]
    [InlineData("WaterCannon")]
    [InlineData("Dryer")]
    public void Held_props_run_their_particles_until_dropped(string name)
    {
        var item = _kit.Item(name, "Untagged", new Vector2(0, 0));
        var particles = _kit.Child(item, "fx").AddComponent<ParticleSystem>();
        _kit.PickAndMove(item, new Vector2(100, 50));
        Assert.True(particles.IsPlaying);
        _kit.Host.Release();
        Assert.False(particles.IsPlaying);
    }

    [Theory]
    [InlineData("plus", "indicate_plus")]
    [InlineData("key", "indicate_key")]
    public void Picking_shows_the_hint_of_its_target_and_dropping_hides_it(string name, string hint)
    {
        // The controller is given no reference to the hint, so the object's name has to match the
        // row. Zero scale is the hidden state; shown means 1 by 1 with z left at 0.
        var indicator = _kit.World.CreateObject(hint, _kit.Canvas);
        indicator.LocalScale = Vector3.Zero;
        var item = _kit.Item(name, "Untagged", new Vector2(0, 0));
        _kit.PickAndMove(item, new Vector2(100, 50));
        Assert.Equal(new Vector3(1, 1, 0), indicator.LocalScale);
        _kit.Host.Release();
        Assert.Equal(Vector3.Zero, indicator.LocalScale);
    }

    [Fact]
    public void A_fire_prop_tilts_its_flame_while_held_and_puts_it_out_when_dropped()
    {
        var fire = _kit.Item("candle", "Fire", new Vector2(0, 0));
        var flame = _kit.Child(fire, "flame");
        var glow = _kit.Child(fire, "glow");
        _kit.PickAndMove(fire, new Vector2(100, 50));
        Assert.Equal(-20f, flame.Rotation, 3);
        _kit.Host.Release();
        Assert.Equal(8.514f, flame.Rotation, 3);
        Assert.Equal(Vector3.Zero, glow.LocalScale);
    }

    [Fact]
    public void A_prop_missing_the_child_of_its_effect_is_logged_and_still_dropped()
    {
        // The torch has no children, so its effect has nothing to act on. The release must still
        // run to its end, and the log names the object by its path.
        var torch = _kit.Item("torch", "Untagged", new Vector2(0, 0));
        _kit.DragTo(torch, new Vector2(100, 50));
        Assert.Same(torch, _kit.Drag.recenetDropObject);
        Assert.False(_kit.Drag.draggingItem);
        Assert.Contains(_kit.Host.Log.Recent, line => line.Contains("Items/torch"));
    }

    [Fact]
    public void An_oven_item_is_picked_and_dropped_in_a_scene_without_an_oven()
    {
        var bread = _kit.Item("bread", "OvenItem", new Vector2(0, 0));
        _kit.DragTo(bread, new Vector2(100, 50));
        Assert.Same(bread, _kit.Drag.recenetDropObject);
        Assert.False(bread.Get<BoxCollider2D>()!.IsTrigger);
    }

    [Theory]
    [InlineData("chargha")]
    [InlineData("fish")]
    [InlineData("leg")]
    [InlineData("ribs")]
    [InlineData("steak")]
    public void A_raw_meat_is_picked_and_dropped_in_a_scene_without_a_restaurant(string meat)
    {
        var item = _kit.Item(meat, "Untagged", new Vector2(0, 0));
        _kit.DragTo(item, new Vector2(100, 50));
        Assert.Same(item, _kit.Drag.recenetDropObject);
        Assert.False(item.Get<BoxCollider2D>()!.IsTrigger);
        // Unlike the torch's missing child, a scene without a restaurant is an ordinary state, so
        // no error may be logged.
        Assert.DoesNotContain(_kit.Host.Log.Recent, line => line.StartsWith("[error]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_towel_let_go_anywhere_hangs_back_on_its_stand_unpublished()
    {
        var stand = _kit.World.CreateObject("TowelStand", _kit.Canvas);
        var standImage = stand.AddComponent<Image>();
        standImage.Enabled = false;
        var hanging = _kit.Child(stand, "hanging").AddComponent<Image>();
        // temp is the stand the towel returns to. Three images swap at the release: the stand's
        // own comes on, while the hanging child's and the towel's go off.
        _kit.Drag.temp = stand;
        var towel = _kit.Item("towel", "Towel", new Vector2(0, 0));
        _kit.DragTo(towel, new Vector2(400, 300));
        Assert.Same(stand, towel.Parent);
        Assert.Equal(new Vector3(0, 30, 0), towel.LocalPosition);
        Assert.True(standImage.Enabled);
        Assert.False(hanging.Enabled);
        Assert.False(towel.Get<Image>()!.Enabled);
        Assert.Null(_kit.Drag.recenetDropObject);
        _kit.Run(0.5f);
        Assert.Equal(new Vector3(0, 30, 0), towel.LocalPosition);
    }

    /// <summary>
    /// Plays a receiver that takes the held item when it touches the trigger: it empties
    /// draggedObject, then hides the item. The comparison with draggedObject makes it ignore
    /// objects that touch it without being held.
    /// </summary>
    private sealed class Catcher : Behaviour
    {
        protected override void OnTriggerBegin(Collider2D other)
        {
            if (DragAndDropTolvek.Instance is { } drag && drag.draggedObject == other.Object)
            {
                drag.draggedObject = null;
                other.Object.SetActive(false);
            }
        }
    }

    [Fact]
    public void An_item_taken_by_a_receiver_mid_drag_is_neither_published_nor_given_its_drop_effects()
    {
        var mouth = _kit.Box("mouth", "Face", new Vector2(300, 0), new Vector2(100, 100), trigger: true);
        mouth.AddComponent<Catcher>();
        var net = _kit.Item("Net", "Untagged", new Vector2(0, 0));
        // Eight steps move the net 37.5 at a time. Its half width is 40 and the mouth begins at x
        // 250, so they first overlap on the sixth step, at 225, and the finger moves on with
        // nothing in hand.
        _kit.PickAndMove(net, new Vector2(300, 0), steps: 8);
        Assert.Null(_kit.Drag.draggedObject);
        // draggingItem lasts until the finger lifts although draggedObject is already null, so the
        // two can't be treated as one flag.
        Assert.True(_kit.Drag.draggingItem);
        _kit.Host.Release();
        Assert.Null(_kit.Drag.recenetDropObject);
        Assert.False(_kit.Drag.draggingItem);
        // A Net dropped in the usual way turns to -60, so 0 shows that the drop effects were
        // skipped.
        Assert.Equal(0f, net.LocalRotation);
    }

    [Fact]
    public void The_last_controller_created_is_the_instance()
    {
        Assert.Same(_kit.Drag, DragAndDropTolvek.Instance);
        // Creating the component is enough to replace the instance; no frame runs in between. Code
        // that goes through Instance, as Catcher does, then reaches the newer controller.
        var second = _kit.World.CreateObject("Drag2").AddComponent<DragAndDropTolvek>();
        Assert.Same(second, DragAndDropTolvek.Instance);
    }
}
