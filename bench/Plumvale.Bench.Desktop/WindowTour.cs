using System.Diagnostics;
using Plumvale.Engine;
using Plumvale.Engine.Desktop.Hosting;

namespace Plumvale.Bench.Desktop;

/// <summary>
/// The memory tour in the real window: the game as it starts, then every scene of the build list in
/// turn (each drawn for a second), twice; the resident set after each tour, with textures and
/// sounds. Run with a display: dotnet run -c Release --project bench/Plumvale.Bench.Desktop -- tour
/// </summary>
public static class WindowTour
{
    public const float SecondsPerScene = 1f;

    public static int Run()
    {
        var data = Directory.CreateTempSubdirectory("plumvale-tour-").FullName;
        try
        {
            var options = new GameOptions { DataDir = data };
            var setup = new Plumvale.GameSetup(options);
            var world = setup.CreateWorld();
            world.Scenes.Types.Scan(typeof(WindowTour).Assembly);
            var host = new DesktopHost(world, options, setup.Paths, setup.BuildDrawList)
            {
                OnStart = w =>
                {
                    var driver = w.CreateObject("Tour");
                    w.KeepAlive(driver);
                    driver.AddComponent<TourDriver>();
                },
            };
            var code = host.Run();
            (world.Settings as IDisposable)?.Dispose();
            return code;
        }
        finally { Directory.Delete(data, recursive: true); }
    }

    /// <summary>Loads the next scene every second; after the second tour it reports and quits.</summary>
    private sealed class TourDriver : Behaviour
    {
        private readonly List<long> _tours = new();
        private int _next;
        private float _shownFor;
        private long _peak;
        private string _peakScene = "";

        protected override void OnFrame()
        {
            _shownFor += World.Clock.RealDeltaTime;
            if (_shownFor < SecondsPerScene) return;
            _shownFor = 0;
            NotePeak();
            var scenes = World.Scenes.BuildList.Scenes;
            if (_next > 0 && _next % scenes.Count == 0)
            {
                GC.Collect();
                GC.WaitForPendingFinalizers();
                using var me = Process.GetCurrentProcess();
                _tours.Add(me.WorkingSet64);
                Console.WriteLine($"after tour {_tours.Count}: {me.WorkingSet64 / 1048576.0:0} MB resident, peak {me.PeakWorkingSet64 / 1048576.0:0} MB (reached while {_peakScene} was up)");
                Console.WriteLine("  " + MemorySplit.Describe());
                if (_tours.Count == 2)
                {
                    Console.WriteLine($"second tour ends at {100.0 * _tours[1] / _tours[0]:0.0}% of the first");
                    World.Lifecycle.RequestQuit("the tour is over");
                    return;
                }
            }
            World.Scenes.Load(scenes[_next++ % scenes.Count].Name);
        }

        // The scene shown when the peak grew (the peak is read once per scene, before the next one loads).
        private void NotePeak()
        {
            using var me = Process.GetCurrentProcess();
            if (me.PeakWorkingSet64 <= _peak) return;
            _peak = me.PeakWorkingSet64;
            _peakScene = World.ActiveScene?.Name ?? "no scene";
        }
    }
}
