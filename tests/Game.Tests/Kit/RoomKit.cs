using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Tests.Kit;

/// <summary>
/// One room of the game started headless, played through the pointer as a child plays it.
/// <code>
/// using var room = RoomKit.Start("HouseKitchen");          // memory store, settled 0.5 s
/// room.Drag("Canvas/CharacterPanel/Scroll/Content/man1", new Vector2(-300, -100));
/// room.Tap("Canvas/Props/Sink");                           // a path, or a canvas point
/// room.Hold("Canvas/Props/Sink", 2f);                      // press, wait, release
/// room.Back();                                             // the back key (Escape)
/// room.Wait(1f); room.WaitUntil(() => ...);
/// var man = room.Find("Canvas/CharacterPanel/Scroll/Content/man1");   // throws when missing
/// room.AssertClean();                                      // no error or warning line so far
/// </code>
/// Stores: <see cref="Start"/> takes any <see cref="IStoredSettings"/>; <see cref="TempStore"/> gives a
/// SQLite file that outlives a room, so a test can quit (<see cref="Quit"/>) and start again over it.
/// Canvas points are in the 1920 x 1080 reference view, origin at the centre, +y up.
/// Every error and warning line from the start is kept (<see cref="Problems"/>), not only the recent ones.
/// </summary>
public sealed class RoomKit : IDisposable
{
    public static readonly string Content = ContentFolder.Find() ?? throw new DirectoryNotFoundException("content");

    private readonly List<string> _problems = new();
    private readonly IDisposable? _ownedStore;

    public HeadlessHost Host { get; }
    public World World => Host.World;

    private RoomKit(IStoredSettings? store, IDisposable? ownedStore)
    {
        GameStatics.Reset();
        _ownedStore = ownedStore;
        Host = new HeadlessHost(Content, store, componentAssemblies: typeof(GameStatics).Assembly);
        Host.Scenes.KnownTags = GameTags.All;
        Host.World.Random = new Random(1234);
        Host.Log.Written += (level, line) =>
        {
            if (level is "error" or "warn") lock (_problems) _problems.Add($"[{level}] {line}");
        };
    }

    /// <summary>Starts a scene of the build list over a store (memory when none) and lets it settle.</summary>
    public static RoomKit Start(string scene, IStoredSettings? store = null, float settle = 0.5f)
    {
        var room = new RoomKit(store, null);
        room.Host.Run(scene);
        room.Wait(settle);
        return room;
    }

    /// <summary>Starts a scene over a SQLite store file (made when missing); the room closes the store when disposed.</summary>
    public static RoomKit StartOver(TempStore store, string scene, float settle = 0.5f)
    {
        var settings = new SqliteSettings(store.File);
        var room = new RoomKit(settings, settings);
        room.Host.Run(scene);
        room.Wait(settle);
        return room;
    }

    // ---- scenes ----

    /// <summary>Goes to another scene of the build list, as a button would, and lets it settle.</summary>
    public void GoTo(string scene, float settle = 0.5f)
    {
        Host.Run(scene);
        Wait(settle);
    }

    /// <summary>Leaves the room as quitting does: the scene is torn down (its objects save themselves) and the store flushed.</summary>
    public void Quit()
    {
        Host.Scenes.LoadCode("Quit", _ => { });
        Host.Step();
        Host.Settings.Flush();
    }

    // ---- finding ----

    /// <summary>The object at a path of names from a scene root (active or not); throws when there is none.</summary>
    public SceneObject Find(string path) => Host.Find(path) ?? throw new InvalidOperationException($"no object at {path} in {Host.CurrentScene?.Name}");

    public T Get<T>(string path) where T : class =>
        Find(path).Get<T>() ?? throw new InvalidOperationException($"{path} has no {typeof(T).Name}");

    /// <summary>The canvas point at the centre of an object.</summary>
    public Vector2 PointOf(string path) => Host.CanvasPointOf(Find(path));

    // ---- pointer ----

    public void Tap(string path) => Tap(PointOf(path));

    public void Tap(Vector2 at)
    {
        Host.Press(at);
        Host.Release(at);
    }

    /// <summary>Presses, keeps the finger down for a while, lets go where it is.</summary>
    public void Hold(string path, float seconds) => Hold(PointOf(path), seconds);

    public void Hold(Vector2 at, float seconds)
    {
        Host.Press(at);
        Host.Advance(seconds);
        Host.Release(at);
    }

    /// <summary>Picks up what is at a path and lets go at a canvas point, in even moves.</summary>
    public void Drag(string from, Vector2 to, int steps = 30) => Host.Drag(PointOf(from), to, steps);

    /// <summary>Picks up what is at one path and lets go over another object.</summary>
    public void Drag(string from, string onto, int steps = 30) => Host.Drag(PointOf(from), PointOf(onto), steps);

    public void Drag(Vector2 from, Vector2 to, int steps = 30) => Host.Drag(from, to, steps);

    public void Press(Vector2 at) => Host.Press(at);
    public void MoveTo(Vector2 at) => Host.MoveTo(at);
    public void Release() => Host.Release();

    /// <summary>The back key.</summary>
    public void Back() => Host.PressBack();

    // ---- time ----

    public void Wait(float seconds) => Host.Advance(seconds);

    /// <summary>Steps until the condition holds; fails the test with the reason when it does not within the time.</summary>
    public void WaitUntil(Func<bool> condition, string what, float maxSeconds = 10f)
    {
        if (!Host.StepUntil(condition, maxSeconds)) throw new Xunit.Sdk.XunitException($"not within {maxSeconds} s: {what}");
    }

    // ---- problems ----

    /// <summary>Every error and warning line logged since the room was made.</summary>
    public IReadOnlyList<string> Problems
    {
        get { lock (_problems) return _problems.ToArray(); }
    }

    /// <summary>Fails with every error and warning line logged so far.</summary>
    public void AssertClean()
    {
        var p = Problems;
        Assert.True(p.Count == 0, $"{p.Count} problem line(s) in {Host.CurrentScene?.Name}:\n" + string.Join("\n", p));
    }

    public void Dispose() => _ownedStore?.Dispose();
}

/// <summary>A stored-settings file in a folder of its own, deleted with it.</summary>
public sealed class TempStore : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "plumvale-room-" + Guid.NewGuid().ToString("N"));

    public TempStore() => Directory.CreateDirectory(_folder);

    public string File => Path.Combine(_folder, "settings.db");

    public void Dispose()
    {
        try { Directory.Delete(_folder, recursive: true); }
        catch (IOException) { }
    }
}
