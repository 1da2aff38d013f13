namespace Plumvale.Game.Services;

/// <summary>The size of the mobile-ads banner.</summary>
public enum BannerType { Simple_Banner = 1, Smart_Banner = 2, Adaptive_Banner = 3 }
