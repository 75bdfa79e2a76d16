namespace BrawlTour.Engine.Timing;

/// <summary>
/// The wall clock of a run without a window: it starts at the real time of launch and moves by exactly one fixed
/// step per frame, however fast the frames are stepped, so a 2 s hold lasts 120 frames at 1/60 s and a seed
/// repeats the run. Slow motion does not slow it: it is not game time.
/// </summary>
public sealed class SteppedWallClock(DateTime utcStart, float step) : IWallClock
{
    private readonly DateTime start = DateTime.SpecifyKind(utcStart.ToUniversalTime(), DateTimeKind.Utc);

    /// <summary>Frames stepped so far.</summary>
    public long Frames { get; private set; }

    public float StepSeconds { get; } = step;

    // From the frame count, not a running sum, so no rounding builds up over a long run.
    public DateTime UtcNow => start.AddTicks((long)Math.Round(Frames * (double)StepSeconds * TimeSpan.TicksPerSecond));

    public DateTime Now => UtcNow.ToLocalTime();

    /// <summary>One frame's step.</summary>
    public void Step() => Frames++;
}
