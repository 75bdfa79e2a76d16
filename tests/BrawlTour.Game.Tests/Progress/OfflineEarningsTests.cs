using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Timing;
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

    /// <summary>A start after the clock was set to <paramref name="_at"/> from the harness's start, with the coins it offers collected, and a quit.</summary>
    private int StartCollectAndQuit(TimeSpan _at)
    {
        harness.Clock.Set(new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc) + _at);
        var storage = harness.Restart();
        storage.LoadData();
        var offered = storage.MoneyForAllTime;
        storage.Data.AddCoins(offered);
        storage.MoneyForAllTime = 0;
        storage.StampSession();
        storage.SaveData();
        return offered;
    }

    [Fact]
    public void A_clock_set_ahead_and_back_again_and_again_pays_the_time_ahead_once()
    {
        harness.Loaded().SaveData();

        // three hours ahead, back, ahead again: the stamp of the run ahead stays, and only time past it earns
        var offered = new[] { 3, 0, 3, 0, 3 }.Select(hours => StartCollectAndQuit(TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(1))).ToList();

        Assert.Equal([360, 0, 0, 0, 0], offered);
        Assert.Equal(new DateTime(2026, 1, 1, 15, 1, 0, DateTimeKind.Utc), StoredStamp());
        // Once the calendar passes the stamp, absence earns as ever.
        Assert.Equal(20, StartCollectAndQuit(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(11)));
    }

    private DateTime StoredStamp()
    {
        var storage = harness.Restart();
        storage.LoadData();
        return storage.Data.TimeLastSession;
    }

    [Fact]
    public void A_run_whose_play_clock_steps_ahead_of_the_calendar_saves_the_real_time()
    {
        var clock = new SteppedWallClock(harness.Clock.UtcNow, 1f / 60f, harness.Clock);
        var storage = new DataStorage(new PreferenceStore(harness.DataDirectory, clock), harness.Resources, clock);
        storage.LoadData();
        for (var i = 0; i < 20 * 60 * 60; i++) clock.Step(); // twenty minutes of play, stepped in one of the calendar
        harness.Clock.Advance(TimeSpan.FromMinutes(1));
        storage.SaveData();

        harness.Clock.Advance(TimeSpan.FromMinutes(10));
        var next = harness.Restart();
        next.LoadData();

        Assert.Equal(20, next.MoneyForAllTime);
    }
}
