using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Core;

/// <summary>
/// A decided level's bookkeeping, as it changed the record: each value just before and just after. The result
/// screen shows the level from it, so what it shows is the level just fought, whatever the record holds since.
/// </summary>
public readonly record struct LevelSettlement(
    LevelResult Result,
    EnemyType Enemy,
    int Reward,
    int CoinsBefore,
    int CoinsAfter,
    WeaponType Weapon,
    int ExpBefore,
    int ExpAfter,
    bool UnlockedBefore,
    bool UnlockedAfter,
    int LevelsWonBefore,
    int LevelsWonAfter,
    StageType StageBefore,
    StageType StageAfter,
    int PositionBefore,
    int PositionAfter)
{
    private const float LostLevelShare = 0.3f;

    /// <summary>The number of the level fought, as the player sees it.</summary>
    public long Level => LevelsWonBefore + 1L;

    /// <summary>The stage's weapon gained experience: a won level while it was still locked.</summary>
    public bool GainedExp => Result == LevelResult.Victory && !UnlockedBefore;

    /// <summary>
    /// Settles the level just decided, all at once, and saves: the result, the reward (30 % of it, cut down,
    /// after a lost level), on a win the stage weapon's experience and its unlock from 100, and the stage
    /// progress. The views hear of the progress later, from <see cref="Data.ShowStageProgress"/>.
    /// </summary>
    public static LevelSettlement Settle(DataStorage _dataSO, LevelResult _result)
    {
        var data = _dataSO.Data;
        // The stage's weapon sits in the list at its number, one past the stage's: Street pairs with Katana.
        var weapon = data.GetWeaponByType((WeaponType)((int)data.CurrentStageType + 1));
        var reward = _dataSO.GetEnemyReward();
        if (_result != LevelResult.Victory) reward = (int)(reward * LostLevelShare);
        var before = new LevelSettlement(_result, data.CurrentEnemyType, reward, data.Coins,
            0, weapon?.WeaponType ?? WeaponType.Fists, weapon?.CurrentExp ?? 0, 0, weapon?.IsUnlocked ?? true, false,
            data.CurrentLevel, 0, data.CurrentStageType, default, data.FakeCurrentLevel, 0);

        data.LastLevelResult = _result;
        data.AddCoins(reward);
        if (before.GainedExp)
        {
            weapon!.AddExp();
            if (weapon.IsReadyToUnlock) weapon.Unlock();
        }
        data.UpdateStageProgress(_result);
        _dataSO.SaveData();

        return before with
        {
            CoinsAfter = data.Coins,
            ExpAfter = weapon?.CurrentExp ?? 0,
            UnlockedAfter = weapon?.IsUnlocked ?? true,
            LevelsWonAfter = data.CurrentLevel,
            StageAfter = data.CurrentStageType,
            PositionAfter = data.FakeCurrentLevel,
        };
    }
}
