using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;

namespace Plumvale.Game.Tests.Locations.Haunted;

/// <summary>Starts a haunted room headless and plays it through the pointer.</summary>
internal sealed class HauntedRoomKit
{
    private static readonly string Content = ContentFolder.Find() ?? throw new DirectoryNotFoundException("content");
    public const string Panel = "Canvas/CharacterPanel/Scroll/Content/";

    public readonly HeadlessHost Host;
    public World World => Host.World;

    /// <summary>Loads the room; <paramref name="ghost"/> false takes the ghost out first, so lamps answer only the pointer.</summary>
    public HauntedRoomKit(string scene, bool ghost = true, HeadlessHost? host = null)
    {
        Host = host ?? new HeadlessHost(Content, componentAssemblies: typeof(GameStatics).Assembly);
        Host.Run(scene);
        Host.Step();
        if (!ghost) Find("Canvas/GhostFlight").SetActive(false);
        Host.Advance(0.3f);
    }

    public SceneObject Find(string path) => Host.Find(path) ?? throw new InvalidOperationException($"no {path}");

    public void Click(string path) => Host.ClickButton(path);

    public void Advance(float seconds) => Host.Advance(seconds);

    public float Points(string key) => Host.GetFloat(key);

    public bool Unlocked(string key) => Host.GetInt(key + "unlock") == 1;

    public List<string> Errors() =>
        Host.Log.Recent.Where(l => l.StartsWith("[error]") || l.StartsWith("[warn]") || l.Contains("Exception")).ToList();

    public void AssertClean()
    {
        var errors = Errors();
        Assert.True(errors.Count == 0, string.Join("\n", errors));
    }

    /// <summary>Opens the achievements panel with its button (which registers every key) and closes it again.</summary>
    public void OpenAndCloseAchievements()
    {
        Click("Canvas/Shell/AB");
        Advance(1.5f);
        Click("Canvas/Shell/Achievements/achivement/Close");
        Advance(1f);
    }

    /// <summary>Opens the panel and claims the row of an achievement with its claim button.</summary>
    public void OpenAndClaim(string key)
    {
        Click("Canvas/Shell/AB");
        Advance(1.5f);
        var row = World.FindAll<AchievementItem>().Single(r => r.key == key);
        Assert.True(row.claimBtn!.ActiveInHierarchy, $"{key} has no claim button showing");
        Click(row.claimBtn.Path);
        Advance(0.2f);
    }

    /// <summary>Sets points straight into the store, as earlier visits would have left them.</summary>
    public void Reached(string key) => Host.Settings.SetInt(key + "unlock", 1);

    public Vector2 PointOf(string path) => Host.CanvasPointOf(Find(path));
}
