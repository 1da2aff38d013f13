/*
 * Keeps boxed values in a dictionary and tracks whether anything changed since the last Flush,
 * which only counts the call and clears that flag.
 */
namespace Plumvale.Engine;

/// <summary>Stored settings held in memory only; the default for tests.</summary>
public sealed class MemorySettings : IStoredSettings
{
    private readonly Dictionary<string, object> _values = new();

    public int FlushCount { get; private set; }

    /// <summary>
    /// Numbers convert between the two kinds, and a float is cut toward zero: 2.9 reads as 2. A
    /// text gives the fallback.
    /// </summary>
    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) ? v switch { int i => i, float f => (int)f, _ => fallback } : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) ? v switch { float f => f, int i => i, _ => fallback } : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public bool HasKey(string key) => _values.ContainsKey(key);
    public bool HasPendingChanges { get; private set; }
    public void SetInt(string key, int value) => Put(key, value);
    public void SetFloat(string key, float value) => Put(key, value);
    public void SetString(string key, string value) => Put(key, value);
    /// <summary>
    /// Removing an absent key adds no pending change, and |= keeps one already pending.
    /// </summary>
    public void DeleteKey(string key) => HasPendingChanges |= _values.Remove(key);

    public void Flush()
    {
        FlushCount++;
        HasPendingChanges = false;
    }

    private void Put(string key, object value)
    {
        // Equals also compares the boxed type, so replacing int 1 with float 1 counts as a change.
        if (_values.TryGetValue(key, out var old) && old.Equals(value)) return;
        _values[key] = value;
        HasPendingChanges = true;
    }
}
