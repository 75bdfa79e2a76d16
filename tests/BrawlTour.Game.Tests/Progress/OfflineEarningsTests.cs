using BrawlTour.Game.Progress;

namespace BrawlTour.Game.Tests.Progress;

public sealed class OfflineEarningsTests : IDisposable
{
    private readonly StorageHarness harness = new();

    public void Dispose() => harness.Dispose();

    [Theory]
    [InlineData(630, 1, 20)]            // 10 min 30 s at 2 a minute: the half minute earns nothing
    [InlineData(5 * 3600, 1, 360)]      // capped at 180 minutes
    [InlineData(180 * 60, 1, 360)]
    [InlineData(180 * 60 + 30, 1, 360)]
    [InlineData(59, 1, 0)]
    [InlineData(0, 1, 0)]
    [InlineData(-3600, 1, 0)]           // the clock went back an hour
    [InlineData(600, 4, 50)]            // level 4: 1 + 4 coins a minute
    public void Coins_accrue_per_whole_minute_of_absence_up_to_the_cap(int secondsAway, int skillLevel, int expected)
    {
        var storage = harness.Loaded();
        storage.Data.SetSkillLevel(SkillType.OfflineEarning, skillLevel);
        storage.SaveData();

        harness.Clock.Advance(TimeSpan.FromSeconds(secondsAway));
        var next = harness.Restart();
        next.LoadData();

        Assert.Equal(expected, next.MoneyForAllTime);
        Assert.Equal(expected > 0, next.IsOfflineBonus());
    }

    [Fact]
    public void A_rate_beyond_the_32_bit_range_earns_the_largest_amount()
    {
        var storage = harness.Loaded();
        storage.Data.SetSkillLevel(SkillType.OfflineEarning, int.MaxValue / 2);
        storage.SaveData();

        harness.Clock.Advance(TimeSpan.FromHours(1));
        var next = harness.Restart();
        next.LoadData();

        Assert.Equal(int.MaxValue, next.MoneyForAllTime);
    }
}
