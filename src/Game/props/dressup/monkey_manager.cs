/*
 * Steps one counter through the offered hats and bows, and changes the figure only when a wear
 * button is pressed. The arrows put the offered sprites on the buttons' own images; a wear button
 * looks its sprite up in the list to find which child of the figure to switch on. Both buttons are
 * enabled while a "teady" object touches the stand and disabled when it leaves.
 */
using Plumvale.Engine;
using Plumvale.Game.Locations.Town;

namespace Plumvale.Game.Props;

/// <summary>
/// The toy dress-up stand: while a teddy lies on it, the arrows step through twelve hats and six bows
/// and the hat and bow buttons put the offered one on the stand's figure.
/// </summary>
public class monkey_manager : Behaviour
{
    public Button? hats, bows;
    public string[] hat_img = Array.Empty<string>();
    public string[] bow_img = Array.Empty<string>();
    public int counter;

    private const int FirstBow = 1, FirstHat = 8;

    public void rightbtn() => Step(nameof(rightbtn));
    public void leftbtn() => Step(nameof(leftbtn));

    private void Step(string handler) => ShopEffects.Guarded(this, handler, () =>
    {
        counter++;
        var n = counter;
        // n runs from 1 to 12: at 12 the counter returns to 0, but n still picks hat_img[11], and
        // the next press starts again at entry 0.
        if (n >= 12) counter = 0;
        if (n - 1 < hat_img.Length) Look(hats).Sprite = hat_img[n - 1];
        // For n from 7 to 12 the bow button keeps its picture while the hats go on.
        if (n <= 6 && n - 1 < bow_img.Length) Look(bows).Sprite = bow_img[n - 1];
    });

    public void hat_btn() => ShopEffects.Guarded(this, nameof(hat_btn), () =>
    {
        ShopEffects.Vibrate(World, Object);
        var shown = Look(hats).Sprite;
        var i = Array.IndexOf(hat_img, shown);
        if (i < 0) return;
        Wear(FirstHat, hat_img.Length, i);
    });

    public void bow_btn() => ShopEffects.Guarded(this, nameof(bow_btn), () =>
    {
        ShopEffects.Vibrate(World, Object);
        var shown = Look(bows).Sprite;
        var i = Array.IndexOf(bow_img, shown);
        if (i < 0) return;
        Wear(FirstBow, bow_img.Length, i);
    });

    protected override void OnTriggerStay(Collider2D other)
    {
        if ((other.AttachedBody?.Object ?? other.Object).Tag != "teady") return;
        Buttons(true);
    }

    protected override void OnTriggerEnd(Collider2D other)
    {
        if ((other.AttachedBody?.Object ?? other.Object).Tag != "teady") return;
        Buttons(false);
    }

    private void Wear(int first, int count, int chosen)
    {
        var figure = Object.ChildAt(0) ?? throw new InvalidOperationException("the stand has no figure");
        // The figure's child order must match the lists: with six bows, choosing index 2 shows
        // child 3 and hides the rest of children 1 to 6, leaving the hats from child 8 on
        // untouched.
        for (int k = 0; k < count; k++)
            figure.ChildAt(first + k)?.SetActive(k == chosen);
    }

    private void Buttons(bool on)
    {
        if (hats != null) hats.Enabled = on;
        if (bows != null) bows.Enabled = on;
    }

    private static Image Look(Button? button) =>
        button?.Get<Image>() ?? throw new InvalidOperationException("a wear button has no image");
}
