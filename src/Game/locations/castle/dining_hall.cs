/*
 * Runs the press reactions of the dining hall. The statue and the armour are played by routines
 * that space their tweens with waits and look their objects up by name through Named, while the
 * lamps are toggled through fields. A tween does not hold up its routine, so the waits decide how
 * far one movement overlaps the next. An object missing from the scene is logged and its movement
 * skipped.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Castle;

/// <summary>
/// The dining hall: the warrior statue swings its sword and shakes the room, the two suits of armour
/// puff up, the crystal lamps light.
/// </summary>
public class dining_hall : Behaviour
{
    public ParticleSystem? earth;
    public ParticleSystem? armor, armor1;
    public SceneObject? cl1, cl2;

    public void warrior() => CastlePress.Guard(this, nameof(warrior), () =>
    {
        StartRoutine(nameof(action));
        CastlePress.Award("Warrior", 50);
    });

    public IEnumerator<Wait?> action()
    {
        Turn("arm2", -50, 0.5f, Ease.EaseOutQuad);
        Turn("arm1", 50, 0.5f, Ease.EaseOutQuad);
        yield return Wait.Seconds(0.2f);
        Turn("sword", 50, 0.35f, Ease.EaseOutBack);
        // The sword starts at 0.2 s and takes 0.35 s, so it is up at 0.55 s; this wait ends at 0.9
        // s and holds the raised pose before arms and sword drop together.
        yield return Wait.Seconds(0.7f);
        Turn("arm2", 0, 0.5f, Ease.EaseOutBounce);
        Turn("arm1", 0, 0.5f, Ease.EaseOutBounce);
        Turn("sword", 0, 0.5f, Ease.EaseOutBounce);
        // Shorter than the 0.5 s drop, so the shake, sound and dust come while the sword is still
        // bouncing down.
        yield return Wait.Seconds(0.3f);
        if (Named("Bg") is { } bg)
            World.Tweens.ShakeRotation(bg, new TweenArgs { Z = 2, IsLocal = true, Time = 0.5f, Ease = Ease.Linear });
        World.Log.Info("Vibrate");
        if (earth.Exists())
        {
            earth!.Play();
            earth.Object.Get<AudioSource>()?.Play();
        }
    }

    public void armor_action() => StartRoutine(nameof(action_armor));

    public void armor_action2() => StartRoutine(nameof(action_armor2));

    public IEnumerator<Wait?> action_armor() => Puff("armor", armor);

    public IEnumerator<Wait?> action_armor2() => Puff("armor1", armor1);

    private IEnumerator<Wait?> Puff(string suit, ParticleSystem? puff)
    {
        yield return Wait.Seconds(0.2f);
        var o = Named(suit);
        // Named has already logged the missing suit; without it the burst is skipped too.
        if (o == null) yield break;
        World.Tweens.ScaleTo(o, new TweenArgs { Scale = new Vector3(1.25f, 1.1f, o.LocalScale.Z), Time = 0.75f, Ease = Ease.EaseInOutBack, IsLocal = true });
        yield return Wait.Seconds(0.75f);
        if (puff.Exists())
        {
            puff!.Play();
            puff.Object.Get<AudioSource>()?.Play();
        }
        // Starts once the 0.75 s swelling is over and leaves the suit at 1.2 by 0.9, with its
        // depth scale untouched.
        World.Tweens.ScaleTo(o, new TweenArgs { Scale = new Vector3(1.2f, 0.9f, o.LocalScale.Z), Time = 0.5f, Ease = Ease.EaseInBack, IsLocal = true });
    }

    public void crystallamp1() => CastlePress.Guard(this, nameof(crystallamp1), () => CastlePress.ToggleActive(cl1, nameof(cl1)));

    public void crystallamp2() => CastlePress.Guard(this, nameof(crystallamp2), () => CastlePress.ToggleActive(cl2, nameof(cl2)));

    private void Turn(string part, float z, float time, Ease ease)
    {
        if (Named(part) is { } o) World.Tweens.RotateTo(o, new TweenArgs { Z = z, IsLocal = true, Time = time, Ease = ease });
    }

    private SceneObject? Named(string part)
    {
        var o = World.Find(part);
        if (o == null) World.Log.Warn($"{Object.Path} dining_hall: no \"{part}\" in the scene");
        return o;
    }
}
