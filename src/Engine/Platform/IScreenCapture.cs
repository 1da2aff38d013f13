namespace Plumvale.Engine;

/// <summary>
/// Writes the frame the window draws to a PNG file (the share feature's screenshot). The host
/// registers one in <see cref="World.Services"/>; a headless world has none unless a test adds a fake.
/// </summary>
public interface IScreenCapture
{
    /// <summary>
    /// Captures the next drawn frame to <paramref name="path"/> (folders are created). <paramref name="done"/>
    /// runs on the main thread once the file is written (true) or could not be written (false).
    /// </summary>
    void CaptureTo(string path, Action<bool> done);
}
