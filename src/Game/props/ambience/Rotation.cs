using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>Spins steadily for ever (a windmill, a sun's rays).</summary>
public class Rotation : Behaviour
{
    protected override void OnCreate()
    {
        Object.LocalRotation += 5f;
        World.Tweens.RotateTo(Object, new TweenArgs { Z = 15000f, Speed = 100f, Ease = Ease.Linear, Loop = LoopType.Loop });
    }
}
