/*
 * Switches the promotion panel on and off, and keeps its open button hidden until the handler it
 * finds raises AppChosen. OnCreate hides both and subscribes. OnDestroy unsubscribes and gives up
 * the static instance.
 */
using Plumvale.Engine;

namespace Plumvale.Game.Services.CrossPromo;

/// <summary>Shows and hides the cross-promotion panel.</summary>
public class ShowCrossPromotion_QV : Behaviour
{
    public static ShowCrossPromotion_QV? instance;

    public SceneObject? promo;
    /// <summary>The button that opens the panel; it waits hidden until there is an app to promote.</summary>
    public SceneObject? openButton;

    private SelfCrossPromotionHandler? _handler;

    protected override void OnCreate()
    {
        instance = this;
        if (promo.Exists()) promo!.SetActive(false);
        // Without an open button there is nothing to reveal, so no handler is looked up and
        // _handler stays null.
        if (!openButton.Exists()) return;
        openButton!.SetActive(false);
        _handler = Get<SelfCrossPromotionHandler>();
        if (_handler != null) _handler.AppChosen += ShowOpenButton;
    }

    protected override void OnDestroy()
    {
        // Another panel may have taken the slot since, so only the current holder clears it.
        if (instance == this) instance = null;
        if (_handler != null) _handler.AppChosen -= ShowOpenButton;
    }

    private void ShowOpenButton(IconPromotionHandler _)
    {
        if (openButton.Exists()) openButton!.SetActive(true);
    }

    public void ShowCrossPromo() => Set(true);
    public void HideCrossPromo() => Set(false);

    private void Set(bool on)
    {
        if (promo.Exists()) promo!.SetActive(on);
        else World.Log.Warn("cross-promotion panel: no panel set");
    }
}
