/*
 * Steps an image through a list of sprite names while its object is active, and opens the hub's
 * more-games address on request. Enabling it with an empty list logs an error and switches the
 * parent object off; disabling it switches the parent off too.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.CrossPromo;

/// <summary>Cycles a few pictures of the maker's games, one a second, and opens the maker's page of apps.</summary>
public class MoreGamesForCrossPromo_QV : Behaviour
{
    public List<string> moreImages = new();
    public Image? rawImage;

    protected override void OnEnable()
    {
        if (moreImages.Count == 0)
        {
            World.Log.Error("More images has no texture in MoreGamesForCrossPromo_QV");
            Object.Parent?.SetActive(false);
            return;
        }
        Show(0);
        StartRoutine(Cycle(), "cycle");
    }

    protected override void OnDisable() => Object.Parent?.SetActive(false);

    private IEnumerator<Wait?> Cycle()
    {
        var index = 0;
        Show(index);
        while (Object.ActiveInHierarchy)
        {
            yield return Wait.RealSeconds(1f);
            // The remainder wraps to the start, so three pictures run 0, 1, 2, 0. It needs a
            // non-empty list, which OnEnable checks before starting this routine.
            index = (index + 1) % moreImages.Count;
            Show(index);
        }
    }

    private void Show(int index)
    {
        if (rawImage.Exists()) rawImage!.Sprite = moreImages[index];
    }

    public void MoreGames() => HouseAdServices.OpenHubAddress(World, h => h.moreGames, "more games");
}
