/*
 * Checks which call the hub passes to the mobile-ads network for a banner operation, given whether
 * a banner exists and the hub's showBanner mode. The table test builds a kit, runs one hub method
 * and compares the names recorded by the fake network; the other test uses a bare hub with no
 * network under it.
 */
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.HubKit;

public class BannerTests : HubTest
{
    public enum Op { Show, Hide, Request, ShowMine, Destroy }

    /// <summary>
    /// An empty expected string means the network must not be called. Show without a banner
    /// requests one in either mode, whereas Show with a banner and hideBanner ends in
    /// DestoryBanner.
    /// </summary>
    [Theory]
    [InlineData(Op.Show, false, ShowBannerEnum.showBanner, "RequestBanner")]
    [InlineData(Op.Show, false, ShowBannerEnum.hideBanner, "RequestBanner")]
    [InlineData(Op.Show, true, ShowBannerEnum.showBanner, "ShowBanner")]
    [InlineData(Op.Show, true, ShowBannerEnum.hideBanner, "DestoryBanner")]
    [InlineData(Op.Hide, false, ShowBannerEnum.showBanner, "")]
    [InlineData(Op.Hide, true, ShowBannerEnum.showBanner, "HideBanner")]
    [InlineData(Op.Hide, true, ShowBannerEnum.hideBanner, "DestoryBanner")]
    [InlineData(Op.Request, false, ShowBannerEnum.hideBanner, "")]
    [InlineData(Op.Request, false, ShowBannerEnum.showBanner, "RequestBanner")]
    [InlineData(Op.Request, true, ShowBannerEnum.showBanner, "ShowBanner")]
    [InlineData(Op.ShowMine, true, ShowBannerEnum.hideBanner, "RequestBanner")]
    [InlineData(Op.Destroy, false, ShowBannerEnum.showBanner, "")]
    [InlineData(Op.Destroy, true, ShowBannerEnum.showBanner, "DestoryBanner")]
    public void Banner_operation_by_banner_and_mode(Op op, bool hasBanner, ShowBannerEnum mode, string expected)
    {
        var kit = CreateKit(h => h.showBanner = mode);
        kit.MobileAds.HasBanner = hasBanner;
        switch (op)
        {
            case Op.Show: kit.Hub.ShowBanner(); break;
            case Op.Hide: kit.Hub.HideBanner(); break;
            case Op.Request: kit.Hub.RequestBanner(); break;
            case Op.ShowMine: kit.Hub.ShowMyBanner(); break;
            case Op.Destroy: kit.Hub.DestoryBanner(); break;
        }
        Assert.Equal(expected == "" ? [] : new[] { expected }, kit.MobileAds.Calls);
    }

    [Fact]
    public void Banner_calls_without_a_network_are_logged_once_and_do_nothing()
    {
        var hub = CreateHub();
        hub.HideBanner();
        hub.HideBanner();
        hub.ShowBanner();
        // Three calls over two different methods must leave a single log line between them.
        Assert.Single(World.Log.Recent, l => l.Contains("no mobile-ads network"));
    }
}
