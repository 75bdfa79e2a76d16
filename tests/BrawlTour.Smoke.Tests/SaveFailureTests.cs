namespace BrawlTour.Smoke.Tests;

/// <summary>A run that cannot save says so in one line on standard error and ends with exit code 5.</summary>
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
            File.WriteAllText(Path.Combine(temp.Path, "file"), "");
            dataDirectory = Path.Combine(temp.Path, "file", "data");
        }
        else
        {
            dataDirectory = temp.Path;
            Directory.CreateDirectory(Path.Combine(temp.Path, "prefs.json.tmp"));
        }

        var run = Executable.Run(["--headless", "--data-dir", dataDirectory, "--quit-after", "1"], NoDisplay);

        Assert.Equal(5, run.ExitCode);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(dataDirectory, line);
        Assert.Contains("--data-dir", line);
    }
}
