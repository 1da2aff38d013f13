using Raylib_cs;

namespace Plumvale.Engine.Desktop.Audio;

/// <summary>
/// The audio device through Raylib. Clips are named by their path under content/sounds without the
/// extension ("objects/Lamp" is content/sounds/objects/Lamp.wav; .ogg and .mp3 are tried after .wav).
/// Short clips play as sounds (one alias per playing source), music and long clips as streams.
/// Without a device everything is silent; clip lengths still come from the files, so timing is the same.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Clips longer than this stream instead of loading whole.</summary>
    public const float StreamAbove = 10f;

    private static readonly string[] Extensions = { ".wav", ".ogg", ".mp3" };

    private readonly string _root;
    private readonly Log _log;
    private readonly Dictionary<string, Clip?> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<AudioSource, Voice> _voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> _ended = new();
    private bool _deviceOpenedHere;

    private sealed class Clip
    {
        public required string Path;
        public float Length;
        public Sound? Sound;
    }

    private sealed class Voice
    {
        public Sound? Alias;
        public Music? Music;
        public bool Loop;
    }

    /// <param name="soundsRoot">content/sounds</param>
    /// <param name="openDevice">False in tests: no device is opened and everything is silent.</param>
    public RaylibAudio(string soundsRoot, Log log, bool openDevice = true)
    {
        _root = soundsRoot;
        _log = log;
        if (openDevice)
        {
            // Without a device the sound library's own lines would say what the one warning below says.
            AlsaErrors.Silence();
            Raylib.SetTraceLogLevel(TraceLogLevel.None);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            _deviceOpenedHere = true;
            DeviceReady = Raylib.IsAudioDeviceReady();
        }
        if (!DeviceReady) _log.Warn("no audio device: the game runs silent");
    }

    public bool DeviceReady { get; }

    /// <summary>The file of a clip name, or null.</summary>
    public string? Resolve(string clip)
    {
        if (string.IsNullOrWhiteSpace(clip) || Path.IsPathRooted(clip) || clip.Split('/').Any(p => p is "" or "." or "..")) return null;
        foreach (var ext in Extensions)
        {
            var p = Path.Combine(_root, clip + ext);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    private Clip? Info(string name)
    {
        if (_clips.TryGetValue(name, out var c)) return c;
        var path = Resolve(name);
        if (path == null)
        {
            _log.Warn($"sound '{name}': no file {name}.wav under {_root}");
            _clips[name] = null;
            return null;
        }
        var wave = Raylib.LoadWave(path);
        if (!Raylib.IsWaveValid(wave) || wave.SampleRate == 0)
        {
            _log.Warn($"sound '{name}': {path} cannot be read; skipped");
            _clips[name] = null;
            return null;
        }
        // Raylib's wave counts frames (one sample per channel) in its first field.
        c = new Clip { Path = path, Length = wave.SampleCount / (float)wave.SampleRate };
        Raylib.UnloadWave(wave);
        _clips[name] = c;
        return c;
    }

    public float? ClipLength(string clip) => Info(clip)?.Length;

    public void Play(AudioSource source)
    {
        Stop(source);
        if (!DeviceReady || source.Clip is not { } name || Info(name) is not { } clip) return;
        var voice = new Voice { Loop = source.Loop };
        if (source.IsMusic || clip.Length > StreamAbove)
        {
            var music = Raylib.LoadMusicStream(clip.Path);
            if (!Raylib.IsMusicValid(music)) { _log.Warn($"sound '{name}': {clip.Path} cannot be streamed; skipped"); return; }
            music.Looping = source.Loop;
            Raylib.PlayMusicStream(music);
            voice.Music = music;
        }
        else
        {
            if (clip.Sound == null)
            {
                var s = Raylib.LoadSound(clip.Path);
                if (!Raylib.IsSoundValid(s)) { _log.Warn($"sound '{name}': {clip.Path} cannot be loaded; skipped"); return; }
                clip.Sound = s;
            }
            var alias = Raylib.LoadSoundAlias(clip.Sound.Value);
            Raylib.PlaySound(alias);
            voice.Alias = alias;
        }
        _voices[source] = voice;
    }

    public void Stop(AudioSource source)
    {
        if (!_voices.Remove(source, out var v)) return;
        Release(v);
    }

    private static void Release(Voice v)
    {
        if (v.Alias is { } a) { Raylib.StopSound(a); Raylib.UnloadSoundAlias(a); }
        if (v.Music is { } m) { Raylib.StopMusicStream(m); Raylib.UnloadMusicStream(m); }
    }

    public void SetVolume(AudioSource source, float effectiveVolume)
    {
        if (!_voices.TryGetValue(source, out var v)) return;
        var vol = Math.Clamp(effectiveVolume, 0, 1);
        if (v.Alias is { } a) Raylib.SetSoundVolume(a, vol);
        if (v.Music is { } m) Raylib.SetMusicVolume(m, vol);
    }

    /// <summary>Feeds the streams and restarts looping sounds; once a frame.</summary>
    public void Update()
    {
        if (!DeviceReady) return;
        _ended.Clear();
        foreach (var (source, v) in _voices)
        {
            if (v.Music is { } m) Raylib.UpdateMusicStream(m);
            else if (v.Alias is { } a && v.Loop && !Raylib.IsSoundPlaying(a)) Raylib.PlaySound(a);
            if (!source.Exists()) _ended.Add(source);
        }
        foreach (var s in _ended) Stop(s);
    }

    public void Dispose()
    {
        foreach (var v in _voices.Values) Release(v);
        _voices.Clear();
        foreach (var c in _clips.Values)
            if (c?.Sound is { } s) Raylib.UnloadSound(s);
        _clips.Clear();
        if (_deviceOpenedHere && DeviceReady) Raylib.CloseAudioDevice();
        _deviceOpenedHere = false;
    }
}
