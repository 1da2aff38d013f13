using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The reward objects of the haunted rooms: an unlocked achievement shows its reward in its room when the
/// room starts, and a claim in the achievements panel shows the current room's rewards at once.
/// </summary>
public static class HauntedRewards
{
    private readonly record struct Row(string Scene, string Key, Func<SceneObject?> Reward, Func<Behaviour?> Room);

    // In the order they are shown.
    private static readonly Row[] Table =
    {
        new("selection", "Frames", () => selection.Instance?.dog, () => selection.Instance),
        new("selection", "Plant Break", () => selection.Instance?.dhol, () => selection.Instance),
        new("Basement", "Bulb Fixing", () => basement.Instance?.babytoy, () => basement.Instance),
        new("Basement", "Floor Cleaning", () => basement.Instance?.stick, () => basement.Instance),
        new("Bathroom", "Mirror Nun", () => bathroom.Instance?.dholl, () => bathroom.Instance),
        new("Bathroom", "Tissue Papers", () => bathroom.Instance?.dog, () => bathroom.Instance),
        new("Grany Room", "Scary GramoPhone", () => granyroom.Instance?.cat2, () => granyroom.Instance),
        new("Grany Room", "Scary Bed", () => granyroom.Instance?.cat1, () => granyroom.Instance),
        new("Kitchens", "Dustbin Items", () => kitchen_scary_grany.Instance?.owl, () => kitchen_scary_grany.Instance),
        new("Kitchens", "Clean Water", () => kitchen_scary_grany.Instance?.joker, () => kitchen_scary_grany.Instance),
        new("Living Room", "Secret Room", () => livingroom.Instance?.owl, () => livingroom.Instance),
        new("Living Room", "Draw Lines", () => livingroom.Instance?.baby, () => livingroom.Instance),
        new("GraveYard", "Scary Tree", () => graveyard.Instance?.joker, () => graveyard.Instance),
        new("GraveYard", "Well Water", () => graveyard.Instance?.cat2, () => graveyard.Instance),
        new("GraveYard", "Dancing Skeleton", () => graveyard.Instance?.cat1, () => graveyard.Instance),
        new("Scary Bedroom", "Clock Break", () => bedroom.Instance?.baby, () => bedroom.Instance),
        new("Scary Bedroom", "Scary Joker", () => bedroom.Instance?.stick, () => bedroom.Instance),
    };

    /// <summary>Makes the claim's last step show the rewards; a second call changes nothing.</summary>
    public static void Listen()
    {
        AchievementItem.ClaimRewardStep -= OnClaim;
        AchievementItem.ClaimRewardStep += OnClaim;
    }

    private static void OnClaim(AchievementItem claimed) => ShowUnlocked(claimed.World, claimed.World.ActiveScene?.Name);

    /// <summary>Shows the reward of every unlocked achievement of a haunted room; any other scene shows nothing.</summary>
    public static void ShowUnlocked(World world, string? sceneName)
    {
        foreach (var row in Table)
        {
            if (row.Scene != sceneName) continue;
            if (row.Room() == null)
            {
                world.Log.Error($"\"{sceneName}\" has no live room controller; its rewards stay hidden");
                return;
            }
            if (!Unlocked(world, row.Key)) continue;
            if (row.Reward() is { } reward && reward.Exists()) reward.SetActive(true);
            else world.Log.Warn($"\"{sceneName}\": no reward object for \"{row.Key}\"");
        }
    }

    private static bool Unlocked(World world, string key) =>
        Tkv_GameData.Instance is { } data && data.Exists() ? data.GetAchievemenIsUnlock(key) : world.Settings.GetInt(key + "unlock") == 1;
}
