/*
 * Fills a list with rows for other apps, from scene data at first and then from a cached or
 * downloaded descriptor. OnStart adds the scene's rows, then runs ListPass on the cache if it
 * parses, or Download if not. A pass over the cache ends by starting Download once per run of the
 * game, and Download hands its text to Update, which stores a newer descriptor and runs ListPass
 * again. _currentDesc holds the descriptor that ListPass reads, so it must be set first. With
 * SplashLoadCrossPromotion on, ListPass fetches icons into the cache but adds no descriptor rows.
 */
using Nook246.MoreAppsPage;
using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.MoreApps;

/// <summary>
/// Fills the more-apps page: first the apps set in the scene, then, once a descriptor is cached, the
/// descriptor's apps with their icons. A strictly newer download replaces the cache.
/// </summary>
public class MoreAppsHandler : Behaviour
{
    /// <summary>
    /// Static, so it outlives this object: a page opened again in the same run lists its cache
    /// without another download.
    /// </summary>
    public static bool _updatesChecked;

    public bool SplashLoadCrossPromotion;
    public bool logOn;
    public string configFileUrl = "";
    public CrossPromoDescriptor? _currentDesc;

    /// <summary>
    /// Looked up at each use; without a scroll controller the rows are skipped while the icons are
    /// still cached.
    /// </summary>
    private MoreAppsScrollController? List => Get<MoreAppsScrollController>();

    protected override void OnStart()
    {
        configFileUrl = HouseAdServices.Addresses(World).MoreApps;
        loadStaticItems();
        var cached = ReadCache();
        if (cached != null)
        {
            _currentDesc = cached;
            StartRoutine(ListPass(forced: false), "list");
        }
        else StartRoutine(Download(), "download");
        if (logOn) World.Log.Info($"MoreAppsPage: data path: {Utils.GetSettingsFilePath(World)}");
    }

    /// <summary>
    /// Null when there is no file; callers treat a null parse result the same way, as an empty
    /// cache.
    /// </summary>
    private CrossPromoDescriptor? ReadCache() =>
        Utils.ConfigFileExists(World)
            ? DescriptorParser.Parse(CacheFiles.ReadText(Utils.GetSettingsFilePath(World), World.Log), HouseAdServices.OwnId(World), OwnEntry.Kept, "MoreAppsPage: Json parse error", World.Log)
            : null;

    public void loadStaticItems()
    {
        var loader = Get<ItemLoader>();
        if (loader == null) return;
        var own = HouseAdServices.OwnId(World);
        foreach (var app in loader.AndroidApps)
        {
            // The running app is not advertised to its own player.
            if (app.AppId == own) continue;
            var appId = app.AppId;
            List?.AddItem(new ItemContainer { sprite = app.AppIcon, appName = app.AppName, btnAction = getBtnAction(appId) });
        }
        StartRoutine(RemoveLoader(loader), "loader");
    }

    private IEnumerator<Wait?> RemoveLoader(ItemLoader loader)
    {
        yield return Wait.Seconds(0.1f);
        World.Destroy(loader);
    }

    public Action getBtnAction(string appId) => () => HouseAdServices.OpenStorePage(World, appId);

    private IEnumerator<Wait?> Download()
    {
        // Set before the first wait and whatever the outcome, so a failed download is not tried
        // again by a later ListPass in this run.
        _updatesChecked = true;
        if (!HouseAdServices.HasAddress(World, configFileUrl, "MoreAppsPage: ")) yield break;
        var web = World.Services.Get<IWebRequests>();
        if (web == null) yield break;
        var request = web.Get(configFileUrl, WebRequest.DescriptorMaxBytes);
        yield return Wait.For(request);
        if (!request.Succeeded)
        {
            World.Log.Error($"MoreAppsPage: WWW error: {request.Error}");
            yield break;
        }
        if (logOn) World.Log.Info("MoreAppsPage: Descriptor downloaded");
        // Update is stepped by hand inside this routine, passing its waits on, so Download ends
        // only when the new list is done.
        var update = Update(request.Text);
        while (update.MoveNext()) yield return update.Current;
    }

    private IEnumerator<Wait?> Update(string text)
    {
        var log = World.Log;
        var downloaded = DescriptorParser.Parse(text, HouseAdServices.OwnId(World), OwnEntry.Kept, "MoreAppsPage: Json parse error", log);
        if (downloaded == null)
        {
            log.Error("MoreAppsPage: Error parsing downloaded descriptor file");
            yield break;
        }
        // The splash's loader takes every download as it comes.
        var cached = SplashLoadCrossPromotion ? null : ReadCache();
        var forced = false;
        if (cached != null)
        {
            // Equal versions count as old: cached 4 against downloaded 4 stops here, while
            // downloaded 5 goes on with forced set.
            if (cached.Version >= downloaded.Version)
            {
                if (logOn) log.Info("MoreAppsPage: Downloaded version is not new.");
                // The splash's loader cached it meanwhile: list what is cached.
                if (_currentDesc != null) yield break;
                _currentDesc = cached;
                var cachedPass = ListPass(forced: false);
                while (cachedPass.MoveNext()) yield return cachedPass.Current;
                yield break;
            }
            forced = true;
        }
        else if (logOn) log.Info("MoreAppsPage: First time file load");

        // Read before the write below replaces the file, because the old app count is needed to
        // delete the old icons. If the write fails, the routine ends with the old icons and
        // _currentDesc untouched. Going from 5 apps to 3 deletes icons 0 to 4, so none is left
        // beyond the new end.
        var previous = ReadCache();
        if (!CacheFiles.Write(Utils.GetSettingsFilePath(World), System.Text.Encoding.UTF8.GetBytes(text), log)) yield break;
        // No old icon may stay under a new app's row.
        if (previous != null)
            for (var i = 0; i < Math.Max(previous.AppsCount, downloaded.AppsCount); i++) CacheFiles.Delete(Utils.GetImagePath(World, i), log);
        _currentDesc = downloaded;
        var pass = ListPass(forced);
        while (pass.MoveNext()) yield return pass.Current;
    }

    /// <summary>
    /// Walks the descriptor in order, fetching one icon at a time and adding its row once the icon
    /// file is there. With forced set, each icon is fetched even when its file exists.
    /// </summary>
    private IEnumerator<Wait?> ListPass(bool forced)
    {
        if (_currentDesc == null)
        {
            World.Log.Error("MoreAppsPage: desciptor is NULL");
            yield break;
        }
        var desc = _currentDesc;
        var own = HouseAdServices.OwnId(World);
        var cleared = false;
        // Both bounds are needed: a descriptor that claims 6 apps but holds 4 items gives 4 turns,
        // not an index error.
        for (var i = 0; i < desc.AppsCount && i < desc.Items.Count; i++)
        {
            var path = Utils.GetImagePath(World, i);
            if (forced || !File.Exists(path))
            {
                var url = desc.Items[i].IconUrl;
                var request = World.Services.Get<IWebRequests>()?.Get(url, WebRequest.ImageMaxBytes);
                if (request != null)
                {
                    World.Log.Info($"Path is {url}");
                    yield return Wait.For(request);
                }
                // An app whose icon can't be fetched or stored gets no row, and the pass goes on
                // with the next one.
                if (request == null || !IconDownload.Store(World, request, path, asJpeg: false))
                {
                    World.Log.Error("MoreAppsPage: Failded to load image");
                    continue;
                }
            }
            if (SplashLoadCrossPromotion) continue;
            // The old rows go only when the first icon is ready, so if every icon fails the
            // scene's rows stay on the page.
            if (!cleared)
            {
                List?.ClearList();
                cleared = true;
            }
            var item = desc.Items[i];
            // Skipped here rather than before the loop, so icon file numbers keep matching the
            // descriptor's positions.
            if (item.Id == own) continue;
            List?.AddItem(new ItemContainer { iconFile = path, appName = item.AppTitle, btnAction = getBtnAction(item.Id) });
        }
        if (!SplashLoadCrossPromotion && !forced && !_updatesChecked) StartRoutine(Download(), "download");
    }
}
