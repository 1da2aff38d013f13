namespace Plumvale.Engine;

/// <summary>The device's network: whether any link is up, and one ping at a time of an address.</summary>
public interface IConnectivity
{
    /// <summary>A network other than the loopback is up.</summary>
    bool IsReachable { get; }

    /// <summary>Starts one ping; it finishes on a later frame (or at once when it cannot be sent).</summary>
    IPingOperation StartPing(string address, TimeSpan timeOut);
}

/// <summary>One ping under way or finished. Read on the main thread.</summary>
public interface IPingOperation
{
    bool IsDone { get; }
    /// <summary>An echo reply came back.</summary>
    bool Succeeded { get; }
    /// <summary>Round trip in milliseconds; only meaningful when <see cref="Succeeded"/>.</summary>
    int ReplyTimeMs { get; }
}

/// <summary>A ping that ended before it began: no address, or one that is not an IP address.</summary>
public sealed class FailedPing : IPingOperation
{
    public static readonly FailedPing Instance = new();
    public bool IsDone => true;
    public bool Succeeded => false;
    public int ReplyTimeMs => 0;
}
