using System.Diagnostics;
using Raylib_cs;

namespace BrawlTour.Platform;

/// <summary>
/// Tries the window in a child process first: raylib crashes (instead of reporting) when its display
/// cannot be opened or offers no OpenGL 3.3, so the game asks a throwaway copy of itself.
/// </summary>
internal static class WindowProbe
{
    /// <summary>Set in the child's environment: it opens a hidden window, and its exit code is the answer.</summary>
    public const string Variable = "BRAWLTOUR_WINDOW_PROBE";

    private const int Works = 0;

    public static bool IsProbeRun => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>The child's work: exit 0 when a window with our OpenGL opens.</summary>
    public static int RunProbe()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "probe");
        if (!Raylib.IsWindowReady()) return WindowHost.ExitNoDisplay;
        Raylib.CloseWindow();
        return Works;
    }

    public static bool CanOpenWindow()
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(self)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // Run as `dotnet BrawlTour.dll`, the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(typeof(WindowProbe).Assembly.Location);
        info.Environment[Variable] = "1";
        using var child = Process.Start(info);
        if (child is null) return false;
        child.StandardOutput.ReadToEndAsync();
        child.StandardError.ReadToEndAsync();
        if (!child.WaitForExit(TimeSpan.FromSeconds(30)))
        {
            child.Kill();
            return false;
        }
        return child.ExitCode == Works;
    }
}
