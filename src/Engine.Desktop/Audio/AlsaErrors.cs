using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Plumvale.Engine.Desktop.Audio;

/// <summary>
/// The ALSA library prints its own error lines to stderr while the sound device is probed (some 25 of
/// them on a machine without a sound card). The game says it once in its own words, so ALSA's lines
/// are dropped. Machines without libasound have nothing to silence.
/// </summary>
internal static unsafe class AlsaErrors
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux()) return;
        if (!NativeLibrary.TryLoad("libasound.so.2", out var lib)) return;
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        // the library stays loaded for the process: the device the audio layer opens uses it
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)set)(&Drop);
    }

    // ALSA's handler is variadic; the fixed arguments are all this one takes, and it ignores them.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Drop(nint file, int line, nint function, int err, nint format) { }
}
