using System.Diagnostics;

namespace Plumvale.Engine.Desktop.Hosting;

/// <summary>
/// Where the start-up time goes: each phase notes when it ended; the first drawn frame logs them
/// all in one line, in milliseconds since the process started. The process's start time is read
/// only then: the first read costs tens of milliseconds, which the phases would otherwise count.
/// </summary>
public static class StartupPhases
{
    private static readonly List<(string Phase, long At)> Marks = new();

    public static void Mark(string phase)
    {
        lock (Marks) Marks.Add((phase, Stopwatch.GetTimestamp()));
    }

    /// <summary>Milliseconds from the process start to the last mark.</summary>
    public static double TotalMs
    {
        get
        {
            lock (Marks) return Marks.Count == 0 ? 0 : SinceProcessStart(Marks[^1].At);
        }
    }

    /// <summary>"runtime 120, setup 80, ..." : how long each phase took, in order.</summary>
    public static string Split()
    {
        lock (Marks)
        {
            var parts = new List<string>();
            var last = 0.0;
            foreach (var (phase, at) in Marks)
            {
                var ms = SinceProcessStart(at);
                parts.Add($"{phase} {ms - last:0}");
                last = ms;
            }
            return string.Join(", ", parts);
        }
    }

    private static double SinceProcessStart(long timestamp)
    {
        var now = Stopwatch.GetTimestamp();
        var wallNow = DateTime.Now;
        using var self = Process.GetCurrentProcess();
        return (wallNow - self.StartTime).TotalMilliseconds - Stopwatch.GetElapsedTime(timestamp, now).TotalMilliseconds;
    }
}
