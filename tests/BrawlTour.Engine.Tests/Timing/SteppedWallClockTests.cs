using BrawlTour.Engine.Storage;
using BrawlTour.Engine.Tests.Storage;
using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Tests.Timing;

/// <summary>A run that steps its frames faster than the calendar: its play time races ahead, its stamps do not.</summary>
public sealed class SteppedWallClockTests
{
    private static readonly DateTime Launch = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void Play_time_moves_by_the_steps_and_real_time_by_the_real_clock()
    {
        var real = new FakeWallClock(Launch);
        var clock = new SteppedWallClock(Launch, 1f / 60f, real);

        for (var i = 0; i < 20 * 60 * 60; i++) clock.Step(); // twenty minutes of frames
        real.Advance(5);                                    // stepped in five seconds

        Assert.Equal(20 * 60, (clock.UtcNow - Launch).TotalSeconds, 1e-3);
        Assert.Equal(Launch.AddSeconds(5), clock.RealUtcNow);
    }

    [Fact]
    public void A_damaged_file_found_during_a_stepped_run_is_kept_under_the_real_time()
    {
        using var dir = new TempDirectory();
        File.WriteAllText(dir.File("prefs.json"), "{broken");
        var clock = new SteppedWallClock(Launch, 1f / 60f, new FakeWallClock(Launch));
        for (var i = 0; i < 3600; i++) clock.Step();

        _ = new PreferenceStore(dir.Path, clock);

        // An hour of play later, but not of the calendar.
        Assert.Equal("{broken", File.ReadAllText(dir.File("prefs.json.damaged-20260101T120000Z")));
    }
}
