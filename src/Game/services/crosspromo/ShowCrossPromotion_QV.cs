using Plumvale.Engine;

namespace Plumvale.Game.Services.CrossPromo;

/// <summary>Shows and hides the cross-promotion panel.</summary>
public class ShowCrossPromotion_QV : Behaviour
{
    public static ShowCrossPromotion_QV? instance;

    public SceneObject? promo;

    protected override void OnCreate()
    {
        instance = this;
        if (promo.Exists()) promo!.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void ShowCrossPromo() => Set(true);
    public void HideCrossPromo() => Set(false);

    private void Set(bool on)
    {
        if (promo.Exists()) promo!.SetActive(on);
        else World.Log.Warn("cross-promotion panel: no panel set");
    }
}
