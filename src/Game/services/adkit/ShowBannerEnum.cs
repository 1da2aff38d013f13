/*
 * Decides whether the hub's banner calls show or destroy an existing banner.
 */
namespace Plumvale.Game.Services;

public enum ShowBannerEnum { hideBanner = 0, showBanner = 1 }
