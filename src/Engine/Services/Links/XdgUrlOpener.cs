/*
 * Checks a target, then hands it to a launcher, which is xdg-open unless the constructor was given
 * another. The three public methods differ only in their check: web addresses and store ids go by
 * the rules in Links, folders are tested here. All end in Launch, which turns a failed start into
 * a warning and false.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Plumvale.Engine;

/// <summary>
/// Opens through xdg-open with the target as its one argument, never through a shell. Tests pass
/// their own launcher that records the target instead.
/// </summary>
public sealed class XdgUrlOpener : IUrlOpener
{
    private readonly Log _log;
    private readonly Action<string> _launch;

    public XdgUrlOpener(Log log, Action<string>? launch = null)
    {
        _log = log;
        _launch = launch ?? LaunchXdgOpen;
    }

    public bool OpenUrl(string url)
    {
        var uri = Links.WebAddress(url);
        if (uri == null)
        {
            _log.Warn($"open: refused \"{url}\": not an absolute http or https address");
            return false;
        }
        // The parsed form is launched rather than the caller's text, so it is trimmed and escaped.
        return Launch(uri.AbsoluteUri);
    }

    public bool OpenStorePage(string appId)
    {
        var page = Links.StorePage(appId);
        if (page == null)
        {
            _log.Warn($"open: refused store id \"{appId}\": only letters, digits, '.' and '_' are allowed");
            return false;
        }
        return Launch(page);
    }

    public bool OpenFolder(string folder)
    {
        if (string.IsNullOrWhiteSpace(folder) || !Path.IsPathFullyQualified(folder) || !Directory.Exists(folder))
        {
            _log.Warn($"open: refused folder \"{folder}\": not an existing absolute folder");
            return false;
        }
        // Dot segments are resolved first: /home/a/../b is opened as /home/b.
        return Launch(Path.GetFullPath(folder));
    }

    /// <summary>
    /// True means the launcher did not throw, not that anything was shown. A missing xdg-open
    /// raises Win32Exception and gives false.
    /// </summary>
    private bool Launch(string target)
    {
        try
        {
            _launch(target);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            _log.Warn($"open: could not open {target}: {e.Message}");
            return false;
        }
    }

    private static void LaunchXdgOpen(string target)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(target);
        // Disposing only releases the handle; xdg-open runs on and its exit code is not read.
        using var process = Process.Start(start);
    }
}
