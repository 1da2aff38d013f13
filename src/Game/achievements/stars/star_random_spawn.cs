using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>Puts two stars at spots drawn at random from two lists.</summary>
public class star_random_spawn : Behaviour
{
    public List<SceneObject> poses1 = new();
    public List<SceneObject> poses2 = new();
    public List<SceneObject> stars = new();
    public int random;
    public int random2;

    protected override void OnCreate() => change_pos();

    public void change_pos()
    {
        random = World.RandomRange(0, poses1.Count);
        random2 = World.RandomRange(0, poses2.Count);
        Place(0, poses1, random);
        Place(1, poses2, random2);
    }

    private void Place(int which, List<SceneObject> spots, int index)
    {
        var star = which < stars.Count ? stars[which] : null;
        var spot = index < spots.Count ? spots[index] : null;
        if (star == null || spot == null || !star.Exists() || !spot.Exists())
        {
            World.Log.Warn($"{Object.Path}: star {which} has no star or no spot to go to");
            return;
        }
        // Moved in the spot's own space: a canvas is laid out only after its scene is created, so a
        // world point read now would not be the spot's place on screen by the time the star arrives.
        star.SetParent(spot, keepWorld: true);
        star.TweenLocal(new Vector3(0, 0, star.LocalPosition.Z), 0.01f);
    }
}
