using System.Diagnostics;

namespace Plumvale.Desktop.Tests;

/// <summary>Runs the built game (src/Plumvale's output) as a process on a display, as CI and reviewers do.</summary>
public static class GameRunner
{
    public static string ScriptsDir()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Desktop.Tests", "Scripts");
            if (Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("tests/Desktop.Tests/Scripts");
    }

    public sealed record Run(int ExitCode, string Output);

    public static Run RunGame(string? display, string workDir, params string[] args)
    {
        // A virtual display that is briefly out of connections refuses the window now and then when
        // games start back to back; that is the machine, not the game, so such a start is tried again.
        for (var attempt = 1; ; attempt++)
        {
            var run = RunGameOnce(display, workDir, args);
            if (attempt == 3 || !run.Output.Contains("Failed to open display", StringComparison.Ordinal)) return run;
            Thread.Sleep(500);
        }
    }

    private static Run RunGameOnce(string? display, string workDir, string[] args)
    {
        using var game = Start(display, workDir, args);
        return game.Wait(TimeSpan.FromSeconds(120));
    }

    /// <summary>Starts the game and returns at once; its output is collected line by line.</summary>
    public static RunningGame Start(string? display, string workDir, params string[] args)
    {
        var psi = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet")
        {
            WorkingDirectory = workDir,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        psi.ArgumentList.Add(GameDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (display != null) psi.Environment["DISPLAY"] = display;
        else psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("PLUMVALE_CONTENT");
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(workDir, "cache");
        return new RunningGame(Process.Start(psi)!);
    }

    /// <summary>A started game process: wait for a log line, send it a signal, wait for its exit.</summary>
    public sealed class RunningGame : IDisposable
    {
        private readonly Process _p;
        private readonly List<string> _lines = new();

        internal RunningGame(Process p)
        {
            _p = p;
            p.OutputDataReceived += (_, e) => Add(e.Data);
            p.ErrorDataReceived += (_, e) => Add(e.Data);
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
        }

        public int Id => _p.Id;

        public string Output
        {
            get { lock (_lines) return string.Join('\n', _lines); }
        }

        private void Add(string? line)
        {
            if (line == null) return;
            lock (_lines)
            {
                _lines.Add(line);
                Monitor.PulseAll(_lines);
            }
        }

        /// <summary>Waits until a line holding the fragment was written; false when the time ran out or the game ended.</summary>
        public bool WaitFor(string fragment, TimeSpan timeout)
        {
            var until = DateTime.UtcNow + timeout;
            lock (_lines)
            {
                while (true)
                {
                    if (_lines.Any(l => l.Contains(fragment, StringComparison.Ordinal))) return true;
                    var left = until - DateTime.UtcNow;
                    if (left <= TimeSpan.Zero || _p.HasExited) return false;
                    Monitor.Wait(_lines, TimeSpan.FromMilliseconds(Math.Min(100, left.TotalMilliseconds)));
                }
            }
        }

        /// <summary>Sends a signal by name (TERM, INT, HUP, KILL).</summary>
        public void Signal(string name)
        {
            using var kill = Process.Start(new ProcessStartInfo("kill", $"-{name} {_p.Id}") { UseShellExecute = false })!;
            kill.WaitForExit();
        }

        public Run Wait(TimeSpan timeout)
        {
            if (!_p.WaitForExit(timeout))
            {
                _p.Kill(entireProcessTree: true);
                throw new TimeoutException($"the game did not quit within {timeout.TotalSeconds} s\n" + Output);
            }
            _p.WaitForExit(); // drains the output
            return new Run(_p.ExitCode, Output);
        }

        public void Dispose()
        {
            if (!_p.HasExited) _p.Kill(entireProcessTree: true);
            _p.Dispose();
        }
    }

    /// <summary>src/Plumvale's build output, in the same configuration as this test assembly.</summary>
    private static string GameDll()
    {
        var testDir = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var tfm = testDir.Name;
        var config = testDir.Parent!.Name;
        for (var dir = testDir; dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Plumvale.slnx"))) continue;
            var dll = Path.Combine(dir.FullName, "src", "Plumvale", "bin", config, tfm, "Plumvale.dll");
            Assert.True(File.Exists(dll), $"build src/Plumvale first: {dll} is missing");
            return dll;
        }
        throw new InvalidOperationException("the repository root (Plumvale.slnx) is not above " + testDir.FullName);
    }

    /// <summary>The display to use: $DISPLAY, or an Xvfb started here for the test.</summary>
    public sealed class Display : IDisposable
    {
        private readonly Process? _xvfb;

        private Display(string name, Process? xvfb)
        {
            Name = name;
            _xvfb = xvfb;
        }

        public string Name { get; }

        public static Display Ensure()
        {
            var existing = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(existing)) return new Display(existing, null);
            return Private();
        }

        /// <summary>An Xvfb of the test's own, whatever $DISPLAY is: no other test's window takes the focus there.</summary>
        public static Display Private()
        {
            for (var n = 150; n < 200; n++)
            {
                if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
                Process xvfb;
                try
                {
                    xvfb = Process.Start(new ProcessStartInfo("Xvfb", $":{n} -screen 0 1280x720x24 -nolisten tcp -noreset")
                    {
                        UseShellExecute = false,
                        RedirectStandardError = true,
                        RedirectStandardOutput = true,
                    })!;
                }
                catch (System.ComponentModel.Win32Exception)
                {
                    throw new InvalidOperationException("DISPLAY is not set and Xvfb is not installed (apt-get install xvfb)");
                }
                for (var i = 0; i < 50 && !File.Exists($"/tmp/.X11-unix/X{n}") && !xvfb.HasExited; i++) Thread.Sleep(100);
                if (!xvfb.HasExited) return new Display($":{n}", xvfb);
            }
            throw new InvalidOperationException("could not start Xvfb on a free display");
        }

        public void Dispose()
        {
            if (_xvfb is not { HasExited: false } p) return;
            // SIGTERM, so Xvfb removes its lock file and socket.
            using (var kill = Process.Start(new ProcessStartInfo("kill", p.Id.ToString()) { UseShellExecute = false })) kill?.WaitForExit(5000);
            if (!p.WaitForExit(5000)) p.Kill();
        }
    }
}
