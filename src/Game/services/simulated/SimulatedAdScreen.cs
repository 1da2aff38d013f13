using System.Numerics;
using Plumvale.Engine;
using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Services.Simulated;

/// <summary>
/// Draws the simulated ads on a kept-alive canvas above everything else, each marked with an "Ad"
/// badge: banner strips and medium rectangles at their place, full-screen interstitials and rewarded
/// videos with a close button (and a countdown for videos).
/// </summary>
public sealed class SimulatedAdScreen
{
    public const string RootName = "Simulated Ads";
    public const int SortingOrder = 32000;
    public const string BannerSprite = "ads/ad_banner";
    public const string MediumRectangleSprite = "ads/ad_medium_rectangle";
    public const string InterstitialSprite = "ads/ad_interstitial";
    public const string VideoSprite = "ads/ad_video";
    public const string CloseSprite = "ads/ad_close";
    public const string CloseButtonName = "Close";
    public const string CountdownName = "Countdown";

    // Ad sizes are in the network's density-free units; two canvas units each on the 1920 x 1080 screen.
    private const float CanvasUnitsPerAdUnit = 2f;
    private const float ScreenHeightInAdUnits = Camera.CanvasHeight / CanvasUnitsPerAdUnit;
    private static readonly Rgba BadgeColor = Rgba.FromHex("#ffd23f");

    private readonly World _world;

    public SimulatedAdScreen(World world, AdEventQueue queue)
    {
        _world = world;
        Root = world.CreateObject(RootName);
        world.KeepAlive(Root);
        Root.AddComponent<Canvas>().SortingOrder = SortingOrder;
        Root.AddComponent<SimulatedAdDriver>().Queue = queue;
    }

    public SceneObject Root { get; }

    /// <summary>The size of a banner on the canvas.</summary>
    public static Vector2 SizeOf(BannerSize size) => size switch
    {
        BannerSize.Standard => new Vector2(320, 50) * CanvasUnitsPerAdUnit,
        BannerSize.MediumRectangle => new Vector2(300, 250) * CanvasUnitsPerAdUnit,
        // Smart: full width, 50 high on screens 400 to 720 units tall (this one is 540).
        BannerSize.Smart => new Vector2(Camera.CanvasWidth, 50 * CanvasUnitsPerAdUnit),
        // Anchored adaptive: full width, 15 % of the screen's height kept within 50..90.
        _ => new Vector2(Camera.CanvasWidth, Math.Clamp(MathF.Round(ScreenHeightInAdUnits * 0.15f), 50, 90) * CanvasUnitsPerAdUnit),
    };

    /// <summary>The centre of a banner of a size at a position, in canvas units from the screen's centre.</summary>
    public static Vector2 PlaceOf(AdPosition position, Vector2 size)
    {
        var x = (Camera.CanvasWidth - size.X) / 2f;
        var y = (Camera.CanvasHeight - size.Y) / 2f;
        return position switch
        {
            AdPosition.Top => new Vector2(0, y),
            AdPosition.Bottom => new Vector2(0, -y),
            AdPosition.TopLeft => new Vector2(-x, y),
            AdPosition.TopRight => new Vector2(x, y),
            AdPosition.BottomLeft => new Vector2(-x, -y),
            AdPosition.BottomRight => new Vector2(x, -y),
            _ => Vector2.Zero,
        };
    }

    /// <summary>A banner strip or medium rectangle, on a plain background when given; a tap calls <paramref name="onTap"/> when given.</summary>
    public SceneObject Banner(string name, Vector2 size, AdPosition position, string sprite, Rgba? background, Action? onTap)
    {
        var o = _world.CreateObject(name, Root);
        o.LocalPosition = new Vector3(PlaceOf(position, size), 0);
        o.RectSize = size;
        if (background is { } color) o.AddComponent<Image>().Color = color;
        var card = Panel("Card", o, Vector2.Zero, size, sprite, Rgba.White);
        if (onTap != null) card.AddComponent<Button>().Clicked += _ => onTap();
        Badge(o, size);
        return o;
    }

    /// <summary>A full-screen ad with its close button; a tap on the ad itself calls <paramref name="onTap"/> when given.</summary>
    public SceneObject FullScreen(string name, string sprite, Action onClose, Action? onTap)
    {
        var size = new Vector2(Camera.CanvasWidth, Camera.CanvasHeight);
        var o = Panel(name, Root, Vector2.Zero, size, sprite, Rgba.White);
        if (onTap != null) o.AddComponent<Button>().Clicked += _ => onTap();
        Badge(o, size);
        var close = Panel(CloseButtonName, o, new Vector2(size.X / 2 - 90, size.Y / 2 - 90), new Vector2(120, 120), CloseSprite, Rgba.White);
        close.AddComponent<Button>().Clicked += _ => onClose();
        return o;
    }

    /// <summary>A countdown on a full-screen ad; <paramref name="onDone"/> runs when it reaches 0.</summary>
    public void Countdown(SceneObject ad, float seconds, Action onDone)
    {
        var o = _world.CreateObject(CountdownName, ad);
        o.LocalPosition = new Vector3(-Camera.CanvasWidth / 2 + 140, Camera.CanvasHeight / 2 - 90, 0);
        o.RectSize = new Vector2(160, 80);
        var text = o.AddComponent<Text>();
        text.FontSize = 56;
        text.Color = Rgba.White;
        text.Align = TextAlign.Center;
        var countdown = o.AddComponent<SimulatedVideoCountdown>();
        countdown.Begin(seconds, onDone);
    }

    public void Remove(SceneObject? ad)
    {
        if (ad.Exists()) _world.Destroy(ad);
    }

    private SceneObject Panel(string name, SceneObject parent, Vector2 place, Vector2 size, string sprite, Rgba tint)
    {
        var o = _world.CreateObject(name, parent);
        o.LocalPosition = new Vector3(place, 0);
        o.RectSize = size;
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = tint;
        return o;
    }

    private void Badge(SceneObject ad, Vector2 size)
    {
        var badge = _world.CreateObject("Ad", ad);
        var badgeSize = new Vector2(56, 32);
        badge.LocalPosition = new Vector3(-size.X / 2 + badgeSize.X / 2 + 4, size.Y / 2 - badgeSize.Y / 2 - 4, 0);
        badge.RectSize = badgeSize;
        var image = badge.AddComponent<Image>();
        image.Color = BadgeColor;
        image.RaycastTarget = false;
        var label = _world.CreateObject("Label", badge);
        label.RectSize = badgeSize;
        var text = label.AddComponent<Text>();
        text.Value = "Ad";
        text.FontSize = 22;
        text.Align = TextAlign.Center;
        text.RaycastTarget = false;
    }
}
