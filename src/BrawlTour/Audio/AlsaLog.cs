using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Audio;

/// <summary>
/// Keeps the sound library's complaints off the terminal: on a Linux machine without a sound card, opening
/// the device makes ALSA print some thirty lines of its own. They go to the log at debug level; the game's
/// one line says that it runs silent.
/// </summary>
internal static unsafe class AlsaLog
{
    public static void Install()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)) return;
        if (!NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)) return;
        // The library stays loaded: the sound device opens the same one, and the handler must outlive it.
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Write);
    }

    // The handler is variadic in C; the arguments after the format are left unread, which the calling
    // convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Write(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
        if (Log.DebugEnabled)
            Log.Debug($"alsa: {Marshal.PtrToStringUTF8((nint)function)}: {Marshal.PtrToStringUTF8((nint)format)} ({error})");
    }
}
