namespace Plumvale.Engine;

/// <summary>Something attached to a scene object.</summary>
public abstract class Component
{
    public SceneObject Object { get; internal set; } = null!;
    public World World => Object.World;
    public bool IsDestroyed { get; internal set; }

    public string Name => Object.Name;
    public string Tag => Object.Tag;

    public T? Get<T>() where T : class => Object.Get<T>();

    public override string ToString() => $"{Object?.Path}:{GetType().Name}";
}

/// <summary>
/// A component with an enabled flag and the engine's callbacks. Override only what is needed:
/// the world calls per-frame hooks only on types that override them.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool StartCalled;
    internal bool CreatedCalled;
    internal bool EnabledCalled;
    internal bool Registered;

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Object != null && Object.ActiveInHierarchy && !IsDestroyed && CreatedCalled)
            {
                if (value) World.RunEnable(this);
                else World.RunDisable(this);
            }
        }
    }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && Object != null && Object.ActiveInHierarchy && !IsDestroyed;

    /// <summary>Once, at the first activation.</summary>
    protected internal virtual void OnCreate() { }
    /// <summary>Each time it becomes active and enabled.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Once, before its first frame update.</summary>
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnAfterFrame() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // Contacts: the other collider. Reported to the collider's object and its body's object.
    protected internal virtual void OnTriggerBegin(Collider2D other) { }
    protected internal virtual void OnTriggerStay(Collider2D other) { }
    protected internal virtual void OnTriggerEnd(Collider2D other) { }
    protected internal virtual void OnCollisionBegin(Collider2D other) { }
    protected internal virtual void OnCollisionStay(Collider2D other) { }
    protected internal virtual void OnCollisionEnd(Collider2D other) { }

    // Pointer on this object's own collider.
    protected internal virtual void OnPointerPress() { }
    protected internal virtual void OnPointerHold() { }
    protected internal virtual void OnPointerRelease() { }

    // ---- delayed calls and routines ----

    /// <summary>Calls a method of this behaviour by name after a delay of game time.</summary>
    public void CallLater(string method, float seconds) => World.Scheduler.Schedule(this, method, seconds, repeat: -1);

    /// <summary>Calls a method by name after a delay, then every <paramref name="repeat"/> seconds.</summary>
    public void CallRepeating(string method, float seconds, float repeat) => World.Scheduler.Schedule(this, method, seconds, repeat);

    public void CancelCall(string method) => World.Scheduler.Cancel(this, method);
    public void CancelAllCalls() => World.Scheduler.CancelAll(this);
    public bool IsCallPending(string method) => World.Scheduler.IsPending(this, method);

    /// <summary>Runs a routine at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator<Wait?> routine, string? name = null) => World.Routines.Start(this, routine, name);

    /// <summary>Starts a routine method of this behaviour by name (a method returning IEnumerator&lt;Wait?&gt;).</summary>
    public Routine? StartRoutine(string method) => World.Routines.StartByName(this, method);

    public void StopRoutine(string name) => World.Routines.Stop(this, name);
    public void StopRoutine(Routine routine) => World.Routines.Stop(routine);
    public void StopAllRoutines() => World.Routines.StopAll(this);
}
