/*
 * Plays with the toy store's trains in a headless host, using pointer calls and stepped time. One
 * test carries loose pieces over a slot until the slot takes them out of the finger, and another
 * drops pieces on slots that must refuse them. The last one taps the engine of the running train
 * to start it and taps again to stop it. Each test starts its own host and reads sprites,
 * positions and sound from the scene's objects.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The toy store's trains through the pointer: building the train from its pieces, and the running train.</summary>
public class TownTrainTests : TownTest
{
    [Theory]
    [InlineData("ToyTrain", "Enginr", "town/train_engine_red", -690f, 108f)]
    [InlineData("ToyTrain3", "Enginr", "town/train_engine_green", -566f, 108f)]
    [InlineData("CenterRed", "Boggi1", "town/train_wagon_red", -510f, 98f)]
    [InlineData("Center1", "Boggi2", "town/train_wagon_purple", -414f, 98f)]
    [InlineData("End3", "Boggi3", "town/train_wagon_blue", -318f, 98f)]
    public void A_piece_put_on_its_slot_shows_there_and_rests_back_on_its_place(string piece, string slot, string look, float x, float y)
    {
        var host = Start("toy_store");
        var item = Get(host, "Canvas/ItemParent/" + piece);
        var target = Get(host, "Canvas/BuildTrain/" + slot);
        // Carried over the slot and held there: the slot takes it out of the finger.
        host.Press(host.CanvasPointOf(item));
        host.Step();
        var to = host.CanvasPointOf(target);
        // Single steps let the loop end at the move in which the slot sets the piece's x. The
        // comparison is exact because the slot is expected to write this very value; after 20
        // tries the asserts below decide.
        for (int i = 1; i <= 20; i++) { host.Drag(host.CanvasPointOf(item), to, steps: 1); if (item.LocalPosition.X == x) break; }
        Assert.Null(DragAndDropTolvek.Instance!.draggedObject);
        Assert.Equal(look, target.Get<Image>()!.Sprite);
        host.Release(to);
        host.Advance(1f);
        // It stays where it was put: it neither falls off nor follows the finger.
        Assert.Equal(x, item.LocalPosition.X, 0.5f);
        Assert.Equal(y, item.LocalPosition.Y, 1f);
        Assert.Equal(0f, item.Get<Body2D>()!.GravityScale);
        Assert.False(item.Get<BoxCollider2D>()!.IsTrigger);
        AssertClean(host);
    }

    [Theory]
    [InlineData("CenterYellow", "Enginr")]
    [InlineData("ToyTrain2", "Boggi1")]
    public void A_piece_on_the_wrong_slot_changes_nothing(string piece, string slot)
    {
        var host = Start("toy_store");
        var target = Get(host, "Canvas/BuildTrain/" + slot);
        // Read before the carry, so the test needs no name for the empty slot's sprite.
        var before = target.Get<Image>()!.Sprite;
        Carry(host, Get(host, "Canvas/ItemParent/" + piece), host.CanvasPointOf(target), settle: 1f);
        Assert.Equal(before, target.Get<Image>()!.Sprite);
        AssertClean(host);
    }

    [Fact]
    public void The_running_train_goes_left_comes_round_from_the_start_and_stops_on_a_second_press()
    {
        var host = Start("toy_store");
        var train = Get(host, "Canvas/RunningTrain");
        var sound = train.Get<AudioSource>()!;
        Tap(host, "Canvas/RunningTrain/Engine");
        Assert.True(sound.IsPlaying);
        host.Advance(1f);
        Assert.InRange(train.LocalPosition.X, 360f, 400f);
        Assert.NotEqual(0f, Get(host, "Canvas/RunningTrain/Car2/Wheel1").LocalRotation);
        // Past the end at 1.94 s it starts again from 540.
        host.Advance(1.5f);
        // At 2.5 s the second round is about 0.56 s old, so the train has covered 60 to 110 units
        // from 540.
        Assert.InRange(train.LocalPosition.X, 430f, 480f);
        Tap(host, "Canvas/RunningTrain/Engine");
        Assert.False(sound.IsPlaying);
        var stopped = train.LocalPosition.X;
        host.Advance(1f);
        Assert.Equal(stopped, train.LocalPosition.X);
        AssertClean(host);
    }
}
