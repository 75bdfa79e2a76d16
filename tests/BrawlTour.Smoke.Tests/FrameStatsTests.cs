/*
 * Checks which frames FrameStats measures: the first 120 counted ones only warm it up, and
 * uncounted ones are left out.
 */
using BrawlTour.Platform;

namespace BrawlTour.Smoke.Tests;

public class FrameStatsTests
{
    [Fact]
    public void Warm_up_and_frames_off_the_benched_screen_stay_out_of_the_figures()
    {
        var stats = new FrameStats();
        void Frames(int n, bool counted)
        {
            for (var i = 0; i < n; i++)
            {
                stats.BeginFrame();
                stats.EndFrame(counted);
            }
        }

        Frames(120, counted: true);
        Frames(30, counted: false);
        Assert.Equal(0, stats.MeasuredFrames);
        Assert.Contains("too few frames", stats.Report(0));

        Frames(5, counted: true);
        Assert.Equal(5, stats.MeasuredFrames);
        // The total still includes warm-up and uncounted frames: 120 + 30 + 5 = 155.
        Assert.Equal(155, stats.Frames);
        Assert.Contains("frame_ms median=", stats.Report(0));
    }
}
