/*
 * Checks that the ad banner never overlaps the character panel, by turning both into rectangles in
 * canvas coordinates and testing them for overlap. One test computes the banner from the hub's
 * configured position and compares it with the panels of the scenes in the build list. The other
 * plays the route from the splash to the garden against simulated ad networks and measures the
 * banner object that is really on screen. The first catches a bad position in any listed room, the
 * second a banner that ends up elsewhere or hidden after the loading screens.
 */
using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Services;
using Plumvale.Game.Services.AdSdk;
using Plumvale.Game.Services.Simulated;
using Plumvale.Game.Tests.Services.HubKit;
using Plumvale.Game.Tests.Services.Networks;

namespace Plumvale.Game.Tests.Shell;

/// <summary>The banner sits where it covers no play: clear of the character panel of every room.</summary>
public class BannerPlacementTests : GameTest
{
    /// <summary>
    /// Axis-aligned rectangle in canvas units. Overlaps relies on Min being the smaller corner on
    /// both axes, so whoever builds one must order the corners.
    /// </summary>
    private readonly record struct Rect(Vector2 Min, Vector2 Max)
    {
        /// <summary>
        /// The comparisons are strict, so rectangles that only share an edge do not overlap: spans
        /// 0..10 and 10..20 are clear of each other, 0..10 and 9..20 are not.
        /// </summary>
        public bool Overlaps(Rect o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;
        public override string ToString() => $"({Min.X:0}, {Min.Y:0})..({Max.X:0}, {Max.Y:0})";
    }

    /// <summary>
    /// Maps two opposite corners of the object through its own transform and then to the canvas, so
    /// the scale and position of its parents count. The object must have a RectSize; without one
    /// the read of Value throws.
    /// </summary>
    private static Rect CanvasRect(HeadlessHost host, SceneObject o)
    {
        var half = o.RectSize!.Value / 2;
        var a = host.WorldToCanvas(o.TransformPoint(-half));
        var b = host.WorldToCanvas(o.TransformPoint(half));
        // A mirrored axis can swap the two corners, so they are sorted again per axis to keep Min
        // below Max.
        return new Rect(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Where the hub the splash configures puts a banner of the kind it asks for.</summary>
    private static Rect ConfiguredBanner(HeadlessHost host)
    {
        // The splash has to run first, because the hub component that holds the ad position is
        // looked up in its world.
        host.Run("Splash");
        var hub = host.World.FindFirst<AssignAdIds_QV>()!;
        var size = SimulatedAdScreen.SizeOf(BannerSize.Standard);
        var centre = SimulatedAdScreen.PlaceOf(hub.adsPosition, size);
        // PlaceOf gives a centre, so half the size goes to each side: a centre of 0 and a width of
        // 320 would span -160 to 160.
        return new Rect(centre - size / 2, centre + size / 2);
    }

    [Fact]
    public void The_configured_banner_covers_no_rooms_character_panel()
    {
        var host = ShellKit.Host();
        var banner = ConfiguredBanner(host);
        var rooms = 0;
        // Indexes 0 and 1 are the splash and the menu, which are not rooms.
        foreach (var entry in host.Scenes.BuildList.Scenes.Where(e => e.Index >= 2))
        {
            host.Run(entry.Name);
            host.Step();
            foreach (var panel in host.World.FindAllWithTag("CharacterPanel").Where(p => p.Name == "CharacterPanel"))
            {
                // Counts the panels that were really compared. If the tag or the name changed, the
                // loop would compare nothing, and the check after it turns that into a failure.
                rooms++;
                var rect = CanvasRect(host, panel);
                Assert.False(banner.Overlaps(rect), $"{entry.Name}: the banner {banner} covers the character panel {rect}");
            }
        }
        Assert.True(rooms >= 2, $"only {rooms} rooms with a character panel");
    }

    [Fact]
    public void Through_the_loading_screen_into_the_garden_the_banner_shows_clear_of_the_character_panel()
    {
        var settings = new MemorySettings();
        // With consent already stored the splash goes on to the menu without waiting for a tap on
        // its panel.
        settings.SetInt("PrivacyPolicy", 1);
        var host = ShellKit.Host(settings);
        var world = host.World;
        world.Services.Register<IConnectivity>(new FakeConnectivity());
        world.Services.Register<IDeviceInfo>(new FakeDevice());
        world.Services.Register<IAnalytics>(new FakeAnalytics());
        world.Services.Register<IRemoteSettings>(new FakeRemote());
        world.Services.Register<IToast>(new FakeToast());
        var simulation = new AdSimulationSettings();
        // Short latencies let the simulated ads arrive well within the waits below.
        simulation.MobileAds.LatencySeconds = 0.1f;
        simulation.Mediation.LatencySeconds = 0.1f;
        var networks = SimulatedAdNetworks.Install(world, simulation);

        host.Run("Splash");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "MainMenu", 6f));
        host.Advance(1f);
        host.ClickButton("Canvas/House");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "HouseMap", 20f));
        host.Advance(0.5f);
        host.ClickButton("Canvas/Rooms/Kitchen");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "HouseKitchen", 3f));
        host.Advance(0.5f);
        host.ClickButton("Canvas/GardenButton");
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "Loading", 3f));
        Assert.True(host.StepUntil(() => host.CurrentScene!.Name == "HouseGarden", 20f));
        host.Advance(1f);

        // The strip, not the loading screens' medium rectangle, which the room has hidden again.
        var strip = "Banner " + ((SimulatedBanner)IntitializeAdmobAds_QV.bannerView!).UnitId;
        var banner = networks.Screen.Root.Children.Single(c => c.Name == strip);
        Assert.True(banner.ActiveInHierarchy, "the loading screen shows the banner on its way into the room");
        // The big banner still exists at this point, so its visibility is checked instead of its
        // absence.
        Assert.False(((SimulatedBanner)BigBannerHandler.bannerView!).IsVisible);
        var panel = host.World.FindAllWithTag("CharacterPanel").Single(p => p.Name == "CharacterPanel");
        Assert.False(CanvasRect(host, banner).Overlaps(CanvasRect(host, panel)), $"{CanvasRect(host, banner)} {CanvasRect(host, panel)}");
    }
}
