/*
 * Fills a record with values that fit together and differ from a new game, for tests that need
 * something to lose. The using directive stands below the namespace so that Data means the class;
 * above it, the name would bind to this namespace.
 */
namespace BrawlTour.Game.Tests.Data;

using BrawlTour.Game.Data;

internal static class PlayedRecord
{
    /// <summary>A record some way into the game, with something to lose in every field.</summary>
    public static void Play(Data data)
    {
        data.GetSkinByType(SkinType.Type_1)!.BuySkin();
        data.CurrentSkinType = SkinType.Type_1;
        data.GetWeaponByType(WeaponType.Katana)!.currentExp = 100;
        data.GetWeaponByType(WeaponType.Katana)!.Unlock();
        // Experience without an unlock, beside the Katana, which has both.
        data.GetWeaponByType(WeaponType.Kunai)!.currentExp = 40;
        data.CurrentWeaponType = WeaponType.Katana;
        for (var i = 0; i < 5; i++) data.GetStageByType(StageType.Street)!.stageEnemies[i] = EnemyType.Deceased;
        data.GetStageByType(StageType.Ring)!.stageEnemies[0] = EnemyType.Deceased;
        data.GetStageByType(StageType.Ring)!.stageEnemies[2] = EnemyType.Deceased;
        data.currentStageType = StageType.Ring;
        // Seven wins agree with the lists above: five in Street and two in Ring, which leaves
        // position 2.
        data.currentLevel = 7;
        data.fakeCurrentLevel = 2;
        data.currentEnemyType = EnemyType.Mob_2; // beaten last: no longer in Ring's list
        data.LastLevelResult = LevelResult.Defeat;
        data.coins = 12345;
        data.IsTutorialDone = true;
        data.IsBgmOn = false;
        data.IsVibrationOn = false;
        data.GetSkill(SkillType.HealthCapacity)!.skillLevel = 3;
        data.GetSkill(SkillType.DamagePower)!.skillLevel = 7;
        data.GetSkill(SkillType.OfflineEarning)!.skillLevel = 2;
    }
}
