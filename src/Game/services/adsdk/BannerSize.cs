namespace Plumvale.Game.Services.AdSdk;

/// <summary>The banner sizes the mobile-ads network offers; it works out their measures itself.</summary>
public enum BannerSize
{
    /// <summary>320 by 50.</summary>
    Standard,
    /// <summary>Full width, height by screen height.</summary>
    Smart,
    /// <summary>Full width in the current orientation, height chosen by the network.</summary>
    AnchoredAdaptive,
    /// <summary>300 by 250.</summary>
    MediumRectangle,
}
