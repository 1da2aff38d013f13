namespace Plumvale.Game.Services;

/// <summary>Switches read from the remote settings.</summary>
public interface IRemoteSettings
{
    bool GetBool(string key, bool fallback);
}
