using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Props.Garden;
using Plumvale.Game.Tests.Kit;
using static Plumvale.Game.Tests.Locations.Castle.CastleRoom;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>The courtyard's flower shelf through the pointer: coloured seeds, holes, the little can and the pots.</summary>
public class CastleFlowerShelfTests
{
    private const string Shelf = "Canvas/FlowerShelf/";

    // Lifted above the shelf, across, and down onto the hole, so that no other hole is touched on the way.
    private static void CarryOnto(RoomKit room, string item, string hole)
    {
        var from = room.PointOf(item);
        var onto = room.PointOf(Shelf + hole);
        var path = new[] { from + new Vector2(0, 120), onto + new Vector2(0, 120), onto };
        room.Press(from);
        var at = from;
        foreach (var to in path)
        {
            for (var i = 1; i <= 10; i++) room.MoveTo(Vector2.Lerp(at, to, i / 10f));
            at = to;
        }
        room.MoveTo(at + new Vector2(0, 120));
        room.Release();
        room.Wait(1.5f);
    }

    [Fact]
    public void The_last_seed_on_a_hole_chooses_the_flower_the_can_shows_in_its_pot()
    {
        using var room = RoomKit.Start("CastleCourtyard");
        CarryOnto(room, "Canvas/Items/seed1", "hole1");
        CarryOnto(room, "Canvas/Items/seed3", "hole1");
        var hole = room.Get<shower_actions>(Shelf + "hole1");
        Assert.True(hole.red);
        Assert.False(hole.white || hole.pink || hole.orange || hole.yellow || hole.purple);

        // A hole without a seed shows nothing.
        CarryOnto(room, "Canvas/Items/shower", "hole2");
        Assert.Equal(Vector3.Zero with { Z = 1 }, room.Find(Shelf + "Pot2").LocalScale);

        CarryOnto(room, "Canvas/Items/shower", "hole1");
        Assert.Equal(Vector3.One, room.Find(Shelf + "Pot1").LocalScale);
        Assert.Equal("castle/bed_bloom_red", room.Get<Image>(Shelf + "Pot1/Flower").Sprite);
        Assert.Equal(Vector3.Zero with { Z = 1 }, room.Find(Shelf + "Pot3").LocalScale);

        // The colour stays: watering again gives the same flower, a new seed a new one.
        CarryOnto(room, "Canvas/Items/seed2", "hole1");
        CarryOnto(room, "Canvas/Items/shower", "hole1");
        Assert.Equal("castle/bed_bloom_pink", room.Get<Image>(Shelf + "Pot1/Flower").Sprite);
        AssertClean(room);
    }
}
