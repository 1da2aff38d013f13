using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>The loading screen's place for a native ad; the desktop has none, so it hides itself.</summary>
public class LoadScreenWithNativeAd_QV : Behaviour
{
    protected override void OnCreate() => Object.SetActive(false);
}
