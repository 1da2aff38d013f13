/*
 * Runs an endless routine that tweens the object out by the offset and back by its negative;
 * onGems is independent of that movement.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Props;

/// <summary>Goes by an offset and back again, one leg at a time, for ever; also hides a collected gem.</summary>
public class ToAndFro : Behaviour
{
    public float xAxis, yAxis;
    public float time = 1f;

    protected override void OnCreate() => StartRoutine(Swing(), nameof(Swing));

    private IEnumerator<Wait?> Swing()
    {
        while (true)
        {
            // Rests at the start of each round, so with time 1 a round lasts about 2.1 s.
            yield return Wait.Seconds(0.1f);
            Leg(xAxis, yAxis);
            yield return Wait.Seconds(time);
            Leg(-xAxis, -yAxis);
            yield return Wait.Seconds(time);
        }
    }

    private void Leg(float dx, float dy)
    {
        // Each leg is relative to the current position, so the previous one must have ended for
        // the path to stay in place.
        var at = Object.Position;
        World.Tweens.MoveTo(Object, new TweenArgs { Position = new Vector3(at.X + dx, at.Y + dy, at.Z), Time = time, Ease = Ease.Linear });
    }

    public void onGems(int i)
    {
        if (World.Find("gm" + i)?.Get<Image>() is { } gem) gem.Color = Rgba.White.WithAlpha(0);
        else World.Log.Warn($"{Object.Path}: there is no gem \"gm{i}\"");
    }
}
