using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>Spawns items from a template next to a place, then hands them to the drag controller's item parent.</summary>
public class GeneratePrefab : Behaviour
{
    public SceneObject? template;
    public SceneObject? posWhereToGenerate;
    public SceneObject? tempObject;
    public int count;

    public void Generate() { }
    public SceneObject? GenerateItems(Vector3 itemScale, Vector2 colsize, float width, float height) => null;
    public void CoconutGenerate() { }
}
