namespace BrawlTour.Smoke.Tests;

/// <summary>
/// One copy of the game per data folder: a second one says so in one line and leaves everything as it was; the
/// lock dies with its holder, however it ends; the development scenes take none.
/// </summary>
public class SingleCopyTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Fact]
    public void A_second_copy_on_the_same_folder_says_so_and_exits_six_leaving_the_first_one_s_files_alone()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempDirectory();
        Assert.Equal(0, Executable.Run(["--headless", "--data-dir", temp.Path, "--quit-after", "1"], NoDisplay).ExitCode);
        using var first = new RunningGame(temp.Path, ["--headless"], NoDisplay);
        first.WaitForLog("analytics");
        var saved = File.ReadAllBytes(Path.Combine(temp.Path, "prefs.json"));

        var second = Executable.Run(["--headless", "--data-dir", temp.Path, "--quit-after", "1"], NoDisplay);

        Assert.True(second.ExitCode == 6, $"exit {second.ExitCode}: {second.Error}");
        var line = Assert.Single(second.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"already running with the data folder {temp.Path}", line);
        Assert.Contains("WARN not started: Brawl Tour is already running", first.Log);
        Assert.Equal(saved, File.ReadAllBytes(Path.Combine(temp.Path, "prefs.json")));
        // One run's quit writes the record once: no backup yet, and the second copy makes none.
        Assert.Equal(["brawltour.lock", "brawltour.log", "prefs.json"],
            Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName).Order());

        // The development scenes play on a record of their own, and never wait for the lock.
        var duel = Executable.Run(["--headless", "--scene", "duel", "--data-dir", temp.Path, "--quit-after", "1"], NoDisplay);
        Assert.True(duel.ExitCode == 0, $"exit {duel.ExitCode}: {duel.Error}");

        first.Signal(15);
        var firstRun = first.WaitForExit();
        Assert.True(firstRun.ExitCode == 0, $"exit {firstRun.ExitCode}: {firstRun.Error}");
    }

    [Fact]
    public void A_copy_killed_outright_leaves_no_lock_behind()
    {
        if (OperatingSystem.IsWindows()) return;
        using var temp = new TempDirectory();
        using (var killed = new RunningGame(temp.Path, ["--headless"], NoDisplay))
        {
            killed.WaitForLog("analytics");
            killed.Signal(9);
            killed.WaitForExit();
        }

        var next = Executable.Run(["--headless", "--data-dir", temp.Path, "--quit-after", "1"], NoDisplay);

        Assert.True(next.ExitCode == 0, next.Error);
    }

    // Unlocked, two copies could play on the folder at once: a folder where the lock file goes stops the game.
    [Fact]
    public void A_folder_in_place_of_the_lock_file_is_said_in_one_line_and_nothing_is_played()
    {
        using var temp = new TempDirectory();
        var lockPath = Path.Combine(temp.Path, "brawltour.lock");
        Directory.CreateDirectory(lockPath);

        var run = Executable.Run(["--headless", "--data-dir", temp.Path, "--quit-after", "1"], NoDisplay);

        Assert.True(run.ExitCode == 1, $"exit {run.ExitCode}: {run.Error}");
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains($"cannot lock the data folder {temp.Path}: {lockPath} is a folder, not a file", line);
        Assert.Equal(["brawltour.lock"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName));
    }
}
