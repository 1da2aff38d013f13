/*
 * Checks when the reward objects of the haunted rooms become active. An achievement has to be
 * reached first, by clicking a prop or through Reached; then either a claim in the panel or a new
 * start of the room shows its reward. Progress carries over from room to room, so the tests walk
 * between the hall, the museum and the basement and read ActiveSelf under Canvas/Rewards.
 */
using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>Reward objects of the haunted rooms: shown at the room's start and by a claim in the panel.</summary>
public class RewardTests : GameTest
{
    [Fact]
    public void A_claim_in_the_hall_shows_the_reward_of_every_reached_achievement_of_the_hall()
    {
        // "Magic Book" is reached in the museum, "Frames" in the hall after it has started.
        var museum = new HauntedRoomKit("basemenr_meuseum");
        museum.OpenAndCloseAchievements();
        museum.Click("Canvas/Book");
        Assert.True(museum.Unlocked("Magic Book"));
        museum.Click("Canvas/HallButton");
        museum.Advance(0.2f);
        Assert.Equal("selection", museum.Host.CurrentScene!.Name);
        var hall = museum.GoTo("selection", ghost: false);
        hall.Click("Canvas/Frames/Frame1");
        var dog = hall.Find("Canvas/Rewards/dog");
        // Reaching "Frames" in a running room is not enough; the dog stays hidden until a claim.
        Assert.False(dog.ActiveSelf);

        // Claiming another room's achievement shows the hall's own rewards.
        hall.OpenAndClaim("Magic Book");
        Assert.True(dog.ActiveSelf);
        // The dhol stays hidden, so a claim does not simply show every reward in the room.
        Assert.False(hall.Find("Canvas/Rewards/dhol").ActiveSelf);
        hall.AssertClean();
    }

    [Fact]
    public void A_reached_reward_is_there_when_the_room_starts_again()
    {
        var hall = new HauntedRoomKit("selection", ghost: false);
        hall.OpenAndCloseAchievements();
        hall.Click("Canvas/Frames/Frame2");
        hall.Advance(0.3f);
        hall.Click("Canvas/Doors/BasementDoor");
        hall.Advance(0.3f);
        // The kit follows the scene, so here the variable hall looks into the basement, whose own
        // reward was not reached.
        Assert.False(hall.Find("Canvas/Rewards/babytoy").ActiveSelf);
        hall.Click("Canvas/HallButton");
        hall.Advance(0.3f);
        Assert.True(hall.Find("Canvas/Rewards/dog").ActiveSelf);
        Assert.False(hall.Find("Canvas/Rewards/dhol").ActiveSelf);
    }

    [Theory]
    [InlineData("Bulb Fixing", "Canvas/Rewards/babytoy")]
    [InlineData("Floor Cleaning", "Canvas/Rewards/stick")]
    public void The_basement_shows_the_rewards_reached_on_earlier_visits(string key, string reward)
    {
        var basement = new HauntedRoomKit("Basement", ghost: false);
        Assert.False(basement.Find(reward).ActiveSelf);
        // Reached comes after the room has started, so the trip to the hall and back is needed to
        // give the room a new start.
        basement.Reached(key);
        basement.Click("Canvas/HallButton");
        basement.Advance(0.3f);
        basement.Click("Canvas/Doors/BasementDoor");
        basement.Advance(0.3f);
        Assert.True(basement.Find(reward).ActiveSelf);
    }

    [Fact]
    public void A_claim_in_a_room_without_its_live_controller_shows_nothing_and_says_why()
    {
        var hall = new HauntedRoomKit("selection", ghost: false);
        hall.OpenAndCloseAchievements();
        hall.Click("Canvas/Frames/Frame1");
        hall.World.Destroy(hall.Find("Hall"));
        // A frame passes after the Destroy, so the controller is gone before the claim looks for
        // it.
        hall.Host.Step();
        hall.OpenAndClaim("Frames");
        Assert.False(hall.Find("Canvas/Rewards/dog").ActiveSelf);
        Assert.True(hall.Host.Log.Contains("\"selection\" has no live room controller"));
        // The value is stored even though no reward could be shown. The leading space belongs to
        // the key.
        Assert.Equal(1, hall.Host.GetInt(" is Picture Frames"));
    }
}
