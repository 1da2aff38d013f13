/*
 * Names the format whose test ad unit IMobileAdsSdk.TestUnitId returns.
 */
namespace Plumvale.Game.Services.AdSdk;

public enum AdFormat { Banner, Interstitial, Rewarded, MediumRectangle }
