/*
 * Works the town street from button presses. Handlers run their bodies under ShopEffects.Guarded,
 * which logs exceptions, and several finish their work in a second public method started by name
 * through CallLater. Multi-step machines keep their position in counters: atm_counter for the cash
 * machine's screens, counter for the wheel's handle, count for the clock and receiptcounter for
 * the receipt. The wheel and clock are paused and resumed through World.Tweens, while the blinking
 * lights are switched through their BlinkEffect components.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Core;
using Plumvale.Game.Services;

namespace Plumvale.Game.Locations.Town;

/// <summary>
/// The town street: the ATM, the monkey and the ball fair, the ferris wheel, the clock, the lights, the
/// fountain, plants, the ticket machine, the receipt printer and the food buttons, all worked by presses.
/// </summary>
public class store_selection : Behaviour
{
    /// <summary>
    /// Set by the street that started last; Instance hides it once the object no longer exists.
    /// </summary>
    private static store_selection? _instance;
    public static store_selection? Instance => _instance.Exists() ? _instance : null;

    public string[] fill_blns = Array.Empty<string>();

    public SceneObject? lights, light1, light2, shoplights, ice_lights, lmap_light, candylights;

    public SceneObject? wheel, handle;
    /// <summary>
    /// Seconds for one lap of the wheel's looping tween; OnStart replaces zero or a negative value
    /// with 60.
    /// </summary>
    public float timer = 30f;
    /// <summary>
    /// Handle position: 1 means the wheel should turn, 0 that it should stand.
    /// </summary>
    public int counter;

    public SceneObject? tick1, tick2;
    /// <summary>
    /// Clock state between presses: 0 stands, 1 runs.
    /// </summary>
    public int count;

    /// <summary>
    /// Presses since the cash machine's first screen. Steps 1 to 7 each have a case, and reset
    /// returns it to 0.
    /// </summary>
    public int atm_counter;
    public SceneObject? bank_atm, entercode, s1, s2, s3, s4, amount, thankyou;
    public SceneObject? money, moneypos;

    public SceneObject[] arrayball = Array.Empty<SceneObject>();
    public SceneObject? posball;

    /// <summary>
    /// Matched by index with BallMoves, so the order of the balls decides how each one moves.
    /// </summary>
    public SceneObject[] balls = Array.Empty<SceneObject>();

    public SceneObject? receipt_card, moneyholder;
    public int receiptcounter;

    public SceneObject? burger, pizza, hotdog, sandwitch, juice, chips, pos;

    public SceneObject? ticket, ticketpos;

    public ParticleSystem? waterfountain_p;

    public SceneObject? main_tofy;

    public SceneObject? plant, plant1, plant2;
    public ParticleSystem? leave_p, leave1, leave2;

    private const float WheelTurn = -15000f;

    protected override void OnStart()
    {
        // The newest street takes over even when another is still registered.
        _instance = this;
        // The achievements button is smaller on the street; a street without one still starts.
        var ab = World.Find("AB");
        if (ab != null) ab.LocalScale = new Vector3(0.8f, 0.8f, 0f);
        else World.Log.Warn($"{Object.Path}: no achievements button \"AB\" to rescale");
        // The sign starts still; tofy_btn switches this same loop on and off.
        if (main_tofy.Exists() && main_tofy!.Get<TweenLoop>() is { } sign) sign.Enabled = false;
        // Three tries, one second apart. A try does nothing while no ad instance exists, so a
        // later one can still show the banner.
        CallLater(nameof(w8), 1f);
        CallLater(nameof(w8), 2f);
        CallLater(nameof(w8), 3f);
        // Must run before the handle is used, because chk passes timer straight to the tween as
        // its length.
        if (timer <= 0f)
        {
            World.Log.Warn($"{Object.Path}: the ferris wheel's timer {timer} is not a duration; it turns once a minute");
            timer = 60f;
        }
    }

    protected override void OnDestroy()
    {
        // If a newer street has already registered itself, destroying this one must not clear that
        // registration.
        if (_instance == this) _instance = null;
    }

    public void w8() => AssignAdIds_QV.instance?.ShowBanner();

    // ---- ATM ----

    public void atm() => ShopEffects.Guarded(this, nameof(atm), () =>
    {
        atm_counter++;
        switch (atm_counter)
        {
            case 1:
                entercode!.SetActive(true);
                bank_atm!.SetActive(false);
                break;
            case 2: case 3: case 4: case 5:
                // Presses 2 to 5 map to indexes 0 to 3, so press 3 shows s2. Earlier digits are
                // not hidden, so the screens add up until press 6.
                new[] { s1, s2, s3, s4 }[atm_counter - 2]!.SetActive(true);
                bank_atm!.SetActive(false);
                entercode!.SetActive(false);
                break;
            case 6:
                amount!.SetActive(true);
                Hide(bank_atm, entercode, s1, s2, s3, s4);
                break;
            case 7:
                thankyou!.SetActive(true);
                Hide(bank_atm, entercode, s1, s2, s3, s4, amount);
                // Paid only at the seventh press, together with the banknote, so an unfinished
                // withdrawal gives nothing.
                AchievementUpdater.Instance?.Add("Atm Money", 10);
                ShopEffects.Put(World, money!, moneypos!);
                // Until this runs, a further press only raises the counter to 8 or more, which
                // matches no case; reset then brings it back to 0.
                CallLater(nameof(reset), 0.5f);
                break;
        }
    });

    public void reset() => ShopEffects.Guarded(this, nameof(reset), () =>
    {
        // The counter and the screens go back together, so the next press finds the first screen
        // and takes case 1 again.
        atm_counter = 0;
        bank_atm!.SetActive(true);
        Hide(entercode, s1, s2, s3, s4, amount, thankyou);
    });

    // ---- monkey and ball fair ----

    public void monkeyball() => CallLater(nameof(ball_w8), 0.7f);

    public void ball_w8() => ShopEffects.Guarded(this, nameof(ball_w8), () =>
    {
        // Throwing leaves the press with a log line and with neither a ball nor an achievement.
        if (arrayball.Length == 0) throw new InvalidOperationException("no balls for the monkey");
        // Length is given as the upper bound, so the pick relies on the integer RandomRange
        // leaving that bound out.
        ShopEffects.Put(World, arrayball[World.RandomRange(0, arrayball.Length)], posball!);
        AchievementUpdater.Instance?.Add("Monkey Ball", 10);
    });

    /// <summary>
    /// One row per ball: the size a press takes it to, how long that takes and its easing, whether
    /// Y scales along with X, and how long the way back to 1 takes. Ball 0 grows to 1.1 on both
    /// axes in 1 second and settles in 0.2; ball 3 narrows to 0.9 on X alone in 1.1 seconds and
    /// settles in 1.
    /// </summary>
    private static readonly (float Scale, float Time, Ease Ease, bool Both, float SettleTime)[] BallMoves =
    {
        (1.1f, 1f, Ease.EaseOutBounce, true, 0.2f),
        (0.9f, 0.8f, Ease.EaseOutBack, true, 0.2f),
        (1.1f, 0.9f, Ease.EaseOutQuad, true, 0.2f),
        (0.9f, 1.1f, Ease.EaseOutCubic, false, 1f),
        (1.1f, 0.9f, Ease.EaseOutCirc, false, 1f),
        (0.9f, 1.1f, Ease.EaseOutBounce, false, 1f),
    };

    public void ballbtn() => ShopEffects.Guarded(this, nameof(ballbtn), () =>
    {
        ScaleBalls(settle: false);
        // Equals the longest Time in BallMoves, so the settling starts when the slowest ball is
        // due to finish. A longer row needs a longer delay here.
        CallLater(nameof(w8s), 1.1f);
    });

    public void w8s() => ShopEffects.Guarded(this, nameof(w8s), () => ScaleBalls(settle: true));

    private void ScaleBalls(bool settle)
    {
        // Stops at the shorter of the two lists: extra balls stay still and missing ones are not
        // reached.
        for (int i = 0; i < BallMoves.Length && i < balls.Length; i++)
        {
            var (scale, time, ease, both, settleTime) = BallMoves[i];
            // Settling goes to 1 for each ball, whatever size the first pass took it to.
            var to = settle ? 1f : scale;
            // With Both false Y is left unset, so the row asks for a change on X only.
            var args = both
                ? new TweenArgs { X = to, Y = to, Time = settle ? settleTime : time, Ease = ease }
                : new TweenArgs { X = to, Time = settle ? settleTime : time, Ease = ease };
            World.Tweens.ScaleTo(balls[i]!, args);
        }
    }

    // ---- ferris wheel and clock ----

    public void handle_btn() => ShopEffects.Guarded(this, nameof(handle_btn), () =>
    {
        // The angle is chosen from the old counter before it flips: from 0 the handle goes to 30
        // and the counter to 1, from 1 it goes to -30 and the counter to 0.
        var angle = counter == 0 ? 30f : -30f;
        counter = counter == 0 ? 1 : 0;
        World.Tweens.RotateTo(handle!, new TweenArgs { Z = angle, Time = 0.5f, Ease = Ease.EaseOutBounce });
        // Waits for the half-second handle tween to end before the wheel reacts.
        CallLater(nameof(chk), 0.5f);
    });

    public void chk() => ShopEffects.Guarded(this, nameof(chk), () =>
    {
        // The counter is read now and not at the press, so after two quick presses the later check
        // sees 0 and leaves the wheel paused.
        if (counter == 1)
        {
            World.Tweens.RotateTo(wheel!, new TweenArgs { Z = WheelTurn, Time = timer, Ease = Ease.Linear, Loop = LoopType.Loop });
            // Lifts the pause left by the last stop, which is put on the wheel's tweens and not on
            // one particular turn.
            World.Tweens.Resume(wheel);
        }
        else World.Tweens.Pause(wheel);
    });

    public void clock() => ShopEffects.Guarded(this, nameof(clock), () =>
    {
        count++;
        if (count == 1)
        {
            // The second press pauses both hands, so the pause is lifted before new loops are
            // started.
            World.Tweens.Resume(tick1);
            World.Tweens.Resume(tick2);
            World.Tweens.RotateTo(tick1!, new TweenArgs { Z = -1500f, Time = 7f, Ease = Ease.Linear, Loop = LoopType.Loop });
            // The same angle over 10 seconds instead of 7, so the two hands move at different
            // speeds.
            World.Tweens.RotateTo(tick2!, new TweenArgs { Z = -1500f, Time = 10f, Ease = Ease.Linear, Loop = LoopType.Loop });
        }
        else if (count == 2)
        {
            count = 0;
            World.Tweens.Pause(tick1);
            World.Tweens.Pause(tick2);
        }
    });

    // ---- lights and toggles ----

    public void l1() => ShopEffects.Guarded(this, nameof(l1), () =>
    {
        // light1 alone decides, and the other two are set to match it. If light1 blinks and
        // shoplights does not, the press stops all three, so lights that drifted apart are in step
        // again.
        var on = !Blink(light1).Enabled;
        SetBlinking(light1, on);
        SetBlinking(light2, on);
        SetBlinking(shoplights, on);
    });

    public void icecream_light() => ShopEffects.Guarded(this, nameof(icecream_light), () =>
    {
        SetBlinking(ice_lights, !Blink(ice_lights).Enabled);
    });

    /// <summary>
    /// The only flip that asks for ActiveInHierarchy; see Flip for the difference.
    /// </summary>
    public void plumvalelogo() => Flip(nameof(plumvalelogo), lights, byHierarchy: true);
    public void lamp() => Flip(nameof(lamp), lmap_light);
    public void candybg() => Flip(nameof(candybg), candylights);

    public void tofy_btn() => ShopEffects.Guarded(this, nameof(tofy_btn), () =>
    {
        var sign = main_tofy!.Get<TweenLoop>() ?? throw new InvalidOperationException("the toffee sign has no motion");
        sign.Enabled = !sign.Enabled;
    });

    public void fountain() => ShopEffects.Guarded(this, nameof(fountain), () => ShopEffects.ToggleWithSound(waterfountain_p!));

    public void plantsshake() => ShopEffects.Guarded(this, nameof(plantsshake), () => ShopEffects.ShakePlant(World, plant!, leave_p));
    public void plantsshake1() => ShopEffects.Guarded(this, nameof(plantsshake1), () => ShopEffects.ShakePlant(World, plant1!, leave1));
    public void plantsshake2() => ShopEffects.Guarded(this, nameof(plantsshake2), () => ShopEffects.ShakePlant(World, plant2!, leave2));

    public void ticket_btn() => ShopEffects.Guarded(this, nameof(ticket_btn), () => ShopEffects.Put(World, ticket!, ticketpos!));

    public void receipt() => ShopEffects.Guarded(this, nameof(receipt), () => ShopEffects.SlideReceipt(World, receipt_card!, moneyholder, ref receiptcounter));

    public void restaurant_btns(SceneObject itembtn) => ShopEffects.Guarded(this, nameof(restaurant_btns), () =>
        FoodButtons.PutOut(World, itembtn, pos!, burger, pizza, hotdog, sandwitch, juice, chips));

    /// <summary>
    /// The two tests differ when a parent is inactive: a target whose own flag is on counts as off
    /// by hierarchy and is set active, while by ActiveSelf it would be switched off.
    /// </summary>
    private void Flip(string handler, SceneObject? target, bool byHierarchy = false) => ShopEffects.Guarded(this, handler, () =>
        target!.SetActive(!(byHierarchy ? target.ActiveInHierarchy : target.ActiveSelf)));

    /// <summary>A light that stops blinking stays lit: its pending blinks are dropped and it shows.</summary>
    private static void SetBlinking(SceneObject? light, bool on)
    {
        var blink = Blink(light);
        blink.Enabled = on;
        if (on) return;
        // Comes after disabling and before showing: a blink still pending could otherwise hide the
        // light again.
        blink.CancelAllCalls();
        light!.SetActive(true);
    }

    /// <summary>
    /// A missing component is an error naming the object's path, which the calling handler's guard
    /// logs.
    /// </summary>
    private static BlinkEffect Blink(SceneObject? o) =>
        o!.Get<BlinkEffect>() ?? throw new InvalidOperationException($"{o.Path} has no blink");

    private static void Hide(params SceneObject?[] screens)
    {
        // An unassigned screen throws and ends the loop there, so the screens after it in the list
        // keep their state and the guard logs the press.
        foreach (var s in screens) s!.SetActive(false);
    }
}
