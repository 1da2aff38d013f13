using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// A haunted room with a haunted mirror: a press on the character in the mirror makes it vanish while a
/// figure jumps out in flames; 5 s later the figure bursts, and the mirror character grows back after a
/// random 5 to 10 s.
/// </summary>
public abstract class MirrorRoom : HauntedRoom
{
    private const int MirrorSound = 33;

    public SceneObject? mirrorchars, nun, firenun;
    public ParticleSystem? blast;

    /// <summary>The achievement every scare adds 50 points to.</summary>
    protected abstract string MirrorKey { get; }

    public void mirrorchar() => Guarded(nameof(mirrorchar), () =>
    {
        AddPoints(MirrorKey, 50);
        // The desktop has no vibration motor: the device stand-in logs it.
        World.Log.Info("vibrate: a figure jumps out of the mirror");
        World.Tweens.ScaleTo(Need(nun, "figure"), new TweenArgs { Scale = new Vector3(2.5f, 2.5f, 1), Time = 0.5f, Ease = Ease.EaseOutBack });
        Need(firenun, "figure's flames").SetActive(true);
        CallLater(nameof(disable), 5f);
        World.Tweens.ScaleTo(Need(mirrorchars, "mirror character"), new TweenArgs { Scale = new Vector3(0, 0, 1), Time = 0.1f, Ease = Ease.EaseOutBack });
        Sounds()?.PlayObjectsSounds(MirrorSound);
    });

    public void disable() => Guarded(nameof(disable), () =>
    {
        PlayWithSound(Need(blast, "burst"));
        Need(firenun, "figure's flames").SetActive(false);
        CallLater(nameof(zero), 0.1f);
    });

    public void zero() => Guarded(nameof(zero), () =>
    {
        Need(nun, "figure").LocalScale = new Vector3(0, 0, 1);
        CallLater(nameof(again), World.RandomRange(5f, 10f));
    });

    public void again() => Guarded(nameof(again), () =>
        World.Tweens.ScaleTo(Need(mirrorchars, "mirror character"), new TweenArgs { Scale = new Vector3(0.4f, 0.4f, 1), Time = 1.5f, Ease = Ease.EaseOutBack }));
}
