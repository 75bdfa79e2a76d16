/*
 * Checks a loaded Data record against the invariants the tests rely on, and names the items it
 * owns. Broken runs its checks one after another and collects the text of those that fail, so one
 * call can report several faults and an empty list means a valid record. Owned turns unlocked
 * skins and weapons into strings, which lets callers compare records as sets. Neither method
 * asserts; the calling test decides what a result means.
 */
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Progress;

/// <summary>What every loaded record must be, however damaged the text it came from.</summary>
internal static class RecordRules
{
    /// <summary>The rules the record breaks; empty when it is valid.</summary>
    public static List<string> Broken(Data data)
    {
        var broken = new List<string>();
        void Rule(bool holds, string rule)
        {
            if (!holds) broken.Add(rule);
        }

        // Comparing whole sequences catches a missing, repeated, extra or swapped entry with one
        // check, because position and type must both match.
        Rule(data.skins.Select(skin => skin.skinType).SequenceEqual(Enum.GetValues<SkinType>()), "one skin per type, in order");
        Rule(data.weapons.Select(weapon => weapon.weaponType).SequenceEqual(Enum.GetValues<WeaponType>()), "one weapon per type, in order");
        Rule(data.stages.Select(stage => stage.stageType).SequenceEqual(Enum.GetValues<StageType>()), "one stage per type, in order");
        Rule(data.skills.Select(skill => skill.skillType).SequenceEqual(Enum.GetValues<SkillType>()), "one skill per type, in order");
        Rule(data.skins.TrueForAll(skin => skin.cost >= 0), "costs not negative");
        Rule(data.weapons.TrueForAll(weapon => weapon.baseDmg >= 0 && weapon.currentExp >= 0), "weapon figures not negative");
        // Ties experience to ownership: a record whose experience already suffices must come out
        // of loading with that weapon unlocked.
        Rule(data.weapons.TrueForAll(weapon => !weapon.IsReadyToUnlock), "a weapon with enough experience is unlocked");
        Rule(data.skills.TrueForAll(skill => skill.skillLevel >= 1), "skill levels from 1");
        // The position identifies the enemy, so [5, 1, 5, 3, 4] passes (5 is Deceased) while [1,
        // 0, 2, 3, 4] fails at its first entry.
        Rule(data.stages.TrueForAll(stage => stage.stageEnemies.Count == Data.LEVEL_MAX_COUNT
            && stage.stageEnemies.Select((enemy, i) => enemy == (EnemyType)i || enemy == EnemyType.Deceased).All(ok => ok)), "enemy lists: position i holds enemy i or Deceased");
        Rule(data.GetSkinByType(SkinType.Default)!.IsUnlocked && data.GetWeaponByType(WeaponType.Fists)!.IsUnlocked, "the free items stay owned");
        Rule(data.GetSkinByType(data.currentSkinType)?.IsUnlocked == true, "the chosen skin is owned");
        Rule(data.GetWeaponByType(data.currentWeaponType)?.IsUnlocked == true, "the chosen weapon is unlocked");
        Rule(Enum.IsDefined(data.currentEnemyType) && Enum.IsDefined(data.lastLevelResult) && Enum.IsDefined(data.currentStageType), "enumerations hold named values");
        Rule(data.currentLevel >= 0 && data.coins >= 0, "level and coins not negative");
        Rule(data.fakeCurrentLevel == data.currentLevel % Data.LEVEL_MAX_COUNT, "the position follows the level");
        // Integer division finds the stage and the remainder wraps it: with five levels to a
        // stage, level 7 gives 7 / 5 = 1 and level 12 gives 2; after the last stage the count
        // starts again at 0.
        Rule(data.currentStageType == (StageType)(data.currentLevel / Data.LEVEL_MAX_COUNT % Data.STAGE_MAX_COUNT), "the stage follows the level");
        var current = data.GetStageByType(data.currentStageType)!.stageEnemies;
        // At level 7 the position is 2, so two entries must be Deceased. The position stops at 4,
        // which leaves the last entry, the boss, alive.
        Rule(current.Count(enemy => enemy == EnemyType.Deceased) == data.fakeCurrentLevel && current[^1] == EnemyType.Boss,
            "the current stage's beaten enemies are as many as the position, the boss alive");
        Rule(data.timeLastSession.IsRepresentable && data.timeLastSession.value != 0, "the moment is set and representable");
        return broken;
    }

    /// <summary>The skins and weapons the record owns, by name.</summary>
    public static HashSet<string> Owned(Data data) =>
    [
        .. data.skins.Where(skin => skin.isUnlocked).Select(skin => $"skin {skin.skinType}"),
        .. data.weapons.Where(weapon => weapon.isUnlocked).Select(weapon => $"weapon {weapon.weaponType}"),
    ];
}
