namespace Plumvale.Engine;

/// <summary>The device's network: whether any link is up, and one ping at a time of an address.</summary>
public interface IConnectivity
{
    /// <summary>A network other than the loopback is up.</summary>
    bool IsReachable { get; }

    /// <summary>Starts one ping; it finishes on a later frame (or at once when it cannot be sent).</summary>
    IPingOperation StartPing(string address, TimeSpan timeOut);
}
