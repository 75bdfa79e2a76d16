using BrawlTour.Game.Progress;
using Record = BrawlTour.Game.Progress.Data;

namespace BrawlTour.Game.Tests;

/// <summary>
/// The one place where tests write a record's fields, to put it where a test needs it: as some saved game would
/// hold it, or as a damaged one might. Everything else goes through the record's own properties and methods.
/// </summary>
internal static class RecordEdits
{
    /// <summary>The progress as given: levels won, the place within the stage and the stage, consistent or not.</summary>
    public static Record SetProgress(this Record _data, int _levelsWon, int _fakeLevel, StageType _stage)
    {
        _data.currentLevel = _levelsWon;
        _data.fakeCurrentLevel = _fakeLevel;
        _data.currentStageType = _stage;
        return _data;
    }

    public static Record SetLevelsWon(this Record _data, int _levelsWon)
    {
        _data.currentLevel = _levelsWon;
        return _data;
    }

    public static Record SetStage(this Record _data, StageType _stage)
    {
        _data.currentStageType = _stage;
        return _data;
    }

    /// <summary>The enemy of the last level, as the record names it.</summary>
    public static Record SetCurrentEnemy(this Record _data, EnemyType _enemy)
    {
        _data.currentEnemyType = _enemy;
        return _data;
    }

    public static Record SetCoins(this Record _data, int _coins)
    {
        _data.coins = _coins;
        return _data;
    }

    /// <summary>A stage's five enemies, beaten ones marked <see cref="EnemyType.Deceased"/>.</summary>
    public static Record SetEnemies(this Record _data, StageType _stage, params EnemyType[] _enemies)
    {
        _data.GetStageByType(_stage)!.stageEnemies = [.. _enemies];
        return _data;
    }

    public static Record SetSkillLevel(this Record _data, SkillType _skill, int _level)
    {
        _data.GetSkill(_skill)!.skillLevel = _level;
        return _data;
    }

    public static Record SetSkillLevels(this Record _data, int _level)
    {
        _data.skills.ForEach(skill => skill.skillLevel = _level);
        return _data;
    }

    public static WeaponUnit SetExp(this WeaponUnit _weapon, int _exp)
    {
        _weapon.currentExp = _exp;
        return _weapon;
    }

    /// <summary>A skin the player no longer owns, as only a damaged or an older save might say.</summary>
    public static SkinUnit SetLocked(this SkinUnit _skin)
    {
        _skin.isUnlocked = false;
        return _skin;
    }
}
