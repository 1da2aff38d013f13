namespace Plumvale.Engine;

/// <summary>
/// A plain clip player: a list of clips and a default one; play, play by name, stop, is-playing.
/// <list type="bullet">
/// <item>Play of the clip that is already playing goes on without rewinding; play of another clip
/// switches to it from its start. A clip that does not loop stops at its end (the pose stays on
/// its last frame) and the next play starts it over.</item>
/// <item>Stop leaves everything where it is and rewinds: the next play starts from the beginning.</item>
/// <item>Time counts from the frame after the play; the start pose is set at once.</item>
/// <item>Events call a method by name on the behaviours of this object when playback passes their
/// time, once per pass (also across a loop boundary and over long frames).</item>
/// <item>While the component is disabled or its object inactive, playback is frozen.</item>
/// </list>
/// </summary>
public sealed class ClipPlayer : Behaviour, ICloneAware
{
    private ClipCursor _cursor = new();
    private int _playFrame = -1;
    private float _speed = 1f;

    public List<AnimationClip> Clips { get; set; } = new();
    /// <summary>The clip <see cref="Play()"/> plays, by name; none: the first of <see cref="Clips"/>.</summary>
    public string? DefaultClip { get; set; }
    /// <summary>Plays the default clip each time the component becomes active and enabled (a playing clip goes on).</summary>
    public bool PlayOnEnable { get; set; }

    /// <summary>Playback rate; 1 is normal speed. Negative values count as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = Math.Max(0f, value);
    }

    /// <summary>A clip is playing (set at once by play and stop).</summary>
    public bool IsPlaying => _cursor.Clip != null && (_cursor.FireStart || !_cursor.AtEnd);

    /// <summary>The clip that plays or played last; none after stop.</summary>
    public AnimationClip? CurrentClip => _cursor.Clip;

    /// <summary>Seconds into the current clip (wrapped for a loop).</summary>
    public float Time => (float)_cursor.LocalTime;

    public bool IsPlayingClip(string name) => IsPlaying && _cursor.Clip!.Name == name;

    public AnimationClip? GetClip(string name)
    {
        if (Clips == null) return null;
        foreach (var c in Clips) if (c != null && c.Name == name) return c;
        return null;
    }

    public ClipPlayer AddClip(AnimationClip clip)
    {
        Clips.Add(clip);
        return this;
    }

    /// <summary>Plays the default clip; false when there is none.</summary>
    public bool Play()
    {
        var clip = DefaultClip is { Length: > 0 } name ? GetClip(name) : Clips is { Count: > 0 } ? Clips[0] : null;
        if (clip == null)
        {
            if (DefaultClip is { Length: > 0 }) Warn($"no clip named '{DefaultClip}'");
            return false;
        }
        Start(clip);
        return true;
    }

    /// <summary>Plays a clip by name; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        var clip = GetClip(name);
        if (clip == null) { Warn($"no clip named '{name}'"); return false; }
        Start(clip);
        return true;
    }

    /// <summary>Stops at the current pose; the next play starts from the beginning.</summary>
    public void Stop() => _cursor.Clear();

    /// <summary>Stops only when that clip is the one playing.</summary>
    public void Stop(string name)
    {
        if (_cursor.Clip?.Name == name) Stop();
    }

    /// <summary>A playing clip starts over from its beginning (its start pose is set now); a stopped one stays stopped.</summary>
    public void Rewind()
    {
        if (!IsPlaying) { _cursor.Clear(); return; }
        _cursor.Start(_cursor.Clip);
        MarkStarted();
    }

    /// <summary>Sets the pose of a clip at a time without playing it.</summary>
    public void Sample(string name, float time)
    {
        var clip = GetClip(name);
        if (clip == null || Object == null) return;
        clip.Prepare();
        var len = clip.Duration;
        var t = clip.Loop && len > 0 ? time % len : Math.Clamp(time, 0, Math.Max(0, len));
        clip.SampleInto(Object, t);
    }

    private void Start(AnimationClip clip)
    {
        if (IsPlaying && ReferenceEquals(_cursor.Clip, clip)) return;
        _cursor.Start(clip);
        MarkStarted();
    }

    private void MarkStarted()
    {
        if (Object == null) return;
        _playFrame = World.Clock.Frame;
        if (IsActiveAndEnabled) _cursor.Sample(Object);
    }

    private void Warn(string what)
    {
        if (Object != null) World.Log.Warn($"{Object.Path} ClipPlayer: {what}");
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying) return;
        // Started during this frame: time counts from the next one.
        if (World.Clock.Frame == _playFrame) return;
        _cursor.Advance(World.Clock.DeltaTime * (double)_speed, this);
    }

    void ICloneAware.OnCopied()
    {
        _cursor = new ClipCursor();
        _playFrame = -1;
    }
}
