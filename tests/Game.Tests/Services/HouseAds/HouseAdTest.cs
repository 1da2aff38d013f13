using System.Text;
using System.Text.Json;
using Plumvale.Engine;
using Plumvale.Game.Services.HouseAds;
using Plumvale.Game.Tests.Services.HubKit;

namespace Plumvale.Game.Tests.Services.HouseAds;

/// <summary>
/// Decodes a tiny picture format of its own, "PIC" + width + height + one RGBA colour, so tests can
/// serve pictures, truncated ones and oversized ones without a real decoder.
/// </summary>
public sealed class FakeCodec : IImageCodec
{
    public static byte[] Picture(byte width, byte height, byte shade) => [(byte)'P', (byte)'I', (byte)'C', width, height, shade, shade, shade, 255];

    public DecodedImage? Decode(byte[] data, out string error)
    {
        error = "";
        if (data.Length != 9 || data[0] != 'P' || data[1] != 'I' || data[2] != 'C' || data[3] == 0 || data[4] == 0)
        {
            error = "not a picture";
            return null;
        }
        var px = new byte[data[3] * data[4] * 4];
        for (var i = 0; i < px.Length; i += 4) data.AsSpan(5, 4).CopyTo(px.AsSpan(i));
        return new DecodedImage(data[3], data[4], px);
    }

    public byte[] EncodePng(DecodedImage image) => [(byte)'P', (byte)'I', (byte)'C', (byte)image.Width, (byte)image.Height, .. image.Rgba.AsSpan(0, 4)];
    public byte[] EncodeJpeg(DecodedImage image, int quality = 85) => EncodePng(image);
}

/// <summary>A world with the house-ad services: a loopback server, real web requests, a fake decoder, a temp data folder.</summary>
public abstract class HouseAdTest : HubTest
{
    public const string OwnId = "com.kestrelworks.plumvale";

    protected readonly LoopbackServer Server = new();
    protected readonly HouseAdAddresses Addresses = new();
    protected readonly List<string> Opened = new();
    private readonly List<HttpWebRequests> _webs = new();

    protected HouseAdTest()
    {
        Remote.Values["showAds"] = true;
        Install(World);
    }

    /// <summary>Registers the house-ad services (and the fakes of the hub's) on a world.</summary>
    protected void Install(World world)
    {
        var policy = new WebAddressPolicy();
        policy.AllowOrigin(Server.Origin);
        var web = new HttpWebRequests(world.MainThread, world.Log, policy, TimeSpan.FromSeconds(2));
        _webs.Add(web);
        world.Services.Register<IWebRequests>(web);
        world.Services.Register<IImageCodec>(new FakeCodec());
        world.Services.Register(Addresses);
        world.Services.Register<IUrlOpener>(new XdgUrlOpener(world.Log, Opened.Add));
        world.Services.Register<IRemoteSettings>(Remote);
        world.Services.Register<IConnectivity>(Connectivity);
        world.Services.Register<IDeviceInfo>(Device);
        world.Services.Register<IAnalytics>(Analytics);
        world.Services.Register<TimeProvider>(Time);
        world.Services.Register(Paths);
    }

    /// <summary>A host on the game's content with these services and in-memory settings.</summary>
    protected HeadlessHost Host(MemorySettings? settings = null)
    {
        var host = Shell.ShellKit.Host(settings);
        host.World.Log.ToStderr = false;
        Install(host.World);
        return host;
    }

    /// <summary>Host frames with the real time a loopback answer needs, until the condition holds.</summary>
    protected static bool FramesUntil(HeadlessHost host, Func<bool> condition, float maxSeconds = 5f)
    {
        var until = DateTime.UtcNow.AddSeconds(maxSeconds);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            host.Step();
            Thread.Sleep(2);
        }
        return condition();
    }

    public override void Dispose()
    {
        foreach (var web in _webs) web.Dispose();
        Server.Dispose();
        base.Dispose();
    }

    protected static string Descriptor(int version, params string[] ids) => JsonSerializer.Serialize(new Dictionary<string, object>
    {
        ["Version"] = version,
        ["AppsList-Android"] = ids.Select(id => new Dictionary<string, string>
        {
            ["AppTitle"] = "Title " + id, ["IconUrl"] = "", ["Id"] = id,
        }).ToList(),
    });

    /// <summary>A descriptor whose icons are served at /icon/ID.</summary>
    protected string ServedDescriptor(int version, params string[] ids)
    {
        var apps = ids.Select(id => new Dictionary<string, string> { ["AppTitle"] = "Title " + id, ["IconUrl"] = Server.Url("icon/" + id), ["Id"] = id });
        return JsonSerializer.Serialize(new Dictionary<string, object> { ["Version"] = version, ["AppsList-Android"] = apps });
    }

    protected void ServeIcons(params string[] ids)
    {
        byte shade = 10;
        foreach (var id in ids) Server.Serve("icon/" + id, FakeCodec.Picture(4, 4, shade += 20));
    }

    protected string Data(string name) => Paths.DataFile(name);

    protected void Cache(string name, string text) => File.WriteAllText(Data(name), text);

    protected void CacheIcon(string name, byte shade = 200) => File.WriteAllBytes(Data(name), FakeCodec.Picture(2, 2, shade));

    /// <summary>Frames of 1/60 s, with the real time a loopback answer needs, until the condition holds.</summary>
    protected bool FramesUntil(Func<bool> condition, float maxSeconds = 5f)
    {
        var until = DateTime.UtcNow.AddSeconds(maxSeconds);
        while (DateTime.UtcNow < until)
        {
            if (condition()) return true;
            World.Step(1f / 60f);
            Thread.Sleep(2);
        }
        return condition();
    }

    /// <summary>Frames until nothing more is downloading (no request outstanding for a while).</summary>
    protected void Settle(float seconds = 0.6f)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            World.Step(1f / 60f);
            Thread.Sleep(2);
        }
    }

    protected static string Text(byte[] b) => Encoding.UTF8.GetString(b);
}
