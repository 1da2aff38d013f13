using BenchmarkDotNet.Attributes;
using Plumvale.Engine;

namespace Plumvale.Bench;

/// <summary>
/// Stored settings on SQLite: one flush (one transaction, synchronous FULL) of 1,000 changed keys,
/// against the cost of the writes alone and of a flush with nothing changed.
/// Run: dotnet run -c Release --project bench/Plumvale.Bench -- --filter '*SettingsFlush*'
/// </summary>
[MemoryDiagnoser]
public class SettingsFlushBench
{
    private const int Keys = 1000;
    private string _dir = "";
    private SqliteSettings _store = null!;
    private string[] _names = [];
    private int _round;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Path.Combine(Path.GetTempPath(), "plumvale-bench-" + Guid.NewGuid().ToString("N"));
        _store = new SqliteSettings(Path.Combine(_dir, "settings.db"), new Log { ToStderr = false });
        _names = Enumerable.Range(0, Keys).Select(i => $"Location{i % 40}_item{i}_pos").ToArray();
        WriteAll();
        _store.Flush();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _store.Dispose();
        try { Directory.Delete(_dir, recursive: true); } catch (IOException) { }
    }

    private void WriteAll()
    {
        _round++;
        for (var i = 0; i < _names.Length; i++)
        {
            switch (i % 3)
            {
                case 0: _store.SetInt(_names[i], _round + i); break;
                case 1: _store.SetFloat(_names[i], _round * 0.25f + i); break;
                default: _store.SetString(_names[i], $"{_round}:{i}"); break;
            }
        }
    }

    [Benchmark(Description = "write 1,000 keys (no flush)")]
    public void WriteOnly() => WriteAll();

    [Benchmark(Baseline = true, Description = "write and flush 1,000 changed keys")]
    public void WriteAndFlush()
    {
        WriteAll();
        _store.Flush();
    }

    [Benchmark(Description = "flush with nothing changed")]
    public void FlushNothing() => _store.Flush();
}
