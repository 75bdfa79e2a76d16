using System.Globalization;
using System.Text.RegularExpressions;

namespace BrawlTour.Smoke.Tests;

// A class of its own, so that this long run goes beside the other window tests, not after them.
public class FightAllocationTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    // A fresh record plays the lesson first: its hint cards are the first labels of their size, shown in the
    // middle of the fight. Loading their face then cost the fight some 45 bytes a frame (and a hitch).
    [WindowFact]
    public void The_lesson_s_fight_allocates_next_to_nothing_a_frame_in_a_window()
    {
        Assert.NotNull(display.Name);
        if (!display.IsOwn) return;
        using var temp = new TempDirectory();

        var run = Executable.Run(["--autoplay", "--bench", "--seed", "3", "--data-dir", temp.Path, "--quit-after", "26"],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Error}");
        Assert.Matches(@"frame_ms median=", run.Output);
        var mean = double.Parse(Regex.Match(run.Output, @"alloc_bytes_per_frame mean=([\d.]+)").Groups[1].Value, CultureInfo.InvariantCulture);
        Assert.True(mean < 32, run.Output);
    }
}
