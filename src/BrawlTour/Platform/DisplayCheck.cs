using BrawlTour.Engine.Platform;

namespace BrawlTour.Platform;

/// <summary>Whether a window can be opened at all, asked before raylib tries and fails noisily.</summary>
internal static class DisplayCheck
{
    /// <summary>What to do when no window opens: a virtual screen is a Linux answer; Windows wants its driver.</summary>
    public static string HowToRunWithoutDisplay(PlatformKind platform) => platform == PlatformKind.Linux
        ? "on a machine without a screen, run it under a virtual one: xvfb-run -a BrawlTour"
        : "the graphics driver must offer OpenGL 3.3: update it";

    /// <summary>On Linux a window needs an X11 or Wayland display; elsewhere the desktop is always there.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
