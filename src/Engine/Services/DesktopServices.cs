/*
 * Fills a world's service registry with the desktop implementations, mostly keyed by interface.
 * The file-backed services take their locations from the one DataPaths, while the log and main
 * thread come from the world. Some constructors do work at once, so the folders of paths must
 * exist by then, which its own constructor sees to.
 */
namespace Plumvale.Engine;

/// <summary>Registers the desktop stand-ins of the device and SDK services the game's ad kit and sharing use.</summary>
public static class DesktopServices
{
    public static void Register(World world, DataPaths paths)
    {
        world.Services.Register(paths);
        world.Services.Register(TimeProvider.System);
        world.Services.Register<IAnalytics>(new JsonLinesAnalytics(paths.DataFile(JsonLinesAnalytics.FileName), world.Log));
        world.Services.Register<IRemoteSettings>(new JsonFileRemoteSettings(paths.DataFile(JsonFileRemoteSettings.FileName), world.Log));
        world.Services.Register<IConnectivity>(new DesktopConnectivity(world.Log));
        world.Services.Register<IDeviceInfo>(new DesktopDevice(world.Log));
        world.Services.Register<IUrlOpener>(new XdgUrlOpener(world.Log));
        world.Services.Register<IToast>(new WorldToast(world));
        world.Services.Register<IShareSheet>(new WorldSharePanel(world));
        world.Services.Register<IVibration>(new LoggedVibration(world.Log));
        world.Services.Register<IFlungBodies>(new FallingFlungBodies());
        var web = new HttpWebRequests(world.MainThread, world.Log);
        world.Services.Register(web.Policy);
        world.Services.Register<IWebRequests>(web);
        // ForWorld also reads the stored notifications and starts a one-second timer that posts
        // the due check to the main thread.
        world.Services.Register<ILocalNotifications>(DesktopNotifications.ForWorld(world, paths));
    }
}
