using System.Diagnostics;

namespace BrawlTour.Smoke.Tests;

/// <summary>
/// Clicks as quick as a touchpad's tap, under real X input (xdotool): raylib keeps only the mouse button's state, so a
/// press and release between two of its polls would leave no trace; the game polls between frames and reads the X
/// server's raw events, and PLAY starts the level every time.
/// </summary>
public class QuickClickTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    // PLAY's middle in the 1280 × 720 window a fresh record opens (Content/Ui/MainPanel.cs lays it out).
    private const string PlayX = "780";
    private const string PlayY = "640";
    private const int Tries = 2;

    [WindowTheory]
    // xdotool's click sends the press and the release at once: they come to the game in the same poll.
    [InlineData("instant")]
    [InlineData("3 ms")]
    public void A_quick_click_on_play_starts_the_level_every_time(string _click)
    {
        Assert.NotNull(display.Name);
        if (!display.IsOwn) return;
        Assert.True(File.Exists(Xdotool), "xdotool is needed for the window's input tests (.ci/run installs it)");
        using var temp = new TempDirectory();
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display.Name };
        for (var i = 0; i < Tries; i++)
        {
            using var game = new RunningGame(temp.Sub($"try-{i}"), [], environment);
            game.WaitForLog("screen: Main");
            Run("mousemove", PlayX, PlayY);
            if (_click == "instant") Run("click", "1");
            else Run("mousedown", "1", "sleep", "0.003", "mouseup", "1");
            // A fresh record's first level opens with the roulette.
            game.WaitForLog("screen: Roulette", TimeSpan.FromSeconds(10));
        }
    }

    private const string Xdotool = "/usr/bin/xdotool";

    private void Run(params string[] args)
    {
        var info = new ProcessStartInfo(Xdotool) { UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        using var process = Process.Start(info)!;
        Assert.True(process.WaitForExit(10_000), "xdotool did not end");
        Assert.Equal(0, process.ExitCode);
    }
}
