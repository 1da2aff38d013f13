/*
 * Builds a small fixture room by hand, with a patch that has its flower and stake images and a
 * seed bag to drag onto it, but no garden controller. Dropping the bag must leave patch and bag as
 * they were and put a plain notice in the log instead of an error.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Props.Garden;
using Plumvale.Game.Tests.Characters;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>A seed bag and a plant patch in a room without the castle garden's controller.</summary>
public class SeedingWithoutGardenTests : GameTest
{
    [Fact]
    public void A_bag_carried_onto_a_patch_in_another_room_sows_nothing_and_fails_nowhere()
    {
        var kit = new PlayKit("FixtureRoom");
        var mud = kit.Box("Mud", "plants", new Vector2(0, -300), new Vector2(160, 80), trigger: true);
        var flower = kit.World.CreateObject("Flower", mud).AddComponent<Image>();
        var stake = kit.World.CreateObject("SeedBag", mud).AddComponent<Image>();
        var patch = mud.AddComponent<GrowPlant>();
        patch.flowers = flower;
        patch.seedBag = stake;
        var bag = kit.Item("Seeds", "Untagged", new Vector2(-400, 0));
        bag.AddComponent<PlantSeeding>().plantSeed = "castle/plant_rose";
        kit.Host.Step();

        kit.Host.Drag(new Vector2(-400, 0), new Vector2(0, -300), steps: 20);
        kit.Host.Advance(0.5f);
        Assert.False(patch.isSeeding);
        // The bag stays in play, since nothing was sown from it.
        Assert.True(bag.ActiveSelf);
        Assert.Null(flower.Sprite);
        Assert.True(kit.Host.Log.Contains("no garden controller in this scene; nothing is sown"));
        Assert.DoesNotContain(kit.Host.Log.Recent, l => l.StartsWith("[error]"));
    }
}
