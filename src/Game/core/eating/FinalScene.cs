using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>The bite-mark manager of a food scene: bites land only inside the food's area.</summary>
public class FinalScene : Behaviour
{
    // The bite area in world units; its edges are outside.
    private const float HalfWidth = 2.4f;
    private const float Bottom = -1.91f;
    private const float Top = 0f;

    /// <summary>Adds a bite mark at a world point when it lies inside the bite area.</summary>
    public void AddMask(float x, float y)
    {
        if (!(x > -HalfWidth && x < HalfWidth && y > Bottom && y < Top)) return;
        if (World.Find("eatingsound")?.Get<AudioSource>() is { } sound) sound.Play();
        else World.Log.Warn($"{Object.Path}: no \"eatingsound\" sound object");
        var mask = World.Find("DepthMask");
        if (mask == null)
        {
            World.Log.Warn($"{Object.Path}: no \"DepthMask\" object to copy");
            return;
        }
        var copy = World.Instantiate(mask);
        copy.Position = new Vector3(x, y, 0);
        copy.Rotation = 0;
    }
}
