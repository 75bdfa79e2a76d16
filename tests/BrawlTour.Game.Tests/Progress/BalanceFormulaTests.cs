/*
 * Pins the numbers DataStorage derives from skill levels and levels won, and the two BalanceMath
 * roundings they pass through. xUnit builds a new instance for each test case, so a harness and
 * its loaded storage belong to one case, which may overwrite levels or tuning fields freely. The
 * tests set levels on the record, then read the getters, which work from the levels held at that
 * moment. Expected values are written out as literals, so a changed formula, constant or rounding
 * step shows up as a wrong number.
 */
using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Progress;

public sealed class BalanceFormulaTests : IDisposable
{
    private readonly StorageHarness harness = new();
    private readonly DataStorage storage;

    public BalanceFormulaTests() => storage = harness.Loaded();

    public void Dispose() => harness.Dispose();

    private void SetSkillLevels(int level) => storage.Data.SetSkillLevels(level);

    /// <summary>
    /// In these rows health is 100 + 10 × L, damage 10 + 5 × L and offline earnings L + 1. Costs
    /// grow by powers instead: at level 2 the health cost is 60 × 1.08³ = 75.58, rounded to 76 and
    /// then raised to 80.
    /// </summary>
    [Theory]
    //          L   hp  hpCost dmg dmgCost offline offlineCost
    [InlineData(1, 110, 70, 15, 100, 2, 555)]
    [InlineData(2, 120, 80, 20, 110, 3, 580)]
    [InlineData(5, 150, 95, 35, 145, 6, 670)]
    [InlineData(10, 200, 140, 60, 230, 11, 855)]
    public void Player_values_by_skill_level(int level, int hp, int hpCost, int damage, int damageCost, int offline, int offlineCost)
    {
        SetSkillLevels(level);

        Assert.Equal(
            (hp, hpCost, damage, damageCost, offline, offlineCost),
            (storage.GetPlayerHp(), storage.GetPlayerHpUpgradeCost(), storage.GetPlayerDamage(),
                storage.GetPlayerDamageUpgradeCost(), storage.OfflineEarnings, storage.GetOfflineEarningsUpgradeCost()));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    [InlineData(9)]
    public void The_next_values_are_those_of_the_next_level(int level)
    {
        SetSkillLevels(level);
        // Read before the level is raised: the same getters called afterwards would already
        // describe the level after that.
        var next = (storage.GetPlayerNextHp(), storage.GetPlayerNextDamage(), storage.NextOfflineEarnings);
        // Guards against a "next" getter that merely repeats the current value.
        Assert.Equal(storage.OfflineEarnings + 1, storage.NextOfflineEarnings);

        SetSkillLevels(level + 1);

        Assert.Equal((storage.GetPlayerHp(), storage.GetPlayerDamage(), storage.OfflineEarnings), next);
    }

    [Theory]
    //          n   health damage reward rate
    [InlineData(0, 110, 10, 110, 50)]
    [InlineData(1, 120, 10, 125, 55)]
    [InlineData(4, 150, 10, 165, 70)]
    [InlineData(7, 185, 15, 215, 85)]
    [InlineData(19, 470, 35, 675, 145)]
    [InlineData(20, 505, 40, 740, 150)] // rates keep growing by 5 a level, without a cap
    public void Enemy_values_by_levels_won(int levelsWon, int health, int damage, int reward, int rate)
    {
        storage.Data.SetLevelsWon(levelsWon);

        // The attack and block rates share one expected column, 50 + 5 × n, while the charged
        // attack rate stays at 30 in each row.
        Assert.Equal(
            (health, damage, reward, rate, rate, 30),
            (storage.GetEnemyHealth(), storage.GetEnemyDamage(), storage.GetEnemyReward(),
                storage.GetEnemyAttackRate(), storage.GetEnemyBlockRate(), storage.GetEnemyChargedAttackRate()));
    }

    [Theory]
    [InlineData(5.5f, 6)]
    [InlineData(6.5f, 6)]
    [InlineData(10.5f, 10)]
    [InlineData(69.984f, 70)]
    [InlineData(75.58f, 76)]
    [InlineData(0.5f, 0)]
    [InlineData(1.5f, 2)]
    [InlineData(2.4999f, 2)]
    [InlineData(-2.5f, -2)]
    [InlineData(-3.5f, -4)]
    [InlineData(-2.6f, -3)]
    [InlineData(3e9f, int.MaxValue)]
    [InlineData(float.PositiveInfinity, int.MaxValue)]
    public void Rounding_sends_halves_to_the_even_neighbour(float x, int expected) =>
        Assert.Equal(expected, BalanceMath.RoundHalfEven(x));

    /// <summary>
    /// A multiple of five stays put and anything between goes up, so -3 becomes 0. The multiple
    /// above int.MaxValue does not fit in 32 bits, so that input comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 5)]
    [InlineData(5, 5)]
    [InlineData(6, 10)]
    [InlineData(70, 70)]
    [InlineData(76, 80)]
    [InlineData(-3, 0)]
    [InlineData(int.MaxValue, int.MaxValue)]
    public void Round5_goes_up_to_the_next_multiple_of_five(int k, int expected) =>
        Assert.Equal(expected, BalanceMath.Round5(k));

    [Fact]
    public void Worked_examples_keep_single_precision_and_round_before_the_step_to_five()
    {
        // Raw enemy damage at n = 0 is 5 × 1.1 = 5.5 in single precision: 6, then 10.
        Assert.Equal(5.5f, (float)(MathF.Pow(1.1f, 1f) * 5));
        // Relies on the fresh record having no levels won, which makes the exponent 1.
        Assert.Equal(10, storage.GetEnemyDamage());

        // Health upgrade at level 1: 60 × 1.08² = 69.984 → 70, already a multiple of 5.
        Assert.Equal(69.984f, (float)(MathF.Pow(1.08f, 2f) * 60), 3);
        Assert.Equal(70, storage.GetPlayerHpUpgradeCost());

        // An exact half, 0 + 10.5 × 1: to the even 10, which stays 10 (away from zero would give 11, then 15).
        storage.playerBaseDmg = 0;
        storage.playerDmgUpgradeMod = 10.5f;
        Assert.Equal(10, storage.GetPlayerDamage());
    }

    [Fact]
    public void Values_beyond_the_32_bit_range_stop_at_its_largest_value()
    {
        storage.Data.SetLevelsWon(int.MaxValue);
        // The "next" getters look one level past this, where a plain 32-bit addition would wrap to
        // a negative number.
        SetSkillLevels(int.MaxValue);

        Assert.All(
            new[]
            {
                storage.GetEnemyHealth(), storage.GetEnemyDamage(), storage.GetEnemyReward(), storage.GetEnemyAttackRate(),
                storage.GetEnemyBlockRate(), storage.GetPlayerHp(), storage.GetPlayerNextHp(), storage.GetPlayerHpUpgradeCost(),
                storage.GetPlayerDamage(), storage.GetPlayerDamageUpgradeCost(), storage.GetOfflineEarningsUpgradeCost(),
                storage.OfflineEarnings, storage.NextOfflineEarnings,
            },
            value => Assert.Equal(int.MaxValue, value));
    }
}
