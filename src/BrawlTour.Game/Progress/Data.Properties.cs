using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

public sealed partial class Data
{
    public List<SkinUnit> Skins => skins;

    public List<WeaponUnit> Weapons => weapons;

    public StageType CurrentStageType => currentStageType;

    public int CurrentLevel => currentLevel;

    /// <summary>The level number the player sees: levels won plus one. Wide enough for the last level a record holds.</summary>
    public long LevelNumber => currentLevel + 1L;

    /// <summary>The level within the current stage, 0 to 4 (4 is its boss); <see cref="CurrentLevel"/> counts on across the stages.</summary>
    public int FakeCurrentLevel => fakeCurrentLevel;

    /// <summary>The enemy drawn for the current (or last) level.</summary>
    public EnemyType CurrentEnemyType => currentEnemyType;

    public int Coins => coins;

    public int StageMaxCount => STAGE_MAX_COUNT;

    public int LevelMaxCount => LEVEL_MAX_COUNT;

    // The save text holds the fields only; these are their public faces.
    [JsonIgnore] public SkinType CurrentSkinType { get => currentSkinType; set => currentSkinType = value; }

    [JsonIgnore] public WeaponType CurrentWeaponType { get => currentWeaponType; set => currentWeaponType = value; }

    [JsonIgnore] public LevelResult LastLevelResult { get => lastLevelResult; set => lastLevelResult = value; }

    [JsonIgnore] public bool IsTutorialDone { get => isTutorialDone; set => isTutorialDone = value; }

    [JsonIgnore] public bool IsBgmOn { get => isBgmOn; set => isBgmOn = value; }

    [JsonIgnore] public bool IsSfxOn { get => isSfxOn; set => isSfxOn = value; }

    [JsonIgnore] public bool IsVibrationOn { get => isVibrationOn; set => isVibrationOn = value; }

    [JsonIgnore] public JsonDateTime TimeLastSession { get => timeLastSession; set => timeLastSession = value; }

    public SkinUnit? GetSkinByType(SkinType _skinType) => skins.Find(skin => skin.skinType == _skinType);

    public WeaponUnit? GetWeaponByType(WeaponType _weaponType) => weapons.Find(weapon => weapon.weaponType == _weaponType);

    public Stage? GetStageByType(StageType _stageType) => stages.Find(stage => stage.stageType == _stageType);

    public Skill? GetSkill(SkillType _skillType) => skills.Find(skill => skill.skillType == _skillType);
}
