/*
 * Brings a record to a mid-game state that differs from a fresh one, so that a test can tell a
 * value that was kept from one that was reset.
 */
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Progress;

internal static class PlayedRecord
{
    /// <summary>A record some way into the game, with something to lose in every field.</summary>
    public static void Play(Data data)
    {
        // Bought before it is chosen, since loading treats a locked skin as an invalid choice.
        data.GetSkinByType(SkinType.Type_1)!.BuySkin();
        data.CurrentSkinType = SkinType.Type_1;
        data.GetWeaponByType(WeaponType.Katana)!.SetExp(100);
        data.GetWeaponByType(WeaponType.Katana)!.Unlock();
        data.GetWeaponByType(WeaponType.Kunai)!.SetExp(40);
        data.CurrentWeaponType = WeaponType.Katana;
        // The numbers must agree: with five enemies to a stage, level 7 is 5 + 2, so Street is
        // fully beaten, Ring is current and two of its enemies are down.
        data.SetEnemies(StageType.Street, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased, EnemyType.Deceased)
            .SetEnemies(StageType.Ring, EnemyType.Deceased, EnemyType.Mob_1, EnemyType.Deceased, EnemyType.Mob_3, EnemyType.Boss)
            .SetProgress(7, 2, StageType.Ring)
            .SetCurrentEnemy(EnemyType.Mob_2) // beaten last: no longer in Ring's list
            .SetCoins(12345);
        data.LastLevelResult = LevelResult.Defeat;
        data.IsTutorialDone = true;
        data.IsBgmOn = false;
        data.IsVibrationOn = false;
        data.SetSkillLevel(SkillType.HealthCapacity, 3).SetSkillLevel(SkillType.DamagePower, 7).SetSkillLevel(SkillType.OfflineEarning, 2);
    }
}
