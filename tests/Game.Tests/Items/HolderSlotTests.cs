/*
 * Checks how an ItemPickController on a character takes, refuses and releases items, with the drag
 * state set by hand. Each test builds a slot at the origin with Slot and an item five units away
 * with Thing. CarryInAndRelease then plays the sequence a slot needs: the item arrives while
 * dragged, frames pass, the drag ends with the item named as the recent drop, and frames pass
 * again. The outcome is read from the item's parent and the slot's own fields.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Items;

public class HolderSlotTests : ItemsTest
{
    private readonly PlumvaleCharacters _character;
    private readonly SceneObject _man;

    public HolderSlotTests()
    {
        _man = World.CreateObject("Man");
        _man.Tag = "Male";
        _character = _man.AddComponent<PlumvaleCharacters>();
        _character.inPanel = false;
    }

    /// <summary>
    /// The character is assigned before the first frame and the drag controller after it, so the
    /// controller set here is the one in place when a test starts.
    /// </summary>
    private ItemPickController Slot(PickHolderType type)
    {
        var slot = Fixed("Slot", Vector2.Zero, trigger: false, parent: _man).AddComponent<ItemPickController>();
        slot.pickHolderType = type;
        slot.myParentCharcter = _character;
        Settle(1);
        slot.drag = Drag;
        return slot;
    }

    private SceneObject Thing(ItemType type, string tag = "CanEat")
    {
        var item = Item("thing", tag, V(5, 0));
        item.AddComponent<GroundDetect>().itemType = type;
        // The disabled image must sit on the item's first child, because the hat case reads it
        // back through ChildAt(0).
        World.CreateObject("worn", item).AddComponent<Image>().Enabled = false;
        return item;
    }

    /// <summary>Carries the item into the slot, then lets go of it there.</summary>
    private void CarryInAndRelease(SceneObject item)
    {
        Drag.draggedObject = item;
        item.Position = Vector3.Zero;
        Settle();
        // Both drag fields change before the next frame, so the slot never sees a frame in which
        // the item is neither dragged nor the recent drop.
        Drag.draggedObject = null;
        Drag.recenetDropObject = item;
        Settle();
    }

    /// <summary>
    /// The matching pairs are taken and the mixed ones refused. The notSet with itemNotDefine row
    /// shows that two undefined kinds do not count as a match.
    /// </summary>
    [Theory]
    [InlineData(PickHolderType.hand, ItemType.hand, true)]
    [InlineData(PickHolderType.mask, ItemType.mask, true)]
    [InlineData(PickHolderType.hat, ItemType.hat, true)]
    [InlineData(PickHolderType.hand, ItemType.itemNotDefine, false)]
    [InlineData(PickHolderType.notSet, ItemType.itemNotDefine, false)]
    [InlineData(PickHolderType.hand, ItemType.hat, false)]
    [InlineData(PickHolderType.hat, ItemType.mask, false)]
    public void A_slot_takes_only_items_of_its_own_kind(PickHolderType slotType, ItemType itemType, bool takes)
    {
        var slot = Slot(slotType);
        // Slot created this collider solid, so the controller itself must have made it a trigger
        // by now.
        Assert.True(slot.Get<BoxCollider2D>()!.IsTrigger);
        var item = Thing(itemType);
        CarryInAndRelease(item);
        Assert.Equal(takes, slot.isPickingItem);
        Assert.Equal(takes, item.Parent == slot.Object);
        if (!takes) return;
        Assert.Equal(9, item.Layer);
        Assert.Equal(BodyKind.Kinematic, item.Get<Body2D>()!.Kind);
        Assert.Equal(Vector3.One, item.LocalScale);
        Assert.Equal(Vector3.Zero, item.LocalPosition);
        Assert.Same(slot, item.Get<GroundDetect>()!.pickedBy);
        Assert.True(item.Get<GroundDetect>()!.isGrounded);
        // A hat is shown through its child image with its own image off; hand and mask items keep
        // their own image and leave the child's off.
        var hat = slotType == PickHolderType.hat;
        Assert.Equal(!hat, item.Get<Image>()!.Enabled);
        Assert.Equal(hat, item.ChildAt(0)!.Get<Image>()!.Enabled);
    }

    /// <summary>
    /// The arranging action receives the test instance because a static property cannot reach
    /// _character. It runs after Slot has stepped its first frame, so each condition arises on a
    /// slot already in use.
    /// </summary>
    public static TheoryData<string, Action<HolderSlotTests, ItemPickController>> Refusals => new()
    {
        { "character in the panel", (t, _) => t._character.inPanel = true },
        { "character asleep", (t, _) => t._character.isSleeping = true },
        { "slot already holding", (_, s) => s.isPickingItem = true },
    };

    [Theory, MemberData(nameof(Refusals))]
    public void A_slot_refuses_while(string why, Action<HolderSlotTests, ItemPickController> arrange)
    {
        var slot = Slot(PickHolderType.hand);
        arrange(this, slot);
        var item = Thing(ItemType.hand);
        CarryInAndRelease(item);
        Assert.True(item.Parent != slot.Object, why);
    }

    [Fact]
    public void An_item_that_was_not_carried_in_or_is_still_held_is_not_taken()
    {
        var slot = Slot(PickHolderType.hand);
        var item = Thing(ItemType.hand);
        Drag.draggedObject = item;
        item.Position = Vector3.Zero;
        Settle();
        Assert.NotEqual(slot.Object, item.Parent);

        // Nothing is dragged from here on and the recent drop names the other thing, so the first
        // item, still lying in the slot, must remain untaken.
        var other = Thing(ItemType.hand);
        Drag.draggedObject = null;
        Drag.recenetDropObject = other;
        Settle();
        Assert.NotEqual(slot.Object, item.Parent);
    }

    /// <summary>
    /// Slot and item kind are the same as in the accepted hand case, which ends at local position
    /// zero; only the Glove tag differs, so the offset hangs on the tag.
    /// </summary>
    [Fact]
    public void A_glove_sits_lower_in_the_hand()
    {
        Slot(PickHolderType.hand);
        var glove = Thing(ItemType.hand, "Glove");
        CarryInAndRelease(glove);
        Assert.Equal(new Vector3(-0.1f, -78.6f, 0), glove.LocalPosition);
    }

    [Fact]
    public void Taken_out_again_the_slot_forgets_the_item_and_is_free_when_empty()
    {
        var slot = Slot(PickHolderType.hand);
        var item = Thing(ItemType.hand);
        CarryInAndRelease(item);
        Assert.True(slot.isPickingItem);

        item.SetParent(null);
        item.Position = new Vector3(5, 0, 0);
        Settle();
        Assert.False(slot.isPickingItem);
        Assert.Null(slot.Object2BePicked);
        // CarryInAndRelease left the item in this field, so a null here shows that the game code
        // cleared it.
        Assert.Null(Drag.recenetDropObject);
    }
}
