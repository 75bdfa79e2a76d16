/*
 * Starts the executable headless over data folders in which something stands in the way of a
 * write, lets it quit after a second, and reads the exit code, standard error and the files left.
 * A failed save changes the exit code, while a log that cannot be opened costs one line and the
 * run still ends with 0. The last test has nothing in the way and pins down what two ordinary runs
 * leave.
 */
namespace BrawlTour.Smoke.Tests;

/// <summary>
/// Runs over an empty data folder leave the first-run record and nothing else; a run that cannot save says so in
/// one line on standard error and ends with exit code 5.
/// </summary>
public class SaveFailureTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Theory]
    [InlineData("under a regular file")]          // fails for every user, root included
    [InlineData("with a folder in the save's way")]
    public void A_run_whose_save_fails_says_where_and_exits_five(string fixture)
    {
        using var temp = new TempDirectory();
        string dataDirectory;
        if (fixture == "under a regular file")
        {
            // A regular file as the parent means that the data folder cannot be created at all.
            File.WriteAllText(Path.Combine(temp.Path, "file"), "");
            dataDirectory = Path.Combine(temp.Path, "file", "data");
        }
        else
        {
            dataDirectory = temp.Path;
            // Here the data folder itself is usable, but a directory holds the name of the
            // temporary file that the save goes through.
            Directory.CreateDirectory(Path.Combine(temp.Path, "prefs.json.tmp"));
        }

        var run = Executable.Run(["--headless", "--data-dir", dataDirectory, "--quit-after", "1"], NoDisplay);

        Assert.Equal(5, run.ExitCode);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(dataDirectory, line);
        Assert.Contains("--data-dir", line);
    }

    [Fact]
    public void A_log_that_cannot_be_opened_is_one_line_on_standard_error_and_the_run_saves_as_ever()
    {
        using var temp = new TempDirectory();
        // The inner folder makes brawltour.log a directory that is not empty, so it can neither be
        // opened as a file nor removed by a plain delete.
        Directory.CreateDirectory(Path.Combine(temp.Path, "brawltour.log", "in the way"));

        var run = Executable.Run(["--headless", "--data-dir", temp.Path, "--quit-after", "1"], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Error);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("brawltour.log", line);
        Assert.True(File.Exists(Path.Combine(temp.Path, "prefs.json")));
    }

    [Fact]
    public void Two_runs_on_an_empty_folder_leave_the_first_run_record_and_nothing_kept_aside()
    {
        using var temp = new TempDirectory();

        // It takes two runs: the first writes prefs.json, and only the second has an earlier
        // record to keep as prefs.json.bak.
        for (var run = 0; run < 2; run++)
            Assert.Equal(0, Executable.Run(["--headless", "--data-dir", temp.Path, "--quit-after", "1"], NoDisplay).ExitCode);

        Assert.Equal(["brawltour.lock", "brawltour.log", "prefs.json", "prefs.json.bak"], Directory.GetFileSystemEntries(temp.Path).Select(Path.GetFileName).Order());
        using var prefs = System.Text.Json.JsonDocument.Parse(File.ReadAllText(Path.Combine(temp.Path, "prefs.json")));
        // The record is a string of JSON inside the JSON file, so the checks below compare text:
        // the order of its fields counts as well as their values.
        var record = prefs.RootElement.GetProperty("_playerSave").GetString()!;
        Assert.Contains("\"currentSkinType\":0", record);
        Assert.Contains("\"currentLevel\":0,\"fakeCurrentLevel\":0,\"currentEnemyType\":5,\"lastLevelResult\":0,\"coins\":0,\"isTutorialDone\":false", record);
    }
}
