using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using BrawlTour.Autoplay;

namespace BrawlTour.Smoke.Tests;

/// <summary>The bot plays the real executable headless; what it says it did is what the record holds.</summary>
public partial class AutoplayTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [GeneratedRegex(@"^level=(\d+) stage=(\w+) enemy=(\w+) result=(Victory|Defeat) reward=(\d+) coins=(\d+)$", RegexOptions.Multiline)]
    private static partial Regex LevelLine();

    [GeneratedRegex(@"^autoplay levels=(\d+) won=(\d+) lost=(\d+) game_s=([\d.]+) wall_s=([\d.]+)$", RegexOptions.Multiline)]
    private static partial Regex SummaryLine();

    [Fact]
    public void Twenty_five_levels_end_with_a_record_that_matches_the_summary()
    {
        using var temp = new TempDirectory();

        var run = Executable.Run(["--headless", "--autoplay", "--levels", "25", "--seed", "7", "--data-dir", temp.Path], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var levels = LevelLine().Matches(run.Output).Select(m => (Level: int.Parse(m.Groups[1].Value), Stage: m.Groups[2].Value,
            Won: m.Groups[4].Value == "Victory", Reward: int.Parse(m.Groups[5].Value), Coins: int.Parse(m.Groups[6].Value))).ToList();
        var summary = SummaryLine().Match(run.Output);
        Assert.Equal(25, levels.Count);
        Assert.True(summary.Success, run.Output);
        var won = levels.Count(l => l.Won);
        Assert.Equal(("25", won.ToString(), (25 - won).ToString()), (summary.Groups[1].Value, summary.Groups[2].Value, summary.Groups[3].Value));

        // Each level is the one after the levels won before it, on the stage those wins reached.
        string[] stages = ["Street", "Ring", "MMA", "Shaolin"];
        var wins = 0;
        foreach (var level in levels)
        {
            Assert.Equal(wins + 1, level.Level);
            Assert.Equal(stages[wins / 5 % 4], level.Stage);
            Assert.True(level.Reward > 0);
            if (level.Won) wins++;
        }

        using var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(temp.Path, "prefs.json")));
        using var record = JsonDocument.Parse(prefs.RootElement.GetProperty("_playerSave").GetString()!);
        var r = record.RootElement;
        Assert.Equal(won, r.GetProperty("currentLevel").GetInt32());
        Assert.Equal(won % 5, r.GetProperty("fakeCurrentLevel").GetInt32());
        Assert.Equal(won / 5 % 4, r.GetProperty("currentStageType").GetInt32());
        // The bot spends on the menu, never between a level's pay and its line.
        Assert.Equal(levels[^1].Coins, r.GetProperty("coins").GetInt32());
        Assert.True(r.GetProperty("isTutorialDone").GetBoolean());
        // Between levels it shops: at least one skin bought (buying puts it on) and a weapon taken up.
        Assert.True(r.GetProperty("skins").EnumerateArray().Count(k => k.GetProperty("isUnlocked").GetBoolean()) > 1, "no skin bought");
        Assert.NotEqual(0, r.GetProperty("currentWeaponType").GetInt32());
    }

    [Fact]
    public void Fighters_who_trade_blows_for_minutes_without_a_level_to_finish_are_not_stuck()
    {
        using var temp = new TempDirectory();

        // The duel has no menu and no levels: nothing finishes, but the blows land all along.
        var run = Executable.Run(["--headless", "--autoplay", "--levels", "1", "--scene", "duel", "--quit-after", "400", "--data-dir", temp.Path], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.DoesNotContain("stuck", run.Error);
        Assert.Matches(@"autoplay levels=0 won=0 lost=0 game_s=40\d\.\d", run.Output);
    }

    // A late boss: its health and blows have grown with the levels won, so the fight lasts minutes. A record of
    // strong health and weak damage makes it last longer than the five minutes in which nothing may move.
    [Fact]
    public void A_late_boss_that_takes_minutes_is_fought_to_the_end()
    {
        using var temp = new TempDirectory();
        Assert.Equal(0, Executable.Run(["--headless", "--quit-after", "0.1", "--data-dir", temp.Path], NoDisplay).ExitCode);
        var file = Path.Combine(temp.Path, "prefs.json");
        var prefs = JsonNode.Parse(File.ReadAllText(file))!;
        var record = JsonNode.Parse(prefs["_playerSave"]!.GetValue<string>())!;
        record["currentLevel"] = 74;
        record["fakeCurrentLevel"] = 4;
        record["currentStageType"] = 2;
        record["isTutorialDone"] = true;
        record["lastLevelResult"] = 1;
        foreach (var stage in record["stages"]!.AsArray())
            stage!["stageEnemies"] = stage["stageType"]!.GetValue<int>() == 2 ? new JsonArray(5, 5, 5, 5, 4) : new JsonArray(5, 5, 5, 5, 5);
        record["skills"]![0]!["skillLevel"] = 50_000;
        record["skills"]![1]!["skillLevel"] = 40;
        prefs["_playerSave"] = record.ToJsonString();
        File.WriteAllText(file, prefs.ToJsonString());

        var run = Executable.Run(["--headless", "--autoplay", "--levels", "1", "--seed", "1", "--data-dir", temp.Path], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.Matches(@"^level=75 stage=MMA enemy=Boss result=Victory", run.Output);
        var seconds = double.Parse(SummaryLine().Match(run.Output).Groups[4].Value, CultureInfo.InvariantCulture);
        Assert.True(seconds > ProgressWatch.StuckAfter, $"the level took only {seconds} s of game time");
    }

    // A bench of the shop: the bot goes in and stays, past the time in which a playing bot is called stuck.
    [Fact]
    public void A_bot_told_to_stay_in_a_shop_plays_no_level_and_is_not_called_stuck()
    {
        using var temp = new TempDirectory();

        var run = Executable.Run(["--headless", "--autoplay", "--stay-in-shop", "weapons", "--quit-after", "310", "--data-dir", temp.Path], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.DoesNotContain("stuck", run.Error);
        Assert.Matches(@"autoplay levels=0 won=0 lost=0 game_s=31\d\.\d", run.Output);
    }
}
