/*
 * Checks the ways between the main menu, the loading screen, the house map and its rooms, along
 * with some of the map's moving pictures. Navigation tests click a button, wait, and compare the
 * current scene's name. Motion tests sample positions or scales over many steps and judge the
 * extremes, since no single moment is fixed. One kitchen test makes sure that the map button does
 * not catch presses meant for the fruit.
 */
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.House;

/// <summary>The house map: every room's picture leads into the room, and every room leads back to the map and home.</summary>
public class HouseMapTests : GameTest
{
    [Theory]
    [InlineData("Bedroom", "HouseBedroom")]
    [InlineData("KidsRoom", "HouseKidsRoom")]
    [InlineData("Playroom", "HousePlayroom")]
    [InlineData("Bathroom", "HouseBathroom")]
    [InlineData("WashRoom", "HouseWashRoom")]
    [InlineData("Kitchen", "HouseKitchen")]
    [InlineData("Scullery", "HouseScullery")]
    [InlineData("Rooftop", "HouseRooftop")]
    [InlineData("Balcony", "HouseBalcony")]
    [InlineData("Garden", "HouseGarden")]
    public void A_rooms_picture_opens_the_room(string picture, string scene)
    {
        using var room = RoomKit.Start("HouseMap");
        room.Host.ClickButton("Canvas/Rooms/" + picture);
        room.Wait(0.5f);
        Assert.Equal(scene, room.Host.CurrentScene!.Name);
        room.AssertClean();
    }

    [Theory]
    [InlineData("HouseKitchen")]
    [InlineData("HouseScullery")]
    [InlineData("HouseBedroom")]
    [InlineData("HouseKidsRoom")]
    [InlineData("HousePlayroom")]
    [InlineData("HouseBathroom")]
    [InlineData("HouseWashRoom")]
    [InlineData("HouseRooftop")]
    [InlineData("HouseBalcony")]
    [InlineData("HouseGarden")]
    public void Every_room_leads_back_to_the_map_and_home(string scene)
    {
        using var room = RoomKit.Start(scene);
        room.Host.ClickButton("Canvas/MapButton");
        room.Wait(0.5f);
        Assert.Equal("HouseMap", room.Host.CurrentScene!.Name);
        // The map button has already left the room, so it is entered a second time to try the home
        // button from the room itself.
        room.GoTo(scene);
        room.Host.ClickButton("Canvas/HomeButton");
        room.Wait(0.5f);
        Assert.Equal("MainMenu", room.Host.CurrentScene!.Name);
        room.AssertClean();
    }

    [Theory]
    [InlineData("banana")]
    [InlineData("apple")]
    public void The_kitchens_map_button_leaves_the_fruit_in_the_basket_below_it_free_to_take(string fruit)
    {
        using var room = RoomKit.Start("HouseKitchen");
        var item = room.Find("Canvas/Receivers/Basket/" + fruit);
        // The starting point is read before the drag because it serves both as the place to grab
        // and as the mark the distance is measured from.
        var from = room.PointOf("Canvas/Receivers/Basket/" + fruit);
        room.Drag(from, new System.Numerics.Vector2(-300, -100));
        room.Wait(0.5f);
        // Had the map button caught the press, the scene would now be the map.
        Assert.Equal("HouseKitchen", room.Host.CurrentScene!.Name);
        // The drag is about 316 units long, so 150 asks for roughly half of it and leaves room for
        // the fruit to settle somewhere other than the exact drop point.
        Assert.True(System.Numerics.Vector2.Distance(from, room.Host.CanvasPointOf(item)) > 150, $"the {fruit} stayed at {from}");
        room.AssertClean();
    }

    [Fact]
    public void The_menus_house_card_opens_the_map_through_the_houses_loading_screen()
    {
        using var room = RoomKit.Start("MainMenu");
        room.Host.ClickButton("Canvas/House");
        room.Wait(0.2f);
        // The loading scene is checked first, so a card that jumped straight to the map would fail
        // here.
        Assert.Equal("LoadingHouse", room.Host.CurrentScene!.Name);
        room.WaitUntil(() => room.Host.CurrentScene!.Name == "HouseMap", "the map behind the loading screen", 20f);
    }

    [Fact]
    public void The_clouds_drift_and_the_little_balloon_bobs_between_its_heights()
    {
        using var room = RoomKit.Start("HouseMap");
        var cloud = room.Find("Canvas/Sky/Cloud1");
        var balloon = room.Find("Canvas/Sky/SmallBalloon");
        var cloudX = cloud.Position.X;
        var seen = new List<float>();
        // Twenty-four waits of half a second make 12 s, enough for one leg up and one down even at
        // 5 s each.
        for (var i = 0; i < 24; i++)
        {
            room.Wait(0.5f);
            seen.Add(balloon.LocalPosition.Y);
            // The sideways range is checked on every sample, so a brief stray out of it between
            // the heights is caught too.
            Assert.InRange(balloon.LocalPosition.X, -800f, -680f);
        }
        Assert.True(cloud.Position.X > cloudX, "the cloud drifts to the right");
        // Up to the high point and back down within the legs' 3 to 5 s each.
        Assert.True(seen.Max() > 250f && seen.Last() < seen.Max(), string.Join(", ", seen));
        room.AssertClean();
    }

    [Fact]
    public void The_hint_arrow_bobs_over_the_roof_and_the_garden_picture_swells_and_shrinks()
    {
        using var room = RoomKit.Start("HouseMap");
        var hint = room.Find("Canvas/Hint");
        var garden = room.Find("Canvas/Rooms/Garden");
        var ys = new List<float>();
        var sizes = new List<float>();
        // Single steps are sampled, not longer waits, so the readings come close to the turning
        // points.
        for (var i = 0; i < 60; i++)
        {
            room.Host.Step();
            ys.Add(hint.LocalPosition.Y);
            sizes.Add(garden.LocalScale.X);
        }
        // The arrow moves between about 380 and 400. The ranges allow 0.1 beyond each end for
        // rounding and 2 inside it, as a step need not land exactly on the turn.
        Assert.InRange(ys.Min(), 379.9f, 382f);
        Assert.InRange(ys.Max(), 398f, 400.1f);
        // Sizes on both sides of 1.05 must turn up, so a picture stuck at either end fails.
        Assert.True(sizes.Max() > 1.05f && sizes.Min() < 1.05f, string.Join(", ", sizes));
        // The picture is clicked while its size is changing, so the movement must not keep it from
        // opening the garden.
        room.Host.ClickButton("Canvas/Rooms/Garden");
        room.Wait(0.5f);
        Assert.Equal("HouseGarden", room.Host.CurrentScene!.Name);
        room.AssertClean();
    }
}
