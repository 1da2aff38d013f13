using System.Runtime.InteropServices;

namespace Plumvale.Engine.Desktop.Hosting;

/// <summary>
/// The C heap that the GL driver, Skia and the sound library allocate from. By default glibc moves
/// its threshold for giving big blocks their own mapping up to 32 MiB once one is freed, so a left
/// scene's textures and decoded images end up in the heap and stay resident after they are freed.
/// A fixed threshold keeps big blocks in their own mappings (returned when freed); a trim after a
/// scene's textures are let go hands back what the small ones left. Other C libraries: nothing to do.
/// </summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1, MmapThreshold = -3;
    private const int Threshold = 128 * 1024;

    private static delegate* unmanaged[Cdecl]<nuint, int> _trim;

    /// <summary>Before the window opens, so the driver's allocations follow it.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libc.so.6", out var libc)) return;
        if (NativeLibrary.TryGetExport(libc, "mallopt", out var mallopt))
        {
            var set = (delegate* unmanaged[Cdecl]<int, int, int>)mallopt;
            set(MmapThreshold, Threshold);
            set(TrimThreshold, Threshold);
        }
        if (NativeLibrary.TryGetExport(libc, "malloc_trim", out var trim)) _trim = (delegate* unmanaged[Cdecl]<nuint, int>)trim;
    }

    /// <summary>Returns the heap's free pages to the system (after a scene's textures were freed).</summary>
    public static void Trim()
    {
        if (_trim != null) _trim(0);
    }
}
