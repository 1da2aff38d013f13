/*
 * Reloads the current scene by its build index, doing nothing when no scene is current, and
 * separately disables and recentres the button's own object.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A button that loads the current scene again.</summary>
public class reloadscene : Behaviour
{
    public void reload()
    {
        var scene = World.Scenes.CurrentScene;
        if (scene == null) return;
        World.Scenes.Load(scene.BuildIndex);
    }

    public void reset_item()
    {
        if (Object.Get<Button>() is { } button) button.Interactable = false;
        Object.LocalPosition = Vector3.Zero;
    }
}
