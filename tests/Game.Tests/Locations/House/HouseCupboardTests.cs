/*
 * Checks the scullery's wall cupboard: opening and closing it, and what becomes of things and
 * characters let go on its shelves or its top. The shelves' colliders are off while the cupboard
 * is closed, so tests that drop something on a shelf tap Closed first. Things are caught and lose
 * their gravity, while characters must be left alone, so the tests put a thing and a character
 * through the same drop or check the character's parent. Drop points are worked out from world
 * positions turned into canvas points.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The scullery's wall cupboard: its two wings, its shelves that catch what is dropped, and its top.</summary>
public class HouseCupboardTests : GameTest
{
    private const string Cupboard = "Canvas/Cupboard/";

    /// <summary>
    /// Matches part of a name and takes the first child that fits. It searches under Canvas/Items
    /// only, so look a thing up before a shelf takes it over; First throws if nothing fits.
    /// </summary>
    private static SceneObject Item(RoomKit room, string name) =>
        room.Find("Canvas/Items").Children.First(c => c.Name.Contains(name));

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    [Fact]
    public void The_wings_open_on_shelves_that_can_be_touched_and_close_them_off_again()
    {
        using var room = HouseRooms.Start("HouseScullery");
        var shelf = room.Get<BoxCollider2D>(Cupboard + "Inside/Shelf1");
        var glass = room.Find(Cupboard + "Inside/Shelf1").ChildAt(0)!;
        Assert.False(shelf.Enabled);
        // The glass has a collider of its own, which must be off as well, or it could be grabbed
        // through the closed cupboard.
        Assert.False(glass.Get<BoxCollider2D>()!.Enabled);

        room.Tap(Cupboard + "Closed");
        Assert.False(room.Find(Cupboard + "Closed").ActiveSelf);
        Assert.True(room.Find(Cupboard + "LeftWing").ActiveSelf);
        Assert.True(room.Find(Cupboard + "RightWing").ActiveSelf);
        Assert.True(room.Get<AudioSource>("Canvas/Cupboard").IsPlaying);
        Assert.True(shelf.Enabled);
        Assert.True(glass.Get<BoxCollider2D>()!.Enabled);
        Assert.True(room.Get<BoxCollider2D>(Cupboard + "Inside/Shelf2").Enabled);

        // Open, the glass can be taken down.
        var from = glass.Position;
        room.Drag(room.Host.CanvasPointOf(glass), new Vector2(-200, 200));
        room.Wait(0.5f);
        // Where the glass lands does not matter here; moving more than one unit shows it could be
        // taken.
        Assert.True(Vector3.Distance(from, glass.Position) > 1f);

        // A tap on one wing closes the whole cupboard, so the left wing must disappear too.
        room.Tap(Cupboard + "RightWing");
        Assert.True(room.Find(Cupboard + "Closed").ActiveSelf);
        Assert.False(room.Find(Cupboard + "LeftWing").ActiveSelf);
        Assert.False(shelf.Enabled);
        Assert.False(room.Get<BoxCollider2D>(Cupboard + "Inside/Shelf2").Enabled);
        room.AssertRoomClean();
    }

    [Fact]
    public void A_thing_dropped_on_an_open_shelf_is_kept_there_but_a_character_is_not()
    {
        using var room = HouseRooms.Start("HouseScullery");
        room.Tap(Cupboard + "Closed");
        var inside = room.Find(Cupboard + "Inside");
        // Aims 50 canvas units above the shelf's own point, and both the carrot and the girl are
        // let go there.
        var over = room.Host.WorldToCanvas(Flat(room.Find(Cupboard + "Inside/Shelf2").Position)) + new Vector2(0, 50);

        var carrot = Item(room, "carrot");
        room.Drag(room.Host.CanvasPointOf(carrot), over);
        room.Wait(1f);
        // The child count checked next includes the carrot itself: with three children it must be
        // at index 2, with eight at index 4.
        Assert.Same(inside, carrot.Parent);
        // Kept with the cupboard's things: at child index 4, or last while it holds fewer.
        Assert.Equal(Math.Min(4, inside.ChildCount - 1), carrot.SiblingIndex);
        var body = carrot.Get<Body2D>()!;
        Assert.Equal(0f, body.GravityScale);
        Assert.Equal(Vector2.Zero, body.Velocity);
        // With no gravity and no velocity the carrot must not move at all, hence the exact
        // comparison a second later.
        var at = carrot.Position;
        room.Wait(1f);
        Assert.Equal(at, carrot.Position);

        var girl = room.Find(HouseRooms.Panel + "girl1");
        room.Drag(room.Host.CanvasPointOf(girl), over);
        room.Wait(1f);
        Assert.NotSame(inside, girl.Parent);
        room.AssertRoomClean();
    }

    [Fact]
    public void A_character_whose_face_meets_an_open_shelf_keeps_its_face()
    {
        using var room = HouseRooms.Start("HouseScullery");
        room.Tap(Cupboard + "Closed");
        var man = room.Find(HouseRooms.Panel + "man1");
        var face = man.Children.First(c => c.Name == "face");
        // How far the face lies from the point the man is dragged by. Taking it off the target
        // brings the face onto the shelf: a face 60 units above that point sends the man 60 below
        // the shelf.
        var faceOffset = room.Host.CanvasPointOf(face) - room.Host.CanvasPointOf(man);
        var shelf = room.Host.WorldToCanvas(Flat(room.Find(Cupboard + "Inside/Shelf1").Position));

        room.Drag(room.Host.CanvasPointOf(man), shelf - faceOffset);
        room.Wait(1f);
        // The face is a child object of its own, and the shelf must not pull it off the man as if
        // it were a dropped thing.
        Assert.Same(man, face.Parent);
        Assert.NotSame(room.Find(Cupboard + "Inside"), man.Parent);
        room.AssertRoomClean();
    }

    [Fact]
    public void A_thing_let_go_over_the_cupboard_top_stops_falling_there_and_a_character_falls_on()
    {
        using var room = HouseRooms.Start("HouseScullery");
        var top = room.Host.WorldToCanvas(Flat(room.Find(Cupboard + "Top").Position));
        var apple = Item(room, "apple");
        room.Drag(room.Host.CanvasPointOf(apple), top + new Vector2(0, 150));
        room.Wait(1f);
        var body = apple.Get<Body2D>()!;
        Assert.Equal(0f, body.GravityScale);
        // The top only stops the fall; unlike a shelf, it does not take the apple in among the
        // cupboard's things.
        Assert.NotSame(room.Find(Cupboard + "Inside"), apple.Parent);

        var boy = room.Find(HouseRooms.Panel + "boy1");
        room.Drag(room.Host.CanvasPointOf(boy), top + new Vector2(0, 150));
        room.Wait(0.4f);
        // The boy is let go at the same point as the apple, and gravity still acting on him shows
        // that the top did not catch him.
        Assert.NotEqual(0f, boy.Get<Body2D>()!.GravityScale);
    }
}
