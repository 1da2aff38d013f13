using Plumvale.Engine;
using Plumvale.Engine.Desktop.Hosting;
using Plumvale.Engine.Desktop.Images;
using Plumvale.Engine.Desktop.Sprites;
using Plumvale.Game.Services.Simulated;

namespace Plumvale;

/// <summary>
/// Builds the running game for the window: the data folder and its stored settings, the scene
/// files and the classes they name, the start scene and the draw list.
/// </summary>
public sealed class GameSetup
{
    public GameSetup(GameOptions options, Log? log = null)
    {
        Options = options;
        Log = log ?? new Log();
        Data = DataPaths.Resolve(options.DataDir);
        Paths = new DesktopPaths { ContentRoot = DesktopPaths.FindContentRoot() };
    }

    public GameOptions Options { get; }
    public Log Log { get; }
    public DesktopPaths Paths { get; }
    public DataPaths Data { get; }

    /// <summary>The build list, read before the world is made so that a wrong scene name fails first.</summary>
    public BuildList ReadBuildList() => SceneManager.ReadBuildList(Paths.ContentRoot, Log);

    /// <summary>The world with its stored settings in the data folder (and the build list when already read).</summary>
    public World CreateWorld(BuildList? buildList = null)
    {
        try { Log.OpenFile(Data.DataFile("plumvale.log")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"no log file in {Data.DataDir}: {e.Message}");
        }
        var world = new World(SqliteSettings.OpenIn(Data, Log), Log);
        DesktopServices.Register(world, Data);
        world.Services.Register<IImageCodec>(new SkiaImageCodec());
        SimulatedAdNetworks.Install(world, Data);
        SimulatedHouseAdCatalogue.Install(world, Data, CataloguePicture);
        world.Scenes.Types.Scan(typeof(Game.GameStatics).Assembly);
        world.Scenes.KnownTags = Game.GameTags.All;
        world.Scenes.ContentRoot = Paths.ContentRoot;
        if (buildList != null) world.Scenes.UseBuildList(buildList);
        return world;
    }

    /// <summary>A sprite of the content folder drawn at its own size, as PNG, for the simulated catalogue.</summary>
    private byte[]? CataloguePicture(string sprite)
    {
        var file = Path.Combine(Paths.SpritesDir, sprite + ".svg");
        try { return SvgRasterizer.EncodePng(SvgRasterizer.Rasterize(File.ReadAllBytes(file), 1f)); }
        catch (Exception e) when (e is IOException or SvgLoadException or UnauthorizedAccessException)
        {
            Log.Warn($"house-ad simulation: cannot draw {sprite}: {e.Message}");
            return null;
        }
    }

    /// <summary>Why a scene name cannot be started, or null when it can (checked before the window opens).</summary>
    public static string? CheckScene(BuildList list, string? name)
    {
        if (name == null) return list.Count == 0 ? "no scenes: the build list is missing or empty" : null;
        if (list.Find(name) != null) return null;
        return $"unknown scene '{name}' (the build list has: {string.Join(", ", list.Scenes.Select(s => s.Name))})";
    }

    /// <summary>Builds the start scene: --scene, else the splash at build index 0.</summary>
    public void LoadStartScene(World world)
    {
        if (Options.Scene is { } name) world.Scenes.Load(name);
        else world.Scenes.Load(0);
    }

    /// <summary>The frame's draw list.</summary>
    public DrawList BuildDrawList(World world)
    {
        world.Drawing.BuildDrawList(_drawList);
        return _drawList;
    }

    private readonly DrawList _drawList = new();

    /// <summary>Facts for --report.</summary>
    public object? Report(World world) => GameReport.Of(world);
}
