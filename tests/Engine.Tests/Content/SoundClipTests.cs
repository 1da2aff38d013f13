/*
 * Checks the sound files on disk: that the expected names exist, that each clip has the right
 * format and a sensible loudness, and that the whole set stays small. The folder is found once by
 * walking up from the test binaries. ReadWav takes a file apart by its RIFF chunks into a Wav
 * record, which works out length, peak and RMS from the samples. AssertRealClip applies the limits
 * shared by the object sounds and the numbered families; the music has limits of its own.
 */
using System.Security.Cryptography;

namespace Plumvale.Engine.Tests.Content;

/// <summary>The rendered clips of content/sounds (tools/sounds/render.py): present, real, distinct.</summary>
public class SoundClipTests
{
    /// <summary>The sound manager's object-sound table, numbers 1 to 48.</summary>
    public static readonly string[] ObjectSounds =
    [
        "TelePhone", "Lamp", "printer", "crow", "CoffeePour", "fan", "mouse", "watersplash", "flush", "Cabin",
        "Ball1", "Ball2", "Curtain", "Eat", "Drink", "Door", "ant", "Umberallah", "bulb_broken", "VacumeCleaner",
        "Token", "SelectItem", "paintingSound", "TissueOut", "TvClicked", "Horse", "trainHorn", "torchonoff", "Toy", "ToyFrog",
        "WaterDropSound", "BedToys", "mirrorchar", "LiftDoor", "CampOpening", "AirPump", "spark", "EggCrack", "EggBroken", "WallBell",
        "PhotoClick", "CashMachineBtn", "MachineSound", "gramophone", "Treelaugh", "bees", "OvenMachine", "OvenBtn",
    ];

    /// <summary>Each family and the fewest clips the game needs of it.</summary>
    public static TheoryData<string, int> Families => new()
    {
        { "clickSound", 13 }, { "PianoClickes", 8 }, { "Numbers", 10 }, { "Abc", 26 }, { "BabySounds", 2 },
        { "BabyLaughing", 2 }, { "DragonsRoar", 2 }, { "particleSounds", 2 }, { "Robot", 2 }, { "Bird", 2 },
        { "Cartoon", 2 }, { "_light", 2 },
    };

    /// <summary>
    /// Found once, when the class is first used; if the search fails, its exception reaches the
    /// tests wrapped in a TypeInitializationException.
    /// </summary>
    private static readonly string Sounds = FindSounds();

    private static string FindSounds()
    {
        // The nearest match wins, and the loop ends when the drive's root has no parent.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "sounds");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("content/sounds not found above " + AppContext.BaseDirectory);
    }

    private sealed record Wav(int Channels, int Rate, int Bits, short[] Samples)
    {
        /// <summary>
        /// Divides all samples by the rate, which is right for one channel; AssertRealClip
        /// therefore checks Channels before it reads this.
        /// </summary>
        public double Seconds => (double)Samples.Length / Rate;
        /// <summary>
        /// Widened to int first, since Math.Abs throws on the short -32768. Dividing by 32768 puts
        /// full scale at 1, and the length check is needed because Max throws on an empty array.
        /// </summary>
        public double Peak => Samples.Length == 0 ? 0 : Samples.Max(s => Math.Abs((int)s)) / 32768.0;
        public double Rms => Samples.Length == 0 ? 0 : Math.Sqrt(Samples.Average(s => (double)s * s)) / 32768.0;
    }

    private static Wav ReadWav(string path)
    {
        var b = File.ReadAllBytes(path);
        Assert.True(b.Length > 44, $"{path}: too short for a WAV file");
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(b, 0, 4));
        Assert.Equal("WAVE", System.Text.Encoding.ASCII.GetString(b, 8, 4));
        int channels = 0, rate = 0, bits = 0;
        short[]? samples = null;
        // Walks the chunks that follow the 12-byte RIFF header. Each has a 4-byte name, a 4-byte
        // size and a body, and the condition ensures that the name and size can be read.
        for (var pos = 12; pos + 8 <= b.Length;)
        {
            var id = System.Text.Encoding.ASCII.GetString(b, pos, 4);
            var size = BitConverter.ToInt32(b, pos + 4);
            var body = pos + 8;
            if (id == "fmt ")
            {
                Assert.Equal(1, BitConverter.ToInt16(b, body)); // PCM
                channels = BitConverter.ToInt16(b, body + 2);
                rate = BitConverter.ToInt32(b, body + 4);
                bits = BitConverter.ToInt16(b, body + 14);
            }
            else if (id == "data")
            {
                // A size larger than the rest of the file is cut down to what is there, and an odd
                // last byte is dropped. Samples are read as 16 bits whatever the format chunk
                // says; the caller checks Bits.
                samples = new short[Math.Min(size, b.Length - body) / 2];
                Buffer.BlockCopy(b, body, samples, 0, samples.Length * 2);
            }
            // Chunks are padded to an even length: a body of 5 bytes is followed by one filler
            // byte, so the next chunk starts 6 after this body.
            pos = body + size + (size & 1);
        }
        Assert.NotNull(samples);
        return new Wav(channels, rate, bits, samples!);
    }

    private static void AssertRealClip(string path, double maxSeconds)
    {
        Assert.True(File.Exists(path), $"missing clip {path}");
        var w = ReadWav(path);
        Assert.Equal(1, w.Channels);
        Assert.Equal(22050, w.Rate);
        Assert.Equal(16, w.Bits);
        // At 22050 Hz the lower limit is 441 samples.
        Assert.InRange(w.Seconds, 0.02, maxSeconds);
        // -3 dBFS is a peak of about 0.71, which leaves room on both sides of the limits 0.5 and
        // 0.9.
        Assert.True(w.Peak > 0.5, $"{path}: peak {w.Peak:F3} is too low (clips are normalised to about -3 dBFS)");
        Assert.True(w.Peak < 0.9, $"{path}: peak {w.Peak:F3} is too hot");
        Assert.True(w.Rms > 0.01, $"{path}: rms {w.Rms:F4}, nearly silent");
    }

    [Fact]
    public void Every_object_sound_of_the_table_exists_and_is_not_silent()
    {
        Assert.Equal(48, ObjectSounds.Length);
        foreach (var name in ObjectSounds)
            AssertRealClip(Path.Combine(Sounds, "objects", name + ".wav"), 2.5);
    }

    [Fact]
    public void No_two_object_sounds_are_byte_identical()
    {
        var byHash = new Dictionary<string, string>();
        foreach (var name in ObjectSounds)
        {
            // Hashes the whole file, header included, and keeps the name per hash so that a
            // failure can tell which two match.
            var hash = Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(Path.Combine(Sounds, "objects", name + ".wav"))));
            Assert.False(byHash.TryGetValue(hash, out var other), $"{name} is the same file as {other}");
            byHash[hash] = name;
        }
    }

    [Fact]
    public void The_objects_folder_holds_only_the_table()
    {
        var files = Directory.GetFiles(Path.Combine(Sounds, "objects"), "*.wav").Select(Path.GetFileNameWithoutExtension).Order().ToArray();
        // Compares names exactly, case included, so a wrongly cased file fails here even where the
        // file system would still open it.
        Assert.Equal(ObjectSounds.Order(StringComparer.Ordinal), files.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Families))]
    public void Each_family_has_its_clips_numbered_from_zero(string family, int least)
    {
        var dir = Path.Combine(Sounds, family);
        // Counts up to the first missing number. With 00, 01 and 03 present it stops at 2 while
        // the folder holds 3 files, and the comparison of the two fails.
        var count = 0;
        while (File.Exists(Path.Combine(dir, $"{family}_{count:00}.wav"))) count++;
        // Comes before the folder is listed, so a missing family fails with this message and not
        // with an exception from GetFiles.
        Assert.True(count >= least, $"{family}: {count} clips, at least {least} expected");
        Assert.Equal(count, Directory.GetFiles(dir, "*.wav").Length); // no gaps in the numbering
        for (var i = 0; i < count; i++) AssertRealClip(Path.Combine(dir, $"{family}_{i:00}.wav"), 2.5);
    }

    [Fact]
    public void The_background_music_is_a_loop_of_twenty_to_forty_seconds()
    {
        var w = ReadWav(Path.Combine(Sounds, "music", "bg_music.wav"));
        Assert.InRange(w.Seconds, 20, 40);
        Assert.True(w.Peak > 0.5);
        // seamless: the last sample runs on into the first without a jump
        Assert.True(Math.Abs(w.Samples[^1] - w.Samples[0]) < 0.05 * 32768, "the loop point jumps");
    }

    [Fact]
    public void All_clips_together_stay_small()
    {
        // Takes in every subfolder, music too. At 44100 bytes per second of 16-bit mono, the limit
        // allows about 272 seconds of sound.
        var bytes = Directory.GetFiles(Sounds, "*.wav", SearchOption.AllDirectories).Sum(f => new FileInfo(f).Length);
        Assert.True(bytes < 12_000_000, $"{bytes / 1e6:F1} MB of clips");
    }
}
