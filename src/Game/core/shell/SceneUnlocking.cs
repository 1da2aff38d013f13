namespace Plumvale.Game.Core;

/// <summary>How the loading screen names the scene it loads.</summary>
public enum SceneUnlocking
{
    FromSceneString = 0,
    FromSceneIndex = 1,
}
