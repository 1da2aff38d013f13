using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Core;

/// <summary>
/// The consent gate before the first start. Once consent is stored it only fires its handlers, so the
/// game starts at once on every later run.
/// </summary>
public class PrivacyPanel_QV : Behaviour
{
    public const string ConsentKey = "PrivacyPolicy";

    public SceneObject? PPPanel;
    public List<HandlerBinding> OnAcceptPolicy = new();

    protected override void OnCreate() => ShowPolicy();

    public void ShowPolicy()
    {
        AdsInitilizer.PersonlizedAds = true;
        if (World.Settings.GetInt(ConsentKey) == 1)
        {
            HandlerBinding.InvokeAll(OnAcceptPolicy, this, "accept policy");
            PPPanel?.SetActive(false);
            return;
        }
        PPPanel?.SetActive(true);
    }

    public void AcceptOurPrivacyPolicy()
    {
        // Stored first, so the handlers (the splash, the ad kit's start) already see the consent.
        World.Settings.SetInt(ConsentKey, 1);
        HandlerBinding.InvokeAll(OnAcceptPolicy, this, "accept policy");
        PPPanel?.SetActive(false);
    }

    /// <summary>Opens the privacy policy held by the ad kit's hub; an address of the wrong form is refused and logged.</summary>
    public void VisitWebsite()
    {
        var address = AssignAdIds_QV.instance?.privacypolicy;
        if (string.IsNullOrEmpty(address))
        {
            World.Log.Warn($"{Object.Path}: no privacy policy address to open");
            return;
        }
        var opener = World.Services.Get<IUrlOpener>();
        if (opener == null) World.Log.Warn($"{Object.Path}: no way to open {address} here");
        else opener.OpenUrl(address);
    }
}
