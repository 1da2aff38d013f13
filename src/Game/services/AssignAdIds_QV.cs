using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>The ad kit's hub: configuration, banner and interstitial operations.</summary>
public class AssignAdIds_QV : Behaviour
{
    public static AssignAdIds_QV? instance;

    public ShowBannerEnum showBanner = ShowBannerEnum.showBanner;
    public string privacypolicy = "";

    public void ShowBanner() { }
    public void HideBanner() { }
}
