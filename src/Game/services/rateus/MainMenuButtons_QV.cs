using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.RateUs;

/// <summary>
/// The menu's kit buttons: the privacy panel on the first run, the back key's rate-us (or exit) panel,
/// and the links to the maker's games, the store page and the privacy policy.
/// </summary>
public class MainMenuButtons_QV : Behaviour
{
    public SceneObject? ExistPanel;
    public SceneObject? RateUs;
    public SceneObject? GDPRPanel;
    public bool ispanel;

    protected override void OnStart()
    {
        if (World.Settings.GetInt("privacy", 0) != 0) return;
        Set(GDPRPanel, true);
        ispanel = true;
    }

    protected override void OnFrame()
    {
        if (!World.Input.BackPressed) return;
        if (ispanel)
        {
            ClosePanel();
            return;
        }
        ispanel = true;
        if (World.Settings.GetInt("rateus", 0) != 0) Set(ExistPanel, true);
        else Set(RateUs, true);
    }

    public void ClosePanel()
    {
        Set(RateUs, false);
        Set(ExistPanel, false);
        ispanel = false;
    }

    public void CloseGDPRPanel()
    {
        World.Settings.SetInt("privacy", 1);
        Set(GDPRPanel, false);
    }

    public void ExitApplication() => World.Lifecycle.RequestQuit("the exit panel's button");

    public void MoreGames() => HouseAdServices.OpenHubAddress(World, h => h.moreGames, "more games");
    public void RateUsLink() => HouseAdServices.OpenHubAddress(World, h => h.rates_us, "rate-us");
    public void PrivacyPolicyLink() => HouseAdServices.OpenHubAddress(World, h => h.privacypolicy, "privacy policy");

    private static void Set(SceneObject? panel, bool on)
    {
        if (panel.Exists()) panel!.SetActive(on);
    }
}
