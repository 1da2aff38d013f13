using Plumvale.Engine;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The haunted kitchen: the clock whose hand ticks round in 20-degree steps (a press stops it, the next
/// starts it), the stove's two fires, the tap with its on and off buttons and the one lamp.
/// </summary>
public class kitchen_scary_grany : HauntedRoom
{
    private const float StepDegrees = 20f, StepTime = 0.2f, StepWait = 0.6f;
    private const int Steps = 18;

    private static kitchen_scary_grany? _instance;
    public static kitchen_scary_grany? Instance => _instance.Exists() ? _instance : null;

    public SceneObject? owl, joker;
    public SceneObject? needles;
    public int needlecount;
    public ParticleSystem? fire1, fire2;
    public ParticleSystem? water;

    protected override void Register() => _instance = this;

    protected override void OnCreate()
    {
        base.OnCreate();
        Guarded(nameof(OnCreate), StartClock);
        needlecount = 1;
    }

    private void StartClock()
    {
        StartRoutine(loops(), nameof(loops));
        Need(needles, "clock hand").Get<AudioSource>()?.Play();
    }

    private IEnumerator<Wait?> loops()
    {
        while (true)
        {
            var hand = needles;
            if (!hand.Exists()) yield break;
            // A full turn shows as no turn, so each round starts again from the top.
            if (hand!.Rotation >= 360f) hand.Rotation -= 360f;
            for (var k = 1; k <= Steps; k++)
            {
                var quaternionZ = MathF.Sin(hand.Rotation * MathF.PI / 360f);
                World.Tweens.RotateTo(hand, new TweenArgs { Z = StepDegrees * k + quaternionZ, Time = StepTime, Ease = Ease.Linear });
                yield return Wait.Seconds(StepWait);
            }
        }
    }

    public void needle() => Guarded(nameof(needle), () =>
    {
        var before = needlecount++;
        if (before == 0) StartClock();
        if (needlecount == 2)
        {
            needlecount = 0;
            StopRoutine(nameof(loops));
            Need(needles, "clock hand").Get<AudioSource>()?.Stop();
        }
    });

    public void chulah() => Guarded(nameof(chulah), () =>
    {
        var f1 = Need(fire1, "stove fire 1");
        var f2 = Need(fire2, "stove fire 2");
        var sound = f1.Get<AudioSource>();
        if (f1.IsPlaying)
        {
            f1.Stop();
            f2.Stop();
            sound?.Stop();
        }
        else
        {
            f1.Play();
            f2.Play();
            sound?.Play();
        }
    });

    public void ontab() => Guarded(nameof(ontab), () =>
    {
        var w = Need(water, "tap water");
        if (!w.IsPlaying) PlayWithSound(w);
    });

    public void offtab() => Guarded(nameof(offtab), () =>
    {
        var w = Need(water, "tap water");
        if (w.IsPlaying) Flip(w);
    });

    /// <summary>Only on and off here: a press on a broken bulb lights the glow over it.</summary>
    public override void lights1() => Guarded(nameof(lights1), () =>
    {
        var glow = Need(light1, "glow");
        var unlit = Need(l1, "unlit look");
        var on = !glow.ActiveInHierarchy;
        glow.SetActive(on);
        unlit.SetActive(!on);
        Sounds()?.PlayLightBtnClicked();
    });
}
