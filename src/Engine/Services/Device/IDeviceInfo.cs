namespace Plumvale.Engine;

/// <summary>Facts about the device the game runs on, and keeping its screen awake.</summary>
public interface IDeviceInfo
{
    /// <summary>Memory size in MB; 0 when unknown.</summary>
    int MemoryMegabytes { get; }

    /// <summary>The app's own store identifier.</summary>
    string AppIdentifier { get; }

    void KeepScreenAwake();
}
