namespace Plumvale.Game.Services.HouseAds;

/// <summary>
/// Where each house-ad channel downloads its descriptor. The desktop has no server of the maker's own:
/// the simulated catalogue fills these when its settings file asks for it; with none they stay empty and
/// every channel only reads its cache.
/// </summary>
public sealed class HouseAdAddresses
{
    public string CrossPromotion = "";
    public string NativeAds = "";
    public string MoreApps = "";
    public string ImageAds = "";
}
