using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The haunted bathroom: the mirror's ghost that scares with a flaming nun ("Mirror Nun"), three lamps,
/// two taps, the shower and the ceiling fan.
/// </summary>
public class bathroom : HauntedRoom
{
    private const int MirrorSound = 33, FanSound = 6;

    private static bathroom? _instance;
    public static bathroom? Instance => _instance.Exists() ? _instance : null;

    public SceneObject? mirrorchars, nun, firenun;
    public ParticleSystem? blast;
    public SceneObject? dholl, dog;
    public ParticleSystem? waterp, waterp1, shower_p;
    public SceneObject? fan;

    private bool _fanStopped;

    protected override void Register() => _instance = this;

    public void mirrorchar() => Guarded(nameof(mirrorchar), () =>
    {
        AddPoints("Mirror Nun", 50);
        // The desktop has no vibration motor: the device stand-in logs it.
        World.Log.Info("vibrate: the mirror nun jumps out");
        World.Tweens.ScaleTo(Need(nun, "nun"), new TweenArgs { Scale = new Vector3(2.5f, 2.5f, 1), Time = 0.5f, Ease = Ease.EaseOutBack });
        Need(firenun, "nun's flames").SetActive(true);
        CallLater(nameof(disable), 5f);
        World.Tweens.ScaleTo(Need(mirrorchars, "mirror character"), new TweenArgs { Scale = new Vector3(0, 0, 1), Time = 0.1f, Ease = Ease.EaseOutBack });
        Sounds()?.PlayObjectsSounds(MirrorSound);
    });

    public void disable() => Guarded(nameof(disable), () =>
    {
        PlayWithSound(Need(blast, "burst"));
        Need(firenun, "nun's flames").SetActive(false);
        CallLater(nameof(zero), 0.1f);
    });

    public void zero() => Guarded(nameof(zero), () =>
    {
        Need(nun, "nun").LocalScale = new Vector3(0, 0, 1);
        CallLater(nameof(again), World.RandomRange(5f, 10f));
    });

    public void again() => Guarded(nameof(again), () =>
        World.Tweens.ScaleTo(Need(mirrorchars, "mirror character"), new TweenArgs { Scale = new Vector3(0.4f, 0.4f, 1), Time = 1.5f, Ease = Ease.EaseOutBack }));

    public void water_tap1() => Guarded(nameof(water_tap1), () => Flip(Need(waterp, "tap 1 water")));
    public void water_tap2() => Guarded(nameof(water_tap2), () => Flip(Need(waterp1, "tap 2 water")));
    public void shower() => Guarded(nameof(shower), () => Flip(Need(shower_p, "shower")));

    public void fan_action() => Guarded(nameof(fan_action), () =>
    {
        var f = Need(fan, "fan");
        _fanStopped = !_fanStopped;
        if (_fanStopped) World.Tweens.Pause(f);
        else World.Tweens.Resume(f);
        Sounds()?.PlayObjectsSounds(FanSound);
    });
}
