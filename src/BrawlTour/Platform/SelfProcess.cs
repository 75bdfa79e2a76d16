using System.Diagnostics;

namespace BrawlTour.Platform;

/// <summary>This program started again as a process of its own: the window's probe, a replay watched beside the game.</summary>
internal static class SelfProcess
{
    public static ProcessStartInfo StartInfo(params string[] args)
    {
        var self = Environment.ProcessPath ?? "dotnet";
        var info = new ProcessStartInfo(self) { UseShellExecute = false };
        // Run as `dotnet BrawlTour.dll`, the child needs the assembly named again.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") info.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        foreach (var a in args) info.ArgumentList.Add(a);
        return info;
    }
}
