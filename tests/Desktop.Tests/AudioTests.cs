/*
 * Tests RaylibAudio with no device opened: clip lengths read from files, failures logged once, and
 * playback that ends on time as the world is stepped. Each test writes its files to its own
 * temporary folder. Wav builds the sound files, so an expected length is simply frames divided by
 * sample rate.
 */
using Plumvale.Engine;
using Plumvale.Engine.Desktop.Audio;

namespace Plumvale.Desktop.Tests;

public class AudioTests
{
    /// <summary>A mono 16-bit PCM WAV of silence.</summary>
    private static byte[] Wav(int sampleRate, int frames)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        var data = frames * 2;
        // The 36 counts the header bytes after this size field: 4 for WAVE, 24 for the format
        // chunk and 8 for the data chunk's header. Tags go out as raw bytes because BinaryWriter
        // puts a length before a string.
        w.Write("RIFF"u8.ToArray()); w.Write(36 + data); w.Write("WAVE"u8.ToArray());
        // The casts matter: a plain 1 would be written as four bytes and shift the fields after
        // it.
        w.Write("fmt "u8.ToArray()); w.Write(16); w.Write((short)1); w.Write((short)1);
        w.Write(sampleRate); w.Write(sampleRate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8.ToArray()); w.Write(data); w.Write(new byte[data]);
        w.Flush();
        return ms.ToArray();
    }

    [Fact]
    public void Clip_lengths_come_from_the_files_without_a_device()
    {
        using var tmp = new TempDir();
        // 11025 frames at 22050 per second last 0.5 s.
        File.WriteAllBytes(tmp.File("objects/Lamp.wav"), Wav(22050, 11025));
        var log = new Log { ToStderr = false };
        using var audio = new RaylibAudio(tmp.Path, log, openDevice: false);

        Assert.False(audio.DeviceReady);
        Assert.Contains(log.Recent, l => l.Contains("no audio device"));
        Assert.Equal(0.5f, audio.ClipLength("objects/Lamp")!.Value, 1e-3f);
        Assert.Equal(Path.Combine(tmp.Path, "objects/Lamp.wav"), audio.Resolve("objects/Lamp"));
    }

    [Fact]
    public void Missing_and_unreadable_clips_log_once_and_are_skipped()
    {
        using var tmp = new TempDir();
        File.WriteAllText(tmp.File("objects/Broken.wav"), "this is not a wave file");
        var log = new Log { ToStderr = false };
        using var audio = new RaylibAudio(tmp.Path, log, openDevice: false);

        Assert.Null(audio.ClipLength("objects/Broken"));
        // Asked again so that the single log entry below proves the failure is not logged twice.
        Assert.Null(audio.ClipLength("objects/Broken"));
        Assert.Null(audio.ClipLength("objects/Nope"));
        Assert.Single(log.Recent, l => l.Contains("objects/Broken"));
        Assert.Single(log.Recent, l => l.Contains("objects/Nope"));
        // A name that climbs out of the content folder resolves to null.
        Assert.Null(audio.Resolve("../escape"));
    }

    [Fact]
    public void A_world_without_a_device_plays_silently_with_the_real_lengths()
    {
        using var tmp = new TempDir();
        File.WriteAllBytes(tmp.File("click.wav"), Wav(8000, 800));
        var world = new World(log: new Log { ToStderr = false });
        using var audio = new RaylibAudio(tmp.Path, world.Log, openDevice: false);
        world.Audio.Backend = audio;
        var src = world.CreateObject("speaker").AddComponent<AudioSource>();
        src.Clip = "click";
        src.Play();
        Assert.True(src.IsPlaying);
        // Four steps reach 0.08 s, inside the 0.1 s clip; the two after them reach 0.12 s, past
        // its end.
        for (var i = 0; i < 4; i++) world.Step(0.02f);
        Assert.True(src.IsPlaying);
        for (var i = 0; i < 2; i++) world.Step(0.02f);
        Assert.False(src.IsPlaying); // 0.1 s clip
    }
}
