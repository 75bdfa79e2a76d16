using System.Diagnostics;
using Raylib_cs;

namespace BrawlTour.Platform;

/// <summary>
/// Tries the window in a child process first: raylib crashes (instead of reporting) when its display
/// cannot be opened or offers no OpenGL 3.3, so the game asks a throwaway copy of itself. The child also
/// tells which renderer the display has: multisampling is worth it on a GPU, not on a software renderer.
/// </summary>
internal static class WindowProbe
{
    /// <summary>Set in the child's environment: it opens a hidden window, and its exit code is the answer.</summary>
    public const string Variable = "BRAWLTOUR_WINDOW_PROBE";

    private const int Works = 0;

    public static bool IsProbeRun => Environment.GetEnvironmentVariable(Variable) == "1";

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "SwiftShader", "Software"];

    /// <summary>The child's work: exit 0 when a window with our OpenGL opens; raylib's lines, the renderer's among them, go to standard error.</summary>
    public static int RunProbe()
    {
        RaylibLog.Install();
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "probe");
        if (!Raylib.IsWindowReady()) return WindowHost.ExitNoDisplay;
        Raylib.CloseWindow();
        return Works;
    }

    /// <summary>Starts the child; the game goes on building while it tries the window.</summary>
    public static Pending Start()
    {
        var info = SelfProcess.StartInfo();
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        info.Environment[Variable] = "1";
        var child = Process.Start(info);
        child?.StandardOutput.ReadToEndAsync();
        return new Pending(child, child?.StandardError.ReadToEndAsync());
    }

    /// <summary>A child that is trying the window.</summary>
    internal sealed class Pending(Process? child, Task<string>? said) : IDisposable
    {
        /// <returns>Null when no window can be opened; otherwise whether the display renders in software.</returns>
        public bool? SoftwareRendered()
        {
            if (child is null || said is null) return null;
            if (!child.WaitForExit(TimeSpan.FromSeconds(30)))
            {
                child.Kill();
                return null;
            }
            if (child.ExitCode != Works) return null;
            var renderer = said.Result.Split('\n').FirstOrDefault(l => l.Contains("Renderer:", StringComparison.Ordinal)) ?? "";
            return renderer.Length == 0 || SoftwareRenderers.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
        }

        public void Dispose() => child?.Dispose();
    }
}
