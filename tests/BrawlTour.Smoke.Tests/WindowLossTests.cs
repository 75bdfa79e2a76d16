using System.Diagnostics;

namespace BrawlTour.Smoke.Tests;

/// <summary>
/// A window destroyed from outside (an X error at the game's next drawing) or cut off from the server (its
/// connection killed, as when the server goes away) saves the record, says so in the log, and ends with code 0.
/// </summary>
public class WindowLossTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private static string? Xdotool => new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);

    [WindowTheory]
    [InlineData("windowclose", "the window is lost")]                  // XDestroyWindow
    [InlineData("windowkill", "the connection to the X server is lost")] // XKillClient: the server drops the game
    public void A_window_lost_from_outside_saves_logs_and_ends_cleanly(string action, string said)
    {
        Assert.NotNull(display.Name);
        if (Xdotool is not { } xdotool || !display.IsOwn) return;
        using var temp = new TempDirectory();
        using var game = new RunningGame(temp.Path, [], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        game.WaitForLog("first frame on screen");

        var window = Tool(xdotool, "search", "--name", "^Brawl Tour$").Trim().Split('\n')[0];
        Tool(xdotool, action, window);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains($"{said}", game.Log);
        Assert.Contains(" INFO saved ", game.Log[game.Log.IndexOf(said, StringComparison.Ordinal)..]);
        Assert.Contains("\"_playerSave\"", File.ReadAllText(Path.Combine(temp.Path, "prefs.json")));
    }

    private string Tool(string path, params string[] args)
    {
        var info = new ProcessStartInfo(path, args) { RedirectStandardOutput = true, RedirectStandardError = true };
        info.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
