namespace BrawlTour.Smoke.Tests;

/// <summary>A stop asked for while the window is still being opened ends the game cleanly, with nothing played to save.</summary>
public class StopSignalTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    [WindowFact]
    public void A_stop_signal_while_the_game_starts_ends_it_cleanly()
    {
        Assert.NotNull(display.Name);
        using var temp = new TempDirectory();
        using var game = new RunningGame(temp.Path, [], new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        // The log's first line comes before the game is built and the window tried.
        game.WaitForLog("windowed");
        game.Signal(15);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Contains("stop signal received", game.Log);
        Assert.DoesNotContain("ERROR", game.Log);
        if (!game.Log.Contains("first frame")) Assert.False(File.Exists(Path.Combine(temp.Path, "prefs.json")));
    }
}
