using BrawlTour.Engine.Timing;

namespace BrawlTour.Engine.Tests.Timing;

public class GameClockTests
{
    private const float Frame = 1f / 60f;

    // Each row: who holds the clock, who lets go, and whether game time runs afterwards. A scale set back to 1
    // (as the finishing move's flight does when it ends) never runs a held clock on.
    [Theory]
    [InlineData(PauseSource.Overlay, PauseSource.None, false)]
    [InlineData(PauseSource.Window, PauseSource.None, false)]
    [InlineData(PauseSource.Window | PauseSource.Overlay, PauseSource.Window, false)]
    [InlineData(PauseSource.Window | PauseSource.Overlay, PauseSource.Overlay, false)]
    [InlineData(PauseSource.Window | PauseSource.Overlay, PauseSource.Window | PauseSource.Overlay, true)]
    [InlineData(PauseSource.Overlay, PauseSource.Overlay, true)]
    public void Game_time_stands_still_until_every_holder_lets_go(PauseSource holders, PauseSource released, bool runs)
    {
        var clock = new GameClock { TimeScale = 0.2f };
        foreach (var source in new[] { PauseSource.Window, PauseSource.Overlay })
            if (holders.HasFlag(source)) clock.SetPaused(source, true);
        clock.Advance(Frame);
        Assert.Equal(0d, clock.Time);

        clock.TimeScale = 1f;
        foreach (var source in new[] { PauseSource.Window, PauseSource.Overlay })
            if (released.HasFlag(source)) clock.SetPaused(source, false);
        clock.Advance(Frame);

        Assert.Equal(!runs, clock.Paused);
        Assert.Equal(runs ? Frame : 0f, clock.DeltaTime);
        Assert.Equal(runs ? Frame : 0f, clock.UnscaledDeltaTime);
        Assert.Equal(2, clock.FrameCount);
    }
}
