namespace Plumvale.Engine;

/// <summary>Plays clips through the host's audio device, or silently when there is none.</summary>
public interface IAudioBackend
{
    /// <summary>Length of a clip in seconds, or null when the clip does not exist.</summary>
    float? ClipLength(string clip);
    void Play(AudioSource source);
    void Stop(AudioSource source);
    void SetVolume(AudioSource source, float effectiveVolume);
}

/// <summary>The audio model: sources, their state, music and effects volumes.</summary>
public sealed class AudioSystem
{
    private readonly World _world;
    private readonly List<AudioSource> _playing = new();
    private float _musicVolume = 1f;
    private float _effectsVolume = 1f;

    internal AudioSystem(World world) => _world = world;

    /// <summary>The device; none means everything runs silent and nothing fails.</summary>
    public IAudioBackend? Backend { get; set; }

    /// <summary>Clip lengths when there is no backend (tests); unknown clips last one second.</summary>
    public Func<string, float?> SilentClipLength { get; set; } = _ => 1f;

    public float MusicVolume { get => _musicVolume; set { _musicVolume = Math.Clamp(value, 0, 1); RefreshVolumes(); } }
    public float EffectsVolume { get => _effectsVolume; set { _effectsVolume = Math.Clamp(value, 0, 1); RefreshVolumes(); } }

    public IReadOnlyList<AudioSource> Playing => _playing;

    internal float ClipLength(string clip) => (Backend != null ? Backend.ClipLength(clip) : SilentClipLength(clip)) ?? 0f;

    internal void Start(AudioSource s)
    {
        if (!_playing.Contains(s)) _playing.Add(s);
        Backend?.Play(s);
        Backend?.SetVolume(s, Effective(s));
    }

    internal void Halt(AudioSource s)
    {
        _playing.Remove(s);
        Backend?.Stop(s);
    }

    internal float Effective(AudioSource s) => s.Volume * (s.IsMusic ? _musicVolume : _effectsVolume);

    internal void VolumeChanged(AudioSource s) => Backend?.SetVolume(s, Effective(s));

    private void RefreshVolumes()
    {
        foreach (var s in _playing) Backend?.SetVolume(s, Effective(s));
    }

    internal void Update(float realDt)
    {
        for (var i = _playing.Count - 1; i >= 0; i--)
        {
            var s = _playing[i];
            if (!s.Exists()) { _playing.RemoveAt(i); Backend?.Stop(s); continue; }
            s.Advance(realDt);
        }
    }
}
