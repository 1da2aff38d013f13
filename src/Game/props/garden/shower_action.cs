/*
 * Grows a touched plant tagged "plants" if seed_action holds its mark, then swaps its collider off
 * and its button on. regenerate swaps them back, restores the starting sprite and clears the
 * marks, so seeding has to come before watering each time round. The tree and points methods stand
 * apart from this cycle.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props.Garden;

/// <summary>
/// The watering can of the flower bed: a plant the seed packet has touched grows its flower once watered;
/// the grown flower's button picks it (back to the bare stem, every plant to be seeded again).
/// </summary>
public class shower_action : Behaviour
{
    public string? startingsprite;
    public SceneObject? tree1, tree2;

    protected override void OnTriggerBegin(Collider2D other)
    {
        var plant = other.Object;
        if (plant.Tag != "plants") return;
        var n = seed_action.PlantNumber(plant.Name);
        var packet = seed_action.Instance;
        if (n == 0 || packet == null || !packet.Mark(n)) return;
        // With its collider off, a growing plant can't be watered again and restart its frames.
        if (plant.Get<BoxCollider2D>() is { } box) box.Enabled = false;
        if (plant.Get<SpriteAnimation>() is { } growth)
        {
            growth.isPlaying = true;
            growth.StartUp();
            growth.oneTimePlay = true;
        }
        else World.Log.Warn($"{plant.Path} shower_action: the plant has no growth frames");
        if (plant.Get<Button>() is { } button) button.Enabled = true;
    }

    public void regenerate(SceneObject? target)
    {
        if (!target.Exists())
        {
            World.Log.Warn($"{Object.Path} shower_action.regenerate: no plant given");
            return;
        }
        if (target!.Get<Image>() is { } image) image.Sprite = startingsprite;
        if (target.Get<BoxCollider2D>() is { } box) box.Enabled = true;
        if (target.Get<Button>() is { } button) button.Enabled = false;
        // Clears all eight marks, not just the target's: picking "plant3" also unmarks a "plant5"
        // that was seeded but not yet watered.
        seed_action.Instance?.ClearMarks();
    }

    public void carach() => Achievements.AchievementUpdater.Instance?.Add("Car", 50);

    public void tree11() => Shake(tree1);

    public void tree22() => Shake(tree2);

    private void Shake(SceneObject? tree)
    {
        if (!tree.Exists())
        {
            World.Log.Warn($"{Object.Path} shower_action: no tree to shake");
            return;
        }
        // Only Z has an amount, so the tree rocks within the picture plane.
        World.Tweens.ShakeRotation(tree!, new TweenArgs { Amount = new Vector3(0, 0, 2), Time = 0.5f, Ease = Ease.EaseInOutBounce });
    }
}
