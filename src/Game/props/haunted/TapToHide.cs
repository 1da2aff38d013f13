using Plumvale.Engine;

namespace Plumvale.Game.Props.Haunted;

/// <summary>A hint bubble that goes away when the child taps it.</summary>
public class TapToHide : Behaviour
{
    public void Hide()
    {
        Object.SetActive(false);
        Core.SoundManager.Instance?.playClick();
    }
}
