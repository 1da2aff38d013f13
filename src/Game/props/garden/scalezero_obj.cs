/*
 * Shrinks the pulled plant to nothing, then undoes on mud what GrowPlant set while sowing and
 * growing.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Locations.Castle;

namespace Plumvale.Game.Props.Garden;

/// <summary>A grown plant: pressed, it is pulled out and its patch can be sown again.</summary>
public class scalezero_obj : Behaviour
{
    public SceneObject? mud;

    public void fun()
    {
        Achievements.AchievementUpdater.Instance?.Add("Destroy plant", 10);
        World.Tweens.ScaleTo(Object, new TweenArgs { Scale = new Vector3(0, 0, Object.LocalScale.Z), Time = 0.1f, Ease = Ease.EaseInBack });
        if (!mud.Exists())
        {
            World.Log.Warn($"{Object.Path} scalezero_obj: no patch to free");
            return;
        }
        // Both resets are needed: with the collider off the patch feels no bag, and with isSeeding
        // still true it would ignore one.
        if (mud!.Get<BoxCollider2D>() is { } box) box.Enabled = true;
        if (mud.Get<GrowPlant>() is { } patch)
        {
            patch.isGrow = false;
            patch.isSeeding = false;
        }
    }
}
