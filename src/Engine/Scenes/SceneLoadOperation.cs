namespace Plumvale.Engine;

/// <summary>
/// A scene loading in the background. <see cref="Progress"/> climbs from 0 to 0.9 while the scene is
/// read and built; with <see cref="AllowActivation"/> false it holds there. On the first frame after
/// activation is allowed the old scene is torn down and this one activated: progress 1, done.
/// </summary>
public sealed class SceneLoadOperation : IAsyncOperation
{
    private readonly Clock? _clock;
    private bool _allowActivation = true;

    internal SceneLoadOperation(string sceneName, int buildIndex, Clock? clock)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
        _clock = clock;
        AllowFrame = clock?.Frame ?? 0;
    }

    public string SceneName { get; }
    public int BuildIndex { get; }

    public bool IsDone { get; internal set; }
    public float Progress { get; internal set; }

    /// <summary>False holds the loaded scene back at progress 0.9; true lets it activate on a later frame.</summary>
    public bool AllowActivation
    {
        get => _allowActivation;
        set
        {
            if (value && !_allowActivation) AllowFrame = _clock?.Frame ?? 0;
            _allowActivation = value;
        }
    }

    /// <summary>The frame in which activation was last allowed; activation happens on a later frame.</summary>
    internal int AllowFrame { get; private set; }

    /// <summary>The scene once it is active.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>True when the scene could not be loaded (unknown, or its file has errors); it is also done then.</summary>
    public bool Failed { get; internal set; }
    public IReadOnlyList<SceneError> Errors { get; internal set; } = Array.Empty<SceneError>();

    /// <summary>True when another scene was loaded before this one activated: it is done then, without a scene.</summary>
    public bool Dropped { get; internal set; }

    /// <summary>Raised once, when it is done (activated, failed or dropped).</summary>
    public event Action<SceneLoadOperation>? Completed;

    // The loader's state.
    internal string? FullPath;
    internal Task<SceneSpec>? ParseTask;
    internal SceneSpec? Def;
    internal Scene? Built;

    internal void Finish(Log log)
    {
        IsDone = true;
        try { Completed?.Invoke(this); }
        catch (Exception e) { log.Error($"scene load {SceneName} completion handler: {e.GetType().Name}: {e.Message}"); }
    }

    internal static SceneLoadOperation FailedAt(string name, int index, Log log, IReadOnlyList<SceneError>? errors = null)
    {
        var op = new SceneLoadOperation(name, index, null) { Failed = true, Errors = errors ?? Array.Empty<SceneError>() };
        op.Finish(log);
        return op;
    }
}

/// <summary>An operation that is done when it is handed out.</summary>
public sealed class CompletedOperation : IAsyncOperation
{
    public static readonly CompletedOperation Instance = new();
    public bool IsDone => true;
    public float Progress => 1f;
}
