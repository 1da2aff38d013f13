using Plumvale.Engine;

namespace Plumvale.Game.Tests;

/// <summary>Each game test starts from fresh process-wide values and a world of its own.</summary>
public abstract class GameTest
{
    protected readonly World World;

    protected GameTest()
    {
        GameStatics.Reset();
        World = new World { Random = new Random(1234) };
        World.Log.ToStderr = false;
    }

    /// <summary>Runs frames of 1/60 s until that much game time has passed.</summary>
    protected void Run(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds * 60 - 1e-3);
        for (var i = 0; i < frames; i++) World.Step(1f / 60f);
    }
}
