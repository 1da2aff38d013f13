using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Core;

/// <summary>
/// The scene's "DepthMask": each copy that the bite scripts place cuts a round bite out of the food
/// lying under it. The original stands off the food, so it bites nothing.
/// </summary>
public class BiteMark : Behaviour
{
    /// <summary>The foods a bite can land on, the topmost last.</summary>
    public Image[] foods = Array.Empty<Image>();

    /// <summary>The bite's radius in the food's own units.</summary>
    public float radius = 26f;

    // The copy is placed right after it is made, so the bite is taken once it starts.
    protected override void OnStart()
    {
        var at = new Vector2(Object.Position.X, Object.Position.Y);
        for (var i = foods.Length - 1; i >= 0; i--)
        {
            var food = foods[i];
            if (!food.Exists() || !food.Object.ActiveInHierarchy) continue;
            var local = food.Object.InverseTransformPoint(at);
            var half = food.Size / 2;
            if (MathF.Abs(local.X) > half.X || MathF.Abs(local.Y) > half.Y) continue;
            food.Masks.Add(new ImageMask(local, radius));
            // The bite lives on in the food's image; the copy has done its work.
            World.Destroy(Object);
            return;
        }
    }
}
