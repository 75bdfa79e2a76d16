/*
 * Runs the executable headless, lets its bot play seeded levels into a temporary data folder, and
 * plays the recorded files back with --replay. The verdict comes from the exit code, the output
 * and the files left behind: 0 for a replay that ends as recorded or is stopped by --quit-after, 7
 * for one that diverges, 2 for a file that cannot be played. Tests that alter a recording write it
 * through ReplayFile.Format, which makes a fitting hash, so the change is met in play and not on
 * loading. The test of unplayable files edits the fixture's text directly.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using BrawlTour.Replays;

namespace BrawlTour.Smoke.Tests;

/// <summary>The real executable records every level it finishes, and plays each back to the same line.</summary>
public partial class ReplayTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    /// <summary>
    /// Group 1 stops at the reward, since the coins after it have no counterpart in a replay's
    /// line. Multiline, because the bot prints one such line for each level.
    /// </summary>
    [GeneratedRegex(@"^level=(\d+ stage=\w+ enemy=\w+ result=\w+ reward=\d+) coins=\d+$", RegexOptions.Multiline)]
    private static partial Regex BotLevel();

    /// <summary>
    /// Group 1 has the same form as in BotLevel, so the two compare as text. Without Multiline the
    /// line has to be the whole of the trimmed output.
    /// </summary>
    [GeneratedRegex(@"^replay level=(\d+ stage=\w+ enemy=\w+ result=\w+ reward=\d+) steps=\d+$")]
    private static partial Regex ReplayLine();

    [Fact]
    public void Every_level_of_a_twenty_five_level_bot_run_replays_to_its_own_line_and_leaves_the_data_folder_as_it_was()
    {
        using var temp = new TempDirectory();
        var bot = Executable.Run(["--headless", "--autoplay", "--levels", "25", "--seed", "3", "--data-dir", temp.Path], NoDisplay);
        Assert.True(bot.ExitCode == 0, bot.Output + bot.Error);
        var levels = BotLevel().Matches(bot.Output).Select(m => m.Groups[1].Value).ToList();
        // The write time puts the files in the order the levels ended, which pairs replays[i] with
        // levels[i] below.
        var replays = Directory.GetFiles(Path.Combine(temp.Path, ReplayFile.FolderName)).OrderBy(File.GetLastWriteTimeUtc).ToList();
        Assert.Equal(25, replays.Count);
        Assert.All(replays, r => Assert.InRange(new FileInfo(r).Length, 1000, 8000));
        var prefs = SHA256.HashData(File.ReadAllBytes(Path.Combine(temp.Path, "prefs.json")));

        // Played back in the same data folder: neither the record nor the replays change.
        var lines = new string[replays.Count];
        // The playbacks run at once on one data folder, so a replay must not be turned away by the
        // lock that stops a second copy of the game. Each run fills only its own slot, which keeps
        // the lines in level order.
        Parallel.For(0, replays.Count, i =>
        {
            var run = Executable.Run(["--headless", "--replay", replays[i], "--data-dir", temp.Path], NoDisplay);
            lines[i] = $"{run.ExitCode} {run.Output.Trim()}{run.Error.Trim()}";
        });

        // A line such as "0 replay level=3 stage=Street ... reward=40 steps=900" becomes "0 3
        // stage=Street ... reward=40": the first character is the exit code, and the text from the
        // third on is matched. A line that does not match is kept whole, so a failure shows what
        // the run said.
        Assert.Equal(levels.Select(l => $"0 {l}"), lines.Select(l => ReplayLine().Match(l[2..]) is { Success: true } m ? $"{l[..1]} {m.Groups[1].Value}" : l));
        Assert.Equal(prefs, SHA256.HashData(File.ReadAllBytes(Path.Combine(temp.Path, "prefs.json"))));
        Assert.Equal(replays, Directory.GetFiles(Path.Combine(temp.Path, ReplayFile.FolderName)).OrderBy(File.GetLastWriteTimeUtc));
    }

    [Theory]
    [InlineData("presses")]
    [InlineData("reward")]
    public void A_replay_that_does_not_end_as_recorded_says_at_which_step_and_exits_seven(string tampered)
    {
        using var temp = new TempDirectory();
        var bot = Executable.Run(["--headless", "--autoplay", "--levels", "2", "--seed", "5", "--data-dir", temp.Path], NoDisplay);
        Assert.True(bot.ExitCode == 0, bot.Output + bot.Error);
        var recorded = ReplayFile.Parse(File.ReadAllText(ReplayFile.Newest(Path.Combine(temp.Path, ReplayFile.FolderName))!), ReplayFixture.GameVersion);
        // Taken from the untouched recording, as the earliest step a divergence may be reported
        // at. For "presses" only the input events move, so one at step 300 goes to 360, but no
        // further than the level's last step, while the recorded checks stay put. OrderBy is
        // stable, so events that land on the same step keep their order.
        var firstPress = recorded.Events.First(e => e.Kind == ReplayEventKind.AttackDown).Step;
        // Every press a second late; or the same level claiming one coin more than it paid.
        var replay = tampered == "presses"
            ? recorded with { Events = recorded.Events.Select(e => e.IsInput ? e with { Step = Math.Min(e.Step + 60, recorded.Outcome.Steps) } : e).OrderBy(e => e.Step).ToList() }
            : recorded with { Outcome = recorded.Outcome with { Reward = recorded.Outcome.Reward + 1 } };
        var file = temp.Sub("tampered.replay");
        // Format makes the hash anew, so the file loads as sound and the run gets as far as
        // playing it.
        File.WriteAllText(file, ReplayFile.Format(replay));

        var run = Executable.Run(["--headless", "--replay", file, "--data-dir", temp.Path], NoDisplay);

        Assert.Equal(7, run.ExitCode);
        var at = Regex.Match(run.Output, @"^replay diverged at step (\d+): .+$", RegexOptions.Multiline);
        Assert.True(at.Success, run.Output + run.Error);
        // The step tells the two faults apart: a wrong reward shows only when the level ends, so
        // it must be reported at exactly the last step.
        var step = int.Parse(at.Groups[1].Value);
        // Late presses land late: the first blow's check no longer matches, long before the level's end.
        if (tampered == "presses") Assert.InRange(step, firstPress, recorded.Outcome.Steps / 2);
        else Assert.Equal(recorded.Outcome.Steps, step);
    }

    // At the coins' limit a level pays nothing more, yet its reward is still the enemy's, as the result screen says.
    [Fact]
    public void A_level_won_with_coins_at_their_limit_reports_the_enemy_s_reward_and_replays_to_it()
    {
        using var temp = new TempDirectory();
        var bot = Executable.Run(["--headless", "--autoplay", "--levels", "1", "--seed", "5", "--data-dir", temp.Path], NoDisplay);
        Assert.True(bot.ExitCode == 0, bot.Output + bot.Error);
        var recorded = ReplayFile.Parse(File.ReadAllText(ReplayFile.Newest(Path.Combine(temp.Path, ReplayFile.FolderName))!), ReplayFixture.GameVersion);
        var record = JsonNode.Parse(recorded.Record)!;
        // The level now starts with 2147483647 coins, to which no reward can be added within an
        // int. The outcome is left as recorded, so the playback has to report the same reward.
        record["coins"] = int.MaxValue;
        var file = temp.Sub("at-the-limit.replay");
        File.WriteAllText(file, ReplayFile.Format(recorded with { Record = record.ToJsonString() }));

        var run = Executable.Run(["--headless", "--replay", file, "--data-dir", temp.Path], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        // With a reward of zero the comparison below would hold even if the payout were what is
        // reported.
        Assert.True(recorded.Outcome.Reward > 0);
        Assert.Equal($"replay {recorded.Outcome}", run.Output.Trim());
    }

    [Fact]
    public void A_replay_run_with_quit_after_stops_there_and_says_at_which_step()
    {
        using var temp = new TempDirectory();
        var bot = Executable.Run(["--headless", "--autoplay", "--levels", "1", "--seed", "5", "--data-dir", temp.Path], NoDisplay);
        Assert.True(bot.ExitCode == 0, bot.Output + bot.Error);
        var file = Assert.Single(Directory.GetFiles(Path.Combine(temp.Path, ReplayFile.FolderName)));
        var steps = ReplayFile.Parse(File.ReadAllText(file), ReplayFixture.GameVersion).Outcome.Steps;

        // The boot takes a few seconds before the level starts; eight seconds end it well inside the level.
        var run = Executable.Run(["--headless", "--replay", file, "--quit-after", "8", "--data-dir", temp.Path], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        // Without Multiline the pattern spans the whole output, so the run must print this line
        // and no other.
        var stopped = Regex.Match(run.Output, $@"^replay stopped at step (\d+) of {steps}\n$");
        Assert.True(stopped.Success, run.Output);
        // At least 1 shows that the level had begun, and at most half that it was cut off well
        // before its end.
        Assert.InRange(int.Parse(stopped.Groups[1].Value), 1, steps / 2);
    }

    [Theory]
    [InlineData("other version", "was recorded by Brawl Tour 0.0.9; this is")]
    [InlineData("cut short", "is damaged: it is cut short")]
    [InlineData("changed", "is damaged: its contents do not match the hash")]
    [InlineData("not a replay", "is not a Brawl Tour replay")]
    [InlineData("missing", "cannot be read")]
    [InlineData("control characters", "is a replay of format 2?; this game reads format 1")]
    [InlineData("too large", "is larger than 4 MiB")]
    [InlineData("device", "cannot be read: it is not a regular file")]
    [InlineData("pipe", "cannot be read: it is not a regular file")]
    [InlineData("folder", "cannot be read: it is a folder")]
    public void A_replay_that_cannot_be_played_gets_one_clear_line_and_exit_two(string fault, string said)
    {
        using var temp = new TempDirectory();
        var file = temp.Sub("level.replay");
        var good = ReplayFile.Format(ReplayFixture.Level());
        // Null means that no contents are written: "missing" leaves the path empty, and the other
        // three put something else there below. "changed" edits the body and keeps the old hash.
        // "too large" goes past the limit by the length of the good text. The bell character in
        // "control characters" must come out as a question mark in the message.
        var text = fault switch
        {
            "other version" => good.Replace("game " + ReplayFixture.GameVersion, "game 0.0.9"),
            "cut short" => good[..(good.Length / 2)],
            "changed" => good.Replace("reward=40", "reward=41"),
            "not a replay" => "{\"coins\": 100}\n",
            "control characters" => good.Replace("brawltour-replay 1\n", "brawltour-replay 2\a\n"),
            "too large" => good + new string('x', ReplayFile.MaxBytes),
            _ => null,
        };
        if (text is not null) File.WriteAllText(file, text);
        // This device never reaches an end, so a reader that waited for one would not return.
        if (fault == "device") file = "/dev/zero";
        if (fault == "folder") Directory.CreateDirectory(file);
        // Opening a pipe for reading blocks until a writer comes, and none does here. The game has
        // to look at the kind of file before it opens it.
        if (fault == "pipe") System.Diagnostics.Process.Start("mkfifo", file).WaitForExit();

        var run = Executable.Run(["--headless", "--replay", file, "--data-dir", temp.Path], NoDisplay);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal("", run.Output);
        var line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(said, line);
        // No record was saved, so the refusal left the player's progress untouched.
        Assert.False(File.Exists(Path.Combine(temp.Path, "prefs.json")));
    }
}
