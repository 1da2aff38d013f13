/*
 * Checks that a bag held over the checkout belt is left alone until the finger lifts, then rides
 * to the till and gets one receipt. The same steps run for four scenes, which differ here only in
 * the till's position.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The checkout belt of every shop that has one, played as a child puts a bag down: pressed onto the belt, then let go.</summary>
public class TownCheckoutBeltTests : TownTest
{
    [Theory]
    [InlineData("Restaurant", -1245f)]
    [InlineData("Store_grocery", -1132f)]
    [InlineData("candy_store", -1194f)]
    [InlineData("toy_store", -1935f)]
    public void A_bag_pressed_down_onto_the_belt_rides_to_the_till_once_let_go_and_gets_one_receipt(string scene, float till)
    {
        var host = Start(scene);
        var bag = host.World.Find("bag")!;
        var slot = Get(host, "Canvas/Checkout/Printer/Slot");
        host.Advance(1f);
        var from = host.CanvasPointOf(bag);
        var onto = BeltPoint(host) + new Vector2(60, 10);
        host.Press(from);
        for (int i = 1; i <= 20; i++) host.MoveTo(Vector2.Lerp(from, onto, i / 20f));
        host.Advance(1f);
        // A full second of hovering must neither attach the bag nor print, so the release is what
        // starts the ride.
        Assert.NotSame(Get(host, "Canvas/Checkout/Belt"), bag.Parent);
        Assert.Equal(0, slot.ChildCount);

        host.Release();
        host.Advance(1.1f);
        Assert.Same(Get(host, "Canvas/Checkout/Belt"), bag.Parent);
        // The X is local to the belt, which is why the parent is checked first.
        Assert.Equal(till, bag.LocalPosition.X, 1);
        Assert.Equal(1, slot.ChildCount);
        // Two more seconds at the till would expose a second receipt.
        host.Advance(2f);
        Assert.Equal(1, slot.ChildCount);
        AssertClean(host);
    }
}
