using System.Diagnostics;

namespace BrawlTour.Smoke.Tests;

/// <summary>
/// The display the window tests use: the session's own when DISPLAY is set, else an Xvfb of our own at
/// 1280 × 720, started once for the tests that need it and stopped after them.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process? xvfb;

    public VirtualDisplay()
    {
        var own = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(own))
        {
            Name = own;
            return;
        }
        if (XvfbPath is not { } path) return;
        // Xvfb picks a free display itself and writes its number once it is ready: fixtures starting side by side
        // never share one, so one class's Xvfb going away cannot break another's windows.
        var info = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        xvfb = Process.Start(info)!;
        xvfb.BeginErrorReadLine();
        var ready = xvfb.StandardOutput.ReadLineAsync();
        if (ready.Wait(TimeSpan.FromSeconds(15)) && int.TryParse(ready.Result, out var number)) Name = $":{number}";
        IsOwn = Name is not null;
    }

    /// <summary>True for the Xvfb started here (software OpenGL by Mesa), false for the session's display.</summary>
    public bool IsOwn { get; }

    /// <summary>The DISPLAY to give the game; null when there is none to be had.</summary>
    public string? Name { get; }

    /// <summary>Why the window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || XvfbPath is not null
            ? null
            : "no display (DISPLAY is not set) and no Xvfb installed: the window tests are skipped";

    private static string? XvfbPath =>
        OperatingSystem.IsLinux()
            ? new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists)
            : null;

    public void Dispose()
    {
        if (xvfb is null || xvfb.HasExited) return;
        xvfb.Kill();
        xvfb.WaitForExit(5000);
        xvfb.Dispose();
    }
}
