/*
 * Plays the grocery: crates that hand out vegetables, a scale that counts items until the fifth
 * breaks it, a bag that carries goods along the belt, and the ways out. TakeVegetable is the usual
 * first step, as vegetables come into being only when a crate is touched. It returns the new
 * object, which the tests follow as it is reparented from ItemParent to the pan or the bag.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.Town;

/// <summary>The grocery through the pointer: vegetables from the crates, the scale that breaks under five and is mended, the checkout.</summary>
public class TownGroceryTests : TownTest
{
    private const string Scale = "Canvas/Scale/";

    /// <summary>Touches a crate, which leaves a vegetable at the touch point, then carries it to a canvas point.</summary>
    private static SceneObject TakeVegetable(HeadlessHost host, string crate, Vector2 to)
    {
        // The crate is pressed and released in place first, and the vegetable is then picked up in
        // a second gesture by Carry.
        var at = host.CanvasPointOf(Get(host, "Canvas/" + crate));
        var before = Get(host, "Canvas/ItemParent").ChildCount;
        host.Press(at);
        host.Step();
        host.Release(at);
        host.Step();
        var items = Get(host, "Canvas/ItemParent");
        // Exactly one new child is required, because the next line takes the last child to be the
        // new vegetable.
        Assert.Equal(before + 1, items.ChildCount);
        var veg = items.ChildAt(items.ChildCount - 1)!;
        Carry(host, veg, to, settle: 0.3f);
        return veg;
    }

    [Fact]
    public void A_crate_gives_a_loose_vegetable_at_each_touch()
    {
        var host = Start("Store_grocery");
        var veg = TakeVegetable(host, "tomato", new Vector2(300, -150));
        Assert.Equal("tomato", veg.Name);
        Assert.Equal("CanEat", veg.Tag);
        // The loose vegetable must not carry the vegepick component.
        Assert.Null(veg.Get<Plumvale.Game.Props.vegepick>());
        // Allows 40 units either side of the target X of 300. The height is left unchecked.
        Assert.InRange(host.CanvasPointOf(veg).X, 260f, 340f);
        AssertClean(host);
    }

    [Fact]
    public void The_scale_reads_the_number_of_items_breaks_at_five_and_starts_empty_after_the_repair()
    {
        var host = Start("Store_grocery");
        var pan = Get(host, Scale + "Pan");
        var needle = Get(host, Scale + "Needle");
        var marker = Get(host, Scale + "Gauge/Marker");
        var onPan = host.CanvasPointOf(pan);
        string[] crates = { "tomato", "carrot", "lettuce", "tomato" };
        // Each item turns the needle by another -60 degrees, so three items read -180 and four
        // -240.
        float[] needles = { -60, -120, -180, -240 };
        for (int i = 0; i < 4; i++)
        {
            // Spreads the four items across the pan at -40, -15, 10 and 35 units from its middle,
            // so they do not lie on one spot.
            TakeVegetable(host, crates[i], onPan + new Vector2(-40 + 25 * i, 0));
            host.Advance(3f);
            Assert.Equal(i + 1, pan.ChildCount);
            // Normalizing the difference makes -240 and 120 count as the same reading.
            Assert.True(Math.Abs(Plumvale.Engine.TweenSystem.NormalizeAngle(needles[i] - needle.LocalRotation)) < 0.5f, $"{i}: {needle.LocalRotation}");
        }
        Assert.Equal(-5.3f, marker.LocalPosition.Y, 1);
        // The fifth item trips the break: the broken picture appears, the pot is hidden and the
        // pan's collider goes off.
        TakeVegetable(host, "carrot", onPan);
        host.Advance(0.5f);
        Assert.Equal(10f, Progress(host, "Weight Machine"));
        Assert.True(Get(host, Scale + "Broken").ActiveSelf);
        Assert.False(Get(host, Scale + "Pot").Get<Image>()!.Enabled);
        Assert.False(pan.Get<BoxCollider2D>()!.Enabled);

        Tap(host, Scale + "Repair");
        host.Advance(0.5f);
        Assert.True(pan.ChildCount == 0, string.Join(",", pan.Children.Select(c => c.Name + c.Position)));
        Assert.False(Get(host, Scale + "Broken").ActiveSelf);
        Assert.True(Get(host, Scale + "Pot").Get<Image>()!.Enabled);
        Assert.Equal(0f, needle.LocalRotation, 1);
        // The marker is back at 13.4, which is 18.7 units above its place with four items.
        Assert.Equal(13.4f, marker.LocalPosition.Y, 1);
        // A further second makes sure the needle stays at zero and does not drift back to an old
        // reading.
        host.Advance(1f);
        Assert.Equal(0f, needle.LocalRotation, 1);
        AssertClean(host);
    }

    [Fact]
    public void A_bag_on_the_belt_rides_to_the_grocery_till_and_prints_a_receipt()
    {
        var host = Start("Store_grocery");
        var bag = host.World.Find("bag")!;
        host.Advance(1f);
        Carry(host, bag, BeltPoint(host) + new Vector2(100, 60), settle: 0.1f);
        host.Advance(1.1f);
        Assert.Equal(-1132f, bag.LocalPosition.X, 1);
        Assert.Equal(1, Get(host, "Canvas/Checkout/Printer/Slot").ChildCount);
        Tap(host, "Canvas/Checkout/TillScreen");
        host.Advance(0.4f);
        Assert.Equal(44.2f, Get(host, "Canvas/Checkout/Till/Bill").LocalPosition.Y, 1);
    }

    [Theory]
    [InlineData("Canvas/StreetButton", "2.Selection")]
    [InlineData("Canvas/HomeButton", "MainMenu")]
    public void The_grocery_is_left_for_the_street_or_the_menu(string button, string scene)
    {
        var host = Start("Store_grocery", openAchievements: false);
        Tap(host, button);
        host.Advance(0.3f);
        Assert.Equal(scene, host.CurrentScene!.Name);
    }

    [Fact]
    public void Vegetables_put_in_a_bag_ride_with_it_to_the_till()
    {
        var host = Start("Store_grocery");
        var bag = host.World.Find("bag")!;
        host.Advance(1f);
        // Dropped 30 units above the bag's middle, so that the bag can later be grabbed below it
        // without picking the tomato up again.
        var veg = TakeVegetable(host, "tomato", host.CanvasPointOf(bag) + new Vector2(0, 30));
        host.Advance(0.5f);
        Assert.Same(bag, veg.Parent);
        // Taken by its bottom, below the tomato.
        host.Drag(host.CanvasPointOf(bag) - new Vector2(0, 40), BeltPoint(host) + new Vector2(100, 60), steps: 25);
        host.Advance(0.1f);
        host.Advance(1.1f);
        // The bag must be within one unit of the till. The message gives both positions, to show
        // which of the two strayed.
        Assert.True(Math.Abs(bag.LocalPosition.X + 1132f) < 1f, $"{bag.Path} {bag.LocalPosition} {veg.Path} {host.CanvasPointOf(veg)}");
        Assert.Same(bag, veg.Parent);
        host.Advance(0.3f);
        Assert.Equal(1, Get(host, "Canvas/Checkout/Printer/Slot").ChildCount);
        AssertClean(host);
    }
}
