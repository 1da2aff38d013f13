using Plumvale.Engine;

namespace Plumvale.Game.Services.MoreApps;

/// <summary>The parts of one row of the more-apps list.</summary>
public class ItemView : Behaviour
{
    public Image? icon;
    public Text? appName;
    public Button? btn;
}
