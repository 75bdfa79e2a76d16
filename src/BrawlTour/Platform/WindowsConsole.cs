using System.Runtime.InteropServices;

namespace BrawlTour.Platform;

/// <summary>
/// The Windows game is a windowed program, which starts with no console. Started from a command prompt it
/// borrows the prompt's, so the help, the version and the one-line errors show there; started from Explorer
/// there is none, and what would have gone to it goes to the log.
/// </summary>
internal static partial class WindowsConsole
{
    private const int StdError = -12;
    private const int ParentProcess = -1;

    /// <summary>True where nothing would read standard error: no console to borrow and nothing redirected.</summary>
    public static bool IsMissing { get; private set; }

    /// <summary>Called first, before anything is written: the runtime opens the standard streams on first use.</summary>
    public static void Borrow()
    {
        if (!OperatingSystem.IsWindows() || GetStdHandle(StdError) != 0) return;
        IsMissing = !AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    private static partial nint GetStdHandle(int handle);

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);
}
