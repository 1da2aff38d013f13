using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>Starts the analytics service; design events wait for it.</summary>
public class StartGameAnalytics : Behaviour
{
    protected override void OnStart()
    {
        var analytics = World.Services.Get<IAnalytics>();
        if (analytics == null) World.Log.Warn("analytics: no service to start");
        analytics?.Initialize();
    }
}
