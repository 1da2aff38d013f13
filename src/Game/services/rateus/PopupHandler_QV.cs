using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.RateUs;

/// <summary>The rate-us popup, shown on every third start of its scene until the player has rated.</summary>
public class PopupHandler_QV : Behaviour
{
    public const int EveryNthStart = 3;

    public int ratePopupCount;
    public bool showingRatePopup;
    public SceneObject? rateUsPopUp;

    protected override void OnStart()
    {
        showingRatePopup = false;
        if (World.Settings.GetInt("AppRate", 0) == 1) return;
        ratePopupCount = World.Settings.GetInt("ratePopupCount", 1);
        if (ratePopupCount % EveryNthStart == 0 && rateUsPopUp.Exists())
        {
            rateUsPopUp!.SetActive(true);
            showingRatePopup = true;
        }
        // A count near the top stays where it is rather than wrapping to a negative one.
        if (ratePopupCount < int.MaxValue) World.Settings.SetInt("ratePopupCount", ratePopupCount + 1);
    }

    /// <summary>Opens this app's store page; the player counts as having rated.</summary>
    public void RateUs()
    {
        HouseAdServices.OpenHubAddress(World, h => h.rates_us, "rate-us");
        World.Settings.SetInt("AppRate", 1);
        ClosePopup();
    }

    public void ClosePopup()
    {
        if (rateUsPopUp.Exists()) rateUsPopUp!.SetActive(false);
        showingRatePopup = false;
    }
}
