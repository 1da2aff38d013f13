namespace Plumvale.Game.Services;

/// <summary>Where the mobile-ads network places its banner.</summary>
public enum AdPosition { Top, Bottom, TopLeft, TopRight, BottomLeft, BottomRight, Center }
