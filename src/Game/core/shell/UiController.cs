using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>A location's home button and its heart burst.</summary>
public class UiController : Behaviour
{
    public string SceneName = "";
    public SceneObject? Hearth;
    public List<SceneObject> HearthPositions = new();

    public void HomeBtnClicked() => World.Scenes.Load(SceneName);

    /// <summary>Five hearts, one at a random place of each pair of positions.</summary>
    public void GenerateHearth()
    {
        if (Hearth == null || HearthPositions.Count < 10)
        {
            World.Log.Warn($"{Object.Path}: hearts need a template and 10 positions (has {HearthPositions.Count})");
            return;
        }
        for (var pair = 0; pair < 5; pair++)
        {
            var place = HearthPositions[World.RandomRange(pair * 2, pair * 2 + 2)];
            if (!place.Exists()) continue;
            var heart = World.Instantiate(Hearth, place);
            heart.LocalPosition = Vector3.Zero;
        }
    }
}
