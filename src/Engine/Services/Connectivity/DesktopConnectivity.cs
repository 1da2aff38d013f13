/*
 * Tells whether a network link is up and sends single pings whose outcome the caller polls.
 * StartPing parses the address and returns either the shared FailedPing or a RunningPing, whose
 * constructor starts the send and keeps its task. The properties of RunningPing read only that
 * task and do not wait for it. The handled failures end as a logged warning with a false or null
 * result.
 */
using System.Net;
using System.Net.NetworkInformation;

namespace Plumvale.Engine;

/// <summary>
/// Reachability from the machine's network interfaces; pings through the system's ICMP echo. Only IP
/// addresses are pinged (no name lookup happens on the game's behalf).
/// </summary>
public sealed class DesktopConnectivity : IConnectivity
{
    private readonly Log _log;

    public DesktopConnectivity(Log log) => _log = log;

    public bool IsReachable
    {
        get
        {
            try
            {
                return NetworkInterface.GetAllNetworkInterfaces().Any(n =>
                    n.OperationalStatus == OperationalStatus.Up && n.NetworkInterfaceType != NetworkInterfaceType.Loopback);
            }
            catch (NetworkInformationException e)
            {
                _log.Warn($"connectivity: cannot list network interfaces: {e.Message}");
                return false;
            }
        }
    }

    public IPingOperation StartPing(string address, TimeSpan timeOut)
    {
        if (!IPAddress.TryParse(address, out var ip))
        {
            _log.Warn($"connectivity: \"{address}\" is not an IP address; no ping sent");
            return FailedPing.Instance;
        }
        return new RunningPing(ip, timeOut, _log);
    }

    private sealed class RunningPing : IPingOperation
    {
        private readonly Task<PingReply?> _task;

        public RunningPing(IPAddress address, TimeSpan timeOut, Log log)
        {
            // The clamp keeps the cast within int and the wait between 1 ms and one minute: a zero
            // or negative time-out becomes 1, five minutes becomes 60,000.
            var ms = (int)Math.Clamp(timeOut.TotalMilliseconds, 1, 60_000);
            _task = Send(address, ms, log);
        }

        private static async Task<PingReply?> Send(IPAddress address, int timeOutMs, Log log)
        {
            try
            {
                using var ping = new Ping();
                return await ping.SendPingAsync(address, timeOutMs).ConfigureAwait(false);
            }
            catch (Exception e) when (e is PingException or InvalidOperationException or NotSupportedException)
            {
                log.Warn($"connectivity: ping of {address} failed: {e.GetBaseException().Message}");
                // Null completes the task normally, so IsDone turns true while Succeeded stays
                // false.
                return null;
            }
        }

        public bool IsDone => _task.IsCompleted;
        /// <summary>
        /// Completion is tested first because Result would block on an unfinished task. A timed-out
        /// ping does bring a reply, but its status is not Success.
        /// </summary>
        public bool Succeeded => _task.IsCompletedSuccessfully && _task.Result is { Status: IPStatus.Success };
        public int ReplyTimeMs => Succeeded ? (int)Math.Min(int.MaxValue, _task.Result!.RoundtripTime) : 0;
    }
}
