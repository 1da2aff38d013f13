/*
 * Plays the kitchen through real drags: the man is carried out of the panel, dressed in the green
 * shirt, and looked at again after a trip to the garden or a restart. Both tests use
 * DressManInGreen to set up and AssertWearsGreen to check, and the TempStore is what links one run
 * to the next.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Saving;

/// <summary>A shirt put on in the kitchen is still worn after going away and after quitting.</summary>
public sealed class KitchenClothesStayTests : IDisposable
{
    private const string Man = "Canvas/CharacterPanel/Scroll/Content/man1";
    private const string GreenShirt = "characters/adults/shirts/greenshirt";
    private static readonly Vector2 FreeFloor = new(-250, -150);

    private readonly TempStore _store = new();

    public void Dispose() => _store.Dispose();

    /// <summary>Carries man1 out of the panel and lets the folded green shirt go on him.</summary>
    private static void DressManInGreen(RoomKit room)
    {
        room.Drag(Man, FreeFloor);
        room.Wait(1f);
        var man = room.World.Find("man1")!;
        Assert.NotEqual("Content", man.Parent!.Name);
        // The drop point is worked out only now, because the shirt moved along with the man.
        room.Drag("Canvas/Items/garment", room.Host.CanvasPointOf(man.FindChild("man1_shirt")!));
        room.Wait(1f);
        // The character's own record and the visible image are separate, so both are checked.
        Assert.Equal(GreenShirt, man.Get<PlumvaleCharacters>()!.normalShirts);
        Assert.Equal(GreenShirt, man.FindChild("man1_shirt")!.Get<Image>()!.Sprite);
    }

    /// <summary>
    /// Looks everything up afresh, since the room has been loaded again, and also checks that the
    /// man is still outside the panel.
    /// </summary>
    private static void AssertWearsGreen(RoomKit room)
    {
        var man = room.World.Find("man1")!;
        Assert.Equal(GreenShirt, man.FindChild("man1_shirt")!.Get<Image>()!.Sprite);
        Assert.Equal(GreenShirt, man.Get<PlumvaleCharacters>()!.normalShirts);
        // Nobody else took his shirt.
        Assert.Equal("characters/adults/frogs/redfrog", room.World.Find("woman1")!.FindChild("woman1_shirt")!.Get<Image>()!.Sprite);
        Assert.Equal("characters/children/tops/bluebabystanding", room.World.Find("boy1")!.FindChild("boy1_shirt")!.Get<Image>()!.Sprite);
        Assert.NotEqual("Content", man.Parent!.Name);
    }

    [Fact]
    public void A_shirt_put_on_in_the_kitchen_is_worn_again_after_the_garden()
    {
        using var room = RoomKit.StartOver(_store, "HouseKitchen");
        DressManInGreen(room);
        room.GoTo("HouseGarden");
        room.GoTo("HouseKitchen");
        AssertWearsGreen(room);
        room.AssertClean();
    }

    [Fact]
    public void A_shirt_put_on_in_the_kitchen_is_worn_again_after_quitting()
    {
        // The block ends the first run before the second starts, so the shirt can only come back
        // through the store.
        using (var first = RoomKit.StartOver(_store, "HouseKitchen"))
        {
            DressManInGreen(first);
            first.Quit();
            first.AssertClean();
        }
        using var second = RoomKit.StartOver(_store, "HouseKitchen");
        AssertWearsGreen(second);
        second.AssertClean();
    }
}
