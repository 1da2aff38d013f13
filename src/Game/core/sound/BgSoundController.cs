using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>The one background music player of the run: a second copy, from re-entering its scene, removes itself.</summary>
public class BgSoundController : Behaviour
{
    public static BgSoundController? instance;

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            // Switched off at once, so the copy never starts its music and is not found by name.
            Object.SetActive(false);
            World.Destroy(Object);
            return;
        }
        instance = this;
        World.KeepAlive(Object);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }
}
