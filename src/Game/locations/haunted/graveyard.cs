/*
 * Runs the graveyard's weather as one endless coroutine and answers presses on its tree, crow,
 * skeleton and well. OnCreate publishes the instance, then starts the weather, which waits between
 * steps and passes each one to Guarded by way of Step. The tree reads its state from its own fire,
 * while the crow goes through three timed handlers, crow_action, awak and awak1, each scheduling
 * the next by method name.
 */
using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The graveyard: an endless 54 s weather cycle (calm, rain, storm, bats, fog), the scary tree that burns
/// ("Scary Tree"), the crow, and the buttons of the dancing skeleton and the well.
/// </summary>
public class graveyard : HauntedController
{
    private static graveyard? _instance;
    public static graveyard? Instance => _instance.Exists() ? _instance : null;

    public SceneObject? joker, cat2, cat1;
    public ParticleSystem? fire;
    public SceneObject? eyes, arm1, arm2;
    public ParticleSystem? rain, bats, fog;
    public SceneObject? thunder;
    public SceneObject? croww;
    public ParticleSystem? crow;

    protected override void OnCreate()
    {
        _instance = this;
        HauntedRewards.Listen();
        if (World.Find("AB") is { } achievements) achievements.LocalScale = new Vector3(1, 1, achievements.LocalScale.Z);
        StartRoutine(Weather(), "weather");
        HauntedRewards.ShowUnlocked(World, Object.Scene?.Name);
    }

    private IEnumerator<Wait?> Weather()
    {
        while (true)
        {
            // Counted from the start of a round, rain comes at 20 s, its sound at 21, thunder at
            // 23, the end of the storm at 43, bats at 44, fog at 48 and its sound at 49; the last
            // wait closes the round at 54.
            yield return Wait.Seconds(20f);
            Step("rain", () =>
            {
                Need(rain, "rain").Play();
                // Bats and fog from the previous round are stopped here and nowhere else in the
                // cycle, so they may last through the calm: bats started at 44 s have 30 s until
                // this step.
                Need(fog, "fog").Get<AudioSource>()?.Stop();
                fog!.Stop();
                Need(bats, "bats").Stop();
                bats!.Get<AudioSource>()?.Stop();
            });
            yield return Wait.Seconds(1f);
            Step("rain's sound", () => Need(rain, "rain").Get<AudioSource>()?.Play());
            yield return Wait.Seconds(2f);
            Step("storm", () => Need(thunder, "thunder").SetActive(true));
            yield return Wait.Seconds(20f);
            Step("storm's end", () =>
            {
                Need(rain, "rain").Get<AudioSource>()?.Stop();
                rain!.Stop();
                Need(thunder, "thunder").SetActive(false);
            });
            yield return Wait.Seconds(1f);
            Step("bats", () => PlayWithSound(Need(bats, "bats")));
            yield return Wait.Seconds(4f);
            Step("fog", () => Need(fog, "fog").Play());
            yield return Wait.Seconds(1f);
            Step("fog's sound", () => Need(fog, "fog").Get<AudioSource>()?.Play());
            yield return Wait.Seconds(5f);
        }
    }

    // A missing piece of weather is told once per step and the cycle goes on.
    private void Step(string what, Action step) => Guarded("weather " + what, step);

    public void tree_action() => Guarded(nameof(tree_action), () =>
    {
        var flames = Need(fire, "tree's fire");
        // The fire's own playing state is the switch, so no flag is kept. Lighting it moves the
        // arms over 8 s, and putting it out moves them away again in 1 s.
        if (!flames.IsPlaying)
        {
            AddPoints("Scary Tree", 50);
            PlayWithSound(flames);
            Need(eyes, "tree's eyes").SetActive(true);
            World.Tweens.MoveTo(Need(arm1, "tree's arm 1"), new TweenArgs { X = -5, Y = -17, IsLocal = true, Time = 8f, Ease = Ease.EaseOutBack });
            World.Tweens.MoveTo(Need(arm2, "tree's arm 2"), new TweenArgs { X = -2.5f, Y = -16.9f, IsLocal = true, Time = 8f, Ease = Ease.EaseOutBack });
            return;
        }
        flames.Stop();
        flames.Get<AudioSource>()?.Stop();
        Need(eyes, "tree's eyes").SetActive(false);
        World.Tweens.MoveTo(Need(arm1, "tree's arm 1"), new TweenArgs { X = -445, Y = 24, IsLocal = true, Time = 1f, Ease = Ease.EaseOutBack });
        World.Tweens.MoveTo(Need(arm2, "tree's arm 2"), new TweenArgs { X = 316, Y = 7, IsLocal = true, Time = 1f, Ease = Ease.EaseOutBack });
    });

    public void crow_action() => Guarded(nameof(crow_action), () =>
    {
        // Stays disabled until awak1, 5 s later, so a second press can't start an overlapping
        // chain.
        Need(Need(croww, "crow").Get<Button>(), "crow's button").Enabled = false;
        Need(crow, "crow's flight").Play();
        CallLater(nameof(awak), 2f);
    });

    public void awak() => Guarded(nameof(awak), () =>
    {
        // Zero scale hides the crow but leaves the object active; awak1 sets the scale back to 1.
        Need(croww, "crow").LocalScale = new Vector3(0, 0, 1);
        Need(crow, "crow's flight").Get<AudioSource>()?.Play();
        CallLater(nameof(awak1), 3f);
    });

    public void awak1() => Guarded(nameof(awak1), () =>
    {
        var c = Need(croww, "crow");
        Need(c.Get<Button>(), "crow's button").Enabled = true;
        c.LocalScale = new Vector3(1, 1, 1);
    });

    public void ach() => Guarded(nameof(ach), () =>
    {
        AddPoints("Dancing Skeleton", 50);
        Sounds()?.PlayLaughSounds();
    });

    public void well_ach() => Guarded(nameof(well_ach), () =>
    {
        AddPoints("Well Water", 50);
        Sounds()?.PlayObjectsSounds(31);
    });
}
