using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations.Haunted;

/// <summary>
/// A haunted-house room with up to three lamps. A lamp is an object tagged "bulbs" with a box collider;
/// its first child is the bulb image (whole, or the sprite named "brokenbulb"), whose first child is the
/// glow (<c>light1</c> to <c>light3</c>). The unlit look (<c>l1</c> to <c>l3</c>) is a separate object.
/// The ghost breaks bulbs; a press or the ghost's repair call mends them.
/// </summary>
public abstract class HauntedRoom : HauntedController
{
    public const string BrokenBulb = "brokenbulb";

    public SceneObject? light1, light2, light3;
    public SceneObject? l1, l2, l3;
    public ParticleSystem? lp1, lp2, lp3;
    public string? bulb;

    /// <summary>Points a press on a broken lamp gives; only the basement pays for it.</summary>
    protected virtual string? BrokenPressKey => null;

    protected override void OnCreate()
    {
        Register();
        HauntedRewards.Listen();
        HauntedRewards.ShowUnlocked(World, Object.Scene?.Name);
    }

    /// <summary>Makes this controller its class's <c>Instance</c>.</summary>
    protected abstract void Register();

    public virtual void lights1() => Guarded(nameof(lights1), () => SwitchLamp(light1, l1, lp1));
    public void lights2() => Guarded(nameof(lights2), () => SwitchLamp(light2, l2, lp2));
    public void lights3() => Guarded(nameof(lights3), () => SwitchLamp(light3, l3, lp3));

    public virtual void light1repair() => Guarded(nameof(light1repair), () => Repair(light1, lp1));
    public virtual void light2repair() => Guarded(nameof(light2repair), () => Repair(light2, lp2));
    public virtual void light3repair() => Guarded(nameof(light3repair), () => Repair(light3, lp3));

    /// <summary>Whether the bulb under this glow shows the broken sprite.</summary>
    public static bool IsBroken(SceneObject glow) => glow.Parent?.Get<Image>()?.SpriteName == BrokenBulb;

    private void SwitchLamp(SceneObject? glow, SceneObject? unlit, ParticleSystem? sparkle)
    {
        var light = Need(glow, "glow");
        if (light.ActiveInHierarchy)
        {
            light.SetActive(false);
            Need(unlit, "unlit look").SetActive(true);
            Sounds()?.PlayLightBtnClicked();
            return;
        }
        if (IsBroken(light))
        {
            // Called directly, not through the repair operation, so the press pays once.
            if (BrokenPressKey is { } key) AddPoints(key, 50);
            Repair(light, sparkle);
            return;
        }
        light.SetActive(true);
        Need(unlit, "unlit look").SetActive(false);
        Sounds()?.PlayLightBtnClicked();
    }

    /// <summary>Gives a broken bulb back its whole sprite with a sparkle; a whole bulb is left alone, and the lamp stays unlit.</summary>
    protected void Repair(SceneObject? glow, ParticleSystem? sparkle)
    {
        var light = Need(glow, "glow");
        if (!IsBroken(light)) return;
        var bulbObject = light.Parent!;
        bulbObject.Get<Image>()!.Sprite = Need(bulb, "whole bulb sprite");
        PlayWithSound(Need(sparkle, "repair sparkle"));
        light.Get<Image>()?.SetNativeSize();
        var lamp = Need(bulbObject.Parent, "lamp");
        Need(lamp.Get<BoxCollider2D>(), "lamp collider").Enabled = true;
    }

    // ---- critters that hide when tapped ----

    protected const float CritterHideAfter = 0.7f, CritterBackAfter = 5f;

    /// <summary>Hides a tapped critter and schedules its own return.</summary>
    protected void HideCritter(SceneObject? critter, string comeBack) => Guarded(comeBack, () =>
    {
        Need(critter, "critter").SetActive(false);
        CallLater(comeBack, CritterBackAfter);
    });

    /// <summary>Brings a critter back, walking again.</summary>
    protected void ShowCritter(SceneObject? critter) => Guarded(nameof(ShowCritter), () =>
    {
        var c = Need(critter, "critter");
        c.SetActive(true);
        var walk = Need(c.Get<SpriteAnimation>(), $"sprite animation on {c.Path}");
        walk.isPlaying = true;
        walk.StartUp();
    });
}
