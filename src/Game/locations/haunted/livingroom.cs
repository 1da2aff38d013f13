/*
 * Holds the living room's puzzle and its pressable props. The puzzle runs from handle, which
 * slides the chimney away, through handle_, which Loop1 copies to the key's button, to key_click,
 * which opens the lock and stores that in World.Settings, so later visits start with key and lock
 * removed. The TV, the crow and the critters are chains of timed handlers that name the next one
 * to call, and the TV and telephone keep press counters. OnCreate chooses the starting state from
 * basement.chk and the stored setting.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// The living room: the secret room behind the chimney, the lock that the basement's key opens for good,
/// the TV on which a ghost shows up, the telephone, three lamps, and small props that answer a press.
/// </summary>
public class livingroom : HauntedRoom
{
    private const int TvSound = 25, MouseSound = 7, AntSound = 17, DrawerSound = 16;
    /// <summary>
    /// Name of the stored setting: 0 while the lock is shut, 1 once key_click has opened it.
    /// </summary>
    private const string LockOpen = "key";

    private static livingroom? _instance;
    public static livingroom? Instance => _instance.Exists() ? _instance : null;

    public SceneObject? owl, baby;

    public SceneObject? chimni, next, skeleton;
    public ParticleSystem? fires;
    /// <summary>
    /// True from the press that opens the secret room until the press that closes it; the key's
    /// button follows it.
    /// </summary>
    public bool handle_;

    public SceneObject? key, locker, pos;
    public ParticleSystem? key_smoke;
    public SceneObject? keymsg, popup;

    public SceneObject? tv, screen, churail_tv;
    /// <summary>
    /// Presses in the current TV round: 1 turns the screen on, 2 brings the ghost, and more are
    /// ignored until reset puts it back to 0.
    /// </summary>
    public int counter_tv;

    public SceneObject? phone;
    public int phontcount;

    public SceneObject? drawer, fire_candle, box;
    public ParticleSystem? bull_smoke;
    public SceneObject? croww;
    public ParticleSystem? crow;
    public SceneObject? mouse, insect1, insect2;

    protected override void Register() => _instance = this;

    protected override void OnCreate()
    {
        base.OnCreate();
        Guarded("start", () =>
        {
            Need(key, "key").SetActive(basement.chk);
            // Loop1 is started before the setting is read, so the branch for an open lock has to
            // stop it again before the key is destroyed.
            StartRoutine(Loop1(), "loop1");
            if (World.Settings.GetInt(LockOpen) == 0) StartRoutine(PopupLoop(), "popuploop");
            else
            {
                StopRoutine("loop1");
                StopRoutine("popuploop");
                RemoveKeyAndLock();
            }
        });
        // Started with --scene there is no music to start again.
        if (World.Find("BgSound")?.Get<AudioSource>() is { } music) music.Play();
        else World.Log.Info($"{Object.Path}: no \"BgSound\" music to start");
    }

    // ---- the secret room ----

    public void handle() => Guarded(nameof(handle), () =>
    {
        if (fires.Exists() && fires!.IsPlaying)
        {
            fires.Stop();
            fires.Get<AudioSource>()?.Stop();
        }
        if (!chimni.Exists()) return;
        // X is exactly 0 only when shut. At any other place, say 130 on the way to 269, a press
        // means close.
        if (chimni!.LocalPosition.X == 0)
        {
            StartRoutine(BreakWall(), "breakwall");
            AddPoints("Secret Room", 50);
            handle_ = true;
            return;
        }
        // Closing while it still opens: the opening stops, so the door and the skeleton stay away.
        StopRoutine("breakwall");
        World.Tweens.MoveTo(chimni, new TweenArgs { X = 0, IsLocal = true, Time = 0.5f, Ease = Ease.Linear });
        Need(skeleton, "skeleton").SetActive(false);
        Need(next, "secret door").LocalScale = new Vector3(0, 0, 1);
        handle_ = false;
    });

    private IEnumerator<Wait?> BreakWall()
    {
        var sound = World.Find("handle_s")?.Get<AudioSource>();
        if (sound == null)
        {
            World.Log.Warn($"{Object.Path}: no \"handle_s\" sound; the secret room stays shut");
            yield break;
        }
        sound.Play();
        // The slide and the wait below are both 2 s; changing one without the other would show the
        // door too early or too late.
        World.Tweens.MoveTo(chimni!, new TweenArgs { X = 269, IsLocal = true, Time = 2f, Ease = Ease.Linear });
        yield return Wait.Seconds(2f);
        // This part runs after a wait, outside the guard in handle, so it needs its own.
        Guarded("breakwall", () =>
        {
            World.Tweens.ScaleTo(Need(next, "secret door"), new TweenArgs { Scale = new Vector3(0.8f, 0.8f, 1), Time = 0.2f, Ease = Ease.EaseOutQuad });
            var dancer = Need(skeleton, "skeleton");
            dancer.SetActive(true);
            var dance = Need(dancer.Get<SpriteAnimation>(), "skeleton's dance");
            dance.isPlaying = true;
            dance.StartUp();
        });
    }

    // ---- the key and the lock ----

    private IEnumerator<Wait?> Loop1()
    {
        // Polls ten times a second, so the button follows handle_ within about 0.1 s; key_click
        // ends the loop.
        while (true)
        {
            if (key.Exists() && key!.Get<Button>() is { } button) button.Enabled = handle_;
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>
    /// Runs once rather than looping: the popup appears after 10 s unless opening the lock stops
    /// the routine first.
    /// </summary>
    private IEnumerator<Wait?> PopupLoop()
    {
        yield return Wait.Seconds(10f);
        if (popup.Exists()) popup!.SetActive(true);
    }

    public void lock_click() => Guarded(nameof(lock_click), () =>
    {
        // Once open (the key and lock are gone, or about to go), the lock has nothing more to do.
        if (World.Settings.GetInt(LockOpen) == 1 || !key.Exists() || !locker.Exists()) return;
        // With the basement's flag set, the press on the lock does the same as a press on the key;
        // without it the key stays hidden and the message shows.
        if (basement.chk)
        {
            key!.SetActive(true);
            key_click();
            return;
        }
        key!.SetActive(false);
        Need(keymsg, "key message").SetActive(true);
        Sounds()?.playClick();
    });

    public void key_click() => Guarded(nameof(key_click), () =>
    {
        if (World.Settings.GetInt(LockOpen) == 1) return;
        // Both objects are fetched before anything changes, so a missing one leaves the loops and
        // the key as they were.
        var k = Need(key, "key");
        var slot = Need(pos, "key's place in the lock");
        StopRoutine("loop1");
        StopRoutine("popuploop");
        // Keeping the world position lets the key glide from where it is instead of jumping as it
        // changes parent.
        k.SetParent(slot, keepWorld: true);
        // Into the slot itself: local (0, 0) under its place in the lock.
        World.Tweens.MoveTo(k, new TweenArgs { Position = new Vector3(0, 0, k.LocalPosition.Z), IsLocal = true, Time = 0.4f, Ease = Ease.EaseOutQuad });
        // The delays chain the tweens: the slide ends at 0.4 s, the shrink at 0.6 s and the turn
        // at 0.8 s, and dest removes the key at 1 s, after the last has ended.
        World.Tweens.ScaleTo(k, new TweenArgs { Scale = new Vector3(0.6f, 0.6f, 1), Delay = 0.4f, Time = 0.2f, Ease = Ease.EaseOutBack });
        World.Tweens.RotateTo(k, new TweenArgs { Rotation = -90, IsLocal = true, Delay = 0.6f, Time = 0.2f, Ease = Ease.EaseOutBack });
        PlayWithSound(Need(key_smoke, "key smoke"));
        CallLater(nameof(dest), 1f);
        // Tested at the top of this method, so another press in the second before dest does
        // nothing.
        World.Settings.SetInt(LockOpen, 1);
    });

    public void dest() => Guarded(nameof(dest), () =>
    {
        if (World.Settings.GetInt(LockOpen) == 1) RemoveKeyAndLock();
    });

    /// <summary>
    /// Shared by OnCreate, for a lock opened on an earlier visit, and dest, for one opened just
    /// now. Enabling the door's button here is what ties the secret door to the lock.
    /// </summary>
    private void RemoveKeyAndLock()
    {
        if (key.Exists()) World.Destroy(key!);
        if (locker.Exists()) World.Destroy(locker!);
        Need(Need(next, "secret door").Get<Button>(), "secret door's button").Enabled = true;
    }

    // ---- the TV and the telephone ----

    public void tv_action() => Guarded(nameof(tv_action), () =>
    {
        counter_tv++;
        if (counter_tv == 1)
        {
            var s = Need(screen, "TV screen");
            s.SetActive(true);
            s.Get<AudioSource>()?.Play();
            Sounds()?.PlayObjectsSounds(TvSound);
        }
        // ghost_actions calls this method too, even while the button is disabled, so a count of 3
        // or more can occur and is ignored here. From the second press the chain takes 2 + 0.1 + 2
        // = 4.1 s to reach reset.
        if (counter_tv != 2) return;
        var scr = Need(screen, "TV screen");
        scr.Get<AudioSource>()?.Stop();
        Need(Need(tv, "TV").Get<Button>(), "TV button").Enabled = false;
        if (scr.Get<NoiseEffect>() is { } noise) scr.RemoveComponent(noise);
        scr.AddComponent<HologramEffect>();
        CallLater(nameof(w8), 2f);
    });

    public void w8() => Guarded(nameof(w8), () =>
    {
        var scr = Need(screen, "TV screen");
        if (scr.Get<HologramEffect>() is { } holo) scr.RemoveComponent(holo);
        Need(churail_tv, "ghost on the TV").SetActive(true);
        CallLater(nameof(strtanim), 0.1f);
    });

    public void strtanim() => Guarded(nameof(strtanim), () =>
    {
        Need(Need(churail_tv, "ghost on the TV").Get<SpriteAnimation>(), "ghost's animation").PlayAnimation();
        CallLater(nameof(reset), 2f);
    });

    public void reset() => Guarded(nameof(reset), () =>
    {
        counter_tv = 0;
        Need(Need(tv, "TV").Get<Button>(), "TV button").Enabled = true;
        var scr = Need(screen, "TV screen");
        scr.SetActive(false);
        // The list is copied first because removing components while walking a live collection
        // could break the loop.
        foreach (var holo in scr.GetAll<HologramEffect>().ToList()) scr.RemoveComponent(holo);
        if (scr.Get<NoiseEffect>() == null) scr.AddComponent<NoiseEffect>();
        Need(churail_tv, "ghost on the TV").SetActive(false);
    });

    public void receiver() => Guarded(nameof(receiver), () =>
    {
        var r = Need(phone, "telephone receiver");
        // Presses alternate: 1 starts the endless shake, 2 ends it and sets the count back to 0.
        phontcount++;
        if (phontcount == 1)
        {
            r.Get<AudioSource>()?.Play();
            World.Tweens.Resume(r);
            World.Tweens.RotateTo(r, new TweenArgs { Rotation = -5, IsLocal = true, Time = 0.1f, Ease = Ease.EaseOutQuad, Loop = LoopType.PingPong });
        }
        if (phontcount != 2) return;
        phontcount = 0;
        r.Get<AudioSource>()?.Stop();
        World.Tweens.Stop(r);
        World.Tweens.RotateTo(r, new TweenArgs { Rotation = 7, IsLocal = true, Time = 0.1f, Ease = Ease.EaseOutQuad });
    });

    // ---- small props ----

    public void drawer_action() => Guarded(nameof(drawer_action), () =>
    {
        FlipActive(Need(drawer, "drawer"));
        Sounds()?.PlayObjectsSounds(DrawerSound);
    });

    public void candle() => Guarded(nameof(candle), () =>
    {
        FlipActive(Need(fire_candle, "candle flame"));
        Sounds()?.PlayLightBtnClicked();
    });

    public void fire() => Guarded(nameof(fire), () => Flip(Need(fires, "fireplace fire")));

    public void bats_action() => Guarded(nameof(bats_action), () =>
    {
        var b = Need(box, "box");
        // A press in mid-turn, say at 40, also counts as turned and snaps the box back to 0.
        if (b.LocalRotation != 0)
        {
            // The turn is stopped first, or it would carry the box on after the snap.
            World.Tweens.Stop(b);
            b.LocalRotation = 0;
        }
        else World.Tweens.RotateTo(b, new TweenArgs { Rotation = 90, IsLocal = true, Time = 1f, Ease = Ease.EaseOutBounce });
        Sounds()?.playParticleSound();
    });

    public void bull() => Guarded(nameof(bull), () =>
    {
        var smoke = Need(bull_smoke, "bull's smoke");
        if (smoke.IsPlaying) smoke.Stop();
        else smoke.Play();
    });

    public void crow_action() => Guarded(nameof(crow_action), () =>
    {
        Need(crow, "crow").Play();
        // The button stays off until awak1 turns it on 5 s later: 2 s to awak and 3 s more.
        Need(Need(croww, "crow's button").Get<Button>(), "crow's button").Enabled = false;
        CallLater(nameof(awak), 2f);
    });

    public void awak() => Guarded(nameof(awak), () =>
    {
        Need(croww, "crow's button").LocalScale = new Vector3(0, 0, 1);
        Need(crow, "crow").Get<AudioSource>()?.Play();
        CallLater(nameof(awak1), 3f);
    });

    public void awak1() => Guarded(nameof(awak1), () =>
    {
        var c = Need(croww, "crow's button");
        Need(c.Get<Button>(), "crow's button").Enabled = true;
        c.LocalScale = new Vector3(1, 1, 1);
    });

    public void mouse_tap() => Guarded(nameof(mouse_tap), () =>
    {
        Sounds()?.PlayObjectsSounds(MouseSound);
        CallLater(nameof(w8_mouse), CritterHideAfter);
    });

    public void insect_tap() => Guarded(nameof(insect_tap), () =>
    {
        Sounds()?.PlayObjectsSounds(AntSound);
        CallLater(nameof(w8_ins), CritterHideAfter);
    });

    public void insect2_tap() => Guarded(nameof(insect2_tap), () =>
    {
        Sounds()?.PlayObjectsSounds(AntSound);
        CallLater(nameof(w8_ins2), CritterHideAfter);
    });

    /// <summary>
    /// Each hide handler passes on the name of the handler that shows the same critter again; a
    /// mismatched pair would bring back the wrong one and leave this one hidden.
    /// </summary>
    public void w8_mouse() => HideCritter(mouse, nameof(w8_awake));
    public void w8_ins() => HideCritter(insect1, nameof(w8_awake_ins));
    public void w8_ins2() => HideCritter(insect2, nameof(w8_awake_ins2));
    public void w8_awake() => ShowCritter(mouse);
    public void w8_awake_ins() => ShowCritter(insect1);
    public void w8_awake_ins2() => ShowCritter(insect2);
}
