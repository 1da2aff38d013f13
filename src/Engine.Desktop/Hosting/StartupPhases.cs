using System.Diagnostics;

namespace Plumvale.Engine.Desktop.Hosting;

/// <summary>
/// Where the start-up time goes: each phase notes when it ended, in milliseconds since the process
/// started; the first drawn frame logs them all in one line.
/// </summary>
public static class StartupPhases
{
    private static readonly List<(string Phase, double Ms)> Marks = new();

    public static double SinceProcessStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public static void Mark(string phase)
    {
        lock (Marks) Marks.Add((phase, SinceProcessStart));
    }

    /// <summary>"runtime 120, setup 80, ..." : how long each phase took, in order.</summary>
    public static string Split()
    {
        lock (Marks)
        {
            var parts = new List<string>();
            var last = 0.0;
            foreach (var (phase, ms) in Marks)
            {
                parts.Add($"{phase} {ms - last:0}");
                last = ms;
            }
            return string.Join(", ", parts);
        }
    }
}
