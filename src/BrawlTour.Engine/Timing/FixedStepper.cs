using BrawlTour.Engine.SceneGraph;

namespace BrawlTour.Engine.Timing;

/// <summary>
/// The game's logic on a fixed clock whatever the display's pace: each display frame adds the real time that
/// passed and runs as many whole steps as that makes, each a scene frame of <see cref="Step"/> seconds, then draws
/// once. After a stall at most <see cref="MaxSteps"/> run and the rest of the time is dropped, so a slow frame
/// never calls for a slower one after it. What is left over (<see cref="Alpha"/>) is how far the display is into
/// the next step.
/// </summary>
public sealed class FixedStepper
{
    public const int DefaultStepsPerSecond = 60;
    public const int DefaultMaxSteps = 4;

    // Frame times come in as doubles; a step found due within this much of its end runs now, not a frame later.
    private const double Tolerance = 1e-9;

    private readonly Scene scene;
    private readonly SteppedWallClock? playClock;
    private readonly double stepSeconds;
    private double carried;

    /// <param name="playClock">The wall clock the game's timings read, moved on by each step as headless runs move it.</param>
    public FixedStepper(Scene scene, SteppedWallClock? playClock = null, int stepsPerSecond = DefaultStepsPerSecond, int maxSteps = DefaultMaxSteps)
    {
        this.scene = scene;
        this.playClock = playClock;
        stepSeconds = 1.0 / stepsPerSecond;
        Step = 1f / stepsPerSecond;
        MaxSteps = maxSteps;
        // The first frame steps once, so the scene has had a frame before anything is drawn.
        carried = stepSeconds;
    }

    /// <summary>Seconds of one step, as the scene is stepped.</summary>
    public float Step { get; }

    public int MaxSteps { get; }

    /// <summary>Steps run so far.</summary>
    public long Steps { get; private set; }

    /// <summary>Whole steps' time dropped after stalls.</summary>
    public long DroppedSteps { get; private set; }

    /// <summary>How far the display is past the last step, in steps (0 to 1): where a picture between two steps lies.</summary>
    public float Alpha => (float)Math.Clamp(carried / stepSeconds, 0.0, 1.0);

    /// <summary>
    /// Runs before each step, after the play clock moved, with how many seconds before the frame's moment that
    /// step's time ends: the host hands over the input that came by then.
    /// </summary>
    public Action<double>? BeforeStep { get; set; }

    /// <summary>One display frame, <paramref name="realSeconds"/> after the one before: the steps due, then the drawing.</summary>
    /// <returns>The steps run.</returns>
    public int Frame(double realSeconds, Action? draw)
    {
        carried += Math.Max(0.0, realSeconds);
        var due = (int)Math.Floor(carried / stepSeconds + Tolerance);
        if (due > MaxSteps)
        {
            DroppedSteps += due - MaxSteps;
            carried -= (due - MaxSteps) * stepSeconds;
            due = MaxSteps;
        }
        for (var i = 0; i < due; i++)
        {
            carried = Math.Max(0.0, carried - stepSeconds);
            playClock?.Step();
            BeforeStep?.Invoke(carried);
            Steps++;
            scene.Step(Step, i == due - 1 ? draw : null);
        }
        if (due == 0) draw?.Invoke();
        return due;
    }
}
