/*
 * Checks with timed lamp taps how two genies grow and shrink, reading their size from
 * LocalScale.X, where 0 is gone and 1 is full size, and the lamp's points from the store. The last
 * test also starts in the main room, fills the castle box and goes to the hall by scene name to
 * see which character stands there.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Locations.Castle;
using Plumvale.Game.Tests.Kit;
using static Plumvale.Game.Tests.Locations.Castle.CastleRoom;

namespace Plumvale.Game.Tests.Locations.Castle;

/// <summary>The princess hall: the magic lamp and its two genies, and the character the castle box brings.</summary>
public class CastlePrincessHallTests
{
    private const string Genie1 = "Canvas/Genies/Genie1", Genie2 = "Canvas/Genies/Genie2";

    private static float Scale(RoomKit room, string path) => room.Find(path).LocalScale.X;

    [Fact]
    public void Rubbing_the_lamp_calls_the_genies_in_turn_and_sends_them_back()
    {
        using var room = RoomKit.Start("CastlePrincessHall");
        room.Tap("Canvas/Lamp");
        Assert.True(Playing(room, "Canvas/Lamp/Puff"));
        Assert.Equal(50f, Points(room, "lamp"));
        // The genie waits before it grows: still 0 at 1.9 s, partly grown at 3.5 s, full at 5.5 s
        // after the tap.
        room.Wait(1.9f);
        Assert.Equal(0f, Scale(room, Genie2));
        room.Wait(1.6f);
        Assert.InRange(Scale(room, Genie2), 0.1f, 0.99f);
        room.Wait(2f);
        Assert.Equal(1f, Scale(room, Genie2), 3);
        Assert.Equal(0f, Scale(room, Genie1));

        // The second rub sends it back and earns nothing.
        room.Tap("Canvas/Lamp");
        Assert.Equal(50f, Points(room, "lamp"));
        room.Wait(5.2f);
        Assert.Equal(0f, Scale(room, Genie2), 3);

        // The third rub calls the other genie.
        room.Tap("Canvas/Lamp");
        Assert.Equal(100f, Points(room, "lamp"));
        room.Wait(5.2f);
        Assert.Equal(1f, Scale(room, Genie1), 3);
        Assert.Equal(0f, Scale(room, Genie2));
        AssertClean(room);
    }

    [Fact]
    public void Two_rubs_within_two_seconds_let_the_genie_rise_and_then_shrink_away()
    {
        using var room = RoomKit.Start("CastlePrincessHall");
        room.Tap("Canvas/Lamp");
        room.Wait(1f);
        // The second tap comes 1 s after the first, before the genie has begun to grow. The genie
        // is visible at 2.2 s, measured at 3.2 s, smaller at 3.7 s and gone by 6.7 s, so the
        // second rub does not cancel the rise but follows it.
        room.Tap("Canvas/Lamp");
        room.Wait(1.2f);
        Assert.True(Scale(room, Genie2) > 0f);
        room.Wait(1f);
        var risen = Scale(room, Genie2);
        room.Wait(0.5f);
        Assert.True(Scale(room, Genie2) < risen);
        room.Wait(3f);
        Assert.Equal(0f, Scale(room, Genie2), 3);
        Assert.Equal(50f, Points(room, "lamp"));
    }

    [Fact]
    public void With_nobody_carried_no_copy_is_left_and_with_one_only_that_one_stands_here()
    {
        // This room is disposed before the next one starts, so the two are not open together.
        using (var room = RoomKit.Start("CastlePrincessHall"))
            foreach (var c in Cast) Assert.Null(room.Host.Find("Canvas/Items/" + c));

        using var carried = RoomKit.Start("CastleMainRoom");
        carried.Drag(Panel + "boy2", new Vector2(560, -170));
        carried.Wait(1f);
        carried.GoTo("CastlePrincessHall");
        Assert.True(carried.Find("Canvas/Items/boy2").ActiveInHierarchy);
        Assert.Equal(1, carried.Find("Canvas/Items").ChildCount);
    }
}
