namespace Plumvale.Engine;

/// <summary>
/// The build list and scene loading. A load replaces the current scene (single-scene mode): the old
/// scene is torn down completely while it is still the active scene (every object's disabled callbacks,
/// then every destroyed callback), the stored settings are flushed, the cursor is shown again, then the
/// new scene's objects get their created callbacks, then their enabled callbacks. Kept-alive objects
/// stay as they are.
/// <para>
/// A load asked for outside a frame happens at once. One asked for during a frame (from a behaviour)
/// is read and built at once, so its errors reach the caller, and replaces the scene at the end of
/// that frame, after deferred destruction; the handler that asked goes on with the old scene intact.
/// </para>
/// </summary>
public sealed partial class SceneManager
{
    private readonly World _world;
    private readonly SceneLibrary _library = new();
    private readonly List<SceneLoadOperation> _background = new();
    private BuildList? _buildList;
    private PendingLoad? _pending;
    private bool _activating;

    private sealed record PendingLoad(Scene Scene, Action<World>? Build);

    internal SceneManager(World world)
    {
        _world = world;
        Types = new ComponentTypes();
    }

    /// <summary>The classes scene files can name; tests scan their own assemblies into it.</summary>
    public ComponentTypes Types { get; }

    /// <summary>The tags content may use; a scene or template with any other fails to load. None: every tag goes.</summary>
    public IReadOnlySet<string>? KnownTags { get; set; }

    /// <summary>The content folder (with scenes/ and templates/). Setting it drops the cached files and build list.</summary>
    public string? ContentRoot
    {
        get => _library.ContentRoot;
        set
        {
            _library.ContentRoot = value == null ? null : Path.GetFullPath(value);
            _library.Clear();
            _buildList = null;
        }
    }

    /// <summary>Read scene files on a worker thread for background loads (off: on the main thread, deterministic frames).</summary>
    public bool ParseInBackground { get; set; } = true;

    /// <summary>The scene that is loaded now.</summary>
    public Scene? CurrentScene => _world.ActiveScene;

    /// <summary>Raised after a scene has been activated (its created and enabled callbacks have run).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised by <see cref="UnloadUnusedAssets"/>: the window's texture cache drops what is unused.</summary>
    public event Action? UnusedAssetsUnloading;

    public int UnloadUnusedAssetsCount { get; private set; }

    /// <summary>How many scene and template files have been read and parsed (the cache keeps them).</summary>
    public int ParsedFileCount => _library.ParsedFiles;

    /// <summary>A background load is on its way.</summary>
    public bool IsLoading => _background.Count > 0 || _pending != null;

    /// <summary>The build list of content/scenes/build.yaml; empty when there is none.</summary>
    public BuildList BuildList
    {
        get
        {
            if (_buildList != null) return _buildList;
            if (ContentRoot == null) return BuildList.Empty;
            return _buildList = ReadBuildList(_library, _world.Log);
        }
    }

    /// <summary>The build list of a content folder, read without a world (a start-up checks its scene name first).</summary>
    public static BuildList ReadBuildList(string contentRoot, Log log) =>
        ReadBuildList(new SceneLibrary { ContentRoot = Path.GetFullPath(contentRoot) }, log);

    private static BuildList ReadBuildList(SceneLibrary library, Log log)
    {
        var file = Path.Combine(library.ScenesDir, "build.yaml");
        if (!File.Exists(file))
        {
            log.Warn($"no build list at {library.Display(file)}");
            return BuildList.Empty;
        }
        return SceneParser.ParseBuildList(File.ReadAllText(file), library.Display(file), library.ScenesDir);
    }

    /// <summary>Uses a build list given in code instead of build.yaml.</summary>
    public void UseBuildList(BuildList list) => _buildList = list;

    public int SceneCount => BuildList.Count;
    public int IndexOf(string name) => BuildList.IndexOf(name);

    /// <summary>Forgets every parsed file; the next load reads them again.</summary>
    public void ClearCache()
    {
        _library.Clear();
        _buildList = null;
    }

    // ---- immediate loads ----

    /// <summary>
    /// Reads and parses a scene of the build list and its templates on a worker thread, so that its
    /// load later finds them parsed (the window opens meanwhile). Unknown names are left to the load.
    /// </summary>
    public Task ReadAhead(string name)
    {
        var entry = BuildList.Find(name);
        return entry == null ? Task.CompletedTask : Task.Run(() => Parse(entry.FullPath));
    }

    /// <summary>Loads a scene of the build list by name, replacing the current one.</summary>
    public void Load(string name)
    {
        var entry = BuildList.Find(name);
        if (entry == null) { NotInBuildList(name); return; }
        Request(BuildEntry(entry), null);
    }

    /// <summary>Loads a scene of the build list by index, replacing the current one.</summary>
    public void Load(int index)
    {
        var entry = BuildList[index];
        if (entry == null) { NotInBuildList(index.ToString(System.Globalization.CultureInfo.InvariantCulture)); return; }
        Request(BuildEntry(entry), null);
    }

    /// <summary>Loads a scene file that need not be in the build list (a path relative to content/scenes/, or absolute).</summary>
    public Scene LoadFile(string path, string? name = null)
    {
        var full = FullScenePath(path);
        var def = Parse(full);
        name ??= def.Name ?? Path.GetFileNameWithoutExtension(full);
        var index = BuildList.Scenes.FirstOrDefault(e => e.FullPath == full)?.Index ?? -1;
        var scene = SceneBuilder.Build(_world, Types, _library, def, name, index);
        Request(scene, null);
        return scene;
    }

    /// <summary>Builds a scene from text (no file; <paramref name="fileName"/> names it in errors) and loads it.</summary>
    public Scene LoadText(string yaml, string fileName, string? name = null)
    {
        var def = SceneLibrary.SceneFromText(yaml, fileName);
        _library.Prepare(def);
        name ??= def.Name ?? Path.GetFileNameWithoutExtension(fileName);
        var scene = SceneBuilder.Build(_world, Types, _library, def, name, -1);
        Request(scene, null);
        return scene;
    }

    /// <summary>Replaces the current scene by an empty one named <paramref name="name"/>, then runs <paramref name="build"/> in it (a code-built fixture).</summary>
    public Scene LoadCode(string name, Action<World>? build = null, int buildIndex = -1)
    {
        var scene = new Scene(name, buildIndex);
        Request(scene, build);
        return scene;
    }

    private void NotInBuildList(string what) => _world.Log.Error($"scene {what} is not in the build list");

    private string FullScenePath(string path) =>
        Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(_library.ScenesDir, path));

    private SceneSpec Parse(string fullPath)
    {
        var def = _library.Scene(fullPath);
        _library.Prepare(def);
        return def;
    }

    private Scene BuildEntry(BuildListEntry e) => SceneBuilder.Build(_world, Types, _library, Parse(e.FullPath), e.Name, e.Index);

    private void Request(Scene scene, Action<World>? build)
    {
        if (_world.InFrame || _activating) _pending = new PendingLoad(scene, build);
        else Activate(scene, build);
    }

    // ---- background loads ----

    /// <summary>Starts loading a scene of the build list in the background; see <see cref="SceneLoadOperation"/>.</summary>
    public SceneLoadOperation LoadInBackground(string name)
    {
        var entry = BuildList.Find(name);
        if (entry == null) { NotInBuildList(name); return SceneLoadOperation.FailedAt(name, -1, _world.Log); }
        return StartBackground(entry);
    }

    public SceneLoadOperation LoadInBackground(int index)
    {
        var entry = BuildList[index];
        if (entry == null)
        {
            var what = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
            NotInBuildList(what);
            return SceneLoadOperation.FailedAt(what, index, _world.Log);
        }
        return StartBackground(entry);
    }

    private SceneLoadOperation StartBackground(BuildListEntry e)
    {
        var op = new SceneLoadOperation(e.Name, e.Index, _world.Clock) { FullPath = e.FullPath };
        if (ParseInBackground)
        {
            var path = e.FullPath;
            op.ParseTask = Task.Run(() => Parse(path));
        }
        _background.Add(op);
        return op;
    }

    /// <summary>Called by the world at the end of each frame: pending loads, background loads.</summary>
    internal void AfterFrame()
    {
        if (_pending is { } p)
        {
            _pending = null;
            Activate(p.Scene, p.Build);
        }
        if (_background.Count == 0) return;
        foreach (var op in _background.ToArray())
        {
            // an activation earlier in this pass dropped it
            if (op.Dropped) continue;
            if (op.Def == null)
            {
                // Stage 1: read and parse (with every template the scene uses).
                if (op.ParseTask != null)
                {
                    if (!op.ParseTask.IsCompleted) continue;
                    if (op.ParseTask.IsFaulted)
                    {
                        Fail(op, new[] { new SceneError(op.FullPath ?? op.SceneName, 0, 0, op.ParseTask.Exception!.GetBaseException().Message) }, null);
                        continue;
                    }
                    op.Def = op.ParseTask.Result;
                }
                else
                {
                    try { op.Def = Parse(op.FullPath!); }
                    catch (Exception e) when (e is IOException or UnauthorizedAccessException)
                    {
                        Fail(op, new[] { new SceneError(op.FullPath!, 0, 0, e.Message) }, null);
                        continue;
                    }
                }
                op.Progress = 0.45f;
                continue;
            }
            if (op.Built == null)
            {
                // Stage 2: build quietly on the main thread; the scene waits, not live, until activation.
                try { op.Built = SceneBuilder.Build(_world, Types, _library, op.Def, op.SceneName, op.BuildIndex); }
                catch (SceneLoadException e) { Fail(op, e.Errors, e.Message); continue; }
                op.Progress = 0.9f;
            }
            // Stage 3: activation, on a frame after it was allowed.
            if (op.AllowActivation && _world.Clock.Frame > op.AllowFrame)
            {
                _background.Remove(op);
                Activate(op.Built, null);
                op.Scene = op.Built;
                op.Progress = 1f;
                op.Finish(_world.Log);
            }
        }
    }

    private void Fail(SceneLoadOperation op, IReadOnlyList<SceneError> errors, string? message)
    {
        _background.Remove(op);
        op.Failed = true;
        op.Errors = errors;
        _world.Log.Error(message ?? $"scene {op.SceneName} failed to load: {string.Join("; ", errors)}");
        op.Finish(_world.Log);
    }

    // ---- activation ----

    private void Activate(Scene scene, Action<World>? build)
    {
        _activating = true;
        try
        {
            DropBackgroundLoads(scene);
            TearDown(_world.ActiveScene);
            _world.Settings.Flush();
            _world.Input.CursorVisible = true;
            _world.ActiveScene = scene;
            scene.IsLive = true;
            _world.ActivateBuilt(scene.Roots.ToArray());
            if (build != null)
            {
                try { build(_world); }
                catch (Exception e)
                {
                    _world.Log.Error($"scene {scene.Name} fixture: {e.GetType().Name}: {e.Message}");
                    throw;
                }
            }
        }
        finally { _activating = false; }
        try { SceneLoaded?.Invoke(scene); }
        catch (Exception e) { _world.Log.Error($"scene loaded handler: {e.GetType().Name}: {e.Message}"); }
    }

    /// <summary>
    /// Loads still running in the background belong to the scene being left (a loading screen left
    /// by its home button): they are dropped, done without a scene, so none waits for ever nor
    /// replaces the scene that is coming.
    /// </summary>
    private void DropBackgroundLoads(Scene coming)
    {
        if (_background.Count == 0) return;
        foreach (var op in _background.ToArray())
        {
            _background.Remove(op);
            op.Dropped = true;
            _world.Log.Info($"scene {op.SceneName}: its background load is dropped, {coming.Name} was loaded instead");
            op.Finish(_world.Log);
        }
    }

    /// <summary>Disables, then destroys every object of the scene (and any loose root), with the scene still active.</summary>
    private void TearDown(Scene? old)
    {
        for (var pass = 0; pass < 16; pass++)
        {
            var roots = _world.Roots.Where(r => !r.KeptAlive && (r.Scene == old || r.Scene == null)).ToList();
            if (roots.Count == 0) break;
            _world.DestroyNow(roots);
        }
        if (old != null)
        {
            old.IsLive = false;
            old.IsUnloaded = true;
        }
        _world.ActiveScene = null;
    }

    // ---- unloading ----

    /// <summary>Asks the window to free the assets no longer in use (its texture cache listens); done at once.</summary>
    public IAsyncOperation UnloadUnusedAssets()
    {
        UnloadUnusedAssetsCount++;
        try { UnusedAssetsUnloading?.Invoke(); }
        catch (Exception e) { _world.Log.Error($"unload unused assets handler: {e.GetType().Name}: {e.Message}"); }
        return CompletedOperation.Instance;
    }

    /// <summary>
    /// Unloads a scene by name. In single-scene mode the only loaded scene is the current one, which
    /// cannot be unloaded (load another instead): both cases log and change nothing.
    /// </summary>
    public IAsyncOperation Unload(string name)
    {
        if (CurrentScene?.Name == name) _world.Log.Warn($"scene {name} is the only loaded scene and stays loaded");
        else _world.Log.Warn($"scene {name} is not loaded");
        return CompletedOperation.Instance;
    }

    public IAsyncOperation Unload(int index)
    {
        var name = BuildList[index]?.Name ?? index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return Unload(name);
    }
}
