namespace Plumvale.Engine;

/// <summary>The key-value store of integers, floats and texts that survives runs.</summary>
public interface IStoredSettings
{
    int GetInt(string key, int fallback = 0);
    float GetFloat(string key, float fallback = 0f);
    string GetString(string key, string fallback = "");
    bool HasKey(string key);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    /// <summary>True while a write or delete has not been made durable by a flush.</summary>
    bool HasPendingChanges { get; }
    /// <summary>Makes every write so far durable.</summary>
    void Flush();
}
