using Plumvale.Engine;
using Plumvale.Game.Core;

namespace Plumvale.Game.Props.Haunted;

/// <summary>A magic box: pressed, its lid pops off and one of its two jokers springs out for 2 s, the two in turn.</summary>
public class MagicBoxController : Behaviour
{
    public Image? boxLid;
    public Button? boxBtn, boxBtn2;
    public SceneObject? joker1, joker2;

    /// <summary>The joker the next press shows.</summary>
    public int tempJoker = 1;

    public void BoxClicked() => World.Guard(this, nameof(BoxClicked), () =>
    {
        if (SoundManager.Instance.Exists()) SoundManager.Instance!.playParticleSound();
        var shown = tempJoker == 2 ? joker2 : joker1;
        tempJoker = tempJoker == 2 ? 1 : 2;
        SetPressable(false);
        // The box closes again even without its joker, so it never stays stuck.
        CallLater(nameof(OffBox), 2f);
        if (shown.Exists()) shown!.SetActive(true);
        else World.Log.Error($"{Object.Path} MagicBoxController: no joker {(tempJoker == 1 ? 2 : 1)}");
    });

    public void OffBox() => World.Guard(this, nameof(OffBox), () =>
    {
        SetPressable(true);
        if (joker1.Exists()) joker1!.SetActive(false);
        if (joker2.Exists()) joker2!.SetActive(false);
    });

    private void SetPressable(bool ready)
    {
        if (boxBtn.Exists()) boxBtn!.Enabled = ready;
        if (boxBtn2.Exists()) boxBtn2!.Enabled = ready;
        if (boxLid.Exists()) boxLid!.Enabled = ready;
    }
}
