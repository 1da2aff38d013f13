using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The endless motions placed in the rooms: they start with the room and keep going.</summary>
public class HouseRoomEffectsTests : GameTest
{
    [Fact]
    public void On_the_roof_the_sun_turns_and_the_pointer_over_the_burner_bobs_30_units_and_back()
    {
        using var room = HouseRooms.Start("HouseRooftop");
        var sun = room.Find("Canvas/Background/Bodies/Sun");
        var hint = room.Find("Canvas/Room/BurnerHint");
        var turned = sun.LocalRotation;
        var highest = float.MinValue;
        var lowest = float.MaxValue;
        for (var i = 0; i < 150; i++)
        {
            room.Host.Step();
            highest = Math.Max(highest, hint.LocalPosition.Y);
            lowest = Math.Min(lowest, hint.LocalPosition.Y);
        }
        // 100 degrees a second: 2.5 s turns it 250 degrees further.
        Assert.Equal(250f, sun.LocalRotation - turned, 0);
        Assert.Equal(0f, lowest, 0);
        Assert.Equal(30f, highest, 0);
        room.AssertRoomClean();
    }

    [Fact]
    public void In_the_garden_the_cloud_goes_3_units_and_back_and_the_map_button_bounces()
    {
        using var room = HouseRooms.Start("HouseGarden");
        var cloud = room.Find("Canvas/GardenCloud");
        var button = room.Find("Canvas/MapButton");
        // It stands at x -1.5; entered 0.5 s after the room opened; the first leg began at 0.1 s and lasts 6 s.
        room.Wait(5.65f);
        Assert.InRange(cloud.Position.X, 1.45f, 1.5f);
        // Then 6 s back (after 0.1 s at the far end the next leg would begin).
        room.Wait(6.1f);
        Assert.InRange(cloud.Position.X, -1.5f, -1.45f);
        Assert.Equal(5f, button.LocalRotation, 1);
        var top = float.MinValue;
        for (var i = 0; i < 120; i++)
        {
            room.Host.Step();
            top = Math.Max(top, button.LocalPosition.Y);
        }
        Assert.Equal(465f, top, 0);
        room.AssertRoomClean();
    }

    [Fact]
    public void On_the_balcony_the_map_button_punches_out_and_springs_back_again_and_again()
    {
        using var room = HouseRooms.Start("HouseBalcony");
        var button = room.Find("Canvas/MapButton");
        var widest = 0f;
        for (var i = 0; i < 180; i++)
        {
            room.Host.Step();
            widest = Math.Max(widest, button.LocalScale.X);
        }
        Assert.True(widest > 1.02f);
        Assert.InRange(button.LocalScale.X, 0.85f, 1.15f);
        room.AssertRoomClean();
    }
}
