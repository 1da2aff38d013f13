using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A cloud that drifts across the sky to a world point and starts again from another, for ever.</summary>
public class CloudEffect : Behaviour
{
    public float finalx, finaly;
    public float initialx, initialy;
    public float time = 30f;

    // Started once the scene is whole: at creation a canvas child does not yet know its place in the world.
    protected override void OnStart() => moveLeft();

    public void moveLeft()
    {
        StartRoutine(reposition(), nameof(reposition));
        World.Tweens.MoveTo(Object, new TweenArgs { Position = new Vector3(finalx, finaly, 0), Time = time, Ease = Ease.Linear });
    }

    private IEnumerator<Wait?> reposition()
    {
        yield return Wait.Seconds(time);
        Object.Position = new Vector3(initialx, initialy, 0);
        moveLeft();
    }
}
