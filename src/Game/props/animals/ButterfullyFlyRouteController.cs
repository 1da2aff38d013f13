using Plumvale.Engine;

namespace Plumvale.Game.Props.Animals;

/// <summary>A butterfly that flies its route when pressed; its buttons wait until it has landed again.</summary>
public class ButterfullyFlyRouteController : Behaviour
{
    public Animator? myAnim;
    public Button? myBtn, myBtn2;
    public AudioSource? _myaudio;

    protected override void OnCreate() => _myaudio = Get<AudioSource>();

    public void ButterFlyClicked()
    {
        if (myAnim.Exists()) myAnim!.Enabled = true;
        SetButtons(false);
        if (_myaudio.Exists()) _myaudio!.Play();
    }

    /// <summary>Called by the route's last animation event.</summary>
    public void DisableAnimator()
    {
        if (myAnim.Exists()) myAnim!.Enabled = false;
        SetButtons(true);
        if (_myaudio.Exists()) _myaudio!.Stop();
    }

    private void SetButtons(bool on)
    {
        if (myBtn.Exists()) myBtn!.Enabled = on;
        if (myBtn2.Exists()) myBtn2!.Enabled = on;
    }
}
