using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props.Garden;

/// <summary>
/// The watering can over the big flower pot ("hole"): while it pours there the "flower" grows, over three
/// seconds of watering in all; taken away, the growth waits. A flower that has grown earns its points once.
/// </summary>
public class shower_col : Behaviour
{
    public const string HoleName = "hole", FlowerName = "flower";
    public const float GrowSeconds = 3f;

    private bool _grown;

    protected override void OnTriggerStay(Collider2D other)
    {
        if (_grown || other.Object.Name != HoleName) return;
        var flower = World.Find(FlowerName);
        if (flower == null) return;
        var scale = flower.LocalScale;
        World.Tweens.ScaleTo(flower, new TweenArgs
        {
            Scale = new Vector3(1f, 1f, scale.Z), IsLocal = true, Time = GrowSeconds, Ease = Ease.EaseOutBack,
            // Once per growth, when it is complete, not on every step of the watering.
            OnCompleteAction = () =>
            {
                _grown = true;
                Achievements.AchievementUpdater.Instance?.Add("Plant grow", 50);
            },
        });
        World.Tweens.Resume(flower);
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        if (other.Object.Name != HoleName) return;
        World.Tweens.Pause(World.Find(FlowerName));
    }
}
