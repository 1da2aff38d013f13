using System.Numerics;
using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>The gift box: a full star bar opens it, and the draw unlocks one item slot of the scene.</summary>
public class gift_Script : Behaviour
{
    public SceneObject? closegiftbox;
    public SceneObject? giftbox;
    public SceneObject? col;
    public List<SceneObject> items = new();
    public List<SceneObject> stars = new();
    public List<SceneObject> chk_pos = new();
    public List<SceneObject> MyList = new();
    public int randomno;
    public bool flag;
    /// <summary>Set in the scene to skip the start-up reset; set by a draw that found a locked slot.</summary>
    public bool chk;

    public const string CycleCompleteKey = "CycleComplete";

    private static readonly Vector3 OpenBoxScale = new(1.32f, 1.32f, 0);
    private static readonly Vector3 StarScale = new(1.4f, 1.4f, 0);

    protected override void OnCreate()
    {
        FindStarsAndSlots();
        if (chk) return;
        CallLater(nameof(resetpos), 0.5f);
        reset_bar();
        // The bar shows empty now, so the next star must fill its first slot.
        star_gotopos.counter = -1;
    }

    protected override void OnPhysicsStep() => FindStarsAndSlots();

    private void FindStarsAndSlots()
    {
        stars = World.FindAllWithTag("star");
        chk_pos = World.FindAllWithTag("chk_pos");
    }

    public void reset_bar()
    {
        foreach (var slot in chk_pos) if (slot.Exists()) slot.LocalScale = Vector3.Zero;
    }

    public void resetpos()
    {
        foreach (var s in stars)
        {
            if (!s.Exists()) continue;
            s.LocalScale = StarScale;
            SceneSounds.SetButton(s, true);
        }
    }

    public void box_open()
    {
        if (giftbox.Exists())
            World.Tweens.ScaleTo(giftbox!, new TweenArgs { Scale = OpenBoxScale, Time = 1f, Ease = Ease.EaseOutBack });
        col?.SetActive(true);
        giftbox?.SetActive(true);
        CallLater(nameof(pop_sound), 0.4f);
    }

    private void pop_sound() => SceneSounds.Play(World, "gift_pop");

    public void reset_box()
    {
        if (World.Find("shine12") is { } shine) shine.LocalScale = Vector3.Zero;
        if (closegiftbox.Exists()) closegiftbox!.LocalScale = Vector3.Zero;
        if (giftbox.Exists()) giftbox!.LocalScale = Vector3.Zero;
        col?.SetActive(false);
    }

    public void zerostar()
    {
        foreach (var s in stars) if (s.Exists()) s.LocalScale = Vector3.Zero;
    }

    /// <summary>The draw: one slot, at random among the locked ones (among all once the cycle is complete), is unlocked.</summary>
    public void gift_box()
    {
        MyList.Clear();
        SceneSounds.Play(World, "gift_press");
        if (closegiftbox.Exists()) closegiftbox!.LocalScale = Vector3.Zero;
        if (giftbox.Exists()) giftbox!.LocalScale = OpenBoxScale;

        var cycleComplete = World.Settings.GetInt(CycleCompleteKey) == 1;
        if (!cycleComplete)
        {
            foreach (var item in items)
                if (Slot(item) is { } slot && !slot.ItemUnlocked()) MyList.Add(item);
            if (MyList.Count > 0) chk = true;
            else if (items.Count > 0)
            {
                // Every slot was unlocked another way (rewarded videos): the cycle is complete, so the box still gives one.
                World.Settings.SetInt(CycleCompleteKey, 1);
                cycleComplete = true;
            }
        }
        if (cycleComplete) MyList.AddRange(items.Where(i => Slot(i) != null));

        flag = false;
        if (MyList.Count == 0)
        {
            World.Log.Error($"{Object.Path}: the gift box has no item slots to draw from");
            return;
        }

        randomno = World.RandomRange(0, MyList.Count);
        var drawn = MyList[randomno];
        drawn.SetActive(true);
        SceneSounds.SetButton(drawn, true);
        Slot(drawn)!.unlock();
        World.Tweens.MoveTo(drawn, new TweenArgs { Y = 200, IsLocal = true, Delay = 0.5f, Time = 0.5f, Ease = Ease.EaseOutBack });
        flag = true;
        CallLater(nameof(resetpos), 5f);
        reset_bar();
        star_gotopos.counter = -1;

        if (MyList.Count == 1) World.Settings.SetInt(CycleCompleteKey, 1);
    }

    private itemchk? Slot(SceneObject? item)
    {
        if (!item.Exists()) return null;
        var slot = item!.Get<itemchk>();
        if (slot == null) World.Log.Warn($"{Object.Path}: gift item {item.Path} has no item slot");
        return slot;
    }
}
