/*
 * Presses the garden's trees, fountain, flower and ice and checks what each press sets off. The
 * trees run as a theory, one fresh room per tree, while the other three share one room and are
 * pressed in turn. Every test ends by asserting that the room is clean.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The garden's trees, fountain, flower and ice, played through the pointer.</summary>
public class HouseGardenExtrasTests : GameTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_pressed_tree_shakes_and_drops_its_leaves_then_stands_straight(int n)
    {
        using var room = HouseRooms.Start("HouseGarden");
        var tree = room.Find($"Canvas/Trees/Tree{n}");
        var leaves = room.Get<ParticleSystem>($"Canvas/Trees/Tree{n}/Leaves");
        // On the crown, above the seats in front of the trunk.
        room.Tap(room.PointOf($"Canvas/Trees/Tree{n}/Look") + new Vector2(0, 90));
        room.Wait(0.1f);
        Assert.True(leaves.IsAlive);
        // The angle is collected over twenty single steps because one reading could fall on a
        // moment when the tree is nearly upright. One angle beyond 0.5 either way is enough.
        var angles = new List<float>();
        for (var i = 0; i < 20; i++)
        {
            room.Host.Step();
            angles.Add(tree.LocalRotation);
        }
        Assert.Contains(angles, a => Math.Abs(a) > 0.5f);
        room.Wait(1f);
        Assert.Equal(0f, tree.LocalRotation, 2);
        room.AssertRoomClean();
    }

    [Fact]
    public void The_fountain_runs_and_stops_the_flower_shrinks_away_and_the_ice_breaks_off()
    {
        using var room = HouseRooms.Start("HouseGarden");
        var spout = room.Get<ParticleSystem>("Canvas/Extras/Fountain/Spout");
        room.Tap("Canvas/Extras/Fountain/Basin");
        Assert.True(spout.IsPlaying);
        Assert.True(spout.Get<AudioSource>()!.IsPlaying);
        // The same basin is pressed twice, so the second press has to work as the off switch.
        room.Tap("Canvas/Extras/Fountain/Basin");
        Assert.False(spout.IsPlaying);

        var flower = room.Find("Canvas/Extras/flower");
        room.Tap("Canvas/Extras/flower");
        room.Wait(0.2f);
        // Only X and Y are compared, which leaves the flower's Z scale open.
        Assert.Equal(Vector2.Zero, new Vector2(flower.LocalScale.X, flower.LocalScale.Y));

        room.Tap("Canvas/Extras/IceLayer");
        Assert.False(room.Find("Canvas/Extras/IceLayer").ActiveSelf);
        room.AssertRoomClean();
    }
}
