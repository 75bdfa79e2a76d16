using System.Text.Json.Nodes;

namespace BrawlTour.Smoke.Tests;

/// <summary>The bot between levels, in the real executable: the shops and the settings through their buttons.</summary>
public sealed class AutoplayShoppingTests
{
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    // Coins for the cheapest skin: a player whose health and damage are well up buys the skin; one still at the
    // first levels puts the coins into the fight instead.
    [Theory]
    [InlineData(10, true)]
    [InlineData(1, false)]
    public void The_bot_spends_on_the_fight_first_buys_a_skin_once_it_is_well_paid_for_takes_up_the_strongest_weapon_and_leaves_the_settings_as_they_were(
        int _fightLevel, bool _buysSkin)
    {
        using var temp = new TempDirectory();
        var first = Executable.Run(["--headless", "--data-dir", temp.Path, "--quit-after", "0.5"], NoDisplay);
        Assert.True(first.ExitCode == 0, first.Output + first.Error);
        // A player past the lesson with coins for the cheapest skin, and a kunai and a katana unlocked but not in hand.
        var record = Edit(temp.Path, r =>
        {
            r["coins"] = 1000;
            r["isTutorialDone"] = true;
            r["weapons"]![1]!["isUnlocked"] = true;
            r["weapons"]![2]!["isUnlocked"] = true;
            r["skills"]![0]!["skillLevel"] = _fightLevel;
            r["skills"]![1]!["skillLevel"] = _fightLevel;
        });

        var run = Executable.Run(["--headless", "--autoplay", "--levels", "1", "--seed", "3", "--data-dir", temp.Path], NoDisplay);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        var r = Read(temp.Path);
        var bought = r["skins"]!.AsArray().Where(s => s!["isUnlocked"]!.GetValue<bool>()).Select(s => s!["skinType"]!.GetValue<int>()).ToArray();
        Assert.Equal(_buysSkin ? [0, 1] : [0], bought);
        Assert.Equal(_buysSkin ? 1 : 0, r["currentSkinType"]!.GetValue<int>());
        var upgraded = r["skills"]!.AsArray().Take(2).All(s => s!["skillLevel"]!.GetValue<int>() > _fightLevel);
        Assert.Equal(!_buysSkin, upgraded);
        // The katana (15) over the kunai (8), whichever came last.
        Assert.Equal(1, r["currentWeaponType"]!.GetValue<int>());
        Assert.True(r["isSfxOn"]!.GetValue<bool>() && r["isBgmOn"]!.GetValue<bool>() && r["isVibrationOn"]!.GetValue<bool>());
        Assert.True(r["coins"]!.GetValue<int>() < record["coins"]!.GetValue<int>());
    }

    private static JsonObject Read(string _dir)
    {
        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(_dir, "prefs.json")))!;
        return JsonNode.Parse(prefs["_playerSave"]!.GetValue<string>())!.AsObject();
    }

    private static JsonObject Edit(string _dir, Action<JsonObject> _change)
    {
        var record = Read(_dir);
        _change(record);
        var prefs = new JsonObject { ["_playerSave"] = record.ToJsonString() };
        File.WriteAllText(Path.Combine(_dir, "prefs.json"), prefs.ToJsonString());
        File.Delete(Path.Combine(_dir, "prefs.json.bak"));
        return record;
    }
}
