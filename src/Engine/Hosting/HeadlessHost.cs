using System.Numerics;
using System.Reflection;

namespace Plumvale.Engine;

/// <summary>
/// Runs the engine without a window, for tests and tools: a world on the manual clock (every frame is
/// exactly 1/60 s unless told otherwise), in-memory stored settings unless others are given, a
/// content folder for scene files. It loads a scene by name, index or file, or a fixture built in code;
/// steps frames and time; drives the primary pointer at canvas points (the 1920 x 1080 reference view,
/// origin at the centre, +y up) or at world points; clicks buttons by object path; reads settings.
/// <para>
/// Pointer calls write the same raw input a window writes (<see cref="World.Input"/>) and step one
/// frame, so everything that reads input (the UI's event dispatch, collider press callbacks, the drag
/// controller) sees them as it would see a mouse.
/// </para>
/// </summary>
public sealed class HeadlessHost
{
    public const int FramesPerSecond = 60;
    public const float FrameTime = 1f / FramesPerSecond;

    private Vector2 _pointer;
    private bool _held;

    public HeadlessHost(string? contentRoot = null, IStoredSettings? settings = null, Log? log = null, params Assembly[] componentAssemblies)
    {
        World = new World(settings ?? new MemorySettings(), log ?? new Log { ToStderr = false });
        foreach (var a in componentAssemblies) World.Scenes.Types.Scan(a);
        World.Scenes.ContentRoot = contentRoot;
        // Background loads read their files on the main thread here, so a test sees the same frames every run.
        World.Scenes.ParseInBackground = false;
        // A test reads how often the device buzzed; flung things fall as they do in the window.
        World.Services.Register<IVibration>(new CountedVibration());
        World.Services.Register<IFlungBodies>(new FallingFlungBodies());
    }

    public World World { get; }
    public SceneManager Scenes => World.Scenes;
    public IStoredSettings Settings => World.Settings;
    /// <summary>The settings when they are the in-memory kind (the default): their flush count can be read.</summary>
    public MemorySettings? MemorySettings => World.Settings as MemorySettings;
    public Log Log => World.Log;
    public Scene? CurrentScene => World.Scenes.CurrentScene;

    // ---- scenes ----

    /// <summary>Loads a scene of the build list by name; throws when it is not there or has errors.</summary>
    public HeadlessHost Run(string sceneName)
    {
        if (Scenes.BuildList.Find(sceneName) == null)
            throw new InvalidOperationException($"scene {sceneName} is not in the build list ({Scenes.BuildList.File})");
        Scenes.Load(sceneName);
        return this;
    }

    /// <summary>Loads a scene of the build list by index; throws when there is none or it has errors.</summary>
    public HeadlessHost Run(int buildIndex)
    {
        if (Scenes.BuildList[buildIndex] == null)
            throw new InvalidOperationException($"the build list has no scene {buildIndex}");
        Scenes.Load(buildIndex);
        return this;
    }

    /// <summary>Loads a scene file that need not be in the build list (relative to content/scenes/, or absolute).</summary>
    public HeadlessHost RunFile(string path, string? name = null)
    {
        Scenes.LoadFile(path, name);
        return this;
    }

    /// <summary>Replaces the current scene by an empty one and builds a fixture in it with code.</summary>
    public HeadlessHost Run(Action<World> build, string name = "Fixture")
    {
        Scenes.LoadCode(name, build);
        return this;
    }

    /// <summary>The first object at a path of names from a scene root (active or not), or none.</summary>
    public SceneObject? Find(string path) => World.FindPath(path);

    // ---- time ----

    /// <summary>Steps frames; once the game has quit, no more frames run.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) StepOnce();
    }

    private void StepOnce()
    {
        if (HasQuit) return;
        World.Step(FrameTime);
        // as the window does: a quit asked for during a frame happens at its end
        if (World.Lifecycle.QuitRequested) Quit();
    }

    /// <summary>Runs whole 60 fps frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Advance(float seconds) => Step(FramesFor(seconds));

    /// <summary>Steps until the condition holds, at most <paramref name="maxSeconds"/>; true when it held.</summary>
    public bool StepUntil(Func<bool> condition, float maxSeconds = 30f)
    {
        var frames = FramesFor(maxSeconds);
        for (var i = 0; i < frames && !HasQuit; i++)
        {
            if (condition()) return true;
            StepOnce();
        }
        return condition();
    }

    private static int FramesFor(float seconds) => Math.Max(0, (int)Math.Ceiling(seconds * FramesPerSecond - 1e-3));

    // ---- application focus and quitting ----

    /// <summary>The window loses focus (or is minimised), as the window host reports it; steps one frame.</summary>
    public void LoseFocus()
    {
        World.Lifecycle.ReportFocus(false);
        Step();
    }

    /// <summary>The window has focus again; steps one frame.</summary>
    public void RegainFocus()
    {
        World.Lifecycle.ReportFocus(true);
        Step();
    }

    /// <summary>True once the game quit (asked to by a behaviour, or <see cref="Quit"/>).</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Quits cleanly as the window does: the world is torn down and the stored settings flushed.</summary>
    public void Quit()
    {
        if (HasQuit) return;
        HasQuit = true;
        World.ShutDown();
    }

    // ---- pointer ----

    /// <summary>Where the pointer is, in canvas units.</summary>
    public Vector2 PointerPosition => _pointer;
    public bool PointerHeld => _held;

    /// <summary>Puts the pointer down at a canvas point and steps one frame.</summary>
    public void Press(Vector2 canvasPoint)
    {
        _pointer = canvasPoint;
        _held = true;
        World.Input.SetPointer(canvasPoint, held: true);
        Step();
    }

    /// <summary>Moves the pointer (held or not) to a canvas point and steps one frame.</summary>
    public void MoveTo(Vector2 canvasPoint)
    {
        _pointer = canvasPoint;
        World.Input.SetPointer(canvasPoint, _held);
        Step();
    }

    /// <summary>Lifts the pointer where it is and steps one frame.</summary>
    public void Release() => Release(_pointer);

    /// <summary>Lifts the pointer at a canvas point and steps one frame.</summary>
    public void Release(Vector2 canvasPoint)
    {
        _pointer = canvasPoint;
        _held = false;
        World.Input.SetPointer(canvasPoint, held: false);
        Step();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in <paramref name="steps"/> even frames to <paramref name="to"/>, releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        Press(from);
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++) MoveTo(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }

    public void PressWorld(Vector2 worldPoint) => Press(WorldToCanvas(worldPoint));
    public void MoveToWorld(Vector2 worldPoint) => MoveTo(WorldToCanvas(worldPoint));
    public void ReleaseWorld(Vector2 worldPoint) => Release(WorldToCanvas(worldPoint));
    public void DragWorld(Vector2 from, Vector2 to, int steps = 10) => Drag(WorldToCanvas(from), WorldToCanvas(to), steps);

    /// <summary>Presses the back key (Escape) and steps one frame.</summary>
    public void PressBack()
    {
        World.Input.PressBack();
        Step();
    }

    /// <summary>A world point as a canvas point, through the main camera (or a camera at the origin when there is none).</summary>
    public Vector2 WorldToCanvas(Vector2 world) =>
        Camera.Main(World) is { } cam ? cam.WorldToScreen(world) : world * Camera.CanvasUnitsPerWorldUnit;

    public Vector2 CanvasToWorld(Vector2 canvas) =>
        Camera.Main(World) is { } cam ? cam.ScreenToWorld(canvas) : canvas / Camera.CanvasUnitsPerWorldUnit;

    /// <summary>The canvas point at the centre of an object's rectangle (its origin when it has none).</summary>
    public Vector2 CanvasPointOf(SceneObject obj) => WorldToCanvas(obj.TransformPoint(Vector2.Zero));

    /// <summary>
    /// Clicks the button on the object at a path: a press and a release over the centre of its rectangle,
    /// through the same input a mouse writes, so the UI's own dispatch decides what is hit (a disabled
    /// button or one covered by another element is not clicked). Throws when there is no such active object.
    /// </summary>
    public void ClickButton(string objectPath)
    {
        var obj = World.FindPath(objectPath) ?? throw new InvalidOperationException($"no object at {objectPath}");
        if (!obj.ActiveInHierarchy) throw new InvalidOperationException($"{objectPath} is not active");
        var at = CanvasPointOf(obj);
        Press(at);
        Release(at);
    }

    // ---- stored settings ----

    public int GetInt(string key, int fallback = 0) => Settings.GetInt(key, fallback);
    public float GetFloat(string key, float fallback = 0f) => Settings.GetFloat(key, fallback);
    public string GetString(string key, string fallback = "") => Settings.GetString(key, fallback);
    public bool HasKey(string key) => Settings.HasKey(key);

    // ---- drawing ----

    private readonly DrawList _drawList = new();

    /// <summary>What would be drawn now (sprite, placement, order), without a window.</summary>
    public DrawList Draw()
    {
        World.Drawing.BuildDrawList(_drawList);
        return _drawList;
    }
}
