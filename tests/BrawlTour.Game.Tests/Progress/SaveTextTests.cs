/*
 * Pins down the exact text of a save and its way through DataStorage: a fresh record, the first
 * write, loading after a restart, a save without a load, and the time stamp. StorageHarness
 * supplies the storage, the clock and the files; Loaded gives a storage ready for use, while
 * Restart gives one on which LoadData still has to be called. Most comparisons use the record's
 * full text, so a difference in any saved field shows up.
 */
using BrawlTour.Game.Presentation;
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Progress;

public sealed class SaveTextTests : IDisposable
{
    /// <summary>
    /// Compared character by character, so renaming, reordering or adding a saved field fails the
    /// tests that use it. The time at the end has to match StorageHarness.StartValue, the moment at
    /// which a first run is stamped.
    /// </summary>
    public const string FirstSave =
        """{"skins":[{"skinType":0,"isUnlocked":true,"cost":0},{"skinType":1,"isUnlocked":false,"cost":300},{"skinType":2,"isUnlocked":false,"cost":900},{"skinType":3,"isUnlocked":false,"cost":2000}]"""
        + ""","currentSkinType":0"""
        + ""","weapons":[{"weaponType":0,"isUnlocked":true,"baseDmg":0,"currentExp":0},{"weaponType":1,"isUnlocked":false,"baseDmg":15,"currentExp":0},{"weaponType":2,"isUnlocked":false,"baseDmg":8,"currentExp":0},{"weaponType":3,"isUnlocked":false,"baseDmg":10,"currentExp":0},{"weaponType":4,"isUnlocked":false,"baseDmg":20,"currentExp":0}]"""
        + ""","currentWeaponType":0"""
        + ""","stages":[{"stageType":0,"stageEnemies":[0,1,2,3,4]},{"stageType":1,"stageEnemies":[0,1,2,3,4]},{"stageType":2,"stageEnemies":[0,1,2,3,4]},{"stageType":3,"stageEnemies":[0,1,2,3,4]}]"""
        + ""","currentStageType":0,"currentLevel":0,"fakeCurrentLevel":0,"currentEnemyType":5,"lastLevelResult":0,"coins":0,"isTutorialDone":false,"isBgmOn":true,"isSfxOn":true,"isVibrationOn":true"""
        + ""","skills":[{"skillType":0,"skillLevel":1},{"skillType":1,"skillLevel":1},{"skillType":2,"skillLevel":1}]"""
        + ""","timeLastSession":{"value":134117424000000000}}""";

    private readonly StorageHarness harness = new();

    public void Dispose()
    {
        // The switch is static and the played record leaves it off, so it is turned on again for
        // tests that run later.
        VibrationController.CanVibration = true;
        harness.Dispose();
    }

    [Fact]
    public void A_first_run_loads_a_fresh_stamped_record_and_announces_it_once()
    {
        // Has to exist before the storage is loaded, or the announcement would be missed.
        using var channels = new ChannelRecorder();

        var storage = harness.Loaded();

        Assert.Equal([new DataLoaded()], channels.Raises);
        Assert.Equal(StorageHarness.StartValue, storage.Data.TimeLastSession.value);
        Assert.Equal(0, storage.MoneyForAllTime);
        Assert.False(storage.IsOfflineBonus());
        Assert.Equal(FirstSave, StorageHarness.TextOf(storage.Data));
        Assert.Empty(harness.FileNames()); // nothing is written before the first save
    }

    [Fact]
    public void The_first_save_is_compact_with_the_fields_in_order_and_enumerations_as_numbers()
    {
        harness.Loaded().SaveData();

        Assert.Equal(FirstSave, harness.StoredText);
    }

    [Fact]
    public void Save_then_load_gives_back_an_equal_record()
    {
        var storage = harness.Loaded();
        PlayedRecord.Play(storage.Data);
        storage.SaveData();
        // Taken after the save, because saving stamps the record and the loaded copy carries that
        // stamp.
        var saved = StorageHarness.TextOf(storage.Data);

        var loaded = harness.Restart();
        // Opened just before the load, so the empty log below speaks for the load alone: a clean
        // file gives no messages.
        using var log = new LogCapture();
        loaded.LoadData();

        Assert.Equal(saved, StorageHarness.TextOf(loaded.Data));
        Assert.NotSame(storage.Data, loaded.Data);
        Assert.Empty(log.Lines);
        // One save has nothing to back up, so there is no .bak file, and no damaged copy may
        // appear either.
        Assert.Equal(["prefs.json"], harness.FileNames());
        var data = loaded.Data;
        Assert.Equal((SkinType.Type_1, WeaponType.Katana, StageType.Ring, 7, 2), (data.CurrentSkinType, data.CurrentWeaponType, data.CurrentStageType, data.CurrentLevel, data.FakeCurrentLevel));
        // Level 7 is position 2 of its stage, which agrees with the two beaten enemies here.
        Assert.Equal([EnemyType.Deceased, EnemyType.Mob_1, EnemyType.Deceased, EnemyType.Mob_3, EnemyType.Boss], data.GetStageByType(StageType.Ring)!.GetStageEnemies);
        Assert.Equal((true, 100, false, 40), (data.Weapons[1].IsUnlocked, data.Weapons[1].CurrentExp, data.Weapons[2].IsUnlocked, data.Weapons[2].CurrentExp));
        Assert.Equal((true, false, true, false), (data.IsTutorialDone, data.IsBgmOn, data.IsSfxOn, data.IsVibrationOn));
        Assert.False(VibrationController.CanVibration);
    }

    [Fact]
    public void A_save_before_the_load_leaves_the_stored_record_alone()
    {
        var storage = harness.Loaded();
        PlayedRecord.Play(storage.Data);
        storage.SaveData();
        var stored = harness.StoredText;

        using var log = new LogCapture();
        // LoadData is deliberately not called. Writing at this point would replace the played
        // record with one that never saw it, so the save must leave the file alone and log a
        // single line.
        harness.Restart().SaveData();

        Assert.Equal(stored, harness.StoredText);
        Assert.Single(log.Lines);
    }

    [Fact]
    public void Every_save_stamps_the_record_with_the_current_moment()
    {
        var storage = harness.Loaded();
        harness.Clock.Advance(TimeSpan.FromMinutes(3));

        storage.SaveData();

        // The value counts ticks of 100 nanoseconds, so three minutes add 1,800,000,000.
        Assert.Equal(StorageHarness.StartValue + TimeSpan.FromMinutes(3).Ticks, storage.Data.TimeLastSession.value);
        var stamp = StorageHarness.StartValue + TimeSpan.FromMinutes(3).Ticks;
        // The stamp is the last field, so the text ends with two braces: one closes the moment,
        // the other the record.
        Assert.EndsWith("\"timeLastSession\":{\"value\":" + stamp + "}}", harness.StoredText);
    }
}
