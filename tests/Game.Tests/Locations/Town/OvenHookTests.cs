/*
 * Drags an oven item across a fixture room with and without the castle kitchen in it, and expects
 * the drop to finish the same way in both.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Locations.Castle;
using Plumvale.Game.Tests.Characters;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>Letting go of an oven item: the castle kitchen's oven arrow goes where that kitchen plays, and the drop completes anywhere.</summary>
public class OvenHookTests : GameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_oven_item_let_go_hides_the_castle_kitchens_arrow_and_lands_solid(bool withKitchen)
    {
        var kit = new PlayKit("FixtureRoom");
        SceneObject? arrow = null;
        // Without the kitchen the arrow stays null, and the check on it further down is passed
        // over.
        if (withKitchen)
        {
            arrow = kit.World.CreateObject("OvenArrow", kit.Canvas);
            var image = arrow.AddComponent<Image>();
            var kitchen = kit.World.CreateObject("Kitchen", kit.Canvas).AddComponent<kitchen>();
            kitchen.OvenIndicator = image;
        }
        var bread = kit.Item("bread", "OvenItem", new Vector2(-300, 0));
        kit.Host.Step(2);
        kit.Host.Drag(kit.Host.CanvasPointOf(bread), new Vector2(200, 0), steps: 20);
        kit.Host.Step(2);
        // Once let go, the item must be solid again and the drag controller must hold nothing.
        Assert.False(bread.Get<BoxCollider2D>()!.IsTrigger);
        Assert.Null(kit.Drag.draggedObject);
        if (arrow != null) Assert.False(arrow.ActiveSelf);
        // The log is searched too, so an exception that was logged instead of thrown still fails
        // the test.
        Assert.DoesNotContain(kit.Host.Log.Recent, l => l.Contains("Exception"));
    }
}
