namespace Plumvale.Engine;

/// <summary>A ping that ended before it began: no address, or one that is not an IP address.</summary>
public sealed class FailedPing : IPingOperation
{
    public static readonly FailedPing Instance = new();
    public bool IsDone => true;
    public bool Succeeded => false;
    public int ReplyTimeMs => 0;
}
