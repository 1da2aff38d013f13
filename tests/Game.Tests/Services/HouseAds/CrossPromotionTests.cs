/*
 * Runs the cross-promotion handler against a loopback server and a data folder, and checks which
 * descriptor and icons stay cached, which app is offered and what the play button opens. A test
 * usually fills the cache and the server first and then calls Start, since the handler begins its
 * work once built; afterwards it steps frames until a sign of progress appears. Downloads take
 * real time, so the waits run on the clock as well as on frames. The last test covers a separate
 * image cycler that needs no server.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.CrossPromo;
using Plumvale.Game.Tests.Shell;

namespace Plumvale.Game.Tests.Services.HouseAds;

public class CrossPromotionTests : HouseAdTest
{
    private const string DescriptorFile = "Nook246_SelfCrossPromo.json";
    private static string Icon(int i) => $"SelfCrossPromo_{i}.png";

    private SceneObject _image = null!;
    private Button _play = null!;

    /// <summary>
    /// Sets the address before the handler is built and assigns its fields inside the build
    /// callback, so the handler starts with both in place. It also fills _image and _play, which
    /// are null until then.
    /// </summary>
    private SelfCrossPromotionHandler Start(bool splash = false)
    {
        Addresses.CrossPromotion = Server.Url("crosspromo.json");
        SelfCrossPromotionHandler handler = null!;
        ShellKit.Build(World, "CrossPromo", o =>
        {
            _image = World.CreateObject("PromoImage", o);
            _image.AddComponent<Image>();
            _play = World.CreateObject("Play", o).AddComponent<Button>();
            handler = o.AddComponent<SelfCrossPromotionHandler>();
            handler.SplashLoadCrossPromotion = splash;
            handler.logOn = true;
            handler.PromoImage = _image;
            handler.PlayBtn = _play;
        });
        return handler;
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Only_a_newer_descriptor_replaces_the_cache_and_all_its_old_icons(int served, bool replaces)
    {
        // Version 2 is cached, so a served 2 is equal and not newer; of the three rows 3 alone
        // replaces it. The new list has two apps against three cached icons.
        var cached = Descriptor(2, "app.a", "app.b", "app.c");
        Cache(DescriptorFile, cached);
        for (var i = 0; i < 3; i++) CacheIcon(Icon(i));
        Server.Serve("crosspromo.json", ServedDescriptor(served, "app.x", "app.y"));
        Server.Serve("icon/app.x", FakeCodec.Picture(3, 3, 50));   // app.y's icon is missing on the server

        var handler = Start();
        // The request arriving proves only that it was sent; Settle then gives the answer and the
        // icons time to be handled.
        Assert.True(FramesUntil(() => Server.Requested.Contains("/crosspromo.json")));
        Settle();

        Assert.Equal(replaces ? 3 : 2, handler._currentDesc!.Version);
        Assert.Equal(replaces, File.ReadAllText(Data(DescriptorFile)) != cached);
        Assert.Equal(replaces, World.Log.Contains("SelfCrossPromo: Downloaded version is not new.") == false);
        // Replaced: icon 0 is the new app's, icon 1 failed and stays missing, icon 2 is gone.
        Assert.Equal(replaces ? [true, false, false] : new[] { true, true, true }, Enumerable.Range(0, 3).Select(i => File.Exists(Data(Icon(i)))).ToArray());
        // Byte 5 of the fake picture is its shade, after three letters, width and height: 50 from
        // the server, where the cached icon had 200.
        if (replaces) Assert.Equal(50, File.ReadAllBytes(Data(Icon(0)))[5]);
    }

    [Fact]
    public void The_first_download_keeps_every_app_but_this_one_and_the_play_button_opens_the_chosen_store_page()
    {
        // With the game's own id second, dropping it must still number the icons 0 to 2 without a
        // gap.
        Server.Serve("crosspromo.json", ServedDescriptor(1, "app.a", OwnId, "app.b", "app.c"));
        ServeIcons("app.a", "app.b", "app.c");

        var handler = Start();
        // id stays empty until an app has been chosen, so this waits for the download and the
        // choice together.
        Assert.True(FramesUntil(() => handler.id != ""));

        Assert.Equal(3, handler._currentDesc!.AppsCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.True(File.Exists(Data(Icon(i)))));
        Assert.False(File.Exists(Data(Icon(3))));
        Assert.True(World.Log.Contains("SelfCrossPromo: First time file load"));
        Assert.NotNull(_image.Get<DrawableTexture>());
        // The choice is random, so the test follows the handler's own index instead of expecting a
        // fixed app.
        Assert.Equal(handler._currentDesc.Items[handler.randomNumberofApps].Id, handler.id);

        Assert.True(_play.Click());
        Assert.Equal(["https://play.google.com/store/apps/details?id=" + handler.id], Opened);
    }

    [Fact]
    public void A_corrupt_cache_counts_as_missing_and_the_download_replaces_it()
    {
        // Cut off in mid-list. Its version 9 is higher than the served 1, so a replaced cache
        // shows that the number was not taken from the broken text.
        Cache(DescriptorFile, "{\"Version\": 9, \"AppsList-Android\": [");
        Server.Serve("crosspromo.json", ServedDescriptor(1, "app.a"));
        ServeIcons("app.a");

        var handler = Start();
        Assert.True(FramesUntil(() => handler.id != ""));

        Assert.True(World.Log.Contains("SelfCrossPromo: Json parse error"));
        Assert.Contains("app.a", File.ReadAllText(Data(DescriptorFile)));
    }

    [Fact]
    public void A_descriptor_cached_meanwhile_by_the_loader_is_shown_when_the_download_is_not_newer()
    {
        // The delay holds the answer back while the cache files below are written after Start. No
        // icon is served, so the picture has to come from the cache.
        Server.Serve("crosspromo.json", System.Text.Encoding.UTF8.GetBytes(ServedDescriptor(1, "app.a")), delay: TimeSpan.FromMilliseconds(300));
        var handler = Start();
        Cache(DescriptorFile, Descriptor(1, "app.a"));
        CacheIcon(Icon(0));

        Assert.True(FramesUntil(() => handler.id == "app.a"));
        Assert.True(_image.ActiveSelf);
    }

    [Fact]
    public void On_the_splash_the_icons_are_fetched_but_no_app_is_chosen()
    {
        Server.Serve("crosspromo.json", ServedDescriptor(1, "app.a", "app.b"));
        ServeIcons("app.a", "app.b");

        var handler = Start(splash: true);
        Assert.True(FramesUntil(() => File.Exists(Data(Icon(1)))));
        Settle(0.2f);

        Assert.Equal("", handler.id);
        Assert.False(_play.Click() && Opened.Count > 0);
    }

    [Theory]
    [InlineData("{\"Version\":1,\"AppsList-Android\":[{\"AppTitle\":\"x\",\"IconUrl\":\"\",\"Id\":\"a\"}]", "Json parse error")]
    [InlineData("[1,2]", "Json parse error")]
    [InlineData("{\"Version\":\"2\",\"AppsList-Android\":[]}", "not an integer")]
    public void A_broken_download_logs_one_line_and_leaves_the_cache(string body, string logged)
    {
        // The third body's version is the text "2", which would count as newer than this 1 if it
        // were converted.
        var cached = Descriptor(1, "app.a");
        Cache(DescriptorFile, cached);
        CacheIcon(Icon(0));
        Server.Serve("crosspromo.json", body);

        Start();
        Assert.True(FramesUntil(() => World.Log.Contains("SelfCrossPromo: Error parsing downloaded descriptor file")));
        Assert.True(World.Log.Contains(logged));
        Assert.Equal(cached, File.ReadAllText(Data(DescriptorFile)));
        Assert.True(_image.ActiveSelf);
    }

    [Fact]
    public void With_the_ads_switch_off_nothing_is_shown_or_downloaded()
    {
        // The base class turns the switch on, so it is turned off before Start. A valid cache and
        // a newer descriptor are both there to be ignored.
        Remote.Values["showAds"] = false;
        Cache(DescriptorFile, Descriptor(1, "app.a"));
        Server.Serve("crosspromo.json", ServedDescriptor(2, "app.b"));

        Start();
        Settle(0.3f);

        Assert.Empty(Server.Requested);
        Assert.False(_image.ActiveSelf);
    }

    [Fact]
    public void The_image_cycler_shows_its_pictures_in_turn_once_a_second()
    {
        var o = World.CreateObject("Panel");
        var cycler = ShellKit.Build(World, "Cycler", c =>
        {
            var image = c.AddComponent<Image>();
            var m = c.AddComponent<MoreGamesForCrossPromo_QV>();
            m.moreImages = ["p0", "p1", "p2"];
            m.rawImage = image;
        }, o).Get<Image>()!;

        var seen = new List<string?>();
        for (var s = 0; s < 5; s++)
        {
            // Recorded before each second passes, so five samples cover seconds 0 to 4 and show
            // the wrap from p2 back to p0.
            seen.Add(cycler.SpriteName);
            Run(1f);
        }
        Assert.Equal(["p0", "p1", "p2", "p0", "p1"], seen);
    }
}
