namespace Plumvale.Engine;

/// <summary>What a routine waits for before it goes on. Yielding null waits one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float s) => new WaitSeconds(s, real: false);
    public static Wait RealSeconds(float s) => new WaitSeconds(s, real: true);
    public static readonly Wait? NextFrame = null;
    public static Wait EndOfFrame { get; } = new WaitEndOfFrame();
    public static Wait Until(Func<bool> condition) => new WaitUntil(condition);
    public static Wait For(IAsyncOperation operation) => new WaitUntil(() => operation.IsDone);
}

internal sealed class WaitSeconds(float seconds, bool real) : Wait
{
    public float Duration { get; } = seconds;
    public bool Real { get; } = real;
}

internal sealed class WaitEndOfFrame : Wait;

internal sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Something that finishes on a later frame (a background scene load, a download).</summary>
public interface IAsyncOperation
{
    bool IsDone { get; }
    float Progress { get; }
}
