namespace Plumvale.Game.Services.HouseAds;

/// <summary>A parsed descriptor of the maker's apps.</summary>
public sealed class CrossPromoDescriptor
{
    public int Version;
    /// <summary>The kept apps, or every element of the list where the own entry is counted.</summary>
    public int AppsCount;
    public List<AppItem> Items = new();
}
