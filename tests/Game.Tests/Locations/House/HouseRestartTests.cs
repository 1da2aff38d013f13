using System.Numerics;
using Plumvale.Game.Core;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>A character seated in a house room is found on the same seat after quitting and starting again.</summary>
public sealed class HouseRestartTests : IDisposable
{
    private readonly TempStore _store = new();

    public void Dispose() => _store.Dispose();

    [Theory]
    [InlineData("HouseScullery", "Canvas/Furniture/Chair1")]
    [InlineData("HouseBedroom", "Canvas/Furniture/Chair1")]
    [InlineData("HouseKidsRoom", "Canvas/Furniture/Chair1")]
    [InlineData("HousePlayroom", "Canvas/Furniture/Chair2")]
    [InlineData("HouseBathroom", "Canvas/Furniture/BathSeat")]
    [InlineData("HouseWashRoom", "Canvas/Furniture/BathSeat")]
    [InlineData("HouseRooftop", "Canvas/Furniture/Beach_Chair2")]
    [InlineData("HouseBalcony", "Canvas/Furniture/Chair1", "Canvas/ChooserTabs/PairTwoTab")]
    public void A_seated_man_is_on_his_seat_again_after_a_restart(string scene, string seat, string? strip = null)
    {
        Vector3 seated;
        string parent;
        using (var first = RoomKit.StartOver(_store, scene))
        {
            // Where the room chooses who is in the strip, the grown-ups are brought up first.
            if (strip != null) { first.Tap(strip); first.Wait(0.5f); }
            var man = first.Carry("man1", first.OverSeat(seat) + new Vector2(0, 20));
            Assert.True(man.isSitting, "seated before quitting");
            seated = man.Object.LocalPosition;
            parent = man.Object.Parent!.Path;
            first.Quit();
        }
        using var second = RoomKit.StartOver(_store, scene, settle: 1f);
        var again = second.World.Find("man1")!;
        Assert.Equal(parent, again.Parent!.Path);
        Assert.True(Vector3.Distance(seated, again.LocalPosition) < 0.5f, $"{seated} then {again.LocalPosition}");
        // The other rooms keep their own record: the kitchen's man is still in its panel.
        second.GoTo("HouseKitchen");
        Assert.Equal("Content", second.World.Find("man1")!.Parent!.Name);
        second.AssertClean();
    }
}
