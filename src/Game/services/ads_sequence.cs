using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>The interstitial pacing counter stepped by location changes.</summary>
public class ads_sequence : Behaviour
{
    public void checking_counter() { }
}
