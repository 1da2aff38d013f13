/*
 * Runs the AdTestPanel scene, which holds two NativeAdsHandler components: one shows an app and
 * chooses again on a timer, the other is flagged as the splash loader and shows none. StartPanel
 * fills the cache before the scene runs, so the first choice needs no download. The update test
 * then sets an address on the running panel and clears the static _updatesChecked, so that the
 * next timed choice fetches the newer descriptor.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.NativeAds;

namespace Plumvale.Game.Tests.Services.HouseAds;

/// <summary>The native house ad of the ad test panel's scene, from its cache.</summary>
public class NativeAdTests : HouseAdTest
{
    private HeadlessHost StartPanel()
    {
        Cache("Nook246_NativeAds.json", ServedDescriptor(1, "app.a", "app.b", "app.c"));
        // Gives the three icons the shades 60, 120 and 180.
        for (var i = 0; i < 3; i++) CacheIcon($"NativeAds_{i}.png", (byte)(60 + i * 60));
        var host = Host();
        host.Run("AdTestPanel");
        host.Step(2);
        return host;
    }

    [Fact]
    public void The_panel_shows_an_app_and_chooses_again_every_10_s_while_the_loader_shows_none()
    {
        var host = StartPanel();
        var icon = host.Find("Canvas/NativeAd/Icon")!;
        Assert.True(icon.ActiveSelf);
        Assert.NotNull(icon.Get<DrawableTexture>());
        var handlers = host.World.FindAll<NativeAdsHandler>();
        // Single also checks the scene: it throws unless exactly one handler of each kind is
        // there.
        var panel = handlers.Single(h => !h.SplashLoadCrossPromotion);
        var loader = handlers.Single(h => h.SplashLoadCrossPromotion);

        // Collects the first choice and twelve more. More than one distinct id shows that the
        // choice moves, without asking that each change brings a different app.
        var chosen = new HashSet<string> { panel.id };
        for (var i = 0; i < 12; i++)
        {
            host.Advance(NativeAdsHandler.ChangeSeconds);
            chosen.Add(panel.id);
        }
        Assert.True(chosen.Count > 1);
        Assert.Equal("", loader.id);

        host.ClickButton("Canvas/NativeAd/Play");
        Assert.Equal("https://play.google.com/store/apps/details?id=" + panel.id, Opened.Last());
    }

    [Fact]
    public void A_newer_descriptor_forces_its_icons_once_and_not_on_every_change()
    {
        var host = StartPanel();
        Addresses.NativeAds = Server.Url("native.json");
        Server.Serve("native.json", ServedDescriptor(2, "app.x", "app.y"));
        ServeIcons("app.x", "app.y");
        var panel = host.World.FindAll<NativeAdsHandler>().Single(h => !h.SplashLoadCrossPromotion);
        // The scene is already running, so the address is handed to the handler directly as well
        // as set in Addresses.
        panel.configFileUrl = Addresses.NativeAds;
        NativeAdsHandler._updatesChecked = false;
        // The next choice starts the one download of the run.
        host.Advance(NativeAdsHandler.ChangeSeconds);
        // Waits for the icons too, because the count taken next is the baseline for the three
        // changes that follow.
        Assert.True(FramesUntil(host, () => panel._currentDesc!.Version == 2 && Server.Requested.Count(p => p.StartsWith("/icon/")) >= 2));
        var fetched = Server.Requested.Count(p => p.StartsWith("/icon/"));
        host.Advance(NativeAdsHandler.ChangeSeconds * 3);
        Assert.Equal(fetched, Server.Requested.Count(p => p.StartsWith("/icon/")));
        // The new list has two apps, so the third icon of the old one must be removed.
        Assert.False(File.Exists(Data("NativeAds_2.png")));
    }
}
