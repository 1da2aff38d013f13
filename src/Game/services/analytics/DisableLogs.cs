using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>Switches the game's log output on or off when the scene starts.</summary>
public class DisableLogs : Behaviour
{
    public bool ShowLogs;

    protected override void OnStart() => World.Log.Enabled = ShowLogs;
}
