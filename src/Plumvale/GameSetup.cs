using Plumvale.Demo;
using Plumvale.Engine;
using Plumvale.Engine.Desktop.Hosting;

namespace Plumvale;

/// <summary>
/// The one seam between the desktop host and the parts of the engine merged later: the stored
/// settings, the start scene and the draw-list builder. Each stand-in is marked "until merged";
/// the window, input, audio and capture do not change when they are replaced.
/// </summary>
public sealed class GameSetup
{
    public GameSetup(GameOptions options, Log? log = null)
    {
        Options = options;
        Log = log ?? new Log();
        DataDir = ResolveDataDir(options.DataDir);
        Paths = new DesktopPaths
        {
            ContentRoot = DesktopPaths.FindContentRoot(),
            ExtraSpriteRoots = new[] { Path.Combine(AppContext.BaseDirectory, "demo-sprites") },
        };
    }

    public GameOptions Options { get; }
    public Log Log { get; }
    public DesktopPaths Paths { get; }

    /// <summary>The user's data folder: --data-dir, else $PLUMVALE_DATA_DIR, else $XDG_DATA_HOME/plumvale, else ~/.local/share/plumvale.</summary>
    public string DataDir { get; }

    public static string ResolveDataDir(string? option)
    {
        if (!string.IsNullOrEmpty(option)) return Path.GetFullPath(option);
        var env = Environment.GetEnvironmentVariable("PLUMVALE_DATA_DIR");
        if (!string.IsNullOrEmpty(env)) return Path.GetFullPath(env);
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        var baseDir = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, "plumvale");
    }

    /// <summary>The world with its stored settings. Until merged: settings in memory (SQLite in <see cref="DataDir"/> later).</summary>
    public World CreateWorld()
    {
        try { Log.OpenFile(Path.Combine(DataDir, "plumvale.log")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"no log file in {DataDir}: {e.Message}");
        }
        IStoredSettings settings = new MemorySettings(); // until merged: the SQLite store in DataDir
        return new World(settings, Log);
    }

    /// <summary>Why a scene name cannot be started, or null when it can (checked before the window opens).</summary>
    public string? CheckScene(string? name)
    {
        if (name == null || name == DemoWorld.SceneName) return null;
        // Until merged: scene loading by name is not here yet, so only the code-built demo exists.
        return $"unknown scene '{name}' (scene files are not connected yet; try --scene {DemoWorld.SceneName})";
    }

    /// <summary>Builds the start scene: --scene, else the splash. Until merged: the code-built demo.</summary>
    public void LoadStartScene(World world)
    {
        var name = Options.Scene;
        if (name == null) Log.Info($"no splash scene yet; starting {DemoWorld.SceneName}");
        // Until merged: world.Scenes.Load(name ?? the splash).
        DemoWorld.Build(world, Path.Combine(DataDir, "shared img.png"));
    }

    /// <summary>The frame's draw list. Until merged: the demo's stand-in builder (DrawListBuilder later).</summary>
    public DrawList BuildDrawList(World world) => DemoDrawList.Build(world);

    /// <summary>Facts for --report.</summary>
    public object? Report(World world) => DemoWorld.Report(world);
}
