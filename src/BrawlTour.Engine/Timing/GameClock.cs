namespace BrawlTour.Engine.Timing;

/// <summary>
/// Game time and real time of the frame loop. Game time runs at <see cref="TimeScale"/>; real time does not.
/// </summary>
public sealed class GameClock
{
    /// <summary>Longest real step a frame may take; a stall (window dragged, debugger) is cut to this.</summary>
    public const float MaxDelta = 0.1f;

    private float timeScale = 1f;

    /// <summary>Multiplier of game time; 0.2 is the slow motion of the finishing views.</summary>
    public float TimeScale
    {
        get => timeScale;
        set => timeScale = Math.Max(0f, value);
    }

    private PauseSource pausedBy;

    /// <summary>
    /// While paused, game time and real time stand still, whatever the time scale: a gate of its own, so the
    /// finishing move's slow motion setting the scale back never runs a paused game on.
    /// </summary>
    public bool Paused => pausedBy != PauseSource.None;

    /// <summary>The holders keeping the clock still.</summary>
    public PauseSource PausedBy => pausedBy;

    /// <summary>One holder holds the clock still (true) or lets go of it; the others keep their hold.</summary>
    public void SetPaused(PauseSource source, bool paused) =>
        pausedBy = paused ? pausedBy | source : pausedBy & ~source;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }

    /// <summary>Real seconds of the current frame, after the stall clamp.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the scene started.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the scene started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Frames stepped so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public void Advance(float realDelta)
    {
        var real = Paused ? 0f : Math.Clamp(realDelta, 0f, MaxDelta);
        UnscaledDeltaTime = real;
        DeltaTime = real * timeScale;
        Time += DeltaTime;
        RealTime += real;
        FrameCount++;
    }
}
