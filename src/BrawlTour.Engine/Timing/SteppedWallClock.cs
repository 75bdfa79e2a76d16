namespace BrawlTour.Engine.Timing;

/// <summary>
/// The play clock of a run that steps its frames: it starts at the real time of launch and moves by exactly one
/// fixed step per frame, however fast the frames are stepped, so a 2 s hold lasts 120 frames at 1/60 s and a seed
/// repeats the run. Slow motion does not slow it: it is not game time. Stamps read the real clock it was given,
/// never the steps, which a run without a window takes far faster than the calendar.
/// </summary>
public sealed class SteppedWallClock(DateTime utcStart, float step, IWallClock real) : IWallClock
{
    private DateTime start = DateTime.SpecifyKind(utcStart.ToUniversalTime(), DateTimeKind.Utc);
    private long startFrame;

    /// <summary>A stepped clock from the machine's real time, with the machine's clock for stamps.</summary>
    public SteppedWallClock(float step) : this(SystemWallClock.Instance.RealUtcNow, step, SystemWallClock.Instance) { }

    /// <summary>Frames stepped so far.</summary>
    public long Frames { get; private set; }

    public float StepSeconds { get; } = step;

    // From the frame count, not a running sum, so no rounding builds up over a long run.
    public DateTime UtcNow => start.AddTicks((long)Math.Round((Frames - startFrame) * (double)StepSeconds * TimeSpan.TicksPerSecond));

    public DateTime Now => UtcNow.ToLocalTime();

    public DateTime RealUtcNow => real.RealUtcNow;

    /// <summary>One frame's step.</summary>
    public void Step() => Frames++;

    /// <summary>
    /// From this frame on the clock reads <paramref name="utc"/> plus the steps taken since. A level started here
    /// reads the same moments, to the tick, whenever and after however many frames it is played again.
    /// </summary>
    public void RestartAt(DateTime utc)
    {
        start = DateTime.SpecifyKind(utc.ToUniversalTime(), DateTimeKind.Utc);
        startFrame = Frames;
    }
}
