/*
 * Checks what LevelSettlement.Settle does to a loaded record and what it reports back. Each test
 * puts the record in a chosen state through the harness, settles one or more levels and then
 * compares the returned report, the live record and, where it matters, the stored text. Neither
 * fighters nor frames are involved, so a result depends only on the record and the LevelResult
 * passed in. The harness is made anew for each test and disposed after it.
 */
using BrawlTour.Game.Core;
using BrawlTour.Game.Progress;
using BrawlTour.Game.Tests.Progress;

namespace BrawlTour.Game.Tests.Core;

/// <summary>
/// Settling a decided level on a bare loaded record, no scene: a reward of 15 at every level (4 after a loss),
/// the stage's weapon, the progress, the save.
/// </summary>
public sealed class LevelSettlementTests : IDisposable
{
    private const int Reward = 15;
    private readonly StorageHarness harness = new();

    public LevelSettlementTests()
    {
        harness.Loaded();
        harness.Storage.enemyBaseCoinReward = Reward;
        harness.Storage.enemyCoinRewardIncreaseMod = 1f;
    }

    public void Dispose() => harness.Dispose();

    private Data Data => harness.Data;

    private static readonly EnemyType[] OnlyTheBossLeft = [EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Boss];

    public static TheoryData<string, int, StageType, int, bool, LevelResult, (int, int, bool, int, int, StageType)> Levels => new()
    {
        // what, levels won before (the position and the stage follow), the stage weapon's experience and lock, result;
        // expected: paid, experience after, unlocked after, levels won, position and stage after
        { "a first win", 0, StageType.Street, 0, false, LevelResult.Victory, (Reward, 20, false, 1, 1, StageType.Street) },
        { "a loss", 7, StageType.Ring, 40, false, LevelResult.Defeat, (4, 40, false, 7, 2, StageType.Ring) },
        { "the never-produced skip, as a loss", 7, StageType.Ring, 40, false, LevelResult.Skip, (4, 40, false, 7, 2, StageType.Ring) },
        { "the fifth win, the weapon at exactly 100", 4, StageType.Street, 80, false, LevelResult.Victory, (Reward, 100, true, 5, 0, StageType.Ring) },
        { "an unlock above 100", 11, StageType.MMA, 90, false, LevelResult.Victory, (Reward, 110, true, 12, 2, StageType.MMA) },
        { "a weapon unlocked already", 12, StageType.MMA, 0, true, LevelResult.Victory, (Reward, 0, true, 13, 3, StageType.MMA) },
        { "the twentieth win", 19, StageType.Shaolin, 60, false, LevelResult.Victory, (Reward, 80, false, 20, 0, StageType.Street) },
        { "a win at the last level a record holds", int.MaxValue, StageType.Ring, 0, true, LevelResult.Victory, (Reward, 0, true, int.MaxValue, 2, StageType.Ring) },
    };

    /// <summary>
    /// Take the fifth win: 80 experience plus 20 reaches 100, which is enough to unlock the weapon,
    /// and 4 levels won become 5, so the position returns to 0 and the stage moves from Street to
    /// Ring. A loss leaves experience, levels, position and stage as they were and still pays 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Levels))]
    public void A_decided_level_is_paid_moved_on_and_saved_at_once(string _what, int _levelsWon, StageType _stage, int _exp, bool _unlocked,
        LevelResult _result, (int Paid, int Exp, bool Unlocked, int LevelsWon, int Position, StageType Stage) _after)
    {
        // The position inside a stage follows from the levels won: 7 won gives position 2.
        var position = _levelsWon % Data.LevelMaxCount;
        Data.SetProgress(_levelsWon, position, _stage).SetCoins(100);
        // A stage's weapon is the enum value one above the stage's own, so the first stage goes
        // with the second weapon type.
        var weapon = Data.GetWeaponByType((WeaponType)((int)_stage + 1))!;
        weapon.SetExp(_exp);
        if (_unlocked) weapon.Unlock();
        // At the fifth position the mobs must already be beaten, or the draw below could pick one
        // of them in place of the boss.
        if (position == 4) Data.SetEnemies(_stage, OnlyTheBossLeft);
        Data.GetRandomAliveEnemyType();
        // Read before settling, because the report must name the enemy just fought.
        var enemy = Data.CurrentEnemyType;
        // Opened only after the record is prepared, so that raises caused by the set-up stay out
        // of the check at the end.
        using var channels = new ChannelRecorder();

        var settled = LevelSettlement.Settle(harness.Storage, _result);

        // A plain comparison with a message, so that a failing row prints its description and the
        // whole report.
        Assert.True(_after == (settled.CoinsAfter - settled.CoinsBefore, settled.ExpAfter, settled.UnlockedAfter, settled.LevelsWonAfter,
            settled.PositionAfter, settled.StageAfter), $"{_what}: {settled}");
        // The same six values read from the record itself, so the report cannot differ from what
        // was really changed.
        Assert.Equal((_after.Paid, _after.Exp, _after.Unlocked, _after.LevelsWon, _after.Position, _after.Stage),
            (Data.Coins - 100, weapon.CurrentExp, weapon.IsUnlocked, Data.CurrentLevel, Data.FakeCurrentLevel, Data.CurrentStageType));
        // Before, as the result screen shows it: the level just fought.
        Assert.Equal((_result, enemy, _after.Paid, 100, weapon.WeaponType, _exp, _unlocked, _levelsWon, _stage, position),
            (settled.Result, settled.Enemy, settled.Reward, settled.CoinsBefore, settled.Weapon, settled.ExpBefore, settled.UnlockedBefore,
                settled.LevelsWonBefore, settled.StageBefore, settled.PositionBefore));
        // The sum is made in long: with int.MaxValue levels won it gives 2147483648, where an int
        // would overflow.
        Assert.Equal(_levelsWon + 1L, settled.Level);
        // Experience is gained only by a win with the weapon still locked, which is why the row
        // with an unlocked weapon stays at 0.
        Assert.Equal(_result == LevelResult.Victory && !_unlocked, settled.GainedExp);
        Assert.Equal(_result, Data.LastLevelResult);
        // Saved as it stands; the views are told only when the result screen shows it.
        Assert.Equal(StorageHarness.TextOf(Data), harness.StoredText);
        Assert.Equal([new PlayerAddCoin()], channels.Raises);
    }

    [Fact]
    public void The_last_level_a_record_holds_won_again_is_saved_as_a_record_that_reads_back_whole()
    {
        // As the tour stands there: Ring, the third level of the stage, two mobs beaten.
        Data.SetProgress(int.MaxValue, 2, StageType.Ring)
            .SetEnemies(StageType.Ring, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Mob_2, EnemyType.Mob_3, EnemyType.Boss)
            .SetCurrentEnemy(EnemyType.Mob_2);
        harness.Storage.SaveData();
        using (var log = new LogCapture())
        {
            harness.Restart().LoadData();
            // Levels won cannot rise above int.MaxValue, so repeated wins must leave count,
            // position and stage where they are and still write a record that loads.
            for (var i = 0; i < 3; i++) LevelSettlement.Settle(harness.Storage, LevelResult.Victory);
            harness.Restart().LoadData();
            Assert.DoesNotContain(log.Lines, line => line.Contains("damaged", StringComparison.Ordinal));
        }

        Assert.Equal((int.MaxValue, 2, StageType.Ring), (Data.CurrentLevel, Data.FakeCurrentLevel, Data.CurrentStageType));
        // Just the record and its backup may remain in the directory; any further file left by
        // saving or loading fails here.
        Assert.Equal(["prefs.json", "prefs.json.bak"], Directory.GetFiles(harness.DataDirectory).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_twentieth_win_brings_every_enemy_back_and_a_win_marks_the_one_beaten()
    {
        // The win that brings the count from 19 to 20 ends the tour, so the boss beaten here must
        // be back too, along with the mobs of the other stages.
        Data.SetProgress(19, 4, StageType.Shaolin).SetEnemies(StageType.Shaolin, OnlyTheBossLeft).SetCurrentEnemy(EnemyType.Boss);
        LevelSettlement.Settle(harness.Storage, LevelResult.Victory);
        Assert.All(Enum.GetValues<StageType>(), s =>
            Assert.Equal([EnemyType.Mob_0, EnemyType.Mob_1, EnemyType.Mob_2, EnemyType.Mob_3, EnemyType.Boss], Data.GetStageByType(s)!.GetStageEnemies));

        // The tour now stands at Street again, so this win must mark the third place in Street's
        // list and leave the other four alone.
        Data.SetCurrentEnemy(EnemyType.Mob_2);
        LevelSettlement.Settle(harness.Storage, LevelResult.Victory);
        Assert.Equal([EnemyType.Mob_0, EnemyType.Mob_1, EnemyType.Deceased, EnemyType.Mob_3, EnemyType.Boss], Data.GetStageByType(StageType.Street)!.GetStageEnemies);
    }
}
