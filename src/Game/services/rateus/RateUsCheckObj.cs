/*
 * Runs a rating panel: a star click or a posted suggestion shows a thank-you message and then
 * closes the panel. StarClick and PostClick both call ShowThanks for the message and start Thanks,
 * which waits a second, resets the stars and message and hides the objects.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.RateUs;

/// <summary>The rate-us panel: five stars, a suggestion box and a thank-you message.</summary>
public class RateUsCheckObj : Behaviour
{
    private static readonly Vector3 ThanksScale = new(0.6f, 0.6f, 1f);

    public List<SceneObject> SelectedStars_Img = new();
    public List<Button> All_StarsBtn = new();
    public SceneObject? SuggestionBox;
    public SceneObject? ThankYou_Text;
    public SceneObject? MainPanel;

    /// <summary>
    /// The index counts from 0 and is checked against the star images, not the buttons; i = 2
    /// lights images 0, 1 and 2. The store page opens whichever star is clicked.
    /// </summary>
    public void StarClick(int i)
    {
        if (i < 0 || i >= SelectedStars_Img.Count)
        {
            World.Log.Warn($"rate us: star {i} is not one of the {SelectedStars_Img.Count} stars; ignored");
            return;
        }
        // PopupHandler_QV reads this same key and stops showing its popup once it is 1.
        World.Settings.SetInt("AppRate", 1);
        // Locked until Thanks unlocks them, so a second click can't open the page again meanwhile.
        foreach (var star in All_StarsBtn) if (star.Exists()) star.Interactable = false;
        for (var s = 0; s <= i; s++) if (SelectedStars_Img[s].Exists()) SelectedStars_Img[s].SetActive(true);
        HouseAdServices.OpenHubAddress(World, h => h.rates_us, "rate-us");
        ShowThanks(0.5f);
        StartRoutine(Thanks(), "thanks");
    }

    public void PostClick()
    {
        if (SuggestionBox.Exists())
        {
            SuggestionBox!.SetActive(false);
            Scale(SuggestionBox, Vector3.Zero, 0.3f);
        }
        ShowThanks(0.2f);
        StartRoutine(Thanks(), "thanks");
    }

    public void CrossRAteUSClick() => PostClick();

    private void ShowThanks(float delay)
    {
        if (!ThankYou_Text.Exists()) return;
        ThankYou_Text!.SetActive(true);
        Scale(ThankYou_Text, ThanksScale, delay);
    }

    private IEnumerator<Wait?> Thanks()
    {
        // Leaves time for the message to grow: after a star click the tween ends at 0.5 + 0.2 =
        // 0.7 seconds, after a post at 0.4.
        yield return Wait.Seconds(1f);
        foreach (var star in All_StarsBtn) if (star.Exists()) star.Interactable = true;
        foreach (var filled in SelectedStars_Img) if (filled.Exists()) filled.SetActive(false);
        if (ThankYou_Text.Exists())
        {
            ThankYou_Text!.SetActive(false);
            Scale(ThankYou_Text, Vector3.Zero, 0f);
        }
        Object.SetActive(false);
        if (MainPanel.Exists())
        {
            MainPanel!.SetActive(false);
            // Back to full size, so the panel is not left shrunken for its next opening.
            MainPanel.LocalScale = Vector3.One;
        }
    }

    private void Scale(SceneObject target, Vector3 to, float delay) =>
        World.Tweens.ScaleTo(target, new TweenArgs { X = to.X, Y = to.Y, Z = to.Z, Time = 0.2f, Delay = delay, IsLocal = true });
}
