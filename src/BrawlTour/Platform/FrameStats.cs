using System.Diagnostics;
using System.Globalization;

namespace BrawlTour.Platform;

/// <summary>
/// Frame times and allocations for --bench, kept in a fixed histogram so that measuring allocates nothing.
/// The first frames (start-up, first uploads) are left out as warm-up.
/// </summary>
public sealed class FrameStats
{
    private const double BucketMs = 0.01;
    private const int WarmUpFrames = 120;

    private readonly int[] buckets = new int[100_000];
    private long frameStart;
    private long allocatedAtStart;
    private long allocatedTotal;
    private double maxMs;

    public int Frames { get; private set; }

    public int MeasuredFrames { get; private set; }

    /// <summary>Milliseconds from the process's start to the first frame on screen; null until it is there.</summary>
    public double? FirstFrameMs { get; set; }

    public void BeginFrame()
    {
        frameStart = Stopwatch.GetTimestamp();
        allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
    }

    /// <param name="counted">False leaves the frame out of the figures: a bot's bench counts only the screen it is about.</param>
    public void EndFrame(bool counted = true)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
        var ms = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
        if (++Frames <= WarmUpFrames || !counted) return;
        MeasuredFrames++;
        allocatedTotal += allocated;
        maxMs = Math.Max(maxMs, ms);
        buckets[Math.Min(buckets.Length - 1, (int)(ms / BucketMs))]++;
    }

    /// <summary>The figures, one per line; with no frame past the warm-up, a line saying so instead of the times.</summary>
    public string Report(long peakWorkingSetBytes)
    {
        var inv = CultureInfo.InvariantCulture;
        var n = Math.Max(1, MeasuredFrames);
        var times = MeasuredFrames == 0
            ? string.Format(inv, "frame_ms too few frames: {0} ran and the first {1} are warm-up; run longer (--quit-after)", Frames, WarmUpFrames)
            : string.Format(inv, "frame_ms median={0:F2} p99={1:F2} max={2:F2}", Percentile(0.5), Percentile(0.99), maxMs);
        return string.Join('\n',
            times,
            string.Format(inv, "alloc_bytes_per_frame mean={0:F1}", allocatedTotal / (double)n),
            string.Format(inv, "peak_working_set_mb={0:F1}", peakWorkingSetBytes / (1024.0 * 1024.0)),
            FirstFrameMs is { } first ? string.Format(inv, "first_frame_ms={0:F0}", first) : "first_frame_ms none: no frame was drawn",
            string.Format(inv, "frames={0}", Frames));
    }

    private double Percentile(double fraction)
    {
        if (MeasuredFrames == 0) return 0;
        var rank = (int)Math.Ceiling(fraction * MeasuredFrames);
        var seen = 0;
        for (var i = 0; i < buckets.Length; i++)
        {
            seen += buckets[i];
            if (seen >= rank) return (i + 0.5) * BucketMs;
        }
        return maxMs;
    }
}
