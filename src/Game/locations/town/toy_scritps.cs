using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Services;

namespace Plumvale.Game.Locations.Town;

/// <summary>
/// The toy store: the balloon pump whose balloons float away, the wiggling shark and robot, the rocket,
/// the guitar, the candle, radio and camera effects, the fireplace and the receipt card.
/// </summary>
public class toy_scritps : Behaviour
{
    private static toy_scritps? _instance;
    public static toy_scritps? Instance => _instance.Exists() ? _instance : null;

    public SceneObject? baloon, pos;
    public string[] blns = Array.Empty<string>();
    public string[] fill_blns = Array.Empty<string>();
    public SceneObject? temp;
    public int rand;
    public SceneObject? filling_btn;
    public Button? cylinder;

    public SceneObject? arm1, arm2, tail, sharks;
    public int counter;

    public SceneObject? rarm1, rarm2, rleg1, rleg2, head;
    public int counter_robot;

    public SceneObject? rockets;
    public ParticleSystem? guitar_p, candlep, radiop, camera_p;
    public SceneObject? fires;

    public SceneObject? receipt_card, moneyholder;
    public int receiptcounter;

    private const float FullSize = 1.2f;
    private readonly Queue<SceneObject> _released = new();
    private readonly List<SceneObject> _floating = new();

    /// <summary>Local x past which a floating balloon has left the shop.</summary>
    private const float OutOfSight = -1060f;

    protected override void OnStart()
    {
        _instance = this;
        AssignAdIds_QV.instance?.ShowBanner();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    // ---- balloon pump ----

    public void filling() => ShopEffects.Guarded(this, nameof(filling), () =>
    {
        if (blns.Length == 0) throw new InvalidOperationException("no balloon looks");
        if (pos!.ChildCount == 0)
        {
            rand = World.RandomRange(0, blns.Length);
            temp = World.Instantiate(baloon!, pos);
            temp.SetActive(true);
        }
        var image = temp!.Get<Image>() ?? throw new InvalidOperationException($"{temp.Path} has no image");
        image.Sprite = blns[Math.Clamp(rand, 0, blns.Length - 1)];
        image.SetNativeSize();
        World.Tweens.Resume(temp);
        World.Tweens.ScaleTo(temp, new TweenArgs { X = FullSize, Y = FullSize, IsLocal = true, Time = 1f, Ease = Ease.Linear });
        CallLater(nameof(fill), 1.1f);
    });

    public void filling_stop()
    {
        if (temp.Exists()) World.Tweens.Pause(temp);
    }

    public void fill() => ShopEffects.Guarded(this, nameof(fill), () =>
    {
        filling_btn!.SetActive(false);
        cylinder!.Enabled = true;
        // The balloon still on the pump, full: one that already left is not flung twice.
        if (!temp.Exists() || temp!.Parent != pos || temp.LocalScale.X != FullSize) return;
        var image = temp.Get<Image>()!;
        for (int k = 0; k < 5 && k < blns.Length && k < fill_blns.Length; k++)
            if (image.Sprite == blns[k]) { image.Sprite = fill_blns[k]; break; }
        image.SetNativeSize();
        if (temp.Get<Body2D>() is { } body) body.GravityScale = -0.2f;
        var items = World.Find("ItemParent") ?? throw new InvalidOperationException("no \"ItemParent\" for the balloons");
        temp.SetParent(items, keepWorld: true);
        _released.Enqueue(temp);
        CallLater(nameof(randpos), 0.3f);
    });

    // A balloon that floated out of the shop is gone for good; kept, one more would wait beyond the wall
    // with every balloon blown.
    protected override void OnFrame()
    {
        for (var i = _floating.Count - 1; i >= 0; i--)
        {
            var balloon = _floating[i];
            if (!balloon.Exists()) _floating.RemoveAt(i);
            else if (balloon.LocalPosition.X < OutOfSight)
            {
                World.Destroy(balloon);
                _floating.RemoveAt(i);
            }
        }
    }

    public void randpos() => ShopEffects.Guarded(this, nameof(randpos), () =>
    {
        // The balloon that left the pump floats off, even when a new one is already being blown.
        if (!_released.TryDequeue(out var balloon) || !balloon.Exists()) return;
        // The float carries it out through the wall; left to the physics, the room's walls hold it back and
        // it stays caught in the top corner whenever frames are long.
        if (balloon.Get<Body2D>() is { } body) body.Simulated = false;
        var x = World.RandomRange(-1968f, -1700f);
        World.Tweens.MoveTo(balloon, new TweenArgs { X = x, Y = 433f, IsLocal = true, Time = 2f, Ease = Ease.Linear });
        _floating.Add(balloon);
    });

    // ---- shark and robot ----

    public void shark() => ShopEffects.Guarded(this, nameof(shark), () =>
        Wiggle(ref counter, (arm1, 15f, 0.2f), (arm2, -15f, 0.2f), (tail, 10f, 0.2f), (sharks, 3f, 0.25f)));

    public void robot() => ShopEffects.Guarded(this, nameof(robot), () =>
        Wiggle(ref counter_robot, (rarm1, 15f, 0.2f), (rarm2, -15f, 0.2f), (rleg1, 10f, 0.2f), (rleg2, -10f, 0.2f), (head, 6f, 0.25f)));

    private void Wiggle(ref int count, params (SceneObject? Part, float Angle, float Time)[] parts)
    {
        count++;
        if (count == 1)
            foreach (var (part, angle, time) in parts)
            {
                World.Tweens.Resume(part);
                World.Tweens.RotateTo(part!, new TweenArgs { Z = angle, IsLocal = true, Time = time, Ease = Ease.EaseOutQuad, Loop = LoopType.PingPong });
            }
        else if (count == 2)
        {
            foreach (var (part, _, _) in parts)
            {
                World.Tweens.Stop(part);
                part!.LocalRotation = 0f;
            }
            count = 0;
        }
    }

    // ---- rocket and toggles ----

    public void rocket() => ShopEffects.Guarded(this, nameof(rocket), () =>
    {
        World.Tweens.MoveTo(rockets!, new TweenArgs { Y = 600f, IsLocal = true, Time = 2f, Ease = Ease.EaseInQuad });
        Exhaust()?.Play();
        CallLater(nameof(restore), 4f);
    });

    public void restore() => ShopEffects.Guarded(this, nameof(restore), () =>
    {
        World.Tweens.MoveTo(rockets!, new TweenArgs { Y = -28f, IsLocal = true, Time = 0.1f, Ease = Ease.Linear });
        Exhaust()?.Stop();
    });

    public void guitar() => ShopEffects.Guarded(this, nameof(guitar), () =>
    {
        AchievementUpdater.Instance?.Add("Guitar", 10);
        ShopEffects.ToggleWithSound(guitar_p!);
    });

    public void candle() => ShopEffects.Guarded(this, nameof(candle), () => ShopEffects.ToggleWithSound(candlep!));
    public void radio() => ShopEffects.Guarded(this, nameof(radio), () => ShopEffects.ToggleWithSound(radiop!));
    public void camera() => ShopEffects.Guarded(this, nameof(camera), () => ShopEffects.ToggleWithSound(camera_p!));
    public void fire() => ShopEffects.Guarded(this, nameof(fire), () => fires!.SetActive(!fires.ActiveSelf));

    public void receipt() => ShopEffects.Guarded(this, nameof(receipt), () => ShopEffects.SlideReceipt(World, receipt_card!, moneyholder, ref receiptcounter));

    private ParticleSystem? Exhaust() => rockets!.ChildAt(0)?.Get<ParticleSystem>();
}
