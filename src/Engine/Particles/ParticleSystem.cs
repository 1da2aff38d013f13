using System.Numerics;

namespace Plumvale.Engine;

public enum ParticleSpace
{
    /// <summary>Particles move with the system's object (stored in its local units).</summary>
    Local,
    /// <summary>Particles stay where they were emitted when the object moves (stored in world units).</summary>
    World,
}

/// <summary>A number of particles emitted at once at a time of each cycle.</summary>
public sealed class ParticleBurst
{
    public ParticleBurst() { }
    public ParticleBurst(float time, int count) { Time = time; Count = count; }

    public float Time { get; set; }
    public int Count { get; set; }
}

/// <summary>One live particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;
    public float AngularVelocity;
    public Rgba Color;

    /// <summary>Age over lifetime, 0 at birth, 1 at death.</summary>
    public readonly float NormalizedAge => Lifetime > 0 ? Math.Clamp(Age / Lifetime, 0, 1) : 1;
}

/// <summary>
/// A 2D particle emitter. Quantities (speed, size, gravity, emit radius) are in the units of the
/// system's object (its local space, scale included); angles in degrees, direction 90 = local up.
/// <list type="bullet">
/// <item>Play starts emission and sets <see cref="IsPlaying"/> at once; play while playing does not
/// restart. Each fresh play reseeds the system's random source, so a play repeats exactly.</item>
/// <item>Stop ends emission and clears <see cref="IsPlaying"/> at once; the particles alive finish
/// their lives. <see cref="StopAndClear"/> also removes them.</item>
/// <item>A system that does not loop stops emitting after <see cref="Duration"/>; it stays playing
/// until its last particle dies.</item>
/// <item>Bursts at time 0 come out at the play itself; the rate and later bursts from the next
/// frame on. Particles are updated before the new ones are emitted, so a particle lives
/// <see cref="Lifetime"/> seconds of frames.</item>
/// <item>Disabled or inactive: frozen and not drawn.</item>
/// </list>
/// Every frame it draws one command per live particle (the sprite, or a rectangle dot when there is
/// no sprite), oldest first. The particle store is a fixed array of <see cref="MaxParticles"/>;
/// simulating and drawing allocate nothing.
/// </summary>
public sealed class ParticleSystem : Behaviour, IDrawable, ICloneAware
{
    private const double Eps = 1e-4;

    private Particle[]? _particles;
    private int _count;
    private Random? _random;
    private bool _playing;
    private bool _emitting;
    private double _time;
    private double _rateAccumulator;
    private int _playFrame = -1;
    private int _maxParticles = 1000;
    private Rgba _startColor = Rgba.White;

    // ---- settings (scene data) ----

    /// <summary>Plays each time the component becomes active and enabled (a playing system goes on).</summary>
    public bool PlayOnEnable { get; set; }
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;
    public bool Loop { get; set; } = true;
    /// <summary>Particles per second while emitting.</summary>
    public float RateOverTime { get; set; } = 10f;
    public List<ParticleBurst> Bursts { get; set; } = new();

    /// <summary>Seconds a particle lives; with <see cref="LifetimeMax"/> above it, drawn between the two.</summary>
    public float Lifetime { get; set; } = 2f;
    public float LifetimeMax { get; set; }
    public float StartSpeed { get; set; } = 1f;
    public float StartSpeedMax { get; set; }
    /// <summary>Direction of emission in degrees (0 = +x, 90 = +y) in the object's space.</summary>
    public float Direction { get; set; } = 90f;
    /// <summary>Full width in degrees of the cone around <see cref="Direction"/> particles leave in.</summary>
    public float SpreadAngle { get; set; }
    /// <summary>Particles start at random points of a disc of this radius around the object.</summary>
    public float EmitRadius { get; set; }
    /// <summary>Edge length of a particle's square.</summary>
    public float StartSize { get; set; } = 0.1f;
    public float StartSizeMax { get; set; }
    public float StartRotation { get; set; }
    public float StartRotationMax { get; set; }
    /// <summary>Degrees per second.</summary>
    public float AngularVelocity { get; set; }
    /// <summary>Colour of new particles (channels clamped to 0..1); the ones alive keep theirs.</summary>
    public Rgba StartColor
    {
        get => _startColor;
        set => _startColor = value.Clamped();
    }
    /// <summary>Downward acceleration (world down) in the object's units per second squared; negative lifts.</summary>
    public float Gravity { get; set; }
    /// <summary>Size multiplier over the normalized age (0..1); no keys: 1.</summary>
    public List<Keyframe> SizeOverLife { get; set; } = new();
    /// <summary>Alpha multiplier over the normalized age (0..1); no keys: 1.</summary>
    public List<Keyframe> AlphaOverLife { get; set; } = new();
    /// <summary>The particle sprite by name; none: plain dots.</summary>
    public string? Sprite { get; set; }
    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.Local;
    /// <summary>Seed of the system's random source, used again at each fresh play.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>Most particles alive at once; emission beyond it is dropped.</summary>
    public int MaxParticles
    {
        get => _maxParticles;
        set
        {
            value = Math.Max(0, value);
            if (value == _maxParticles) return;
            _maxParticles = value;
            if (_particles != null && _particles.Length != value)
            {
                var resized = new Particle[value];
                _count = Math.Min(_count, value);
                Array.Copy(_particles, resized, _count);
                _particles = resized;
            }
        }
    }

    // ---- state ----

    /// <summary>Playing: set at once by play, cleared at once by stop (and when a finished cycle's last particle dies).</summary>
    public bool IsPlaying => _playing;
    public bool IsEmitting => _emitting;
    /// <summary>Playing or with particles still alive.</summary>
    public bool IsAlive => _playing || _count > 0;
    public int ParticleCount => _count;
    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => (float)_time;
    /// <summary>The live particles, oldest first.</summary>
    public ReadOnlySpan<Particle> Particles => _particles == null ? default : new ReadOnlySpan<Particle>(_particles, 0, _count);

    public void Play()
    {
        if (_playing) return;
        _playing = true;
        _emitting = true;
        _time = 0;
        _rateAccumulator = 0;
        _random = new Random(Seed);
        _playFrame = Object != null ? World.Clock.Frame : -1;
        KeyCurve.Sort(SizeOverLife ??= new());
        KeyCurve.Sort(AlphaOverLife ??= new());
        EmitBursts(-1, Eps);
    }

    /// <summary>Stops emitting; the particles alive finish.</summary>
    public void Stop()
    {
        _playing = false;
        _emitting = false;
    }

    /// <summary>Stops emitting and removes every particle.</summary>
    public void StopAndClear()
    {
        Stop();
        Clear();
    }

    /// <summary>Removes every particle; emission goes on when playing.</summary>
    public void Clear() => _count = 0;

    /// <summary>Emits particles now, playing or not (up to the cap).</summary>
    public void Emit(int count)
    {
        _random ??= new Random(Seed);
        for (var i = 0; i < count; i++) Spawn();
    }

    /// <summary>Advances the system by some seconds, as a frame does.</summary>
    public void Simulate(float seconds) => Advance(seconds, emit: true);

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnFrame()
    {
        if (_count == 0 && !_playing) return;
        // Played during this frame: emission counts from the next one.
        Advance(World.Clock.DeltaTime, emit: World.Clock.Frame != _playFrame);
    }

    private void Advance(float dt, bool emit)
    {
        if (dt < 0) dt = 0;
        UpdateParticles(dt);
        if (_emitting && emit) EmitOver(dt);
        if (_playing && !_emitting && _count == 0) _playing = false;
    }

    private void UpdateParticles(float dt)
    {
        if (_particles == null || _count == 0) return;
        var g = GravityVector();
        var write = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - 1e-5f) continue;
            p.Velocity += g * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.AngularVelocity * dt;
            if (write != i) _particles[write] = p;
            write++;
        }
        _count = write;
    }

    private void EmitOver(float dt)
    {
        var duration = Duration;
        var prev = _time;
        var end = _time + dt;
        if (duration <= Eps)
        {
            // No cycle length: a looping system emits by rate only; a one-shot one is done.
            if (!Loop) { _emitting = false; return; }
            EmitRate(dt);
            _time = end;
            return;
        }
        if (!Loop)
        {
            var stop = Math.Min(end, duration);
            EmitRate(stop - prev);
            EmitBursts(prev + Eps, stop + Eps);
            _time = stop;
            if (end + Eps >= duration) _emitting = false;
            return;
        }
        EmitRate(dt);
        // Bursts of each cycle passed; cycles beyond a few in one frame are skipped.
        var a = prev + Eps;
        var b = end + Eps;
        var kStart = (long)Math.Floor(a / duration);
        var kEnd = (long)Math.Floor(b / duration);
        if (kEnd - kStart > 8) kStart = kEnd - 8;
        for (var k = kStart; k <= kEnd; k++)
        {
            var offset = k * duration;
            EmitBursts(a - offset, b - offset);
        }
        _time = end % duration;
        if (duration - _time <= Eps) _time = 0;
    }

    private void EmitRate(double seconds)
    {
        if (RateOverTime <= 0 || seconds <= 0) return;
        _rateAccumulator += RateOverTime * seconds;
        while (_rateAccumulator >= 1 - 1e-6)
        {
            _rateAccumulator -= 1;
            Spawn();
        }
    }

    /// <summary>Bursts whose time is in (a, b] of the current cycle.</summary>
    private void EmitBursts(double a, double b)
    {
        if (Bursts == null) return;
        foreach (var burst in Bursts)
        {
            if (burst == null || burst.Time <= a || burst.Time > b) continue;
            if (!Loop && burst.Time > Duration + Eps) continue;
            for (var i = 0; i < burst.Count; i++) Spawn();
        }
    }

    private void Spawn()
    {
        var rng = _random ??= new Random(Seed);
        // Always the same number of draws per particle, so one setting does not shift the others.
        var rLife = rng.NextSingle();
        var rSpeed = rng.NextSingle();
        var rAngle = rng.NextSingle();
        var rSize = rng.NextSingle();
        var rRot = rng.NextSingle();
        var rRadius = rng.NextSingle();
        var rTheta = rng.NextSingle();

        if (_maxParticles <= 0) return;
        _particles ??= new Particle[_maxParticles];
        if (_count >= _particles.Length) return;

        var angle = (Direction + (rAngle - 0.5f) * SpreadAngle) * MathF.PI / 180f;
        var speed = Range(StartSpeed, StartSpeedMax, rSpeed);
        var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
        var position = Vector2.Zero;
        if (EmitRadius > 0)
        {
            var r = EmitRadius * MathF.Sqrt(rRadius);
            var th = rTheta * 2 * MathF.PI;
            position = new Vector2(MathF.Cos(th), MathF.Sin(th)) * r;
        }
        var size = Range(StartSize, StartSizeMax, rSize);
        var rotation = Range(StartRotation, StartRotationMax, rRot);

        if (SimulationSpace == ParticleSpace.World && Object != null)
        {
            var m = Object.WorldMatrix;
            position = Vector2.Transform(position, m);
            velocity = Vector2.TransformNormal(velocity, m);
            size *= UniformScale(m);
            rotation += Object.Rotation;
        }

        _particles[_count++] = new Particle
        {
            Position = position,
            Velocity = velocity,
            Age = 0,
            Lifetime = Math.Max(0, Range(Lifetime, LifetimeMax, rLife)),
            Size = size,
            Rotation = rotation,
            AngularVelocity = AngularVelocity,
            Color = StartColor,
        };
    }

    private static float Range(float min, float max, float t) => max > min ? min + (max - min) * t : min;

    private static float UniformScale(in Matrix3x2 m) => MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));

    /// <summary>Gravity in the simulation space: world down, in the object's units.</summary>
    private Vector2 GravityVector()
    {
        var gravity = Gravity;
        if (gravity == 0 || Object == null) return new Vector2(0, -gravity);
        var m = Object.WorldMatrix;
        if (SimulationSpace == ParticleSpace.World) return new Vector2(0, -gravity * UniformScale(m));
        if (!Matrix3x2.Invert(m, out var inv)) return new Vector2(0, -gravity);
        var down = Vector2.TransformNormal(new Vector2(0, -1), inv);
        var len = down.Length();
        return len > 0 ? down / len * gravity : new Vector2(0, -gravity);
    }

    public void Emit(DrawList list, in Matrix3x2 toScreen)
    {
        if (_count == 0 || _particles == null || !IsActiveAndEnabled) return;
        var space = SimulationSpace == ParticleSpace.Local ? Object.WorldMatrix * toScreen : toScreen;
        var kind = string.IsNullOrEmpty(Sprite) ? DrawKind.Rect : DrawKind.Sprite;
        var sprite = kind == DrawKind.Sprite ? Sprite : null;
        var sizeCurve = SizeOverLife;
        var alphaCurve = AlphaOverLife;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            var t = p.NormalizedAge;
            var size = p.Size * KeyCurve.EvaluateOr1(sizeCurve, t);
            var color = p.Color;
            var alpha = Math.Clamp(color.A * KeyCurve.EvaluateOr1(alphaCurve, t), 0, 1);
            var transform =
                Matrix3x2.CreateScale(size) *
                Matrix3x2.CreateRotation(p.Rotation * MathF.PI / 180f) *
                Matrix3x2.CreateTranslation(p.Position) *
                space;
            list.Add(new DrawCommand
            {
                Kind = kind,
                Source = Object,
                Sprite = sprite,
                Transform = transform,
                Color = color.WithAlpha(alpha),
                Fill = 1f,
            });
        }
    }

    void ICloneAware.OnCopied()
    {
        _particles = null;
        _count = 0;
        _random = null;
        _playing = false;
        _emitting = false;
        _time = 0;
        _rateAccumulator = 0;
        _playFrame = -1;
    }
}
