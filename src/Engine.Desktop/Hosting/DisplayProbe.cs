using System.Runtime.InteropServices;

namespace Plumvale.Engine.Desktop.Hosting;

/// <summary>
/// Checks that an X display can be opened before Raylib tries: Raylib's GLFW crashes the process
/// instead of failing when it cannot open one. The probe's connection is held until the window is
/// open, because an X server that resets when its last client leaves would otherwise be resetting
/// just as GLFW connects.
/// </summary>
internal sealed partial class DisplayProbe : IDisposable
{
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string? name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    private IntPtr _display;

    private DisplayProbe(IntPtr display, string? problem)
    {
        _display = display;
        Problem = problem;
    }

    /// <summary>Null when the window can be opened, else why not.</summary>
    public string? Problem { get; }

    public static DisplayProbe Open()
    {
        if (!OperatingSystem.IsLinux()) return new DisplayProbe(IntPtr.Zero, null);
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return new DisplayProbe(IntPtr.Zero, "DISPLAY is not set (under CI, run Xvfb and export DISPLAY)");
        try
        {
            var d = XOpenDisplay(null);
            return new DisplayProbe(d, d == IntPtr.Zero ? $"the X display {display} cannot be opened" : null);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return new DisplayProbe(IntPtr.Zero, null); // no libX11 to ask: let Raylib try
        }
    }

    public void Dispose()
    {
        if (_display == IntPtr.Zero) return;
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }
}
