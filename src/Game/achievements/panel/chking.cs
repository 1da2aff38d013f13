using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>Shows the achievements button in every scene but the splash.</summary>
public class chking : Behaviour
{
    public SceneObject? achevmentbtn;

    protected override void OnFrame() => achevmentbtn?.SetActive(World.Scenes.CurrentScene?.BuildIndex > 0);

    /// <summary>Press: the achievements button back to its resting size.</summary>
    public void ab_btn()
    {
        var button = World.Find("AB");
        if (button == null) { World.Log.Warn($"{Object.Path}: no achievements button \"AB\""); return; }
        button.LocalScale = new Vector3(0.7f, 0.7f, 0);
    }
}
