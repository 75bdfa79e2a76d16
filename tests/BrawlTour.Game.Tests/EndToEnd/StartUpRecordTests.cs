/*
 * Puts the stored record through a whole start-up in GameRun and compares it as text, with the
 * session time cut from both sides because it is expected to differ. One test counts load events;
 * the other two close the run before reading StoredText, then hold it against a fresh harness's
 * record or against the text stored beforehand.
 */
using System.Text.RegularExpressions;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;

namespace BrawlTour.Game.Tests.EndToEnd;

/// <summary>Starting the game and leaving it at the menu changes nothing in the record but the session's time.</summary>
public sealed partial class StartUpRecordTests
{
    /// <summary>
    /// The match ends at the first closing brace, so it covers the whole entry only while
    /// timeLastSession holds no nested object.
    /// </summary>
    [GeneratedRegex("\"timeLastSession\":\\{[^}]*\\}")]
    private static partial Regex SessionTime();

    private static string WithoutSessionTime(string _text) => SessionTime().Replace(_text, "");

    [Fact]
    public void The_record_is_loaded_once_on_the_first_frame()
    {
        var loads = 0;
        void Count() => loads++;
        DataStorage.DataLoadedAction += Count;
        try
        {
            // The counter is subscribed before the run is built, so a load during construction
            // would break the zero below.
            using var run = new GameRun();
            Assert.Equal(0, loads);
            run.StartUp();
            run.Driver.RunSeconds(5);
            Assert.Equal(1, loads);
        }
        finally
        {
            // The event is static and outlives the test; a handler left on it would keep counting
            // other tests' loads.
            DataStorage.DataLoadedAction -= Count;
        }
    }

    [Fact]
    public void A_first_start_leaves_the_first_run_record()
    {
        using var run = new GameRun();
        run.StartUp();
        run.Close();

        using var fresh = new StorageHarness();
        Assert.Equal(WithoutSessionTime(StorageHarness.TextOf(fresh.Loaded().Data)), WithoutSessionTime(run.Storage.StoredText));
    }

    [Fact]
    public void A_start_over_a_mid_game_record_saves_it_back_unchanged()
    {
        using var storage = new StorageHarness();
        var data = storage.Loaded().Data;
        data.IsTutorialDone = true;
        data.SetProgress(7, 2, StageType.Ring)
            .SetEnemies(StageType.Street, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased)
            .SetEnemies(StageType.Ring, EnemyType.Mob_0, EnemyType.Deceased, EnemyType.Mob_2, EnemyType.Deceased, EnemyType.Boss)
            .SetCoins(4321);
        data.GetSkinByType(SkinType.Type_0)!.BuySkin();
        data.CurrentSkinType = SkinType.Type_0;
        data.LastLevelResult = LevelResult.Defeat;
        storage.Store(StorageHarness.TextOf(data));
        var stored = storage.StoredText;

        using var run = new GameRun(storage);
        run.StartUp();
        run.Close();

        Assert.Equal(WithoutSessionTime(stored), WithoutSessionTime(run.Storage.StoredText));
    }
}
