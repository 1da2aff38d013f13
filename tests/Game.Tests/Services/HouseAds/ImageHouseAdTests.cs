/*
 * Plays the rotating picture ad through two objects that carry the same component: a loader, which
 * reads the cached descriptor and asks the server for a newer one, and a panel, which shows the
 * pictures. The two meet in static members such as videoLinks, imagesList and randomNumberofApps.
 * A test therefore fills the cache and the server first, starts the loader, steps frames until
 * videoLinks is set, and only then starts the panel. The low-end test is the exception, since
 * there videoLinks stays null.
 */
using Plumvale.Engine;
using Plumvale.Game.Services;
using Plumvale.Game.Services.ImageAds;
using Plumvale.Game.Tests.Shell;
using Ads = Plumvale.Game.Services.ImageAds.GifCrossPromotionHandler_QV;

namespace Plumvale.Game.Tests.Services.HouseAds;

public class ImageHouseAdTests : HouseAdTest
{
    private const string DescriptorFile = "Nook246_GifData.json";
    /// <summary>
    /// The number is the app's position in the descriptor's list, counted from 0, so a list of
    /// three uses the names 0 to 2.
    /// </summary>
    private static string Picture(int i) => $"StaticAds_{i}.jpg";

    private SceneObject _image = null!;
    private SceneObject _moreGames = null!;
    private Button _play = null!;

    /// <summary>
    /// The address is set before the object is built, so the component has it from its start. A
    /// test that serves nothing there gets a 404.
    /// </summary>
    private void StartLoader()
    {
        Addresses.ImageAds = Server.Url("imageads.json");
        ShellKit.Build(World, "Loader", o => o.AddComponent<Ads>().SplashLoadCrossPromotion = true);
    }

    /// <summary>
    /// The component is made inside the build callback and handed out through a captured local,
    /// which holds null only until Build has run the callback.
    /// </summary>
    private Ads StartPanel()
    {
        Ads panel = null!;
        ShellKit.Build(World, "Panel", o =>
        {
            _image = World.CreateObject("PromoImage", o);
            _image.AddComponent<Image>();
            _play = _image.AddComponent<Button>();
            _moreGames = World.CreateObject("MoreGames", o);
            panel = o.AddComponent<Ads>();
            panel.IsCrossPromo = true;
            panel.PromoImage = _image;
            panel.PlayBtn = _play;
            panel.MoreGames = _moreGames;
        });
        return panel;
    }

    /// <summary>
    /// Turns the red channel from 0..1 back into the byte the picture was cached with, so a shade
    /// of 40 reads as 40. Rounding matters: a plain cast would cut 39.99 down to 39. The pattern is
    /// there to name the colour.
    /// </summary>
    private byte Shade() => _image.Get<DrawableTexture>()!.GetPixel(0, 0) is var c ? (byte)MathF.Round(c.R * 255) : (byte)0;

    [Fact]
    public void A_newer_descriptor_with_this_app_among_four_replaces_every_picture_and_the_panel_rotates_every_30_s()
    {
        Cache(DescriptorFile, Descriptor(1, "old.a", "old.b", "old.c", "old.d"));
        for (var i = 0; i < 4; i++) CacheIcon(Picture(i), 250);
        // Four entries are served, but this app's own is dropped, which leaves three. Picture 3 of
        // the old list must then be gone from the cache.
        Server.Serve("imageads.json", ServedDescriptor(2, "app.a", OwnId, "app.b", "app.c"));
        ServeIcons("app.a", "app.b", "app.c");

        StartLoader();
        Assert.True(FramesUntil(() => Ads.videoLinks != null));
        Assert.Equal(["app.a", "app.b", "app.c"], Ads.imagesList.Select(a => a.bundleId));
        Assert.Equal([true, true, true, false], Enumerable.Range(0, 4).Select(i => File.Exists(Data(Picture(i)))).ToArray());
        // The old picture was cached with 250; another value here shows that the file was
        // rewritten and not just kept under the same name.
        Assert.NotEqual(250, File.ReadAllBytes(Data(Picture(0)))[5]);

        var panel = StartPanel();
        World.Step(1f / 60f);
        World.Step(1f / 60f);
        Assert.True(_image.ActiveSelf);
        Assert.False(_moreGames.ActiveSelf);
        var shown = new List<int> { Ads.randomNumberofApps };
        for (var change = 0; change < 4; change++)
        {
            // The extra 0.1 s carries the run past the change, so each turn samples the next
            // choice.
            Run(Ads.ChangeSeconds + 0.1f);
            shown.Add(Ads.randomNumberofApps);
        }
        // Pairs each sample with the one after it, so only neighbours must differ; an app may come
        // back later.
        Assert.All(shown.Zip(shown.Skip(1)), p => Assert.NotEqual(p.First, p.Second));
        Assert.True(_play.Click());
        Assert.Equal("https://play.google.com/store/apps/details?id=" + Ads.imagesList[Ads.randomNumberofApps].bundleId, Opened.Last());
        Assert.Equal(Ads.imagesList[Ads.randomNumberofApps].bundleId, panel.id);
    }

    [Fact]
    public void A_pool_of_one_shows_the_same_app_every_time()
    {
        Server.Serve("imageads.json", ServedDescriptor(1, "app.a"));
        ServeIcons("app.a");
        StartLoader();
        Assert.True(FramesUntil(() => Ads.videoLinks != null));
        StartPanel();
        // With one entry there is no other index to move to, so three periods must pass with index
        // 0 chosen again and the picture still shown.
        Run(Ads.ChangeSeconds * 3);
        Assert.Equal(0, Ads.randomNumberofApps);
        Assert.True(_image.ActiveSelf);
    }

    [Fact]
    public void A_failed_download_leaves_no_panel_waiting_and_the_cached_pictures_still_rotate()
    {
        Cache(DescriptorFile, Descriptor(1, "app.a", "app.b"));
        CacheIcon(Picture(0), 40);
        CacheIcon(Picture(1), 80);
        StartLoader();   // the descriptor's address answers 404
        // videoLinks is also set when the download fails; a panel that waits for it would
        // otherwise never get its cached pictures.
        Assert.True(FramesUntil(() => Ads.videoLinks != null));
        Assert.False(Ads.isLooding);

        StartPanel();
        World.Step(1f / 60f);
        Assert.True(_image.ActiveSelf);
        // Either app may be chosen first, so both shades are accepted.
        Assert.Contains(Shade(), new byte[] { 40, 80 });
    }

    [Fact]
    public void An_unreadable_picture_keeps_the_picture_and_the_link_already_shown()
    {
        Cache(DescriptorFile, Descriptor(1, "app.a", "app.b"));
        CacheIcon(Picture(0), 40);
        CacheIcon(Picture(1), 80);
        StartLoader();
        Assert.True(FramesUntil(() => Ads.videoLinks != null));
        var panel = StartPanel();
        World.Step(1f / 60f);
        // Taken while both files are still readable, as the state the failed change has to leave
        // alone.
        var (shade, id) = (Shade(), panel.id);
        // Whichever picture comes next is broken.
        File.WriteAllText(Data(Picture(0)), "broken");
        File.WriteAllText(Data(Picture(1)), "broken");

        Run(Ads.ChangeSeconds + 0.1f);
        Assert.Equal(shade, Shade());
        // The id must stay with the picture: had it moved on alone, a press would open a different
        // app from the one on show.
        Assert.Equal(id, panel.id);
        Assert.True(World.Log.Contains("cannot be shown"));
    }

    [Fact]
    public void On_a_low_end_device_nothing_is_loaded_or_shown()
    {
        Device.MemoryMegabytes = 1024;
        var hub = CreateHub();
        // A valid descriptor is served, so the empty request list below means that nobody asked,
        // not that there was nothing to get.
        Server.Serve("imageads.json", ServedDescriptor(1, "app.a"));
        StartLoader();
        StartPanel();
        // Nothing is expected to happen, so there is no condition to wait for and a fixed time has
        // to do.
        Settle(0.3f);
        Assert.Null(Ads.videoLinks);
        Assert.Empty(Server.Requested);
        Assert.False(_image.ActiveSelf);
        Assert.True(hub.SetLowEndDevices);
    }
}
