namespace BrawlTour.Game.Tests.Progress;

/// <summary>
/// A quit saves from several places within milliseconds: the record is written once, and the backup keeps the
/// version from before the run's last real change, not a copy from a moment earlier.
/// </summary>
public sealed class RepeatedSaveTests : IDisposable
{
    private readonly StorageHarness harness = new();

    public void Dispose() => harness.Dispose();

    private int SavedLines(Action act)
    {
        using var log = new LogCapture();
        act();
        return log.Lines.Count(l => l.Contains("INFO saved "));
    }

    [Fact]
    public void Saves_of_an_unchanged_record_in_the_same_second_write_once()
    {
        var storage = harness.Loaded();
        storage.Data.SetCoins(50);

        var saved = SavedLines(() =>
        {
            storage.SaveData();
            harness.Clock.Advance(0.004);
            storage.SaveData();
            harness.Clock.Advance(0.004);
            storage.SaveData();
        });

        Assert.Equal(1, saved);
        Assert.Equal(["prefs.json"], harness.FileNames());
        Assert.Equal(StorageHarness.TextOf(storage.Data), harness.StoredText);
    }

    [Theory]
    [InlineData(0.5, true)]     // a change within the second is written at once
    [InlineData(1.0, false)]    // a second later, the moment itself is news: the offline earnings count from it
    public void A_change_or_a_later_moment_is_written(double seconds, bool change)
    {
        var storage = harness.Loaded();
        storage.SaveData();

        harness.Clock.Advance(seconds);
        if (change) storage.Data.SetCoins(storage.Data.Coins + 1);
        var saved = SavedLines(storage.SaveData);

        Assert.Equal(1, saved);
        Assert.Equal(StorageHarness.TextOf(storage.Data), harness.StoredText);
        Assert.Equal(harness.Clock.UtcNow, (DateTime)storage.Data.TimeLastSession);
    }
}
