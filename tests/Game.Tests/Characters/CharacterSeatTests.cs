/*
 * Checks how characters leave and enter the character panel, and how they take and free chairs, a
 * swing and a boat. Each test builds its own furniture through PlayKit, then drags a character
 * with the finger and lets frames run. DragTo lets go at the target, while PickAndMove keeps hold,
 * so the state in the finger can be checked before Release. A seat's collider shows whether it is
 * free: it goes off when someone sits and comes back on when they are picked up.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Characters;

public class CharacterSeatTests : GameTest
{
    private readonly PlayKit _kit;

    public CharacterSeatTests() => _kit = new PlayKit();

    /// <summary>
    /// With the default place the chair covers x from 220 to 380 and y from -280 to -120, so a
    /// release at (300, -150) lies inside it.
    /// </summary>
    private SceneObject Chair(string name = "Chair", Vector2? at = null) =>
        _kit.Box(name, "Chair", at ?? new Vector2(300, -200), new Vector2(160, 160), _kit.Items, trigger: true);

    [Fact]
    public void A_character_dragged_out_of_the_panel_stands_follows_on_top_and_falls_when_let_go()
    {
        var content = _kit.World.CreateObject("Content", _kit.Canvas);
        var man = _kit.Character("man1", "Male", new Vector2(-400, 200), content, inPanel: true);
        man.bodymale!.Sprite = "c/sit";
        man.Object.AddComponent<SetLastPosition>().ItemID = 3;
        // A second item gives the check for the last child a meaning: the man must be placed after
        // the cup to be drawn on top.
        _kit.Item("cup", "Drink", new Vector2(100, 0));

        _kit.PickAndMove(man.Object, new Vector2(0, 100));
        Assert.False(man.inPanel);
        Assert.Equal("c/stand", man.bodymale.Sprite);
        Assert.Same(_kit.Items, man.Object.Parent);
        Assert.Same(man.Object, _kit.Items.ChildAt(_kit.Items.ChildCount - 1));
        Assert.Equal(0.55f, man.Object.LocalScale.X, 4);
        // The key is "savebool" followed by the ItemID, here 3, and it is written as soon as he
        // leaves the panel.
        Assert.Equal(1f, _kit.Host.GetFloat("savebool3"));
        // Colliders are triggers while he is held and turn solid on release.
        Assert.All(man.Object.GetAllInChildren<BoxCollider2D>(), b => Assert.True(b.IsTrigger));
        Assert.Equal(new Vector3(-169, -5.6f, 0), man.Object.ChildAt(1)!.LocalPosition);

        _kit.Host.Release();
        Assert.All(man.Object.GetAllInChildren<BoxCollider2D>(), b => Assert.False(b.IsTrigger));
        _kit.Run(0.5f);
        // World units times 100 give canvas units. He was let go at 100, so he must have dropped
        // more than 40 in half a second.
        Assert.True(man.Object.Position.Y * 100 < 60, $"the man should fall, he is at {man.Object.Position.Y * 100}");
    }

    [Fact]
    public void A_character_carried_back_into_the_panel_goes_into_the_scroll_content()
    {
        var bar = _kit.World.CreateObject("PanelBar", _kit.Canvas);
        var panel = _kit.Box("Panel", "CharacterPanel", new Vector2(0, 400), new Vector2(1900, 200), bar, trigger: true);
        // Label only fills a place: it makes Scroll the third child of the bar, which is where the
        // panel template keeps its scroll view too.
        _kit.World.CreateObject("Label", bar);
        var scroll = _kit.World.CreateObject("Scroll", bar).AddComponent<ScrollView>();
        scroll.Content = _kit.World.CreateObject("Content", scroll.Object);
        var girl = _kit.Character("girl1", "Girl", new Vector2(0, 0));

        _kit.PickAndMove(girl.Object, new Vector2(0, 400));
        Assert.True(girl.inPanel);
        Assert.Same(scroll.Content, girl.Object.Parent);
        // Entering the panel ends the drag while the finger is still down, so the later release
        // must not count as a drop either.
        Assert.Null(_kit.Drag.draggedObject);
        _kit.Host.Release();
        Assert.Null(_kit.Drag.recenetDropObject);
    }

    /// <summary>
    /// Runs 3 seconds in about 180 short or 30 long frames. Any speed that gravity gave her while
    /// held would carry her across the small gap, and furthest in the long frames, hence the check
    /// for zero velocity at the end.
    /// </summary>
    [Theory]
    [InlineData(1f / 60)]
    [InlineData(0.1f)]
    public void A_character_held_still_just_above_the_panel_stays_in_the_finger_however_slow_the_frames(float frameTime)
    {
        var bar = _kit.World.CreateObject("PanelBar", _kit.Canvas);
        _kit.Box("Panel", "CharacterPanel", new Vector2(0, -400), new Vector2(1900, 200), bar, trigger: true);
        _kit.World.CreateObject("Label", bar);
        var scroll = _kit.World.CreateObject("Scroll", bar).AddComponent<ScrollView>();
        scroll.Content = _kit.World.CreateObject("Content", scroll.Object);
        var girl = _kit.Character("girl1", "Girl", new Vector2(0, 0));

        // Her collider's bottom edge ends 10 units above the zone's top edge (-300).
        var above = new Vector2(0, -300 + 10 + 121 - 7);
        _kit.PickAndMove(girl.Object, above);
        // Steps the world directly so that the frame time is the one under test.
        for (var t = 0f; t < 3f; t += frameTime) _kit.World.Step(frameTime);

        Assert.False(girl.inPanel);
        Assert.Same(girl.Object, _kit.Drag.draggedObject);
        Assert.Equal(Vector2.Zero, girl.Object.Get<Body2D>()!.Velocity);
    }

    /// <summary>
    /// The lift is added to the chair's y of -200: a girl sits at -100, the others at -150.
    /// </summary>
    [Theory]
    [InlineData("Girl", 100f)]
    [InlineData("Boy", 50f)]
    [InlineData("Male", 50f)]
    [InlineData("Female", 50f)]
    public void Let_go_over_a_chair_a_character_sits_above_it_in_its_seated_pose(string tag, float lift)
    {
        var chair = Chair();
        var c = _kit.Character("someone", tag, new Vector2(-300, 0));
        _kit.DragTo(c.Object, new Vector2(300, -150));
        _kit.Run(0.2f);
        Assert.True(c.isSitting);
        Assert.Same(chair, c.TempChair);
        Assert.False(chair.Get<BoxCollider2D>()!.Enabled);
        Assert.Equal(new Vector3(300, -200 + lift, 0), c.Object.LocalPosition);
        Assert.Equal("c/pant_sit", c.pant!.Sprite);
        // A second run shows that the seated character stays put and does not fall or drift.
        _kit.Run(0.5f);
        Assert.Equal(new Vector3(300, -200 + lift, 0), c.Object.LocalPosition);
    }

    [Theory]
    [InlineData(false, "c/frock_sit")]
    [InlineData(true, "c/frock_sithold")]
    public void A_character_in_a_frock_sits_with_the_seated_frock(bool frockHolding, string frock)
    {
        Chair();
        var woman = _kit.Character("woman1", "Female", new Vector2(-300, 0), frock: true);
        // The picker's Enabled flag alone stands for holding something, and it selects between the
        // two seated frock sprites.
        woman.itemPicker!.Enabled = frockHolding;
        _kit.DragTo(woman.Object, new Vector2(300, -150));
        _kit.Run(0.2f);
        Assert.Equal(frock, woman.frog!.Sprite);
        Assert.Equal("c/sit", woman.bodymale!.Sprite);
        if (frockHolding) Assert.Equal(new Vector3(-214, 138, 0), woman.itemPicker.Object.LocalPosition);
    }

    [Fact]
    public void Two_characters_cannot_share_a_chair_until_the_first_stands_up()
    {
        var chair = Chair();
        var first = _kit.Character("man1", "Male", new Vector2(-300, 0));
        var second = _kit.Character("man2", "Male", new Vector2(-600, 0));
        _kit.DragTo(first.Object, new Vector2(300, -150));
        _kit.Run(0.2f);
        _kit.DragTo(second.Object, new Vector2(300, -150));
        _kit.Run(0.2f);
        Assert.Same(chair, first.TempChair);
        Assert.False(second.isSitting);
        Assert.Null(second.TempChair);
        // The second man is taken away first, so nobody is over the chair when the first one
        // stands up and its collider returns.
        _kit.DragTo(second.Object, new Vector2(-700, 0));
        _kit.Run(0.2f);

        _kit.PickAndMove(first.Object, new Vector2(-500, 200));
        Assert.False(first.isSitting);
        Assert.Null(first.TempChair);
        Assert.True(chair.Get<BoxCollider2D>()!.Enabled);
        Assert.Equal("c/pant", first.pant!.Sprite);
        Assert.Equal("c/stand", first.bodymale!.Sprite);
        _kit.Host.Release();
    }

    /// <summary>
    /// The tag does not decide this alone: "adultboy" carries the tag Boy and is still refused. A
    /// refused character leaves the swing's collider on for the next one.
    /// </summary>
    [Theory]
    [InlineData("boy1", "Boy", true)]
    [InlineData("girl1", "Girl", true)]
    [InlineData("man1", "Male", false)]
    [InlineData("woman1", "Female", false)]
    [InlineData("adultboy", "Boy", false)]
    public void Only_children_take_the_swing(string name, string tag, bool sits)
    {
        // The swing is an ordinary box with the tag Chair, so only its name sets it apart.
        var swing = Chair("Beach_Swing");
        var c = _kit.Character(name, tag, new Vector2(-300, 0));
        _kit.DragTo(c.Object, new Vector2(300, -150));
        _kit.Run(0.2f);
        Assert.Equal(sits, c.isSitting);
        Assert.Equal(sits, c.Object.Parent == swing);
        Assert.Equal(!sits, swing.Get<BoxCollider2D>()!.Enabled);
    }

    [Fact]
    public void A_boat_seats_a_child_at_the_child_place_and_frees_it_when_picked()
    {
        var boat = _kit.Box("Boat", "Boat", new Vector2(300, -200), new Vector2(300, 160), _kit.Items, trigger: true);
        // The child and parent places get different numbers, so a boy put in the parent's place
        // would fail the checks below.
        var seat = boat.AddComponent<BoatController>();
        (seat.childPosition, seat.childScale, seat.parentPosition, seat.parentScale) =
            (new Vector3(10, 40, 0), new Vector3(0.4f, 0.4f, 0), new Vector3(0, 60, 0), new Vector3(0.5f, 0.5f, 0));
        var boy = _kit.Character("boy1", "Boy", new Vector2(300, 300));
        _kit.DragTo(boy.Object, new Vector2(300, 250));
        _kit.Run(1f);
        Assert.Same(boat, boy.Object.Parent);
        // He becomes the boat's first child, not its last.
        Assert.Same(boy.Object, boat.ChildAt(0));
        Assert.Equal(new Vector3(10, 40, 0), boy.Object.LocalPosition);
        Assert.Equal(new Vector3(0.4f, 0.4f, 0), boy.Object.LocalScale);
        Assert.True(_kit.Drag.IsSitOnBoat);
        Assert.False(boat.Get<BoxCollider2D>()!.Enabled);

        _kit.PickAndMove(boy.Object, new Vector2(-400, 200));
        Assert.True(boat.Get<BoxCollider2D>()!.Enabled);
        Assert.Null(boy.TempBoat);
        _kit.Host.Release();
    }
}
