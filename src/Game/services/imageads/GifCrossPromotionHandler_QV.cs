/*
 * Works in one of two modes, chosen by SplashLoadCrossPromotion and joined by static state. The
 * loader reads the cached descriptor, tries to download a newer one, fetches a picture per app and
 * then publishes imagesList and videoLinks. A panel waits for that pool, picks an index at random,
 * shows its picture and points the play button at the same app. The two lists are matched by
 * index. The current pick and the first-pick flag are static as well, and the loader resets them
 * before it loads.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.CrossPromo;
using Plumvale.Game.Services.HouseAds;
using U = Plumvale.Game.Services.ImageAds.GifCrossPromotionUtils_QV;

namespace Plumvale.Game.Services.ImageAds;

/// <summary>
/// The image house ad. In loader mode (where the game starts) it keeps the descriptor and one JPEG per
/// app in the data folder and publishes the apps and their pictures; in panel mode it shows one of
/// them, changes to another every 30 s and opens the shown app's store page.
/// </summary>
public class GifCrossPromotionHandler_QV : Behaviour
{
    public const float ChangeSeconds = 30f;

    /// <summary>The apps of the last image pass, in descriptor order.</summary>
    public static List<GifImagesList> imagesList = new();
    /// <summary>The rotation pool, one picture path per app of <see cref="imagesList"/>; null until a pass published one.</summary>
    public static List<string>? videoLinks;
    /// <summary>
    /// Index of the current pick in both lists, shared by the panels; it moves on even when the
    /// picture there cannot be shown.
    /// </summary>
    public static int randomNumberofApps;
    /// <summary>
    /// True once a panel has made its first pick since the loader last reset it.
    /// </summary>
    public static bool IsFirstTime;
    /// <summary>
    /// Set when a loader begins and cleared when its pass ends; a panel without a pool polls for as
    /// long as it is true.
    /// </summary>
    public static bool isLooding;

    public bool SplashLoadCrossPromotion;
    public bool IsCrossPromo;
    public bool logOn;
    public SceneObject? PromoImage;
    public SceneObject? CrossBTN;
    public SceneObject? MoreGames;
    public Button? PlayBtn;
    public SceneObject? GameLogo;
    /// <summary>
    /// The descriptor the image pass works from: the cached one, then a newer download once that is
    /// written. Null when there is no cache file or it does not parse.
    /// </summary>
    public CrossPromoDescriptor? _currentDesc;
    public string id = "";
    public string persistancePath = "";

    /// <summary>
    /// The handler last added to PlayBtn, kept so that Rewire can remove it.
    /// </summary>
    private Action<Button>? _playAction;

    // No pool until a loader publishes one.
    static void ResetStatics() => videoLinks = null;

    private static AssignAdIds_QV? Hub => AssignAdIds_QV.instance.Exists() ? AssignAdIds_QV.instance : null;

    protected override void OnCreate()
    {
        if (SplashLoadCrossPromotion) return;
        if (MoreGames?.Get<Button>() is { } more) more.Clicked += _ => getBtnMoreGame()();
        Set(GameLogo, true);
        PromoImageVisibility(false);
        if (IsCrossPromo || !HouseAdServices.Reachable(World)) Set(MoreGames, true);
    }

    protected override void OnEnable()
    {
        persistancePath = World.Services.Get<DataPaths>()?.DataDir ?? "";
        // With this hub switch on neither mode starts, so nothing is loaded and nothing rotates.
        if (Hub is { SetLowEndDevices: true }) return;
        if (SplashLoadCrossPromotion)
        {
            randomNumberofApps = 0;
            IsFirstTime = false;
            MakingThreadToLoadImages();
        }
        else StartRoutine(updateUI(), "panel");
    }

    protected override void OnDisable()
    {
        // Withdraws the pool. A panel already rotating reads null as an empty list on its next
        // turn and keeps the picture it has.
        if (SplashLoadCrossPromotion) videoLinks = null;
    }

    public Action getBtnAction(string appId) => () => HouseAdServices.OpenStorePage(World, appId);
    public Action getBtnMoreGame() => () => HouseAdServices.OpenHubAddress(World, h => h.moreGames, "more games");

    // ---- loading ----

    // A panel's own load only refreshes the descriptor file; the shared lists are the loader's alone.
    private void MakingThreadToLoadImages()
    {
        if (SplashLoadCrossPromotion) isLooding = true;
        // Read before the download starts, because the cached version decides whether the
        // downloaded text replaces it.
        _currentDesc = U.ConfigFileExists(World) ? Parse(CacheFiles.ReadText(U.GetSettingsFilePath(World), World.Log)) : null;
        if (HouseAdServices.Reachable(World)) StartRoutine(Download(), "download");
        else StartRoutine(ImagePassOrStop(), "images");
    }

    /// <summary>
    /// The running app's own entry is left out of Items but still counted: five entries including
    /// its own give four Items and an AppsCount of 5.
    /// </summary>
    private CrossPromoDescriptor? Parse(string? text) =>
        DescriptorParser.Parse(text, HouseAdServices.OwnId(World), OwnEntry.Counted, "Gif Ads: Json parse error", World.Log);

    /// <summary>
    /// A link set on the hub wins; the shared addresses serve only when it is empty or there is no
    /// hub.
    /// </summary>
    private string DescriptorAddress() =>
        Hub is { gifAdsDropboxLink.Length: > 0 } hub ? hub.gifAdsDropboxLink : HouseAdServices.Addresses(World).ImageAds;

    private IEnumerator<Wait?> Download()
    {
        yield return Wait.RealSeconds(0.1f);
        var address = DescriptorAddress();
        if (!HouseAdServices.HasAddress(World, address, "Gif Ads: "))
        {
            // The inner routine is stepped by hand and its waits are passed on, so this routine
            // pauses wherever the inner one does.
            var cachedOnly = ImagePassOrStop();
            while (cachedOnly.MoveNext()) yield return cachedOnly.Current;
            yield break;
        }
        var request = World.Services.Get<IWebRequests>()?.Get(address, WebRequest.DescriptorMaxBytes);
        if (request != null) yield return Wait.For(request);
        // The pattern also matches a null request, which is what a missing web service gives.
        if (request is not { Succeeded: true })
        {
            World.Log.Warn($"Gif Ads: descriptor download failed: {request?.Error ?? "no web requests service"}");
            // The cached pictures still rotate, and no panel is left waiting.
            var fallback = ImagePassOrStop();
            while (fallback.MoveNext()) yield return fallback.Current;
            yield break;
        }
        var update = updateNativeAds(request.Text);
        while (update.MoveNext()) yield return update.Current;
    }

    private IEnumerator<Wait?> ImagePassOrStop()
    {
        // No descriptor means no image pass, so the loading flag is cleared here to let waiting
        // panels go on.
        if (_currentDesc == null)
        {
            if (SplashLoadCrossPromotion) isLooding = false;
            yield break;
        }
        var pass = LoadImages(false);
        while (pass.MoveNext()) yield return pass.Current;
    }

    private IEnumerator<Wait?> updateNativeAds(string text)
    {
        var log = World.Log;
        var downloaded = Parse(text);
        if (downloaded == null)
        {
            log.Error("NativeAds: Error parsing downloaded descriptor file");
            var fallback = ImagePassOrStop();
            while (fallback.MoveNext()) yield return fallback.Current;
            yield break;
        }
        log.Info("At UpdateNativeAds");
        var forced = true;
        // With version 3 cached, a downloaded 3 or lower leaves file and descriptor alone, while 4
        // is written. If that write fails neither branch runs, and the pass goes on with the
        // descriptor already held, or with none.
        if (U.ConfigFileExists(World) && _currentDesc != null && downloaded.Version <= _currentDesc.Version)
        {
            if (logOn) log.Info("NativeAds: Downloaded version is not new.");
        }
        else if (CacheFiles.Write(U.GetSettingsFilePath(World), System.Text.Encoding.UTF8.GetBytes(text), log))
        {
            // Pictures are filed by index, so old files would end up under other apps of the new
            // list. The larger count covers both lists: five old and three new entries delete
            // indices 0 to 4. This has to run before _currentDesc is replaced, as it needs the old
            // count.
            if (_currentDesc != null)
                for (var i = 0; i < Math.Max(_currentDesc.AppsCount, downloaded.AppsCount); i++) CacheFiles.Delete(U.GetImagePath(World, i), log);
            else
            {
                if (logOn) log.Info("NativeAds: First time file load");
                // With no earlier descriptor, pictures already on disk are kept and only the
                // missing ones are fetched.
                forced = false;
            }
            _currentDesc = downloaded;
        }
        var pass = LoadImages(forced);
        while (pass.MoveNext()) yield return pass.Current;
    }

    /// <summary>
    /// The image pass builds its lists on the side and publishes them together at its end, so a picture
    /// is never paired with another app and the pool never grows beyond one path per app.
    /// </summary>
    private IEnumerator<Wait?> LoadImages(bool forceReplace)
    {
        var images = new List<GifImagesList>();
        var links = new List<string>();
        if (!SplashLoadCrossPromotion) yield break;
        if (_currentDesc == null)
        {
            World.Log.Error("NativeAds: desciptor is NULL");
            imagesList = images;
            isLooding = false;
            yield break;
        }
        // Held locally so the list stays the same across the waits below, even if the field is
        // replaced meanwhile.
        var desc = _currentDesc;
        for (var i = 0; i < desc.Items.Count; i++)
        {
            var item = desc.Items[i];
            images.Add(new GifImagesList(item.Id, item.AppTitle));
            // The file number is the position in Items, not in the descriptor's own list, where
            // the running app's entry also takes a place.
            var path = U.GetImagePath(World, i);
            if (!forceReplace && File.Exists(path)) World.Log.Info("At LoadImages found");
            else
            {
                var request = IconDownload.Start(World, item.IconUrl);
                if (request != null) yield return Wait.For(request);
                // A null request means no address, no network or no web service. Store writes only
                // a picture that decodes, so after a failed download a file already at this path
                // remains.
                if (request == null || !IconDownload.Store(World, request, path, asJpeg: true))
                    World.Log.Warn($"Gif Ads: picture {i} not downloaded");
            }
            // A failed picture keeps its place in the pool; the panel shows the more-games object for it.
            links.Add(path);
        }
        // No wait separates these assignments, so a panel's routine does not resume between them
        // and see new apps beside old paths.
        imagesList = images;
        videoLinks = links;
        isLooding = false;
        World.Log.Info($"List size {images.Count}");
    }

    // ---- the panel ----

    private IEnumerator<Wait?> updateUI()
    {
        while (videoLinks == null && isLooding) yield return Wait.RealSeconds(0.2f);
        // No pool came and no loader is busy: the panel starts a load of its own if it can and
        // ends without rotating.
        if (videoLinks == null)
        {
            if (HouseAdServices.Reachable(World)) MakingThreadToLoadImages();
            yield break;
        }
        while (Object.ActiveInHierarchy && !IsDestroyed)
        {
            // Both lists are taken afresh each turn, because a loader may publish or withdraw them
            // during the long wait.
            var pool = videoLinks ?? new List<string>();
            var apps = imagesList;
            World.Log.Info($"Total Videos {pool.Count}");
            // Leaves out the current pick so the picture changes: a pool of four showing 2 offers
            // 0, 1 and 3. A pool of one offers nothing, and the pick stands.
            var candidates = Enumerable.Range(0, pool.Count).Where(i => i != randomNumberofApps).ToList();
            if (!IsFirstTime)
            {
                IsFirstTime = true;
                // The first pick draws from the whole pool, since no earlier one needs avoiding.
                randomNumberofApps = World.RandomRange(0, pool.Count);
            }
            else if (candidates.Count > 0)
            {
                Set(GameLogo, false);
                if (IsCrossPromo) Set(MoreGames, false);
                PromoImageVisibility(true);
                World.Log.Info($"Total in random {candidates.Count}");
                randomNumberofApps = candidates[World.RandomRange(0, candidates.Count)];
            }
            var r = randomNumberofApps;
            World.Log.Info($"Current Apps {r} image list {apps.Count}");
            // A missing or unreadable picture leaves the one already shown, and with it its app's link.
            if (r >= 0 && r < pool.Count && r < apps.Count && IconTexture.Show(PromoImage, pool[r], World.Log))
            {
                id = apps[r].bundleId;
                ShowWhetherPictured();
                yield return Wait.RealSeconds(0.05f);
                Rewire(getBtnAction(id));
            }
            else ShowWhetherPictured();
            yield return Wait.RealSeconds(ChangeSeconds);
        }
    }

    private void ShowWhetherPictured()
    {
        // Asks the element rather than this turn's result, so a picture left from an earlier turn
        // still counts.
        if (IconTexture.HasPicture(PromoImage))
        {
            if (IsCrossPromo) Set(MoreGames, false);
            PromoImageVisibility(true);
        }
        else if (IsCrossPromo) Set(MoreGames, true);
    }

    private void Rewire(Action action)
    {
        if (!PlayBtn.Exists()) return;
        PlayBtn!.OnClick.Clear();
        // Without this each change would add one more handler, and one press would open the pages
        // of several apps.
        if (_playAction != null) PlayBtn.Clicked -= _playAction;
        // Stored in the field because removal needs this same delegate; an identical new lambda
        // would not match it.
        _playAction = _ => action();
        PlayBtn.Clicked += _playAction;
    }

    private void PromoImageVisibility(bool on)
    {
        Set(PromoImage, on);
        Set(CrossBTN, on);
    }

    private static void Set(SceneObject? o, bool on)
    {
        if (o.Exists()) o!.SetActive(on);
    }
}
