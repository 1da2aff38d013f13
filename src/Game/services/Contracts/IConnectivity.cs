namespace Plumvale.Game.Services;

/// <summary>The device's reachability and the kit's one-at-a-time connectivity check.</summary>
public interface IConnectivity
{
    /// <summary>Whether the device reports network reachability.</summary>
    bool IsNetworkReachable { get; }

    /// <summary>
    /// Pings once; the callback gets whether a fast reply came and the reply time in ms.
    /// A request made while a ping runs is dropped and never answered.
    /// </summary>
    void CheckInternetConnection(Action<bool, int> callback);
}
