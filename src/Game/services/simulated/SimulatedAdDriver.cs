using Plumvale.Engine;

namespace Plumvale.Game.Services.Simulated;

/// <summary>Delivers the simulated networks' answers once a frame; lives on the kept-alive ad screen.</summary>
public class SimulatedAdDriver : Behaviour
{
    public AdEventQueue? Queue;

    protected override void OnFrame() => Queue?.RunDue();
}
