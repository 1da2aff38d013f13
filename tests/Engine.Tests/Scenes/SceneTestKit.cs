using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Scenes;

// Test-only component and data types that the fixture scenes under Fixtures/SceneContent name.
// They carry a "T" prefix so they never shadow the engine's own classes in a scene file.

public enum TShape { Box, Circle }

[Flags]
public enum TBodyFlags { None = 0, A = 1, B = 2 }

public interface ITColored
{
    Rgba Color { get; }
}

public sealed class TSprite : Behaviour, ITColored
{
    public string? sprite;
    public Rgba color = Rgba.White;
    public int order;
    Rgba ITColored.Color => color;
}

public sealed class TBody : Behaviour
{
    public TShape shape;
    public float mass = 1f;
    public Vector2 velocity;
    public double drag;
    public long id;
    public bool isStatic;
    public TBodyFlags flags;
}

public sealed class TBinding
{
    public SceneObject? target;
    public string method = "";
    public object? argument;
}

public struct TKey
{
    public float time;
    public Vector2 value;
}

public sealed class TTrack
{
    public string clip = "";
    public List<TKey> keys = new();
}

public abstract class TShapeData { }
public sealed class TCircleData : TShapeData { public float radius; }
public sealed class TBoxData : TShapeData { public Vector2 size; }

public sealed class TLink : Behaviour
{
    public SceneObject? target;
    public TBody? body;
    public TSprite? sprite;
    public Component? anyComponent;
    public ITColored? colored;
    public List<SceneObject?> targets = new();
    public SceneObject?[] arr = Array.Empty<SceneObject?>();
    public object? argument;
    public List<TBinding> bindings = new();
    public TTrack? track;
    public List<TShapeData> shapes = new();
    public Dictionary<string, int> counts = new();
    public string[] tags = Array.Empty<string>();
    public TShape mode;
}

public sealed class TProps : Behaviour
{
    public int Count { get; set; }
    public string Label { get; private set; } = "";
}

/// <summary>What the lifecycle components saw, in order; a world service so parallel tests do not share it.</summary>
public sealed class LifeLog
{
    public readonly List<string> Entries = new();
    public void Add(string e) => Entries.Add(e);
}

public sealed class TLifecycle : Behaviour
{
    public string label = "?";
    private void Note(string what) => World.Services.Get<LifeLog>()?.Add($"{label} {what} @{World.ActiveScene?.Name ?? "-"}");
    protected internal override void OnCreate() => Note("create");
    protected internal override void OnEnable() => Note("enable");
    protected internal override void OnDisable() => Note("disable");
    protected internal override void OnDestroy() => Note("destroy");
}

/// <summary>Keeps its object alive across loads, and removes a second copy the way the game's singletons do.</summary>
public sealed class TKeeper : Behaviour
{
    protected internal override void OnCreate()
    {
        if (World.KeptAliveRoots.Any(r => r != Object && r.Get<TKeeper>() != null))
        {
            World.Destroy(Object);
            return;
        }
        World.KeepAlive(Object);
    }
}

/// <summary>Writes a setting when it is disabled (the savers do this at a scene change), noting the flush count then.</summary>
public sealed class TSaver : Behaviour
{
    public string key = "saved";
    protected internal override void OnDisable()
    {
        var flushes = (World.Settings as MemorySettings)?.FlushCount ?? -1;
        World.Settings.SetInt(key, flushes);
    }
}

internal static class SceneTestKit
{
    public static string ContentRoot { get; } = FindFixtures();

    private static string FindFixtures()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Engine.Tests", "Fixtures", "SceneContent");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("tests/Engine.Tests/Fixtures/SceneContent not found above " + AppContext.BaseDirectory);
    }

    public static HeadlessHost Host(IStoredSettings? settings = null)
    {
        var host = new HeadlessHost(ContentRoot, settings, null, typeof(SceneTestKit).Assembly);
        host.World.Services.Register(new LifeLog());
        return host;
    }

    public static LifeLog Life(this HeadlessHost host) => host.World.Services.Require<LifeLog>();

    /// <summary>The 1-based line of a fixture file that contains <paramref name="fragment"/> (the first one).</summary>
    public static int LineOf(string relativeFile, string fragment)
    {
        var lines = File.ReadAllLines(Path.Combine(ContentRoot, relativeFile));
        for (var i = 0; i < lines.Length; i++)
            if (lines[i].Contains(fragment, StringComparison.Ordinal)) return i + 1;
        throw new InvalidOperationException($"'{fragment}' is not in {relativeFile}");
    }

    public static SceneLoadException LoadFails(this HeadlessHost host, string file) =>
        Assert.Throws<SceneLoadException>(() => host.Scenes.LoadFile(file));

    public static SceneObject Obj(this HeadlessHost host, string path) =>
        host.World.FindPath(path) ?? throw new Xunit.Sdk.XunitException($"no object at {path}");
}
