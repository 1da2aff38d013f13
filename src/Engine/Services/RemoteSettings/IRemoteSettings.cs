namespace Plumvale.Engine;

/// <summary>Settings the maker can change without a new build; every read names its own default.</summary>
public interface IRemoteSettings
{
    int GetInt(string key, int defaultValue);
    string GetString(string key, string defaultValue);
    bool GetBool(string key, bool defaultValue);
}
