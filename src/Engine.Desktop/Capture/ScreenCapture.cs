using Raylib_cs;

namespace Plumvale.Engine.Desktop.Capture;

/// <summary>
/// Writes drawn frames to PNG files. Requests wait for the end of the next drawn frame; the host
/// calls <see cref="CaptureFrame"/> after drawing and before presenting, and the callbacks run right
/// after, on the main thread.
/// </summary>
public sealed class ScreenCapture : IScreenCapture
{
    private readonly Log _log;
    private readonly List<(string Path, Action<bool> Done)> _pending = new();

    public ScreenCapture(Log log) => _log = log;

    public bool HasPending => _pending.Count > 0;

    public void CaptureTo(string path, Action<bool> done)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _pending.Add((path, done ?? (_ => { })));
    }

    /// <summary>Reads the window's drawn frame once and writes every pending file (24-bit RGB PNG).</summary>
    public void CaptureFrame()
    {
        if (_pending.Count == 0) return;
        var requests = _pending.ToArray();
        _pending.Clear();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Width > 0 && image.Height > 0) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            foreach (var (path, done) in requests)
            {
                var ok = image.Width > 0 && Write(image, path);
                if (!ok) _log.Warn($"screenshot: could not write {path}");
                try { done(ok); }
                catch (Exception e) { _log.Error($"screenshot callback for {path}: {e.GetType().Name}: {e.Message}"); }
            }
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static bool Write(Raylib_cs.Image image, string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Path.GetDirectoryName(full) is { Length: > 0 } dir) Directory.CreateDirectory(dir);
            if (!full.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                // Raylib picks the format by extension; write PNG under a temporary name and move it.
                var tmp = full + ".tmp.png";
                if (!Raylib.ExportImage(image, tmp)) return false;
                File.Move(tmp, full, overwrite: true);
                return true;
            }
            return Raylib.ExportImage(image, full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}
