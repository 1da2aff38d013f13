using System.Diagnostics;
using Raylib_cs;
using Plumvale.Engine.Desktop.Hosting;

namespace Plumvale.Bench.Desktop;

/// <summary>
/// The yardstick for start-up times on a machine whose speed drifts: a bare window with the game's
/// window settings that draws 300 rectangles, timed from its process start to that first frame, as
/// the game's start is. Run by the start-up timer beside the game's runs.
/// </summary>
public static class BareWindow
{
    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(DesktopHost.WindowFlags);
        Raylib.InitWindow(1280, 720, "bare");
        if (!Raylib.IsWindowReady()) return 1;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.SkyBlue);
        for (var i = 0; i < 300; i++) Raylib.DrawRectangle(i * 4 % 1180, i * 2 % 620, 100, 100, Color.Orange);
        Raylib.EndDrawing();
        using (var self = Process.GetCurrentProcess())
            Console.WriteLine($"first frame drawn {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after the process started");
        Raylib.CloseWindow();
        return 0;
    }
}
