using Plumvale.Engine;

namespace Plumvale.Game.Achievements;

/// <summary>
/// An item slot of the gift box: locked (item hidden), unlocked but still wrapped (the reveal runs),
/// or open (item shown). Its first child is the item; both flags are stored under keys the scene sets.
/// </summary>
public class itemchk : Behaviour
{
    public string savestring = "";
    public string giftopens = "";
    /// <summary>The wrapping over the item; its child 1 carries the sparkles and their sound.</summary>
    public SceneObject? gb;

    public const float RevealDelay = 1f;

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(savestring) || string.IsNullOrEmpty(giftopens))
            World.Log.Warn($"{Object.Path}: item slot without its stored keys; it cannot stay unlocked");
        if (!ItemUnlocked()) { Item?.SetActive(false); return; }
        if (!GiftOpened()) CallLater(nameof(opengift), RevealDelay);
        else ShowItem();
    }

    private SceneObject? Item => Object.ChildAt(0);

    public bool ItemUnlocked() => World.Settings.GetInt(savestring) == 1;

    private bool GiftOpened() => World.Settings.GetInt(giftopens) == 1;

    /// <summary>Unlocks the slot: from the gift box, or as the reward of a watched video.</summary>
    public void unlock()
    {
        if (string.IsNullOrEmpty(savestring)) World.Log.Error($"{Object.Path}: item slot without a stored key; unlocked for this visit only");
        else World.Settings.SetInt(savestring, 1);
        if (!GiftOpened()) CallLater(nameof(opengift), RevealDelay);
        else ShowItem();
    }

    /// <summary>Bound in the scene: the wrapping off, the item shown.</summary>
    public void w8() => ShowItem();

    private void ShowItem()
    {
        gb?.SetActive(false);
        var item = Item;
        if (item == null) World.Log.Warn($"{Object.Path}: item slot has no item");
        else item.SetActive(true);
    }

    private void opengift() => StartRoutine(Reveal(), nameof(Reveal));

    private IEnumerator<Wait?> Reveal()
    {
        if (gb.Exists())
            World.Tweens.ShakeRotation(gb!, new TweenArgs { Amount = new System.Numerics.Vector3(0, 0, 10), Time = 0.5f, Ease = Ease.EaseOutQuad });
        yield return Wait.Seconds(0.5f);

        // A wrapping without its sparkle child simply opens without sparkles.
        var sparkle = gb.Exists() ? gb!.ChildAt(1) : null;
        var particles = sparkle?.Get<ParticleSystem>();
        if (particles != null && !particles.IsPlaying)
        {
            particles.Play();
            sparkle!.Get<AudioSource>()?.Play();
        }
        yield return Wait.Seconds(0.9f);

        ShowItem();
        yield return Wait.Seconds(0.1f);
        World.Settings.SetInt(giftopens, 1);
    }
}
