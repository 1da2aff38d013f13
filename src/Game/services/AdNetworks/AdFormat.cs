/*
 * Tells ad formats apart when a unit id is looked up.
 */
namespace Plumvale.Game.Services.AdNetworks;

public enum AdFormat { Banner, Interstitial, Rewarded, MediumRectangle }
