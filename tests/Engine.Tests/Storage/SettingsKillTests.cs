/*
 * Starts a child process on one settings database, kills it after a random delay, then opens the
 * same file here and checks what survived, for twenty rounds. LocateChild finds the child's dll;
 * RunAndKill starts it through DotnetHost and returns the numbers it printed, which the test
 * compares with the reopened store. The file is kept between rounds, and the counter read in one
 * round is the value the next child must report as its start. Each round closes its store before
 * the next child is started.
 */
using System.Diagnostics;
using Plumvale.Engine;
using Xunit.Abstractions;

namespace Plumvale.Engine.Tests.Storage;

/// <summary>
/// Kills a child process that writes and flushes in a loop at random moments; after every kill the
/// store must open cleanly and hold at least every value the child reported as flushed.
/// </summary>
public class SettingsKillTests(ITestOutputHelper output)
{
    private const string ChildName = "Plumvale.SettingsKillChild";
    private const int Rounds = 20;

    [Fact]
    public void A_kill_at_any_moment_leaves_a_readable_store_holding_every_flushed_value()
    {
        var dll = LocateChild();
        using var dir = new TempDir();
        var db = dir.File("settings.db");
        // The seed is printed and repeated in failure messages so the same series of delays can be
        // run again; where exactly a kill lands still depends on the machine.
        var seed = Environment.TickCount;
        var rng = new Random(seed);
        output.WriteLine($"child {dll}, seed {seed}");

        var stored = 0;
        var totalFlushes = 0;
        var clock = Stopwatch.StartNew();
        for (var round = 0; round < Rounds; round++)
        {
            // Round 0 kills as soon as the child has opened a new store. Later rounds wait 0 to
            // 199 ms, as the upper bound of Next is exclusive.
            var delay = round == 0 ? 0 : rng.Next(0, 200);
            var (reported, started, stderr) = RunAndKill(dll, db, delay);
            Assert.True(started == stored, $"round {round}: the child started from {started}, the store held {stored}");
            // A child killed before its first flush line leaves reported at 0, so with a start of
            // 120 the difference is -120; the clamp counts such a round as no flushes.
            totalFlushes += Math.Max(0, reported - started);

            var log = new Log { ToStderr = false };
            using (var s = new SqliteSettings(db, log))
            {
                var why = $"round {round} (kill after {delay} ms, reported {reported}, seed {seed}); log: {string.Join(" | ", log.Recent)}; child stderr: {stderr}";
                Assert.True(s.IsPersistent, why);
                Assert.True(s.MovedAsideTo == null, why);
                Assert.Empty(log.Recent);
                var counter = s.GetInt("counter");
                // The store may be ahead of the report, because a kill can land after a commit but
                // before its line is printed. Asking for equality here would fail on such kills.
                Assert.True(counter >= reported, $"store holds {counter} < reported {reported}: {why}");
                Assert.True(counter >= stored, $"store went back from {stored} to {counter}: {why}");
                // everything of one flush or nothing of it
                Assert.Equal(counter * 0.5f, s.GetFloat("half"));
                if (counter > 0) Assert.Equal($"value {counter}", s.GetString("text"));
                for (var k = 0; k < 40; k++) Assert.Equal(counter, s.GetInt($"k{k:00}"));
                // The other values follow from the counter, so a half-applied flush shows up:
                // counter 1234 needs a text of 2000 + 234 = 2234 characters, 1234 in k00 to k39,
                // and no "odd" key.
                if (counter > 0) Assert.Equal(2000 + counter % 1000, s.GetString("big").Length);
                Assert.Equal(counter % 2 == 1, s.HasKey("odd"));
                stored = counter;
            }
            output.WriteLine($"round {round}: kill after {delay} ms, reported {reported}, store {stored}");
        }
        output.WriteLine($"{Rounds} kills, {totalFlushes} flushes reported, {clock.ElapsedMilliseconds} ms");
        Assert.True(totalFlushes > Rounds, "the child flushed too rarely for the kills to mean much");
    }

    /// <summary>Starts the child, waits until its store is open, lets it run for the delay, kills it.</summary>
    private static (int Reported, int Started, string Stderr) RunAndKill(string dll, string db, int delayMs)
    {
        var psi = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(dll);
        psi.ArgumentList.Add(db);
        psi.Environment["DOTNET_TieredPGO"] = "0";

        var reported = 0;
        var started = -1;
        var ready = new ManualResetEventSlim();
        var err = new System.Text.StringBuilder();
        using var p = new Process { StartInfo = psi };
        // Runs on another thread than the test. A null line marks the end of the stream.
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            if (e.Data.StartsWith("start ", StringComparison.Ordinal))
            {
                // "start 12" gives 12. The value is stored before the event is set, so the waiting
                // thread finds it filled in.
                started = int.Parse(e.Data[6..]);
                ready.Set();
            }
            else if (int.TryParse(e.Data, out var n))
            {
                // a line only comes after its flush returned; a torn last line is not counted
                Volatile.Write(ref reported, Math.Max(reported, n));
            }
        };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (err) err.AppendLine(e.Data); };
        p.Start();
        // Both pipes are read all the time, since a child that fills an unread pipe would block in
        // its write.
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        try
        {
            var limit = Stopwatch.StartNew();
            // Waits in slices of 50 ms, so a child that dies on opening ends the wait at once and
            // not after 30 seconds.
            while (!ready.Wait(50) && !p.HasExited && limit.Elapsed < TimeSpan.FromSeconds(30)) { }
            if (!ready.IsSet)
                throw new Xunit.Sdk.XunitException($"the child did not open its store; stderr: {err}");
            if (delayMs > 0) Thread.Sleep(delayMs);
        }
        finally
        {
            // Sits in the finally block so that a failed start does not leave a child running with
            // the database open.
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit(); // also drains the output already written
        }
        lock (err) return (reported, started, err.ToString());
    }

    /// <summary>
    /// The child is a dll and needs a host to run it: first the one named by the environment, then
    /// the current process if it is dotnet itself, and last whatever the search path finds.
    /// </summary>
    private static string DotnetHost()
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(host) && File.Exists(host)) return host;
        var current = Environment.ProcessPath;
        if (current != null && Path.GetFileNameWithoutExtension(current) == "dotnet") return current;
        return "dotnet";
    }

    /// <summary>
    /// The child's dll, relative to this assembly: tests/Engine.Tests/bin/CONFIG/TFM/ →
    /// tests/SettingsKillChild/bin/CONFIG/TFM/. The test project references the child (without its
    /// assembly), so it is built first.
    /// </summary>
    private static string LocateChild()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tfm = here.Name;
        var config = here.Parent?.Name ?? "Debug";
        // Four steps up from the TFM folder: CONFIG, bin, Engine.Tests, tests.
        var testsDir = here.Parent?.Parent?.Parent?.Parent; // .../tests
        var candidates = new List<string>();
        if (testsDir != null)
        {
            var childDir = Path.Combine(testsDir.FullName, "SettingsKillChild");
            candidates.Add(Path.Combine(childDir, "bin", config, tfm, ChildName + ".dll"));
            var bin = Path.Combine(childDir, "bin");
            // Fallback for a child built under another configuration or framework. The newest
            // build goes first because the first existing candidate wins.
            if (Directory.Exists(bin))
                candidates.AddRange(Directory.GetFiles(bin, ChildName + ".dll", SearchOption.AllDirectories)
                    .OrderByDescending(File.GetLastWriteTimeUtc));
        }
        candidates.Add(Path.Combine(AppContext.BaseDirectory, ChildName + ".dll"));
        var found = candidates.FirstOrDefault(File.Exists);
        return found ?? throw new Xunit.Sdk.XunitException($"{ChildName}.dll not found; looked at {string.Join(", ", candidates)}");
    }
}
