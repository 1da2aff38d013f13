namespace Plumvale.Game.Services.AdSdk;

/// <summary>One load request of the mobile-ads network, with its extra key-value pairs ("npa").</summary>
public sealed record AdRequest(IReadOnlyDictionary<string, string> Extras);
