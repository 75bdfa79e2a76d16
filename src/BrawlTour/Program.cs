using BrawlTour.CommandLine;
using BrawlTour.Composition;
using BrawlTour.Engine.Platform;
using BrawlTour.Engine.Randomness;
using BrawlTour.Engine.Storage;
using BrawlTour.Platform;
using BrawlTour.Replays;

namespace BrawlTour;

public static class Program
{
    public const int ExitError = 1;
    public const int ExitUsage = 2;
    public const int ExitSaveFailed = 5;
    public const int ExitAlreadyRunning = 6;

    public static int Main(string[] args)
    {
        if (WindowProbe.IsProbeRun) return WindowProbe.RunProbe();
        WindowsConsole.Borrow();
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
        // From here on a stop signal is a request to the game, answered cleanly at any stage of the start.
        using var quit = new QuitSignal();

        Replay? replay = null;
        if (options.Replay is { } replayFile)
        {
            try
            {
                replay = ReplayFile.Load(replayFile);
            }
            catch (ReplayFileException e)
            {
                Console.Error.WriteLine($"BrawlTour: {e.Message}");
                return ExitUsage;
            }
        }

        // Found before the window opens: a folder that cannot be made stopped the run later as an unexpected error.
        if (options.ScreenshotDirectory is { } shots && Screenshots.FolderProblem(shots) is { } shotsProblem)
            return Usage($"--screenshot-dir {shotsProblem}");

        var dataDirectory = DataDirectory.ForThisRun(options.DataDirectory);
        var logFile = Path.Combine(dataDirectory, DataDirectory.LogFileName);
        // Held until the process ends: a second copy on the same folder would write its older record over this one's.
        var writesRecord = GameApp.WritesRecord(sceneName, replaying: replay is not null);
        using var folderLock = writesRecord ? FolderLock.Take(dataDirectory) : null;
        if (folderLock is { IsHeldElsewhere: true }) return AlreadyRunning(dataDirectory, logFile);
        if (folderLock is { IsBlocked: true, Problem: var blocked }) return LockBlocked(dataDirectory, blocked!);
        // Found before anything is played, said once; the game still runs, without saves. A run that saves nothing
        // (a replay, a development scene) has no progress to lose, and is told only of the log it cannot write.
        var writeProblem = writesRecord ? PreferenceStore.FindWriteProblem(dataDirectory) : null;
        if (writeProblem is not null) Console.Error.WriteLine(DataDirectory.UnwritableNotice(dataDirectory, writeProblem));
        // Where the folder cannot be written, the log cannot be either, and the notice above said so already.
        // A run beside the game, which writes the same log, never moves the log aside under it.
        if (Log.WriteToFile(logFile, rotate: writesRecord) is { } logProblem && writeProblem is null) Console.Error.WriteLine($"Brawl Tour {logProblem}.");
        Log.Info($"Brawl Tour {AppInfo.Version} on {AppInfo.Platform}, {(options.Headless ? "headless" : "windowed")}");
        if (writeProblem is not null) Log.Warning(DataDirectory.UnwritableNotice(dataDirectory, writeProblem));
        if (folderLock?.Problem is { } lockProblem) Log.Warning($"the data folder's lock cannot be taken: {lockProblem}");
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Crashed(e.ExceptionObject, logFile);
        if (options.Seed is { } seed) GameRandom.Seed(seed);
        try
        {
            var exitCode = options.Headless
                ? HeadlessHost.Run(options, dataDirectory, sceneName, quit, replay)
                : WindowHost.Run(options, dataDirectory, sceneName, quit, replay);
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

    /// <summary>Another copy plays on this folder: said in one line, noted in its log (never moved aside under it), and left alone.</summary>
    private static int AlreadyRunning(string dataDirectory, string logFile)
    {
        var message = $"Brawl Tour is already running with the data folder {dataDirectory}; close it first, "
            + "or start this one with --data-dir DIR to play on another folder.";
        Console.Error.WriteLine(message);
        if (Log.WriteToFile(logFile, rotate: false) is null) Log.Warning($"not started: {message}");
        Log.WriteTo(null);
        return ExitAlreadyRunning;
    }

    /// <summary>
    /// The lock's path holds a folder: unlocked, a second copy could play on the folder at the same time and write
    /// its older record over this one's, so neither starts. Said in one line; the log is left alone.
    /// </summary>
    private static int LockBlocked(string dataDirectory, string problem)
    {
        Console.Error.WriteLine($"Brawl Tour cannot lock the data folder {dataDirectory}: {problem}; remove it, "
            + "or start the game with --data-dir DIR to play on another folder.");
        return ExitError;
    }

    private static int Usage(string error)
    {
        Console.Error.WriteLine($"BrawlTour: {error}");
        Console.Error.WriteLine("BrawlTour --help lists the options, the keys and the exit codes.");
        // Started from Explorer, nobody reads standard error: the default folder's log keeps the line instead.
        if (WindowsConsole.IsMissing && Log.WriteToFile(Path.Combine(DataDirectory.ForThisRun(null), DataDirectory.LogFileName)) is null)
            Log.Warning($"not started, bad command line: {error}");
        return ExitUsage;
    }

    private static void Crashed(object error, string logFile)
    {
        Log.Error($"unhandled exception: {error}");
        var message = error is Exception e ? e.Message : error.ToString();
        Console.Error.WriteLine($"Brawl Tour stopped on an unexpected error: {message} (details in {logFile})");
    }
}
