/*
 * Turns the tuning fields and the progress record into the numbers of fights and upgrades. Each
 * getter picks its base and modifier, takes a skill level or the levels won from the record, and
 * passes them to BalanceMath. Writing either input therefore changes the next result.
 */
using static BrawlTour.Game.Progress.BalanceMath;

namespace BrawlTour.Game.Progress;

// Every number of the economy and the difficulty. Nothing is cached: each call reads the current skill
// levels and levels won.
public sealed partial class DataStorage
{
    public int GetPlayerHp() => Linear(playerBaseHp, playerHpUpgradeMod, SkillLevel(SkillType.HealthCapacity));

    public int GetPlayerNextHp() => Linear(playerBaseHp, playerHpUpgradeMod, SkillLevel(SkillType.HealthCapacity) + 1f);

    /// <summary>
    /// Priced by the level being bought: at skill level 1 the level passed is 2.
    /// </summary>
    public int GetPlayerHpUpgradeCost() =>
        Grown(playerHpUpgradeCostMod, SkillLevel(SkillType.HealthCapacity) + 1f, playerHpUpgradeBaseCost);

    public int GetPlayerDamage() => Linear(playerBaseDmg, playerDmgUpgradeMod, SkillLevel(SkillType.DamagePower));

    public int GetPlayerNextDamage() => Linear(playerBaseDmg, playerDmgUpgradeMod, SkillLevel(SkillType.DamagePower) + 1f);

    public int GetPlayerDamageUpgradeCost() =>
        Grown(playerDmgUpgradeCostMod, SkillLevel(SkillType.DamagePower) + 1f, playerDmgUpgradeBaseCost);

    /// <summary>
    /// The added 1 makes a record with no wins pass 1, not 0.
    /// </summary>
    public int GetEnemyHealth() => Grown(enemyHpIncreaseMod, LevelsWon + 1f, enemyBaseHp);

    public int GetEnemyDamage() => Grown(enemyDmgIncreaseMod, LevelsWon + 1f, enemyBaseDmg);

    /// <summary>
    /// Wins count without the added 1: by the defaults 50 before any win, 50 + 5 × 3 = 65 after
    /// three.
    /// </summary>
    public int GetEnemyAttackRate() => Add(enemyBaseAttackRate, Multiply(enemyAttackRateIncreaseMod, LevelsWon));

    public int GetEnemyChargedAttackRate() => enemyChargedAttackRate;

    public int GetEnemyBlockRate() => Add(enemyBaseBlockRate, Multiply(enemyBlockRateIncreaseMod, LevelsWon));

    public int GetEnemyReward() => Grown(enemyCoinRewardIncreaseMod, LevelsWon + 1f, enemyBaseCoinReward);

    public int GetOfflineEarningsUpgradeCost() =>
        Grown(offlineEarningsUpgradeCostMod, SkillLevel(SkillType.OfflineEarning) + 1f, offlineEarningsUpgradeBaseCost);

    /// <summary>
    /// The running total, not the position within a stage, so difficulty does not restart with a
    /// new stage.
    /// </summary>
    private int LevelsWon => data.currentLevel;

    // A loaded record always has the three skills; level 1 is only a guard.
    private int SkillLevel(SkillType _skillType) => data.GetSkill(_skillType)?.Level ?? 1;
}
