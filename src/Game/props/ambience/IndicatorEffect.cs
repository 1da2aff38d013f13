/*
 * Waits briefly after creation, then hands the object to one ping-pong tween that needs no further
 * calls.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>A pointer that swings by an offset and back for ever.</summary>
public class IndicatorEffect : Behaviour
{
    public float xAxis, yAxis;
    public float time = 1f;

    protected override void OnCreate() => StartRoutine(Begin(), nameof(Begin));

    private IEnumerator<Wait?> Begin()
    {
        // The position is read after this wait, so the swing starts from wherever the object
        // stands by then.
        yield return Wait.Seconds(0.1f);
        var at = Object.Position;
        World.Tweens.MoveTo(Object, new TweenArgs
        {
            Position = new Vector3(at.X + xAxis, at.Y + yAxis, at.Z), Time = time, Ease = Ease.Linear, Loop = LoopType.PingPong,
        });
    }
}
