using System.Text.RegularExpressions;
using BrawlTour.Replays;

namespace BrawlTour.Smoke.Tests;

// A class of its own, so that this long run goes beside the other window tests, not after them.
public partial class WindowReplayTests(VirtualDisplay display) : IClassFixture<VirtualDisplay>
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [GeneratedRegex(@"^level=(\d+ stage=\w+ enemy=\w+ result=\w+ reward=\d+) coins=\d+$", RegexOptions.Multiline)]
    private static partial Regex BotLevel();

    // The window steps a fixed clock whatever its frames take: a level the bot plays there, the lesson's, replays
    // headless to the bot's own line for it.
    [WindowFact]
    public void A_level_the_bot_plays_in_a_window_replays_headless_to_the_same_line()
    {
        Assert.NotNull(display.Name);
        using var temp = new TempDirectory();
        var bot = Executable.Run(["--autoplay", "--levels", "1", "--seed", "3", "--data-dir", temp.Path],
            new Dictionary<string, string?> { ["DISPLAY"] = display.Name });
        Assert.True(bot.ExitCode == 0, $"exit {bot.ExitCode}: {bot.Error}");
        var line = BotLevel().Match(bot.Output).Groups[1].Value;
        var file = Assert.Single(Directory.GetFiles(Path.Combine(temp.Path, ReplayFile.FolderName)));

        var replay = Executable.Run(["--headless", "--replay", file, "--data-dir", temp.Path], NoDisplay);

        Assert.True(replay.ExitCode == 0, replay.Output + replay.Error);
        Assert.Matches($"^replay level={Regex.Escape(line)} steps=\\d+$", replay.Output.Trim());
    }
}
