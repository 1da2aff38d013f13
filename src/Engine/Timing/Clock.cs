namespace Plumvale.Engine;

/// <summary>Game time (scaled) and real time (unscaled) of the running world.</summary>
public sealed class Clock
{
    public const float PhysicsStep = 0.02f;
    // A long hitch never runs more than this many physics steps in one frame.
    private const int MaxStepsPerFrame = 8;

    private float _timeScale = 1f;

    public float Time { get; private set; }
    public float RealTime { get; private set; }
    public float DeltaTime { get; private set; }
    public float RealDeltaTime { get; private set; }
    public int Frame { get; private set; }
    public float FixedDeltaTime => PhysicsStep;

    /// <summary>Set by the world while physics steps run, so per-step code reads the step length.</summary>
    public bool InPhysicsStep { get; internal set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    private float _physicsAccumulator;

    /// <summary>Advances both clocks by one frame of <paramref name="realDelta"/> seconds; returns how many physics steps are due.</summary>
    internal int Advance(float realDelta)
    {
        realDelta = Math.Max(0f, realDelta);
        RealDeltaTime = realDelta;
        RealTime += realDelta;
        DeltaTime = realDelta * _timeScale;
        Time += DeltaTime;
        Frame++;
        _physicsAccumulator += DeltaTime;
        var steps = 0;
        while (_physicsAccumulator >= PhysicsStep - 1e-6f && steps < MaxStepsPerFrame)
        {
            _physicsAccumulator -= PhysicsStep;
            steps++;
        }
        if (steps == MaxStepsPerFrame) _physicsAccumulator = 0;
        return steps;
    }
}
