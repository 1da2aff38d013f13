/*
 * Checks the medium-rectangle banner: which unit id it requests, when it is made again, and how it
 * is shown and hidden. BigBannerHandler keeps the current rectangle in the static bannerView, and
 * the id index and shown state in the settings, while BigBannerActivator drives it as a panel is
 * enabled and disabled. Frames must run after a request before its result can be checked, because
 * the simulated network answers a frame later.
 */
using Plumvale.Game.Services;
using Plumvale.Game.Services.AdSdk;
using Plumvale.Game.Services.Simulated;

namespace Plumvale.Game.Tests.Services.Networks;

public class BigBannerTests : AdKitFixture
{
    private readonly BigBannerHandler _handler;

    public BigBannerTests()
    {
        Hub.BigBannerIDs = ["big-0", "big-1", "big-2"];
        _handler = World.CreateObject("Big Banner").AddComponent<BigBannerHandler>();
        MobileAdsReadyWithoutRoutine();
    }

    private List<string> Units => Networks.MobileAds.Requests.Where(r => r.Format == AdFormat.MediumRectangle).Select(r => r.UnitId).ToList();

    [Fact]
    public void Failures_walk_the_id_list_and_stop_at_its_end()
    {
        Simulation.MobileAds.FillRate = 0;
        _handler.RequestBanner();
        // Each failure leads to a request for the next id, so five frames leave room for a fourth
        // request that must not come.
        Frames(5);
        Assert.Equal(["big-0", "big-1", "big-2"], Units);
        Assert.Equal(2, World.Settings.GetInt("BigbannerAdID"));
    }

    [Fact]
    public void An_opened_ad_returns_the_index_to_the_first_id()
    {
        Simulation.MobileAds.FillRate = 0;
        _handler.RequestBanner();
        // The fill rate counts when a request is made, so big-0 still fails and the retry with
        // big-1 is filled, leaving the index at 1.
        Simulation.MobileAds.FillRate = 1;
        Frames(3);
        Assert.Equal(1, World.Settings.GetInt("BigbannerAdID"));
        Networks.Screen.Root.Children.Single().FindChild("Card")!.Get<Plumvale.Engine.Button>()!.Click();
        Frames(2);
        Assert.Equal(0, World.Settings.GetInt("BigbannerAdID"));
    }

    [Fact]
    public void Show_at_a_new_position_requests_a_new_rectangle_there_and_hide_on_start_hides_the_first()
    {
        _handler.HideOnStart = true;
        _handler.RequestBanner();
        Frames(2);
        var first = (SimulatedBanner)BigBannerHandler.bannerView!;
        Assert.False(first.IsVisible);

        _handler.ShowBigBanner(AdPosition.TopRight);
        Frames(2);
        var second = (SimulatedBanner)BigBannerHandler.bannerView!;
        Assert.True(first.IsDestroyed);
        // The new rectangle is visible although HideOnStart hid the first.
        Assert.Equal((AdPosition.TopRight, BannerSize.MediumRectangle, true), (second.Position, second.Size, second.IsVisible));
        // Shown is stored as 0 and hidden as 1; -1 would mean that nothing was written.
        Assert.Equal(0, World.Settings.GetInt("BigBannerStatus", -1));

        _handler.HideBigBanner();
        Assert.False(second.IsVisible);
        Assert.Equal(1, World.Settings.GetInt("BigBannerStatus", -1));
    }

    [Fact]
    public void Show_at_the_same_position_without_a_rectangle_does_nothing()
    {
        _handler.ShowBigBanner(_handler.BigBannerPosition);
        Assert.Null(BigBannerHandler.bannerView);
        Assert.False(World.Settings.HasKey("BigBannerStatus"));
    }

    [Theory]
    [InlineData(BigBannerActivator.BannerStatus.Show, BigBannerActivator.BannerStatus.Hide, true, false)]
    [InlineData(BigBannerActivator.BannerStatus.Hide, BigBannerActivator.BannerStatus.Show, false, true)]
    public void The_activator_follows_its_object(BigBannerActivator.BannerStatus onEnable, BigBannerActivator.BannerStatus onDisable, bool visibleWhenEnabled, bool visibleWhenDisabled)
    {
        _handler.RequestBanner();
        Frames(2);
        var banner = (SimulatedBanner)BigBannerHandler.bannerView!;
        banner.Hide();
        var o = World.CreateObject("Panel");
        // Inactive while the fields are set, so the activator is first enabled with the values of
        // the row.
        o.SetActive(false);
        var activator = o.AddComponent<BigBannerActivator>();
        activator.Enable = onEnable;
        activator.Disable = onDisable;
        // With the same position, Show reveals the existing banner; another position would request
        // a new one and leave the local variable on the old.
        activator.NewBannerPosition = _handler.BigBannerPosition;
        o.SetActive(true);
        Assert.Equal(visibleWhenEnabled, banner.IsVisible);
        o.SetActive(false);
        Assert.Equal(visibleWhenDisabled, banner.IsVisible);
    }
}
