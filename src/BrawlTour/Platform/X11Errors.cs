using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrawlTour.Engine.Platform;

namespace BrawlTour.Platform;

/// <summary>
/// Xlib's own answer to an error is to print it and exit with code 1: a window destroyed from outside
/// (<c>xdotool windowclose</c>) or an X server that goes away ended the game with no save and no log line. These
/// handlers save and log first, then end the process themselves, with the quit's exit code. Neither can go on:
/// past a lost connection Xlib exits when its handler returns, and past a lost window Mesa's next drawing crashes.
/// An X error that reaches us is never an expected one: GLFW takes the handler for a moment around the calls it
/// expects to fail, and gives ours back after.
/// </summary>
internal static unsafe class X11Errors
{
    private const string Library = "libX11.so.6";

    private static int ending;

    /// <summary>Saves as the game quits, with no call to the display (it is gone); returns the exit code. Null: nothing to save yet.</summary>
    public static Func<int>? SaveOnLoss { get; set; }

    /// <summary>Sets the handlers on an X11 desktop; elsewhere, or without libX11 (Wayland alone), does nothing.</summary>
    public static void Install()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            XSetErrorHandler(&OnError);
            XSetIOErrorHandler(&OnIOError);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug($"no X11 error handlers: {e.Message}");
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnError(nint display, XErrorEvent* error)
    {
        End($"the window is lost (X error {error->errorCode} on request {error->requestCode}.{error->minorCode}): "
            + "destroyed from outside, or the display no longer answers");
        return 0;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnIOError(nint display)
    {
        End("the connection to the X server is lost");
        return 0;
    }

    private static void End(string why)
    {
        // Called again from inside the save (a library touching the display): the first call is ending already.
        if (Interlocked.Exchange(ref ending, 1) != 0) _exit(Program.ExitError);
        int code;
        try
        {
            Log.Warning($"{why}: saving and ending");
            code = SaveOnLoss?.Invoke() ?? 0;
            Log.Info($"ended as the window went away, exit code {code}");
        }
        catch (Exception e)
        {
            Log.Error($"while ending as the window went away: {e}");
            code = Program.ExitError;
        }
        // Not Environment.Exit: the runtime's and the libraries' exit handlers may still reach for the display.
        _exit(code);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XErrorEvent
    {
        public int type;
        public nint display;
        public nuint resourceId;
        public nuint serial;
        public byte errorCode;
        public byte requestCode;
        public byte minorCode;
    }

    [DllImport(Library)]
    private static extern nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, XErrorEvent*, int> handler);

    [DllImport(Library)]
    private static extern nint XSetIOErrorHandler(delegate* unmanaged[Cdecl]<nint, int> handler);

    [DllImport("libc")]
    private static extern void _exit(int code);
}
