/*
 * Checks the link to the privacy policy by replacing the platform's url opener with a recorder and
 * giving the hub a chosen address. The panel should hand over exactly that address, or open
 * nothing and log the reason when it is empty.
 */
using Plumvale.Engine;
using Plumvale.Game.Core;
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Shell;

public class PrivacyLinkTests : GameTest
{
    /// <summary>
    /// Keeps the addresses in the order of the calls and reports success without leaving the test.
    /// </summary>
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();
        public bool OpenUrl(string url) { Opened.Add(url); return true; }
        public bool OpenStorePage(string appId) => false;
        public bool OpenFolder(string folder) => false;
    }

    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("", false)]
    public void The_privacy_link_opens_the_hubs_address_and_the_panel_allows_personalised_ads(string address, bool opens)
    {
        var opener = new RecordingOpener();
        World.Services.Register<IUrlOpener>(opener);
        // The panel takes the address from this static instance, so it must be set before the link
        // is followed.
        AssignAdIds_QV.instance = World.CreateObject("hub-data").AddComponent<AssignAdIds_QV>();
        AssignAdIds_QV.instance.privacypolicy = address;
        var panel = World.CreateObject("Privacy").AddComponent<PrivacyPanel_QV>();
        Assert.True(AdsInitilizer.PersonlizedAds);

        panel.VisitWebsite();

        Assert.Equal(opens ? new[] { address } : Array.Empty<string>(), opener.Opened);
        Assert.Equal(!opens, World.Log.Contains("no privacy policy address"));
    }
}
