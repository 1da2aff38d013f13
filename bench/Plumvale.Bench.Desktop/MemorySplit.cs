/*
 * Sums the Rss figures of /proc/self/smaps under each mapping's name and formats them as one line
 * of text. A header line there sets the current name, and the Rss line that follows adds to that
 * name's total. WindowTour prints the result at the end of a tour.
 */
using System.Globalization;

namespace Plumvale.Bench.Desktop;

/// <summary>
/// Where the resident set sits, from /proc/self/smaps: the managed heap, other anonymous memory
/// (native allocations: the GL driver's textures, Skia, sounds) and the mapped files, largest first.
/// </summary>
public static class MemorySplit
{
    public static string Describe(int topFiles = 5)
    {
        var byName = new Dictionary<string, long>(StringComparer.Ordinal);
        string current = "";
        try
        {
            foreach (var line in File.ReadLines("/proc/self/smaps"))
            {
                // Field names such as AnonHugePages also begin with a hex digit, so the dash of
                // the address range is what marks a header.
                if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-'))
                {
                    // Stopping at six parts keeps a path with spaces whole; an unnamed mapping
                    // gives only five.
                    var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                    current = parts.Length >= 6 ? parts[5].Trim() : "";
                    if (current.StartsWith('/')) current = Path.GetFileName(current);
                    else if (current is "" or "[heap]" || current.StartsWith("[anon", StringComparison.Ordinal)) current = "anonymous";
                    continue;
                }
                if (!line.StartsWith("Rss:", StringComparison.Ordinal)) continue;
                var kb = long.Parse(line.AsSpan(4).Trim().TrimEnd(" kB"), CultureInfo.InvariantCulture);
                byName[current] = byName.GetValueOrDefault(current) + kb;
            }
        }
        catch (IOException) { return "no /proc/self/smaps"; }

        // These figures date from the last collection, which is why WindowTour collects before it
        // calls.
        var gc = GC.GetGCMemoryInfo();
        var managed = gc.TotalCommittedBytes / 1024;
        var anonymous = byName.GetValueOrDefault("anonymous");
        var files = byName.Where(kv => kv.Key != "anonymous").OrderByDescending(kv => kv.Value).ToList();
        var total = byName.Values.Sum();
        string Mb(long kb) => (kb / 1024.0).ToString("0", CultureInfo.InvariantCulture);
        var top = string.Join(", ", files.Take(topFiles).Select(kv => $"{kv.Key} {Mb(kv.Value)}"));
        // The managed heap is itself anonymous memory, so it is subtracted to avoid showing it
        // twice.
        return $"resident {Mb(total)} MB: managed heap committed {Mb(managed)} (in use {Mb(gc.HeapSizeBytes / 1024)}), "
            + $"other anonymous {Mb(anonymous - managed)}, mapped files {Mb(files.Sum(kv => kv.Value))} ({top}, ...)";
    }
}
