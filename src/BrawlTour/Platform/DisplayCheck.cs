namespace BrawlTour.Platform;

/// <summary>Whether a window can be opened at all, asked before raylib tries and fails noisily.</summary>
internal static class DisplayCheck
{
    public const string HowToRunWithoutDisplay = "on a machine without a screen, run it under a virtual one: xvfb-run -a BrawlTour";

    /// <summary>On Linux a window needs an X11 or Wayland display; elsewhere the desktop is always there.</summary>
    public static bool HasDisplay()
    {
        if (!OperatingSystem.IsLinux()) return true;
        return !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
               !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }
}
