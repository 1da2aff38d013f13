namespace Plumvale.Game.Services.HouseAds;

/// <summary>One of the maker's other apps as a descriptor lists it.</summary>
public sealed class AppItem
{
    public string AppTitle = "";
    public string IconUrl = "";
    public string Id = "";
}
