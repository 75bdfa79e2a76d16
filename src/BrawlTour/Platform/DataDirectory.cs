using BrawlTour.Engine.Platform;

namespace BrawlTour.Platform;

/// <summary>The platform's user data folder for the game, where the save and the log live.</summary>
public static class DataDirectory
{
    public const string FolderName = "BrawlTour";

    public const string LogFileName = "brawltour.log";

    /// <summary>
    /// Linux: $XDG_DATA_HOME/BrawlTour, else ~/.local/share/BrawlTour; Windows: %APPDATA%\BrawlTour;
    /// macOS: ~/Library/Application Support/BrawlTour.
    /// </summary>
    public static string Resolve(PlatformKind platform, Func<string, string?> environment, string home)
    {
        switch (platform)
        {
            case PlatformKind.Windows:
                var appData = environment("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, FolderName);
            case PlatformKind.MacOS:
                return Path.Combine(home, "Library", "Application Support", FolderName);
            default:
                var xdg = environment("XDG_DATA_HOME");
                // The XDG rules ignore a relative path.
                return Path.Combine(string.IsNullOrEmpty(xdg) || !Path.IsPathRooted(xdg) ? Path.Combine(home, ".local", "share") : xdg, FolderName);
        }
    }

    /// <summary>The one line that says a run cannot save, and what to do about it.</summary>
    public static string UnwritableNotice(string directory, string why) =>
        $"Brawl Tour cannot save in {directory} ({why}); the game runs, but its progress will not be kept. "
        + "Start it with --data-dir DIR to save in a folder it can write.";

    /// <summary>The folder of this run: the one given on the command line, or the platform's.</summary>
    public static string ForThisRun(string? given) =>
        Path.GetFullPath(given ?? Resolve(AppInfo.Platform, Environment.GetEnvironmentVariable,
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));
}
