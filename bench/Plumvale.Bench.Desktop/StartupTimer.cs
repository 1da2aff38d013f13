using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Plumvale.Engine;

namespace Plumvale.Bench.Desktop;

/// <summary>
/// Start-up time: launches the built game several times and reads the line it logs at its first
/// drawn frame (milliseconds since the process started). Cold runs start with an empty sprite disk
/// cache and data folder; warm runs share a cache and a data folder filled by one uncounted run.
/// A bare window (see <see cref="BareWindow"/>) takes turns with the warm runs as the yardstick of
/// the machine's speed at that moment, which drifts by half over a day.
/// </summary>
public static partial class StartupTimer
{
    public const string Usage = "usage: Plumvale.Bench.Desktop startup [--runs N] [--game PATH/Plumvale.dll] [--scene NAME]";

    [GeneratedRegex(@"first frame drawn (\d+) ms after the process started(?: \((.*)\))?")]
    private static partial Regex FirstFrameLine();

    public static int Run(IReadOnlyList<string> args)
    {
        var runs = 10;
        var scene = "MainMenu";
        string? game = null;
        for (var i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--runs" when i + 1 < args.Count: runs = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--game" when i + 1 < args.Count: game = args[++i]; break;
                case "--scene" when i + 1 < args.Count: scene = args[++i]; break;
                default: Console.Error.WriteLine(Usage); return 2;
            }
        }
        game ??= DefaultGame();
        if (!File.Exists(game))
        {
            Console.Error.WriteLine($"no game at {game}: publish it with `dotnet publish src/Plumvale -c Release -o out/plumvale`");
            return 2;
        }

        var root = Directory.CreateTempSubdirectory("plumvale-startup-").FullName;
        try
        {
            var warmCache = Path.Combine(root, "warm-cache");
            var warmData = Path.Combine(root, "warm-data");
            Launch(game, scene, warmCache, warmData);
            var cold = new List<(int, string)>();
            var warm = new List<(int, string)>();
            var bare = new List<(int, string)>();
            // The warm runs take turns with the yardstick; the cold ones, which rasterize on every
            // core and leave the machine hot for a while, come after.
            for (var i = 0; i < runs; i++)
            {
                bare.Add(Launch(new[] { typeof(StartupTimer).Assembly.Location, "bare-window" }, cacheHome: null));
                warm.Add(Launch(game, scene, warmCache, warmData));
            }
            for (var i = 0; i < runs; i++)
                cold.Add(Launch(game, scene, Path.Combine(root, $"cold-cache-{i}"), Path.Combine(root, $"cold-data-{i}")));
            var warmMedian = Report("warm", warm);
            Report("cold", cold);
            var bareMedian = Report("bare window (the game's window settings, 300 rectangles)", bare);
            Console.WriteLine($"warm start / bare window: {warmMedian / bareMedian:0.00}");
            return 0;
        }
        finally { Directory.Delete(root, recursive: true); }
    }

    private static string DefaultGame()
    {
        var content = ContentFolder.Find() ?? throw new InvalidOperationException("no content folder");
        return Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content))!, "out", "plumvale", "Plumvale.dll");
    }

    /// <summary>
    /// One run of the game; returns its first-frame time in milliseconds. A run whose window could
    /// not reach the X server (a busy Xvfb now and then refuses a connection) is run again.
    /// </summary>
    private static (int Ms, string Split) Launch(string game, string scene, string cacheHome, string dataDir) =>
        Launch(new[] { game, "--scene", scene, "--quit-after", "0.1", "--data-dir", dataDir }, cacheHome);

    private static (int Ms, string Split) Launch(IReadOnlyList<string> args, string? cacheHome)
    {
        for (var attempt = 1; ; attempt++)
        {
            var (ms, output) = LaunchOnce(args, cacheHome);
            if (ms is { } done) return (done, FirstFrameLine().Match(output).Groups[2].Value);
            if (attempt < 5 && output.Contains("Failed to open display", StringComparison.Ordinal))
            {
                Console.Error.WriteLine("the game could not open the display; running it again");
                Thread.Sleep(200);
                continue;
            }
            throw new InvalidOperationException($"the game logged no first-frame time:\n{output}");
        }
    }

    private static (int? Ms, string Output) LaunchOnce(IReadOnlyList<string> args, string? cacheHome)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        if (cacheHome != null) start.Environment["XDG_CACHE_HOME"] = cacheHome;
        using var p = Process.Start(start) ?? throw new InvalidOperationException("the game did not start");
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEnd();
        p.WaitForExit();
        var output = stdout.Result + stderr;
        var m = FirstFrameLine().Match(output);
        if (p.ExitCode != 0 || !m.Success) return (null, $"exit code {p.ExitCode}\n{output}");
        return (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), output);
    }

    /// <summary>The times, and where the time went in the median run.</summary>
    private static double Report(string what, List<(int Ms, string Split)> runs)
    {
        var ms = runs.Select(r => r.Ms).ToList();
        var sorted = ms.Order().ToList();
        var median = sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2.0;
        Console.WriteLine($"{what}: median {median:0} ms, min {sorted[0]} ms, max {sorted[^1]} ms over {ms.Count} runs ({string.Join(", ", ms)})");
        var split = runs.OrderBy(r => r.Ms).ElementAt((runs.Count - 1) / 2).Split;
        if (split.Length > 0) Console.WriteLine($"  {what} median run: {split}");
        return median;
    }
}
