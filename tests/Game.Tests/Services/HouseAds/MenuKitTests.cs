/*
 * Runs the MainMenu scene in a headless host and works the ad kit's objects by clicks, back
 * presses and stepped time. StartMenu builds a new host on the test's one settings store, so a
 * second call acts as a restart of the game with its counters and flags kept. Cached descriptors,
 * served answers and addresses must be in place before StartMenu for the scene to find them as it
 * starts. Results are read from the scene objects, the stored settings, the opened links and the
 * log.
 */
using Plumvale.Engine;
using Plumvale.Game.Services;
using Plumvale.Game.Services.MoreApps;
using Plumvale.Game.Services.RateUs;

namespace Plumvale.Game.Tests.Services.HouseAds;

/// <summary>The ad kit's parts of the real main menu, played through the pointer and the back key.</summary>
public class MenuKitTests : HouseAdTest
{
    private const string Kit = "AdKitMenu/";
    /// <summary>
    /// Shared by each host a test starts. xUnit makes a new instance of the class for each test, so
    /// no flag or count leaks from one test to the next.
    /// </summary>
    private readonly MemorySettings _settings = new();

    /// <summary>
    /// With privacyDone the stored flag keeps the privacy note from taking the first back press.
    /// The two steps at the end let the scene settle before a test looks at it.
    /// </summary>
    private HeadlessHost StartMenu(bool privacyDone = true)
    {
        if (privacyDone) _settings.SetInt("privacy", 1);
        var host = Host(_settings);
        // The splash's hub, kept alive, with the addresses the links open.
        var hub = host.World.CreateObject("AdKit");
        // The hub stays inactive until its addresses are set, so nothing that runs on activation
        // sees it without them.
        hub.SetActive(false);
        var h = hub.AddComponent<AssignAdIds_QV>();
        h.moreGames = "https://plumvale.example/more";
        h.privacypolicy = "https://plumvale.example/privacy";
        hub.SetActive(true);
        host.Run("MainMenu");
        host.Step(2);
        return host;
    }

    /// <summary>
    /// Asks for the whole chain of parents, so an active child of a closed panel counts as not
    /// shown. A wrong path throws instead of passing as hidden.
    /// </summary>
    private static bool Shown(HeadlessHost host, string path) => host.Find(Kit + path)!.ActiveInHierarchy;

    [Fact]
    public void The_rate_us_popup_comes_on_the_third_start_and_never_after_rating()
    {
        var shown = new List<bool>();
        HeadlessHost host = null!;
        for (var start = 1; start <= 3; start++)
        {
            host = StartMenu();
            shown.Add(Shown(host, "RateUsPopup"));
        }
        Assert.Equal([false, false, true], shown);
        // Three starts leave 4 in the store, one more than the number of starts.
        Assert.Equal(4, _settings.GetInt("ratePopupCount"));

        host.ClickButton(Kit + "RateUsPopup/RateUs");
        Assert.Equal(["https://play.google.com/store/apps/details?id=" + OwnId], Opened);
        Assert.False(Shown(host, "RateUsPopup"));
        Assert.Equal(1, _settings.GetInt("AppRate"));

        // Puts the count at a later start. With AppRate stored, the popup stays closed and the
        // count is not moved on either, so 6 must still be there afterwards.
        _settings.SetInt("ratePopupCount", 6);
        host = StartMenu();
        Assert.False(Shown(host, "RateUsPopup"));
        Assert.Equal(6, _settings.GetInt("ratePopupCount"));
    }

    [Fact]
    public void The_back_key_first_clears_the_privacy_note_then_opens_and_closes_the_rate_us_panel()
    {
        var host = StartMenu(privacyDone: false);
        Assert.True(Shown(host, "PrivacyNote"));

        // The privacy flag is missing here, so this press does not reach the rate-us panel; the
        // second press opens it and the third closes it.
        host.PressBack();
        Assert.False(Shown(host, "RateUsPanel"));
        host.PressBack();
        Assert.True(Shown(host, "RateUsPanel"));
        host.PressBack();
        Assert.False(Shown(host, "RateUsPanel"));

        // The link is the one set on the hub in StartMenu.
        host.ClickButton(Kit + "PrivacyNote/Policy");
        host.ClickButton(Kit + "PrivacyNote/Ok");
        Assert.Equal(["https://plumvale.example/privacy"], Opened);
        Assert.False(Shown(host, "PrivacyNote"));
        Assert.Equal(1, _settings.GetInt("privacy"));
    }

    [Fact]
    public void Three_stars_fill_the_first_three_rate_the_app_and_the_panel_thanks_and_closes()
    {
        var host = StartMenu();
        host.PressBack();
        // Stars are numbered from 0, so Star2 is the third and fills 0, 1 and 2.
        host.ClickButton(Kit + "RateUsPanel/Star2");

        var filled = Enumerable.Range(0, 5).Select(i => Shown(host, $"RateUsPanel/Star{i}/Filled")).ToArray();
        Assert.Equal([true, true, true, false, false], filled);
        Assert.Equal(1, _settings.GetInt("AppRate"));
        Assert.Single(Opened);
        Assert.True(Shown(host, "RateUsPanel/ThankYou"));
        // While the thanks are showing the stars take no press, so the same opening cannot rate
        // twice.
        Assert.False(host.Find(Kit + "RateUsPanel/Star4")!.Get<Button>()!.IsClickable);

        host.Advance(1.1f);
        Assert.False(Shown(host, "RateUsPanel"));
        // Reads each star's own flag, because inside the closed panel Shown would be false
        // whatever the star's state. The stars must be empty and enabled again for the next
        // opening.
        Assert.All(Enumerable.Range(0, 5), i => Assert.False(host.Find(Kit + $"RateUsPanel/Star{i}/Filled")!.ActiveSelf));
        Assert.True(host.Find(Kit + "RateUsPanel/Star4")!.Get<Button>()!.Interactable);

        // A star outside the panel's five does nothing.
        _settings.DeleteKey("AppRate");
        // The valid numbers are 0 to 4, so 5 is the first one outside. AppRate was deleted just
        // before, and a missing key reads as 0, so a 1 here could only come from this call.
        host.World.FindFirst<RateUsCheckObj>(includeInactive: true)!.StarClick(5);
        Assert.Equal(0, _settings.GetInt("AppRate"));
    }

    [Fact]
    public void With_rateus_stored_the_back_key_offers_to_leave_and_yes_quits()
    {
        // This flag sends the back key to the exit panel instead of the rate-us panel.
        _settings.SetInt("rateus", 1);
        var host = StartMenu();
        host.PressBack();
        Assert.True(Shown(host, "ExitPanel"));
        host.ClickButton(Kit + "ExitPanel/No");
        Assert.False(Shown(host, "ExitPanel"));
        host.PressBack();
        host.ClickButton(Kit + "ExitPanel/Yes");
        // Quitting is a request recorded by the world, so the test can read it and carry on.
        Assert.True(host.World.Lifecycle.QuitRequested);
    }

    [Fact]
    public void Without_descriptor_addresses_the_menu_downloads_nothing_and_logs_no_failure()
    {
        // The desktop's default: no address is set and nothing is cached yet.
        var host = StartMenu();
        // Gives a download time to start, since a request that never comes cannot be waited for.
        host.Advance(2f);
        Assert.Empty(Server.Requested);
        Assert.True(host.World.Log.Contains("MoreAppsPage: no descriptor address; the cached copy stands"));
        // The test's bare hub warns about its missing networks; only the download's own lines count here.
        var failures = host.Log.Recent.Where(l => l.StartsWith("[error]") || (l.StartsWith("[warn]") && l.Contains("address"))).ToList();
        // The lines found become the message, so a failure shows what was logged.
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    [Fact]
    public void The_more_apps_page_lists_the_cached_apps_but_this_one_with_their_icons()
    {
        // Put straight into the cache with no descriptor address set, so only the icons have to
        // come from the server.
        Cache("Nook246_MoreApps.json", ServedDescriptor(3, "app.a", OwnId, "app.b", "app.c"));
        ServeIcons("app.a", OwnId, "app.b", "app.c");
        var host = StartMenu();
        var list = host.World.FindFirst<MoreAppsScrollController>()!;
        // Icons are numbered by place in the descriptor, where this app holds place 1, so number 3
        // belongs to app.c, the last entry.
        Assert.True(FramesUntil(host, () => File.Exists(Data("MoreAppIcon_3.png"))));
        host.Step(2);

        // This app stays in the descriptor, which counts four, and is left out only when the list
        // is built, which shows three.
        Assert.Equal(4, host.World.FindFirst<MoreAppsHandler>()!._currentDesc!.AppsCount);
        Assert.Equal(3, list.ItemCount);
        var rows = host.Find(Kit + "MoreAppsPage/List/Content")!.Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(["Title app.a", "Title app.b", "Title app.c"], rows.Select(r => r.Get<ItemView>()!.appName!.Value));
        Assert.All(rows, r => Assert.NotNull(r.Get<ItemView>()!.icon!.Object.Get<DrawableTexture>()));

        host.ClickButton(Kit + "MoreAppsButton");
        // Item1 counts the rows shown, not the descriptor's entries: app.b is row 1 although it
        // stands at place 2 in the descriptor.
        host.ClickButton(Kit + "MoreAppsPage/List/Content/Item1/Play");
        Assert.Equal(["https://play.google.com/store/apps/details?id=app.b"], Opened);
    }

    /// <summary>
    /// The cached copy is version 2, so the cases are an older, an equal and a newer one; an equal
    /// version does not replace it.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Only_a_newer_more_apps_descriptor_replaces_the_list(int served, bool replaces)
    {
        Cache("Nook246_MoreApps.json", ServedDescriptor(2, "app.a", "app.b"));
        ServeIcons("app.a", "app.b", "app.x", "app.y", "app.z");
        Addresses.MoreApps = Server.Url("moreapps.json");
        Server.Serve("moreapps.json", ServedDescriptor(served, "app.x", "app.y", "app.z"));

        var host = StartMenu();
        // A replaced list is ready once the last of its three icons is on disk and it counts three
        // items. A refused one changes nothing visible, so its log line is the only sign that the
        // check is over.
        Assert.True(FramesUntil(host, () => replaces
            ? File.Exists(Data("MoreAppIcon_2.png")) && host.World.FindFirst<MoreAppsScrollController>()!.ItemCount == 3
            : host.World.Log.Contains("MoreAppsPage: Downloaded version is not new.")));
        host.Step(2);
        // Rows of the old list can still be among the children after they are destroyed, so they
        // are filtered out before the names are compared.
        var names = host.Find(Kit + "MoreAppsPage/List/Content")!.Children.Where(c => !c.IsDestroyed).Select(r => r.Get<ItemView>()!.appName!.Value).ToList();
        Assert.Equal(replaces ? ["Title app.x", "Title app.y", "Title app.z"] : new List<string> { "Title app.a", "Title app.b" }, names);
    }

    [Fact]
    public void When_every_icon_fails_the_scene_entries_stay()
    {
        Cache("Nook246_MoreApps.json", ServedDescriptor(3, "app.a", "app.b"));
        var host = StartMenu();
        // No icon is served, so each request fails. The log line alone could come from the first
        // failure; the count makes sure that both icons were asked for.
        Assert.True(FramesUntil(host, () => host.World.Log.Contains("MoreAppsPage: Failded to load image") && Server.Requested.Count >= 2));
        host.Step(2);
        var names = host.Find(Kit + "MoreAppsPage/List/Content")!.Children.Select(r => r.Get<ItemView>()!.appName!.Value);
        // These names come from the scene itself: with no icon loaded, its entries are not
        // replaced by app.a and app.b.
        Assert.Equal(["Plumvale Farm", "Plumvale Bakery"], names);
    }

    [Fact]
    public void The_promotion_button_waits_for_an_app_then_opens_the_panel_and_the_cross_closes_it()
    {
        // Nothing is cached and no address is set at this first start, so there is no app to
        // promote.
        var host = StartMenu();
        Assert.False(Shown(host, "CrossPromoButton"));

        Cache("Nook246_SelfCrossPromo.json", Descriptor(1, "app.a"));
        CacheIcon("SelfCrossPromo_0.png");
        // A new start is needed for the menu to pick up the app cached since the first one.
        host = StartMenu();
        Assert.True(Shown(host, "CrossPromoButton"));
        Assert.False(Shown(host, "CrossPromotion/Panel"));
        host.ClickButton(Kit + "CrossPromoButton");
        Assert.True(Shown(host, "CrossPromotion/Panel"));
        host.ClickButton(Kit + "CrossPromotion/Panel/Play");
        Assert.Equal(["https://play.google.com/store/apps/details?id=app.a"], Opened);
        host.ClickButton(Kit + "CrossPromotion/Panel/Close");
        Assert.False(Shown(host, "CrossPromotion/Panel"));
    }
}
