/*
 * Supplies the app identifier and the memory size, which ReadMemory parses from a meminfo file on
 * first use. The path is a constructor parameter, so another file of the same format can be read
 * instead.
 */
using System.Globalization;

namespace Plumvale.Engine;

/// <summary>The desktop's facts: memory from /proc/meminfo; the screen is left to the desktop's own settings.</summary>
public sealed class DesktopDevice : IDeviceInfo
{
    public const string DefaultAppIdentifier = "com.kestrelworks.plumvale";

    private readonly Log _log;
    private readonly string _meminfo;
    private int? _memory;

    public DesktopDevice(Log log, string appIdentifier = DefaultAppIdentifier, string meminfo = "/proc/meminfo")
    {
        _log = log;
        AppIdentifier = appIdentifier;
        _meminfo = meminfo;
    }

    public string AppIdentifier { get; }

    /// <summary>
    /// The first answer is kept, even the 0 of a failed read, so the file is not tried again and
    /// its warning is not repeated.
    /// </summary>
    public int MemoryMegabytes => _memory ??= ReadMemory();

    public void KeepScreenAwake() => _log.Info("keep-awake: left to the desktop");

    private int ReadMemory()
    {
        try
        {
            foreach (var line in File.ReadLines(_meminfo))
            {
                if (!line.StartsWith("MemTotal:", StringComparison.Ordinal)) continue;
                // "MemTotal: 16384000 kB" splits into three parts; the second, divided by 1024,
                // gives 16000 MB. A line that does not parse falls through to the warning.
                var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length >= 2 && long.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb))
                    return (int)Math.Min(int.MaxValue, kb / 1024);
            }
            _log.Warn($"device: no MemTotal in {_meminfo}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warn($"device: cannot read {_meminfo}: {e.Message}");
        }
        return 0;
    }
}
