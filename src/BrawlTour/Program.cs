using BrawlTour.CommandLine;
using BrawlTour.Composition;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Storage;
using BrawlTour.Platform;

namespace BrawlTour;

public static class Program
{
    public const int ExitError = 1;
    public const int ExitUsage = 2;
    public const int ExitSaveFailed = 5;

    public static int Main(string[] args)
    {
        if (WindowProbe.IsProbeRun) return WindowProbe.RunProbe();
        var parsed = CommandLineParser.Parse(args);
        if (parsed.Options is not { } options)
            return Usage(parsed.Error!);
        if (options.Help)
        {
            RunOutput.Line(CommandLineParser.Usage);
            return 0;
        }
        if (options.Version)
        {
            RunOutput.Line($"Brawl Tour {AppInfo.Version}");
            return 0;
        }
        var sceneName = options.Scene ?? SceneRegistry.Default;

        var dataDirectory = DataDirectory.ForThisRun(options.DataDirectory);
        var logFile = Path.Combine(dataDirectory, DataDirectory.LogFileName);
        // Found before anything is played, said once; the game still runs, without saves.
        var writeProblem = PreferenceStore.FindWriteProblem(dataDirectory);
        if (writeProblem is not null)
        {
            Console.Error.WriteLine(DataDirectory.UnwritableNotice(dataDirectory, writeProblem));
            // Where the folder cannot be written, the log cannot be either: it must not spill onto standard error.
            Log.WriteTo(null);
        }
        Log.WriteToFile(logFile);
        Log.Info($"Brawl Tour {AppInfo.Version} on {AppInfo.Platform}, {(options.Headless ? "headless" : "windowed")}");
        if (writeProblem is not null) Log.Warning(DataDirectory.UnwritableNotice(dataDirectory, writeProblem));
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Crashed(e.ExceptionObject, logFile);
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        try
        {
            var exitCode = options.Headless
                ? HeadlessHost.Run(options, dataDirectory, sceneName)
                : WindowHost.Run(options, dataDirectory, sceneName);
            if (exitCode == ExitSaveFailed && writeProblem is null)
                Console.Error.WriteLine($"Brawl Tour could not save this run's progress in {dataDirectory} (details in {logFile}); "
                    + "free the folder, or start the game with --data-dir DIR to save in another one.");
            return exitCode;
        }
        catch (Exception e)
        {
            Crashed(e, logFile);
            return ExitError;
        }
    }

    private static int Usage(string error)
    {
        Console.Error.WriteLine($"BrawlTour: {error}");
        Console.Error.WriteLine("BrawlTour --help lists the options, the keys and the exit codes.");
        return ExitUsage;
    }

    private static void Crashed(object error, string logFile)
    {
        Log.Error($"unhandled exception: {error}");
        var message = error is Exception e ? e.Message : error.ToString();
        Console.Error.WriteLine($"Brawl Tour stopped on an unexpected error: {message} (details in {logFile})");
    }
}
