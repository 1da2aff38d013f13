namespace Plumvale.Engine;

/// <summary>One ping under way or finished. Read on the main thread.</summary>
public interface IPingOperation
{
    bool IsDone { get; }
    /// <summary>An echo reply came back.</summary>
    bool Succeeded { get; }
    /// <summary>Round trip in milliseconds; only meaningful when <see cref="Succeeded"/>.</summary>
    int ReplyTimeMs { get; }
}
