namespace Plumvale.Engine;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }

/// <summary>A declared parameter and its starting value (bools and triggers: non-zero is set).</summary>
public sealed class AnimatorParameter
{
    public AnimatorParameter() { }
    public AnimatorParameter(string name, AnimatorParameterType type, float @default = 0)
    {
        Name = name;
        Type = type;
        Default = @default;
    }

    public string Name { get; set; } = "";
    public AnimatorParameterType Type { get; set; }
    public float Default { get; set; }
}

/// <summary>A named state: a clip of the animator (by name; none: an empty state) and a speed.</summary>
public sealed class AnimatorState
{
    public AnimatorState() { }
    public AnimatorState(string name, string? clip = null, float speed = 1)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; set; } = "";
    public string? Clip { get; set; }
    public float Speed { get; set; } = 1f;
}

public enum ConditionMode
{
    /// <summary>A bool is true, or a trigger is set.</summary>
    If,
    /// <summary>A bool is false.</summary>
    IfNot,
    Greater,
    Less,
    /// <summary>An int equals the threshold.</summary>
    Equals,
    NotEqual,
}

public sealed class AnimatorCondition
{
    public AnimatorCondition() { }
    public AnimatorCondition(string parameter, ConditionMode mode, float threshold = 0)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public string Parameter { get; set; } = "";
    public ConditionMode Mode { get; set; }
    public float Threshold { get; set; }
}

/// <summary>
/// A move from a state (or from any state: <see cref="From"/> null, empty or "*") to another when
/// every condition holds and, with an exit time, once the source state has played that many passes
/// of its clip (1 = the end of the first pass). A transition with neither conditions nor an exit
/// time never fires. Triggers its conditions use are consumed when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    public const string AnyState = "*";

    public AnimatorTransition() { }
    public AnimatorTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        From = from;
        To = to;
        Conditions.AddRange(conditions);
    }

    public string? From { get; set; }
    public string To { get; set; } = "";
    public List<AnimatorCondition> Conditions { get; set; } = new();
    public bool HasExitTime { get; set; }
    public float ExitTime { get; set; } = 1f;
    /// <summary>For any-state transitions: may fire while already in the target state (restarting it).</summary>
    public bool CanTransitionToSelf { get; set; }

    public bool IsFromAnyState => string.IsNullOrEmpty(From) || From == AnyState;
}

/// <summary>
/// A state machine of clips on one object. Each frame it plays the current state's clip (events
/// fire as in <see cref="ClipPlayer"/>), then takes at most one transition: any-state ones first,
/// then the current state's, in list order. A transition switches at once (no blending); the new
/// state's time counts from the next frame. Disabled (or on an inactive object) it is frozen:
/// neither time, transitions nor the pose change; enabled again it goes on where it was.
/// </summary>
public sealed class Animator : Behaviour, ICloneAware
{
    private sealed class Param
    {
        public AnimatorParameterType Type;
        public float Value;
    }

    private ClipCursor _cursor = new();
    private Dictionary<string, Param>? _params;
    private int _state = -1;
    private int _enteredFrame = -1;
    private float _speed = 1f;

    public List<AnimationClip> Clips { get; set; } = new();
    public List<AnimatorState> States { get; set; } = new();
    /// <summary>The state entered first, by name; none: the first of <see cref="States"/>.</summary>
    public string? DefaultState { get; set; }
    public List<AnimatorParameter> Parameters { get; set; } = new();
    public List<AnimatorTransition> Transitions { get; set; } = new();

    /// <summary>Playback rate of every state; negative values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = Math.Max(0f, value);
    }

    /// <summary>The current state's name; none before the animator has a state.</summary>
    public string? CurrentState => _state >= 0 && _state < States.Count ? States[_state].Name : null;

    public bool IsInState(string name) => CurrentState == name;

    /// <summary>Seconds the current state has played (not wrapped).</summary>
    public float StateTime => (float)_cursor.Time;

    /// <summary>Passes through the current state's clip: 1 at the end of the first pass.</summary>
    public float NormalizedTime => (float)_cursor.NormalizedTime;

    public bool HasState(string name) => IndexOfState(name) >= 0;

    // ---- building in code ----

    public Animator AddClip(AnimationClip clip) { Clips.Add(clip); return this; }

    public Animator AddState(string name, string? clip = null, float speed = 1)
    {
        States.Add(new AnimatorState(name, clip, speed));
        return this;
    }

    public Animator AddParameter(string name, AnimatorParameterType type, float @default = 0)
    {
        Parameters.Add(new AnimatorParameter(name, type, @default));
        if (_params != null && !_params.ContainsKey(name)) _params[name] = new Param { Type = type, Value = @default };
        return this;
    }

    public AnimatorTransition AddTransition(string? from, string to, params AnimatorCondition[] conditions)
    {
        var t = new AnimatorTransition(from, to, conditions);
        Transitions.Add(t);
        return t;
    }

    // ---- parameters ----

    public void SetFloat(string name, float value) => Set(name, AnimatorParameterType.Float, value);
    public void SetInteger(string name, int value) => Set(name, AnimatorParameterType.Int, value);
    public void SetBool(string name, bool value) => Set(name, AnimatorParameterType.Bool, value ? 1 : 0);
    public void SetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 1);
    public void ResetTrigger(string name) => Set(name, AnimatorParameterType.Trigger, 0);

    public float GetFloat(string name) => Value(name);
    public int GetInteger(string name) => (int)Value(name);
    /// <summary>A bool, or whether a trigger is set.</summary>
    public bool GetBool(string name) => Value(name) != 0;
    public bool IsTriggerSet(string name) => Value(name) != 0;

    private float Value(string name) => Params.TryGetValue(name, out var p) ? p.Value : 0;

    private Dictionary<string, Param> Params
    {
        get
        {
            if (_params != null) return _params;
            _params = new Dictionary<string, Param>(StringComparer.Ordinal);
            if (Parameters != null)
                foreach (var p in Parameters)
                    if (p != null && !string.IsNullOrEmpty(p.Name))
                        _params[p.Name] = new Param { Type = p.Type, Value = p.Type == AnimatorParameterType.Int ? MathF.Truncate(p.Default) : p.Default };
            return _params;
        }
    }

    private void Set(string name, AnimatorParameterType type, float value)
    {
        var ps = Params;
        if (!ps.TryGetValue(name, out var p))
        {
            // Not declared: it comes into being with the type of its first setter.
            ps[name] = new Param { Type = type, Value = value };
            return;
        }
        var compatible = p.Type == type || (IsFlag(p.Type) && IsFlag(type));
        if (!compatible)
        {
            if (Object != null) World.Log.Warn($"{Object.Path} Animator: parameter '{name}' is {p.Type}, not {type}");
            return;
        }
        p.Value = value;
    }

    private static bool IsFlag(AnimatorParameterType t) => t is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;

    // ---- states ----

    /// <summary>
    /// Jumps to a state. Without a time, a state that is already current goes on from where it is
    /// and another one starts from its beginning; with a normalized time (0..1 of its clip) it starts there.
    /// </summary>
    public void Play(string stateName, float? normalizedTime = null)
    {
        var index = IndexOfState(stateName);
        if (index < 0)
        {
            if (Object != null) World.Log.Warn($"{Object.Path} Animator: no state named '{stateName}'");
            return;
        }
        if (index == _state && normalizedTime == null) return;
        Enter(index, normalizedTime ?? 0);
    }

    private int IndexOfState(string name)
    {
        if (States == null) return -1;
        for (var i = 0; i < States.Count; i++)
            if (States[i] != null && States[i].Name == name) return i;
        return -1;
    }

    private AnimationClip? ClipOf(AnimatorState state)
    {
        if (string.IsNullOrEmpty(state.Clip) || Clips == null) return null;
        foreach (var c in Clips) if (c != null && c.Name == state.Clip) return c;
        if (Object != null) World.Log.Warn($"{Object.Path} Animator: state '{state.Name}' names a missing clip '{state.Clip}'");
        return null;
    }

    private void Enter(int index, float normalizedTime)
    {
        _state = index;
        var clip = ClipOf(States[index]);
        clip?.Prepare();
        var len = clip?.Duration ?? 0;
        _cursor.Start(clip, normalizedTime * (len > ClipCursor.Eps ? len : 1));
        if (Object == null) return;
        _enteredFrame = World.Clock.Frame;
        if (IsActiveAndEnabled) _cursor.Sample(Object);
    }

    private void EnsureState()
    {
        if (_state >= 0 || States == null || States.Count == 0) return;
        var index = DefaultState is { Length: > 0 } d ? IndexOfState(d) : 0;
        Enter(index < 0 ? 0 : index, 0);
    }

    protected internal override void OnEnable() => EnsureState();

    protected internal override void OnFrame()
    {
        EnsureState();
        if (_state < 0 || _state >= States.Count) return;
        if (World.Clock.Frame != _enteredFrame)
        {
            var gen = _cursor.Generation;
            var rate = (double)World.Clock.DeltaTime * _speed * Math.Max(0f, States[_state].Speed);
            _cursor.Advance(rate, this);
            // An event handler jumped to a state, or disabled the animator.
            if (gen != _cursor.Generation || !IsActiveAndEnabled) return;
        }
        TakeTransition();
    }

    private void TakeTransition()
    {
        if (Transitions == null || Transitions.Count == 0) return;
        var current = States[_state].Name;
        foreach (var t in Transitions)
        {
            if (t == null || !t.IsFromAnyState) continue;
            if (!t.CanTransitionToSelf && t.To == current) continue;
            if (Holds(t)) { Take(t); return; }
        }
        foreach (var t in Transitions)
        {
            if (t == null || t.IsFromAnyState || t.From != current) continue;
            if (Holds(t)) { Take(t); return; }
        }
    }

    private bool Holds(AnimatorTransition t)
    {
        var conditions = t.Conditions;
        var hasConditions = conditions is { Count: > 0 };
        if (!hasConditions && !t.HasExitTime) return false;
        if (t.HasExitTime && _cursor.NormalizedTime + ClipCursor.Eps < t.ExitTime) return false;
        if (!hasConditions) return true;
        var ps = Params;
        foreach (var c in conditions!)
        {
            var v = ps.TryGetValue(c.Parameter, out var p) ? p.Value : 0;
            var ok = c.Mode switch
            {
                ConditionMode.If => v != 0,
                ConditionMode.IfNot => v == 0,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => v == c.Threshold,
                ConditionMode.NotEqual => v != c.Threshold,
                _ => false,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        var ps = Params;
        if (t.Conditions != null)
            foreach (var c in t.Conditions)
                if (ps.TryGetValue(c.Parameter, out var p) && p.Type == AnimatorParameterType.Trigger) p.Value = 0;
        var index = IndexOfState(t.To);
        if (index < 0)
        {
            if (Object != null) World.Log.Warn($"{Object.Path} Animator: transition to a missing state '{t.To}'");
            return;
        }
        Enter(index, 0);
    }

    void ICloneAware.OnCopied()
    {
        _cursor = new ClipCursor();
        _params = null;
        _state = -1;
        _enteredFrame = -1;
    }
}
