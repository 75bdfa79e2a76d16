/*
 * Starts the built game through the dotnet host and collects its exit code and both output
 * streams. Run takes its launch settings from StartInfo, which a test can also use directly when
 * it needs the live process, for instance to signal it. The path of the game's dll is looked up
 * once, when the class is first used, and then shared.
 */
using System.Diagnostics;

namespace BrawlTour.Smoke.Tests;

/// <summary>Runs the built game as its own process and collects what it said.</summary>
internal static class Executable
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    /// <summary>The game's build output next to this test's (same configuration).</summary>
    public static string Path { get; } = Find();

    public static ProcessStartInfo StartInfo(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path);
        foreach (var a in args) info.ArgumentList.Add(a);
        if (environment is not null)
            foreach (var (key, value) in environment)
            {
                // A null value removes a variable the child would otherwise inherit from the test
                // process.
                if (value is null) info.Environment.Remove(key);
                else info.Environment[key] = value;
            }
        return info;
    }

    public static Result Run(IEnumerable<string> args, IDictionary<string, string?>? environment = null)
    {
        using var process = Process.Start(StartInfo(args, environment))!;
        // Both streams are read while the game runs: a child that fills an unread pipe blocks on
        // its next write and would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not end within {Limit.TotalSeconds} s");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    private static string Find()
    {
        var here = AppContext.BaseDirectory;
        // The build configuration is the folder above the base directory: from bin/Debug/net10.0
        // it is Debug, so a Debug test runs the Debug game.
        var configuration = new DirectoryInfo(here).Parent!.Name;
        for (var dir = new DirectoryInfo(here); dir is not null; dir = dir.Parent)
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "BrawlTour.slnx")))
                return System.IO.Path.Combine(dir.FullName, "src", "BrawlTour", "bin", configuration, "net10.0", "BrawlTour.dll");
        throw new FileNotFoundException("the repository root (BrawlTour.slnx) is not above the tests");
    }

    public sealed record Result(int ExitCode, string Output, string Error);
}
