using Plumvale.Engine;

namespace Plumvale.Game.Services;

/// <summary>
/// Takes a screenshot, writes it as a PNG under "Kestrelworks" in the data folder and offers it with
/// the hub's share text. Each capture keeps its own file name; a name already taken gets a number.
/// </summary>
public class GeneralScript : Behaviour
{
    public const string FolderName = "Kestrelworks";
    public const string FilePrefix = "TempImages";

    public static GeneralScript? _instance;

    public DateTime currentDateTime;
    public string fileNameByDate = "";
    public string imageFinalPath = "";

    private IShareSheet? _shareRequest;
    // Files of captures still in flight, so two never pick the same name.
    private readonly HashSet<string> _inFlight = new(StringComparer.Ordinal);

    protected override void OnCreate()
    {
        if (!_instance.Exists()) _instance = this;
    }

    protected override void OnStart()
    {
        // said only when a share is asked for: the share button sits in every room's parents' panel
        _shareRequest = World.Services.Get<IShareSheet>();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>The date part of a screenshot's name: plain numbers, no leading zeros.</summary>
    public static string FileNameByDate(DateTime t) => $"{t.Year}{t.Month}{t.Day}_{t.Hour}{t.Minute}{t.Second}";

    public void TakeScreenShot(SceneObject? objectToTempHide, SceneObject? objectToShowOnScreenShot)
    {
        currentDateTime = (World.Services.Get<TimeProvider>() ?? TimeProvider.System).GetLocalNow().DateTime;
        fileNameByDate = FileNameByDate(currentDateTime);
        StartRoutine(Capture(fileNameByDate, objectToTempHide, objectToShowOnScreenShot), "Capture");
    }

    /// <summary>The kit's report hook for caught exceptions; the desktop sends nothing.</summary>
    public void SendExceptionEmail(string exception, string function) { }

    private IEnumerator<Wait?> Capture(string stamp, SceneObject? hide, SceneObject? show)
    {
        var capture = World.Services.Get<IScreenCapture>();
        var paths = World.Services.Get<DataPaths>();
        if (capture == null || paths == null)
        {
            World.Log.Warn("share: no screen capture or data folder; no screenshot");
            yield break;
        }
        var path = ReservePath(paths, stamp);
        if (path == null) yield break;
        if (hide.Exists()) hide!.SetActive(false);
        if (show.Exists()) show!.SetActive(true);
        bool? written = null;
        capture.CaptureTo(path, ok => written = ok);
        while (written == null) yield return Wait.NextFrame;
        _inFlight.Remove(path);
        if (hide.Exists()) hide!.SetActive(true);
        if (show.Exists()) show!.SetActive(false);
        if (written != true)
        {
            World.Log.Warn($"share: screenshot {path} was not written");
            yield break;
        }
        imageFinalPath = path;
        Share(path);
    }

    private string? ReservePath(DataPaths paths, string stamp)
    {
        var folder = Path.Combine(paths.DataDir, FolderName);
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            World.Log.Warn($"share: cannot create {folder}: {e.Message}");
            return null;
        }
        var path = Path.Combine(folder, FilePrefix + stamp + ".png");
        for (var n = 2; File.Exists(path) || _inFlight.Contains(path); n++)
            path = Path.Combine(folder, FilePrefix + stamp + "-" + n + ".png");
        _inFlight.Add(path);
        return path;
    }

    private void Share(string path)
    {
        var hub = AssignAdIds_QV.instance;
        if (!hub.Exists())
        {
            World.Log.Warn("share: no ad hub for the share text; not shared");
            return;
        }
        if (_shareRequest == null)
        {
            World.Log.Warn($"share: no share service; the screenshot {path} is saved only");
            return;
        }
        _shareRequest.Share(hub!.textToShare, path);
    }
}
