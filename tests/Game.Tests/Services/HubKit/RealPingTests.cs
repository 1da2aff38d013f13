/*
 * Runs the connectivity check against real pings instead of fakes: DesktopConnectivity pings the
 * loopback address while the test steps the world until the callback brings the answer, and it
 * refuses an address that is not an IP.
 */
using System.Diagnostics;
using Plumvale.Engine;
using Plumvale.Game.Services;

namespace Plumvale.Game.Tests.Services.HubKit;

public class RealPingTests : GameTest
{
    [Fact]
    public void The_check_pings_the_loopback_for_real_and_gets_a_fast_reply()
    {
        World.Services.Register<IConnectivity>(new DesktopConnectivity(World.Log));
        var checker = World.CreateObject("Connectivity").AddComponent<CheckInternetConnectivity_QV>();
        checker.pingAddress = "127.0.0.1";
        // Shorter than the loop's limit of 10 s, so a lost ping can still end as the check's own
        // answer.
        checker.timeOut = 5f;
        bool? reply = null;
        IPingOperation? ping = null;

        checker.CheckInternetConnection((r, p) => { reply = r; ping = p; });
        // Frames at the pace of the wall clock, so the check's real-time time-out means what it says.
        var watch = Stopwatch.StartNew();
        while (reply == null && watch.Elapsed < TimeSpan.FromSeconds(10))
        {
            Thread.Sleep(10);
            World.Step(0.01f);
        }

        Assert.True(ping?.Succeeded, string.Join("\n", World.Log.Recent));
        Assert.True(reply);
        Assert.InRange(ping!.ReplyTimeMs, 0, CheckInternetConnectivity_QV.ReplyLimitMs);
    }

    [Theory]
    [InlineData("dns.example")]
    [InlineData("127.0.0.1; reboot")]
    public void An_address_that_is_not_an_ip_is_not_pinged(string address)
    {
        // The refused ping comes back already finished, so a caller that polls IsDone is not left
        // waiting.
        var ping = new DesktopConnectivity(World.Log).StartPing(address, TimeSpan.FromSeconds(1));
        Assert.True(ping.IsDone);
        Assert.False(ping.Succeeded);
        Assert.True(World.Log.Contains("is not an IP address"));
    }
}
