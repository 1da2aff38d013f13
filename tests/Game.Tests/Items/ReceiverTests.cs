/*
 * Exercises the components that adopt or settle items touching them: shelf, fridge shelf, one-item
 * slot, basket and landing surface. Receiver builds most of them at the origin, and an item is
 * then created slightly above the centre so that the two overlap. A held item is a trigger and
 * usually also the dragged object, while one let go is solid. After enough frames for contact to
 * be reported, the tests read the item's parent, layer, body and collider. The tables list tags
 * with the outcome expected for each.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Items;

public class ReceiverTests : ItemsTest
{
    /// <summary>A receiver at the origin with a sparkle as its first child.</summary>
    private SceneObject Receiver<T>(bool trigger = false) where T : Behaviour, new()
    {
        // The sparkle child exists before the component is added, and the component gets one frame
        // to start before any item arrives.
        var receiver = Fixed("Receiver", Vector2.Zero, trigger, V(2, 1));
        World.CreateObject("Sparkle", receiver).AddComponent<ParticleSystem>();
        receiver.AddComponent<T>();
        Settle(1);
        return receiver;
    }

    /// <summary>
    /// Relies on the sparkle being the first child, which holds because Receiver creates it before
    /// an item can be adopted.
    /// </summary>
    private static bool Sparkling(SceneObject receiver) => receiver.ChildAt(0)!.Get<ParticleSystem>()!.IsPlaying;

    /// <summary>An item arriving on the receiver: held (a trigger) or let go (solid).</summary>
    private SceneObject Arrive(string tag, bool held, string name = "thing")
    {
        // The item is created already overlapping the receiver, so contact arises in the frames
        // below without any movement by the test.
        var item = Item(name, tag, V(0, 0.2f), trigger: held);
        if (held) Drag.draggedObject = item;
        Settle(6);
        return item;
    }

    /// <summary>
    /// Being held matters for some tags: a held "surface" is refused, while one let go is adopted
    /// without sparkling. Character tags are refused in both states.
    /// </summary>
    public static TheoryData<bool, string, string, bool, bool> ShelfContacts => new()
    {
        // held, tag, name, adopted, sparkling
        { true, "CanEat", "thing", true, true },
        { true, "toys", "ghost", true, true },
        { true, "surface", "thing", false, false },
        { true, "Male", "thing", false, false },
        { false, "CanEat", "thing", true, true },
        { false, "surface", "thing", true, false },
        { false, "Untagged", "ghost", true, true },
        { false, "Girl", "thing", false, false },
        { false, "Female", "thing", false, false },
    };

    [Theory, MemberData(nameof(ShelfContacts))]
    public void A_shelf_takes_items_but_never_characters(bool held, string tag, string name, bool adopted, bool sparkling)
    {
        var shelf = Receiver<ItemCollider>();
        var item = Arrive(tag, held, name);
        Assert.Equal(adopted, item.Parent == shelf);
        Assert.Equal(sparkling, Sparkling(shelf));
        if (!adopted) return;
        // Items let go arrive solid, so for those rows the trigger flag shows a change made by the
        // shelf.
        Assert.True(item.Get<BoxCollider2D>()!.IsTrigger);
        Assert.Equal(0f, item.Get<Body2D>()!.GravityScale);
        Assert.Equal(Vector2.Zero, item.Get<Body2D>()!.Velocity);
    }

    /// <summary>
    /// The item stays the dragged object throughout. Unparenting it and moving it six units away
    /// ends the contact, and that alone has to stop the sparkle.
    /// </summary>
    [Fact]
    public void A_shelf_adopts_a_held_item_that_is_then_carried_off_and_stops_sparkling()
    {
        var shelf = Receiver<ItemCollider>();
        var item = Arrive("CanEat", held: true);
        Assert.Equal(shelf, item.Parent);
        item.SetParent(null);
        item.Position = new Vector3(6, 0, 0);
        Settle();
        Assert.False(Sparkling(shelf));
    }

    public static TheoryData<bool, string, bool> FridgeContacts => new()
    {
        { true, "CanEat", true },
        { true, "Girl", false },
        { false, "Drink", true },
        { false, "Female", false },
        { false, "Girl", false },
        { false, "Boy", false },
        { false, "Male", false },
    };

    // A shelf takes items: a character resting against it, of any kind, stays a character of the room.
    [Theory, MemberData(nameof(FridgeContacts))]
    public void A_fridge_shelf_takes_items_but_never_a_character(bool held, string tag, bool adopted)
    {
        var shelf = Receiver<FrigItemColliderController>();
        var item = Arrive(tag, held);
        Assert.Equal(adopted, item.Parent == shelf);
    }

    /// <summary>
    /// Follows one slot through its states: closed with its first child, open once that child
    /// leaves, closed again after adopting another. The first child's size has to be remembered
    /// after it has gone, since the juice takes it on only then.
    /// </summary>
    [Fact]
    public void A_one_item_slot_gives_what_it_takes_the_size_of_its_first_item_and_closes_while_full()
    {
        var slot = Fixed("Slot", Vector2.Zero, trigger: false, V(2, 1));
        var first = World.CreateObject("milk", slot);
        first.LocalScale = new Vector3(0.5f, 0.6f, 1);
        first.RectSize = V(30, 40);
        slot.AddComponent<FrigItemColliderController1>();
        Settle(2);
        var own = slot.Get<BoxCollider2D>()!;
        Assert.False(own.Enabled);

        first.SetParent(null);
        Settle(2);
        Assert.True(own.Enabled);

        var item = Item("juice", "Drink", V(0, 0.2f));
        item.LocalScale = new Vector3(1.2f, 1.2f, 1);
        item.RectSize = V(80, 80);
        Settle(6);
        Assert.Equal(slot, item.Parent);
        // The juice goes from 1.2 by 1.2 to the milk's 0.5 by 0.6. Its z scale ends at 0, not at
        // the milk's 1.
        Assert.Equal(new Vector3(0.5f, 0.6f, 0), item.LocalScale);
        Assert.Equal(V(30, 40), item.RectSize);
        Assert.False(own.Enabled);

        // With a second child present, a collider switched on by hand stays on, so the slot closes
        // it for exactly one child and not for any number above zero.
        World.CreateObject("second", slot);
        own.Enabled = true;
        Settle(2);
        Assert.True(own.Enabled);
    }

    /// <summary>
    /// With no first child there is no size to hand on, so the juice is still adopted but keeps its
    /// scale of 1.2, and the log notes the empty start.
    /// </summary>
    [Fact]
    public void A_one_item_slot_that_starts_empty_leaves_sizes_alone()
    {
        var slot = Fixed("Slot", Vector2.Zero, trigger: false, V(2, 1));
        slot.AddComponent<FrigItemColliderController1>();
        Settle(2);
        var item = Item("juice", "Drink", V(0, 0.2f));
        item.LocalScale = new Vector3(1.2f, 1.2f, 1);
        Settle(6);
        Assert.Equal(slot, item.Parent);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), item.LocalScale);
        Assert.True(World.Log.Contains("starts empty"));
    }

    /// <summary>
    /// Besides the tag, two conditions refuse an item that would otherwise be taken: something else
    /// being dragged at the time, and the item having an item_catch of its own. "CanEat" is adopted
    /// in the first row and refused once another item is dragged.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool> BasketContacts => new()
    {
        // tag, held, something else dragged, carries its own basket, adopted
        { "CanEat", false, false, false, true },
        { "cone", true, false, false, true },
        { "toys", false, false, false, true },
        { "PickAbleItems", false, false, false, true },
        { "Untagged", false, false, false, true },
        { "Drink", false, false, false, false },
        { "CanEat", false, true, false, false },
        { "toys", false, false, true, false },
    };

    [Theory, MemberData(nameof(BasketContacts))]
    public void A_basket_takes_food_and_toys_let_go_over_it(string tag, bool heldThenLetGo, bool otherDragged, bool ownBasket, bool adopted)
    {
        var basket = Receiver<item_catch>(trigger: false);
        basket.Get<item_catch>()!.TmpDrag = Drag;
        var item = Item("thing", tag, V(0, 0.2f), trigger: heldThenLetGo);
        if (ownBasket) item.AddComponent<item_catch>();
        if (otherDragged) Drag.draggedObject = Item("other", "CanEat", V(6, 0));
        if (heldThenLetGo)
        {
            // While held over the basket the item must not be adopted. Letting go takes two
            // changes, clearing the dragged object and making the collider solid, and only after
            // both is adoption expected.
            Drag.draggedObject = item;
            Settle(6);
            Assert.NotEqual(basket, item.Parent);
            Drag.draggedObject = null;
            item.Get<BoxCollider2D>()!.IsTrigger = false;
        }
        Settle(6);
        Assert.Equal(adopted, item.Parent == basket);
        if (!adopted) return;
        Assert.Equal(14, item.Layer);
        Assert.Equal(BodyKind.Kinematic, item.Get<Body2D>()!.Kind);
    }

    /// <summary>
    /// Here the dragged object is the basket itself, not another item as in BasketContacts.
    /// </summary>
    [Fact]
    public void A_basket_held_by_the_finger_takes_no_pickable_items()
    {
        var basket = Receiver<item_catch>(trigger: false);
        var catcher = basket.Get<item_catch>()!;
        catcher.TmpDrag = Drag;
        var item = Item("thing", "PickAbleItems", V(0, 0.2f));
        Drag.draggedObject = basket;
        Settle(6);
        Assert.NotEqual(basket, item.Parent);
    }

    /// <summary>
    /// Catching moves the item from layer 8 to 14, and leaving has to bring it back to 8.
    /// </summary>
    [Fact]
    public void A_caught_item_that_leaves_the_basket_is_back_on_the_item_layer()
    {
        var basket = Receiver<item_catch>(trigger: false);
        basket.Get<item_catch>()!.TmpDrag = Drag;
        var item = Item("thing", "toys", V(0, 0.2f), trigger: false);
        Settle(6);
        Assert.Equal(14, item.Layer);
        // Undoes the catch by hand, then puts the item back over the basket for two frames so that
        // a contact exists. The move to x = 6 then ends it, which is what the layer change depends
        // on.
        item.SetParent(null);
        item.Get<Body2D>()!.Kind = BodyKind.Dynamic;
        item.Get<BoxCollider2D>()!.IsTrigger = false;
        item.Position = new Vector3(0, 0.2f, 0);
        Settle(2);
        item.Position = new Vector3(6, 0, 0);
        Settle(4);
        Assert.Equal(8, item.Layer);
    }

    /// <summary>
    /// Layer 14 turns into 8 on landing, while 9 is left as it is. A bullet is destroyed, so its
    /// remaining columns are not checked. "Boy" and "Male" become triggers without gravity, whereas
    /// toys stay solid and keep falling weight.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Landings => new()
    {
        // tag, layer before, layer after, gone, stops falling (trigger, no gravity)
        { "toys", 14, 8, false, false },
        { "toys", 9, 9, false, false },
        { "bullet", 8, 8, true, false },
        { "Boy", 8, 8, false, true },
        { "Male", 14, 8, false, true },
    };

    [Theory, MemberData(nameof(Landings))]
    public void A_landing_surface_settles_what_lands_on_it(string tag, int before, int after, bool gone, bool stops)
    {
        Receiver<measureforce>();
        var item = Item("thing", tag, V(0, 0.2f), trigger: false);
        item.Layer = before;
        // Item creates bodies with gravity 0, so it is raised to 1 here; otherwise a surface that
        // switches gravity off could not be told from one that leaves it alone.
        item.Get<Body2D>()!.GravityScale = 1;
        Settle(6);
        Assert.Equal(gone, item.IsDestroyed);
        if (gone) return;
        Assert.Equal(after, item.Layer);
        Assert.Equal(stops, item.Get<BoxCollider2D>()!.IsTrigger);
        Assert.Equal(stops ? 0f : 1f, item.Get<Body2D>()!.GravityScale);
    }
}
