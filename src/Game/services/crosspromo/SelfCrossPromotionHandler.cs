using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;

namespace Plumvale.Game.Services.CrossPromo;

/// <summary>Promotes one randomly chosen app of the maker's with its icon, a play and an OK button.</summary>
public class SelfCrossPromotionHandler : IconPromotionHandler
{
    public static bool _updatesChecked;

    public Button? OkBtn;

    protected override string Prefix => "SelfCrossPromo: ";
    protected override string DescriptorFile => SelfCrossPromoUtils.SettingsFileName;
    protected override string IconFile(int index) => SelfCrossPromoUtils.ImageFileName(index);
    protected override string ChannelAddress(HouseAdAddresses addresses) => addresses.CrossPromotion;
    protected override bool UpdatesChecked { get => _updatesChecked; set => _updatesChecked = value; }
    protected override IEnumerable<Button?> Buttons => [PlayBtn, OkBtn];
}
