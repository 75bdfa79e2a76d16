/*
 * Holds the numbers that the formulas, the offline earnings and the save code read, and hands some
 * of them out through read-only properties. FromAsset deserializes the asset into these fields,
 * where JsonInclude is what lets the serializer reach them although they are internal. A field the
 * asset leaves out keeps its default, because the initializers run before the values are read.
 */
using System.Text.Json.Serialization;

namespace BrawlTour.Game.Progress;

// The authored values: these defaults are what a storage made in code holds; the asset may give others.
public sealed partial class DataStorage
{
    [JsonInclude] internal int playerBaseHp = 100;
    [JsonInclude] internal float playerHpUpgradeMod = 10f;
    [JsonInclude] internal int playerHpUpgradeBaseCost = 60;
    [JsonInclude] internal float playerHpUpgradeCostMod = 1.08f;
    [JsonInclude] internal int playerBaseDmg = 10;
    [JsonInclude] internal float playerDmgUpgradeMod = 5f;
    [JsonInclude] internal int playerDmgUpgradeBaseCost = 80;
    [JsonInclude] internal float playerDmgUpgradeCostMod = 1.1f;
    [JsonInclude] internal int enemyBaseHp = 100;
    [JsonInclude] internal float enemyHpIncreaseMod = 1.08f;
    [JsonInclude] internal int enemyBaseDmg = 5;
    [JsonInclude] internal float enemyDmgIncreaseMod = 1.1f;
    [JsonInclude] internal int enemyBaseAttackRate = 50;
    /// <summary>
    /// Added once per level won, unlike the float modifiers of enemy health, damage and reward,
    /// which go through Grown.
    /// </summary>
    [JsonInclude] internal int enemyAttackRateIncreaseMod = 5;
    [JsonInclude] internal float preAttackDelay = 0.2f;
    [JsonInclude] internal int enemyChargedAttackRate = 30;
    [JsonInclude] internal int enemyBaseBlockRate = 50;
    [JsonInclude] internal int enemyBlockRateIncreaseMod = 5;
    [JsonInclude] internal int enemyBaseCoinReward = 100;
    [JsonInclude] internal float enemyCoinRewardIncreaseMod = 1.1f;
    [JsonInclude] internal int bossStatMlp = 2;
    [JsonInclude] internal int moneyForMin = 1;
    /// <summary>
    /// Caps the paid absence in minutes: by the defaults, at OfflineEarning level 1, (1 + 1) × 180
    /// = 360 coins at most.
    /// </summary>
    [JsonInclude] internal int maxTimeCount = 180;
    [JsonInclude] internal int offlineEarningsUpgradeBaseCost = 500;
    [JsonInclude] internal float offlineEarningsUpgradeCostMod = 1.05f;
    [JsonInclude] internal float chargedAttackDelay = 0.3f;
    [JsonInclude] internal float timeToChargeAttack = 2f;
    [JsonInclude] internal float chargedAttackDmgMod = 2f;
    [JsonInclude] internal float attackBufferSeconds = 0.15f;
    [JsonInclude] internal float timeToInteractUI = 0.3f;
    [JsonInclude] internal string formatingMoneyString = "$#,0";
    /// <summary>
    /// Key of both the saved record and its backup. Under a changed key LoadData finds neither, and
    /// the player starts from a fresh record.
    /// </summary>
    [JsonInclude] internal string playerPrefsSaveString = "_playerSave";

    public int BossStatMlp => bossStatMlp;

    public float PreAttackDelay => preAttackDelay;

    public float ChargedAttackDelay => chargedAttackDelay;

    public float TimeToChargeAttack => timeToChargeAttack;

    public float ChargedAttackDmgMod => chargedAttackDmgMod;

    /// <summary>How long a tap pressed while the fighter cannot attack yet is kept for the moment it can.</summary>
    public float AttackBufferSeconds => attackBufferSeconds;

    public float TimeToInteractUI => timeToInteractUI;

    public string FormatingMoneyString => formatingMoneyString;
}
