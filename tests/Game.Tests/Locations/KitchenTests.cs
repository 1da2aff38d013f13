/*
 * Tests the Kitchen component on a small world built by hand, without loading the scene. The
 * constructor makes a sound manager, a kitchen root and an object for each field the handlers use,
 * so every test begins with the left door closed, the right door open, the fridge shut and the
 * sink empty. Tests call the handlers directly, use Run to let time pass for fades, drives and
 * pours, and read the outcome from the kitchen's fields, the sound source and the log. The last
 * tests take scene data away and expect a log entry where a handler cannot do its work.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Locations;

namespace Plumvale.Game.Tests.Locations;

public class KitchenTests : GameTest
{
    private readonly Kitchen _k;
    /// <summary>
    /// The handlers share this one source, so its clip names only the latest sound. A test has to
    /// read it before the next press, or clear it in between.
    /// </summary>
    private readonly AudioSource _sound;

    public KitchenTests()
    {
        // Only the carpets get sizes, each one different, so a rug that takes its sprite's native
        // size can be told from one that keeps its old size.
        World.Drawing.Sprites = SpriteCatalog.FromTable(new Dictionary<string, Vector2>
        {
            ["c/a"] = new(300, 100), ["c/b"] = new(400, 120), ["c/c"] = new(500, 140),
        }, World.Log);

        var sounds = World.CreateObject("Sounds");
        var manager = sounds.AddComponent<SoundManager>();
        // Gives each public string field of the manager a path made from its own name, so Door
        // holds "objects/Door" and the tests can expect that value. A string field added later is
        // filled without a change here.
        foreach (var f in typeof(SoundManager).GetFields().Where(f => f.FieldType == typeof(string)))
            f.SetValue(manager, "objects/" + f.Name);
        // The click sounds are a list, which the loop over string fields passes by.
        manager.clickSound.Add("click");
        _sound = manager.Controller!;

        var root = World.CreateObject("Kitchen");
        _k = root.AddComponent<Kitchen>();
        // Makes an object under the kitchen root unless another parent is given, and sets whether
        // it starts shown.
        SceneObject Child(string name, bool active = true, SceneObject? parent = null)
        {
            var o = World.CreateObject(name, parent ?? root);
            o.SetActive(active);
            return o;
        }
        Image Img(string name, SceneObject? parent = null) => Child(name, parent: parent).AddComponent<Image>();
        ClipPlayer Anim(string name)
        {
            var p = Child(name).AddComponent<ClipPlayer>();
            // The clip loops, so it does not run out by itself: when IsPlaying turns false, the
            // handler has stopped it. That matters for the car, whose drive is longer than this
            // one-second clip.
            var clip = new AnimationClip { Name = name, Loop = true };
            clip.Tracks.Add(new AnimationTrack("", AnimatedProperty.LocalScaleX, new Keyframe(0, 1), new Keyframe(1, 2)));
            p.AddClip(clip);
            return p;
        }

        // The two doors start in opposite states, so the same press test covers both opening and
        // closing.
        _k.leftOpen = Child("leftOpen", active: false);
        _k.leftClose = Child("leftClose");
        _k.RightOpen = Child("RightOpen");
        _k.RightClose = Child("RightClose", active: false);
        // The lists have three, two and one entries, so wrapping is tested at different lengths,
        // including a list that can only return to itself.
        _k.Carpets = new[] { "c/a", "c/b", "c/c" };
        _k.Plants = new[] { "p/1", "p/2" };
        _k._pics = new[] { "pic/only" };
        (_k.Carpet, _k.Carpet2, _k.Flower, _k.Flower2, _k.Pic) = (Img("Carpet"), Img("Carpet2"), Img("Flower"), Img("Flower2"), Img("Pic"));
        _k.Horse = Anim("Horse");
        _k.Toy = Anim("Toy");
        _k.Car = Anim("Car");
        _k.Car.Object.AddComponent<Button>();
        _k.Tyre1 = Child("Tyre1", parent: _k.Car.Object);
        _k.Tyre2 = Child("Tyre2", parent: _k.Car.Object);
        _k.WaterFromTap = Img("WaterFromTap");
        _k.WaterFromTap.Enabled = false;
        _k.WaterFromTap.Object.AddComponent<AudioSource>().Clip = "scene/water_tap";
        _k.SinkWater = Img("SinkWater");
        _k.Bubbles = Img("Bubbles");
        // Alpha 0 is the empty sink; the bubbles start with the same colour because they are
        // expected to follow the water.
        _k.SinkWater.Color = _k.Bubbles.Color = Rgba.White.WithAlpha(0);
        _k.frigItemsContainer = Child("Items");
        _k.DoorOpen = Child("DoorOpen", active: false);
        _k.DoorClose = Child("DoorClose");
        // The button sits on the machine and both pouring images are its children. The milk test
        // reaches the button through the parent of Falling, so this nesting must stay.
        var machine = Child("MilkMachine");
        machine.AddComponent<Button>();
        _k.Falling = Img("Falling", machine);
        _k.Falling_Colliding = Img("Splash", machine);
        _k.Falling.Enabled = _k.Falling_Colliding.Enabled = false;
        _k.Cup = Img("Cup");
        _k.Cup.Sprite = "k/cup_empty";
        _k.FullCup = "k/cup_full";
        // The slice is an inactive template, so a copy put out by the handler has to be switched
        // on to be seen.
        _k.BreadSlice = Child("bread_slice", active: false);
        _k.BreadSlice.AddComponent<Image>().Sprite = "k/bread";
        _k.BreadPosition = Child("BreadPosition");
    }

    /// <summary>
    /// Returns true when only the open object is shown and false when only the closed one is. With
    /// both or neither shown it throws, so a half-finished swap fails the test and is not taken for
    /// a closed door.
    /// </summary>
    private bool Open(SceneObject? open, SceneObject? closed) =>
        open!.ActiveSelf && !closed!.ActiveSelf ? true : !open.ActiveSelf && closed!.ActiveSelf ? false : throw new Exception("both or neither shown");

    public static TheoryData<int, bool, bool> Doors => new()
    {
        // argument, left open after, right open after (left starts closed, right open)
        { 1, true, true }, { 2, false, false }, { 0, false, true }, { 3, false, true },
    };

    [Theory, MemberData(nameof(Doors))]
    public void Door_presses_toggle_their_door_and_always_sound(int argument, bool leftOpen, bool rightOpen)
    {
        // With argument 2 the right door starts open, closes on the first press and opens again on
        // the second. Arguments 0 and 3 match no door and only make the sound.
        _k.DoorClicked(argument);
        Assert.Equal(leftOpen, Open(_k.leftOpen, _k.leftClose));
        Assert.Equal(rightOpen, Open(_k.RightOpen, _k.RightClose));
        Assert.Equal("objects/Door", _sound.Clip);
        // The second press has to bring both doors back to their starting state, whatever the
        // argument was.
        _k.DoorClicked(argument);
        Assert.False(Open(_k.leftOpen, _k.leftClose));
        Assert.True(Open(_k.RightOpen, _k.RightClose));
    }

    [Fact]
    public void Carpets_cycle_their_shared_list_independently_and_take_the_native_size()
    {
        var seen = new List<string?>();
        // Four presses on three carpets give a, b, c and then a again, which covers the first
        // entry and the wrap.
        for (var i = 0; i < 4; i++)
        {
            _k.CarpetClicked(1);
            seen.Add(_k.Carpet!.Sprite);
        }
        Assert.Equal(new[] { "c/a", "c/b", "c/c", "c/a" }, seen);
        // The sprite is c/a again after c/c, so the size must have come back from 500 by 140 to
        // 300 by 100.
        Assert.Equal(new Vector2(300, 100), _k.Carpet!.Object.RectSize);
        _k.CarpetClicked(2);
        // The second carpet starts at the first entry although the first one has been pressed four
        // times. With a shared index it would show c/b.
        Assert.Equal("c/a", _k.Carpet2!.Sprite);
        Assert.Equal("click", _sound.Clip);
    }

    [Fact]
    public void Pots_and_picture_cycle_and_keep_their_size()
    {
        var size = new Vector2(80, 90);
        _k.Flower!.Object.RectSize = size;
        // Three presses on two plants show p/1, p/2 and p/1, and leave the first pot's index at 1.
        _k.PlantClicked(1);
        _k.PlantClicked(1);
        _k.PlantClicked(1);
        _k.PlantClicked(2);
        _k.PicClicked();
        _k.PicClicked();
        Assert.Equal("p/1", _k.Flower.Sprite);
        Assert.Equal(size, _k.Flower.Object.RectSize);
        Assert.Equal("p/1", _k.Flower2!.Sprite);
        Assert.Equal("pic/only", _k.Pic!.Sprite);
        Assert.Equal(0, _k._tempPicIndex);
        // No pot has number 7, so the index must stay at 1.
        _k.PlantClicked(7);
        Assert.Equal(1, _k._tempFlowerIndex);
    }

    public static TheoryData<string, string, string> Toys => new()
    {
        // handler, sound on start, sound on stop
        { nameof(Kitchen.HorseClicked), "objects/Horse", "click" },
        { nameof(Kitchen.ToyClicked), "click", "click" },
    };

    [Theory, MemberData(nameof(Toys))]
    public void Horse_and_toy_start_and_stop(string handler, string startSound, string stopSound)
    {
        // Picks the player that belongs to the handler under test, so one test body serves both
        // toys.
        var anim = handler == nameof(Kitchen.HorseClicked) ? _k.Horse! : _k.Toy!;
        Assert.True(_k.Object.SendMessage(handler));
        Assert.True(anim.IsPlaying);
        Assert.Equal(startSound, _sound.Clip);
        // Cleared so that the next sound must come from the second press. The toy makes the same
        // click both times, and the old value would otherwise pass.
        _sound.Clip = null;
        Assert.True(_k.Object.SendMessage(handler));
        Assert.False(anim.IsPlaying);
        Assert.Equal(stopSound, _sound.Clip);
    }

    [Fact]
    public void The_car_drives_five_seconds_with_its_button_off_and_its_wheels_turning()
    {
        var button = _k.Car!.Object.Get<Button>()!;
        _k.CarClicked();
        // The click is refused while the car drives, so a second press cannot start another drive
        // over the first.
        Assert.False(button.Click());
        Run(1f);
        Assert.True(_k.Car.IsPlaying);
        Assert.True(_k.Tyre1!.LocalRotation < -200, $"{_k.Tyre1.LocalRotation}");
        Assert.Equal(_k.Tyre1.LocalRotation, _k.Tyre2!.LocalRotation);
        // This brings the time to 4.9 seconds, still driving; the 0.2 seconds after it pass the
        // five-second mark.
        Run(3.9f);
        Assert.True(_k.CarMoveTyre);
        Run(0.2f);
        Assert.False(_k.CarMoveTyre);
        Assert.False(_k.Car.IsPlaying);
        Assert.True(button.IsClickable);
        // The angle is taken after the stop and must be the same a second later, which shows that
        // the wheels have stopped too and not only the clip.
        var angle = _k.Tyre1.LocalRotation;
        Run(1f);
        Assert.Equal(angle, _k.Tyre1.LocalRotation);
    }

    private float SinkAlpha => _k.SinkWater!.Color.A;

    [Fact]
    public void The_sink_fills_in_about_a_second_and_drains_again()
    {
        var tap = _k.WaterFromTap!.Object.Get<AudioSource>()!;
        _k.SinkController(1);
        Assert.True(_k.WaterFromTap.Enabled);
        Assert.True(tap.IsPlaying);
        // The level moves a tenth at a time, about ten steps a second, so just over half a second
        // gives around 0.5. The range allows for one step's timing.
        Run(0.52f);
        Assert.InRange(SinkAlpha, 0.45f, 0.55f);
        Run(0.55f);
        Assert.Equal(1f, SinkAlpha);
        // Compares the whole colour, so the bubbles must match the water in more than alpha.
        Assert.Equal(_k.SinkWater!.Color, _k.Bubbles!.Color);

        _k.SinkController(2);
        Assert.False(_k.WaterFromTap.Enabled);
        Assert.False(tap.IsPlaying);
        Run(0.52f);
        Assert.InRange(SinkAlpha, 0.45f, 0.55f);
        Run(0.7f);
        Assert.Equal(0f, SinkAlpha);
        Assert.Equal(0f, _k.Bubbles.Color.A);
    }

    [Fact]
    public void Quick_presses_leave_one_fade_that_steps_by_tenths_and_never_leaves_zero_to_one()
    {
        _k.SinkController(1);
        Run(0.52f);
        // The drain has to replace the running fill. If both went on together they would cancel
        // out, and the level would stay near half.
        _k.SinkController(2);
        Run(0.32f);
        // One drain at a tenth a step: three steps down from the half-full sink.
        Assert.Equal(0.2f, SinkAlpha, 3);
        // Presses come every 0.05 seconds, half the time of one step, and alternate between
        // filling and draining. Fades that piled up would push the level out of its range or leave
        // it moving the wrong way afterwards.
        for (var i = 0; i < 12; i++)
        {
            _k.SinkController(i % 2 == 0 ? 1 : 2);
            Run(0.05f);
            Assert.InRange(SinkAlpha, 0f, 1f);
        }
        // Whatever level the quick presses left, 1.2 seconds is enough for one full drain, and
        // then for one full fill.
        _k.SinkController(2);
        Run(1.2f);
        Assert.Equal(0f, SinkAlpha);
        _k.SinkController(1);
        Run(1.2f);
        Assert.Equal(1f, SinkAlpha);
        Assert.Equal(1f, _k.waterLayerColor);
        // 5 is neither fill nor drain, so the water stays on from the fill before it.
        _k.SinkController(5);
        Assert.True(_k.WaterFromTap!.Enabled);
    }

    [Fact]
    public void A_car_without_its_button_logs_and_leaves_its_wheels_still()
    {
        _k.Car!.Object.RemoveComponent(_k.Car.Object.Get<Button>()!);
        Run(0.02f);
        // The press must get through without the button: it logs the reason, and both the wheel
        // flag and the wheel angle stay as they were.
        _k.CarClicked();
        Run(0.2f);
        Assert.False(_k.CarMoveTyre);
        Assert.Equal(0f, _k.Tyre1!.LocalRotation);
        Assert.Contains(World.Log.Recent, l => l.Contains("the car has no button"));
    }

    /// <summary>
    /// Puts an item with a body and a box into the fridge's container and returns both parts, so a
    /// test can watch what the door does to them.
    /// </summary>
    private (BoxCollider2D Box, Body2D Body) FridgeItem(string name, bool active = true)
    {
        var o = World.CreateObject(name, _k.frigItemsContainer);
        o.SetActive(active);
        var body = o.AddComponent<Body2D>();
        var box = o.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(0.5f, 0.5f);
        return (box, body);
    }

    [Fact]
    public void Closing_the_fridge_freezes_its_items_and_opening_gathers_them_again()
    {
        var milk = FridgeItem("milk");
        var hidden = FridgeItem("hidden", active: false);
        Run(0.3f);
        // The milk falls before the door is touched. Without this, its standing still later would
        // not prove that closing froze it.
        Assert.True(milk.Body.Velocity.Y < 0);

        _k.FrigDoorClicked();
        Assert.True(Open(_k.DoorOpen, _k.DoorClose));
        Assert.Equal("objects/Door", _sound.Clip);

        // The press before this one opened the door and gathered the items; this one closes it and
        // acts on what was gathered.
        _k.FrigDoorClicked();
        Assert.False(Open(_k.DoorOpen, _k.DoorClose));
        Assert.False(milk.Box.Enabled);
        Assert.Equal(0f, milk.Body.GravityScale);
        Assert.Equal(Vector2.Zero, milk.Body.Velocity);
        // The hidden item was inactive when the door opened, so it is left out and keeps its
        // collider and its gravity.
        Assert.True(hidden.Box.Enabled);
        Assert.Equal(1f, hidden.Body.GravityScale);
        var frozenAt = milk.Body.Object.Position;
        Run(0.5f);
        Assert.Equal(frozenAt, milk.Body.Object.Position);

        // An item put in while the fridge is shut is gathered by the next press.
        var juice = FridgeItem("juice");
        // The box is switched off by hand so that only the opening of the door can have switched
        // it on again.
        juice.Box.Enabled = false;
        _k.FrigDoorClicked();
        Assert.True(Open(_k.DoorOpen, _k.DoorClose));
        Assert.True(milk.Box.Enabled);
        Assert.True(juice.Box.Enabled);
        // Opening gives the milk its collider back but not its gravity, so it can be picked
        // without falling.
        Assert.Equal(0f, milk.Body.GravityScale);
        // The lists are built anew at each opening: the milk appears once although it was gathered
        // before, the juice follows it, and the hidden item is still missing.
        Assert.Equal(new[] { milk.Box, juice.Box }, _k.bxc);
        Assert.Equal(new[] { milk.Body, juice.Body }, _k.rb);
    }

    [Fact]
    public void The_milk_machine_pours_for_two_and_a_half_seconds_and_the_cup_stays_full()
    {
        var button = _k.Falling!.Object.Parent!.Get<Button>()!;
        _k.MilkMachineClicked();
        Assert.Equal("objects/CoffeePour", _sound.Clip);
        Assert.True(_k.Falling.Enabled && _k.Falling_Colliding!.Enabled);
        Assert.False(button.IsClickable);
        Assert.Equal("k/cup_full", _k.Cup!.Sprite);
        // Checked at 2.4 and then at 2.55 seconds, just either side of the end of the pour.
        Run(2.4f);
        Assert.True(_k.Falling.Enabled);
        Run(0.15f);
        Assert.False(_k.Falling.Enabled || _k.Falling_Colliding.Enabled);
        Assert.True(button.IsClickable);
        // Only the pouring images and the button go back; the cup keeps its full sprite.
        Assert.Equal("k/cup_full", _k.Cup.Sprite);
    }

    [Fact]
    public void Bread_puts_out_one_slice_at_a_time()
    {
        // Both places are moved off zero, so a zero local position below can only mean that the
        // slice was set exactly on the bread position.
        _k.BreadPosition!.LocalPosition = new Vector3(40, 50, 0);
        _k.BreadSlice!.LocalPosition = new Vector3(7, 7, 0);
        _k.BreadClicked();
        var slice = _k._tempBreadSlice!;
        Assert.Same(_k.BreadPosition, slice.Parent);
        // The copy must have the plain name, with nothing added to it by the copying.
        Assert.Equal("bread_slice", slice.Name);
        Assert.True(slice.ActiveInHierarchy);
        Assert.Equal(Vector3.Zero, slice.LocalPosition);
        Assert.Equal("objects/TissueOut", _sound.Clip);

        // With a slice still lying there, the press adds nothing and only logs. The log text is
        // matched letter by letter, including its last space.
        _k.BreadClicked();
        Assert.Equal(1, _k.BreadPosition.ChildCount);
        Assert.True(World.Log.Contains("Finish First Slice Than Make Other "));

        // Taking the slice out of its parent frees the place, so the next press makes a new
        // object.
        slice.SetParent(null);
        _k.BreadClicked();
        Assert.Equal(1, _k.BreadPosition.ChildCount);
        Assert.NotSame(slice, _k._tempBreadSlice);
    }

    /// <summary>
    /// Each row pairs a handler with an argument it acts on, or null when it takes none, so the
    /// call gets as far as the missing data.
    /// </summary>
    public static TheoryData<string, int?> Guarded => new()
    {
        { nameof(Kitchen.DoorClicked), 1 }, { nameof(Kitchen.CarpetClicked), 2 }, { nameof(Kitchen.PlantClicked), 1 },
        { nameof(Kitchen.PicClicked), null }, { nameof(Kitchen.HorseClicked), null }, { nameof(Kitchen.ToyClicked), null },
        { nameof(Kitchen.SinkController), 1 }, { nameof(Kitchen.FrigDoorClicked), null },
        { nameof(Kitchen.MilkMachineClicked), null }, { nameof(Kitchen.BreadClicked), null },
    };

    [Theory, MemberData(nameof(Guarded))]
    public void A_press_on_a_kitchen_without_its_scene_data_logs_and_goes_on(string handler, int? argument)
    {
        var bare = World.CreateObject("Bare").AddComponent<Kitchen>();
        // The lookup is by name alone, so the handlers must stay public, and an overload of one
        // would make the lookup ambiguous and throw.
        var method = typeof(Kitchen).GetMethod(handler)!;
        // An exception inside the handler comes out of Invoke and fails the test, so reaching the
        // next line already shows that the press went on.
        method.Invoke(bare, argument is { } a ? new object[] { a } : null);
        Assert.True(World.Log.Contains($"Kitchen.{handler}:"));
    }

    [Fact]
    public void An_empty_sprite_list_only_logs()
    {
        // An empty list has nothing to show and no length to wrap by, so the press must log and
        // leave the index at 0.
        _k.Carpets = Array.Empty<string>();
        _k.CarpetClicked(1);
        Assert.True(World.Log.Contains("Kitchen.CarpetClicked:"));
        Assert.Equal(0, _k._tempCarpetIndex);
    }
}
