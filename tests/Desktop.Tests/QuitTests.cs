using System.Runtime.InteropServices;
using System.Text.Json;
using static Plumvale.Desktop.Tests.GameRunner;

namespace Plumvale.Desktop.Tests;

/// <summary>However the game is ended, what was played is found again at the next start.</summary>
public class QuitTests
{
    [SmokeTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_signal_quits_cleanly_and_the_next_start_finds_the_man_on_his_chair(string signal)
    {
        using var tmp = new TempDir();
        var data = Path.Combine(tmp.Path, "data");
        var report = Path.Combine(tmp.Path, "report.json");
        using var display = Display.Ensure();

        using (var game = Start(display.Name, tmp.Path, "--scene", "HouseKitchen", "--data-dir", data, "--size", "1280x720",
                   "--input", Path.Combine(ScriptsDir(), "kitchen_drag_man_to_chair.txt")))
        {
            Assert.True(game.WaitFor("input script played to its end", TimeSpan.FromSeconds(60)), game.Output);
            // he settles onto the chair, well before a flush on the clock would make him durable
            Thread.Sleep(300);
            game.Signal(signal);
            var run = game.Wait(TimeSpan.FromSeconds(30));
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}");
            Assert.Contains($"quitting: SIG{signal}", run.Output);
        }
        // the clean quit checkpointed the write-ahead log: settings.db alone is a complete copy
        var copy = Path.Combine(tmp.Path, "copy", "settings.db");
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        File.Copy(Path.Combine(data, "settings.db"), copy);
        using (var alone = new Plumvale.Engine.SqliteSettings(copy, new Plumvale.Engine.Log { ToStderr = false }))
            Assert.Equal("Items", alone.GetString("parent1"));

        var again = RunGame(display.Name, tmp.Path, "--scene", "HouseKitchen", "--quit-after", "1", "--report", report, "--data-dir", data);
        Assert.True(again.ExitCode == 0, $"exit code {again.ExitCode}\n{again.Output}");
        var man = Character(report, "man1");
        Assert.False(man.GetProperty("inPanel").GetBoolean(), File.ReadAllText(report));
        Assert.Equal("Items", man.GetProperty("parent").GetString());
    }

    [SmokeFact]
    public void A_kill_during_play_loses_at_most_the_last_seconds()
    {
        using var tmp = new TempDir();
        var data = Path.Combine(tmp.Path, "data");
        using var display = Display.Ensure();

        using (var game = Start(display.Name, tmp.Path, "--scene", "HouseKitchen", "--data-dir", data, "--size", "1280x720",
                   "--input", Path.Combine(ScriptsDir(), "kitchen_drag_man_to_chair.txt")))
        {
            // the drag marks the man as placed; nothing else would flush before the room is left
            Assert.True(game.WaitFor("input script played to its end", TimeSpan.FromSeconds(60)), game.Output);
            // The timed flush writes it while the game plays on: read from beside it, not waited for
            // by the clock, since a loaded machine draws the game's frames late.
            Assert.True(StoredOnDisk(Path.Combine(data, "settings.db"), "savebool1", TimeSpan.FromSeconds(30)), game.Output);
            game.Signal("KILL");
            var run = game.Wait(TimeSpan.FromSeconds(30));
            Assert.NotEqual(0, run.ExitCode);
            Assert.DoesNotContain("quitting:", run.Output);
        }
        using var store = new Plumvale.Engine.SqliteSettings(Path.Combine(data, "settings.db"), new Plumvale.Engine.Log { ToStderr = false });
        Assert.Null(store.MovedAsideTo);
        Assert.Equal(1f, store.GetFloat("savebool1"));
    }

    [SmokeFact]
    public void The_window_losing_focus_flushes_at_once()
    {
        using var tmp = new TempDir();
        var data = Path.Combine(tmp.Path, "data");
        // the game's window is the only one there, so it has the focus until the test takes it
        using var display = Display.Private();

        using (var game = Start(display.Name, tmp.Path, "--scene", "HouseKitchen", "--data-dir", data, "--size", "1280x720",
                   "--input", Path.Combine(ScriptsDir(), "kitchen_drag_man_to_chair.txt")))
        {
            Assert.True(game.WaitFor("input script played to its end", TimeSpan.FromSeconds(60)), game.Output);
            // another client takes the keyboard focus; the kill comes well before a timed flush would
            TakeFocus(display.Name);
            Thread.Sleep(500);
            game.Signal("KILL");
            game.Wait(TimeSpan.FromSeconds(30));
        }
        using var store = new Plumvale.Engine.SqliteSettings(Path.Combine(data, "settings.db"), new Plumvale.Engine.Log { ToStderr = false });
        Assert.Equal(1f, store.GetFloat("savebool1"));
    }

    /// <summary>Polls the store's file, read-only, until the key is there.</summary>
    private static bool StoredOnDisk(string file, string key, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(file))
            {
                try
                {
                    using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={file};Mode=ReadOnly;Pooling=False");
                    db.Open();
                    using var cmd = db.CreateCommand();
                    cmd.CommandText = "SELECT count(*) FROM settings WHERE key = $k";
                    cmd.Parameters.AddWithValue("$k", key);
                    if (Convert.ToInt64(cmd.ExecuteScalar()) > 0) return true;
                }
                catch (Microsoft.Data.Sqlite.SqliteException) { } // not made yet, or busy
            }
            Thread.Sleep(200);
        }
        return false;
    }

    [DllImport("libX11.so.6")] private static extern nint XOpenDisplay(string name);
    [DllImport("libX11.so.6")] private static extern int XSetInputFocus(nint display, nint window, int revertTo, nint time);
    [DllImport("libX11.so.6")] private static extern int XSync(nint display, bool discard);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(nint display);

    /// <summary>Takes the keyboard focus from every window, as a click on another program would.</summary>
    private static void TakeFocus(string display)
    {
        var d = XOpenDisplay(display);
        Assert.NotEqual(0, d);
        // None (0), RevertToNone (0), CurrentTime (0): no window has the focus
        XSetInputFocus(d, 0, 0, 0);
        XSync(d, false);
        XCloseDisplay(d);
    }

    internal static JsonElement Character(string reportFile, string name)
    {
        var doc = JsonDocument.Parse(File.ReadAllText(reportFile));
        foreach (var c in doc.RootElement.GetProperty("game").GetProperty("characters").EnumerateArray())
            if (c.GetProperty("name").GetString() == name) return c.Clone();
        throw new Xunit.Sdk.XunitException($"no {name} in {reportFile}");
    }
}
