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

    /// <summary>While paused (window minimised or unfocused) game time stands still.</summary>
    public bool Paused { get; set; }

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
