/*
 * Two endless routines share this object. OnStart launches Laughs directly and schedules w8, which
 * raises the broomstick and then launches Flights; if the object is inactive in the hierarchy at
 * start, w8 is not scheduled and only the laughing runs. Tweens move the stick alone, while the
 * witch is only turned.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props.Haunted;

/// <summary>A witch on her broomstick: she laughs every 8 s and flies across the scene and back for as long as it lives.</summary>
public class witchmove : Behaviour
{
    public SceneObject? stick, witch, rotator;

    protected override void OnStart()
    {
        if (Object.ActiveInHierarchy) CallLater(nameof(w8), 0.5f);
        StartRoutine(Laughs(), "strt1");
    }

    private IEnumerator<Wait?> Laughs()
    {
        while (true)
        {
            yield return Wait.Seconds(3f);
            World.Find("laugh")?.Get<AudioSource>()?.Play();
            yield return Wait.Seconds(5f);
        }
    }

    public void w8()
    {
        if (stick == null || witch == null)
        {
            World.Log.Error($"{Object.Path} witchmove: no broomstick or witch");
            return;
        }
        World.Tweens.MoveTo(stick, new TweenArgs { Y = 284, IsLocal = true, Time = 4f, Ease = Ease.EaseOutBack });
        StartRoutine(Flights(), "witch_action");
    }

    private IEnumerator<Wait?> Flights()
    {
        // The waits carry the timing, since nothing here listens for a tween's end. On the first
        // pass the two 2 s waits add up to the 4 s rise begun in w8, and each 15 s wait matches a
        // 15 s crossing.
        while (true)
        {
            yield return Wait.Seconds(2f);
            if (rotator?.Get<SpriteAnimation>() is { } spin)
            {
                spin.isPlaying = false;
                spin.repeat = false;
            }
            yield return Wait.Seconds(2f);
            stick!.LocalRotation = 90;
            witch!.LocalRotation = -90;
            World.Tweens.MoveTo(stick, new TweenArgs { X = -4000, IsLocal = true, Time = 15f, Ease = Ease.Linear });
            yield return Wait.Seconds(15f);
            stick.LocalRotation = -90;
            witch.LocalRotation = 90;
            World.Tweens.MoveTo(stick, new TweenArgs { X = 1215, IsLocal = true, Time = 15f, Ease = Ease.Linear });
            yield return Wait.Seconds(15f);
        }
    }
}
