using Nook246.SelfCrossPromo;
using Plumvale.Game.Services.CrossPromo;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.NativeAds;

/// <summary>A "native" house ad: one of the maker's apps with its icon and play button, chosen again every 10 s.</summary>
public class NativeAdsHandler : IconPromotionHandler
{
    public const float ChangeSeconds = 10f;

    public static bool _updatesChecked;

    protected override string Prefix => "NativeAds: ";
    protected override string DescriptorFile => NativeAdsUtils.SettingsFileName;
    protected override string IconFile(int index) => NativeAdsUtils.ImageFileName(index);
    protected override string ChannelAddress(HouseAdAddresses addresses) => addresses.NativeAds;
    protected override bool UpdatesChecked { get => _updatesChecked; set => _updatesChecked = value; }
    protected override float RepeatSeconds => ChangeSeconds;
}
