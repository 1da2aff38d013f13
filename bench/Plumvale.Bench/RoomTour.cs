using System.Diagnostics;
using System.Globalization;
using Plumvale.Engine;
using Plumvale.Game;

namespace Plumvale.Bench;

/// <summary>
/// Every room of the build list, headless with the game's classes and the real content:
/// <list type="bullet">
/// <item>loads: each scene loaded from disk (read, parse, build, start) after three warm-up rounds,
/// the median of several loads per scene, and the slowest scene; and the slowest of the first
/// round's loads;</item>
/// <item>memory: two tours that load every scene in turn, the resident set after each (and its peak).</item>
/// </list>
/// Run: dotnet run -c Release --project bench/Plumvale.Bench -- rooms [--loads N]
/// Textures and sounds live in the window, not here: the tour counts the engine's and the game's share.
/// </summary>
public static class RoomTour
{
    private const int WarmUpRounds = 3;

    public static int Run(IReadOnlyList<string> args)
    {
        var loads = args.Count >= 2 && args[0] == "--loads" ? int.Parse(args[1], CultureInfo.InvariantCulture) : 5;
        var content = ContentFolder.Find() ?? throw new DirectoryNotFoundException("content");
        var host = new HeadlessHost(content, null, null, typeof(GameStatics).Assembly);
        host.Scenes.KnownTags = GameTags.All;
        var scenes = host.Scenes.BuildList.Scenes.Select(e => e.Name).ToList();

        // Uncounted rounds: the runtime compiles the loader's and the behaviours' code, then
        // recompiles what runs often. The first is timed: a fresh process meeting each room once.
        var first = new List<(string Scene, double Ms)>();
        foreach (var s in scenes)
        {
            var t = Stopwatch.GetTimestamp();
            Load(host, s);
            first.Add((s, Stopwatch.GetElapsedTime(t).TotalMilliseconds));
        }
        for (var round = 1; round < WarmUpRounds; round++)
            foreach (var s in scenes) { host.Scenes.ClearCache(); Load(host, s); }

        var times = new List<(string Scene, double Ms, int Objects)>();
        var cached = new Dictionary<string, double>();
        foreach (var s in scenes)
        {
            var ms = new List<double>();
            for (var i = 0; i < loads; i++)
            {
                host.Scenes.ClearCache();
                var t = Stopwatch.GetTimestamp();
                Load(host, s);
                ms.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
            ms.Sort();
            var built = new List<double>();
            for (var i = 0; i < loads; i++)
            {
                var t = Stopwatch.GetTimestamp();
                Load(host, s);
                built.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
            }
            built.Sort();
            cached[s] = built[built.Count / 2];
            times.Add((s, ms[ms.Count / 2], host.CurrentScene!.RootObjects.Sum(r => r.SelfAndDescendants().Count())));
        }
        foreach (var (s, ms, n) in times.OrderByDescending(t => t.Ms).Take(8))
            Console.WriteLine($"load {s,-22} {ms,7:0.0} ms from disk, {cached[s],7:0.0} ms with its files parsed ({n} objects)");
        var slowest = times.MaxBy(t => t.Ms);
        Console.WriteLine($"slowest load from disk: {slowest.Scene} {slowest.Ms:0.0} ms (median of {loads}); {times.Count} scenes");
        var firstSlowest = first.MaxBy(f => f.Ms);
        Console.WriteLine($"slowest first load in a fresh process: {firstSlowest.Scene} {firstSlowest.Ms:0.0} ms");

        var tours = new List<long>();
        for (var tour = 1; tour <= 2; tour++)
        {
            foreach (var s in scenes) Load(host, s);
            host.Scenes.LoadCode("Empty");
            host.Step();
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            using var me = Process.GetCurrentProcess();
            tours.Add(me.WorkingSet64);
            Console.WriteLine($"memory after tour {tour}: {me.WorkingSet64 / 1048576.0:0} MB resident, peak {me.PeakWorkingSet64 / 1048576.0:0} MB, managed {GC.GetTotalMemory(false) / 1048576.0:0} MB");
        }
        Console.WriteLine($"second tour ends at {100.0 * tours[1] / tours[0]:0.0}% of the first");
        return 0;
    }

    private static void Load(HeadlessHost host, string scene)
    {
        GameStatics.Reset();
        host.Scenes.Load(scene);
        host.Step();
    }
}
