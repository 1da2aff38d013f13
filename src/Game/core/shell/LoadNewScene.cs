using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Core;

/// <summary>A location button: hides the banner, clicks, steps the interstitial pacing, loads its scene.</summary>
public class LoadNewScene : Behaviour
{
    public const string PacingObject = "ad_sequence";

    public string SceneName = "";

    public void LoadScene()
    {
        // Checked first: a button that leads nowhere must not step the interstitial pacing.
        if (World.Scenes.BuildList.Find(SceneName) == null)
        {
            World.Log.Warn($"{Object.Path}: scene \"{SceneName}\" is not in the build list; staying here");
            return;
        }
        AssignAdIds_QV.instance?.HideBanner();
        if (!SoundManager.Instance.Exists())
        {
            World.Log.Warn($"{Object.Path}: no sound manager in this scene; not loading {SceneName}");
            return;
        }
        SoundManager.Instance!.playClick();
        var pacing = World.Find(PacingObject)?.Get<ads_sequence>();
        if (pacing == null)
        {
            World.Log.Warn($"{Object.Path}: no \"{PacingObject}\" object in this scene; not loading {SceneName}");
            return;
        }
        pacing.checking_counter();
        World.Scenes.Load(SceneName);
    }
}
