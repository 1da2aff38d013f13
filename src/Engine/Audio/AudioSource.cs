namespace Plumvale.Engine;

/// <summary>A sound player on an object: clip, loop, volume, play, stop, is-playing.</summary>
public sealed class AudioSource : Behaviour
{
    private string? _clip;
    private float _volume = 1f;
    private float _position;
    private float _length;

    public string? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value) return;
            Stop();
            _clip = value;
        }
    }

    public bool Loop { get; set; }
    public bool PlayOnCreate { get; set; }
    /// <summary>Music follows the music volume; everything else the effects volume.</summary>
    public bool IsMusic { get; set; }

    public float Volume
    {
        get => _volume;
        set { _volume = Math.Clamp(value, 0, 1); if (IsPlaying) World.Audio.VolumeChanged(this); }
    }

    public bool IsPlaying { get; private set; }
    public float PlaybackPosition => _position;

    /// <summary>Starts the clip; a source already playing the same clip goes on, so per-step callers do not stutter.</summary>
    public void Play()
    {
        if (IsPlaying || string.IsNullOrEmpty(_clip) || Object == null) return;
        _length = World.Audio.ClipLength(_clip);
        _position = 0;
        IsPlaying = true;
        World.Audio.Start(this);
    }

    /// <summary>Plays a clip once on this source, cutting whatever it played.</summary>
    public void PlayOneShot(string clip)
    {
        Stop();
        _clip = clip;
        Play();
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        _position = 0;
        World.Audio.Halt(this);
    }

    internal void Advance(float dt)
    {
        if (!IsPlaying) return;
        _position += dt;
        if (_position < _length) return;
        if (Loop && _length > 0) { _position %= _length; return; }
        IsPlaying = false;
        World.Audio.Halt(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnCreate) Play();
    }

    protected internal override void OnDisable() => Stop();
}
