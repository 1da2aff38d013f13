/*
 * Dresses man1 by carrying a green shirt onto the one he wears, then checks that his shirt sprite
 * changes and his trousers do not. Trousers are held as a standing sprite, normalPant, and a
 * seated one, sittingPant, while pant shows the one for his pose. The tests therefore note both
 * before the change and compare them in both poses afterwards. One test leaves the kitchen and
 * runs it again, and another follows the clothes that come off him at the room's edge.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using static Plumvale.Game.Tests.Play.RoomPlay;

namespace Plumvale.Game.Tests.Play;

/// <summary>Clothes put on in the kitchen through the pointer.</summary>
public class ClothesPlayTests : GameTest
{
    private const string Shirt = "characters/adults/shirts/greenshirt";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_shirt_put_on_a_man_changes_his_shirt_and_leaves_his_trousers(bool seated)
    {
        var host = Start("HouseKitchen");
        var man = Character(host, "man1");
        var c = man.Get<PlumvaleCharacters>()!;
        var (trousers, seatedTrousers) = (c.normalPant, c.sittingPant);
        // Let go 30 left of the chair's point and 60 above it he sits down; at (-20, -60) he
        // stands on the floor.
        Carry(host, man, seated ? host.CanvasPointOf(host.Find("Canvas/Furniture/Chair1")!) + new Vector2(-30, 60) : new Vector2(-20, -60));
        Assert.Equal(seated, c.isSitting);

        // The garment is chosen by the sprite it gives the wearer, and only among active objects,
        // since an inactive one could not be taken by the pointer.
        var shirt = host.World.FindAll<PlayerDress>().First(d => d.Object.Tag == "Shirt" && d.Object.ActiveInHierarchy && d.newWearSimple == Shirt).Object;
        Carry(host, shirt, host.CanvasPointOf(c.shirt!.Object));

        Assert.False(shirt.ActiveSelf);
        Assert.Equal(Shirt, c.shirt!.Sprite);
        Assert.Equal(seated ? seatedTrousers : trousers, c.pant!.Sprite);
        Assert.Equal(trousers, c.normalPant);
        Assert.Equal(seatedTrousers, c.sittingPant);

        // Stood up again, he wears the new shirt over his own trousers.
        Carry(host, man, new Vector2(-300, -60));
        Assert.False(c.isSitting);
        Assert.Equal(Shirt, c.shirt.Sprite);
        Assert.Equal(trousers, c.pant.Sprite);
        AssertNoErrors(host);
    }

    [Fact]
    public void A_shirt_worn_when_the_kitchen_is_left_is_worn_again_over_the_same_trousers()
    {
        var settings = new MemorySettings();
        var host = Start("HouseKitchen", settings);
        var man = Character(host, "man1");
        var c = man.Get<PlumvaleCharacters>()!;
        var (trousers, seatedTrousers) = (c.normalPant, c.sittingPant);
        Carry(host, man, new Vector2(-20, -60));
        var shirt = host.World.FindAll<PlayerDress>().First(d => d.Object.Tag == "Shirt" && d.Object.ActiveInHierarchy && d.newWearSimple == Shirt).Object;
        Carry(host, shirt, host.CanvasPointOf(c.shirt!.Object));
        Assert.Equal(Shirt, c.shirt.Sprite);

        host.ClickButton("Canvas/HomeButton");
        host.Advance(0.5f);
        host.Run("HouseKitchen");
        host.Advance(0.5f);
        // Running the scene again makes its objects anew, so the man and his component are looked
        // up again instead of reading the ones from before.
        man = host.World.Find("man1")!;
        c = man.Get<PlumvaleCharacters>()!;
        Assert.Equal(Shirt, c.shirt!.Sprite);
        Assert.Equal(trousers, c.pant!.Sprite);

        // Standing shows only normalPant; seating him proves that the seated trousers survived the
        // return too.
        Carry(host, man, host.CanvasPointOf(host.Find("Canvas/Furniture/Chair1")!) + new Vector2(-30, 60));
        Assert.True(c.isSitting);
        Assert.Equal(seatedTrousers, c.pant.Sprite);
        Carry(host, man, new Vector2(-300, -60));
        Assert.Equal(trousers, c.pant.Sprite);
        Assert.Equal(Shirt, c.shirt.Sprite);
        AssertNoErrors(host);
    }

    [Fact]
    public void The_shirt_that_comes_off_a_man_at_the_rooms_edge_lies_inside_the_room()
    {
        var host = Start("HouseKitchen");
        var man = Character(host, "man1");
        var c = man.Get<PlumvaleCharacters>()!;
        Carry(host, man, new Vector2(880, 0));
        var shirt = host.World.FindAll<PlayerDress>().First(d => d.Object.Tag == "Shirt" && d.Object.ActiveInHierarchy && d.newWearSimple == Shirt).Object;
        Carry(host, shirt, host.CanvasPointOf(c.shirt!.Object));
        Assert.Equal(Shirt, c.shirt.Sprite);
        // The list is fixed before the two seconds pass, so the same clothes are followed while
        // they fall. Without the check for an empty list the loop below would pass with nothing to
        // look at.
        var fallen = host.Find("Canvas/Items")!.Children.Where(o => o.Get<PlayerDress>() != null && o.ActiveSelf && o.Name.StartsWith("foldingDress", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(fallen);
        host.Advance(2f);
        foreach (var o in fallen) Assert.True(InsideView(host, o), $"{o.Name} lies at {host.CanvasPointOf(o)}");
        AssertNoErrors(host);
    }
}
