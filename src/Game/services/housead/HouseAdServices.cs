using Plumvale.Engine;

namespace Plumvale.Game.Services.HouseAds;

/// <summary>The few device facts and links every house-ad channel uses.</summary>
public static class HouseAdServices
{
    public static bool Reachable(World world) => world.Services.Get<IConnectivity>()?.IsReachable ?? false;

    public static string OwnId(World world) => world.Services.Get<IDeviceInfo>()?.AppIdentifier ?? "";

    /// <summary>Whether the house ads may run: the remote "showAds" switch or the hub's testing switch.</summary>
    public static bool Allowed(World world) =>
        (world.Services.Get<IRemoteSettings>()?.GetBool("showAds", false) ?? false)
        || (AssignAdIds_QV.instance.Exists() && AssignAdIds_QV.instance!.TestingInEditor);

    /// <summary>
    /// Whether a descriptor address is set. With none (the desktop's default) nothing is downloaded and
    /// the cached copy stands; that is the normal case, so it is an info line, not a failure.
    /// </summary>
    public static bool HasAddress(World world, string url, string prefix)
    {
        if (!string.IsNullOrEmpty(url)) return true;
        world.Log.Info($"{prefix}no descriptor address; the cached copy stands");
        return false;
    }

    public static HouseAdAddresses Addresses(World world) => world.Services.Get<HouseAdAddresses>() ?? new HouseAdAddresses();

    /// <summary>Opens a store page; the opener refuses ids that are not store ids.</summary>
    public static void OpenStorePage(World world, string id)
    {
        var opener = world.Services.Get<IUrlOpener>();
        if (opener == null) world.Log.Warn("house ads: no way to open links; the store page is not opened");
        else opener.OpenStorePage(id);
    }

    /// <summary>Opens one of the hub's addresses (more games, privacy policy, rate us).</summary>
    public static void OpenHubAddress(World world, Func<AssignAdIds_QV, string> address, string what)
    {
        var hub = AssignAdIds_QV.instance;
        var url = hub.Exists() ? address(hub!) : "";
        if (string.IsNullOrEmpty(url))
        {
            world.Log.Warn($"no {what} address on the ad hub; nothing opened");
            return;
        }
        var opener = world.Services.Get<IUrlOpener>();
        if (opener == null) world.Log.Warn($"no way to open links; {what} is not opened");
        else opener.OpenUrl(url);
    }
}
