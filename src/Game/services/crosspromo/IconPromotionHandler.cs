using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.CrossPromo;

/// <summary>
/// A house ad of one of the maker's apps, shown with its icon: keeps a descriptor and the icons in the
/// data folder, replaces them only with a strictly newer descriptor, and wires its buttons to the chosen
/// app's store page. The cross-promotion and the native house ad differ in their files, texts and in
/// whether the choice repeats.
/// </summary>
public abstract class IconPromotionHandler : Behaviour
{
    public bool SplashLoadCrossPromotion;
    public bool logOn;
    public string configFileUrl = "";
    /// <summary>The image element that shows the chosen app's icon.</summary>
    public SceneObject? PromoImage;
    public Button? PlayBtn;
    public CrossPromoDescriptor? _currentDesc;
    public int randomNumberofApps;
    public string id = "";

    private readonly Action<Button> _openChosen;

    /// <summary>Raised each time an app is chosen and shown.</summary>
    public event Action<IconPromotionHandler>? AppChosen;

    protected IconPromotionHandler() => _openChosen = _ => HouseAdServices.OpenStorePage(World, id);

    protected abstract string Prefix { get; }
    protected abstract string DescriptorFile { get; }
    protected abstract string IconFile(int index);
    protected abstract string ChannelAddress(HouseAdAddresses addresses);
    /// <summary>A download was started in this run (one per channel).</summary>
    protected abstract bool UpdatesChecked { get; set; }
    /// <summary>Seconds between choices, or 0 to choose once.</summary>
    protected virtual float RepeatSeconds => 0f;
    protected virtual IEnumerable<Button?> Buttons => [PlayBtn];

    public string GetSettingsFilePath() => CacheFiles.PathOf(World, DescriptorFile);
    public string GetImagePath(int index) => CacheFiles.PathOf(World, IconFile(index));
    public bool ConfigFileExists() => File.Exists(GetSettingsFilePath());

    protected override void OnStart()
    {
        if (!SplashLoadCrossPromotion && PromoImage.Exists()) PromoImage!.SetActive(false);
        if (!HouseAdServices.Allowed(World)) return;
        configFileUrl = ChannelAddress(HouseAdServices.Addresses(World));
        var cached = ReadCache();
        if (cached != null)
        {
            _currentDesc = cached;
            StartRoutine(DisplayPass(forced: false), "display");
        }
        else if (HouseAdServices.Reachable(World))
        {
            StartRoutine(CheckForUpdates(), "download");
        }
        if (logOn) World.Log.Info($"{Prefix}data path: {GetSettingsFilePath()}");
    }

    /// <summary>The cached descriptor; a corrupt one counts as missing, so the next download replaces it.</summary>
    private CrossPromoDescriptor? ReadCache()
    {
        if (!ConfigFileExists()) return null;
        return DescriptorParser.Parse(CacheFiles.ReadText(GetSettingsFilePath(), World.Log), HouseAdServices.OwnId(World), OwnEntry.Dropped, $"{Prefix}Json parse error", World.Log);
    }

    private IEnumerator<Wait?> CheckForUpdates()
    {
        UpdatesChecked = true;
        if (!HouseAdServices.Reachable(World)) yield break;
        if (!HouseAdServices.HasAddress(World, configFileUrl, Prefix)) yield break;
        var web = World.Services.Get<IWebRequests>();
        if (web == null)
        {
            World.Log.Warn($"{Prefix}no web requests service; no download");
            yield break;
        }
        var request = web.Get(configFileUrl, WebRequest.DescriptorMaxBytes);
        yield return Wait.For(request);
        if (!request.Succeeded)
        {
            World.Log.Warn($"{Prefix}{request.Error}");
            yield break;
        }
        if (logOn) World.Log.Info($"{Prefix}Descriptor downloaded ({request.Bytes.Length} bytes)");
        var update = Update(request.Text);
        while (update.MoveNext()) yield return update.Current;
    }

    private IEnumerator<Wait?> Update(string text)
    {
        var log = World.Log;
        var downloaded = DescriptorParser.Parse(text, HouseAdServices.OwnId(World), OwnEntry.Dropped, $"{Prefix}Json parse error", log);
        if (downloaded == null)
        {
            log.Error($"{Prefix}Error parsing downloaded descriptor file");
            yield break;
        }
        var cached = ReadCache();
        var forced = false;
        if (cached != null)
        {
            if (cached.Version >= downloaded.Version)
            {
                if (logOn) log.Info($"{Prefix}Downloaded version is not new.");
                // Another handler of this channel cached it meanwhile: show what is cached.
                if (_currentDesc != null) yield break;
                _currentDesc = cached;
                var cachedPass = DisplayPass(forced: false);
                while (cachedPass.MoveNext()) yield return cachedPass.Current;
                yield break;
            }
            forced = true;
        }
        else if (logOn) log.Info($"{Prefix}First time file load");

        if (!CacheFiles.Write(GetSettingsFilePath(), System.Text.Encoding.UTF8.GetBytes(text), log)) yield break;
        // Every old icon goes before the new ones are fetched: a failed fetch must not leave an old
        // app's icon under a new app's link.
        if (cached != null)
            for (var i = 0; i < Math.Max(cached.AppsCount, downloaded.AppsCount); i++) CacheFiles.Delete(GetImagePath(i), log);
        _currentDesc = downloaded;
        var pass = DisplayPass(forced);
        while (pass.MoveNext()) yield return pass.Current;
    }

    private IEnumerator<Wait?> DisplayPass(bool forced)
    {
        while (true)
        {
            if (_currentDesc == null)
            {
                World.Log.Error($"{Prefix}desciptor is NULL");
                yield break;
            }
            var desc = _currentDesc;
            for (var i = 0; i < desc.AppsCount && i < desc.Items.Count; i++)
            {
                if (!forced && File.Exists(GetImagePath(i))) continue;
                var url = desc.Items[i].IconUrl;
                var request = IconDownload.Start(World, url);
                if (request != null)
                {
                    World.Log.Info($"Path is {url}");
                    yield return Wait.For(request);
                }
                if (request == null || !IconDownload.Store(World, request, GetImagePath(i), asJpeg: false))
                    World.Log.Error($"{Prefix}Failded to load image");
            }
            if (SplashLoadCrossPromotion || desc.Items.Count == 0) yield break;

            randomNumberofApps = World.RandomRange(0, desc.Items.Count);
            id = desc.Items[randomNumberofApps].Id;
            IconTexture.Show(PromoImage, GetImagePath(randomNumberofApps), World.Log);
            if (PromoImage.Exists()) PromoImage!.SetActive(true);
            foreach (var button in Buttons)
            {
                if (!button.Exists()) continue;
                button!.OnClick.Clear();
                button.Clicked -= _openChosen;
                button.Clicked += _openChosen;
            }
            try { AppChosen?.Invoke(this); }
            catch (Exception e) { World.ReportFailure(this, nameof(AppChosen), e); }
            if (!forced && !UpdatesChecked) StartRoutine(CheckForUpdates(), "download");
            if (RepeatSeconds <= 0f) yield break;
            yield return Wait.RealSeconds(RepeatSeconds);
            // A forced pass fetched every icon once; the next ones only fill gaps.
            forced = false;
        }
    }
}
