/*
 * Tests the SQLite settings store against real files: typed round trips, defaults and conversions,
 * the moment at which writes reach the disk, recovery from unusable files, and use after disposal.
 * The usual path is to write through one store, flush or dispose it, and read back through a
 * second store on the same path, so the answer comes from the file and not from memory. TempDir
 * gives a test its own folder and removes it at the end. MakeBadFile prepares the unusable files
 * for the recovery theory.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using Plumvale.Engine;

namespace Plumvale.Engine.Tests.Storage;

/// <summary>A fresh folder under the temp folder, removed afterwards.</summary>
internal sealed class TempDir : IDisposable
{
    /// <summary>
    /// The Guid keeps tests that run side by side apart. Path is assigned inside the argument, so
    /// it is set by the time the folder is made; System.IO.Path is written out because the property
    /// hides the class name.
    /// </summary>
    public TempDir() => Directory.CreateDirectory(Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "plumvale-test-" + Guid.NewGuid().ToString("N")));
    public string Path { get; }
    public string File(string name) => System.IO.Path.Combine(Path, name);
    public void Dispose()
    {
        // A file that is still held open leaves the folder behind and does not fail the test.
        // Exceptions that are not an IOException still get through.
        try { Directory.Delete(Path, recursive: true); } catch (IOException) { }
    }
}

public class SqliteSettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case begins in an
    /// empty folder, theory rows included.
    /// </summary>
    private readonly TempDir _dir = new();
    private string Db => _dir.File("settings.db");
    /// <summary>
    /// Messages are kept off stderr; tests that care about them read Recent.
    /// </summary>
    private static Log QuietLog() => new() { ToStderr = false };

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Each_type_round_trips_through_the_file()
    {
        using (var s = new SqliteSettings(Db, QuietLog()))
        {
            s.SetInt("i", 42);
            s.SetInt("min", int.MinValue);
            s.SetInt("max", int.MaxValue);
            s.SetFloat("f", 3.14159f);
            s.SetFloat("tiny", float.Epsilon);
            // Negative zero, infinity and NaN are values that a detour through text or a plain
            // comparison easily loses.
            s.SetFloat("neg0", -0f);
            s.SetFloat("inf", float.NegativeInfinity);
            s.SetFloat("nan", float.NaN);
            // Quotes and SQL in the value would break the statement if it were pasted into the
            // command text.
            s.SetString("s", "héllo, wörld ✓ 'quotes' \"and\" ;DROP TABLE settings;--");
            s.SetString("empty", "");
            s.Flush();
        }
        using var r = new SqliteSettings(Db, QuietLog());
        Assert.Equal(42, r.GetInt("i"));
        Assert.Equal(int.MinValue, r.GetInt("min"));
        Assert.Equal(int.MaxValue, r.GetInt("max"));
        Assert.Equal(3.14159f, r.GetFloat("f"));
        Assert.Equal(float.Epsilon, r.GetFloat("tiny"));
        // -0f equals 0f in a comparison, so only the sign shows whether it was kept.
        Assert.True(float.IsNegative(r.GetFloat("neg0")));
        Assert.Equal(float.NegativeInfinity, r.GetFloat("inf"));
        // The default of 1 makes a missing key fail here; "fallback" below does the same for the
        // empty string, which must count as a stored value.
        Assert.True(float.IsNaN(r.GetFloat("nan", 1f)));
        Assert.Equal("héllo, wörld ✓ 'quotes' \"and\" ;DROP TABLE settings;--", r.GetString("s"));
        Assert.True(r.HasKey("empty"));
        Assert.Equal("", r.GetString("empty", "fallback"));
        Assert.Equal(10, r.Count);
    }

    [Fact]
    public void Missing_keys_give_the_defaults()
    {
        using var s = new SqliteSettings(Db, QuietLog());
        Assert.False(s.HasKey("nope"));
        Assert.Equal(0, s.GetInt("nope"));
        Assert.Equal(7, s.GetInt("nope", 7));
        Assert.Equal(0f, s.GetFloat("nope"));
        Assert.Equal(1.5f, s.GetFloat("nope", 1.5f));
        Assert.Equal("", s.GetString("nope"));
        Assert.Equal("x", s.GetString("nope", "x"));
    }

    [Fact]
    public void Type_mismatches_convert_like_the_memory_store()
    {
        // Both stores get the same values and the same checks, so their rules cannot drift apart.
        // An int widens to a float, a float is cut towards zero (2.75 gives 2), and text and
        // numbers do not convert into each other: "12" read as an int gives the default 9.
        var mem = new MemorySettings();
        using var s = new SqliteSettings(Db, QuietLog());
        foreach (IStoredSettings st in new IStoredSettings[] { mem, s })
        {
            st.SetInt("i", 5);
            st.SetFloat("f", 2.75f);
            st.SetString("t", "12");
        }
        s.Flush();
        foreach (IStoredSettings st in new IStoredSettings[] { mem, s })
        {
            Assert.Equal(5f, st.GetFloat("i"));
            Assert.Equal(2, st.GetInt("f"));
            Assert.Equal(9, st.GetInt("t", 9));
            Assert.Equal(9f, st.GetFloat("t", 9f));
            Assert.Equal("d", st.GetString("i", "d"));
            Assert.Equal("d", st.GetString("f", "d"));
        }
        // a key changes its type when written with another
        s.SetString("i", "now text");
        s.Flush();
        // Closed early so the second store reads a finished file. The using declaration disposes
        // it again at the end of the method, which relies on a second Dispose doing nothing.
        s.Dispose();
        using var again = new SqliteSettings(Db, QuietLog());
        Assert.Equal("now text", again.GetString("i"));
        Assert.Equal(-1, again.GetInt("i", -1));
    }

    [Fact]
    public void A_write_is_visible_at_once_and_durable_only_after_a_flush()
    {
        // Not in a using, because disposing it is one of the steps under test.
        var s = new SqliteSettings(Db, QuietLog());
        s.SetInt("a", 1);
        Assert.True(s.HasKey("a"));
        Assert.Equal(1, s.GetInt("a"));

        // A second store on the same file sees only what has been committed, so it stands for what
        // a restart would find.
        using (var other = new SqliteSettings(Db, QuietLog()))
            Assert.False(other.HasKey("a"));

        s.Flush();
        s.SetInt("b", 2); // not flushed
        using (var other = new SqliteSettings(Db, QuietLog()))
        {
            Assert.Equal(1, other.GetInt("a"));
            Assert.False(other.HasKey("b"));
        }
        s.Dispose(); // Dispose flushes
        using (var other = new SqliteSettings(Db, QuietLog()))
            Assert.Equal(2, other.GetInt("b"));
    }

    [Fact]
    public void Delete_removes_the_key_at_once_and_from_the_file_at_the_flush()
    {
        using (var s = new SqliteSettings(Db, QuietLog()))
        {
            s.SetInt("gone", 1);
            s.SetInt("kept", 2);
            s.Flush();
            s.DeleteKey("gone");
            // Deleting an unknown key must pass without an exception.
            s.DeleteKey("never-there");
            Assert.False(s.HasKey("gone"));
            Assert.Equal(5, s.GetInt("gone", 5));
            // The delete is still pending at this point, so another reader finds the key in the
            // file.
            using (var before = new SqliteSettings(Db, QuietLog()))
                Assert.True(before.HasKey("gone"));
            s.Flush();
        }
        using var r = new SqliteSettings(Db, QuietLog());
        Assert.False(r.HasKey("gone"));
        Assert.Equal(2, r.GetInt("kept"));
        Assert.Equal(1, r.Count);
    }

    [Fact]
    public void Delete_then_write_again_before_a_flush_keeps_the_new_value()
    {
        using (var s = new SqliteSettings(Db, QuietLog()))
        {
            s.SetInt("k", 1);
            s.Flush();
            s.DeleteKey("k");
            // The later write must cancel the pending delete. If the delete were still applied,
            // the key would be missing and the read below would give 0. The value also changes
            // from int to float on the way.
            s.SetFloat("k", 2.5f);
            s.Flush();
        }
        using var r = new SqliteSettings(Db, QuietLog());
        Assert.Equal(2.5f, r.GetFloat("k"));
    }

    [Fact]
    public void Per_frame_writes_touch_the_disk_only_at_a_flush()
    {
        using var s = new SqliteSettings(Db, QuietLog());
        s.SetInt("x", 0);
        s.Flush();
        // SQLite names its log after the database with "-wal" added. In this mode commits go to
        // the log first, so both lengths have to be watched; a missing log counts as 0.
        var wal = Db + "-wal";
        var walBefore = File.Exists(wal) ? new FileInfo(wal).Length : 0;
        var dbBefore = new FileInfo(Db).Length;
        for (var frame = 0; frame < 5000; frame++)
        {
            s.SetInt("x", frame);
            s.SetFloat("drag", frame * 0.1f);
            s.SetString("mark", "held " + frame);
        }
        // The one flush is the one before the loop. The 15000 writes touch three keys and leave
        // one pending entry per key, so memory does not grow with the number of frames.
        Assert.Equal(1, s.FlushCount);
        Assert.Equal(3, s.PendingCount);
        Assert.Equal(walBefore, File.Exists(wal) ? new FileInfo(wal).Length : 0);
        Assert.Equal(dbBefore, new FileInfo(Db).Length);

        s.Flush();
        Assert.Equal(2, s.FlushCount);
        Assert.Equal(0, s.PendingCount);

        // only changed keys are written: the same value again leaves nothing to flush
        s.SetInt("x", 4999);
        // The last frame stored 4999, so this write changes nothing. A flush with nothing pending
        // is not counted either, and FlushCount stays at 2.
        Assert.Equal(0, s.PendingCount);
        s.Flush();
        Assert.Equal(2, s.FlushCount);
    }

    [Fact]
    public void The_file_uses_the_write_ahead_log()
    {
        using (var s = new SqliteSettings(Db, QuietLog()))
        {
            s.SetInt("a", 1);
            s.Flush();
        }
        // A raw connection asks the file itself and not the store. Pooling is off so that
        // disposing the connection really closes the file before the folder is deleted.
        using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Db, Pooling = false }.ToString());
        c.Open();
        using var cmd = c.CreateCommand();
        cmd.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", cmd.ExecuteScalar() as string);
        cmd.CommandText = "PRAGMA application_id";
        // SQLite hands integers back as boxed long values, and a boxed int would not compare equal
        // to one.
        Assert.Equal((long)SqliteSettings.ApplicationId, cmd.ExecuteScalar());
    }

    [Fact]
    public void Many_flushes_each_commit_a_consistent_set()
    {
        using (var s = new SqliteSettings(Db, QuietLog()))
        {
            for (var round = 1; round <= 50; round++)
            {
                // The same 20 keys are overwritten in each round, so a key left out of the last
                // flush would read 49 or less.
                for (var k = 0; k < 20; k++) s.SetInt("k" + k, round);
                s.Flush();
            }
        }
        using var r = new SqliteSettings(Db, QuietLog());
        for (var k = 0; k < 20; k++) Assert.Equal(50, r.GetInt("k" + k));
    }

    /// <summary>
    /// Each name needs its case in MakeBadFile. An unknown one would write no file, and reading the
    /// bytes back would throw.
    /// </summary>
    public static TheoryData<string> BadFiles => new() { "empty", "garbage", "text", "truncated", "foreign-schema", "our-id-no-table", "damaged-page" };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_file_opens_as_empty_is_moved_aside_and_logged_once(string kind)
    {
        var original = MakeBadFile(kind);
        // The same log serves both opens below, so the single "unreadable" line is checked across
        // the reopening too.
        var log = QuietLog();
        using (var s = new SqliteSettings(Db, log))
        {
            Assert.True(s.IsPersistent);
            Assert.Equal(0, s.Count);
            Assert.Equal(11, s.GetInt("anything", 11));
            Assert.NotNull(s.MovedAsideTo);
            Assert.StartsWith(Db + ".corrupt-", s.MovedAsideTo);
            Assert.True(File.Exists(s.MovedAsideTo));
            // The bytes must match what was written, so opening a bad file must not change it
            // before it is moved.
            Assert.Equal(original, File.ReadAllBytes(s.MovedAsideTo!));
            Assert.Single(log.Recent, l => l.Contains("unreadable") && l.Contains(s.MovedAsideTo!));

            // the fresh store works and persists
            s.SetInt("fresh", 1);
            s.Flush();
        }
        using var again = new SqliteSettings(Db, log);
        Assert.Null(again.MovedAsideTo);
        Assert.Equal(1, again.GetInt("fresh"));
        Assert.Single(log.Recent, l => l.Contains("unreadable"));
        // Side files moved along with the database would match the pattern too, so they are
        // filtered out of the count.
        Assert.Single(Directory.GetFiles(_dir.Path, "settings.db.corrupt-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
    }

    [Fact]
    public void Two_bad_files_in_the_same_second_get_different_names()
    {
        File.WriteAllBytes(Db, Encoding.ASCII.GetBytes("first bad file, definitely not sqlite"));
        string a, b;
        using (var s = new SqliteSettings(Db, QuietLog())) a = s.MovedAsideTo!;
        // The first store has left a new database under this path. Overwriting it makes the second
        // open fail moments after the first, when a name made from the time alone could repeat.
        File.WriteAllBytes(Db, Encoding.ASCII.GetBytes("second bad file, not sqlite either!"));
        using (var s = new SqliteSettings(Db, QuietLog())) b = s.MovedAsideTo!;
        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.NotEqual(a, b);
        Assert.True(File.Exists(a) && File.Exists(b));
    }

    [Fact]
    public void After_a_close_the_file_alone_holds_everything()
    {
        using (var s = new SqliteSettings(Db, QuietLog()))
        {
            for (var k = 0; k < 200; k++) s.SetString("k" + k, new string('x', 500));
            s.Flush();
        }
        // Only the main file is copied. The copy is complete only if closing the store has merged
        // the log into it; otherwise keys would be missing.
        var copy = _dir.File("copy.db");
        File.Copy(Db, copy);
        using var r = new SqliteSettings(copy, QuietLog());
        Assert.Null(r.MovedAsideTo);
        Assert.Equal(200, r.Count);
    }

    [Fact]
    public void A_folder_that_cannot_hold_a_file_leaves_a_working_store_for_this_run()
    {
        // the store's path is a folder: nothing can be opened, nothing is moved, the game goes on
        Directory.CreateDirectory(Db);
        var log = QuietLog();
        using var s = new SqliteSettings(Db, log);
        Assert.False(s.IsPersistent);
        Assert.Null(s.MovedAsideTo);
        s.SetInt("a", 3);
        // With no file behind it, the flush must return quietly, and together with the failed open
        // it may log one message in total.
        s.Flush();
        Assert.Equal(3, s.GetInt("a"));
        Assert.True(Directory.Exists(Db));
        Assert.Single(log.Recent);
    }

    [Fact]
    public void The_store_opens_in_the_data_folder()
    {
        var paths = DataPaths.Resolve(_dir.File("data"), _ => null, _dir.File("cache"));
        using (var s = SqliteSettings.OpenIn(paths, QuietLog()))
        {
            Assert.Equal(Path.Combine(_dir.Path, "data", "settings.db"), s.FilePath);
            s.SetString("where", "here");
        }
        // The test does not create the data folder, so resolving the paths or opening the store
        // must have done it. There is no explicit flush here; disposal ends the write.
        Assert.True(File.Exists(Path.Combine(_dir.Path, "data", "settings.db")));
    }

    [Fact]
    public void Use_after_dispose_throws()
    {
        var s = new SqliteSettings(Db, QuietLog());
        s.Dispose();
        s.Dispose();
        Assert.Throws<ObjectDisposedException>(() => s.SetInt("a", 1));
        Assert.Throws<ObjectDisposedException>(() => s.Flush());
    }

    /// <summary>
    /// Puts an unusable file of the given kind at Db and returns its exact bytes for the later
    /// comparison. Random content uses fixed seeds, so a failure repeats with the same bytes.
    /// </summary>
    private byte[] MakeBadFile(string kind)
    {
        switch (kind)
        {
            case "empty":
                // a store cut to nothing by a crash or a full disk: what it held is gone, but the file is kept for a look
                File.WriteAllBytes(Db, []);
                break;
            case "garbage":
                var rng = new Random(1234);
                var bytes = new byte[8192];
                rng.NextBytes(bytes);
                File.WriteAllBytes(Db, bytes);
                break;
            case "text":
                File.WriteAllText(Db, "{\"settings\": \"this is a JSON file, not a database\"}\n");
                break;
            case "truncated":
                // a real store cut off in the middle of its header
                using (var s = new SqliteSettings(Db, QuietLog())) { s.SetInt("a", 1); }
                var whole = File.ReadAllBytes(Db);
                // The SQLite header is 100 bytes long, so 50 bytes keep its opening signature but
                // lose the rest.
                File.WriteAllBytes(Db, whole[..50]);
                break;
            case "foreign-schema":
                // This is a sound SQLite database that opens without error; only its contents tell
                // the store that it is not a settings file.
                using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Db, Pooling = false }.ToString()))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    cmd.CommandText = "CREATE TABLE other(x INTEGER); INSERT INTO other VALUES (1);";
                    cmd.ExecuteNonQuery();
                }
                break;
            case "our-id-no-table":
                // marked as ours but its table is gone or renamed
                using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Db, Pooling = false }.ToString()))
                {
                    c.Open();
                    using var cmd = c.CreateCommand();
                    // Id and version are both right, so the missing table is the only thing left
                    // to reject.
                    cmd.CommandText = $"PRAGMA application_id={SqliteSettings.ApplicationId}; PRAGMA user_version={SqliteSettings.SchemaVersion}; " +
                                      "CREATE TABLE prefs(name TEXT, v);";
                    cmd.ExecuteNonQuery();
                }
                break;
            case "damaged-page":
                // a real store whose table pages were overwritten with noise
                using (var s = new SqliteSettings(Db, QuietLog()))
                {
                    for (var i = 0; i < 500; i++) s.SetString("key" + i, new string('x', 100));
                }
                var data = File.ReadAllBytes(Db);
                var noise = new Random(99);
                // SQLite's default page is 4096 bytes, so the first page with the header and the
                // schema stays intact and the damage shows only when rows are read. The 500
                // entries make sure that there are further pages to damage.
                for (var i = 4096; i < data.Length; i++) data[i] = (byte)noise.Next(256);
                File.WriteAllBytes(Db, data);
                break;
        }
        // A leftover log could be replayed over the damaged file and hide the damage.
        foreach (var extra in new[] { "-wal", "-shm" })
            if (File.Exists(Db + extra)) File.Delete(Db + extra);
        return File.ReadAllBytes(Db);
    }
}
