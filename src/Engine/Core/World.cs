using System.Reflection;

namespace Plumvale.Engine;

/// <summary>
/// The running game: the object tree of the loaded scene and the kept-alive objects, the clocks,
/// and every subsystem. One frame is <see cref="Step"/>, in the fixed order the behaviours rely on.
/// </summary>
public sealed partial class World
{
    private readonly List<SceneObject> _keptAlive = new();
    private readonly List<SceneObject> _looseRoots = new();
    private readonly List<Behaviour> _frame = new();
    private readonly List<Behaviour> _physicsStep = new();
    private readonly List<Behaviour> _afterFrame = new();
    private readonly List<Behaviour> _pendingStart = new();
    private readonly List<Behaviour> _startBatch = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly List<Behaviour> _toEnable = new();
    private readonly List<Behaviour> _toDisable = new();
    private readonly List<SceneObject> _deactivated = new();
    private bool _listsDirty;

    public World(IStoredSettings? settings = null, Log? log = null)
    {
        Log = log ?? new Log();
        Clock = new Clock();
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Settings = settings ?? new MemorySettings();
        Input = new InputState();
        Physics = new PhysicsWorld(this);
        Tweens = new TweenSystem(this);
        Audio = new AudioSystem(this);
        Scenes = new SceneManager(this);
        Services = new ServiceRegistry();
        MainThread = new MainThreadQueue(Log);
        Lifecycle = new AppLifecycle(Log);
        Services.Register(Lifecycle);
        _autoFlush = new SettingsAutoFlush(this);
    }

    private readonly SettingsAutoFlush _autoFlush;

    /// <summary>Focus changes and the quit request, as the host sees them.</summary>
    public AppLifecycle Lifecycle { get; }

    /// <summary>
    /// A clean quit: tears every object down (disabled and destroyed callbacks run, so objects save what
    /// they save), then flushes the stored settings.
    /// </summary>
    public void ShutDown()
    {
        foreach (var root in Roots.ToList())
        {
            try { DestroyImmediate(root); }
            catch (Exception e) { Log.Error($"shutting down {root.Path}: {e.GetType().Name}: {e.Message}"); }
        }
        try { Settings.Flush(); }
        catch (Exception e) { Log.Error($"flushing stored settings on quit: {e.GetType().Name}: {e.Message}"); }
    }

    public Log Log { get; }
    public Clock Clock { get; }
    public Scheduler Scheduler { get; }
    public RoutineRunner Routines { get; }
    public IStoredSettings Settings { get; }
    public InputState Input { get; }
    public PhysicsWorld Physics { get; }
    public TweenSystem Tweens { get; }
    public AudioSystem Audio { get; }
    public SceneManager Scenes { get; }
    /// <summary>Device and SDK services the host provides (ads, analytics, share, ...).</summary>
    public ServiceRegistry Services { get; }

    /// <summary>Work other threads hand to the next frame.</summary>
    public MainThreadQueue MainThread { get; }

    /// <summary>The world's random source; tests replace it with a seeded one.</summary>
    public Random Random { get; set; } = new();

    /// <summary>A uniform float in [min, max).</summary>
    public float RandomRange(float min, float max) => min + (float)Random.NextDouble() * (max - min);

    /// <summary>A uniform integer in [min, max); min when the range is empty.</summary>
    public int RandomRange(int min, int max) => max <= min ? min : Random.Next(min, max);

    /// <summary>The scene objects are created in; the last loaded scene.</summary>
    public Scene? ActiveScene { get; internal set; }

    /// <summary>Bumped on any transform change; caches of world placement compare it.</summary>
    public long TransformVersion { get; internal set; }

    public IReadOnlyList<SceneObject> KeptAliveRoots => _keptAlive;

    /// <summary>Every root in hierarchy order: the active scene's roots in file order, loose roots, then the kept-alive ones.</summary>
    public IEnumerable<SceneObject> Roots
    {
        get
        {
            if (ActiveScene != null) foreach (var r in ActiveScene.Roots) yield return r;
            foreach (var r in _looseRoots) yield return r;
            foreach (var r in _keptAlive) yield return r;
        }
    }

    // ---- creating and destroying ----

    /// <summary>Creates an active object in the active scene (or under a parent) at once.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name) { Scene = parent?.Scene ?? ActiveScene, KeptAlive = parent?.KeptAlive ?? false };
        if (parent != null) { o.SetParentRaw(parent); }
        else AddRoot(o);
        RefreshActive(o);
        return o;
    }

    /// <summary>Builds an object without activating it; the scene loader wires it, then calls <see cref="ActivateBuilt"/>.</summary>
    internal SceneObject CreateQuiet(string name, SceneObject? parent, Scene? scene, bool activeSelf)
    {
        var o = new SceneObject(this, name) { Scene = scene };
        o.SetActiveSelfRaw(activeSelf);
        if (parent != null) o.SetParentRaw(parent);
        else if (scene != null) scene.Roots.Add(o);
        else _looseRoots.Add(o);
        return o;
    }

    /// <summary>Activates built objects: every created callback first (hierarchy order), then every enabled callback.</summary>
    internal void ActivateBuilt(IReadOnlyList<SceneObject> roots)
    {
        _toEnable.Clear(); _toDisable.Clear(); _deactivated.Clear();
        foreach (var r in roots) r.UpdateActive(r.Parent?.ActiveInHierarchy ?? true, _toEnable, _toDisable, _deactivated);
        var batch = _toEnable.ToArray();
        _toEnable.Clear();
        foreach (var b in batch) Register(b);
        foreach (var b in batch)
            if (!b.CreatedCalled) { b.CreatedCalled = true; Call(b, Callback.Create); }
        foreach (var b in batch)
            if (b.IsActiveAndEnabled && !b.EnabledCalled) { b.EnabledCalled = true; Call(b, Callback.Enable); }
        foreach (var o in roots) foreach (var d in o.SelfAndDescendants()) if (d.ActiveInHierarchy) Physics.OnActivated(d);
    }

    /// <summary>A copy of a template: same name, components and children; references inside the copy point into the copy.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null, bool keepWorld = false)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(template, parent ?? template.Parent, map);
        if (parent == null && template.Parent == null) { copy.Scene = ActiveScene; AddRoot(copy); }
        foreach (var pair in map)
            if (pair.Value is Component c) Cloning.RemapFields(c, map);
        if (keepWorld && parent != null) copy.Position = template.Position;
        ActivateBuilt(new[] { copy });
        return copy;
    }

    private SceneObject CloneTree(SceneObject src, SceneObject? parent, Dictionary<object, object> map)
    {
        var o = new SceneObject(this, src.Name)
        {
            Tag = src.Tag, Layer = src.Layer, RectSize = src.RectSize,
            Scene = parent?.Scene ?? ActiveScene, KeptAlive = parent?.KeptAlive ?? false,
        };
        o.SetActiveSelfRaw(src.ActiveSelf);
        o.LocalPosition = src.LocalPosition;
        o.LocalRotation = src.LocalRotation;
        o.LocalScale = src.LocalScale;
        map[src] = o;
        if (parent != null) o.SetParentRaw(parent);
        foreach (var comp in src.Components)
        {
            if (comp.IsDestroyed) continue;
            var c = Cloning.ShallowCopy(comp);
            map[comp] = c;
            o.AttachQuiet(c);
        }
        foreach (var child in src.Children.ToArray())
            CloneTree(child, o, map);
        return o;
    }

    /// <summary>Destroys an object at the end of this frame; until then it can still be read.</summary>
    public void Destroy(SceneObject? obj)
    {
        if (obj == null || obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        _destroyQueue.Add(obj);
    }

    public void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        _componentDestroyQueue.Add(component);
    }

    internal void DestroyComponent(Component component) => Destroy(component);

    /// <summary>Tears an object down now: disabled, destroyed, detached.</summary>
    public void DestroyImmediate(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        DestroyNow(new[] { obj });
    }

    /// <summary>
    /// Tears several subtrees down together: every disabled callback of all of them first (while
    /// everything can still be read), then every destroyed callback. Scene unloading uses this.
    /// </summary>
    internal void DestroyNow(IReadOnlyList<SceneObject> roots)
    {
        var live = roots.Where(r => !r.IsDestroyed).ToList();
        var all = live.SelectMany(r => r.SelfAndDescendants()).ToList();
        // Disabled callbacks first, deepest objects last, while everything can still be read.
        foreach (var o in all)
        {
            if (o.ActiveInHierarchy)
            {
                Physics.OnDeactivated(o);
                Routines.StopAllOn(o);
            }
            foreach (var c in o.Components)
                if (c is Behaviour b && b.EnabledCalled) { b.EnabledCalled = false; Call(b, Callback.Disable); }
        }
        foreach (var o in all)
            foreach (var c in o.Components.ToArray())
            {
                if (c is Behaviour b && b.CreatedCalled) Call(b, Callback.Destroy);
                c.IsDestroyed = true;
                if (c is Behaviour bb) { Unregister(bb); Scheduler.DropAll(bb); Routines.StopAll(bb); }
            }
        foreach (var r in live) r.DetachFromParent();
        foreach (var o in all) { o.IsDestroyed = true; o.ForceInactive(); }
        Physics.OnDestroyed(all);
        foreach (var r in live) _keptAlive.Remove(r);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c is Behaviour b)
        {
            if (b.EnabledCalled) { b.EnabledCalled = false; Call(b, Callback.Disable); }
            if (b.CreatedCalled) Call(b, Callback.Destroy);
            Unregister(b);
            Scheduler.DropAll(b);
            Routines.StopAll(b);
        }
        c.IsDestroyed = true;
        c.Object.DetachComponent(c);
        Physics.OnComponentRemoved(c);
    }

    /// <summary>Keeps a root object (and its subtree) alive across scene loads.</summary>
    public void KeepAlive(SceneObject obj)
    {
        var root = obj;
        while (root.Parent != null) root = root.Parent;
        if (root.KeptAlive) return;
        root.DetachFromParent();
        foreach (var o in root.SelfAndDescendants()) { o.KeptAlive = true; o.Scene = null; }
        _keptAlive.Add(root);
    }

    // ---- finding ----

    // Root lists in hierarchy order: the active scene, loose roots, then the kept-alive ones.
    private List<SceneObject>? RootList(int i) => i switch { 0 => ActiveScene?.Roots, 1 => _looseRoots, _ => _keptAlive };
    private const int RootListCount = 3;

    /// <summary>First active object with that name, in hierarchy order.</summary>
    public SceneObject? Find(string name) => FindActive(name, null);

    public SceneObject? FindWithTag(string tag) => FindActive(null, tag);

    private SceneObject? FindActive(string? name, string? tag)
    {
        for (var l = 0; l < RootListCount; l++)
        {
            if (RootList(l) is not { } roots) continue;
            for (var i = 0; i < roots.Count; i++)
                if (SceneObject.FindActive(roots[i], name, tag) is { } hit) return hit;
        }
        return null;
    }

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        for (var l = 0; l < RootListCount; l++)
        {
            if (RootList(l) is not { } roots) continue;
            for (var i = 0; i < roots.Count; i++) SceneObject.CollectTagged(roots[i], tag, list);
        }
        return list;
    }

    /// <summary>First component of a type on an active object of the loaded scenes.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (var l = 0; l < RootListCount; l++)
        {
            if (RootList(l) is not { } roots) continue;
            for (var i = 0; i < roots.Count; i++)
                if (SceneObject.FirstInTree<T>(roots[i], includeInactive) is { } hit) return hit;
        }
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var l = 0; l < RootListCount; l++)
        {
            if (RootList(l) is not { } roots) continue;
            for (var i = 0; i < roots.Count; i++) SceneObject.CollectInTree(roots[i], includeInactive, list);
        }
        return list;
    }

    /// <summary>An object by a path of names from a root, active or not.</summary>
    public SceneObject? FindPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var r in Roots)
        {
            if (r.Name != rootName) continue;
            if (slash < 0) return r;
            if (r.FindPath(path[(slash + 1)..]) is { } hit) return hit;
        }
        return null;
    }

    // ---- messages ----

    internal bool SendMessage(SceneObject target, string method, object? argument)
    {
        var any = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not Behaviour b || c.IsDestroyed) continue;
            var m = FindMessageTarget(b.GetType(), method, argument);
            if (m == null) continue;
            any = true;
            try { m.Invoke(b, m.GetParameters().Length == 0 ? null : new[] { argument }); }
            catch (TargetInvocationException e) { ReportFailure(b, method, e.InnerException ?? e); }
        }
        return any;
    }

    private static MethodInfo? FindMessageTarget(Type type, string method, object? argument)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var m in type.GetMethods(flags))
        {
            if (m.Name != method) continue;
            var ps = m.GetParameters();
            if (ps.Length == 0) return m;
            if (ps.Length == 1 && (argument == null ? !ps[0].ParameterType.IsValueType : ps[0].ParameterType.IsInstanceOfType(argument))) return m;
        }
        return null;
    }

    /// <summary>Logs a failure of one callback with the object's path; the frame goes on.</summary>
    public void ReportFailure(Component owner, string what, Exception e) =>
        Log.Error($"{owner.Object?.Path ?? "?"} {owner.GetType().Name}.{what}: {e.GetType().Name}: {e.Message}");
}
