/*
 * Answers the candy store's presses, with the work done by ShopEffects. Bodies run under
 * ShopEffects.Guarded, so an exception is logged with the handler's name and does not reach the
 * caller. The four jar handlers pass their own lid and place to Jar, while the candy template
 * arrives as the press argument. Lights and title are plain flips of ActiveSelf.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Achievements;
using Plumvale.Game.Services;

namespace Plumvale.Game.Locations.Town;

/// <summary>The candy store: four jars that give a candy per press, the shop lights, the title board, the plant and the receipt card.</summary>
public class candy_store : Behaviour
{
    /// <summary>
    /// Matched by number with the places below: btn1 is the lid that turns and pos1 the parent that
    /// receives the candy.
    /// </summary>
    public SceneObject? btn1, btn2, btn3, btn4;
    public SceneObject? pos1, pos2, pos3, pos4;
    public SceneObject? light, title;
    public SceneObject? plant;
    public ParticleSystem? leave_p;
    public SceneObject? receipt_card, moneyholder;
    /// <summary>
    /// Owned by SlideReceipt: 0 while the card is in, 1 while it is out; the second press sets it
    /// back to 0.
    /// </summary>
    public int receiptcounter;

    protected override void OnStart() => AssignAdIds_QV.instance?.ShowBanner();

    public void btn_jars1(SceneObject candy) => Jar(nameof(btn_jars1), candy, btn1, pos1);
    public void btn_jars2(SceneObject candy) => Jar(nameof(btn_jars2), candy, btn2, pos2);
    public void btn_jars3(SceneObject candy) => Jar(nameof(btn_jars3), candy, btn3, pos3);
    public void btn_jars4(SceneObject candy) => Jar(nameof(btn_jars4), candy, btn4, pos4);

    /// <summary>
    /// The handler name is passed in so that a logged failure names the jar pressed and not this
    /// shared method.
    /// </summary>
    private void Jar(string handler, SceneObject candy, SceneObject? lid, SceneObject? place) => ShopEffects.Guarded(this, handler, () =>
    {
        AchievementUpdater.Instance?.Add("Candy", 10);
        World.Tweens.RotateTo(lid!, new TweenArgs { Z = -500f, IsLocal = true, Time = 1f, Ease = Ease.EaseOutBack });
        ShopEffects.Put(World, candy, place!);
    });

    public void lights(SceneObject on_light) => ShopEffects.Guarded(this, nameof(lights), () => on_light.SetActive(!on_light.ActiveSelf));
    /// <summary>
    /// Unlike lights, which flips the object given by the press, this one flips the light field.
    /// </summary>
    public void lightsaction() => ShopEffects.Guarded(this, nameof(lightsaction), () => light!.SetActive(!light.ActiveSelf));
    public void toyshop() => ShopEffects.Guarded(this, nameof(toyshop), () => title!.SetActive(!title.ActiveSelf));

    public void plantsshake() => ShopEffects.Guarded(this, nameof(plantsshake), () => ShopEffects.ShakePlant(World, plant!, leave_p));

    public void receipt() => ShopEffects.Guarded(this, nameof(receipt), () => ShopEffects.SlideReceipt(World, receipt_card!, moneyholder, ref receiptcounter));
}
