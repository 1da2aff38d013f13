/*
 * A banner whose picture is created only when a filled load is answered. Load fixes the outcome at
 * once and queues the answer, which builds the view on the ad screen and raises Loaded, or raises
 * FailedToLoad. Show and Hide may come before that answer, since the wish is remembered and
 * applied to the new view. After Destroy, further calls and late answers do nothing.
 */
using Plumvale.Engine;
using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Services.Simulated;

/// <summary>A simulated banner or medium rectangle: drawn at its place once loaded, unless hidden.</summary>
public sealed class SimulatedBanner : IBannerAd
{
    public const string NoFill = "No fill";

    private readonly SimulatedMobileAdsNetwork _network;
    private SceneObject? _view;
    /// <summary>
    /// Kept apart from the view so that a Hide during loading still counts when the view appears.
    /// </summary>
    private bool _shown = true;

    internal SimulatedBanner(SimulatedMobileAdsNetwork network, string unitId, BannerSize size, AdPosition position)
    {
        _network = network;
        UnitId = unitId;
        Size = size;
        Position = position;
    }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action? Opened;
    public event Action? Closed;

    public string UnitId { get; }
    public BannerSize Size { get; }
    public AdPosition Position { get; }
    public bool IsDestroyed { get; private set; }
    public bool IsLoaded => _view != null;
    /// <summary>Whether the banner is on screen.</summary>
    public bool IsVisible => _view.Exists() && _view!.ActiveSelf;

    public void Load(AdRequest request)
    {
        if (IsDestroyed) return;
        var format = Size == BannerSize.MediumRectangle ? AdFormat.MediumRectangle : AdFormat.Banner;
        // Decided at the request and carried into the answer, so changing the simulation while the
        // load waits does not alter this result.
        var filled = _network.Record(format, UnitId, request);
        _network.Queue.Schedule(_network.Simulation.LatencySeconds, () =>
        {
            // The banner can be destroyed during the latency; without this check a view would
            // appear that Destroy has already passed by.
            if (IsDestroyed) return;
            if (!filled) { FailedToLoad?.Invoke(NoFill); return; }
            // A repeated load keeps the existing view and only raises Loaded again, so banners do
            // not pile up on the screen.
            if (_view == null)
            {
                var sprite = Size == BannerSize.MediumRectangle ? SimulatedAdScreen.MediumRectangleSprite : SimulatedAdScreen.BannerSprite;
                _view = _network.Screen.Banner("Banner " + UnitId, SimulatedAdScreen.SizeOf(Size), Position, sprite, null, OnTap);
                _view.SetActive(_shown);
            }
            Loaded?.Invoke();
        });
    }

    public void Show()
    {
        if (IsDestroyed) return;
        _shown = true;
        _view?.SetActive(true);
    }

    public void Hide()
    {
        if (IsDestroyed) return;
        _shown = false;
        _view?.SetActive(false);
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        _network.Screen.Remove(_view);
    }

    // A tap opens the ad and returns at once: nothing leaves the machine.
    private void OnTap()
    {
        if (IsDestroyed) return;
        // Both events go through the queue, Opened first, so handlers do not run inside the
        // button's click.
        _network.Queue.Schedule(0f, () => Opened?.Invoke());
        _network.Queue.Schedule(0f, () => Closed?.Invoke());
    }
}
