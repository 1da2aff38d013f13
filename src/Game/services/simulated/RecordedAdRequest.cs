using Plumvale.Game.Services.AdSdk;

namespace Plumvale.Game.Services.Simulated;

/// <summary>
/// One load as a simulated network saw it. The mobile-ads network fills the under-age and "npa"
/// flags, the mediation network the user's consent and SDK key.
/// </summary>
public sealed record RecordedAdRequest(
    string Network,
    AdFormat Format,
    string UnitId,
    bool TestUnit,
    bool UnderAgeOfConsent,
    string? Npa,
    bool? UserConsent,
    string? SdkKey);
