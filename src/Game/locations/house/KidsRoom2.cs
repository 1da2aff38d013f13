/*
 * Runs the playroom's TV, star box and hippo. The TV steps through its programmes with a counter
 * that wraps, the box is closed by a delayed call, and the hippo toggles on its clip's own state.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Locations;

/// <summary>The playroom: a TV with four programmes, a star box that closes again, a hippo toy.</summary>
public class KidsRoom2 : Behaviour
{
    public SpriteAnimation? anim1, anim2, anim3, anim4;
    public int animCount;
    public SceneObject? closeBox, OpenBox;
    public ClipPlayer? hippo;

    public void TvClicked() => this.Press(nameof(TvClicked), () =>
    {
        // All four programmes must be set, even those not shown by this press; otherwise the press
        // ends before the counter moves.
        var programmes = new[]
        {
            this.Need(anim1, nameof(anim1)), this.Need(anim2, nameof(anim2)),
            this.Need(anim3, nameof(anim3)), this.Need(anim4, nameof(anim4)),
        };
        animCount++;
        this.Award("tv", 10);
        foreach (var p in programmes) p.Object.SetActive(false);
        // From 0, presses show anim1 to anim4, and the fourth resets the counter so the fifth
        // shows anim1 again. The counter is public, so the range check guards the index: a
        // starting value of 7 becomes 8, shows nothing and wraps to 0.
        if (animCount is >= 1 and <= 4)
        {
            var shown = programmes[animCount - 1];
            shown.Object.SetActive(true);
            shown.PlayAnimation();
        }
        if (animCount >= 4) animCount = 0;
    });

    public void StarAnimation() => CallLater(nameof(CloseBox), 5.5f);

    public void CloseBox() => this.Press(nameof(CloseBox), () =>
    {
        this.Need(closeBox, nameof(closeBox)).SetActive(true);
        this.Need(OpenBox, nameof(OpenBox)).SetActive(false);
    });

    public void HippoClicked() => this.Press(nameof(HippoClicked), () =>
    {
        var h = this.Need(hippo, nameof(hippo));
        if (h.IsPlaying) h.Stop();
        else h.Play();
    });
}
