using System.Diagnostics;
using System.Numerics;
using System.Runtime;
using System.Runtime.InteropServices;
using System.Text.Json;
using Raylib_cs;
using Plumvale.Engine.Desktop.Audio;
using Plumvale.Engine.Desktop.Capture;
using Plumvale.Engine.Desktop.Input;
using Plumvale.Engine.Desktop.Rendering;
using Plumvale.Engine.Desktop.Sprites;

namespace Plumvale.Engine.Desktop.Hosting;

/// <summary>
/// The window around a world: a resizable Raylib window with the 1920 x 1080 canvas letterboxed in
/// it. Each frame: input into <see cref="World.Input"/>, <see cref="World.Step"/> with the real time
/// since the last frame (at most 0.1 s), the draw list built and drawn, screenshots, audio.
/// Closing the window quits cleanly: the world is torn down and the stored settings flushed.
/// </summary>
public sealed class DesktopHost
{
    public const float MaxFrameTime = 0.1f;
    public const string Title = "Plumvale";
    public const ConfigFlags WindowFlags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint;

    /// <summary>How long the window size must stay put before sprites rasterize at the new scale.</summary>
    private const double RescaleSettle = 0.3;

    private readonly Task<World> _making;
    // Set once the window is open: the world may still be in the making while it opens.
    private World _world = null!;
    private readonly GameOptions _options;
    private readonly DesktopPaths _paths;
    private readonly Func<World, DrawList> _buildDrawList;
    private readonly Log _log;

    public DesktopHost(World world, GameOptions options, DesktopPaths paths, Func<World, DrawList> buildDrawList)
        : this(Task.FromResult(world), world.Log, options, paths, buildDrawList) { }

    /// <summary>A host for a world still being made: the window opens meanwhile, then the host waits for it.</summary>
    public DesktopHost(Task<World> making, Log log, GameOptions options, DesktopPaths paths, Func<World, DrawList> buildDrawList)
    {
        _making = making;
        _options = options;
        _paths = paths;
        _buildDrawList = buildDrawList;
        _log = log;
    }

    /// <summary>The script replayed instead of the mouse (already parsed, so a bad line fails before the window opens).</summary>
    public PointerScript? Script { get; init; }

    /// <summary>Facts of the run written to <see cref="GameOptions.ReportPath"/> on quit.</summary>
    public Func<World, object?>? Report { get; init; }

    /// <summary>Runs once the window, audio and capture exist, before the first frame (the start scene is loaded here).</summary>
    public Action<World>? OnStart { get; init; }

    private static readonly TimeSpan MipmapBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>Runs the game until the window closes, a screenshot was taken or the quit time came. Returns the exit code.</summary>
    public int Run()
    {
        // A log-out, a kill or Ctrl+C quits at the end of the frame like closing the window; a second
        // signal while that quit hangs ends the process the usual way.
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        using var onHup = PosixSignalRegistration.Create(PosixSignal.SIGHUP, OnSignal);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        NativeHeap.Configure();
        // The font's glyphs are rasterized while the window opens.
        var fontAtlas = Task.Run(() => GameFont.Prepare(_paths.FontPath));
        using (var probe = DisplayProbe.Open())
        {
            if (probe.Problem is { } noDisplay)
            {
                _log.Error($"the window cannot open: {noDisplay}");
                fontAtlas.Result?.Free();
                return 1;
            }
            Raylib.SetConfigFlags(WindowFlags);
            Raylib.InitWindow(_options.Width, _options.Height, Title);
        }
        if (!Raylib.IsWindowReady())
        {
            _log.Error("the window could not be opened (is DISPLAY set?)");
            fontAtlas.Result?.Free();
            return 1;
        }
        StartupPhases.Mark("window");
        Volatile.Write(ref _world, _making.GetAwaiter().GetResult());
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(60);
        if (_options.Fullscreen) Raylib.ToggleBorderlessWindowed();

        var exitCode = 0;
        // Disposed explicitly below, before the window (and its GL context) closes.
        var audio = new RaylibAudio(_paths.SoundsDir, _log);
        var sprites = new SvgSpriteCache(new SpriteStore(_paths.SpriteRoots, _paths.SpriteCacheDir, _log));
        var font = new GameFont(_paths.FontPath, fontAtlas.Result, _log);
        var renderer = new DrawListRenderer(sprites, font, _log);
        var capture = new ScreenCapture(_log);
        _world.Audio.Backend = audio;
        _world.Services.Register<IScreenCapture>(capture);
        StartupPhases.Mark("audio, sprites and font");

        // A texture only the old scene drew is freed at the new scene's first frame; a few frames on,
        // what is left of it (one drawn only then) goes, and the heaps hand back its memory.
        var dropTexturesAt = -1;
        var sceneFirstFrame = 0;
        void SceneChanged(Scene _) { sceneFirstFrame = sprites.Frame + 1; dropTexturesAt = sprites.Frame + 3; }
        void UnusedAssets() => dropTexturesAt = sprites.Frame + 1;
        _world.Scenes.SceneLoaded += SceneChanged;
        _world.Scenes.UnusedAssetsUnloading += UnusedAssets;

        var player = Script != null ? new PointerScriptPlayer(Script) : null;
        var cursorShown = true;
        var lastSize = (W: -1, H: -1);
        var sizeChangedAt = 0.0;
        var screenshotTaken = false;
        var first = true;
        var startLogged = false;

        try
        {
            OnStart?.Invoke(_world);
            StartupPhases.Mark("start scene");
            var lifecycle = _world.Lifecycle;
            while (!lifecycle.QuitRequested)
            {
                if (Raylib.WindowShouldClose())
                {
                    lifecycle.RequestQuit("the window was closed");
                    break;
                }
                // minimised counts as unfocused: both flush the stored settings
                lifecycle.ReportFocus(Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());
                if (Raylib.IsKeyPressed(KeyboardKey.F11)) Raylib.ToggleBorderlessWindowed();

                var map = new ScreenMapping(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                var now = Raylib.GetTime();
                if ((map.WindowWidth, map.WindowHeight) != lastSize) { lastSize = (map.WindowWidth, map.WindowHeight); sizeChangedAt = now; }
                var rescaled = false;
                if ((first || now - sizeChangedAt >= RescaleSettle) && sprites.Scale != map.Scale) { sprites.Scale = map.Scale; rescaled = true; }

                var dt = first ? 0f : Math.Clamp(Raylib.GetFrameTime(), 0f, MaxFrameTime);
                first = false;

                // 1. input
                var input = _world.Input;
                if (player != null)
                {
                    var wasFinished = player.Finished;
                    player.Apply(input, _world.Clock.RealTime + dt);
                    if (player.Finished && !wasFinished) _log.Info($"input script played to its end at {_world.Clock.RealTime + dt:0.00} s");
                }
                else FeedMouse(input, map);
                if (Raylib.IsKeyPressed(KeyboardKey.Escape)) input.PressBack();

                // 2. the frame
                _world.Step(dt);

                if (input.CursorVisible != cursorShown)
                {
                    cursorShown = input.CursorVisible;
                    if (cursorShown) Raylib.ShowCursor(); else Raylib.HideCursor();
                }

                if (!startLogged) StartupPhases.Mark("first step");
                // 3. drawing
                sprites.Frame++;
                var list = _buildDrawList(_world);
                // What the new scene does not draw goes before its own sprites are uploaded, so the two
                // scenes' textures are not held at once; the rest of the release follows a few frames on.
                if (sprites.Frame == sceneFirstFrame) sprites.DropAllBut(list);
                if (sprites.Frame == sceneFirstFrame || rescaled) sprites.Prefetch(list);
                var background = Camera.Main(_world)?.Background ?? new Rgba(0.5f, 0.8f, 1f);
                Raylib.BeginDrawing();
                renderer.Render(list, map, background, (float)now);
                if (_options.ScreenshotPath is { } shot && !screenshotTaken && _world.Clock.RealTime >= _options.ScreenshotAt.GetValueOrDefault())
                {
                    screenshotTaken = true;
                    capture.CaptureTo(shot, ok =>
                    {
                        if (ok) _log.Info($"screenshot written to {shot} at {_world.Clock.RealTime:0.00} s");
                        else exitCode = 1;
                    });
                }
                capture.CaptureFrame();
                Raylib.EndDrawing();
                if (!startLogged) { startLogged = true; LogStartTime(); }

                // 4. sound, and the sprites' smaller levels while the frame has time left
                audio.Update();
                sprites.MakeMipmaps(MipmapBudget);
                if (sprites.Frame == dropTexturesAt) ReleaseLeftScene(sprites, sceneFirstFrame);

                if (screenshotTaken) break;
                if (_options.QuitAfter is { } q && _world.Clock.RealTime >= q) break;
            }
        }
        catch (Exception e)
        {
            _log.Error($"the game stopped: {e}");
            exitCode = 1;
        }
        finally
        {
            object? facts = null;
            try { facts = Report?.Invoke(_world); }
            catch (Exception e) { _log.Error($"report: {e.GetType().Name}: {e.Message}"); }
            _world.ShutDown();
            WriteReport(facts);
            _world.Audio.Backend = null;
        }
        _world.Scenes.SceneLoaded -= SceneChanged;
        _world.Scenes.UnusedAssetsUnloading -= UnusedAssets;
        renderer.Dispose();
        font.Dispose();
        sprites.Dispose();
        audio.Dispose();
        Raylib.CloseWindow();
        return exitCode;
    }

    // The left scene's pixels go with its textures (decoded copies, and on a software renderer the
    // driver's own): the managed heap compacts its large objects once and the C heap is trimmed.
    private static void ReleaseLeftScene(SvgSpriteCache sprites, int sceneFirstFrame)
    {
        sprites.DropUnusedSince(sceneFirstFrame);
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
        NativeHeap.Trim();
    }

    /// <summary>The start-up time benchmark reads this line.</summary>
    private void LogStartTime()
    {
        StartupPhases.Mark("first drawing");
        _log.Info($"first frame drawn {StartupPhases.TotalMs:0} ms after the process started ({StartupPhases.Split()} ms)");
    }

    private static void FeedMouse(InputState input, in ScreenMapping map)
    {
        var at = map.WindowToCanvas(Raylib.GetMousePosition());
        var held = Raylib.IsMouseButtonDown(MouseButton.Left);
        // A click shorter than a frame still shows as a press, then a release.
        if (!held && Raylib.IsMouseButtonPressed(MouseButton.Left)) input.SetPointer(at, true);
        input.SetPointer(at, held);
    }

    private void OnSignal(PosixSignalContext context)
    {
        // Before the world is made there is nothing to save: the signal ends the process.
        if (Volatile.Read(ref _world) is not { } world) return;
        context.Cancel = !world.Lifecycle.QuitRequested;
        world.Lifecycle.RequestQuit($"{context.Signal}");
    }

    private void WriteReport(object? facts)
    {
        if (_options.ReportPath is not { } path) return;
        try
        {
            var doc = new Dictionary<string, object?>
            {
                ["time"] = Math.Round(_world.Clock.RealTime, 3),
                ["frames"] = _world.Clock.Frame,
                ["game"] = facts,
            };
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllText(full, JsonSerializer.Serialize(doc) + "\n");
        }
        catch (Exception e)
        {
            _log.Error($"report {path}: {e.GetType().Name}: {e.Message}");
        }
    }
}
