using System.Text.Json.Nodes;
using BrawlTour.Engine.Storage;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Progress;

/// <summary>
/// What an older copy, the level and a failed save mean for the loaded record: no progress that the backup
/// holds is lost, the loaded record always agrees with its level, and a save that fails is known.
/// </summary>
public sealed class RecordRecoveryTests : IDisposable
{
    private readonly StorageHarness harness = new();

    public void Dispose() => harness.Dispose();

    /// <summary>The save text of the played record, changed by <paramref name="change"/>.</summary>
    private string Played(Action<Data>? change = null)
    {
        var storage = harness.Restart();
        storage.LoadData();
        PlayedRecord.Play(storage.Data);
        change?.Invoke(storage.Data);
        return StorageHarness.TextOf(storage.Data);
    }

    private Data LoadedAfterRestart()
    {
        var storage = harness.Restart();
        storage.LoadData();
        return storage.Data;
    }

    private string[] KeptAside() => [.. harness.FileNames().Where(name => name.Contains(".damaged-"))];

    [Fact]
    public void A_damaged_level_comes_from_the_older_backup_and_the_newer_fields_that_read_stay()
    {
        var older = Played(data => data.SetCoins(100));
        var newer = JsonNode.Parse(Played(data => data.SetCoins(200)))!.AsObject();
        newer["currentLevel"] = "seven";
        harness.Store(newer.ToJsonString(), older);

        var data = LoadedAfterRestart();

        Assert.Equal((7, 2, StageType.Ring, 200), (data.CurrentLevel, data.FakeCurrentLevel, data.CurrentStageType, data.Coins));
        Assert.Equal(["prefs.json.damaged-20260101T120000Z"], KeptAside());
    }

    [Theory]
    [InlineData("{}")]
    [InlineData("""{"_playerSave":""}""")]
    [InlineData("""{"_playerSavf":"{}"}""")]
    public void A_main_file_without_its_record_beside_a_good_backup_gives_the_backups_record(string mainFile)
    {
        var played = Played();
        harness.Store(played);
        harness.Restart().LoadData();
        harness.Data.SetCoins(777);
        harness.Storage.SaveData();   // the backup now holds the played record, the main file the one with 777 coins
        var backup = new PreferenceStore(harness.DataDirectory).GetBackupString(StorageHarness.SaveKey);
        File.WriteAllText(harness.FilePath("prefs.json"), mainFile);

        var storage = harness.Restart();
        storage.LoadData();

        Assert.Equal(backup, StorageHarness.TextOf(storage.Data));
        Assert.Equal(mainFile, File.ReadAllText(harness.FilePath(Assert.Single(KeptAside()))));
        storage.SaveData();
        Assert.Equal(backup, new PreferenceStore(harness.DataDirectory).GetBackupString(StorageHarness.SaveKey));
    }

    [Fact]
    public void Both_files_damaged_give_a_fresh_record_and_both_are_kept()
    {
        harness.Store(Played());
        File.WriteAllBytes(harness.FilePath("prefs.json"), [(byte)'{', 0xFF]);
        File.WriteAllText(harness.FilePath("prefs.json.bak"), """{"_playerSave":"{\"coins\":\"\\ud800\"}"}""");

        var data = LoadedAfterRestart();

        Assert.Equal(0, data.Coins);
        Assert.Equal(["prefs.json.bak.damaged-20260101T120000Z", "prefs.json.damaged-20260101T120000Z"], KeptAside());
    }

    [Fact]
    public void The_same_damage_is_kept_once_over_many_starts()
    {
        var damaged = JsonNode.Parse(Played())!.AsObject();
        damaged["coins"] = -1;
        harness.Store(damaged.ToJsonString());

        for (var run = 0; run < 3; run++)
        {
            harness.Clock.Advance(TimeSpan.FromMinutes(1));
            LoadedAfterRestart();   // no save: the same damaged file is found again
        }

        Assert.Single(KeptAside());
    }

    /// <summary>The played record (level 7, Ring, two mobs beaten) with the level or the Ring's list changed.</summary>
    public static TheoryData<int, int[], int, int[]> Disagreements => new()
    {
        // level, Ring's list as saved → stage, the list as loaded
        { 9, [0, 1, 2, 3, 4], 1, [5, 5, 5, 5, 4] },   // the boss's level: the four mobs are beaten
        { 5, [5, 1, 5, 3, 4], 1, [0, 1, 2, 3, 4] },   // the stage's first level: nobody beaten yet
        { 7, [5, 5, 5, 3, 4], 1, [5, 5, 2, 3, 4] },   // one beaten too many: the last comes back
        { 7, [5, 1, 5, 3, 5], 1, [5, 1, 5, 3, 4] },   // the boss of the current stage is still to come
        { 12, [5, 1, 5, 3, 4], 2, [5, 5, 2, 3, 4] },  // the level is on MMA: its first two mobs are taken as beaten
    };

    [Theory]
    [MemberData(nameof(Disagreements))]
    public void The_level_stands_and_the_current_stages_enemies_follow(int level, int[] ring, int stage, int[] loaded)
    {
        var text = JsonNode.Parse(Played())!.AsObject();
        text["currentLevel"] = level;
        text["fakeCurrentLevel"] = level % 5;
        text["stages"]![1]!["stageEnemies"] = new JsonArray([.. ring.Select(enemy => (JsonNode)enemy)]);
        harness.Store(text.ToJsonString());

        var data = LoadedAfterRestart();

        Assert.Equal((level, level % 5, (StageType)stage), (data.CurrentLevel, data.FakeCurrentLevel, data.CurrentStageType));
        Assert.Equal(loaded.Select(enemy => (EnemyType)enemy), data.GetStageByType((StageType)stage)!.GetStageEnemies);
        Assert.Equal(level % 5, data.GetStageByType((StageType)stage)!.GetStageEnemies.Count(enemy => enemy == EnemyType.Deceased));
    }

    [Fact]
    public void A_failed_save_is_kept_until_a_save_succeeds()
    {
        var storage = harness.Loaded();
        storage.SaveData();
        Assert.False(storage.LastSaveFailed);
        Directory.CreateDirectory(harness.FilePath("prefs.json.tmp"));

        storage.Data.SetCoins(storage.Data.Coins + 1);
        storage.SaveData();
        Assert.True(storage.LastSaveFailed);
        // Unchanged since, the record still has to reach the disk.
        storage.SaveData();
        Assert.True(storage.LastSaveFailed);

        Directory.Delete(harness.FilePath("prefs.json.tmp"));
        storage.SaveData();
        Assert.False(storage.LastSaveFailed);
    }
}
