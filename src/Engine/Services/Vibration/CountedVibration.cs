namespace Plumvale.Engine;

/// <summary>A vibration motor for tests: counts the buzzes.</summary>
public sealed class CountedVibration : IVibration
{
    public int Count { get; private set; }

    public void Vibrate() => Count++;
}
