namespace Plumvale.Engine;

/// <summary>The kind of ad an event is about; the numbers are the analytics service's own codes.</summary>
public enum AdType { Undefined = 0, Video = 1, RewardedVideo = 2, Playable = 3, Interstitial = 4, OfferWall = 5, Banner = 6 }
