using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Tests.Kit;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>Starts a haunted room headless and plays it through the pointer.</summary>
internal sealed class HauntedRoomKit
{
    public const string Panel = "Canvas/CharacterPanel/Scroll/Content/";

    public readonly RoomKit Kit;
    public HeadlessHost Host => Kit.Host;
    public World World => Host.World;

    /// <summary>Starts the room; <paramref name="ghost"/> false takes the ghost out first, so lamps answer only the pointer.</summary>
    public HauntedRoomKit(string scene, bool ghost = true, bool hasGhost = true)
    {
        Kit = RoomKit.Start(scene, settle: 0);
        Settle(ghost, hasGhost);
    }

    /// <summary>Starts the room over a store file, so a test can quit and start the game again over it.</summary>
    public static HauntedRoomKit Over(TempStore store, string scene, bool ghost = true) =>
        new(RoomKit.StartOver(store, scene, settle: 0), ghost, hasGhost: true);

    private HauntedRoomKit(RoomKit kit, bool ghost, bool hasGhost)
    {
        Kit = kit;
        Settle(ghost, hasGhost);
    }

    /// <summary>Goes on to another room in the same run, as a door or button would take the child there.</summary>
    public HauntedRoomKit GoTo(string scene, bool ghost = true)
    {
        Kit.GoTo(scene, settle: 0);
        return new HauntedRoomKit(Kit, ghost, hasGhost: scene is "selection" or "Basement" or "Living Room" or "Bathroom" or "Scary Bedroom" or "Kitchens" or "Grany Room");
    }

    private void Settle(bool ghost, bool hasGhost)
    {
        Host.Step();
        if (!ghost && hasGhost) Find("Canvas/GhostFlight").SetActive(false);
        Host.Advance(0.3f);
    }

    public SceneObject Find(string path) => Host.Find(path) ?? throw new InvalidOperationException($"no {path}");

    public void Click(string path) => Host.ClickButton(path);

    public void Advance(float seconds) => Host.Advance(seconds);

    public float Points(string key) => Host.GetFloat(key);

    public bool Unlocked(string key) => Host.GetInt(key + "unlock") == 1;

    public void AssertClean() => Kit.AssertClean();

    /// <summary>Opens the achievements panel with its button (which registers every key) and closes it again.</summary>
    public void OpenAndCloseAchievements()
    {
        Click("Canvas/AchievementsCorner/AB");
        Advance(1.5f);
        Click("Canvas/AchievementsCorner/Achievements/achivement/Close");
        Advance(1f);
    }

    /// <summary>Opens the panel, scrolls its list with the finger until the row shows, and presses its claim button.</summary>
    public void OpenAndClaim(string key)
    {
        Click("Canvas/AchievementsCorner/AB");
        Advance(1.5f);
        var row = World.FindAll<AchievementItem>().Single(r => r.key == key);
        Assert.True(row.claimBtn!.ActiveInHierarchy, $"{key} has no claim button showing");
        var viewObject = Find("Canvas/AchievementsCorner/Achievements/achivement/View");
        Assert.True(Host.StepUntil(() => Math.Abs(Host.CanvasPointOf(viewObject).Y + 30) < 1, 5f), "the panel never slid in");
        for (var i = 0; i < 60; i++)
        {
            var view = Host.CanvasPointOf(viewObject);
            var y = Host.CanvasPointOf(row.claimBtn).Y - view.Y;
            if (Math.Abs(y) < 300) break;
            // A flick carries the list on after the finger lifts: about two and a half times as far.
            var step = Math.Clamp(-y * 0.35f, -300f, 300f);
            Host.Drag(view + new Vector2(-300, -step / 2), view + new Vector2(-300, step / 2), steps: 12);
            Advance(0.6f);
        }
        Click(row.claimBtn.Path);
        Advance(0.2f);
        Assert.True(row.claimedImage!.ActiveSelf, $"{key} was not claimed");
    }

    /// <summary>Sets points straight into the store, as earlier visits would have left them.</summary>
    public void Reached(string key) => Host.Settings.SetInt(key + "unlock", 1);

    public Vector2 PointOf(string path) => Host.CanvasPointOf(Find(path));

    public SceneObject Ghost => Find("Canvas/GhostFlight/Ghost");

    /// <summary>Stops the ghost's drift and rests it over a thing (a lamp's bulb, the camera) until moved again.</summary>
    public void GhostOver(string path)
    {
        var flight = Find("Canvas/GhostFlight");
        World.Tweens.Stop(flight);
        World.Tweens.Stop(Ghost);
        var at = Find(path).Position;
        Ghost.Position = new Vector3(at.X, at.Y, Ghost.Position.Z);
        Host.Advance(0.05f);
    }

    /// <summary>Sends the resting ghost out of the room's things, into the far top corner.</summary>
    public void GhostAway()
    {
        var corner = Host.CanvasToWorld(new Vector2(-900, 500));
        Ghost.Position = new Vector3(corner.X, corner.Y, Ghost.Position.Z);
        Host.Advance(0.05f);
    }

    public bool Broken(string lamp) => Find(lamp + "/Bulb").Get<Image>()!.SpriteName == "brokenbulb";
}
