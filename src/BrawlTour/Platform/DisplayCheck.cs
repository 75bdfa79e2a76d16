using System.Runtime.InteropServices;
using BrawlTour.Engine.Platform;
using BrawlTour.Rendering;

namespace BrawlTour.Platform;

/// <summary>Whether a window can be opened at all, asked before raylib tries and fails noisily.</summary>
internal static class DisplayCheck
{
    /// <summary>What to do when no window opens: a virtual screen is a Linux answer; Windows wants its driver.</summary>
    public static string HowToRunWithoutDisplay(PlatformKind platform) => platform == PlatformKind.Linux
        ? "on a machine without a screen, run it under a virtual one: xvfb-run -a BrawlTour"
        : "the graphics driver must offer OpenGL 3.3: update it";

    /// <summary>What to do when the system's OpenGL is missing or broken.</summary>
    public const string HowToInstallOpenGl = "install the system's OpenGL (Mesa's libgl1 and libgl1-mesa-dri on Debian or Ubuntu)";

    /// <summary>
    /// On Linux the game draws through the system's OpenGL, libGL.so.1 (raylib's GLFW may find GLX elsewhere, but
    /// the renderer's own calls need it): null when it loads, else why not. Elsewhere the driver brings it.
    /// </summary>
    public static string? MissingOpenGl() =>
        !OperatingSystem.IsLinux() || NativeLibrary.TryLoad(Gl.Library, out _) ? null : $"the OpenGL library {Gl.Library} cannot be loaded";

    /// <summary>On Linux a window needs an X11 or Wayland display; elsewhere the desktop is always there.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
