using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

/// <summary>
/// Everything the game remembers about the player. The fields are the save text's keys, in its order;
/// reach the record through <see cref="DataStorage.Data"/>, since loading replaces it.
/// </summary>
public sealed partial class Data
{
    public const int STAGE_MAX_COUNT = 4;
    public const int LEVEL_MAX_COUNT = 5;

    [JsonInclude] internal List<SkinUnit> skins;
    [JsonInclude] internal SkinType currentSkinType;
    [JsonInclude] internal List<WeaponUnit> weapons;
    [JsonInclude] internal WeaponType currentWeaponType;
    [JsonInclude] internal List<Stage> stages;
    [JsonInclude] internal StageType currentStageType;
    [JsonInclude] internal int currentLevel;
    [JsonInclude] internal int fakeCurrentLevel;
    [JsonInclude] internal EnemyType currentEnemyType;
    [JsonInclude] internal LevelResult lastLevelResult;
    [JsonInclude] internal int coins;
    [JsonInclude] internal bool isTutorialDone;
    [JsonInclude] internal bool isBgmOn;
    [JsonInclude] internal bool isSfxOn;
    [JsonInclude] internal bool isVibrationOn;
    [JsonInclude] internal List<Skill> skills;
    [JsonInclude] internal JsonDateTime timeLastSession;

    /// <summary>The first-run record. Keeps the three lists it is given; it does not copy them.</summary>
    public Data(List<SkinUnit> _skins, List<WeaponUnit> _weapons, List<Stage> _stages)
    {
        skins = _skins;
        currentSkinType = SkinType.Default;
        weapons = _weapons;
        currentWeaponType = WeaponType.Fists;
        stages = _stages;
        currentStageType = StageType.Street;
        currentLevel = 0;
        fakeCurrentLevel = 0;
        currentEnemyType = EnemyType.Deceased;
        lastLevelResult = LevelResult.Victory;
        coins = 0;
        isTutorialDone = false;
        isBgmOn = true;
        isSfxOn = true;
        isVibrationOn = true;
        skills = [.. Enum.GetValues<SkillType>().Select(type => new Skill(type))];
        timeLastSession = new JsonDateTime();
    }

    /// <summary>Raised after every change of the coin balance.</summary>
    public static event Action? PlayerAddCoinAction;

    /// <summary>Adds <paramref name="_coin"/> (negative to spend; the caller has checked the balance).</summary>
    public void AddCoins(int _coin)
    {
        coins = BalanceMath.Add(coins, _coin);
        PlayerAddCoinAction?.Invoke();
    }

    /// <summary>Where components hear this class's channels, through <see cref="BrawlTour.Engine.SceneGraph.Component.Listen{T}"/>.</summary>
    internal static class Channel
    {
        internal static ref Action? PlayerAddCoinAction() => ref Data.PlayerAddCoinAction;
    }
}
