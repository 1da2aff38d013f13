using Plumvale.Engine;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The map's endless effects: they start with the map and never stop.</summary>
public class HouseMapEffectsTests : GameTest
{
    [Fact]
    public void The_map_keeps_its_sun_clouds_balloon_and_pictures_moving()
    {
        using var room = HouseRooms.Start("HouseMap");
        var sun = room.Find("Canvas/Sky/Sun");
        var cloud = room.Find("Canvas/Sky/Cloud3");
        var balloon = room.Find("Canvas/Sky/SmallBalloon");
        var kitchen = room.Find("Canvas/Rooms/Kitchen");
        var balcony = room.Find("Canvas/Rooms/Balcony");
        var arrow = room.Find("Canvas/GardenHint");
        var x0 = cloud.Position.X;
        var sun0 = sun.LocalRotation;
        room.Wait(0.1f);
        // The arrow nudges to the right and narrows a little; the kitchen picture swells.
        Assert.InRange(arrow.LocalPosition.X, -469.9f, -450f);
        var narrowest = 1f;
        for (var i = 0; i < 30; i++)
        {
            room.Host.Step();
            narrowest = Math.Min(narrowest, arrow.LocalScale.X);
        }
        Assert.Equal(0.98f, narrowest, 2);
        Assert.True(kitchen.LocalScale.X > 1f);
        room.Wait(14.4f);
        // The cloud drifts right to world x 12.78 for 30 s, then back.
        Assert.True(cloud.Position.X > x0 + 5f);
        Assert.InRange(kitchen.LocalScale.X, 1f, 1.0601f);
        Assert.InRange(balcony.LocalRotation, -5.01f, 5.01f);
        Assert.InRange(balloon.LocalRotation, -5.01f, 5.01f);
        Assert.NotEqual(sun0, sun.LocalRotation);
        room.Wait(14.5f);
        Assert.Equal(12.78f, cloud.Position.X, 0);
        room.Wait(30f);
        Assert.Equal(-6.5f, cloud.Position.X, 1);
        room.AssertRoomClean(except: "connectivity: no service");
    }
}
