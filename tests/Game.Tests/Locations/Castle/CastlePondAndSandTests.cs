/*
 * Plays the courtyard's fishing rod and sand corner by pointer, reading progress from the rod's
 * animator state, the images shown and the positions of objects. CatchAFish takes the rod through
 * one whole cast and leaves the fish on the hook for the test that goes on from there. The sand
 * test repeats a local Spoonful gesture and measures the bucket by the height of its fill. Waits
 * are set close to the expected changes, so altered timings in the scene break them.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Props.Fishing;
using Plumvale.Game.Tests.Kit;
using static Plumvale.Game.Tests.Locations.Castle.CastleRoom;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>The courtyard's pond (rod, fish, bucket) and sand corner (spoon, sand, bucket) through the pointer.</summary>
public class CastlePondAndSandTests
{
    private const string Rod = "Canvas/FishingRod";

    /// <summary>
    /// As the tests below show it, 0 is at rest, 1 lasts from the cast until the bite, 2 is a fish
    /// biting and 3 is reeling in.
    /// </summary>
    private static int State(RoomKit room) => room.Get<Animator>(Rod).GetInteger("SetState");

    /// <summary>
    /// Needs the rod at rest in state 0 and brings it back there, with the fish still on the hook.
    /// At 3.95 s after the first tap there is no bite yet, at 4.15 s there is.
    /// </summary>
    private static void CatchAFish(RoomKit room)
    {
        room.Tap(Rod);
        Assert.Equal(1, State(room));
        // The cast takes a second, the bite comes three seconds later.
        room.Wait(1.05f + 2.9f);
        Assert.Equal(1, State(room));
        room.Wait(0.2f);
        Assert.Equal(2, State(room));
        room.Tap(Rod);
        Assert.Equal(3, State(room));
        room.Wait(0.9f);
        Assert.Equal(0, State(room));
    }

    [Fact]
    public void The_rod_casts_bites_and_reels_in_and_presses_while_it_moves_change_nothing()
    {
        using var room = RoomKit.Start("CastleCourtyard");
        var fish = room.Get<Image>(Rod + "/Line/fish");
        Assert.False(fish.Enabled);
        room.Tap(Rod);
        Assert.True(room.Get<Animator>(Rod).Enabled);
        room.Wait(0.5f);
        // This tap comes 0.5 s into the cast and must be ignored; the waits then add up to 4.2 s
        // since the first tap, just past the bite.
        room.Tap(Rod);
        Assert.Equal(1, State(room));
        room.Wait(0.6f);
        Assert.True(room.Get<Image>("Canvas/Pond/SplashIn").Enabled);
        room.Wait(3.1f);
        Assert.Equal(2, State(room));
        Assert.True(fish.Enabled);
        Assert.True(fish.Get<BoxCollider2D>()!.Enabled);
        Assert.Contains(fish.Sprite, room.Get<FishingRodController>(Rod).fishes);
        room.Tap(Rod);
        room.Wait(0.3f);
        // A tap 0.3 s into reeling must not start a new cast: the state stays 3 and is 0 by 0.9 s.
        room.Tap(Rod);
        Assert.Equal(3, State(room));
        room.Wait(0.6f);
        Assert.Equal(0, State(room));
        // The next cast takes the fish that was not taken off the hook away.
        room.Tap(Rod);
        Assert.False(fish.Enabled);
        AssertClean(room);
    }

    [Fact]
    public void A_caught_fish_carried_to_the_bucket_stays_in_it_and_the_hook_gets_a_new_fish()
    {
        using var room = RoomKit.Start("CastleCourtyard");
        CatchAFish(room);
        var fish = room.Find(Rod + "/Line/fish");
        var rod = room.Get<FishingRodController>(Rod);
        Assert.Same(fish.Get<Image>(), rod.fish);

        var from = room.PointOf(Rod + "/Line/fish");
        var to = room.PointOf("Canvas/FishBucket");
        room.Press(from);
        // The rod gives up its fish at the press, not at the release.
        Assert.Null(rod.fish);
        for (var i = 1; i <= 20; i++) room.MoveTo(Vector2.Lerp(from, to, i / 20f));
        // The pointer is still down here: reaching the bucket is enough for it to take the fish,
        // and draggedObject is already null before the release.
        var bucket = room.Find("Canvas/FishBucket");
        Assert.Same(bucket, fish.Parent);
        Assert.Equal(0, fish.SiblingIndex);
        Assert.Equal(78f, fish.LocalPosition.Y, 3);
        Assert.InRange(fish.LocalPosition.X, -31f, -2.7f);
        Assert.Equal(-90f, fish.LocalRotation, 3);
        Assert.Null(Plumvale.Game.Core.DragAndDropTolvek.Instance!.draggedObject);
        // Moving on and letting go neither carries nor drops it.
        var placed = fish.LocalPosition;
        room.MoveTo(to + new Vector2(-200, 100));
        room.Release();
        room.Wait(1.5f);
        Assert.Same(bucket, fish.Parent);
        Assert.Equal(placed, fish.LocalPosition);

        // A hidden copy waits on the hook and is the next bite.
        var copy = room.Find(Rod + "/Line/fish");
        Assert.NotSame(fish, copy);
        Assert.False(copy.Get<Image>()!.Enabled);
        CatchAFish(room);
        Assert.True(copy.Get<Image>()!.Enabled);
        Assert.Same(copy.Get<Image>(), rod.fish);
        AssertClean(room);
    }

    [Fact]
    public void Each_spoon_of_sand_raises_the_bucket_until_it_is_full_and_an_empty_spoon_pours_nothing()
    {
        using var room = RoomKit.Start("CastleCourtyard");
        var fill = room.Find("Canvas/SandBucket/Fill");
        var scoop = room.Get<Image>("Canvas/SandSpoon/Scoop");
        var spoon = room.Find("Canvas/SandSpoon");
        var home = spoon.LocalPosition;
        void Spoonful(bool dip)
        {
            var from = room.PointOf("Canvas/SandSpoon");
            room.Press(from);
            var at = from;
            // With dip the path goes over the sand and then to the bucket; without it the spoon
            // goes straight to the bucket. Each leg starts where the last one ended.
            var targets = dip ? new[] { room.PointOf("Canvas/Sand") + new Vector2(0, 40), room.PointOf("Canvas/SandBucket") + new Vector2(0, 60) }
                : new[] { room.PointOf("Canvas/SandBucket") + new Vector2(0, 60) };
            foreach (var to in targets)
            {
                for (var i = 1; i <= 12; i++) room.MoveTo(Vector2.Lerp(at, to, i / 12f));
                if (dip && to == targets[0]) Assert.True(scoop.Enabled);
                at = to;
            }
            room.Release();
            room.Wait(0.1f);
        }

        // Straight from its place to the bucket the spoon holds no sand.
        Spoonful(false);
        Assert.Equal(-70f, fill.LocalPosition.Y, 3);
        Assert.True(Vector3.Distance(home, spoon.LocalPosition) < 0.01f);

        for (var n = 1; n <= 6; n++)
        {
            Spoonful(true);
            Assert.False(scoop.Enabled);
            // Each load lifts the fill by 5: -65 after the first, -40 after the sixth, where it
            // stops.
            Assert.Equal(-70f + 5 * n, fill.LocalPosition.Y, 3);
            Assert.Equal("objects/CoffeePour", room.Get<AudioSource>("Canvas/SandSpoon").Clip);
        }
        // Full: the spoon is emptied and nothing rises.
        Spoonful(true);
        Assert.False(scoop.Enabled);
        Assert.Equal(-40f, fill.LocalPosition.Y, 3);
        // Silently: the last sound is still the scoop's.
        Assert.Equal("scene/coconut_fall", room.Get<AudioSource>("Canvas/SandSpoon").Clip);
        AssertClean(room);
    }
}
