/*
 * Tests a dummy that wears a dress or carries a weight let go over it. It takes an item that
 * touches it when the finger holds nothing, the item was the last one let go and hasDress is
 * false. The helpers set those values on the drag controller, move the item and let the world
 * settle, so that the dummy reacts to the contact. A taken item becomes the dummy's child, and
 * hasDress stays true until that item leaves.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Items;

public class DummyTests : ItemsTest
{
    private readonly SceneObject _dummyObject;
    private readonly DummyClothsColiderController _dummy;

    public DummyTests()
    {
        // Large enough (in world units here) that the dress and weight places lie on it.
        _dummyObject = Fixed("Dummy", Vector2.Zero, trigger: true, V(100, 100));
        // Another child, so that the later check for sibling index 0 shows that a dress is put in
        // front of it. With no other child, index 0 would prove nothing.
        World.CreateObject("Stand", _dummyObject);
        _dummy = _dummyObject.AddComponent<DummyClothsColiderController>();
        _dummy.DressPOs = new Vector3(0, 40, 0);
        Settle(1);
        _dummy.drag = Drag;
    }

    private SceneObject Dress(string name = "redfrog")
    {
        // Starts at x = 200, well clear of the dummy, whose area ends at 50.
        var dress = Item(name, "Frog", V(200, 0), trigger: false);
        dress.AddComponent<PlayerDress>().newWearSimple = "wear/" + name;
        return dress;
    }

    private SceneObject Weight()
    {
        var weight = Item("weight", "Weight", V(200, -3), trigger: false);
        weight.AddComponent<GroundDetect>();
        // The child's image starts hidden, because hanging the weight up is expected to show it.
        World.CreateObject("look", weight).AddComponent<Image>().Enabled = false;
        return weight;
    }

    private void LetGoOver(SceneObject item)
    {
        item.Position = new Vector3(0, 0.2f, 0);
        // Both values are set before the world settles, since the dummy reads them when it reacts
        // to the contact.
        Drag.draggedObject = null;
        Drag.recenetDropObject = item;
        Settle();
    }

    private void TakeAway(SceneObject item)
    {
        // Taken off its parent first, as a drag would leave it, then put outside the dummy's area
        // so that the contact ends.
        item.SetParent(null);
        item.Position = new Vector3(200, 3, 0);
        Settle();
    }

    [Fact]
    public void Holding_from_the_start_it_takes_nothing_until_the_dress_on_it_leaves()
    {
        // The dummy is marked as full although it has taken nothing. The first dress is therefore
        // refused, yet its leaving clears the mark and the second can be taken.
        _dummy.hasDress = true;
        var first = Dress();
        LetGoOver(first);
        Assert.NotEqual(_dummyObject, first.Parent);
        TakeAway(first);
        Assert.False(_dummy.hasDress);

        var second = Dress("bluefrog");
        LetGoOver(second);
        Assert.True(_dummy.hasDress);
        Assert.Equal(_dummyObject, second.Parent);
        Assert.Equal(0, second.SiblingIndex);
        Assert.Equal("wear/bluefrog", second.Get<Image>()!.Sprite);
        Assert.True(second.Get<Image>()!.Enabled);
        Assert.Equal(new Vector3(1, 1, 0), second.LocalScale);
        Assert.Equal(new Vector3(0, 40, 0), second.LocalPosition);
        // A worn dress becomes a trigger without gravity, so it neither pushes other bodies nor
        // falls off.
        Assert.True(second.Get<BoxCollider2D>()!.IsTrigger);
        Assert.Equal(0f, second.Get<Body2D>()!.GravityScale);
    }

    /// <summary>
    /// The scale is chosen by the object's name: two names get a scale of their own, and other
    /// dresses such as greenfrog get (1, 1, 0).
    /// </summary>
    [Theory]
    [InlineData("k2dress", 0.5001599f, 0.4616862f, 1.00064f)]
    [InlineData("q2dress", 0.5001599f, 0.4616862f, 1.00064f)]
    [InlineData("greenfrog", 1f, 1f, 0f)]
    public void The_royal_dresses_sit_at_their_own_scale(string name, float x, float y, float z)
    {
        _dummy.hasDress = false;
        var dress = Dress(name);
        LetGoOver(dress);
        Assert.Equal(new Vector3(x, y, z), dress.LocalScale);
    }

    [Fact]
    public void A_weight_hangs_on_the_dummy_and_leaving_frees_it()
    {
        _dummy.hasDress = false;
        var weight = Weight();
        LetGoOver(weight);
        Assert.True(_dummy.hasDress);
        Assert.Equal(_dummyObject, weight.Parent);
        // A weight has its own fixed place and does not use DressPOs, which is (0, 40, 0) here.
        Assert.Equal(new Vector3(0, -12.5f, 0), weight.LocalPosition);
        Assert.True(weight.Get<GroundDetect>()!.isGrounded);
        Assert.True(weight.ChildAt(0)!.Get<Image>()!.Enabled);

        TakeAway(weight);
        Assert.False(_dummy.hasDress);
    }

    [Fact]
    public void A_dress_that_only_passes_by_does_not_free_the_dummy()
    {
        _dummy.hasDress = false;
        var worn = Dress();
        LetGoOver(worn);
        var passing = Dress("bluefrog");
        // With a dragged object set, the dummy cannot take the passing dress, so what is tested is
        // just its coming and going.
        Drag.draggedObject = passing;
        passing.Get<BoxCollider2D>()!.IsTrigger = true;
        passing.Position = new Vector3(0, 0.3f, 0);
        Settle();
        passing.Position = new Vector3(200, 3, 0);
        Settle();
        Assert.True(_dummy.hasDress);
        Assert.Equal(_dummyObject, worn.Parent);
    }

    /// <summary>
    /// Runs both ways round, since a dress and a weight are different kinds of item but share the
    /// one hasDress flag. Leaving may clear it only when the item is the one held.
    /// </summary>
    [Theory]
    [InlineData("weight", "dress")]
    [InlineData("dress", "weight")]
    public void Something_else_passing_by_does_not_free_the_dummy_only_what_it_holds_does(string held, string passer)
    {
        _dummy.hasDress = false;
        SceneObject Make(string kind) => kind == "weight" ? Weight() : Dress();
        var holds = Make(held);
        LetGoOver(holds);
        var passing = Make(passer);
        Drag.draggedObject = passing;
        passing.Get<BoxCollider2D>()!.IsTrigger = true;
        passing.Position = new Vector3(0, 0.3f, 0);
        Settle();
        TakeAway(passing);
        Assert.True(_dummy.hasDress);
        Assert.Equal(_dummyObject, holds.Parent);
        TakeAway(holds);
        Assert.False(_dummy.hasDress);
    }

    [Fact]
    public void Nothing_is_taken_while_the_finger_holds_something_or_when_it_was_not_the_last_let_go()
    {
        _dummy.hasDress = false;
        var dress = Dress();
        dress.Position = new Vector3(0, 0.2f, 0);
        // Each half breaks one condition. Here the dress is the last one let go but the finger
        // still holds it; below, the finger is empty but another dress was the last let go.
        Drag.draggedObject = dress;
        Drag.recenetDropObject = dress;
        Settle();
        Assert.False(_dummy.hasDress);
        Drag.draggedObject = null;
        Drag.recenetDropObject = Dress("other");
        Settle();
        Assert.False(_dummy.hasDress);
    }
}
