namespace Plumvale.Game.Services.AdSdk;

/// <summary>What a watched rewarded video grants, as the network reports it.</summary>
public sealed record AdReward(double Amount, string Type);
