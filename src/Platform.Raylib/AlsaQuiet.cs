using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Quillot.Platform.Raylib;

/// <summary>
/// Stops the ALSA library from printing its own errors. Opening the audio device on a machine
/// without sound makes ALSA try one device after another, each failure a line on standard error;
/// the game says once itself that it runs without sound. Done before the audio device is opened,
/// in the copy of libasound the audio code then loads (one copy per process).
/// </summary>
internal static unsafe class AlsaQuiet
{
    private static bool installed;

    public static void Install()
    {
        if (installed || !OperatingSystem.IsLinux())
            return;
        installed = true;
        // The library stays loaded for the run: its handler must not outlive it, nor it the handler.
        if (!NativeLibrary.TryLoad("libasound.so.2", out var library)
            || !NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
    }

    /// <summary>
    /// ALSA's handler takes (file, line, function, error, format, ...); a handler that reads none
    /// of its arguments may be called that way on the platforms the game runs on.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore()
    {
    }
}
